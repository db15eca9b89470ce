namespace Sagora.Engine.Text;

/// <summary>One laid-out line of a <see cref="TextBlock"/>.</summary>
/// <param name="FirstCharIndex">Index into <see cref="TextBlock.VisibleText"/> of the line's first character.</param>
/// <param name="Length">
/// UTF-16 units of the line, without the break that ends it: the '\n' (with a '\r' before it) of a hard break, or the
/// spaces at which the line was wrapped. The next line starts right after that break.
/// </param>
/// <param name="Width">The advance of the line's characters, trailing spaces not counted.</param>
/// <param name="Baseline">The baseline's distance from the top of the block.</param>
public readonly record struct TextLine(int FirstCharIndex, int Length, float Width, float Baseline);
