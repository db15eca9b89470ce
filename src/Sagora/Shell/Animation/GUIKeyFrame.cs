using System.Numerics;

namespace Sagora.Shell.Animation;

/// <summary>One keyframe of a scale sequence.</summary>
#pragma warning disable IDE1006 // the game's own field names
public sealed class GUIKeyFrame
{
    /// <summary>The scale to reach.</summary>
    public Vector2 endValue = Vector2.One;

    /// <summary>Seconds.</summary>
    public float duration;
}
#pragma warning restore IDE1006
