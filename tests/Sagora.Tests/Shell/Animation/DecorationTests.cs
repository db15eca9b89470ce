/*
 * Exercises the shell's small decorative components, along with the layout root's match rule, a
 * button's click sound and the lifting of an element above a dialog's mask. Most tests attach a
 * component to a node under Screen, step simulated time through Host and compare the node with
 * values that follow from the component's settings. Several go on from the state their earlier
 * steps left, so the order of steps and checks matters.
 */
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Shell;
using Sagora.Shell.Animation;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Dialogs;
using SkiaSharp;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Shell.Animation;

[Collection(GameStateCollection.Name)]
public sealed class DecorationTests : ShellTest
{
    [Fact]
    public void A_shine_sweeps_fading_in_and_out_jumps_back_and_sweeps_again_after_its_pause()
    {
        var shine = Screen.AddChild(new Image("Shine") { Color = SKColors.White });
        Screen.AddChild(new Node("Host")).AddComponent(new saoguang
        {
            guan = shine,
            Startposition = new Vector2(-400, 0),
            endposition = new Vector2(400, 0),
            finishtime = 1f,
            delay = 0.5f,
            Alpha = true,
        });

        Assert.Equal(0, shine.Color.Alpha);
        // Halfway through the one-second sweep the shine is near full strength; the wide range for
        // x leaves the easing open.
        Host.StepSeconds(0.5);
        Assert.InRange(shine.AnchoredPosition.X, -100, 300);
        Assert.InRange(shine.Color.Alpha, 240, 255);
        // Now 1.25 s in: the sweep is over and the 0.5 s pause still runs, so the shine waits
        // unseen at its start.
        Host.StepSeconds(0.75);
        Assert.Equal(new Vector2(-400, 0), shine.AnchoredPosition);
        Assert.Equal(0, shine.Color.Alpha);
        // At 1.75 s the pause has been over for a quarter of a second.
        Host.StepSeconds(0.5);
        Assert.True(shine.AnchoredPosition.X > -400, "the second sweep has begun");
    }

    [Fact]
    public void The_glow_rings_pulse_one_after_another_and_the_light_spins_evenly()
    {
        var rings = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            rings[i] = Screen.AddChild(new Image("Ring" + i) { Color = SKColors.Gold });
        }

        var light = Screen.AddChild(new Node("Light"));
        var decor = Screen.AddChild(new Node("Decor"));
        decor.AddComponent(new OutLight { rects = rings, imgs = rings });
        decor.AddComponent(new DesignManger { testLight = light });

        Host.StepSeconds(1.0);
        // The rings start in turn, so after one second the first has grown most, the second less
        // and the third not at all. They fade as they grow, which makes the first fainter than the
        // second.
        Assert.True(rings[0].Scale.Y > 1.1f);
        Assert.True(rings[1].Scale.Y > 1f && rings[1].Scale.Y < rings[0].Scale.Y);
        Assert.Equal(Vector2.One, rings[2].Scale);
        Assert.True(rings[0].Color.Alpha < rings[1].Color.Alpha);

