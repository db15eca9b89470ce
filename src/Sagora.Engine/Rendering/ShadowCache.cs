using SkiaSharp;

namespace Sagora.Engine.Rendering;

/// <summary>
/// Soft shadows of rounded rectangles, blurred once into an image per (size, radius, blur, colour, pixel scale)
/// and drawn from there: nothing is blurred per frame. The least recently used images go when the cache is full.
/// </summary>
public sealed class ShadowCache : IDisposable
{
    private const int Capacity = 256;

    private readonly Dictionary<Key, Entry> _entries = [];
    private long _clock;

    public int Count => _entries.Count;

    /// <summary>How far the blurred image reaches beyond the rectangle on each side, in canvas units.</summary>
    public static float Margin(float blur) => MathF.Ceiling(blur * 1.5f) + 1f;

    /// <summary>The shadow image for a <paramref name="width"/> × <paramref name="height"/> rectangle; it covers the rectangle grown by <see cref="Margin"/>.</summary>
    public SKImage Get(float width, float height, float radius, float blur, SKColor color, float pixelScale)
    {
        var key = new Key(
            (int)MathF.Round(width),
            (int)MathF.Round(height),
            (int)MathF.Round(radius),
            (int)MathF.Round(blur * 4),
            (uint)color,
            (int)MathF.Round(pixelScale * 64));
        _clock++;
        if (_entries.TryGetValue(key, out var entry))
        {
            entry.LastUse = _clock;
            return entry.Image;
        }

        if (_entries.Count >= Capacity)
        {
            EvictOldest();
        }

        var image = Render(key.Width, key.Height, key.Radius, key.Blur / 4f, color, key.Scale / 64f);
        _entries[key] = new Entry(image) { LastUse = _clock };
        return image;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Image.Dispose();
        }

        _entries.Clear();
    }

    private static SKImage Render(int width, int height, int radius, float blur, SKColor color, float scale)
    {
        scale = MathF.Max(scale, 1f / 64);
        float margin = Margin(blur);
        int pixelWidth = Math.Max(1, (int)MathF.Ceiling((width + (2 * margin)) * scale));
        int pixelHeight = Math.Max(1, (int)MathF.Ceiling((height + (2 * margin)) * scale));
        using var surface = SKSurface.Create(new SKImageInfo(pixelWidth, pixelHeight, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(pixelWidth / (width + (2 * margin)), pixelHeight / (height + (2 * margin)));
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        using var blurFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur * 0.5f) : null;
        paint.MaskFilter = blurFilter;

        canvas.DrawRoundRect(new SKRect(margin, margin, margin + width, margin + height), radius, radius, paint);
        return surface.Snapshot();
    }

    private void EvictOldest()
    {
        Key oldest = default;
        long oldestUse = long.MaxValue;
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUse < oldestUse)
            {
                oldestUse = entry.LastUse;
                oldest = key;
            }
        }

        if (_entries.Remove(oldest, out var removed))
        {
            removed.Image.Dispose();
        }
    }

    private readonly record struct Key(int Width, int Height, int Radius, int Blur, uint Color, int Scale);

    private sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;

        public long LastUse { get; set; }
    }
}
