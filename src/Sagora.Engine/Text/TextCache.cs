using Sagora.Engine.Platform;

namespace Sagora.Engine.Text;

/// <summary>
/// Keeps the most recently used layouts, keyed by text and options, so a label whose text did not change never
/// shapes again. A hit allocates nothing. Blocks pushed out are not disposed: a label may still be drawing one.
/// </summary>
public sealed class TextCache
{
    /// <summary>Enough for every label of a few screens.</summary>
    public const int DefaultCapacity = 512;

    private readonly Dictionary<Key, LinkedListNode<(Key Key, TextBlock Block)>> _entries;
    private readonly LinkedList<(Key Key, TextBlock Block)> _recent = new();
    private readonly FontLibrary? _fonts;

    /// <param name="capacity">How many layouts to keep.</param>
    /// <param name="fonts">The fonts to lay out with; null for whatever <see cref="FontLibrary.Default"/> is at each call.</param>
    public TextCache(int capacity = DefaultCapacity, FontLibrary? fonts = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        Capacity = capacity;
        _fonts = fonts;
        _entries = new Dictionary<Key, LinkedListNode<(Key Key, TextBlock Block)>>(capacity + 1);
    }

    /// <summary>The cache the engine's labels share.</summary>
    public static TextCache Default { get; } = new();

    /// <summary>How many layouts are kept at most.</summary>
    public int Capacity { get; }

    /// <summary>How many layouts are kept now.</summary>
    public int Count
    {
        get
        {
            lock (_entries)
            {
                return _entries.Count;
            }
        }
    }

    /// <summary>The layout of <paramref name="text"/> with <paramref name="options"/>: the kept one, or a new one that is then kept.</summary>
    public TextBlock Get(string text, in TextLayoutOptions options)
    {
        text ??= string.Empty;
        var fonts = _fonts ?? FontLibrary.Default;
        var key = new Key(text, options, fonts);
        lock (_entries)
        {
            if (_entries.TryGetValue(key, out var node))
            {
                _recent.Remove(node);
                _recent.AddFirst(node);
                return node.Value.Block;
            }
        }

        // laid out outside the lock: a long text on one thread does not hold up labels on another
        var block = TextBlock.Layout(text, options, fonts);
        lock (_entries)
        {
            if (_entries.TryGetValue(key, out var raced))
            {
                return raced.Value.Block;
            }

            _entries[key] = _recent.AddFirst((key, block));
            if (_entries.Count > Capacity)
            {
                var oldest = _recent.Last!;
                _recent.RemoveLast();
                _entries.Remove(oldest.Value.Key);
            }
        }

        return block;
    }

    /// <summary>Forgets every kept layout; blocks already handed out stay valid.</summary>
    public void Clear()
    {
        lock (_entries)
        {
            _entries.Clear();
            _recent.Clear();
        }
    }

    [StaticReset]
    internal static void ResetForTests() => Default.Clear();

    // the fonts are part of the key: a test that installs other fonts must not get blocks shaped with the old ones
    private readonly record struct Key(string Text, TextLayoutOptions Options, FontLibrary Fonts);
}
