/*
 * Checks that a label lays out its text to its own width, keeps that layout while nothing changes,
 * and draws it within its rectangle. Lines, VisibleText and TextBlock are read straight after a
 * property is set, without a step in between, so they must be up to date on demand. Only the last
 * test renders a frame.
 */
using System.Numerics;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using SkiaSharp;

namespace Sagora.Engine.Tests.Widgets;

public class LabelTests : EngineTest
{
    [Fact]
    public void A_label_wraps_at_its_width_and_tells_where_each_line_starts()
    {
        var label = Screen.AddChild(new Label("Question", "<color=#FFD700>Which</color> planet is known as the red one?") { SizeDelta = new Vector2(400, 300), Style = new TextStyle(48, SKColors.White) });

        var lines = label.Lines;

        Assert.Equal("Which planet is known as the red one?", label.VisibleText);
        Assert.True(lines.Count >= 2);
        Assert.Equal(0, lines[0].FirstCharIndex);
        for (int i = 1; i < lines.Count; i++)
        {
            // Starts count in the visible text, so the colour tag does not shift them.
            Assert.True(lines[i].FirstCharIndex > lines[i - 1].FirstCharIndex);
            Assert.True(lines[i].Width <= 400);
        }

        // The search goes by the text without tags, not by the markup given to the constructor.
        Assert.Same(Host.FindByText("Which planet is known as the red one?"), label);
    }

    [Fact]
    public void The_layout_is_kept_until_text_style_or_width_change()
    {
        var label = Screen.AddChild(new Label("Title", "Daily challenge") { SizeDelta = new Vector2(600, 100) });
        var first = label.TextBlock;
        Host.Step(3);
        // Passing frames alone must not cause a new layout.
        Assert.Same(first, label.TextBlock);

        label.SizeDelta = new Vector2(200, 100);
        Assert.NotSame(first, label.TextBlock);
        Assert.True(label.Lines.Count > 1);

        var narrow = label.TextBlock;
        // Colour moves no glyph, but a new block is still expected, so the layout depends on the
        // whole style and not just on what affects size.
        label.Color = SKColors.Gold;
        Assert.NotSame(narrow, label.TextBlock);
    }

    [Fact]
    public void A_label_draws_its_text_inside_its_rectangle()
    {
        Screen.AddChild(At(new Label("Big", "████") { Style = new TextStyle(120, SKColors.White), HAlign = HorizontalAlign.Center, VAlign = VerticalAlign.Middle }, new Vector2(540, 400), new Vector2(700, 200)));

        using var frame = Host.Render();

        Assert.True(frame.GetPixel(540, 400).Red > 200);
        // The rectangle spans y 300 to 500, so this point lies 100 units above it and must stay
        // dark.
        Assert.True(frame.GetPixel(540, 200).Red < 30);
    }
}
