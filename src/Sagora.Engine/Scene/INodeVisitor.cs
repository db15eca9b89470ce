namespace Sagora.Engine.Scene;

/// <summary>A visitor for <see cref="Node.Walk{TVisitor}(ref TVisitor)"/>: a struct, so walking allocates nothing.</summary>
public interface INodeVisitor
{
    /// <summary>Visits <paramref name="node"/>; returns whether to go on below it.</summary>
    bool Visit(Node node);
}
