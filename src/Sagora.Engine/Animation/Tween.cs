using Sagora.Engine.Scene;

namespace Sagora.Engine.Animation;

/// <summary>
/// A timed change: a value tween, a path or a <see cref="Sequence"/>. It waits its delay, then plays its duration
/// once per loop (restarting or back and forth), calls its callbacks and, when done, is killed and — unless it was
/// made non-recyclable — goes back to the pool it came from. A tween linked to a node dies with the node.
/// </summary>
/// <remarks>
/// Finished tweens are reused: hold a reference past completion only with <see cref="SetRecyclable"/>(false) or
/// <see cref="SetAutoKill"/>(false). Sequences are not recycled unless asked, since callers keep them to stop later.
/// </remarks>
public abstract class Tween
{
    private const double EndTolerance = 1e-5;

    private double _position;
    private float _delayElapsed;
    private bool _rendered;
    private bool _completeFired;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onStepComplete;
    private Action? _onComplete;
    private Action? _onKill;

    /// <summary>The object whose property this tween changes (a node), or null.</summary>
    public object? Target { get; internal set; }

    /// <summary>Which property of <see cref="Target"/> it changes (<see cref="TweenProperty"/>); 0 for none.</summary>
    public int PropertyId { get; internal set; }

    /// <summary>The node this tween dies with.</summary>
    public Node? Link { get; private set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of loops; −1 for endless.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; } = Easing.Default;

    public AnimationCurve? Curve { get; private set; }

    /// <summary>Runs on unscaled time: on while the game is paused or slowed down.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>Alive: not killed yet.</summary>
    public bool IsActive { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsComplete { get; private set; }

    /// <summary>Whether the tween has started (its delay is over and its start values are read).</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Killed as soon as it completes (the default); otherwise it stays, complete, and can be restarted.</summary>
    public bool AutoKill { get; private set; } = true;

    public bool Recyclable { get; private set; } = true;

    public int CompletedLoops { get; private set; }

    /// <summary>Seconds played, delay not included, over all loops.</summary>
    public double Elapsed => _position;

    public double FullDuration => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>Changes each time the tween object is reused, so a holder can tell its tween is gone.</summary>
    public int Generation { get; private set; }

    internal TweenManager? Manager { get; set; }

    internal Sequence? Parent { get; set; }

    internal bool InManagerList { get; set; }

    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        Curve = null;
        return this;
    }

    /// <summary>Eases by a keyed curve (time 0..1 in, progress out).</summary>
    public Tween SetEase(AnimationCurve curve)
    {
        Curve = curve;
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (−1: endlessly), each round restarting or back and forth.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = loopType;
        return this;
    }

    /// <summary>True: runs on unscaled time, also while the game is paused.</summary>
    public Tween SetUpdate(bool unscaledTime)
    {
        IsUnscaled = unscaledTime;
        return this;
    }

    /// <summary>Dies (without completing) when <paramref name="node"/> is destroyed.</summary>
    public Tween SetLink(Node node)
    {
        Link = node;
        return this;
    }

    /// <summary>Sets the target that <see cref="TweenManager.KillTarget"/> finds this tween by.</summary>
    public Tween SetTarget(object target)
    {
        Target = target;
        return this;
    }

    public Tween SetAutoKill(bool autoKill)
    {
        AutoKill = autoKill;
        return this;
    }

    public Tween SetRecyclable(bool recyclable)
    {
        Recyclable = recyclable;
        return this;
    }

    public Tween OnStart(Action callback)
    {
        _onStart += callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        _onUpdate += callback;
        return this;
    }

    /// <summary>Called at the end of every loop.</summary>
    public Tween OnStepComplete(Action callback)
    {
        _onStepComplete += callback;
        return this;
    }

    /// <summary>Called once when the last loop ends (also when killed with completion).</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Called when the tween is killed, by completion or by <see cref="Kill"/>; not when its node died.</summary>
    public Tween OnKill(Action callback)
    {
        _onKill += callback;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Back to the start values and playing again, delay included.</summary>
    public void Restart()
    {
        if (!IsActive)
        {
            return;
        }

        if (HasStarted)
        {
            MoveTo(0, jump: true);
        }

        IsComplete = false;
        _completeFired = false;
        CompletedLoops = 0;
        _delayElapsed = 0;
        IsPaused = false;
    }

    /// <summary>Jumps to the end (of the current loop when endless) and completes.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete)
        {
            return;
        }

        JumpToEnd();
        if (AutoKill && Parent == null)
        {
            Kill();
        }
    }

    /// <summary>Moves the playhead to <paramref name="seconds"/> (over all loops, delay not counted).</summary>
    public void Goto(float seconds)
    {
        if (!IsActive)
        {
            return;
        }

        if (!HasStarted)
        {
            Begin();
        }

        MoveTo(seconds, jump: false);
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete && !IsComplete)
        {
            JumpToEnd();
        }

