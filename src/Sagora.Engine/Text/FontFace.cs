using HarfBuzzSharp;
using SkiaSharp;

namespace Sagora.Engine.Text;

/// <summary>
/// One typeface ready to draw (Skia) and to shape (HarfBuzz) from the same font bytes. Created once per process
/// by <see cref="FontLibrary"/> and never disposed: the game keeps its fonts for as long as it runs.
/// </summary>
public sealed class FontFace
{
    // both views read the same native copy of the font file; keeping it here keeps it alive
    private readonly SKData? _data;

    private FontFace(string name, SKTypeface typeface, SKData? data, HarfBuzzSharp.Font shaper, int unitsPerEm, bool syntheticBold)
    {
        Name = name;
        Typeface = typeface;
        _data = data;
        Shaper = shaper;
        SyntheticBold = syntheticBold;

        var extents = shaper.GetFontExtentsForDirection(Direction.LeftToRight);
        UnitsPerEm = Math.Max(1, unitsPerEm);
        Ascent = extents.Ascender / UnitsPerEm;
        Descent = -extents.Descender / UnitsPerEm;
        LineGap = extents.LineGap / UnitsPerEm;
    }

    /// <summary>A short name for logs and tests ("Fonts/NotoSans-Regular", or a system family name).</summary>
    public string Name { get; }

    /// <summary>The typeface Skia draws the glyphs with.</summary>
    public SKTypeface Typeface { get; }

    /// <summary>True when bold is made by emboldening the outlines (no bold file is shipped for this face).</summary>
    public bool SyntheticBold { get; }

    internal HarfBuzzSharp.Font Shaper { get; }

    internal float UnitsPerEm { get; }

    /// <summary>Distance from the baseline up to the line top, in em.</summary>
    public float Ascent { get; }

    /// <summary>Distance from the baseline down to the line bottom, in em (positive).</summary>
    public float Descent { get; }

    /// <summary>Extra space the font asks for between lines, in em.</summary>
    public float LineGap { get; }

    /// <summary>Whether the face maps <paramref name="codepoint"/> to a real glyph.</summary>
    public bool HasGlyph(int codepoint) => Shaper.TryGetGlyph(codepoint, out uint glyph) && glyph != 0;

    /// <summary>
    /// Face <paramref name="index"/> of a font file (0 unless the file is a collection) held in <paramref name="data"/>;
    /// null when the bytes are no font Skia can read. Faces of one collection share one <see cref="SKData"/>.
    /// </summary>
    internal static FontFace? FromData(string name, SKData data, int index)
    {
        var typeface = SKTypeface.FromData(data, index);
        return typeface == null ? null : Create(name, typeface, data, index);
    }

    /// <summary>Wraps a typeface that Skia found on the machine; null when its font data cannot be read.</summary>
    internal static FontFace? FromSystem(SKTypeface typeface, bool syntheticBold)
    {
        using var stream = typeface.OpenStream(out int index);
        if (stream == null || !stream.HasLength || stream.Length <= 0)
        {
            return null;
        }

        var data = SKData.Create(stream, stream.Length);
        if (data == null)
        {
            return null;
        }

        var face = Create(typeface.FamilyName, typeface, data, index);
        return syntheticBold ? face.WithSyntheticBold() : face;
    }

    /// <summary>A face with no glyphs at all: what is left when not even a system font could be read.</summary>
    internal static FontFace Empty()
    {
        var shaper = new HarfBuzzSharp.Font(new Face(Blob.Empty, 0));
        return new FontFace("(no font)", SKTypeface.Default, null, shaper, 1000, false);
    }

    /// <summary>The same glyphs, drawn emboldened.</summary>
    internal FontFace WithSyntheticBold() => new(Name + " (emboldened)", Typeface, _data, Shaper, (int)UnitsPerEm, true);

    private static FontFace Create(string name, SKTypeface typeface, SKData data, int index)
    {
        // HarfBuzz reads the bytes in place: the blob borrows SKData's memory, which this face keeps alive
        var blob = new Blob(data.Data, (int)data.Size, MemoryMode.ReadOnly);
        var face = new Face(blob, index);
        var shaper = new HarfBuzzSharp.Font(face);
        // positions come back in font units; the layout divides by units per em and scales to any size
        shaper.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        return new FontFace(name, typeface, data, shaper, face.UnitsPerEm, false);
    }
}
