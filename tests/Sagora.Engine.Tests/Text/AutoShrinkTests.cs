/*
 * Checks how TextBlock.Layout lowers the font size until text fits its box, and where it stops.
 * The tests look at the result from both sides: the block must fit, and it must not be smaller
 * than needed. The two helpers at the end fill in the wrapping options and the shared test fonts.
 */
using Sagora.Engine.Text;
using SkiaSharp;

namespace Sagora.Engine.Tests.Text;

public class AutoShrinkTests
{
    /// <summary>
    /// Has to be a constant, because an InlineData attribute below joins three copies of it.
    /// </summary>
    private const string Question = "Which of these famous scientists was awarded two Nobel prizes in two different sciences?";

    [Fact]
    public void Shrinks_to_the_largest_size_that_fits_the_box()
    {
        var options = Options(60, minSize: 12, maxWidth: 500, maxHeight: 160);

        var block = Layout(Question, options);

        // Both ends are left out: neither the minimum of 12 nor the requested 60 would pass.
        Assert.InRange(block.FontSize, 12.01f, 59f);
        Assert.True(block.Height <= 160 && block.Width <= 500);
        // one step larger does not fit: the layout stopped at the first size that does
        var larger = Layout(Question, options with { AutoShrinkMinSize = 0, Style = options.Style with { Size = block.FontSize + TextBlock.ShrinkStep } });
        // This layout has a minimum size of 0 so that it keeps the larger size; if it shrank as
        // well, its height would fit and the check would fail.
        Assert.True(larger.Height > 160);
    }

    [Fact]
    public void Shrinks_rather_than_break_a_long_word()
    {
        const string word = "Donaudampfschifffahrtsgesellschaftskapitän";

        var block = Layout(word, Options(60, minSize: 10, maxWidth: 500, maxHeight: 0));

        // Wrapping is on, so the word could have been split at size 60; a single line shows that
        // the size gave way first.
        Assert.Single(block.Lines);
        Assert.True(block.Width <= 500);
        Assert.True(block.FontSize < 60);
    }

    [Fact]
    public void Shrinks_a_single_line_label_to_its_width()
    {
        const string text = "Congratulations! You won 1,000,000 $";
        var options = new TextLayoutOptions(new TextStyle(60, SKColors.White), MaxWidth: 300, Wrap: false, AutoShrinkMinSize: 8);

        var block = Layout(text, options);

        Assert.Single(block.Lines);
        Assert.True(block.Width <= 300);
        // At least 270 of the 300 must be filled, which catches a layout that shrinks too far.
        Assert.True(block.Width > 300 * 0.9f);
    }

    [Theory]
    // it already fits: no shrinking
    [InlineData("Yes", 60, 12, 60)]
    // it cannot fit: the smallest allowed size, however much overflows
    [InlineData(Question + " " + Question + " " + Question, 60, 30, 30)]
    public void Never_goes_below_the_minimum_nor_shrinks_what_fits(string text, float size, float minSize, float expected)
    {
        var block = Layout(text, Options(size, minSize, maxWidth: 500, maxHeight: 120));

        Assert.Equal(expected, block.FontSize);
    }

    private static TextLayoutOptions Options(float size, float minSize, float maxWidth, float maxHeight) =>
        new(new TextStyle(size, SKColors.White), maxWidth, Wrap: true, AutoShrinkMinSize: minSize, MaxHeight: maxHeight);

    private static TextBlock Layout(string text, TextLayoutOptions options) => TextBlock.Layout(text, options, TestFonts.Library);
}
