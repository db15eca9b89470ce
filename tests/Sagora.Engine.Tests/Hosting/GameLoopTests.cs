/*
 * Drives the game loop through the headless host and checks when it asks for a redraw, in which
 * order it calls handlers and components, and how pause, quit and exceptions reach them. Small
 * private components attached to nodes stand in for game code; Recorder writes its calls into a
 * list shared with the test, so the list shows order as well as count. The letterbox test stands
 * apart and checks pure arithmetic without stepping.
 */
using System.Numerics;
using Sagora.Engine.Animation;
using Sagora.Engine.Hosting;
using Sagora.Engine.Platform;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using SkiaSharp;

namespace Sagora.Engine.Tests.Hosting;

public class GameLoopTests : EngineTest
{
    [Fact]
    public void A_still_scene_needs_no_redraw_and_any_visible_change_asks_for_one()
    {
        var panel = Screen.AddChild(new Image("Panel") { Color = SKColors.Navy, CornerRadius = 30, ShadowColor = SKColors.Black });
        panel.AddChild(new Label("Title", "Still <color=#FFD700>life</color>"));
        // A component whose Update runs but changes nothing must not count as a visible change.
        panel.AddComponent(new Idle());
        Host.Step();
        // Rendering settles the pending redraw, so it has to come before a check that none is
        // needed; the using block just disposes the result.
        using (Host.Render())
        {
        }

        Host.Step(30);
        Assert.False(Host.Loop.NeedsRedraw);

        // Assigning the colour it already has is no change, so no redraw is asked for.
        panel.Color = SKColors.Navy;
        Assert.False(Host.Loop.NeedsRedraw);
        panel.Color = SKColors.Teal;
        Assert.True(Host.Loop.NeedsRedraw);

        using (Host.Render())
        {
        }

        panel.DoFade(0.5f, 0.2f);
        Host.Step();
        Assert.True(Host.Loop.NeedsRedraw);
        // This outlasts the 0.2 s fade; the render after it takes in the last change, and from
        // then on the scene is still again.
        Host.StepSeconds(0.5);
        using (Host.Render())
        {
        }

        Host.Step(10);
        Assert.False(Host.Loop.NeedsRedraw);
    }

    [Fact]
    public void Frame_handlers_run_before_updates_and_late_handlers_after_late_updates()
    {
        var calls = new List<string>();
        // A named local function, because removal needs a delegate equal to the one added. The
        // late handler stays registered and shows up again in the second frame.
        void Early() => calls.Add("frame handler");
        Host.Loop.AddFrameHandler(Early);
        Host.Loop.AddLateFrameHandler(() => calls.Add("late handler"));
        Screen.AddChild(new Node("Node")).AddComponent(new Recorder(calls));

        Host.Step();
        Host.Loop.RemoveFrameHandler(Early);
        Host.Step();

        Assert.Equal(["frame handler", "update", "late update", "late handler", "update", "late update", "late handler"], calls);
        Assert.Equal(0, Host.Loop.FrameHandlerCount);
    }

    [Fact]
    public void Pause_resume_and_quit_reach_every_component_quit_only_once()
    {
        var calls = new List<string>();
        Screen.AddChild(new Node("A")).AddComponent(new Recorder(calls));
        // The second recorder sits under the persistent root, so the calls must reach beyond the
        // screen's nodes.
        Host.Tree.PersistentRoot.AddChild(new Node("B")).AddComponent(new Recorder(calls));
        Host.Step();
        // Drops the update entries of the first frame so that the list holds just the pause and
        // quit calls.
        calls.Clear();

        Host.Loop.Pause();
        Host.Loop.Pause();
        Host.Loop.Resume();
        Host.Loop.Quit();
        Host.Loop.Quit();

        // Two recorders give two entries per event, so the repeated Pause and Quit added nothing.
        Assert.Equal(["pause True", "pause True", "pause False", "pause False", "quit", "quit"], calls);
        Assert.True(Host.Loop.QuitRequested);
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_frame_goes_on_when_exceptions_are_caught()
    {
        Host.Loop.CatchExceptions = true;
        var calls = new List<string>();
        Screen.AddChild(new Node("Broken")).AddComponent(new Throwing());
        // Added after the throwing node, so its recorded update shows that the frame went on past
        // the exception.
        Screen.AddChild(new Node("Fine")).AddComponent(new Recorder(calls));

        Host.Step();

        Assert.Contains("update", calls);
        Assert.Contains(LogSink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Throwing on 'Broken'") && l.Message.Contains("boom"));
    }

    /// <summary>
    /// The scale is the smaller of the two ratios. For 1000 x 960 that is 960 / 1920 = 0.5, so the
    /// canvas is 540 wide and (1000 - 540) / 2 = 230 is left on each side.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1000, 960, 0.5f, 230f, 0f)]
    [InlineData(540, 1200, 0.5f, 0f, 120f)]
    public void The_letterbox_fits_the_canvas_and_centres_it(int width, int height, float scale, float offsetX, float offsetY)
    {
        var box = Letterbox.Fit(new Vector2(1080, 1920), width, height);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(offsetX, box.OffsetX);
        Assert.Equal(offsetY, box.OffsetY);
        // Mapping back takes off the offset and then divides by the scale: (500 - 230) / 0.5 =
        // 540.
        Assert.Equal(new Vector2(540, 960), box.ToCanvas(new Vector2(width / 2f, height / 2f)));
    }

    private sealed class Idle : Component
    {
        protected internal override void Update()
        {
        }
    }

    private sealed class Throwing : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Recorder(List<string> calls) : Component
    {
        protected internal override void Update() => calls.Add("update");

        protected internal override void LateUpdate() => calls.Add("late update");

        protected internal override void OnApplicationPause(bool paused) => calls.Add($"pause {paused}");

        protected internal override void OnApplicationQuit() => calls.Add("quit");
    }
}