        IsActive = false;
        var onKill = _onKill;
        _onKill = null;
        onKill?.Invoke();
    }

    /// <summary>Kills without any callback (its node died, or a newer tween took over its property).</summary>
    internal void KillSilently()
    {
        IsActive = false;
        _onKill = null;
    }

    internal void Activate(TweenManager manager)
    {
        Manager = manager;
        IsActive = true;
    }

    /// <summary>One frame of a standalone tween.</summary>
    internal void Step(float deltaTime)
    {
        if (!HasStarted)
        {
            if (_delayElapsed < Delay)
            {
                _delayElapsed += deltaTime;
                if (_delayElapsed < Delay)
                {
                    return;
                }

                deltaTime = _delayElapsed - Delay;
            }

            Manager?.OnTweenBegan(this);
            Begin();
            if (!IsActive)
            {
                return;
            }
        }

        if (IsComplete)
        {
            return;
        }

        MoveTo(_position + deltaTime, jump: false);
        _onUpdate?.Invoke();
        if (IsComplete && AutoKill && IsActive)
        {
            Kill();
        }
    }

    /// <summary>
    /// Moves the playhead to <paramref name="target"/> (clamped to the full duration) in either direction,
    /// playing every loop boundary it crosses so that sequences see each stretch in order. A jump moves without
    /// calling the callbacks placed in sequences.
    /// </summary>
    internal void MoveTo(double target, bool jump)
    {
        if (!HasStarted)
        {
            Begin();
        }

        double full = FullDuration;
        if (target >= full - EndTolerance)
        {
            target = full;
        }

        if (target < 0)
        {
            target = 0;
        }

        double d = Duration;
        bool includeStart = !_rendered;
        _rendered = true;
        double current = _position;
        if (d <= 0)
        {
            Render(0, 0, jump, includeStart);
        }
        else if (target >= current)
        {
            int loop = (int)Math.Floor(current / d);
            double local = current - (loop * d);
            if (Loops > 0 && loop >= Loops)
            {
                loop = Loops - 1;
                local = d;
            }

            int targetLoop = target <= 0 ? 0 : (int)Math.Ceiling(target / d) - 1;
            double targetLocal = target - (targetLoop * d);
            while (loop < targetLoop)
            {
                Segment(loop, local, d, jump, includeStart);
                includeStart = false;
                CompletedLoops = loop + 1;
                _onStepComplete?.Invoke();
                loop++;
                local = 0;
                if (LoopType == LoopType.Restart)
                {
                    // the next round starts from the start values
                    Render(d, 0, jump: true, includeStart: false);
                    includeStart = true;
                }
            }

            Segment(loop, local, targetLocal, jump, includeStart);
        }
        else
        {
            int loop = current <= 0 ? 0 : (int)Math.Ceiling(current / d) - 1;
            double local = current - (loop * d);
            int targetLoop = (int)Math.Floor(target / d);
            double targetLocal = target - (targetLoop * d);
            while (loop > targetLoop)
            {
                Segment(loop, local, 0, jump, includeStart: false);
                loop--;
                local = d;
                if (LoopType == LoopType.Restart)
                {
                    Render(0, d, jump: true, includeStart: false);
                }
            }

            Segment(loop, local, targetLocal, jump, includeStart: false);
            if (target < full)
            {
                _completeFired = false;
                IsComplete = false;
            }
        }

        _position = target;
        if (!_completeFired && target >= full)
        {
            _completeFired = true;
            IsComplete = true;
            if (Loops > 0)
            {
                CompletedLoops = Loops;
            }

            // the last round ends here too
            _onStepComplete?.Invoke();
            _onComplete?.Invoke();
        }
    }

    /// <summary>Puts the target in the state at <paramref name="toLocal"/> seconds into one forward round.</summary>
    /// <param name="fromLocal">Where the previous render left it, within the same round.</param>
    /// <param name="toLocal">Where to put it.</param>
    /// <param name="jump">True when skipping rather than playing: callbacks in sequences stay silent.</param>
    /// <param name="includeStart">True when <paramref name="fromLocal"/> itself has not been played yet.</param>
    protected abstract void Render(double fromLocal, double toLocal, bool jump, bool includeStart);

    /// <summary>Reads the start values, when the tween starts (after its delay).</summary>
    protected virtual void Capture()
    {
    }

    /// <summary>Clears what the subclass holds, before the object is reused.</summary>
    protected virtual void ResetState()
    {
    }

    /// <summary>Eased progress for a local time of one round.</summary>
    protected float Progress(double local)
    {
        float t = Duration <= 0 ? 1f : (float)(local / Duration);
        return Curve != null ? Curve.Evaluate(t) : Easing.Evaluate(Ease, t);
    }

    internal void ResetForReuse()
    {
        ResetState();
        Generation++;
        _position = 0;
        _delayElapsed = 0;
        _rendered = false;
        _completeFired = false;
        _onStart = null;
        _onUpdate = null;
        _onStepComplete = null;
        _onComplete = null;
        _onKill = null;
        Target = null;
        PropertyId = 0;
        Link = null;
        Duration = 0;
        Delay = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Easing.Default;
        Curve = null;
        IsUnscaled = false;
        IsActive = false;
        IsPaused = false;
        IsComplete = false;
        HasStarted = false;
        AutoKill = true;
        Recyclable = this is not Sequence;
        CompletedLoops = 0;
        Manager = null;
        Parent = null;
        InManagerList = false;
    }

    private void Begin()
    {
        HasStarted = true;
        Capture();
        _onStart?.Invoke();
    }

    private void JumpToEnd()
    {
        if (!HasStarted)
        {
            Begin();
        }

        double end = FullDuration;
        if (double.IsPositiveInfinity(end))
        {
            double d = Duration;
            end = d <= 0 ? 0 : (Math.Floor(_position / d) + 1) * d;
            MoveTo(end, jump: false);
            if (!_completeFired)
            {
                _completeFired = true;
                IsComplete = true;
                _onComplete?.Invoke();
            }

            return;
        }

        MoveTo(end, jump: false);
    }

    private void Segment(int loop, double from, double to, bool jump, bool includeStart)
    {
        double d = Duration;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            from = d - from;
            to = d - to;
        }

        Render(from, to, jump, includeStart);
    }
}
