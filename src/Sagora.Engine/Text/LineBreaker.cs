using System.Globalization;
using HarfBuzzSharp;

namespace Sagora.Engine.Text;

/// <summary>
/// Where lines may break and where they do. A line breaks after spaces, after a hyphen inside a word, and between CJK
/// characters (not before closing or after opening punctuation, nor before a small kana); Thai, which has no spaces
/// between words, breaks between its grapheme clusters; a word too long for a whole line breaks between any two
/// clusters. Spaces at a break hang past the line's end and do not count in its width.
/// </summary>
internal static class LineBreaker
{
    /// <summary>What kind of break may come before a character; a lower kind is a better break.</summary>
    public enum Kind : byte
    {
        None,
        Word,
        Thai,
        Cluster,
    }

    // no line starts with these: closing brackets and quotes, CJK stops and commas, the prolonged sound mark, small kana
    private const string NoBreakBefore =
        "!),.:;?]}\u00BB\u2019\u201D\u2026\u3001\u3002\u3005\u3009\u300B\u300D\u300F\u3011\u3015\u3017\u3019\u301F"
        + "\u303B\u3041\u3043\u3045\u3047\u3049\u3063\u3083\u3085\u3087\u308E\u3095\u3096\u309D\u309E\u30A1\u30A3\u30A5"
        + "\u30A7\u30A9\u30C3\u30E3\u30E5\u30E7\u30EE\u30F5\u30F6\u30FB\u30FC\u30FD\u30FE\uFF01\uFF09\uFF0C\uFF0E\uFF1A"
        + "\uFF1B\uFF1F\uFF3D\uFF5D\uFF60\uFF61\uFF63\uFF64";

    // no line ends with these: opening brackets and quotes
    private const string NoBreakAfter =
        "([{\u00AB\u2018\u201C\u3008\u300A\u300C\u300E\u3010\u3014\u3016\u3018\u301D\uFF08\uFF3B\uFF5B\uFF5F\uFF62";

    /// <summary>The kind of break allowed before each character of <paramref name="shaped"/> (none before a paragraph's first).</summary>
    public static Kind[] Classify(ShapedText shaped)
    {
        string text = shaped.Text;
        var kinds = new Kind[text.Length];
        foreach (var (start, end) in shaped.Paragraphs)
        {
            // grapheme boundaries from .NET; HarfBuzz clusters add the conjuncts and ligatures they do not know
            var grapheme = new bool[end - start];
            for (int i = start; i < end;)
            {
                grapheme[i - start] = true;
                i += Math.Max(1, StringInfo.GetNextTextElementLength(text.AsSpan(i, end - i)));
            }

            for (int i = start + 1; i < end; i++)
            {
                if (!grapheme[i - start] || !shaped.ClusterStart[i] || IsSpace(text[i]) || JoinsNext(text[i - 1]))
                {
                    continue;
                }

                char previous = text[i - 1];
                char current = text[i];
                if (IsSpace(previous) || IsWordHyphen(text, start, i) || IsCjkBreak(previous, current))
                {
                    kinds[i] = Kind.Word;
                }
                else if (IsThaiBreak(previous, current))
                {
                    kinds[i] = Kind.Thai;
                }
                else if (!char.IsLowSurrogate(current))
                {
                    kinds[i] = Kind.Cluster;
                }
            }
        }

        return kinds;
    }