        Host.StepSeconds(4.0);
        // A quarter turn in 5 s is 18 degrees a second, so 20 s more make one full turn and bring
        // back the same reading, -90 and not -450.
        Assert.Equal(-90f, light.Rotation, 0);
        Host.StepSeconds(20.0);
        Assert.Equal(-90f, light.Rotation, 0);
    }

    [Fact]
    public void A_scrolling_texture_wraps_round_at_its_speed()
    {
        var frame = Screen.AddChild(new Node("Frame") { SizeDelta = new Vector2(400, 100) });
        var texture = frame.AddChild(new Image("Flow") { Color = SKColors.Gold, SizeDelta = new Vector2(400, 100) });
        texture.AddComponent(new ScrollImage { scrollSpeed = 0.5f });

        Host.StepSeconds(3.0);
        var scroll = texture.GetComponent<ScrollImage>()!;
        // Three seconds at 0.5 make 1.5 widths, which wraps to 0.5. On a width of 400 that moves
        // the image to -200, and its copy follows one width behind at 200. The frame must clip, or
        // both would show outside it.
        Assert.Equal(0.5f, scroll.Offset, 2);
        Assert.Equal(-200f, texture.AnchoredPosition.X, 0);
        Assert.Equal(200f, frame.Find("Flow (wrap)")!.AnchoredPosition.X, 0);
        Assert.True(frame.ClipChildren);
    }

    /// <summary>
    /// The ratio of width to height decides, not the pixel count, as 540 by 960 shows. Ratios up to
    /// 0.5625 match the width and give 0; 1080 by 1800, at 0.6, already matches the height and
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(540, 960, 0f)]
    [InlineData(1080, 2400, 0f)]
    [InlineData(1080, 1800, 1f)]
    [InlineData(1920, 1080, 1f)]
    public void The_layout_root_matches_width_on_portrait_screens_and_height_on_wider_ones(float width, float height, float match)
    {
        CanvasMatch.ScreenSize = new Vector2(width, height);
        var canvas = Screen.AddChild(new Node("Canvas")).AddComponent(new CanvasMatch());

        Assert.Equal(match, canvas.matchWidthOrHeight);
    }

    [Fact]
    public void A_button_with_a_click_sound_plays_it_on_every_tap()
    {
        var device = new RecordingAudioDevice(SdlAudioDevice.Silent(PlatformServices.Resources, PlatformServices.Log, () => TimeSpan.Zero));
        PlatformServices.Audio = device;
        GameData.Sound = true;
        var button = Screen.AddChild(new Button("Play") { SizeDelta = new Vector2(300, 120) });
        button.AddComponent(new AFXButton { UIAFXType = UIAFX.play_click });
        Host.Step();

        Host.Tap(button);
        Host.Tap(button);

        // Only clips whose name ends in "play" are counted, so another sound would not upset the
        // result.
        Assert.Equal(2, device.Plays.Count(p => p.Clip.EndsWith("play", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_element_lifted_above_the_mask_is_drawn_over_it_and_takes_taps_only_with_its_raycaster()
    {
        UseTemplate(DialogType.Guide, new TestDialogTemplate<TestDialog>("Guide"));
        var dialogs = DialogManager.AddTo(Screen);
        int taps = 0;
        var back = Screen.AddChild(new Button("Back") { Color = SKColors.White, SizeDelta = new Vector2(120, 120), AnchoredPosition = new Vector2(-440, 840) });
        back.OnClick += () => taps++;
        dialogs.Show(DialogType.Guide);
        Host.StepSeconds(0.4);

        // One above the dialog layer is enough to be drawn over the mask, but without a raycaster
        // the mask still takes the tap.
        Guide.SetCanvas(back, DialogManager.LayerSortOrder + 1);
        Host.Tap(back);
        Assert.Equal(0, taps);
        using (var frame = Host.Render())
        {
            var centre = back.WorldCenter;
            Assert.Equal(SKColors.White, frame.GetPixel((int)centre.X, (int)centre.Y));
        }

        Guide.SetCanvasAndGR(back, DialogManager.LayerSortOrder + 1);
        Host.Tap(back);
        Assert.Equal(1, taps);

        // Takes back both the lift and the raycaster, so the tap count stays at 1 and the button
        // is drawn under the mask again.
        Guide.CancelCanvasAndGR(back);
        Host.Tap(back);
        Assert.Equal(1, taps);
        using (var frame = Host.Render())
        {
            var centre = back.WorldCenter;
            // The button is white, with a red value of 255, so a value under 100 can only come
            // from something dark drawn over it.
            Assert.True(frame.GetPixel((int)centre.X, (int)centre.Y).Red < 100, "back under the mask, darkened");
        }
    }
}
