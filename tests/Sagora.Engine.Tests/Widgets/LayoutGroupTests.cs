/*
 * Checks where the vertical, horizontal and grid groups put their children and how they size
 * themselves to fit. Children are added first and Host.Step then lets the group arrange them, so
 * positions are read only after a step. Expected places are worked out from the group's own
 * CanvasBounds, which keeps the checks independent of where a resized group ends up.
 */
using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;

namespace Sagora.Engine.Tests.Widgets;

public class LayoutGroupTests : EngineTest
{
    [Fact]
    public void A_vertical_group_stacks_from_the_top_and_fits_its_height()
    {
        var group = Screen.AddChild(At(new VerticalLayout("Column") { Spacing = 10, Padding = new Padding(20, 20, 30, 40), FitToContent = true, Alignment = ChildAlignment.UpperCenter }, new Vector2(540, 960), new Vector2(500, 10)));
        var a = group.AddChild(new Node("A") { SizeDelta = new Vector2(200, 100) });
        var hidden = group.AddChild(new Node("Hidden") { SizeDelta = new Vector2(200, 999), Active = false });
        var b = group.AddChild(new Node("B") { SizeDelta = new Vector2(460, 50) });
        Host.Step();

        // Top padding 30, A 100, gap 10, B 50 and bottom padding 40 make 230. The hidden child
        // adds neither its 999 nor a gap, and the starting height of 10 is replaced.
        Assert.Equal(30 + 100 + 10 + 50 + 40, group.Size.Y);
        var top = group.CanvasBounds.Top;
        Assert.Equal(new Vector2(540, top + 30 + 50), a.WorldCenter);
        Assert.Equal(new Vector2(540, top + 30 + 100 + 10 + 25), b.WorldCenter);

        // showing a child or resizing one re-arranges the group
        hidden.Active = true;
        hidden.SizeDelta = new Vector2(200, 20);
        Host.Step();
        // The shown child adds its 20 and a second gap of 10, so 230 becomes 260.
        Assert.Equal(30 + 100 + 10 + 20 + 10 + 50 + 40, group.Size.Y);
    }

    /// <summary>
    /// The row is 160 + 20 + 180 = 360 wide and the padding leaves 960 of the 1000, so 600 is free.
    /// The first child starts at 20 on the left, at 20 + 300 in the middle and at 20 + 600 on the
    /// right.
    /// </summary>
    [Theory]
    [InlineData(ChildAlignment.MiddleLeft, 20f)]
    [InlineData(ChildAlignment.MiddleCenter, 320f)]
    [InlineData(ChildAlignment.MiddleRight, 620f)]
    public void A_horizontal_group_aligns_its_row_within_its_width(ChildAlignment alignment, float firstLeft)
    {
        var group = Screen.AddChild(At(new HorizontalLayout("Row") { Spacing = 20, Padding = new Padding(20, 20, 0, 0), Alignment = alignment }, new Vector2(500, 500), new Vector2(1000, 200)));
        var first = group.AddChild(new Node("First") { SizeDelta = new Vector2(160, 100) });
        var second = group.AddChild(new Node("Second") { SizeDelta = new Vector2(180, 100) });
        Host.Step();

        float groupLeft = group.CanvasBounds.Left;
        Assert.Equal(groupLeft + firstLeft, first.CanvasBounds.Left, 2);
        Assert.Equal(first.CanvasBounds.Right + 20, second.CanvasBounds.Left, 2);
        // The alignments tested are all middle ones, so the children sit on the group's centre
        // line at y 500.
        Assert.Equal(500f, first.WorldCenter.Y, 2);
    }

    [Fact]
    public void A_grid_fills_rows_of_equal_cells_and_fits_the_rows()
    {
        var grid = Screen.AddChild(At(new GridLayout("Keys") { CellSize = new Vector2(100, 80), Spacing = 10, RowSpacing = 20, Columns = 3, FitToContent = true }, new Vector2(540, 960), new Vector2(320, 10)));
        for (int i = 0; i < 7; i++)
        {
            grid.AddChild(new Node($"Key{i}"));
        }

        Host.Step();

        // Seven keys in three columns need three rows, the last with one key: 240 for the cells
        // and 40 for the two gaps.
        Assert.Equal((3 * 80) + (2 * 20), grid.Size.Y);
        var origin = new Vector2(grid.CanvasBounds.Left, grid.CanvasBounds.Top);
        Assert.Equal(origin + new Vector2(50, 40), Host.Get("Key0").WorldCenter);
        // Columns are 110 apart, a cell of 100 and a gap of 10, so the third one's centre is at
        // 220 + 50. Rows are 100 apart, which puts Key6 at 200 + 40 in the first column.
        Assert.Equal(origin + new Vector2(110 + 110 + 50, 40), Host.Get("Key2").WorldCenter);
        Assert.Equal(origin + new Vector2(50, 200 + 40), Host.Get("Key6").WorldCenter);
        // The keys were added without a size; the grid gives them that of its cells.
        Assert.Equal(new Vector2(100, 80), Host.Get("Key6").Size);
    }
}
