namespace Sagora.Engine.Timing;

/// <summary>
/// Something a waiting step yields to pause until a condition holds; see <see cref="Wait"/>. Instructions keep no
/// state of their own (the waiting step records when it began to wait), so one instance may be yielded again.
/// </summary>
public abstract class WaitInstruction
{
    /// <summary>When in the frame the wait is checked.</summary>
    internal virtual WaitPhase Phase => WaitPhase.Frame;

    /// <summary>True when <paramref name="waiter"/> may go on.</summary>
    internal abstract bool IsDone(CoroutineRunner runner, Coroutine waiter);
}
