/*
 * Drives a ScrollView through the test host with pointer, wheel and property input, then checks
 * where the content ends up and which rows were clicked. xUnit builds a new instance for each test
 * case, so each starts with the list at its top and no clicks recorded. The content's Y offset
 * grows from 0 at the top to 2400 at the bottom (3000 of rows less the 600 window), while the
 * normalized position runs the other way, from 1 to 0.
 */
using System.Numerics;
using Sagora.Engine.Widgets;

namespace Sagora.Engine.Tests.Widgets;

public class ScrollViewTests : EngineTest
{
    private static readonly Vector2 ViewCentre = new(540, 960);
    private readonly ScrollView _view;
    private readonly List<string> _clicks = [];

    public ScrollViewTests()
    {
        // a 600-high window onto a 3000-high list of 100-high rows
        _view = Screen.AddChild(At(new ScrollView("List"), ViewCentre, new Vector2(800, 600)));
        var rows = new VerticalLayout("Rows") { FitToContent = true, StretchChildren = true };
        ScrollView.PlaceContent(rows);
        _view.Content = rows;
        for (int i = 0; i < 30; i++)
        {
            // A fresh local per pass gives each handler its own name; building it from i inside
            // the handler would record Row30 for every row.
            string name = $"Row{i}";
            rows.AddChild(new Button(name) { SizeDelta = new Vector2(0, 100) }).OnClick += () => _clicks.Add(name);
        }

        Host.Step();
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(12f, true)]
    [InlineData(60f, false)]
    public void A_press_is_a_tap_until_it_moves_past_the_drag_threshold(float moveUp, bool clicks)
    {
        var row = Host.Get("Row4");
        var start = row.WorldCenter;

        Host.Drag(start, start - new Vector2(0, moveUp), frames: 4);

        Assert.Equal(clicks ? ["Row4"] : [], _clicks);
        // A tap must leave the list exactly at its top, so the click and the movement are checked
        // as opposites.
        Assert.Equal(clicks, _view.VerticalNormalizedPosition == 1f);
    }

    [Fact]
    public void Dragging_moves_the_content_and_it_glides_on_after_release()
    {
        Host.Drag(ViewCentre, ViewCentre - new Vector2(0, 400), frames: 8);
        // the finger moved 400; one frame of gliding follows the release
        float released = _view.Content.AnchoredPosition.Y;
        Assert.InRange(released, 390f, 480f);

        Host.StepSeconds(0.3);
        float glided = _view.Content.AnchoredPosition.Y;
        Assert.True(glided > released + 20, $"expected the list to glide on from {released}, it is at {glided}");

        Host.StepSeconds(3);
        Assert.Equal(Vector2.Zero, _view.Velocity);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void Pulled_past_its_start_the_content_springs_back()
    {
        Host.Loop.PointerDown(ViewCentre);
        Host.Step();
        for (int i = 1; i <= 5; i++)
        {
            Host.Loop.PointerMove(ViewCentre + new Vector2(0, 60 * i));
            Host.Step();
        }

        // rubber band: the content follows less than the finger
        float pulled = _view.Content.AnchoredPosition.Y;
        // The finger ends 300 below its start, so the content must move visibly yet lag behind it;
        // a negative Y is past the start.
        Assert.InRange(pulled, -299f, -20f);

        Host.Loop.PointerUp(ViewCentre + new Vector2(0, 300));
        Host.StepSeconds(1);
        Assert.Equal(0f, _view.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void The_wheel_and_the_normalized_position_scroll_within_the_limits()
    {
        Host.Loop.Wheel(ViewCentre, -2);
        Host.Step();
        // Two notches give 240, so one is worth 120.
        Assert.Equal(240f, _view.Content.AnchoredPosition.Y, 1);

        _view.VerticalNormalizedPosition = 0;
        Assert.Equal(2400f, _view.Content.AnchoredPosition.Y, 1);

        Host.Loop.Wheel(ViewCentre, -5);
        Host.Step();
        Assert.Equal(2400f, _view.Content.AnchoredPosition.Y, 1);

        Host.Loop.Wheel(ViewCentre, 100);
        Host.Step();
        Assert.Equal(1f, _view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_window_cannot_be_tapped()
    {
        // Row7 lies below the 600-high window until the list scrolls
        var row = Host.Get("Row7");
        Host.TapAt(row.WorldCenter);
        // Scrolled down by 400, Row7's centre goes from 750 to 350 below the window's top, inside
        // its 600. The single entry asserted below shows that the first tap missed.
        _view.VerticalNormalizedPosition = 1f - (400f / 2400f);
        Host.Step();
        Host.Tap(row);

        Assert.Equal(["Row7"], _clicks);
    }
}
