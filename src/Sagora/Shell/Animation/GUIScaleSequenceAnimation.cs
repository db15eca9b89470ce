using System.Numerics;
using Sagora.Engine.Animation;

namespace Sagora.Shell.Animation;

/// <summary>
/// Scales its element through keyframes, from the scale it had when created. Hidden, the sequence pauses; played
/// again, the same sequence restarts from the beginning.
/// </summary>
#pragma warning disable IDE1006 // the game's own field names
public class GUIScaleSequenceAnimation : GUISequenceAnimation
{
    public GUIKeyFrame[] allSequence = [];

    /// <summary>Scale to <see cref="completeSequence"/> once the keyframes have run.</summary>
    public bool finishToCompleteRotate;

    public GUIKeyFrame completeSequence = new();

    /// <summary>The scale every play starts from.</summary>
    public Vector2 originScale = Vector2.One;

    public override void Play()
    {
        if (sq is { IsActive: true } existing)
        {
            existing.Restart();
            return;
        }

        Build().SetAutoKill(false);
    }

    /// <summary>Builds a new sequence of the keyframes, with the loop and the final scale.</summary>
    protected Sequence Build()
    {
        var element = Self;
        var sequence = NewSequence();
        for (int i = 0; i < allSequence.Length; i++)
        {
            sequence.Append(element.DoScale(allSequence[i].endValue, allSequence[i].duration));
        }

        if (isLoop)
        {
            sequence.AppendInterval(interval);
            sequence.SetLoops(loops);
        }

        if (finishToCompleteRotate)
        {
            var end = completeSequence;
            sequence.OnComplete(() =>
            {
                if (element.ActiveInHierarchy)
                {
                    element.DoScale(end.endValue, end.duration);
                }
            });
        }

        return sequence;
    }

    /// <summary>The scale every play starts from, read when the component is made.</summary>
    protected virtual Vector2 OriginOnCreation() => Node.Scale;

    protected override void Awake()
    {
        originScale = OriginOnCreation();
    }

    protected override void Start()
    {
        if (!PlayOnEnable)
        {
            Self.Scale = originScale;
            PlayAfterDelay();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Self.Scale = originScale;
            PlayAfterDelay();
        }
    }

    protected override void OnDisable()
    {
        CancelPendingPlay();
        sq?.Pause();
    }
}
#pragma warning restore IDE1006
