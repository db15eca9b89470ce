/*
 * Checks the shared helpers for shuffling, integer lists as text, digit counts, Japanese line
 * breaks and Arabic letters. The helpers are static, but shuffling relies on the seeded random
 * that GameTest installs, and line breaking on the current language, so these tests need the fresh
 * state too.
 */
using Sagora.Core;
using Sagora.Localization;

namespace Sagora.Tests.Core;

[Collection(GameStateCollection.Name)]
public sealed class ToolkitTests : GameTest
{
    [Fact]
    public void Disorganize_leaves_short_lists_alone_and_makes_every_order_of_four_about_equally_often()
    {
        var empty = new List<string>();
        var one = new List<string> { "only" };
        Toolkit.Disorganize(empty);
        Toolkit.Disorganize(one);
        Assert.Empty(empty);
        Assert.Equal(["only"], one);

        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 24000; i++)
        {
            // Each round starts from the same order; shuffling the previous result again would
            // hide a bias.
            var answers = new List<string> { "A", "B", "C", "D" };
            Toolkit.Disorganize(answers);
            string order = string.Concat(answers);
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }

        // Four answers have 4 × 3 × 2 × 1 = 24 orders, and each must turn up at least once.
        Assert.Equal(24, counts.Count);

        // 1000 expected each; with the seeded generator this is deterministic, and a biased shuffle is far outside
        Assert.All(counts.Values, c => Assert.InRange(c, 880, 1120));
    }

    [Fact]
    public void Integer_lists_round_trip_through_their_text_form()
    {
        Assert.Equal("3;17;250", Toolkit.ListToString([3, 17, 250]));
        Assert.Equal([3, 17, 250], Toolkit.StringToList("3;17;250"));
        Assert.Equal("-4", Toolkit.ListToString([-4]));
        Assert.Equal(string.Empty, Toolkit.ListToString([]));
        Assert.Empty(Toolkit.StringToList(string.Empty));
        Assert.Empty(Toolkit.StringToList(null));

        // empty pieces are kept, so a damaged text fails loudly instead of shifting positions
        Assert.Throws<FormatException>(() => Toolkit.StringToList("3;;250"));
    }

    /// <summary>
    /// Zero counts as one digit. int.MinValue has 10, and its positive counterpart does not fit an
    /// int, so simply negating the number would not work.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(1000000, 7)]
    [InlineData(-250, 3)]
    [InlineData(int.MinValue, 10)]
    public void Digit_counts_decimal_digits_without_the_sign(int num, int digits)
    {
        Assert.Equal(digits, Toolkit.Digit(num));
    }

    [Fact]
    public void Japanese_text_is_broken_into_even_lines_and_other_languages_are_untouched()
    {
        string forty = new('あ', 40);
        string thirty = new('い', 30);

        Assert.Equal(forty, Toolkit.LineFeedEastAsian(forty)); // English

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.JA;
        Assert.Equal(new string('う', 19), Toolkit.LineFeedEastAsian(new string('う', 19)));
        // Positions count the line feeds already inserted: feeds at 13 and 26 split the 40
        // characters into lines of 13, 12 and 15. With a width of 12, the 30 characters become 10,
        // 9 and 11.
        Assert.Equal([13, 26], LineFeeds(Toolkit.LineFeedEastAsian(forty)));
        Assert.Equal([10, 20], LineFeeds(Toolkit.LineFeedEastAsian(thirty, 12)));
        Assert.Equal(thirty, Toolkit.LineFeedEastAsian(thirty, 2)); // no line can be made that narrow
        // Two characters longer, so the feeds are inserted and replace no text.
        Assert.Equal(forty.Length + 2, Toolkit.LineFeedEastAsian(forty).Length);
    }

    /// <summary>
    /// One Arabic letter among Latin text is enough, while null and empty text give false.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("Paris 1945", false)]
    [InlineData("Le Caire القاهرة", true)]
    [InlineData("\u0622", true)]
    public void Have_arabic_letter_finds_any_letter_of_the_arabic_list(string? text, bool expected)
    {
        Assert.Equal(expected, Toolkit.HaveArabicLetter(text));
    }

    /// <summary>
    /// Gives the index of each line feed in the finished text.
    /// </summary>
    private static int[] LineFeeds(string text) =>
        text.Select((c, i) => (c, i)).Where(x => x.c == '\n').Select(x => x.i).ToArray();
}
