/*
 * Tests how TextBlock.Layout splits text into lines: at hard breaks, at spaces and hyphens, inside
 * words that are too long, and by the rules of Japanese, Thai and Hindi. Wrap and Layout build the
 * blocks with the shared test fonts, and Show and Texts turn a line's start and length back into
 * text. AssertCovers is the common check that lines lose or repeat nothing, and the rich text
 * tests use it too. Widths are often measured from a word first, so the tests do not depend on
 * exact font metrics.
 */
using System.Globalization;
using Sagora.Engine.Text;
using SkiaSharp;

namespace Sagora.Engine.Tests.Text;

public class WrappingTests
{
    private const float Size = 40;

    private const string Thai = "สวัสดีครับ ยินดีต้อนรับสู่เกมตอบคำถามที่สนุกที่สุดในโลกนี้ คำถามแรกคืออะไร เลือกคำตอบที่ถูกต้องเพียงข้อเดียว";

    private const string Japanese = "日本で一番高い山は何ですか？「富士山」です。大阪ではありません、京都でもない。ヴァイオリンを弾きましょう。";

    private const string Hindi = "भारत की राजधानी क्या है? नई दिल्ली भारत की राजधानी है और क्षत्रिय श्रृंखला द्वितीय प्रश्न।";

    /// <summary>
    /// Each width must be narrow enough to give more than one line, because the theory asserts
    /// that. The last two entries add hard breaks, a blank line, and leading, repeated and trailing
    /// spaces.
    /// </summary>
    public static TheoryData<string, string, float> Paragraphs() => new()
    {
        { "en", "Which of these planets is the largest in our solar system, and which is the smallest one of them all?", 300 },
        { "de", "Wie heißt der Kapitän der Donaudampfschifffahrtsgesellschaft auf seiner allerletzten Fahrt?", 250 },
        { "ru", "Какая планета известна как Красная планета и почему её так называют?", 280 },
        { "ja", Japanese, 300 },
        { "ko", "대한민국의 수도는 어디입니까? 서울은 한강을 끼고 있는 아름다운 도시입니다.", 260 },
        { "th", Thai, 300 },
        { "hi", Hindi, 260 },
        { "ar", "\uFEE2\uFEDF\uFE8E\uFECC\uFEDF\uFE8D \uFEF2\uFED3 \uFEAE\uFEA4\uFE91 \uFEAE\uFE92\uFEDB\uFE83 \uFEEE\uFEEB \uFE8E\uFEE3 \uFEFB \uFEE2\uFECC\uFEE7", 150 },
        { "en", "First line\nsecond line is long enough to wrap around\r\n\nafter a blank line ", 260 },
        { "en", "   leading spaces and    runs of spaces    between words   ", 200 },
    };

    [Theory]
    [MemberData(nameof(Paragraphs))]
    public void Lines_cover_the_visible_text_in_order(string language, string text, float width)
    {
        var block = Wrap(text, width, language);

        Assert.True(block.Lines.Count > 1);
        AssertCovers(block);
        foreach (var line in block.Lines)
        {
            // The 0.01 allows for rounding when glyph widths are added up as floats.
            Assert.True(line.Width <= width + 0.01f, $"line {Show(block, line)} is {line.Width} wide");
        }
    }

    [Fact]
    public void Hard_breaks_end_lines_and_are_not_part_of_them()
    {
        var block = Layout("One\nTwo\r\n\nThree", new TextLayoutOptions(new TextStyle(Size, SKColors.White)));

        // Indexes count the break characters although no line holds them: One is 0 to 2, \n is 3,
        // Two is 4 to 6, \r\n is 7 and 8, the blank line sits at 9 before its own \n, and Three
        // starts at 10.
        Assert.Equal(
            [new(0, 3), new(4, 3), new(9, 0), new(10, 5)],
            block.Lines.Select(l => (l.FirstCharIndex, l.Length)).ToArray());
        Assert.Equal(0f, block.Lines[2].Width);
        // the blank line keeps its place: baselines are evenly spaced
        float pitch = block.Lines[1].Baseline - block.Lines[0].Baseline;
        Assert.Equal(pitch, block.Lines[3].Baseline - block.Lines[2].Baseline, 3);
        Assert.Equal(4 * pitch, block.Height, 3);
    }

