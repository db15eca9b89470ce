using SkiaSharp;

namespace Sagora.Engine.Text;

/// <summary>How a text looks.</summary>
/// <param name="Size">Font size in canvas units (pixels on the 1080-wide canvas).</param>
/// <param name="Bold">Bold weight; faces without a bold file are emboldened.</param>
/// <param name="Color">The colour of text outside any colour tag.</param>
/// <param name="LineSpacing">Multiplier of the line pitch; 0 or less counts as 1.</param>
/// <param name="Language">A language hint such as "ja" or "ko": it picks the Japanese or Korean forms of CJK ideographs.</param>
public readonly record struct TextStyle(float Size, bool Bold, SKColor Color, float LineSpacing = 1f, string? Language = null)
{
    /// <summary>Regular weight, single line spacing, no language hint.</summary>
    public TextStyle(float size, SKColor color)
        : this(size, false, color)
    {
    }
}
