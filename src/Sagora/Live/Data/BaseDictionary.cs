namespace Sagora.Live.Data;

/// <summary>
/// A map node, stored as <c>{"dictionary":{key:value,…}}</c>. Entries are only ever added or all cleared:
/// there is no removal of one entry and no replacement of a value.
/// </summary>
public abstract class BaseDictionary<TKey, TValue> : BaseCollection<TValue>
    where TKey : notnull
{
    // replaced whole by the reader when a document is loaded
    [Stored]
    protected Dictionary<TKey, TValue> dictionary = [];

    /// <summary>The value under <paramref name="key"/>; a missing key throws <see cref="KeyNotFoundException"/>.</summary>
    public TValue this[TKey key] => dictionary[key];

    public int Count => dictionary.Count;

    /// <summary>Adds an entry and marks the document dirty. A key already present throws and changes nothing.</summary>
    public void Add(TKey key, TValue value)
    {
        dictionary.Add(key, value);
        OnAddItem(value);
    }

    /// <summary>Empties the map; an empty map stays clean.</summary>
    public void Clear()
    {
        if (dictionary.Count == 0)
        {
            return;
        }

        OnClearItems(dictionary.Values);
        dictionary.Clear();
    }

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);
}
