using SkiaSharp;

namespace Sagora.Engine.Rendering;

/// <summary>
/// Paints and pre-rendered images shared by everything a renderer draws. Paints are reset and reused rather
/// than created per draw; everything here is used from the main thread only.
/// </summary>
public sealed class RenderResources : IDisposable
{
    public RenderResources()
    {
        Shadows = new ShadowCache();
    }

    /// <summary>A scratch fill paint: call <see cref="BeginFill"/> to get it reset.</summary>
    public SKPaint Fill { get; } = new() { IsAntialias = true };

    /// <summary>A scratch stroke paint: call <see cref="BeginStroke"/> to get it reset.</summary>
    public SKPaint Stroke { get; } = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };

    /// <summary>The paint group opacity layers are saved with.</summary>
    public SKPaint Layer { get; } = new();

    /// <summary>Blurred rounded-rectangle shadows, rendered once per size and reused.</summary>
    public ShadowCache Shadows { get; }

    /// <summary>How images are sampled when scaled.</summary>
    public SKSamplingOptions Sampling { get; } = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>
    /// The sampling for an image rendered at the frame's pixel scale: nearest (a plain copy) while the canvas only
    /// moves and scales by that pixel scale, smooth once the node is rotated or scaled itself.
    /// </summary>
    public SKSamplingOptions SamplingFor(SKCanvas canvas, float pixelScale)
    {
        var m = canvas.TotalMatrix;
        bool exact = m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0
            && MathF.Abs(m.ScaleX - pixelScale) < 1e-4f && MathF.Abs(m.ScaleY - pixelScale) < 1e-4f;
        return exact ? SKSamplingOptions.Default : Sampling;
    }

    public SKPaint BeginFill(SKColor color, float opacity)
    {
        var paint = Fill;
        paint.Shader = null;
        paint.ColorFilter = null;
        paint.MaskFilter = null;
        paint.BlendMode = SKBlendMode.SrcOver;
        paint.Style = SKPaintStyle.Fill;
        paint.IsAntialias = true;
        paint.Color = WithOpacity(color, opacity);
        return paint;
    }

    public SKPaint BeginStroke(SKColor color, float width, float opacity)
    {
        var paint = Stroke;
        paint.Shader = null;
        paint.StrokeWidth = width;
        paint.Color = WithOpacity(color, opacity);
        return paint;
    }

    /// <summary>A paint that only carries an opacity (for images and pictures).</summary>
    public SKPaint BeginAlpha(float opacity)
    {
        var paint = BeginFill(SKColors.White, opacity);
        return paint;
    }

    public static SKColor WithOpacity(SKColor color, float opacity)
    {
        if (opacity >= 1f)
        {
            return color;
        }

        byte alpha = (byte)Math.Clamp((int)MathF.Round(color.Alpha * Math.Clamp(opacity, 0f, 1f)), 0, 255);
        return color.WithAlpha(alpha);
    }

    public void Dispose()
    {
        Fill.Dispose();
        Stroke.Dispose();
        Layer.Dispose();
        Shadows.Dispose();
    }
}
