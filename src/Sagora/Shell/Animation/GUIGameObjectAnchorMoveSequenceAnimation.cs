namespace Sagora.Shell.Animation;

/// <summary>
/// As <see cref="GUIAnchorMoveSequenceAnimation"/>, but a completed sequence stays where its last keyframe left the
/// element; only a stop puts it at the complete position.
/// </summary>
public class GUIGameObjectAnchorMoveSequenceAnimation : GUIAnchorMoveSequenceAnimation
{
    protected override bool MovesToCompletePosition => false;
}
