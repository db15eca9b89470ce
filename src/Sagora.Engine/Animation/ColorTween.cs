/*
 * Blends two colours by moving each of the four channels separately along a straight line.
 */
using SkiaSharp;

namespace Sagora.Engine.Animation;

/// <summary>A tween of a colour, channel by channel (alpha included).</summary>
public sealed class ColorTween : Tween<SKColor>
{
    protected override SKColor Lerp(SKColor from, SKColor to, float t) => new(
        Channel(from.Red, to.Red, t),
        Channel(from.Green, to.Green, t),
        Channel(from.Blue, to.Blue, t),
        Channel(from.Alpha, to.Alpha, t));

    /// <summary>
    /// A t above 1 can leave the byte range: 200 to 250 at 1.2 gives 260, held at 255, where a bare
    /// cast would wrap to 4.
    /// </summary>
    private static byte Channel(byte from, byte to, float t) =>
        (byte)Math.Clamp((int)MathF.Round(from + ((to - from) * t)), 0, 255);
}
