/*
 * Drives a button as a player would, through pointer events on the loop, and checks both its state
 * and its pixels. Each event is followed by a host step before the state is read. The second test
 * renders the same button plain, with a key hint and disabled, and reads colours from the frames.
 * Its order matters, because disabling the button darkens all of its face.
 */
using System.Numerics;
using Sagora.Engine.Widgets;

namespace Sagora.Engine.Tests.Widgets;

public class ButtonTests : EngineTest
{
    [Fact]
    public void Hover_highlights_a_press_shrinks_and_click_handlers_run_in_order()
    {
        var calls = new List<string>();
        var button = Screen.AddChild(ButtonAt("Play", new Vector2(540, 960), new Vector2(400, 160), () => calls.Add("first")));
        button.OnClick += () => calls.Add("second");
        Assert.Equal(2, button.ClickListenerCount);

        Host.Loop.PointerMove(new Vector2(540, 960));
        Host.Step();
        Assert.True(button.IsHovered);

        Host.Loop.PointerDown(new Vector2(540, 960));
        Host.Step();
        Assert.True(button.IsPressed);
        // Size keeps the full 400 while CanvasBounds shows the scale. The two asserts place the
        // drawn width between the pressed size, give or take one unit, and the full width.
        Assert.True(button.Size.X * button.PressedScale < button.CanvasBounds.Width + 1);
        Assert.True(button.CanvasBounds.Width < 400);

        Host.Loop.PointerUp(new Vector2(540, 960));
        Host.Step();
        Assert.Equal(["first", "second"], calls);
        Assert.Equal(400f, button.CanvasBounds.Width, 2);

        Host.Loop.PointerMove(new Vector2(10, 10));
        Host.Step();
        Assert.False(button.IsHovered);
    }

    [Fact]
    public void A_disabled_button_draws_faded_and_a_key_hint_marks_its_corner()
    {
        var button = Screen.AddChild(ButtonAt("Answer", new Vector2(540, 960), new Vector2(400, 160), () => { }));
        button.Color = SkiaSharp.SKColors.White;
        // Taken before the hint is set: on a white button the corner must have no dark pixels, so
        // those counted later come from the hint.
        int plainCorner = DarkPixelsInTopRightCorner();

        button.KeyHint = "1";
        int hintedCorner = DarkPixelsInTopRightCorner();

        button.Interactable = false;
        using var frame = Host.Render();

        Assert.Equal(0, plainCorner);
        Assert.True(hintedCorner > 100, $"{hintedCorner} dark pixels in the corner");
        // half-transparent white over the black canvas
        Assert.InRange(frame.GetPixel(480, 960).Red, 120, 135);
    }

    // the button spans x 340..740 and y 880..1040
    private int DarkPixelsInTopRightCorner()
    {
        // Renders anew on each call, so the count reflects the button as it is at that moment.
        using var frame = Host.Render();
        int dark = 0;
        // Covers 80 by 60 pixels inside the top right corner, 4800 in all, of which the hint must
        // darken more than 100.
        for (int x = 660; x < 740; x++)
        {
            for (int y = 880; y < 940; y++)
            {
                if (frame.GetPixel(x, y).Red < 200)
                {
                    dark++;
                }
            }
        }

        return dark;
    }
}
