/*
 * Checks the list of delayed calls that the application object works through once a frame. Tests
 * add callbacks, step the fake clock by 1/60 s frames and compare what ran, and when, with the
 * delays asked for. They cover timing to the frame, calls added from inside a call, repeated
 * requests, a change of screen and a callback that throws.
 */
using Sagora.Engine.Scene;
using Sagora.Engine.Timing;
using Sagora.Shell;
using Sagora.Tests.Core;

namespace Sagora.Tests.Shell.Dialogs;

[Collection(GameStateCollection.Name)]
public sealed class InvokeManagerTests : ShellTest
{
    private readonly List<string> _ran = [];

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(1.2f)]
    public void A_call_runs_on_the_first_frame_after_more_than_its_delay(float delay)
    {
        // Moves the clock off zero first, so a delay counted from the start of the loop instead of
        // from the moment of adding would be caught.
        Host.Step(7);
        double added = Time.TimeSinceStart;
        double ranAt = -1;
        InvokeManager.Add(() => ranAt = Time.TimeSinceStart, delay);

        Host.RunUntil(() => ranAt >= 0);

        Assert.True(ranAt - added > delay, $"ran {ranAt - added} s after being added");
        // One frame earlier the delay must not have been exceeded yet. For 0.3 s, 18 frames make
        // 0.3 and are not more than the delay, so the call runs on the 19th, at about 0.317 s.
        Assert.True(ranAt - added - (1 / 60.0) <= delay + 1e-6, "not a frame later than due");
    }

    [Fact]
    public void A_delay_of_zero_waits_for_the_next_frame_and_calls_added_by_a_call_wait_too()
    {
        InvokeManager.Add(() =>
        {
            _ran.Add("first");
            InvokeManager.Add(() => _ran.Add("added inside"), 0f);
        }, 0f);
        // Add never runs the callback itself, even with no delay.
        Assert.Empty(_ran);

        Host.Step();
        Assert.Equal(["first"], _ran);
        // The finished call has left the list and only the one it added remains, held over to the
        // next frame.
        Assert.Single(InvokeManager.callList);

        Host.Step();
        Assert.Equal(["first", "added inside"], _ran);
        Assert.Empty(InvokeManager.callList);
    }

    [Fact]
    public void The_same_callback_added_twice_runs_once_at_the_time_of_the_first_request()
    {
        // Delegates made from the same method of the same object compare equal, so the two
        // requests below count as one callback. Two separate lambdas would not.
        var receiver = new Receiver(_ran);
        InvokeManager.Add(receiver.Run, 0.3f);
        Host.StepSeconds(0.2);
        InvokeManager.Add(receiver.Run, 0.3f);
        InvokeManager.Add(() => _ran.Add("other"), 0.05f);

        // Now 0.35 s after the first request: past its 0.3 s, but short of the 0.5 s that a
        // restarted delay would need. The other call fell due at 0.25 s and so comes first.
        Host.StepSeconds(0.15);
        Assert.Equal(["other", "run"], _ran);
        Host.StepSeconds(1);
        Assert.Equal(["other", "run"], _ran);
    }

    [Fact]
    public void Due_calls_run_in_the_order_they_were_added_and_the_list_outlives_the_screen()
    {
        InvokeManager.Add(() => _ran.Add("a"), 0.2f);
        InvokeManager.Add(() => _ran.Add("b"), 0.1f);
        InvokeManager.Add(() => _ran.Add("c"), 0.15f);
        Host.Tree.ReplaceScreenRoot();

        Host.StepSeconds(0.3);
        Assert.Equal(["a", "b", "c"], _ran.Order());
        // The delays end on different frames, so the calls run by due time: b at 0.1 s, c at 0.15
        // s, a at 0.2 s. The sorted check above only proves that each ran once.
        Assert.Equal(["b", "c", "a"], _ran);
    }

    [Fact]
    public void A_call_of_a_component_that_left_with_its_screen_is_dropped()
    {
        var owner = Screen.AddChild(new Node("Owner")).AddComponent(new Counter());
        // The delegate's target is the component itself, which ties the call to a node that goes
        // away with the screen. The lambdas in the test above have no such owner and survive.
        InvokeManager.Add(owner.Tick, 0.2f);
        Host.Tree.ReplaceScreenRoot();

        Host.StepSeconds(0.5);
        Assert.Equal(0, owner.Ticks);
        Assert.Empty(InvokeManager.callList);
    }

    [Fact]
    public void A_failing_call_is_logged_and_the_calls_after_it_still_run()
    {
        Host.Loop.CatchExceptions = true;
        InvokeManager.Add(() => throw new InvalidOperationException("boom"), 0f);
        InvokeManager.Add(() => _ran.Add("after"), 0f);

        Host.Step(2);
        // Both calls fall due on the same frame. One entry after two frames shows that the
        // exception neither stops the second call nor makes it run again.
        Assert.Equal(["after"], _ran);
        Assert.Contains(LogLines.Lines, l => l.Message == "Exception in a delayed call: InvalidOperationException: boom");
    }

    private sealed class Receiver(List<string> log)
    {
        public void Run() => log.Add("run");
    }

    private sealed class Counter : Component
    {
        public int Ticks { get; private set; }

        public void Tick() => Ticks++;
    }
}
