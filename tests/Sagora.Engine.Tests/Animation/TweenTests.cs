/*
 * Checks tweens end to end against a headless host: a Do... call on a node starts a tween, chained
 * setters configure it, and stepping the host advances it. Each test then reads the node's
 * property, the callback counters or the counts on Host.Loop.Tweens. Game time moves only through
 * the step calls, so the expected values come from elapsed time over duration. Tests that check a
 * value midway mostly set Ease.Linear, which makes that value a plain fraction.
 */
using System.Numerics;
using Sagora.Engine.Animation;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;

namespace Sagora.Engine.Tests.Animation;

public class TweenTests : EngineTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no tween or property value
    /// carries over on this node.
    /// </summary>
    private readonly Node _node;

    public TweenTests()
    {
        _node = Screen.AddChild(new Node("Target"));
    }

    [Fact]
    public void A_move_plays_its_duration_lands_on_the_end_value_and_goes_back_to_the_pool()
    {
        int completed = 0;
        _node.DoMove(new Vector2(300, -100), 0.5f).SetEase(Ease.Linear).OnComplete(() => completed++);

        // Half of the 0.5 s has passed, so the node is halfway: 300 / 2 and -100 / 2.
        Host.StepSeconds(0.25);
        Assert.Equal(new Vector2(150, -50), _node.AnchoredPosition);

        // This step runs 0.25 s past the end, which shows that the value stops at its target and
        // completion fires once.
        Host.StepSeconds(0.5);
        Assert.Equal(new Vector2(300, -100), _node.AnchoredPosition);
        Assert.Equal(1, completed);
        Assert.Equal(0, Host.Loop.Tweens.ActiveCount);
        Assert.Equal(1, Host.Loop.Tweens.PooledCount);
    }

    [Fact]
    public void A_delay_holds_the_start_value_until_it_is_over()
    {
        _node.Opacity = 1;
        _node.DoFade(0, 0.2f).SetDelay(0.5f).SetEase(Ease.Linear);

        Host.StepSeconds(0.5);
        Assert.Equal(1f, _node.Opacity, 3);
        // The delay used up the first 0.5 s; 0.1 s of the 0.2 s fade leaves opacity at one half.
        Host.StepSeconds(0.1);
        Assert.Equal(0.5f, _node.Opacity, 2);
    }

    [Fact]
    public void A_new_tween_on_the_same_property_replaces_the_old_one_but_not_others()
    {
        // Despite its name the list records completion of the old fade. That fade would have ended
        // at 1 s, inside the 1.25 s stepped here, so an empty list proves it was replaced.
        var killedOld = new List<string>();
        _node.DoFade(0, 1f).OnComplete(() => killedOld.Add("old fade completed"));
        _node.DoScale(2f, 0.5f).SetEase(Ease.Linear);
        Host.StepSeconds(0.25);

        _node.DoFade(1, 0.5f).SetEase(Ease.Linear);
        Host.StepSeconds(1);

        Assert.Empty(killedOld);
        Assert.Equal(1f, _node.Opacity);
        Assert.Equal(new Vector2(2, 2), _node.Scale);
    }

    [Fact]
    public void A_tween_dies_with_its_node_without_callbacks()
    {
        bool called = false;
        _node.DoMoveX(500, 1f).OnComplete(() => called = true).OnKill(() => called = true);
        Host.StepSeconds(0.2);

        _node.Destroy();
        // Together with the 0.2 s before, this passes the tween's 1 s, so a tween that outlived
        // its node would have called back by now.
        Host.StepSeconds(1.5);

        Assert.False(called);
        Assert.Equal(0, Host.Loop.Tweens.ActiveCount);
    }

    /// <summary>
    /// Each round lasts 0.5 s. At 0.75 s both types are halfway through round two, at 50; at 1.0 s
    /// Yoyo is back at 0 while Restart stands at 100.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 0.75, 50f)]
    [InlineData(LoopType.Yoyo, 1.0, 0f)]
    [InlineData(LoopType.Restart, 0.75, 50f)]
    [InlineData(LoopType.Restart, 1.0, 100f)]
    public void Loops_restart_or_go_back_and_forth(LoopType loopType, double seconds, float x)
    {
        int rounds = 0;
        _node.DoMoveX(100, 0.5f).SetEase(Ease.Linear).SetLoops(2, loopType).OnStepComplete(() => rounds++);

        Host.StepSeconds(seconds);

        Assert.Equal(x, _node.AnchoredPosition.X, 2);
        Assert.Equal(seconds >= 1.0 ? 2 : 1, rounds);
    }

    [Theory]
    [InlineData(false, 25f, 0)]
    [InlineData(true, 100f, 1)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end_and_completes(bool complete, float x, int completions)
    {
        int completed = 0;
        int killed = 0;
        var tween = _node.DoMoveX(100, 1f).SetEase(Ease.Linear).OnComplete(() => completed++).OnKill(() => killed++);
        Host.StepSeconds(0.25);

        // At 0.25 s of 1 s X is 25. A plain kill leaves it there, a completing one jumps to 100
        // and calls OnComplete; OnKill runs once either way.
        tween.Kill(complete);
        Host.StepSeconds(0.5);

        Assert.Equal(x, _node.AnchoredPosition.X, 2);
        Assert.Equal(completions, completed);
        Assert.Equal(1, killed);
    }

    [Fact]
    public void An_endless_yoyo_killed_with_completion_ends_at_the_end_of_its_round()
    {
        var tween = _node.DoMoveX(100, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        Host.StepSeconds(0.6); // going back in round two

        // At 0.6 s the tween is 0.1 s into its way back, and that round ends at the start value,
        // so completing gives 0 and not 100.
        tween.Kill(complete: true);

        Assert.Equal(0f, _node.AnchoredPosition.X, 2);
    }

    [Fact]
    public void Rotation_takes_the_short_way_unless_told_otherwise()
    {
        var other = Screen.AddChild(new Node("Spinner"));
        // From 350 to 10 the short way is 20 degrees forward. The angle is not wrapped, so it ends
        // at 370. The spinner's FastBeyond360 keeps the full turn and passes -180 at half time.
        _node.Rotation = 350;
        _node.DoRotate(10, 0.2f);
        other.DoRotate(-360, 0.2f, RotateMode.FastBeyond360).SetEase(Ease.Linear);

        Host.StepSeconds(0.1);
        Assert.InRange(_node.Rotation, 350f, 370f);
        Assert.Equal(-180f, other.Rotation, 1);

        Host.StepSeconds(0.2);
        Assert.Equal(370f, _node.Rotation, 2);
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_game_is_paused_and_scaled_ones_wait()
    {
        var clock = Screen.AddChild(new Node("Clock"));
        _node.DoFade(0, 0.5f);
        clock.DoFade(0, 0.5f).SetUpdate(unscaledTime: true);

        Host.Loop.Pause();
        // One second is twice the fade's length, enough for the unscaled fade to finish while the
        // scaled one has not moved.
        Host.StepSeconds(1);

        Assert.Equal(1f, _node.Opacity);
        Assert.Equal(0f, clock.Opacity);
    }

    [Fact]
    public void A_path_passes_through_its_points_and_a_bezier_ends_at_its_end()
    {
        // Both legs are 100 long, so a linear run is exactly at the corner after half the time.
        var path = _node.DoPath([new Vector2(100, 0), new Vector2(100, 100)], 1f, PathType.Linear).SetEase(Ease.Linear);
        Host.StepSeconds(0.5);
        Assert.Equal(new Vector2(100, 0), _node.AnchoredPosition);
        Host.StepSeconds(0.6);
        Assert.Equal(new Vector2(100, 100), _node.AnchoredPosition);

        var flier = Screen.AddChild(new Node("Flier"));
        flier.DoBezier(new Vector2(0, 300), new Vector2(300, 300), new Vector2(300, 0), 0.5f);
        Host.StepSeconds(0.25);
        // The default ease is in force here, so the test asks for a loose bound and not an exact
        // height.
        Assert.True(flier.AnchoredPosition.Y > 100, "the curve bulges towards its control points");
        Host.StepSeconds(0.5);
        Assert.Equal(300f, flier.AnchoredPosition.X, 2);
        Assert.Equal(0f, flier.AnchoredPosition.Y, 2);
        Assert.False(path.IsActive);
    }

    [Fact]
    public void Value_tweens_hand_each_value_to_their_callback()
    {
        var seen = new List<int>();
        Tweens.Int(0, 1000, 0.5f, seen.Add).SetEase(Ease.Linear);

        Host.StepSeconds(1);

        Assert.Equal(1000, seen[^1]);
        Assert.Equal(seen.Order(), seen);
        // Some 29 values in half a second means the callback runs about every 17 ms, not just once
        // at the end.
        Assert.True(seen.Count >= 29);
    }
}
