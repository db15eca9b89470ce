namespace Sagora.Engine.Text;

/// <summary>Everything besides the text itself that decides a layout; two equal options lay a text out the same.</summary>
/// <param name="Style">Font size, weight, colour, line spacing and language hint.</param>
/// <param name="MaxWidth">The width to wrap at and to fit into; 0 or less for none.</param>
/// <param name="Wrap">Break lines to stay within <paramref name="MaxWidth"/>; without it only '\n' breaks a line.</param>
/// <param name="HAlign">Where each line sits within the box it is drawn into.</param>
/// <param name="RichText">Read colour tags: &lt;color="#RRGGBB"&gt;…&lt;/color&gt;, also unquoted and with #RRGGBBAA, #RGB or #RGBA.</param>
/// <param name="RightToLeft">
/// The text is right-to-left text that the game has already put into visual order. The layout never reorders
/// characters, so this changes nothing in how it is laid out; it only tells lines that are meant to be read from the right.
/// </param>
/// <param name="AutoShrinkMinSize">When above 0, the size shrinks step by step, down to this, until the text fits.</param>
/// <param name="MaxHeight">The height to fit into when shrinking; 0 or less for none.</param>
public readonly record struct TextLayoutOptions(
    TextStyle Style,
    float MaxWidth = 0f,
    bool Wrap = false,
    HorizontalAlign HAlign = HorizontalAlign.Left,
    bool RichText = false,
    bool RightToLeft = false,
    float AutoShrinkMinSize = 0f,
    float MaxHeight = 0f);
