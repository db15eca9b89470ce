namespace Sagora.Live.Data;

/// <summary>Anything that can sit in a data document's tree: a data node or the document's root.</summary>
public abstract class BaseDataNode
{
    /// <summary>Hangs this node under <paramref name="parent"/> (none detaches it). Nothing by default.</summary>
    public virtual void SetParent(BaseDataNode? parent)
    {
    }

    /// <summary>Reports a change of this node towards the document's root.</summary>
    public abstract void SetDirty();
}
