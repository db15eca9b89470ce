using SDL;
using SkiaSharp;

namespace Sagora.Desktop;

/// <summary>The window's icon, drawn at start: a gold coin with a question mark on the game's deep blue.</summary>
internal static unsafe class WindowIcon
{
    private const int Size = 64;

    public static void Apply(SDL_Window* window)
    {
        var info = new SKImageInfo(Size, Size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            Draw(canvas);
        }

        // SDL copies the pixels; the surface only borrows the bitmap's memory for this call
        var surface = SDL3.SDL_CreateSurfaceFrom(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        if (surface == null)
        {
            return;
        }

        SDL3.SDL_SetWindowIcon(window, surface);
        SDL3.SDL_DestroySurface(surface);
    }

    private static void Draw(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Transparent);
        var bounds = new SKRect(2, 2, Size - 2, Size - 2);
        using var background = new SKPaint { IsAntialias = true };
        background.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, Size), [new SKColor(0x24, 0x3B, 0x8F), new SKColor(0x12, 0x1A, 0x4A)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(bounds, 14, 14, background);

        using var coin = new SKPaint { IsAntialias = true };
        coin.Shader = SKShader.CreateRadialGradient(
            new SKPoint(Size * 0.42f, Size * 0.38f), Size * 0.4f, [new SKColor(0xFF, 0xE0, 0x7A), new SKColor(0xE0, 0x9A, 0x1C)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(Size / 2f, Size / 2f, Size * 0.34f, coin);

        // the question mark as strokes: no font is needed this early
        using var mark = new SKPaint { IsAntialias = true, Color = new SKColor(0x12, 0x1A, 0x4A), Style = SKPaintStyle.Stroke, StrokeWidth = 5.5f, StrokeCap = SKStrokeCap.Round };
        using var builder = new SKPathBuilder();
        builder.AddArc(new SKRect(23, 17, 41, 35), 180, 230);
        builder.LineTo(32, 39);
        using var path = builder.Detach();
        canvas.DrawPath(path, mark);
        mark.Style = SKPaintStyle.Fill;
        canvas.DrawCircle(32, 46.5f, 3.2f, mark);
    }
}
