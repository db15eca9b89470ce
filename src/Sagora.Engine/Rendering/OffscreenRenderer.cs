using Sagora.Engine.Hosting;
using SkiaSharp;

namespace Sagora.Engine.Rendering;

/// <summary>
/// Draws a hosted game into an offscreen Skia surface — the same <see cref="IHostedGame.Render"/> call the window
/// makes, so a headless run sees the pixels a player sees. The surface is kept between frames (no allocation per
/// frame) and can be read back or saved as a PNG.
/// </summary>
public sealed class OffscreenRenderer : IDisposable
{
    private readonly SKSurface _surface;

    public OffscreenRenderer(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelWidth), "An offscreen surface needs a positive size.");
        }

        Width = pixelWidth;
        Height = pixelHeight;
        Info = new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Bgra8888, SKAlphaType.Premul);
        _surface = SKSurface.Create(Info) ?? throw new InvalidOperationException("Skia could not create an offscreen surface.");
    }

    public int Width { get; }

    public int Height { get; }

    public SKImageInfo Info { get; }

    public SKCanvas Canvas => _surface.Canvas;

    /// <summary>Saves <paramref name="game"/>'s current frame at <paramref name="pixelWidth"/> × <paramref name="pixelHeight"/> as a PNG file.</summary>
    public static void SavePng(IHostedGame game, string path, int pixelWidth, int pixelHeight)
    {
        using var renderer = new OffscreenRenderer(pixelWidth, pixelHeight);
        renderer.Render(game);
        renderer.SavePng(path);
    }

    /// <summary>Draws the game's current frame into the surface.</summary>
    public void Render(IHostedGame game)
    {
        var canvas = _surface.Canvas;
        canvas.ResetMatrix();
        game.Render(canvas, Width, Height);
        canvas.Flush();
    }

    /// <summary>The colour of one pixel of the last frame (unpremultiplied).</summary>
    public SKColor GetPixel(int x, int y)
    {
        using var pixmap = _surface.PeekPixels();
        return pixmap.GetPixelColor(x, y);
    }

    public SKImage Snapshot() => _surface.Snapshot();

    public void SavePng(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using var image = _surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose() => _surface.Dispose();
}
