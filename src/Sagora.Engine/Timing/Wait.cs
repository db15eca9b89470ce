using System.Collections;
using Sagora.Engine.Animation;

namespace Sagora.Engine.Timing;

/// <summary>
/// What a waiting step yields: <c>yield return Wait.Seconds(0.5f);</c>. Yielding null is <see cref="Frame"/>;
/// yielding another <see cref="IEnumerator"/> runs it as a nested step to its end first; yielding a
/// <see cref="Coroutine"/> waits for it; yielding a <see cref="Tween"/> waits for the tween.
/// </summary>
public static class Wait
{
    private const double Tolerance = 1e-6;

    /// <summary>Goes on in the next frame's waiting-step pass.</summary>
    public static WaitInstruction Frame { get; } = new NextFrame();

    /// <summary>
    /// Goes on at the end of this frame, after the late updates and the layout (a step that is already at a frame's
    /// end goes on at the next one's end).
    /// </summary>
    public static WaitInstruction EndOfFrame { get; } = new FrameEnd();

    /// <summary>Goes on in the first frame after <paramref name="seconds"/> of game time have passed (scaled; stopped while paused).</summary>
    public static WaitInstruction Seconds(float seconds) => new GameSeconds(seconds);

    /// <summary>Goes on in the first frame after <paramref name="seconds"/> of unscaled time have passed.</summary>
    public static WaitInstruction SecondsRealtime(float seconds) => new RealSeconds(seconds);

    /// <summary>Goes on in the first frame (from the next one) in which <paramref name="condition"/> is true.</summary>
    public static WaitInstruction Until(Func<bool> condition) => new Condition(condition, expected: true);

    /// <summary>Goes on in the first frame (from the next one) in which <paramref name="condition"/> is false.</summary>
    public static WaitInstruction While(Func<bool> condition) => new Condition(condition, expected: false);

    /// <summary>Goes on once <paramref name="tween"/> completed or was killed.</summary>
    public static WaitInstruction ForTween(Tween tween) => new TweenDone(tween, tween.Generation);

    private sealed class NextFrame : WaitInstruction
    {
        internal override bool IsDone(CoroutineRunner runner, Coroutine waiter) => runner.Frame > waiter.YieldFrame;
    }

    private sealed class FrameEnd : WaitInstruction
    {
        internal override WaitPhase Phase => WaitPhase.EndOfFrame;

        internal override bool IsDone(CoroutineRunner runner, Coroutine waiter) => runner.EndPass > waiter.YieldEndPass;
    }

    private sealed class GameSeconds(float seconds) : WaitInstruction
    {
        internal override bool IsDone(CoroutineRunner runner, Coroutine waiter) =>
            runner.Frame > waiter.YieldFrame && Time.TimeSinceStart - waiter.YieldTime >= seconds - Tolerance;
    }

    private sealed class RealSeconds(float seconds) : WaitInstruction
    {
        internal override bool IsDone(CoroutineRunner runner, Coroutine waiter) =>
            runner.Frame > waiter.YieldFrame && Time.UnscaledTimeSinceStart - waiter.YieldUnscaledTime >= seconds - Tolerance;
    }

    private sealed class Condition(Func<bool> condition, bool expected) : WaitInstruction
    {
        internal override bool IsDone(CoroutineRunner runner, Coroutine waiter) =>
            runner.Frame > waiter.YieldFrame && condition() == expected;
    }

    private sealed class TweenDone(Tween tween, int generation) : WaitInstruction
    {
        internal override bool IsDone(CoroutineRunner runner, Coroutine waiter) =>
            tween.Generation != generation || !tween.IsActive || tween.IsComplete;
    }
}
