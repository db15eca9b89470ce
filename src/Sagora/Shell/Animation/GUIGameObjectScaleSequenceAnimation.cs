using System.Numerics;

namespace Sagora.Shell.Animation;

/// <summary>
/// As <see cref="GUIScaleSequenceAnimation"/>, but every play builds a new sequence, it may start from nothing
/// (<see cref="startFromZero"/>), and hiding it ends the sequence, at the final scale when there is one.
/// </summary>
#pragma warning disable IDE1006 // the game's own field names
public class GUIGameObjectScaleSequenceAnimation : GUIScaleSequenceAnimation
{
    /// <summary>Every play starts from scale 0.</summary>
    public bool startFromZero;

    public override void Play()
    {
        Build();
    }

    protected override Vector2 OriginOnCreation() => startFromZero ? Vector2.Zero : Node.Scale;

    protected override void OnDisable()
    {
        CancelPendingPlay();
        sq?.Kill(complete: true);
        sq = null;
        if (finishToCompleteRotate)
        {
            Self.Scale = completeSequence.endValue;
        }
    }
}
#pragma warning restore IDE1006
