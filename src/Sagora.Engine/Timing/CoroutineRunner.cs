using System.Collections;
using Sagora.Engine.Animation;

namespace Sagora.Engine.Timing;

/// <summary>
/// Resumes waiting steps on the main thread: those waiting for frames, seconds, conditions, tweens or other steps
/// in the frame pass, those waiting for the end of the frame in the end pass. A step starts at once and runs to its
/// first wait; it stops when its owner (node or component) is destroyed.
/// </summary>
public sealed class CoroutineRunner
{
    private readonly List<Coroutine> _running = [];

    /// <summary>Where exceptions thrown by steps go (the step is stopped); by default they propagate.</summary>
    public Action<Exception, string>? ErrorSink { get; set; }

    /// <summary>Frames begun by this runner.</summary>
    public int Frame { get; private set; }

    /// <summary>End-of-frame passes begun by this runner.</summary>
    public int EndPass { get; private set; }

    /// <summary>Steps still running.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _running.Count; i++)
            {
                if (_running[i].IsRunning)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Starts <paramref name="routine"/> now; it runs to its first wait before this returns.</summary>
    public Coroutine Start(IEnumerator routine, object? owner = null)
    {
        var coroutine = new Coroutine(this, routine, owner);
        _running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    /// <summary>Stops every step owned by <paramref name="owner"/>.</summary>
    public void StopAll(object owner)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            if (_running[i].Owner == owner)
            {
                _running[i].Stop();
            }
        }
    }

    public void StopAll()
    {
        for (int i = 0; i < _running.Count; i++)
        {
            _running[i].Stop();
        }
    }

    /// <summary>Marks the start of a frame: steps that waited for "the next frame" become due.</summary>
    public void BeginFrame() => Frame++;

    /// <summary>Resumes the steps whose frame-pass wait is over.</summary>
    public void RunFramePass() => RunPass(WaitPhase.Frame);

    /// <summary>Resumes the steps waiting for the end of the frame.</summary>
    public void RunEndOfFramePass()
    {
        EndPass++;
        RunPass(WaitPhase.EndOfFrame);
    }

    private static bool IsDue(CoroutineRunner runner, Coroutine coroutine, WaitPhase phase)
    {
        if (coroutine.WaitingFor != null)
        {
            return phase == WaitPhase.Frame && !coroutine.WaitingFor.IsRunning;
        }

        var wait = coroutine.Waiting;
        return wait != null && wait.Phase == phase && wait.IsDone(runner, coroutine);
    }

    private void RunPass(WaitPhase phase)
    {
        // steps started during the pass wait for the next one
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var coroutine = _running[i];
            if (!coroutine.IsRunning)
            {
                continue;
            }

            if (coroutine.OwnerDead)
            {
                coroutine.Stop();
                continue;
            }

            bool due;
            try
            {
                due = IsDue(this, coroutine, phase);
            }
            catch (Exception e) when (ErrorSink != null)
            {
                coroutine.Stop();
                ErrorSink(e, "waiting step condition");
                continue;
            }

            if (due)
            {
                Advance(coroutine);
            }
        }

        int write = 0;
        for (int read = 0; read < _running.Count; read++)
        {
            if (_running[read].IsRunning)
            {
                _running[write++] = _running[read];
            }
        }

        _running.RemoveRange(write, _running.Count - write);
    }

    private void Advance(Coroutine coroutine)
    {
        coroutine.Waiting = null;
        coroutine.WaitingFor = null;
        var stack = coroutine.Stack;
        while (coroutine.IsRunning && stack.Count > 0)
        {
            var top = stack[^1];
            bool moved;
            if (ErrorSink == null)
            {
                moved = top.MoveNext();
            }
            else
            {
                try
                {
                    moved = top.MoveNext();
                }
                catch (Exception e)
                {
                    coroutine.Stop();
                    ErrorSink(e, $"waiting step {top.GetType().Name}");
                    return;
                }
            }

            if (!coroutine.IsRunning)
            {
                return;
            }

            if (!moved)
            {
                (top as IDisposable)?.Dispose();
                stack.RemoveAt(stack.Count - 1);
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Add(nested);
                    continue;
                case Coroutine other when other.IsRunning && other != coroutine:
                    coroutine.WaitingFor = other;
                    break;
                case Coroutine:
                    continue;
                case WaitInstruction wait:
                    coroutine.Waiting = wait;
                    break;
                case Tween tween:
                    coroutine.Waiting = Wait.ForTween(tween);
                    break;
                default:
                    coroutine.Waiting = Wait.Frame;
                    break;
            }

            coroutine.YieldFrame = Frame;
            coroutine.YieldEndPass = EndPass;
            coroutine.YieldTime = Time.TimeSinceStart;
            coroutine.YieldUnscaledTime = Time.UnscaledTimeSinceStart;
            return;
        }

        coroutine.Stop();
    }
}
