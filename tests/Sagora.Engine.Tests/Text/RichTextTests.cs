/*
 * Checks colour-tag markup by two routes. Whole layouts from TextBlock.Layout are compared by
 * their VisibleText, with Options switching the markup on or off. RichText.Parse is also called
 * directly: it returns the text without its tags and fills the caller's span list, which
 * RichText.ColorAt then reads by an index into that stripped text. Base is the colour expected
 * where no tag is open.
 */
using Sagora.Engine.Text;
using SkiaSharp;

namespace Sagora.Engine.Tests.Text;

public class RichTextTests
{
    private static readonly SKColor Base = SKColors.White;

    [Theory]
    [InlineData("Hello <color=\"#FF0000\">red</color>!", "Hello red!")]
    [InlineData("<color=#00FF0080>a</color><COLOR='#abc'>b</COLOR>", "ab")]
    [InlineData("<color=#FF0000>never closed", "never closed")]
    // not colour tags: they stay as text
    [InlineData("<b>bold</b> <size=40>x</size>", "<b>bold</b> <size=40>x</size>")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>")]
    [InlineData("<color=#12345>five digits", "<color=#12345>five digits")]
    [InlineData("<color=\"#FF0000>unclosed quote", "<color=\"#FF0000>unclosed quote")]
    [InlineData("</color>nothing open", "</color>nothing open")]
    [InlineData("a < b > c <", "a < b > c <")]
    public void Colour_tags_are_removed_and_everything_else_stays(string text, string visible)
    {
        var block = TextBlock.Layout(text, Options(richText: true), TestFonts.Library);

        Assert.Equal(visible, block.VisibleText);
        WrappingTests.AssertCovers(block);
    }

    [Fact]
    public void Tags_are_plain_text_when_rich_text_is_off()
    {
        const string text = "<color=#FF0000>red</color>";

        Assert.Equal(text, TextBlock.Layout(text, Options(richText: false), TestFonts.Library).VisibleText);
    }

    [Fact]
    public void Each_character_takes_the_colour_of_the_innermost_open_tag()
    {
        var spans = new List<ColorSpan>();
        string visible = RichText.Parse("<color=#FF0000>a<color=#0000FF>b</color>c</color>d<color=#00FF0080>e", Base, spans);

        // Closing a tag brings back the colour around it: c is red again after the blue b, and d
        // falls back to Base. The last tag stays open, so e keeps its half-transparent green.
        Assert.Equal("abcde", visible);
        Assert.Equal(
            [SKColors.Red, SKColors.Blue, SKColors.Red, Base, new SKColor(0, 255, 0, 128)],
            Enumerable.Range(0, visible.Length).Select(i => RichText.ColorAt(spans, i)));
    }

    /// <summary>
    /// Tags put alpha last while SKColor's number puts it first, and short forms double each digit:
    /// #abcd gives AA, BB, CC with alpha DD, so 0xDDAABBCC. Without alpha digits the colour is
    /// opaque.
    /// </summary>
    [Theory]
    [InlineData("#abc", 0xFFAABBCC)]
    [InlineData("#abcd", 0xDDAABBCC)]
    [InlineData("#102030", 0xFF102030)]
    [InlineData("#10203040", 0x40102030)]
    public void Colours_read_in_every_length(string hex, uint argb)
    {
        var spans = new List<ColorSpan>();
        RichText.Parse($"<color={hex}>x</color>", Base, spans);

        Assert.Equal(new SKColor(argb), RichText.ColorAt(spans, 0));
    }

    private static TextLayoutOptions Options(bool richText) =>
        new(new TextStyle(40, Base), RichText: richText);
}
