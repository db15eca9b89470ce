using Sagora.Engine.Scene;

namespace Sagora.Daily;

/// <summary>The blank row and keyboard that <see cref="DailyKeysBuilder.Build"/> laid out for one answer.</summary>
public sealed class DailyKeysView
{
    /// <summary>The row that holds the blanks.</summary>
    public required Node ValueRoot { get; init; }

    /// <summary>The area that holds the keys; it carries the <see cref="Keyboard"/>.</summary>
    public required Node KeyRoot { get; init; }

    /// <summary>The blanks, one per answer character, in answer order.</summary>
    public required List<ValueDaily> Values { get; init; }

    /// <summary>The keys, in keyboard order.</summary>
    public required List<KeyDaily> Keys { get; init; }

    public required DailyKeyboard Keyboard { get; init; }
}
