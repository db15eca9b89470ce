using System.Numerics;
using SkiaSharp;

namespace Sagora.Engine.Rendering;

/// <summary>Conversions between System.Numerics matrices (row vectors) and Skia's.</summary>
public static class MatrixConversions
{
    public static SKMatrix ToSkia(this in Matrix3x2 m) =>
        new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
