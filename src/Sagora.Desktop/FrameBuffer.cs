using System.Runtime.InteropServices;
using Sagora.Engine.Platform;
using SkiaSharp;

namespace Sagora.Desktop;

/// <summary>
/// The pixels the game draws into: premultiplied BGRA in native memory, which is the byte order of SDL's
/// ARGB8888 on a little-endian machine, so the window uploads it as it is.
/// </summary>
public sealed unsafe class FrameBuffer : IDisposable
{
    private void* _pixels;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int RowBytes => Width * 4;

    public IntPtr Pixels => (IntPtr)_pixels;

    public SKSurface? Surface { get; private set; }

    /// <summary>Makes the buffer <paramref name="width"/> × <paramref name="height"/>; true when it changed.</summary>
    public bool Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (Surface != null && width == Width && height == Height)
        {
            return false;
        }

        Release();
        _pixels = NativeMemory.AllocZeroed((nuint)width * (nuint)height * 4);
        Width = width;
        Height = height;
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        Surface = SKSurface.Create(info, Pixels, RowBytes) ?? throw new InvalidOperationException($"Skia cannot draw into a {width}×{height} buffer");
        return true;
    }

    /// <summary>Writes the current pixels as a PNG. A failure is logged; the game goes on.</summary>
    public bool SavePng(string path, ILog log)
    {
        if (Surface == null)
        {
            log.Error($"No frame to save as {path}");
            return false;
        }

        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null)
            {
                Directory.CreateDirectory(folder);
            }

            using var image = Surface.Snapshot();
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            using var file = File.Create(path);
            png.SaveTo(file);
            log.Info($"Saved the frame ({Width}×{Height}) as {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Cannot save the frame as {path} ({e.Message})");
            return false;
        }
    }

    public void Dispose() => Release();

    private void Release()
    {
        Surface?.Dispose();
        Surface = null;
        if (_pixels != null)
        {
            NativeMemory.Free(_pixels);
            _pixels = null;
        }
    }
}
