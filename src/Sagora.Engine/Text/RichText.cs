using System.Text;
using SkiaSharp;

namespace Sagora.Engine.Text;

/// <summary>
/// Reads the colour tags of a label's text: &lt;color="#RRGGBB"&gt; … &lt;/color&gt;, nested as deep as wanted. The quotes
/// are optional and the colour may also be #RRGGBBAA, #RGB or #RGBA. Anything else that looks like a tag (another tag
/// name, a colour that does not parse, a &lt;/color&gt; with nothing open) is ordinary text and stays visible.
/// </summary>
internal static class RichText
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    /// <summary>The text with its tags removed; <paramref name="spans"/> receives where each colour starts, in order.</summary>
    public static string Parse(string text, SKColor baseColor, List<ColorSpan> spans)
    {
        spans.Clear();
        spans.Add(new ColorSpan(0, baseColor));
        if (text.IndexOf('<') < 0)
        {
            return text;
        }

        var visible = new StringBuilder(text.Length);
        var open = new Stack<SKColor>();
        int i = 0;
        while (i < text.Length)
        {
            int lt = text.IndexOf('<', i);
            if (lt < 0)
            {
                visible.Append(text, i, text.Length - i);
                break;
            }

            visible.Append(text, i, lt - i);
            if (TryOpen(text, lt, out var color, out int end))
            {
                open.Push(color);
                SetColor(spans, visible.Length, color);
                i = end;
            }
            else if (open.Count > 0 && string.Compare(text, lt, Close, 0, Close.Length, StringComparison.OrdinalIgnoreCase) == 0)
            {
                open.Pop();
                SetColor(spans, visible.Length, open.Count > 0 ? open.Peek() : baseColor);
                i = lt + Close.Length;
            }
            else
            {
                visible.Append('<');
                i = lt + 1;
            }
        }

        return visible.ToString();
    }

    /// <summary>The colour of the character at <paramref name="index"/>.</summary>
    public static SKColor ColorAt(List<ColorSpan> spans, int index)
    {
        var color = spans[0].Color;
        for (int i = 1; i < spans.Count && spans[i].Start <= index; i++)
        {
            color = spans[i].Color;
        }

        return color;
    }

    private static void SetColor(List<ColorSpan> spans, int start, SKColor color)
    {
        // a tag right after another one replaces it: no span may be empty
        if (spans[^1].Start == start)
        {
            spans.RemoveAt(spans.Count - 1);
        }

        if (spans.Count == 0 || spans[^1].Color != color)
        {
            spans.Add(new ColorSpan(start, color));
        }
    }

    private static bool TryOpen(string text, int lt, out SKColor color, out int end)
    {
        color = default;
        end = 0;
        if (string.Compare(text, lt, Open, 0, Open.Length, StringComparison.OrdinalIgnoreCase) != 0)
        {
            return false;
        }

        int p = lt + Open.Length;
        char quote = p < text.Length && text[p] is '"' or '\'' ? text[p++] : '\0';
        if (p >= text.Length || text[p] != '#')
        {
            return false;
        }

        int hexStart = ++p;
        while (p < text.Length && char.IsAsciiHexDigit(text[p]))
        {
            p++;
        }

        int digits = p - hexStart;
        if (quote != '\0')
        {
            if (p >= text.Length || text[p] != quote)
            {
                return false;
            }

            p++;
        }

        if (p >= text.Length || text[p] != '>' || !TryColor(text.AsSpan(hexStart, digits), out color))
        {
            return false;
        }

        end = p + 1;
        return true;
    }

    private static bool TryColor(ReadOnlySpan<char> hex, out SKColor color)
    {
        color = default;
        if (hex.Length is not (3 or 4 or 6 or 8))
        {
            return false;
        }

        // #RGB and #RGBA stand for #RRGGBB and #RRGGBBAA
        bool shortForm = hex.Length <= 4;
        int channels = shortForm ? hex.Length : hex.Length / 2;
        Span<byte> value = [0, 0, 0, 255];
        for (int c = 0; c < channels; c++)
        {
            int high = HexValue(hex[shortForm ? c : 2 * c]);
            int low = shortForm ? high : HexValue(hex[2 * c + 1]);
            value[c] = (byte)(high * 16 + low);
        }

        color = new SKColor(value[0], value[1], value[2], value[3]);
        return true;
    }

    // only called on characters that passed char.IsAsciiHexDigit
    private static int HexValue(char c) => c <= '9' ? c - '0' : (c | 0x20) - 'a' + 10;
}
