using Sagora.Localization;

namespace Sagora.Content;

/// <summary>How many questions one language has, per grade (index 0 = grade 1).</summary>
internal sealed class LanguageCounts(string code, LanguageType language)
{
    public string Code { get; } = code;

    public LanguageType Language { get; } = language;

    public int[] Classic { get; } = new int[15];

    /// <summary>Classic questions of each grade that the daily challenge can use.</summary>
    public int[] Daily { get; } = new int[15];

    /// <summary>Null when the language has no Bible sets.</summary>
    public int[]? Bible { get; set; }

    public int BibleExtra { get; set; }
}
