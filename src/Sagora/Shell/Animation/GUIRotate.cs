using System.Numerics;
using Sagora.Engine.Animation;

namespace Sagora.Shell.Animation;

/// <summary>One keyframe of a rotation sequence. Elements turn in the screen's plane: only the z angle counts.</summary>
#pragma warning disable IDE1006 // the game's own field names
public sealed class GUIRotate
{
    /// <summary>The angles to turn to, in degrees (z: counter-clockwise on screen).</summary>
    public Vector3 rotateValue;

    /// <summary>Seconds.</summary>
    public float duration;

    public RotateMode rotateMode = RotateMode.Fast;

    /// <summary>The easing curve, used when <see cref="useEase"/> is off.</summary>
    public AnimationCurve? curve;

    public Ease ease = Easing.Default;

    public bool useEase = true;
}
#pragma warning restore IDE1006
