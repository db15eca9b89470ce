using Sagora.Engine.Scene;

namespace Sagora.Daily.Controller;

/// <summary>
/// Lifts one node of the screen above the dialogs' dark mask: the node moves into a drawing layer of its own that
/// covers its old parent exactly, so it keeps its place, and goes back where it was when dropped.
/// </summary>
public sealed class MaskLift
{
    /// <summary>The sort order of the layer, just above the dialogs' own.</summary>
    public const int SortOrder = 101;

    private readonly Node _node;
    private readonly Node _parent;
    private readonly int _index;
    private readonly Layer _layer;

    private MaskLift(Node node, Node parent)
    {
        _node = node;
        _parent = parent;
        _index = node.GetSiblingIndex();
        _layer = parent.AddChild(new Layer(node.Name + "Lift", SortOrder));
        _layer.AddChild(node);
    }

    /// <summary>Lifts <paramref name="node"/>; null when it has no parent to lift it from.</summary>
    public static MaskLift? Lift(Node? node) => node?.Parent is { } parent ? new MaskLift(node, parent) : null;

    /// <summary>Puts the node back under its parent, in its old place, and removes the layer.</summary>
    public void Drop()
    {
        if (_parent.IsDestroyed || _node.IsDestroyed)
        {
            return;
        }

        _parent.AddChild(_node);
        _node.SetSiblingIndex(_index);
        _layer.Destroy();
    }
}
