/*
 * Tests when coroutines resume, frame by frame, and what ends them. Each test starts steps on
 * _owner, a node on the screen, or directly on the loop's Coroutines, then moves the host on by
 * frames or seconds and compares what was written to _log. Entries often carry Time.FrameCount, so
 * they show the frame as well as the order. Waits is the usual body, one wait followed by one
 * entry, and Forever is for steps that only stopping can end.
 */
using System.Collections;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Engine.Timing;

namespace Sagora.Engine.Tests.Timing;

public class CoroutineTests : EngineTest
{
    private readonly List<string> _log = [];
    private readonly Node _owner;

    public CoroutineTests()
    {
        // xUnit makes a new instance of the class for each test, so the node and the log start
        // fresh every time.
        _owner = Screen.AddChild(new Node("Owner"));
    }

    [Fact]
    public void A_step_runs_to_its_first_wait_at_once_and_a_frame_wait_resumes_on_the_next_frame()
    {
        // The part before the first yield runs inside this call, so the log already has start@0
        // before any frame.
        _owner.StartCoroutine(Steps());
        Assert.Equal(["start@0"], _log);

        Host.Step();
        Host.Step();
        Assert.Equal(["start@0", "frame@1", "null@2"], _log);

        IEnumerator Steps()
        {
            _log.Add($"start@{Time.FrameCount}");
            yield return Wait.Frame;
            _log.Add($"frame@{Time.FrameCount}");
            yield return null;
            _log.Add($"null@{Time.FrameCount}");
        }
    }

    /// <summary>
    /// The host moves 1/60 s per frame, so 0.5 s is 30 frames and 0.25 s is 15. Zero seconds still
    /// costs one frame, as the step is not resumed within the call that started it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.25f, 15)]
    [InlineData(0f, 1)]
    public void Waiting_seconds_resumes_in_the_first_frame_after_that_much_game_time(float seconds, int frame)
    {
        // Stays -1 if the step does not resume within the 40 frames, which cannot match an
        // expected frame.
        int resumedAt = -1;
        _owner.StartCoroutine(Steps());

        Host.Step(40);

        Assert.Equal(frame, resumedAt);

        IEnumerator Steps()
        {
            yield return Wait.Seconds(seconds);
            resumedAt = Time.FrameCount;
        }
    }

    [Fact]
    public void Game_seconds_stand_still_while_paused_and_realtime_seconds_do_not()
    {
        _owner.StartCoroutine(Waits(Wait.Seconds(0.2f), "game"));
        _owner.StartCoroutine(Waits(Wait.SecondsRealtime(0.2f), "real"));
        Host.Loop.Pause();

        // Half a second is longer than both waits, so only the pause can be holding the game one
        // back.
        Host.StepSeconds(0.5);
        Assert.Equal(["real"], _log);

        Host.Loop.Resume();
        Host.StepSeconds(0.25);
        Assert.Equal(["real", "game"], _log);
    }

    [Fact]
    public void Until_and_while_check_their_condition_once_per_frame()
    {
        bool open = false;
        _owner.StartCoroutine(Waits(Wait.Until(() => open), "until"));
        _owner.StartCoroutine(Waits(Wait.While(() => !open), "while"));

        Host.Step(5);
        Assert.Empty(_log);

        open = true;
        Host.Step();
        Assert.Equal(["until", "while"], _log);
    }

    [Fact]
    public void End_of_frame_resumes_after_the_late_updates_of_the_same_frame()
    {
        _owner.AddComponent(new LateLogger(_log));
        _owner.StartCoroutine(Steps());

        Host.Step(2);

        // The second wait begins in frame 1 after its late updates, at the very point it waits
        // for. It must hold until frame 2 and not finish again at once.
        Assert.Equal(["late 1", "end 1", "late 2", "end again 2"], _log);

        IEnumerator Steps()
        {
            yield return Wait.EndOfFrame;
            _log.Add($"end {Time.FrameCount}");
            yield return Wait.EndOfFrame;
            _log.Add($"end again {Time.FrameCount}");
        }
    }

    [Fact]
    public void A_nested_step_runs_inline_and_the_outer_one_goes_on_when_it_ends()
    {
        _owner.StartCoroutine(Outer());
        Host.Step(3);

        // Yielding an enumerator costs no frame of its own: outer and inner are both logged before
        // the first step, and the outer step goes on in the same frame in which the inner one
        // ends.
        Assert.Equal(["outer", "inner", "inner done@1", "outer done@1"], _log);

        IEnumerator Outer()
        {
            _log.Add("outer");
            yield return Inner();
            _log.Add($"outer done@{Time.FrameCount}");
        }

        IEnumerator Inner()
        {
            _log.Add("inner");
            yield return null;
            _log.Add($"inner done@{Time.FrameCount}");
        }
    }

    [Fact]
    public void Waiting_for_a_tween_and_for_another_step()
    {
        var tween = _owner.DoFade(0, 0.25f);
        var other = _owner.StartCoroutine(Waits(Wait.ForTween(tween), "tween"));
        _owner.StartCoroutine(Waits(other, "after"));

        // At 0.2 s the 0.25 s tween is still running, and 0.1 s more takes it past its end. The
        // second step waits on the handle of the first, so its entry has to come after.
        Host.StepSeconds(0.2);
        Assert.Empty(_log);
        Host.StepSeconds(0.1);

        Assert.Equal(["tween", "after"], _log);
    }

    [Fact]
    public void A_step_dies_with_its_node_or_component_and_can_be_stopped()
    {
        var component = Screen.AddChild(new Node("Other")).AddComponent(new LateLogger([]));
        _owner.StartCoroutine(Forever("node"));
        component.StartCoroutine(Forever("component"));
        var stopped = Host.Loop.Coroutines.Start(Forever("stopped"));
        Host.Step();
        // Drops what the three steps logged while alive, so an entry found later can only come
        // from one that outlived its end.
        _log.Clear();

        _owner.Destroy();
        component.Node.Destroy();
        stopped.Stop();
        Host.Step(3);

        Assert.Empty(_log);
        Assert.False(stopped.IsRunning);
        // Besides logging nothing more, ended steps must leave the loop's list.
        Assert.Equal(0, Host.Loop.Coroutines.Count);
    }

    private IEnumerator Waits(object wait, string name)
    {
        yield return wait;
        _log.Add(name);
    }

    private IEnumerator Forever(string name)
    {
        while (true)
        {
            _log.Add(name);
            yield return null;
        }
    }

    /// <summary>
    /// Writes to the list it is given: _log where the order of late updates matters, or a throwaway
    /// list where the component only serves as an owner.
    /// </summary>
    private sealed class LateLogger(List<string> log) : Component
    {
        protected internal override void LateUpdate() => log.Add($"late {Time.FrameCount}");
    }
}
