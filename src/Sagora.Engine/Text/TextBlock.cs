using SkiaSharp;

namespace Sagora.Engine.Text;

/// <summary>
/// A text laid out once: tags read, runs shaped, lines broken and aligned, glyph blobs built. Immutable; drawing it
/// allocates nothing. Characters are never reordered: right-to-left text must arrive in visual order.
/// </summary>
public sealed class TextBlock
{
    /// <summary>How much the font size drops per step while shrinking to fit, in canvas units.</summary>
    public const float ShrinkStep = 1f;

    private static readonly TextLine[] NoLines = [];

    private readonly TextLine[] _lines;
    private readonly DrawItem[] _items;
    private readonly SKPaint _paint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };

    private TextBlock(string visibleText, in TextLayoutOptions options, float fontSize, TextLine[] lines, DrawItem[] items, int missing)
    {
        VisibleText = visibleText;
        Options = options;
        FontSize = fontSize;
        _lines = lines;
        _items = items;
        MissingGlyphCount = missing;
        float width = 0f;
        foreach (var line in lines)
        {
            width = Math.Max(width, line.Width);
        }

        Width = width;
    }

    /// <summary>The text without its colour tags; line indexes point into it.</summary>
    public string VisibleText { get; }

    /// <summary>The options the text was laid out with.</summary>
    public TextLayoutOptions Options { get; }

    /// <summary>The lines, top to bottom; none for an empty text.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The widest line's width.</summary>
    public float Width { get; }

    /// <summary>The height of all lines at the line pitch.</summary>
    public float Height { get; private init; }

    /// <summary>The font size the text was laid out at: the style's, or smaller after shrinking to fit.</summary>
    public float FontSize { get; }

    /// <summary>Glyphs that no font could draw; they show as empty boxes.</summary>
    public int MissingGlyphCount { get; }

    /// <summary>Lays <paramref name="text"/> out with the game's fonts (<see cref="FontLibrary.Default"/>).</summary>
    public static TextBlock Layout(string text, in TextLayoutOptions options) => Layout(text, options, FontLibrary.Default);

    /// <summary>Lays <paramref name="text"/> out with the faces of <paramref name="fonts"/>.</summary>
    public static TextBlock Layout(string text, in TextLayoutOptions options, FontLibrary fonts)
    {
        text ??= string.Empty;
        var style = options.Style;
        var spans = new List<ColorSpan>();
        string visible = RichTextOf(text, options, spans);
        var shaped = ShapedText.Shape(visible, style.Bold, style.Language, fonts);
        var kinds = LineBreaker.Classify(shaped);

        float size = float.IsFinite(style.Size) ? Math.Max(0f, style.Size) : 0f;
        float spacing = style.LineSpacing > 0f && float.IsFinite(style.LineSpacing) ? style.LineSpacing : 1f;
        // the line pitch is the base face's, whichever faces a text uses: a box holds as many lines in Thai or Arabic
        // (whose fonts ask for up to half as much height again) as in English, and the layouts are shared by all languages
        var metrics = shaped.BaseFace;
        float lineEm = metrics.Ascent + metrics.Descent + metrics.LineGap;
        bool wrap = options.Wrap && options.MaxWidth > 0f;
        float minSize = options.AutoShrinkMinSize;
        bool shrink = minSize > 0f && minSize < size && (options.MaxWidth > 0f || options.MaxHeight > 0f);

        var spansOfLines = new List<LineBreaker.LineSpan>();
        while (true)
        {
            float maxWidthEm = wrap && size > 0f ? options.MaxWidth / size : float.PositiveInfinity;
            LineBreaker.Break(shaped, kinds, maxWidthEm, spansOfLines, out bool brokeWord);
            if (!shrink || size <= minSize || Fits(spansOfLines, brokeWord, size, lineEm * spacing, options))
            {
                break;
            }

            size = Math.Max(minSize, size - ShrinkStep);
        }

        if (visible.Length == 0)
        {
            spansOfLines.Clear();
        }

        float pitch = lineEm * spacing * size;
        float firstBaseline = (pitch - lineEm * size) / 2f + (metrics.LineGap / 2f + metrics.Ascent) * size;
        var lines = spansOfLines.Count == 0 ? NoLines : new TextLine[spansOfLines.Count];
        for (int i = 0; i < lines.Length; i++)
        {
            var span = spansOfLines[i];
            lines[i] = new TextLine(span.Start, span.End - span.Start, span.Width * size, firstBaseline + i * pitch);
        }

        var items = BuildBlobs(shaped, spansOfLines, spans, size);
        return new TextBlock(visible, options, size, lines, items, shaped.MissingGlyphCount)
        {
            Height = lines.Length * pitch,
        };
    }

    /// <summary>Where line <paramref name="index"/> starts, from the left of a box <paramref name="boxWidth"/> wide.</summary>
    public float LineOffset(int index, float boxWidth) => Offset(_lines[index].Width, boxWidth);

    /// <summary>
    /// Draws the lines into <paramref name="box"/>: each line placed by the horizontal alignment within the box's width,
    /// the block by <paramref name="valign"/> within its height. Nothing is clipped. <paramref name="opacity"/> (0..1)
    /// multiplies every colour's alpha.
    /// </summary>
    public void Draw(SKCanvas canvas, SKRect box, VerticalAlign valign, float opacity)
    {
        if (_items.Length == 0 || !(opacity > 0f))
        {
            return;
        }

        opacity = Math.Min(opacity, 1f);
        float top = valign switch
        {
            VerticalAlign.Middle => box.Top + (box.Height - Height) / 2f,
            VerticalAlign.Bottom => box.Bottom - Height,
            _ => box.Top,
        };

        for (int i = 0; i < _items.Length; i++)
        {
            ref readonly var item = ref _items[i];
            var line = _lines[item.Line];
            _paint.Color = item.Color.WithAlpha((byte)(item.Color.Alpha * opacity + 0.5f));
            canvas.DrawText(item.Blob, box.Left + Offset(line.Width, box.Width), top + line.Baseline, _paint);
        }
    }

    private static string RichTextOf(string text, in TextLayoutOptions options, List<ColorSpan> spans)
    {
        if (options.RichText)
        {
            return RichText.Parse(text, options.Style.Color, spans);
        }

        spans.Add(new ColorSpan(0, options.Style.Color));
        return text;
    }

    private static bool Fits(List<LineBreaker.LineSpan> lines, bool brokeWord, float size, float lineEm, in TextLayoutOptions options)
    {
        // a word broken in two does not count as fitting while a smaller size could keep it whole
        if (brokeWord)
        {
            return false;
        }

        if (options.MaxWidth > 0f)
        {
            foreach (var line in lines)
            {
                if (line.Width * size > options.MaxWidth * 1.0001f)
                {
                    return false;
                }
            }
        }

        return options.MaxHeight <= 0f || lines.Count * lineEm * size <= options.MaxHeight * 1.0001f;
    }

    private static DrawItem[] BuildBlobs(ShapedText shaped, List<LineBreaker.LineSpan> lines, List<ColorSpan> spans, float size)
    {
        var items = new List<DrawItem>();
        if (size <= 0f)
        {
            return [];
        }

        var fonts = new Dictionary<FontFace, SKFont>();
        using var builder = new SKTextBlobBuilder();
        int span = 0;
        try
        {
            for (int l = 0; l < lines.Count; l++)
            {
                int first = shaped.GlyphStart[lines[l].Start];
                int last = shaped.GlyphStart[lines[l].InkEnd];
                float pen = 0f;
                int g = first;
                while (g < last)
                {
                    // one blob per stretch of one colour; one run in it per stretch of one face
                    span = SpanAt(spans, span, shaped.Clusters[g]);
                    var color = spans[span].Color;
                    int colorEnd = g + 1;
                    while (colorEnd < last && SpanAt(spans, span, shaped.Clusters[colorEnd]) == span)
                    {
                        colorEnd++;
                    }

                    while (g < colorEnd)
                    {
                        var face = shaped.GlyphFaces[g];
                        int runEnd = g + 1;
                        while (runEnd < colorEnd && shaped.GlyphFaces[runEnd] == face)
                        {
                            runEnd++;
                        }

                        var run = builder.AllocatePositionedRun(FontAt(fonts, face, size), runEnd - g);
                        var glyphs = run.Glyphs;
                        var points = run.Positions;
                        for (int k = g; k < runEnd; k++)
                        {
                            glyphs[k - g] = shaped.Glyphs[k];
                            points[k - g] = new SKPoint(pen + shaped.OffsetsX[k] * size, -shaped.OffsetsY[k] * size);
                            pen += shaped.Advances[k] * size;
                        }

                        g = runEnd;
                    }

                    var blob = builder.Build();
                    if (blob != null)
                    {
                        items.Add(new DrawItem(blob, color, l));
                    }
                }
            }
        }
        finally
        {
            // a blob keeps what it needs of its fonts
            foreach (var font in fonts.Values)
            {
                font.Dispose();
            }
        }

        return [.. items];
    }

    private static int SpanAt(List<ColorSpan> spans, int from, int index)
    {
        // glyphs come in text order, so the search only ever moves forward from the last span found
        int span = from;
        while (span + 1 < spans.Count && spans[span + 1].Start <= index)
        {
            span++;
        }

        return span;
    }

    private static SKFont FontAt(Dictionary<FontFace, SKFont> fonts, FontFace face, float size)
    {
        if (!fonts.TryGetValue(face, out var font))
        {
            font = new SKFont(face.Typeface, size)
            {
                Embolden = face.SyntheticBold,
                Subpixel = true,
                Edging = SKFontEdging.Antialias,
                // positions come from HarfBuzz, unhinted; outlines unhinted too keep glyphs where they were measured
                Hinting = SKFontHinting.None,
            };
            fonts[face] = font;
        }

        return font;
    }

    private float Offset(float lineWidth, float boxWidth) => Options.HAlign switch
    {
        HorizontalAlign.Center => (boxWidth - lineWidth) / 2f,
        HorizontalAlign.Right => boxWidth - lineWidth,
        _ => 0f,
    };

    private readonly record struct DrawItem(SKTextBlob Blob, SKColor Color, int Line);
}
