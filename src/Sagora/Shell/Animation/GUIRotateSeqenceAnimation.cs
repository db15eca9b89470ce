using Sagora.Engine.Animation;

namespace Sagora.Shell.Animation;

/// <summary>
/// Turns its element through rotation keyframes (the rating dialog's shaking stars): on its first frame when
/// <see cref="PlayOnStart"/> is set, or each time it is shown with <see cref="GUISequenceAnimation.PlayOnEnable"/>.
/// Hidden, the sequence is killed, ending at the final rotation when there is one.
/// </summary>
#pragma warning disable IDE1006 // the game's own field names
public class GUIRotateSeqenceAnimation : GUISequenceAnimation
{
    public GUIRotate[] allSequence = [];

    /// <summary>Turn to <see cref="completeSequence"/> when the keyframes have run or the sequence is stopped.</summary>
    public bool finishToCompleteRotate;

    public GUIRotate completeSequence = new();

    /// <summary>Play on the first frame (when not playing on every show).</summary>
    public bool PlayOnStart;

    /// <summary>Each play starts from angle 0.</summary>
    public bool startFromZero;

    public LoopType loopType = LoopType.Restart;

    public override void Play()
    {
        var element = Self;
        if (startFromZero)
        {
            element.Rotation = 0f;
        }

        var sequence = NewSequence();
        for (int i = 0; i < allSequence.Length; i++)
        {
            var key = allSequence[i];
            sequence.Append(Eased(element.DoRotate(key.rotateValue.Z, key.duration, key.rotateMode), key.useEase, key.ease, key.curve));
        }

        if (isLoop)
        {
            sequence.AppendInterval(interval);
            sequence.SetLoops(loops, loopType);
        }

        if (finishToCompleteRotate)
        {
            var end = completeSequence;
            sequence.OnComplete(() =>
            {
                if (element.ActiveInHierarchy)
                {
                    Eased(element.DoRotate(end.rotateValue.Z, end.duration, end.rotateMode), end.useEase, end.ease, end.curve);
                }
            });

            // stopped before its end: put the element straight at the final angle
            sequence.OnKill(() =>
            {
                if (!sequence.IsComplete)
                {
                    element.Rotation = end.rotateValue.Z;
                }
            });
        }
    }

    protected override void Start()
    {
        _ = Self;
        if (!PlayOnEnable && PlayOnStart)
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
        sq?.Kill();
        sq = null;
    }
}
#pragma warning restore IDE1006