    [Fact]
    public void Spaces_at_a_wrap_hang_outside_the_line()
    {
        float word = Layout("aaaa", new TextLayoutOptions(new TextStyle(Size, SKColors.White))).Width;

        // One unit more than the word leaves no room for the four spaces at 4 to 7. They belong to
        // neither line, so the second starts at 8, and the first line's width must equal the bare
        // word.
        var block = Wrap("aaaa    aaaa", word + 1);

        Assert.Equal([(0, 4), (8, 4)], block.Lines.Select(l => (l.FirstCharIndex, l.Length)).ToArray());
        Assert.Equal(word, block.Lines[0].Width, 2);
    }

    [Fact]
    public void A_word_moves_to_the_next_line_whole_when_it_fits_there()
    {
        float word = Layout("Donaudampf", new TextLayoutOptions(new TextStyle(Size, SKColors.White))).Width;

        // The long word fits this width alone but not after "Hi ". It must move down whole, not
        // have its first letters fill up the first line.
        var block = Wrap("Hi Donaudampf", word + 1);

        Assert.Equal(["Hi", "Donaudampf"], Texts(block));
    }

    [Fact]
    public void A_word_longer_than_the_width_breaks_between_clusters()
    {
        const string word = "Donaudampfschifffahrtsgesellschaftskapitän";

        var block = Wrap(word, 200);

        Assert.True(block.Lines.Count >= 3);
        AssertCovers(block);
        // Joining the lines gives back the exact word, so a break inside a word adds no hyphen and
        // drops no letter.
        Assert.Equal(word, string.Concat(Texts(block)));
        Assert.All(block.Lines, l => Assert.True(l.Width <= 200.01f));
    }

    /// <summary>
    /// In each case fits is the longest start that a break after the hyphen would leave on the
    /// first line. For "a 10-20" the width has room for "a 10-", so a breaker that took this hyphen
    /// for a word's would give "a 10-" and "20" instead of "a" and "10-20".
    /// </summary>
    [Theory]
    [InlineData("well-known", "well-", new[] { "well-", "known" })]
    // a range or a minus sign is no hyphen: the number moves to the next line whole
    [InlineData("a 10-20", "a 10-", new[] { "a", "10-20" })]
    [InlineData("x -5", "x -", new[] { "x", "-5" })]
    public void A_line_breaks_after_a_hyphen_inside_a_word_only(string text, string fits, string[] lines)
    {
        // wide enough for the wrong break and for each right line, too narrow for the whole text
        float width = lines.Append(fits).Max(t => Layout(t, new TextLayoutOptions(new TextStyle(Size, SKColors.White))).Width) + 1;
        // Guards the setup: if the whole text fitted, there would be no wrap to test.
        Assert.True(Layout(text, new TextLayoutOptions(new TextStyle(Size, SKColors.White))).Width > width);

        Assert.Equal(lines, Texts(Wrap(text, width)));
    }

    [Fact]
    public void Without_wrap_only_hard_breaks_end_lines()
    {
        // MaxWidth is set on purpose: with Wrap off it must not limit the line, which runs past
        // 100 up to the \n.
        var options = new TextLayoutOptions(new TextStyle(Size, SKColors.White), MaxWidth: 100, Wrap: false);

        var block = Layout("a sentence much wider than one hundred units\nnext", options);

        Assert.Equal(2, block.Lines.Count);
        Assert.True(block.Lines[0].Width > 100);
    }

    [Fact]
    public void Empty_text_has_no_lines()
    {
        var block = Wrap(string.Empty, 100);

        // Empty text gives no line at all, unlike a blank line between two hard breaks, which
        // counts as a line of length 0.
        Assert.Empty(block.Lines);
        Assert.Equal(0f, block.Height);
    }

    // the rules below must hold at every width, so each test sweeps many of them

    [Fact]
    public void Cjk_lines_never_start_with_closing_punctuation_nor_end_with_opening()
    {
        // Tries 47 widths, from 90 to 688 in steps of 13, so that the possible break falls at many
        // different places in the text.
        foreach (var block in Sweep(Japanese, "ja", 90, 700))
        {
            AssertCovers(block);
            foreach (var line in block.Lines.Where(l => l.Length > 0))
            {
                string text = Show(block, line);
                // Besides closing punctuation, the set holds the long vowel mark and small kana,
                // which belong to the character before them.
                Assert.DoesNotContain(text[0], "、。？」』）ーャュョッァィゥェォ");
                Assert.DoesNotContain(text[^1], "「『（");
            }
        }
    }

