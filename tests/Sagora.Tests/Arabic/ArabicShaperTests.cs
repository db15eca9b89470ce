using Sagora.Localization.Arabic;

namespace Sagora.Tests.Arabic;

/// <summary>
/// Real words and sentences against code points worked out by hand from the joining rules: which letters reach the
/// neighbour before and after them, which form that gives, and then the line read from the right.
/// </summary>
public sealed class ArabicShaperTests
{
    public static TheoryData<string, string, string> Words() => new()
    {
        // م initial, ر final, ح initial (ر does not reach forward), ب medial, ا final; then reversed
        { "a word", "مرحبا", "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3" },

        // ا isolated, ل initial, س medial, lam-alef final, م isolated after the alef; the space breaks the chain
        { "two words and lam-alef", "السلام عليكم", "\uFEE2\uFEDC\uFEF4\uFEE0\uFECB \uFEE1\uFEFC\uFEB4\uFEDF\uFE8D" },

        { "lam-alef alone", "لا", "\uFEFB" },
        { "lam-alef with madda", "لآ", "\uFEF5" },
        { "lam-alef with hamza below", "لإ", "\uFEF9" },
        { "lam-alef with hamza above, final", "سلأ", "\uFEF8\uFEB3" },
        { "lam-alef after a letter that joins", "بلا", "\uFEFC\uFE91" },

        // the marks are transparent to joining and stay after the letter they sit on: ي ُ | ل | ق َ ّ | ب
        { "harakat", "يُلقَّب", "\uFE90\uFED8\u064E\u0651\uFEE0\uFEF3\u064F" },
        { "kasratan at a word's end", "صافٍ", "\uFED1\u064D\uFE8E\uFEBB" },

        // hamza and the right-joining letters break the chain after them
        { "hamza", "ماء", "\uFE80\uFE8E\uFEE3" },
        { "waw with hamza, alef, lam", "سؤال", "\uFEDD\uFE8D\uFE86\uFEB3" },
        { "teh marbuta and alef maksura", "مدرسة على", "\uFEF0\uFEE0\uFECB \uFE94\uFEB3\uFEAD\uFEAA\uFEE3" },

        // tatweel joins on both sides and stays
        { "tatweel", "بـب", "\uFE90\u0640\uFE91" },
    };

    public static TheoryData<string, string, string> Sentences() => new()
    {
        // the number keeps its digits and separators in reading order between the reversed words
        { "a number", "ربحت 1,000,000 دولار", "\uFEAD\uFEFB\uFEED\uFEA9 1,000,000 \uFE96\uFEA4\uFE91\uFEAD" },
        { "a range and a percentage", "من 1990-2000 بنسبة 50%", "50% \uFE94\uFE92\uFEB4\uFEE8\uFE91 1990-2000 \uFEE6\uFEE3" },
        { "Arabic-Indic digits", "عام ١٩٩٠", "\u0661\u0669\u0669\u0660 \uFEE1\uFE8E\uFECB" },

        // a Latin run keeps its own order, and the space inside it stays with it
        { "a Latin run", "فيلم Star Wars الشهير", "\uFEAE\uFEF4\uFEEC\uFEB8\uFEDF\uFE8D Star Wars \uFEE2\uFEE0\uFEF4\uFED3" },

        // brackets and quotes in Arabic text are mirrored, so they still open towards the words inside
        { "parentheses", "(مصر)", "(\uFEAE\uFEBC\uFEE3)" },
        { "guillemets", "«مصر»", "«\uFEAE\uFEBC\uFEE3»" },
        { "a question mark", "من؟", "\u061F\uFEE6\uFEE3" },

        // a text without Arabic letters reads as it was, its full stop included
        { "only Latin", "Hello World 2.", "Hello World 2." },
        { "a lone surrogate", "\uDC00لا", "\uFEFB\uDC00" },
        { "only a number", "1,000", "1,000" },
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void Letters_take_the_form_their_neighbours_ask_for(string what, string text, string expected)
    {
        Assert.True(expected == ArabicShaper.Shape(text), $"{what}: {Hex(ArabicShaper.Shape(text))}, expected {Hex(expected)}");
    }

    [Theory]
    [MemberData(nameof(Sentences))]
    public void Each_line_comes_back_in_visual_order(string what, string text, string expected)
    {
        Assert.True(expected == ArabicShaper.Shape(text), $"{what}: {Hex(ArabicShaper.Shape(text))}, expected {Hex(expected)}");
    }

    [Fact]
    public void Lines_stay_in_their_order_and_each_one_is_reversed_on_its_own()
    {
        Assert.Equal("\uFEDD\uFE8D\uFE86\uFEB3\n\uFE8F\uFE8D\uFEEE\uFE9F", ArabicShaper.Shape("سؤال\nجواب"));
        Assert.Equal("\n\uFEFB\n", ArabicShaper.Shape("\nلا\n"));
        Assert.Equal(string.Empty, ArabicShaper.Shape(null));
    }

    private static string Hex(string s) => string.Join(' ', s.Select(c => ((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture)));
}
