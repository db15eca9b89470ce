using HarfBuzzSharp;
using Sagora.Engine.Text;

namespace Sagora.Engine.Tests.Text;

public class FontChoiceTests
{
    private static FontLibrary Fonts => TestFonts.Library;

    [Theory]
    // Thai has no Latin digits or punctuation: they go to Noto Sans, while the space between Thai words stays Thai
    [InlineData("th", "ข้อ 12: คำถาม", "ข้อ ", "Thai")]
    [InlineData("th", "ข้อ 12: คำถาม", "12:", "NotoSans-")]
    [InlineData("th", "ข้อ 12: คำถาม", "คำถาม", "Thai")]
    // the Arabic font has digits of its own, so digits in Arabic text stay in it
    [InlineData("ar", "\uFEAE\uFE92\uFEDB\uFE83 123", "\uFEAE\uFE92\uFEDB\uFE83 123", "Arabic")]
    [InlineData("hi", "प्रश्न 5", "प्रश्न 5", "Devanagari")]
    [InlineData("ja", "東京 Tokyo", "東京 ", "CJK")]
    [InlineData("ja", "東京 Tokyo", "Tokyo", "NotoSans-")]
    // a mark after a letter stays with the letter's font
    [InlineData("vi", "e\u0302\u0303", "e\u0302\u0303", "NotoSans-")]
    // leading punctuation takes the font of the script after it
    [InlineData("ja", "「はい」", "「", "CJK")]
    public void Each_character_goes_to_the_font_of_its_run(string language, string text, string part, string fontName)
    {
        var shaped = ShapedText.Shape(text, false, language, Fonts);
        int start = text.IndexOf(part, StringComparison.Ordinal);

        for (int g = 0; g < shaped.Glyphs.Count; g++)
        {
            if (shaped.Clusters[g] >= start && shaped.Clusters[g] < start + part.Length)
            {
                Assert.Contains(fontName, shaped.GlyphFaces[g].Name);
            }
        }
    }

    [Fact]
    public void Ideographs_take_the_Japanese_or_Korean_face_by_language()
    {
        // 海 is drawn differently in Japan and Korea
        int ideograph = '海';
        var japanese = Fonts.FaceFor(ideograph, false, "ja");
        var korean = Fonts.FaceFor(ideograph, false, "ko-KR");

        Assert.NotSame(japanese, korean);
        Assert.Same(japanese, Fonts.FaceFor(ideograph, false, null));
        Japanese_and_Korean_glyphs_differ(japanese, korean, ideograph);
        // Hangul is Korean whatever the language hint says
        Assert.Same(korean, Fonts.FaceFor('한', false, "ja"));
    }

    [Fact]
    public void Cjk_bold_is_the_regular_face_emboldened()
    {
        var bold = Fonts.FaceFor('東', true, "ja");

        Assert.True(bold.SyntheticBold);
        Assert.Same(Fonts.FaceFor('東', false, "ja").Typeface, bold.Typeface);
        Assert.False(Fonts.FaceFor('A', true, null).SyntheticBold);
    }

    [Fact]
    public void Visual_order_Arabic_is_shaped_left_to_right_without_reordering()
    {
        // presentation forms as the game's Arabic shaper emits them: each must map to its own glyph, in place
        string visual = "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3 \uFEFB";
        var shaped = ShapedText.Shape(visual, false, "ar", Fonts);
        var arabic = Fonts.ScriptFace(Script.Arabic, false, "ar");

        Assert.Equal(visual.Length, shaped.Glyphs.Count);
        for (int i = 0; i < visual.Length; i++)
        {
            Assert.Equal(i, shaped.Clusters[i]);
            Assert.True(arabic.Shaper.TryGetGlyph(visual[i], out uint expected));
            Assert.Equal(expected, shaped.Glyphs[i]);
        }
    }

    private static void Japanese_and_Korean_glyphs_differ(FontFace japanese, FontFace korean, int codepoint)
    {
        Assert.True(japanese.Shaper.TryGetGlyph(codepoint, out uint jp));
        Assert.True(korean.Shaper.TryGetGlyph(codepoint, out uint kr));
        Assert.NotEqual(jp, kr);
    }
}
