using System.Globalization;
using System.Text;

namespace Sagora.Live;

/// <summary>One of the game's own links, taken apart: its one query parameter and that parameter's value.</summary>
public sealed record DeepLink(string Param, string Value)
{
    /// <summary>Characters of an outside link that a log line shows; the rest is cut.</summary>
    public const int LoggedLength = 200;

    /// <summary>
    /// <paramref name="link"/> as it can go safely into one log line: control, formatting and line-separator
    /// characters (and broken surrogates) written as \uXXXX escapes, and a long link cut after
    /// <see cref="LoggedLength"/> characters with a note of its full length.
    /// </summary>
    public static string ForLog(string link)
    {
        var text = new StringBuilder(Math.Min(link.Length, LoggedLength) + 32);
        int end = Math.Min(link.Length, LoggedLength);
        for (int i = 0; i < end; i++)
        {
            char c = link[i];
            if (char.IsHighSurrogate(c) && i + 1 < link.Length && char.IsLowSurrogate(link[i + 1]))
            {
                if (i + 1 == end)
                {
                    // the pair would be cut in two: leave the character out with the rest
                    break;
                }

                text.Append(c).Append(link[++i]);
                continue;
            }

            if (NeedsEscape(c))
            {
                text.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            }
            else
            {
                text.Append(c);
            }
        }

        if (link.Length > LoggedLength)
        {
            text.Append(CultureInfo.InvariantCulture, $"… ({link.Length} characters)");
        }

        return text.ToString();
    }

    private static bool NeedsEscape(char c) =>
        char.IsSurrogate(c) || char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