    [Fact]
    public void Thai_lines_break_between_syllable_parts_only()
    {
        foreach (var block in Sweep(Thai, "th", 80, 700))
        {
            AssertCovers(block);
            foreach (var line in block.Lines.Where(l => l.Length > 0))
            {
                string text = Show(block, line);
                Assert.False(IsMark(text[0]), $"line starts with a mark: {text}");
                // These signs also belong to the text before them, but Unicode classes them as
                // letters, so IsMark does not catch them.
                Assert.DoesNotContain(text[0], "ะาำๆฯ");
                // These vowels are stored before the consonant they are read with, so a line
                // ending in one would part the two.
                Assert.DoesNotContain(text[^1], "เแโใไ");
            }
        }
    }

    [Fact]
    public void Devanagari_conjuncts_and_vowel_signs_are_never_split()
    {
        // narrow enough that every word has to break between clusters
        foreach (var block in Sweep(Hindi, "hi", 40, 200))
        {
            AssertCovers(block);
            foreach (var line in block.Lines.Where(l => l.Length > 0))
            {
                string text = Show(block, line);
                Assert.False(IsMark(text[0]), $"line starts with a sign: {text}");
                // U+094D joins a consonant to the next one. A line ending in it would cut a
                // conjunct such as the one that opens क्षत्रिय, while IsMark above covers breaks
                // just before a sign.
                Assert.NotEqual('\u094D', text[^1]);
            }
        }
    }

    /// <summary>
    /// Lines come in text order, and between one line's end and the next one's start there is only the break itself:
    /// spaces after a wrap, "\n" or "\r\n" after a hard break. No character is lost or drawn twice.
    /// </summary>
    internal static void AssertCovers(TextBlock block)
    {
        string text = block.VisibleText;
        // Index just past the previous line, so the text from here to the next line's start is
        // what the break skipped.
        int end = 0;
        for (int i = 0; i < block.Lines.Count; i++)
        {
            var line = block.Lines[i];
            // Has to come before the slice below, which would throw without this message if the
            // start lay before end.
            Assert.True(line.FirstCharIndex >= end, $"line {i} starts inside the line before it");
            string gap = text[end..line.FirstCharIndex];
            bool hardBreak = gap is "\n" or "\r\n";
            // An empty gap passes, since All is true for no characters; that is how a break inside
            // a word or between Japanese characters looks. The first line must start at 0, so
            // leading spaces belong to it.
            Assert.True(i == 0 ? gap.Length == 0 : hardBreak || gap.All(LineBreaker.IsSpace), $"line {i} skips \"{gap}\"");
            Assert.DoesNotContain('\n', Show(block, line));
            end = line.FirstCharIndex + line.Length;
        }

        // Spaces at the very end must lie inside the last line, as no gap follows it. For a block
        // without lines this holds only when the text is empty.
        Assert.Equal(text.Length, end);
    }

    /// <summary>
    /// Layouts are made one at a time as the caller's loop asks for them, so a failed assert stops
    /// the sweep at that width.
    /// </summary>
    private static IEnumerable<TextBlock> Sweep(string text, string language, int from, int to)
    {
        for (int width = from; width <= to; width += 13)
        {
            yield return Wrap(text, width, language);
        }
    }

    private static bool IsMark(char c) => CharUnicodeInfo.GetUnicodeCategory(c)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    private static string Show(TextBlock block, TextLine line) => block.VisibleText.Substring(line.FirstCharIndex, line.Length);

    private static string[] Texts(TextBlock block) => block.Lines.Select(l => Show(block, l)).ToArray();

    private static TextBlock Wrap(string text, float width, string? language = null) =>
        Layout(text, new TextLayoutOptions(new TextStyle(Size, false, SKColors.White, 1f, language), width, Wrap: true));

    private static TextBlock Layout(string text, TextLayoutOptions options) => TextBlock.Layout(text, options, TestFonts.Library);
}
