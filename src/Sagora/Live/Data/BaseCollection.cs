namespace Sagora.Live.Data;

/// <summary>A node that holds items and reports every addition and every clearing to the document.</summary>
public abstract class BaseCollection<T> : DataNode
{
    protected virtual void CheckAddedItem(T item)
    {
    }

    protected virtual void CheckRemovedItem(T item)
    {
    }

    protected void OnAddItem(T item)
    {
        CheckAddedItem(item);
        SetDirty();
    }

    protected void OnClearItems(IEnumerable<T> items)
    {
        foreach (var item in items)
        {
            CheckRemovedItem(item);
        }

        SetDirty();
    }
}
