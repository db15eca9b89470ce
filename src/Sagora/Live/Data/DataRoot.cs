namespace Sagora.Live.Data;

/// <summary>The top of a document's tree: holds the document's data node and whether it changed since the last save.</summary>
public sealed class DataRoot : BaseDataNode
{
    /// <summary>Raised on the change from clean to dirty.</summary>
    public Action? OnDirty;

    private readonly DataNode data;

    /// <summary>Attaches <paramref name="data"/>, which gives the whole tree below it its parents.</summary>
    public DataRoot(DataNode data)
    {
        data.SetParent(this);
        this.data = data;
    }

    public bool IsDirty { get; private set; }

    public DataNode Data => data;

    public override void SetDirty()
    {
        if (IsDirty)
        {
            return;
        }

        IsDirty = true;
        OnDirty?.Invoke();
    }

    public void ResetDirty() => IsDirty = false;
}
