using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;

namespace Sagora.Shell.Animation;

/// <summary>
/// The layout root's scaling rule: on screens of 9:16 or narrower the reference width is matched, on wider ones the
/// reference height. The engine's letterbox draws the canvas by exactly this rule; this records which side is
/// matched for the screen the host reports, for layouts that care.
/// </summary>
#pragma warning disable IDE1006 // the game's own field name
public sealed class CanvasMatch : Component
{
    /// <summary>Width ÷ height at and below which the width is matched.</summary>
    public const float PortraitAspect = 0.5625f;

    /// <summary>The size of the screen the host draws into; the reference canvas until a host says otherwise.</summary>
    public static Vector2 ScreenSize = ShareClass.screenSize;

    /// <summary>0 when the reference width is matched, 1 when the height is.</summary>
    public float matchWidthOrHeight;

    /// <summary>0 (match width) for <paramref name="width"/> ÷ <paramref name="height"/> ≤ 0.5625, else 1 (match height).</summary>
    public static float MatchFor(float width, float height) => height > 0 && width / height <= PortraitAspect ? 0f : 1f;

    protected override void Awake()
    {
        matchWidthOrHeight = MatchFor(ScreenSize.X, ScreenSize.Y);
    }

    [StaticReset]
    internal static void Reset()
    {
        ScreenSize = new Vector2(1080, 1920);
    }
}
#pragma warning restore IDE1006
