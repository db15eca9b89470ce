using System.Text;
using HarfBuzzSharp;

namespace Sagora.Engine.Text;

/// <summary>
/// A visible text split into runs of one face and script and shaped by HarfBuzz, in em units so that one shaping
/// serves every font size the layout tries. Every run is shaped left to right and glyphs stay in text order: the
/// layout never reorders. Right-to-left text (Arabic) arrives from the game's own shaper already in visual order as
/// presentation forms, and shaping it right to left again would reverse it a second time.
/// </summary>
internal sealed class ShapedText
{
    private ShapedText(string text, FontFace baseFace)
    {
        Text = text;
        BaseFace = baseFace;
        CharAdvance = new float[text.Length];
        ClusterStart = new bool[text.Length];
        GlyphStart = new int[text.Length + 1];
    }

    public string Text { get; }

    public FontFace BaseFace { get; }

    /// <summary>Each paragraph's characters, without the '\n' (and a '\r' before it) that ends it.</summary>
    public List<(int Start, int End)> Paragraphs { get; } = [];

    /// <summary>Glyph ids, in text order.</summary>
    public List<ushort> Glyphs { get; } = [];

    /// <summary>Index into <see cref="Text"/> of the first character of each glyph's cluster; never decreasing.</summary>
    public List<int> Clusters { get; } = [];

    public List<float> Advances { get; } = [];

    public List<float> OffsetsX { get; } = [];

    /// <summary>Upwards, as HarfBuzz gives it.</summary>
    public List<float> OffsetsY { get; } = [];

    public List<FontFace> GlyphFaces { get; } = [];

    /// <summary>The advance of the cluster that starts at each character, 0 for the other characters of a cluster.</summary>
    public float[] CharAdvance { get; }

    /// <summary>True where a shaped cluster starts: only there may a line end.</summary>
    public bool[] ClusterStart { get; }

    /// <summary>The index of the first glyph whose cluster starts at or after each character (one more entry for the end).</summary>
    public int[] GlyphStart { get; }

    /// <summary>Glyphs that no face could draw (glyph 0).</summary>
    public int MissingGlyphCount { get; private set; }

    /// <summary>The faces used, the base face first.</summary>
    public List<FontFace> Faces { get; } = [];

    public static ShapedText Shape(string text, bool bold, string? language, FontLibrary fonts)
    {
        var shaped = new ShapedText(text, fonts.Base(bold));
        shaped.Faces.Add(shaped.BaseFace);
        string shapingText = ForShaping(text);
        var hbLanguage = string.IsNullOrEmpty(language) ? null : new Language(language);
        using var buffer = new HarfBuzzSharp.Buffer();
        var runs = new List<Run>();

        int start = 0;
        while (start <= text.Length)
        {
            int newline = text.IndexOf('\n', start);
            int end = newline < 0 ? text.Length : newline;
            int contentEnd = end > start && text[end - 1] == '\r' && newline >= 0 ? end - 1 : end;
            shaped.Paragraphs.Add((start, contentEnd));

            Itemize(shapingText, start, contentEnd, bold, language, fonts, runs);
            foreach (var run in runs)
            {
                shaped.ShapeRun(buffer, shapingText, start, contentEnd, run, hbLanguage);
            }

            if (newline < 0)
            {
                break;
            }

            start = newline + 1;
        }

        shaped.Index();
        return shaped;
    }

