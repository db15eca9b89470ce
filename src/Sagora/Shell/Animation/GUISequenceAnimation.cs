using System.Collections;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Engine.Timing;

namespace Sagora.Shell.Animation;

/// <summary>
/// What the keyframe-sequence components share: the element they animate (<see cref="self"/>), the sequence they
/// built (<see cref="sq"/>), the delayed start and the loop settings. A start waiting for its delay is dropped when
/// the element is hidden.
/// </summary>
#pragma warning disable IDE1006 // the game's own field names
public abstract class GUISequenceAnimation : Component
{
    /// <summary>Seconds between the start (first frame or being shown) and the play.</summary>
    public float delay;

    /// <summary>Play each time the element is shown, rather than once on its first frame.</summary>
    public bool PlayOnEnable;

    /// <summary>Repeat the keyframes, with a pause of <see cref="interval"/> seconds at the end of each round.</summary>
    public bool isLoop;

    public float interval;

    /// <summary>Rounds to play when looping; −1 for endless.</summary>
    public int loops = -1;

    /// <summary>The sequence built by the last play.</summary>
    public Sequence? sq;

    /// <summary>The element animated (the component's own node).</summary>
    public Node? self;

    private Coroutine? _pending;

    /// <summary>Builds the sequence and starts it.</summary>
    public abstract void Play();

    /// <summary>Runs <paramref name="stopAction"/>, then kills the sequence with completion.</summary>
    public void Stop(Action? stopAction)
    {
        stopAction?.Invoke();
        sq?.Kill(complete: true);
    }

    /// <summary>The element animated, looked up on first use.</summary>
    protected Node Self => self ??= Node;

    /// <summary>Plays after <see cref="delay"/> seconds of game time (at once for none), replacing a start still waiting.</summary>
    protected void PlayAfterDelay()
    {
        CancelPendingPlay();
        if (delay <= 0f)
        {
            Play();
            return;
        }

        _pending = StartCoroutine(PlayLater());
    }

    protected void CancelPendingPlay()
    {
        _pending?.Stop();
        _pending = null;
    }

    /// <summary>Applies a keyframe's ease: the standard one, or its curve.</summary>
    protected static Tween Eased(Tween tween, bool useEase, Ease ease, AnimationCurve? curve)
    {
        if (useEase)
        {
            tween.SetEase(ease);
        }
        else if (curve != null)
        {
            tween.SetEase(curve);
        }

        return tween;
    }

    /// <summary>A fresh sequence on the element, dying with it; the previous one is killed first.</summary>
    protected Sequence NewSequence()
    {
        sq?.Kill();
        var sequence = Tweens.Sequence();
        sequence.SetLink(Self);
        sq = sequence;
        return sequence;
    }

    protected override void OnDestroy()
    {
        CancelPendingPlay();
        sq?.Kill();
    }

    private IEnumerator PlayLater()
    {
        yield return Wait.Seconds(delay);
        _pending = null;
        Play();
    }
}
#pragma warning restore IDE1006
