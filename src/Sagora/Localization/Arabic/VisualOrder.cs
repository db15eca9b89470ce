using System.Text;

namespace Sagora.Localization.Arabic;

/// <summary>
/// Puts one line of a right-to-left paragraph into visual order, the way the Unicode bidirectional rules do for a
/// paragraph read from the right: Arabic runs are reversed, Latin words and numbers keep their own left-to-right order,
/// the spaces and punctuation between them go with the side they stand on, and brackets in the Arabic runs are
/// mirrored. A letter and the marks on it move as one. One departure: a number keeps a "-" or "+" between its digits
/// also after Arabic letters ("1990-2000" stays one readable range).
/// </summary>
internal static class VisualOrder
{
    private const string Mirrored = "()[]{}<>\u00AB\u00BB\u2039\u203A";

    /// <summary>Appends <paramref name="line"/> (one line, no "\n") to <paramref name="visual"/> in visual order.</summary>
    public static void AppendLine(string line, StringBuilder visual)
    {
        if (line.Length == 0)
        {
            return;
        }

        var clusters = Clusters(line);
        var kinds = new Kind[clusters.Count];
        bool rightToLeft = false;
        for (int i = 0; i < clusters.Count; i++)
        {
            kinds[i] = Classify(line, clusters[i].Start);
            rightToLeft |= kinds[i] == Kind.RightToLeft;
        }

        if (!rightToLeft)
        {
            // a line with no right-to-left letter at all (an English text a language lacks) reads left to right as a
            // whole, its full stop included
            visual.Append(line);
            return;
        }

        ResolveNumbers(kinds);
        ResolveNeutrals(kinds);

        // reading the line from the right: the clusters in reverse, except that each stretch read left to right turns
        // back round
        int n = clusters.Count;
        int k = n - 1;
        while (k >= 0)
        {
            if (kinds[k] != Kind.RightToLeft)
            {
                int end = k;
                while (k >= 0 && kinds[k] != Kind.RightToLeft)
                {
                    k--;
                }

                for (int j = k + 1; j <= end; j++)
                {
                    visual.Append(line, clusters[j].Start, clusters[j].Length);
                }

                continue;
            }

            var (start, length) = clusters[k];
            int mirror = length == 1 ? Mirrored.IndexOf(line[start]) : -1;
            if (mirror >= 0)
            {
                // pairs stand side by side: ( with ), [ with ], …
                visual.Append(Mirrored[mirror ^ 1]);
            }
            else
            {
                visual.Append(line, start, length);
            }

            k--;
        }
    }

    /// <summary>True when <paramref name="text"/> holds a right-to-left letter or punctuation mark (shaped or not).</summary>
    public static bool HasRightToLeft(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (Classify(text, i) == Kind.RightToLeft)
            {
                return true;
            }
        }

