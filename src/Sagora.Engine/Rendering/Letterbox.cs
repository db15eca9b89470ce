using System.Numerics;

namespace Sagora.Engine.Rendering;

/// <summary>
/// How the fixed canvas fits into a window: scaled uniformly to the largest size that fits, centred, with bars on
/// the two other sides. The offset is whole pixels so the canvas edges stay crisp.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, Vector2 CanvasSize)
{
    public static Letterbox Fit(Vector2 canvasSize, int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0 || canvasSize.X <= 0 || canvasSize.Y <= 0)
        {
            return new Letterbox(0, 0, 0, canvasSize);
        }

        float scale = MathF.Min(pixelWidth / canvasSize.X, pixelHeight / canvasSize.Y);
        float offsetX = MathF.Floor((pixelWidth - (canvasSize.X * scale)) / 2);
        float offsetY = MathF.Floor((pixelHeight - (canvasSize.Y * scale)) / 2);
        return new Letterbox(scale, offsetX, offsetY, canvasSize);
    }

    /// <summary>A window pixel as a canvas point; points on the bars fall outside the canvas.</summary>
    public Vector2 ToCanvas(Vector2 pixel) =>
        Scale <= 0 ? Vector2.Zero : new Vector2((pixel.X - OffsetX) / Scale, (pixel.Y - OffsetY) / Scale);

    public Vector2 ToPixel(Vector2 canvasPoint) =>
        new((canvasPoint.X * Scale) + OffsetX, (canvasPoint.Y * Scale) + OffsetY);
}
