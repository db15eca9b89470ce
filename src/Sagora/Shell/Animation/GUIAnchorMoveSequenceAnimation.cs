using System.Numerics;
using Sagora.Engine.Animation;

namespace Sagora.Shell.Animation;

/// <summary>
/// Moves its element through anchored-position keyframes. It plays once, after <see cref="GUISequenceAnimation.delay"/>,
/// on its first frame, or — with <see cref="GUISequenceAnimation.PlayOnEnable"/> — each time it is shown. Hidden,
/// it stops at the end (at <see cref="completePosition"/> when <see cref="setToCompletePosition"/> is set).
/// </summary>
#pragma warning disable IDE1006 // the game's own field names
public class GUIAnchorMoveSequenceAnimation : GUISequenceAnimation
{
    public GUIAnchorMove[] allSequence = [];

    /// <summary>How the rounds follow each other when looping.</summary>
    public LoopType loopType = LoopType.Yoyo;

    /// <summary>End at <see cref="completePosition"/>: moved there when the sequence completes, put there when it is stopped.</summary>
    public bool setToCompletePosition;

    public Vector2 completePosition;

    /// <summary>Seconds of the move to <see cref="completePosition"/> at the end.</summary>
    public float completeDuration = 0.05f;

    /// <summary>Whether the completed sequence moves on to <see cref="completePosition"/>.</summary>
    protected virtual bool MovesToCompletePosition => true;

    public override void Play()
    {
        var element = Self;
        var sequence = NewSequence();
        for (int i = 0; i < allSequence.Length; i++)
        {
            var key = allSequence[i];
            sequence.Append(Eased(element.DoMove(key.endValue, key.duration), key.useEase, key.ease, key.curve));
        }

        if (setToCompletePosition && MovesToCompletePosition)
        {
            sequence.OnComplete(() =>
            {
                // a stop completes the sequence too; then the element is put there at once instead
                if (element.ActiveInHierarchy)
                {
                    element.DoMove(completePosition, completeDuration);
                }
            });
        }

        if (isLoop)
        {
            sequence.AppendInterval(interval);
            sequence.SetLoops(loops, loopType);
        }
    }

    protected override void Start()
    {
        _ = Self;
        if (!PlayOnEnable)
        {
            PlayAfterDelay();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            PlayAfterDelay();
        }
    }

    protected override void OnDisable()
    {
        CancelPendingPlay();
        var sequence = sq;
        if (sequence == null)
        {
            return;
        }

        if (setToCompletePosition)
        {
            var element = Self;
            var end = completePosition;
            sequence.OnKill(() => element.AnchoredPosition = end);
        }

        sequence.Kill(complete: true);
    }
}
#pragma warning restore IDE1006
