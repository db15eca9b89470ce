using System.Text;

namespace Sagora.Localization.Arabic;

/// <summary>
/// Turns Arabic text into what a renderer that draws strictly left to right needs: every letter in its contextual
/// presentation form (with the lam-alef ligatures), and every line in visual order. Diacritics stay, after the letter
/// they sit on; Western digits stay as they are, and numbers and Latin words still read left to right.
/// </summary>
public static class ArabicShaper
{
    /// <summary>
    /// The shaped text: the lines of <paramref name="text"/> (split at "\n"), each joined and in visual order, put
    /// together again with "\n" in the order they came.
    /// </summary>
    public static string Shape(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        var result = new StringBuilder(text.Length);
        int start = 0;
        while (true)
        {
            int newline = text.IndexOf('\n', start);
            int end = newline < 0 ? text.Length : newline;
            VisualOrder.AppendLine(Join(text.AsSpan(start, end - start)), result);
            if (newline < 0)
            {
                return result.ToString();
            }

            result.Append('\n');
            start = newline + 1;
        }
    }

    /// <summary>
    /// True when <paramref name="text"/> holds a right-to-left letter (shaped or not): only such a line comes back from
    /// <see cref="Shape"/> reversed; any other line reads left to right as it is.
    /// </summary>
    public static bool HasRightToLeft(string text) => VisualOrder.HasRightToLeft(text);

    /// <summary>The letters of one line in their contextual forms, still in reading order.</summary>
    internal static string Join(ReadOnlySpan<char> line)
    {
        var joined = new StringBuilder(line.Length);
        int skip = -1;
        for (int i = 0; i < line.Length; i++)
        {
            if (i == skip)
            {
                // the alef already went into the lam-alef ligature
                continue;
            }

            char c = line[i];
            var joining = ArabicLetters.JoiningOf(c);
            if (joining is ArabicLetters.Joining.None or ArabicLetters.Joining.Transparent or ArabicLetters.Joining.Causing)
            {
                // a letter that joins nothing (hamza) still has its isolated form; anything else stays as it is
                joined.Append(ArabicLetters.FormOf(c, joinsBefore: false, joinsAfter: false));
                continue;
            }

            int before = Neighbour(line, i, -1);
            int after = Neighbour(line, i, +1);
            bool joinsBefore = before >= 0 && LinksForward(ArabicLetters.JoiningOf(line[before]));
            if (c == ArabicLetters.Lam && after >= 0)
            {
                char ligature = ArabicLetters.LamAlef(line[after], joinsBefore);
                if (ligature != '\0')
                {
                    joined.Append(ligature);
                    skip = after;
                    continue;
                }
            }

            bool joinsAfter = joining == ArabicLetters.Joining.Dual && after >= 0 && LinksBack(ArabicLetters.JoiningOf(line[after]));
            joined.Append(ArabicLetters.FormOf(c, joinsBefore, joinsAfter));
        }

        return joined.ToString();
    }

    // the nearest character in direction step that is not transparent to joining, or -1
    private static int Neighbour(ReadOnlySpan<char> line, int from, int step)
    {
        for (int i = from + step; i >= 0 && i < line.Length; i += step)
        {
            if (ArabicLetters.JoiningOf(line[i]) != ArabicLetters.Joining.Transparent)
            {
                return i;
            }
        }

        return -1;
    }

    // a character that reaches out to the letter after it
    private static bool LinksForward(ArabicLetters.Joining joining) =>
        joining is ArabicLetters.Joining.Dual or ArabicLetters.Joining.Causing;

    // a character that reaches back to the letter before it
    private static bool LinksBack(ArabicLetters.Joining joining) =>
        joining is ArabicLetters.Joining.Dual or ArabicLetters.Joining.Right or ArabicLetters.Joining.Causing;
}