    /// <summary>
    /// Breaks every paragraph into lines no wider than <paramref name="maxWidth"/> (em; infinity for no wrapping).
    /// <paramref name="brokeWord"/> tells whether some word had to break between two clusters, or could not fit at all.
    /// </summary>
    public static void Break(ShapedText shaped, Kind[] kinds, float maxWidth, List<LineSpan> lines, out bool brokeWord)
    {
        lines.Clear();
        brokeWord = false;
        string text = shaped.Text;
        float[] advance = shaped.CharAdvance;
        // a little slack so that a text measured to fit exactly is not broken by rounding
        float limit = maxWidth * 1.0001f + 1e-4f;

        foreach (var (start, end) in shaped.Paragraphs)
        {
            int lineStart = start;
            while (true)
            {
                float width = 0f;
                float inkWidth = 0f;
                int inkEnd = lineStart;
                int word = -1;
                int thai = -1;
                int cluster = -1;
                float wordInk = 0f;
                bool overflow = false;

                for (int i = lineStart; i < end; i++)
                {
                    if (i > lineStart)
                    {
                        switch (kinds[i])
                        {
                            case Kind.Word:
                                word = i;
                                wordInk = inkWidth;
                                break;
                            case Kind.Thai:
                                thai = i;
                                break;
                            case Kind.Cluster:
                                cluster = i;
                                break;
                        }
                    }

                    width += advance[i];
                    if (IsSpace(text[i]))
                    {
                        continue;
                    }

                    if (width > limit && i > lineStart && shaped.ClusterStart[i])
                    {
                        overflow = true;
                        break;
                    }

                    inkWidth = width;
                    inkEnd = i + 1;
                }

                if (!overflow)
                {
                    // the paragraph's rest fits: its trailing spaces are part of the line, not a break
                    lines.Add(new LineSpan(lineStart, end, inkEnd, inkWidth));
                    break;
                }

                // the last break of the best kind wins; but Thai breaks between clusters anywhere, so a space early in
                // a line must not waste the rest of it
                int at;
                if (word >= 0 && (thai <= word || wordInk >= maxWidth * 0.5f))
                {
                    at = word;
                }
                else if (thai >= 0)
                {
                    at = thai;
                }
                else if (cluster >= 0)
                {
                    at = cluster;
                    brokeWord = true;
                }
                else
                {
                    // not even the smallest piece that may stand alone fits: it gets a line of its own, wider than asked
                    brokeWord = true;
                    at = lineStart + 1;
                    while (at < end && kinds[at] == Kind.None)
                    {
                        at++;
                    }

                    if (at == end)
                    {
                        int ink = TrimEnd(text, lineStart, end);
                        lines.Add(new LineSpan(lineStart, end, ink, Width(advance, lineStart, ink)));
                        break;
                    }
                }

                int contentEnd = TrimEnd(text, lineStart, at);
                lines.Add(new LineSpan(lineStart, contentEnd, contentEnd, Width(advance, lineStart, contentEnd)));
                lineStart = at;
            }
        }
    }

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && IsSpace(text[end - 1]))
        {
            end--;
        }

        return end;
    }

    private static float Width(float[] advance, int start, int end)
    {
        float width = 0f;
        for (int i = start; i < end; i++)
        {
            width += advance[i];
        }

        return width;
    }

    /// <summary>Breakable white space: it hangs at a line's end. No-break spaces are not among it.</summary>
    public static bool IsSpace(char c) =>
        c == ' ' || c == '\t' || c == '\u200B' || c == '\u3000' || c == '\u1680' || c == '\u205F'
        || (c >= '\u2000' && c <= '\u200A' && c != '\u2007');

    /// <summary>
    /// A virama (or a joiner) binds the consonant after it into one conjunct, which neither .NET's graphemes nor
    /// HarfBuzz's clusters always show: "स्|ते" would leave a half-form at the end of a line.
    /// </summary>
    private static bool JoinsNext(char c) =>
        c == '\u200D' || UnicodeFunctions.Default.GetCombiningClass(c) == UnicodeCombiningClass.Virama;

    private static bool IsWordHyphen(string text, int paragraphStart, int i)
    {
        // "well-known" breaks after the hyphen; "-5" and "10-20" do not
        char hyphen = text[i - 1];
        return (hyphen == '-' || hyphen == '\u2010') && i - 2 >= paragraphStart
            && char.IsLetter(text[i - 2]) && char.IsLetter(text[i]);
    }

    private static bool IsCjkBreak(char previous, char current) =>
        (IsCjk(previous) || IsCjk(current))
        && !NoBreakBefore.Contains(current) && !NoBreakAfter.Contains(previous);

    /// <summary>Ideographs, kana and CJK punctuation: a line may break between any two of them.</summary>
    private static bool IsCjk(char c) =>
        (c >= '\u2E80' && c <= '\u2FDF') // radicals
        || (c >= '\u3000' && c <= '\u30FF') // CJK punctuation, hiragana, katakana
        || (c >= '\u31F0' && c <= '\u31FF') // katakana extensions
        || (c >= '\u3400' && c <= '\u4DBF') // ideographs, extension A
        || (c >= '\u4E00' && c <= '\u9FFF') // ideographs
        || (c >= '\uF900' && c <= '\uFAFF') // compatibility ideographs
        || (c >= '\uFF00' && c <= '\uFFEF') // full-width forms
        || char.IsHighSurrogate(c); // the supplementary ideographs, in the planes Sagora's texts reach

    private static bool IsThaiBreak(char previous, char current) =>
        IsThai(previous) && IsThai(current)
        // a leading vowel (เ แ โ ใ ไ) belongs with the consonant after it
        && !(previous >= '\u0E40' && previous <= '\u0E44')
        // these follow their syllable: sara a, sara aa, sara am, lakkhangyao, mai yamok, paiyannoi
        && current is not ('\u0E30' or '\u0E32' or '\u0E33' or '\u0E45' or '\u0E46' or '\u0E2F');

    private static bool IsThai(char c) => c >= '\u0E01' && c <= '\u0E5B';

    /// <summary>One line: characters [<see cref="Start"/>, <see cref="End"/>), drawn up to <see cref="InkEnd"/>, <see cref="Width"/> em wide.</summary>
    public readonly record struct LineSpan(int Start, int End, int InkEnd, float Width);
}