        return false;
    }

    // each visible character with the marks (and invisible format characters) that follow it; a surrogate pair is one
    private static List<(int Start, int Length)> Clusters(string line)
    {
        var clusters = new List<(int Start, int Length)>(line.Length);
        int i = 0;
        while (i < line.Length)
        {
            int start = i;
            i += char.IsHighSurrogate(line[i]) && i + 1 < line.Length && char.IsLowSurrogate(line[i + 1]) ? 2 : 1;
            while (i < line.Length && ArabicLetters.IsTransparent(line[i]))
            {
                i++;
            }

            clusters.Add((start, i - start));
        }

        return clusters;
    }

    private static Kind Classify(string line, int index)
    {
        char c = line[index];
        if (c is >= '0' and <= '9' or >= '\u06F0' and <= '\u06F9')
        {
            return Kind.Number;
        }

        if (c is >= '\u0660' and <= '\u0669' or '\u066B' or '\u066C')
        {
            return Kind.ArabicNumber;
        }

        switch (c)
        {
            case ',' or '.' or ':' or '/' or '\u00A0' or '\u060C':
                return Kind.CommonSeparator;
            case '+' or '-' or '\u2212':
                return Kind.Sign;
            case '#' or '$' or '%' or '\u00B0' or '\u00B1' or '\u066A' or '\u2030' or '\u20AC' or (>= '\u00A2' and <= '\u00A5'):
                return Kind.Terminator;
        }

        if (IsRightToLeftBlock(c))
        {
            return char.IsLetter(c) || char.IsPunctuation(c) || c == '\u0640' ? Kind.RightToLeft : Kind.Neutral;
        }

        // a lone surrogate is no letter
        if (!Rune.TryGetRuneAt(line, index, out var rune))
        {
            return Kind.Neutral;
        }

        return Rune.IsLetter(rune) || Rune.GetUnicodeCategory(rune) == System.Globalization.UnicodeCategory.SpacingCombiningMark
            ? Kind.LeftToRight
            : Kind.Neutral;
    }

    private static bool IsRightToLeftBlock(char c) =>
        c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    // separators inside a number, and signs and units touching it, belong to the number; the other ones are neutral;
    // a number after Latin text reads as part of that text
    private static void ResolveNumbers(Kind[] kinds)
    {
        int n = kinds.Length;
        for (int i = 1; i + 1 < n; i++)
        {
            var before = kinds[i - 1];
            var after = kinds[i + 1];
            if (kinds[i] == Kind.CommonSeparator && before == after && before is Kind.Number or Kind.ArabicNumber)
            {
                kinds[i] = before;
            }
            else if (kinds[i] == Kind.Sign && before == Kind.Number && after == Kind.Number)
            {
                kinds[i] = Kind.Number;
            }
        }

        for (int i = 0; i < n; i++)
        {
            if (kinds[i] != Kind.Terminator)
            {
                continue;
            }

            int end = i;
            while (end < n && kinds[end] == Kind.Terminator)
            {
                end++;
            }

            bool touches = (i > 0 && kinds[i - 1] == Kind.Number) || (end < n && kinds[end] == Kind.Number);
            for (int j = i; j < end; j++)
            {
                kinds[j] = touches ? Kind.Number : Kind.Neutral;
            }

            i = end - 1;
        }

        var strong = Kind.RightToLeft;
        for (int i = 0; i < n; i++)
        {
            switch (kinds[i])
            {
                case Kind.CommonSeparator or Kind.Sign or Kind.Terminator:
                    kinds[i] = Kind.Neutral;
                    break;
                case Kind.LeftToRight or Kind.RightToLeft:
                    strong = kinds[i];
                    break;
                case Kind.Number when strong == Kind.LeftToRight:
                    kinds[i] = Kind.LeftToRight;
                    break;
            }
        }
    }

    // spaces and punctuation between two left-to-right stretches read left to right; anywhere else they take the
    // line's direction. Numbers count as right-to-left here, so a space between a number and a Latin word is Arabic's.
    private static void ResolveNeutrals(Kind[] kinds)
    {
        int n = kinds.Length;
        int i = 0;
        while (i < n)
        {
            if (kinds[i] != Kind.Neutral)
            {
                i++;
                continue;
            }

            int end = i;
            while (end < n && kinds[end] == Kind.Neutral)
            {
                end++;
            }

            bool leftToRight = i > 0 && kinds[i - 1] == Kind.LeftToRight && end < n && kinds[end] == Kind.LeftToRight;
            for (int j = i; j < end; j++)
            {
                kinds[j] = leftToRight ? Kind.LeftToRight : Kind.RightToLeft;
            }

            i = end;
        }

        // what is left is read left to right inside (Latin, numbers) or right to left
        for (int j = 0; j < n; j++)
        {
            if (kinds[j] is Kind.Number or Kind.ArabicNumber)
            {
                kinds[j] = Kind.LeftToRight;
            }
        }
    }

    private enum Kind : byte
    {
        RightToLeft,
        LeftToRight,
        Number,
        ArabicNumber,
        CommonSeparator,
        Sign,
        Terminator,
        Neutral,
    }
}
