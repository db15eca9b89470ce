using Sagora.Engine.Platform;
using SkiaSharp;
using Svg.Skia;

namespace Sagora.Engine.Rendering;

/// <summary>
/// A picture an <see cref="Widgets.Image"/> draws: an SVG drawing or a bitmap (PNG), usually from the game's
/// resources. Either is rendered once per drawn pixel size (the SVG from its picture, the bitmap resampled with a
/// high-quality filter) and the result reused, so a still frame only copies images. Loading is lazy; a sprite that
/// cannot be loaded draws nothing after one warning in the log.
/// </summary>
public sealed class Sprite
{
    private const int SizesKept = 6;

    private static readonly Dictionary<string, Sprite> Loaded = new(StringComparer.Ordinal);

    // resampling happens once per size, so it can afford the best filter
    private static readonly SKSamplingOptions HighQuality = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly List<(int Width, int Height, SKImage Image, long LastUse)> _rasters = [];
    private SKPicture? _picture;
    private SKImage? _bitmap;
    private bool _loadTried;
    private readonly Func<byte[]?>? _source;
    private long _clock;

    private Sprite(string name, Func<byte[]?>? source)
    {
        Name = name;
        _source = source;
    }

    public string Name { get; }

    /// <summary>The drawing's own size in its units (the SVG view box or the bitmap's pixels); zero when it cannot be loaded.</summary>
    public SKSize NaturalSize
    {
        get
        {
            EnsureLoaded();
            if (_bitmap != null)
            {
                return new SKSize(_bitmap.Width, _bitmap.Height);
            }

            return _picture == null ? SKSize.Empty : _picture.CullRect.Size;
        }
    }

    public bool IsVector
    {
        get
        {
            EnsureLoaded();
            return _picture != null;
        }
    }

    public bool IsLoaded
    {
        get
        {
            EnsureLoaded();
            return _picture != null || _bitmap != null;
        }
    }

    /// <summary>The sprite of the resource at <paramref name="path"/> (SVG or PNG, told apart by content); one instance per path.</summary>
    public static Sprite FromResource(string path)
    {
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(path, out var sprite))
            {
                sprite = new Sprite(path, () => Services.Resources.LoadBytes(path));
                Loaded[path] = sprite;
            }

            return sprite;
        }
    }

    /// <summary>A sprite from SVG markup the code made itself.</summary>
    public static Sprite FromSvg(string name, string svg) =>
        new(name, () => System.Text.Encoding.UTF8.GetBytes(svg));

    /// <summary>A sprite from encoded image bytes (PNG, JPEG, WebP) or SVG bytes.</summary>
    public static Sprite FromBytes(string name, byte[] bytes) => new(name, () => bytes);

    /// <summary>Draws the sprite stretched over <paramref name="dest"/> (canvas units of the current matrix).</summary>
    public void Draw(SKCanvas canvas, SKRect dest, float pixelScale, SKPaint paint, RenderResources resources)
    {
        EnsureLoaded();
        if ((_picture == null && _bitmap == null) || dest.Width <= 0 || dest.Height <= 0)
        {
            return;
        }

        int pixelWidth = Math.Max(1, (int)MathF.Ceiling(dest.Width * pixelScale));
        int pixelHeight = Math.Max(1, (int)MathF.Ceiling(dest.Height * pixelScale));
        canvas.DrawImage(Raster(pixelWidth, pixelHeight), dest, resources.SamplingFor(canvas, pixelScale), paint);
    }

    [StaticReset]
    internal static void ResetLoaded()
    {
        lock (Loaded)
        {
            Loaded.Clear();
        }
    }

    private SKImage Raster(int width, int height)
    {
        _clock++;
        for (int i = 0; i < _rasters.Count; i++)
        {
            var raster = _rasters[i];
            if (raster.Width == width && raster.Height == height)
            {
                _rasters[i] = raster with { LastUse = _clock };
                return raster.Image;
            }
        }

        if (_rasters.Count >= SizesKept)
        {
            int oldest = 0;
            for (int i = 1; i < _rasters.Count; i++)
            {
                if (_rasters[i].LastUse < _rasters[oldest].LastUse)
                {
                    oldest = i;
                }
            }

            _rasters[oldest].Image.Dispose();
            _rasters.RemoveAt(oldest);
        }

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        if (_bitmap != null)
        {
            using var paint = new SKPaint { IsAntialias = true };
            surface.Canvas.DrawImage(_bitmap, new SKRect(0, 0, width, height), HighQuality, paint);
        }
        else
        {
            var picture = _picture!;
            var bounds = picture.CullRect;
            if (bounds.Width > 0 && bounds.Height > 0)
            {
                surface.Canvas.Scale(width / bounds.Width, height / bounds.Height);
                surface.Canvas.Translate(-bounds.Left, -bounds.Top);
            }

            surface.Canvas.DrawPicture(picture);
        }

        var image = surface.Snapshot();
        _rasters.Add((width, height, image, _clock));
        return image;
    }

    private void EnsureLoaded()
    {
        if (_loadTried)
        {
            return;
        }

        _loadTried = true;
        byte[]? bytes;
        try
        {
            bytes = _source?.Invoke();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Services.Log.Warning($"Sprite '{Name}' could not be read: {e.Message}");
            return;
        }

        if (bytes == null || bytes.Length == 0)
        {
            Services.Log.Warning($"Sprite '{Name}' not found");
            return;
        }

        if (LooksLikeSvg(bytes))
        {
            try
            {
                using var stream = new MemoryStream(bytes, writable: false);
                var svg = new SKSvg();
                _picture = svg.Load(stream);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Services.Log.Warning($"Sprite '{Name}' is not a readable SVG: {e.Message}");
                _picture = null;
            }
        }
        else
        {
            // decoded once into memory, not again on every use
            using var encoded = SKImage.FromEncodedData(bytes);
            _bitmap = encoded?.ToRasterImage(true);
        }

        if (_picture == null && _bitmap == null)
        {
            Services.Log.Warning($"Sprite '{Name}' could not be decoded");
        }
    }

    private static bool LooksLikeSvg(byte[] bytes)
    {
        int i = 0;
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF)
        {
            i = 3;
        }

        while (i < bytes.Length && (bytes[i] == ' ' || bytes[i] == '\n' || bytes[i] == '\r' || bytes[i] == '\t'))
        {
            i++;
        }

        return i < bytes.Length && bytes[i] == '<';
    }
}