    /// <summary>
    /// Control characters have no glyph in any font: a tab is shaped as a space and the others as a zero-width space,
    /// so neither counts as missing. The replacement keeps every index, and the visible text keeps the originals.
    /// </summary>
    private static string ForShaping(string text)
    {
        int first = -1;
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsControl(text[i]) && text[i] != '\n')
            {
                first = i;
                break;
            }
        }

        if (first < 0)
        {
            return text;
        }

        var copy = new StringBuilder(text);
        for (int i = first; i < copy.Length; i++)
        {
            char c = copy[i];
            if (char.IsControl(c) && c != '\n')
            {
                copy[i] = c == '\t' ? ' ' : '\u200B';
            }
        }

        return copy.ToString();
    }

    /// <summary>
    /// Splits one paragraph into runs of one face and one script. A character of a script takes that script's face (or
    /// any face that has it); spaces, digits and punctuation stay with the face before them when it has the glyph (with
    /// the face after them at the paragraph's start), else take Noto Sans; combining marks stay with their base.
    /// </summary>
    private static void Itemize(string text, int start, int end, bool bold, string? language, FontLibrary fonts, List<Run> runs)
    {
        runs.Clear();
        if (end <= start)
        {
            return;
        }

        var unicode = UnicodeFunctions.Default;
        var points = new List<(int Index, int Codepoint, Script Script, FontFace? Face)>(end - start);
        for (int i = start; i < end;)
        {
            int codepoint = CodepointAt(text, i, out int units);
            var script = unicode.GetScript(codepoint);
            FontFace? face = null;
            if (IsStrong(script) && !IsMark(unicode, codepoint))
            {
                face = fonts.ScriptFace(script, bold, language);
                if (!face.HasGlyph(codepoint))
                {
                    face = fonts.FindGlyph(codepoint, bold, language) ?? face;
                }
            }
            else
            {
                script = IsMark(unicode, codepoint) ? Script.Inherited : Script.Common;
            }

            points.Add((i, codepoint, script, face));
            i += units;
        }

        var baseFace = fonts.Base(bold);
        FontFace? previous = null;
        for (int p = 0; p < points.Count; p++)
        {
            var point = points[p];
            if (point.Face != null)
            {
                previous = point.Face;
                continue;
            }

            FontFace face;
            if (point.Script == Script.Inherited && previous != null)
            {
                face = previous;
            }
            else
            {
                var beside = previous ?? NextStrongFace(points, p) ?? baseFace;
                face = beside.HasGlyph(point.Codepoint) ? beside
                    : baseFace.HasGlyph(point.Codepoint) ? baseFace
                    : fonts.FindGlyph(point.Codepoint, bold, language) ?? beside;
            }

            points[p] = point with { Face = face };
            previous = face;
        }

        // a run ends where the face changes, or where a character of another script comes (CJK scripts count as one)
        int runStart = 0;
        var runScript = Script.Common;
        for (int p = 0; p < points.Count; p++)
        {
            var point = points[p];
            var group = ScriptGroup(point.Script);
            bool strong = IsStrong(point.Script);
            if (p > runStart && (point.Face != points[runStart].Face || (strong && IsStrong(runScript) && group != runScript)))
            {
                runs.Add(new Run(points[runStart].Index, point.Index, points[runStart].Face!, runScript));
                runStart = p;
                runScript = Script.Common;
            }

            if (strong && !IsStrong(runScript))
            {
                runScript = group;
            }
        }

        runs.Add(new Run(points[runStart].Index, end, points[runStart].Face!, runScript));
    }

    private static FontFace? NextStrongFace(List<(int Index, int Codepoint, Script Script, FontFace? Face)> points, int from)
    {
        for (int p = from + 1; p < points.Count; p++)
        {
            if (IsStrong(points[p].Script) && points[p].Face != null)
            {
                return points[p].Face;
            }
        }

        return null;
    }

    private static bool IsStrong(Script script) =>
        script != Script.Common && script != Script.Inherited && script != Script.Unknown && script != Script.Invalid;

    private static bool IsMark(UnicodeFunctions unicode, int codepoint)
    {
        var category = unicode.GetGeneralCategory(codepoint);
        return category is UnicodeGeneralCategory.NonSpacingMark or UnicodeGeneralCategory.SpacingMark
            or UnicodeGeneralCategory.EnclosingMark;
    }

    private static Script ScriptGroup(Script script) =>
        script == Script.Hiragana || script == Script.Katakana || script == Script.Bopomofo ? Script.Han : script;

    private void ShapeRun(HarfBuzzSharp.Buffer buffer, string text, int paragraphStart, int paragraphEnd, Run run, Language? language)
    {
        buffer.ClearContents();
        // the paragraph around the run is context (Arabic joining, Indic syllables); clusters index the paragraph
        buffer.AddUtf16(text.AsSpan(paragraphStart, paragraphEnd - paragraphStart), run.Start - paragraphStart, run.End - run.Start);
        buffer.Direction = Direction.LeftToRight;
        buffer.Script = run.Script;
        if (language != null)
        {
            buffer.Language = language;
        }

        buffer.ClusterLevel = ClusterLevel.MonotoneGraphemes;
        run.Face.Shaper.Shape(buffer);

        if (!Faces.Contains(run.Face))
        {
            Faces.Add(run.Face);
        }

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        float perUnit = 1f / run.Face.UnitsPerEm;
        for (int g = 0; g < infos.Length; g++)
        {
            uint glyph = infos[g].Codepoint;
            if (glyph == 0)
            {
                MissingGlyphCount++;
            }

            Glyphs.Add((ushort)glyph);
            Clusters.Add(paragraphStart + (int)infos[g].Cluster);
            Advances.Add(positions[g].XAdvance * perUnit);
            OffsetsX.Add(positions[g].XOffset * perUnit);
            OffsetsY.Add(positions[g].YOffset * perUnit);
            GlyphFaces.Add(run.Face);
        }
    }

    private void Index()
    {
        for (int g = 0; g < Glyphs.Count; g++)
        {
            int c = Clusters[g];
            CharAdvance[c] += Advances[g];
            ClusterStart[c] = true;
        }

        int glyph = 0;
        for (int i = 0; i <= Text.Length; i++)
        {
            while (glyph < Clusters.Count && Clusters[glyph] < i)
            {
                glyph++;
            }

            GlyphStart[i] = glyph;
        }
    }

    /// <summary>The code point at <paramref name="index"/>; a lone surrogate reads as U+FFFD, as HarfBuzz reads it.</summary>
    private static int CodepointAt(string text, int index, out int units)
    {
        char c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            units = 2;
            return char.ConvertToUtf32(c, text[index + 1]);
        }

        units = 1;
        return char.IsSurrogate(c) ? 0xFFFD : c;
    }

    private readonly record struct Run(int Start, int End, FontFace Face, Script Script);
}
