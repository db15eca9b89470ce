namespace Sagora.Live.Data;

/// <summary>One stored document: read on first access, written when it changed.</summary>
public abstract class DataDocument
{
    /// <summary>Where the document is stored: its key in the key-value store.</summary>
    protected readonly string path;

    private DataRoot? dataRoot;

    protected DataDocument(string path)
    {
        this.path = path;
    }

    /// <summary>The document's data node, read from the store on first access.</summary>
    public DataNode Data => Root.Data;

    private DataRoot Root => dataRoot ??= new DataRoot(Load());

    /// <summary>Writes the document when it changed since the last write, or always with <paramref name="force"/>; true when written.</summary>
    public bool TrySave(bool force)
    {
        var root = Root;
        if (!force && !root.IsDirty)
        {
            return false;
        }

        Save();
        root.ResetDirty();
        return true;
    }

    protected abstract void Save();

    protected abstract DataNode Load();
}
