using System.Numerics;
using Sagora.Engine.Animation;

namespace Sagora.Shell.Animation;

/// <summary>One keyframe of an anchored move: where to, how long, and eased by a standard ease or a curve.</summary>
#pragma warning disable IDE1006 // the game's own field names
public sealed class GUIAnchorMove
{
    /// <summary>The anchored position to move to.</summary>
    public Vector2 endValue;

    /// <summary>Seconds.</summary>
    public float duration;

    /// <summary>The easing curve, used when <see cref="useEase"/> is off.</summary>
    public AnimationCurve? curve;

    public bool useEase = true;

    public Ease ease = Easing.Default;
}
#pragma warning restore IDE1006
