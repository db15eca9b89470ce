/*
 * Lays out sample text in the listed languages with the shipped fonts and requires a glyph for all
 * of it. Labels pairs each sample with regular and bold, and the theory runs one layout per pair.
 * Two further tests pin down what the counter means, since a zero proves nothing if it could not
 * rise: an unmapped code point must raise it, and control characters must not.
 */
using Sagora.Engine.Text;
using SkiaSharp;

namespace Sagora.Engine.Tests.Text;

public class ScriptCoverageTests
{
    // Arabic as the game's own shaper hands it over: presentation forms in visual order (lam-alef ligature included)
    private const string ArabicVisual = "\u061F\uFEE2\uFEDF\uFE8E\uFECC\uFEDF\uFE8D \uFEF2\uFED3 \uFEAE\uFEA4\uFE91 \uFEAE\uFE92\uFEDB\uFE83 \uFEFB 123";

    public static TheoryData<string, string, bool> Labels()
    {
        var labels = new (string Language, string Text)[]
        {
            ("en", "Which planet is known as the Red Planet? 1,000,000 $ (50:50)"),
            ("de", "Donaudampfschifffahrtsgesellschaftskapitänsmütze – Größe & Maß „richtig“"),
            ("ru", "Какая планета известна как Красная планета? Ёлка, №5"),
            ("ar", ArabicVisual),
            ("ar", "\u0645\u0627 \u0647\u0648 \u0623\u0643\u0628\u0631 \u0628\u062D\u0631\u061F \u0661\u0662\u0663"),
            ("hi", "भारत की राजधानी क्या है? क्षत्रिय, श्रृंखला, द्वितीय — १२३"),
            ("th", "ดาวเคราะห์ดวงใดที่รู้จักกันในชื่อดาวอังคาร? ๑๒๓ 2024 “คำถาม” น้ำ"),
            ("ja", "日本で一番高い山は何ですか？「富士山」ー ヴァイオリン、々"),
            ("ko", "대한민국의 수도는 어디입니까? 서울特別市 (정답)"),
            ("vi", "Thủ đô của Việt Nam là gì? Ặ ẫ ỡ ự ỷ Đ"),
            // the same stacked marks as combining sequences rather than precomposed letters
            ("vi", "A\u0306\u0323 e\u0302\u0303 o\u031B\u0301"),
            ("pl", "Zażółć gęślą jaźń — Łódź, Śląsk"),
            ("cs", "Příliš žluťoučký kůň úpěl ďábelské ódy"),
        };

        var data = new TheoryData<string, string, bool>();
        // Both weights run over the same 13 samples, giving 26 cases, so a character present in
        // the regular font but absent from the bold one still fails.
        foreach (bool bold in new[] { false, true })
        {
            foreach (var (language, text) in labels)
            {
                data.Add(language, text, bold);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Labels))]
    public void Every_shipped_language_draws_without_a_missing_glyph(string language, string text, bool bold)
    {
        var options = new TextLayoutOptions(new TextStyle(40, bold, SKColors.White, 1f, language), 600, Wrap: true);

        var block = TextBlock.Layout(text, options, TestFonts.Library);

        Assert.Equal(0, block.MissingGlyphCount);
        // Read from the library that the tests share, not from this block.
        Assert.Empty(TestFonts.Library.MissingFonts);
        // A layout that dropped the whole text would also report no missing glyphs; a positive
        // width rules that out.
        Assert.True(block.Width > 0);
    }

    [Fact]
    public void A_character_no_font_has_counts_as_missing()
    {
        // a private-use code point of plane 16: no font here or on any machine maps it
        var block = TextBlock.Layout("A \U0010FFFD B", new TextLayoutOptions(new TextStyle(40, SKColors.White)), TestFonts.Library);

        // The code point takes two chars in the string, a surrogate pair, yet must count once. The
        // letters and spaces around it add nothing.
        Assert.Equal(1, block.MissingGlyphCount);
    }

    [Fact]
    public void Control_characters_are_not_missing_glyphs()
    {
        // Holds a tab, a lone carriage return and U+0001, none of which is expected to have a
        // glyph.
        var block = TextBlock.Layout("tab\there\rline\u0001", new TextLayoutOptions(new TextStyle(40, SKColors.White)), TestFonts.Library);

        Assert.Equal(0, block.MissingGlyphCount);
    }
}
