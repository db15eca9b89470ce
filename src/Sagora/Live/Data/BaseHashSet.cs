namespace Sagora.Live.Data;

/// <summary>
/// A set node that remembers insertion order, stored as <c>{"list":[…]}</c>. Items are only ever added.
/// </summary>
public abstract class BaseHashSet<T> : BaseCollection<T>
    where T : notnull
{
    private HashSet<T>? hashSet;

    // replaced whole by the reader when a document is loaded
    [Stored]
    protected List<T> list = [];

    /// <summary>The set of the list's elements, built on first use.</summary>
    protected HashSet<T> HashSet
    {
        get
        {
            if (hashSet == null)
            {
                hashSet = new HashSet<T>(list);
                if (hashSet.Count != list.Count)
                {
                    // a stored list with an element twice was not written by us: keeping each element's first
                    // copy restores the rule that the list holds it once, and the next save writes it so
                    list = FirstCopies(list);
                }
            }

            return hashSet;
        }
    }

    /// <summary>Adds <paramref name="item"/> at the end and marks the document dirty; false, and nothing changes, when it is there already.</summary>
    public bool Add(T item)
    {
        if (!HashSet.Add(item))
        {
            return false;
        }

        list.Add(item);
        OnAddItem(item);
        return true;
    }

    public bool Contains(T item) => HashSet.Contains(item);

    private static List<T> FirstCopies(List<T> items)
    {
        var seen = new HashSet<T>(items.Count);
        var result = new List<T>(items.Count);
        foreach (var item in items)
        {
            if (seen.Add(item))
            {
                result.Add(item);
            }
        }

        return result;
    }
}
