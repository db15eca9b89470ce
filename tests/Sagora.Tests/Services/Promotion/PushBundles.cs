/*
 * Builds in memory the zip archives and the configuration JSON that the promotion tests put on
 * their test server. A good bundle pairs a cell.json description with the PNG it names, and the
 * smaller builders let a test assemble a faulty bundle piece by piece. Config takes finished
 * bundles, because it announces the byte length of each one.
 */
using System.IO.Compression;
using System.Text;
using SkiaSharp;

namespace Sagora.Tests.Services.Promotion;

/// <summary>Cell bundles as the promotion server would hold them, good and broken.</summary>
internal static class PushBundles
{
    public static byte[] Good(string title, SKColor colour) =>
        Zip(("cell.json", Description(title, colour, "icon.png")), ("icon.png", Png(colour)));

    public static string Description(string title, SKColor colour, string icon) =>
        $$"""{"background": "#{{colour.Red:X2}}{{colour.Green:X2}}{{colour.Blue:X2}}", "title": "{{title}}", "icon": "{{icon}}"}""";

    public static byte[] Zip(params (string Name, object Content)[] entries)
    {
        using var memory = new MemoryStream();
        // The archive must be disposed before the bytes are read, because the zip directory is
        // written only then; leaveOpen keeps the memory stream usable afterwards.
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, content) in entries)
            {
                using var stream = archive.CreateEntry(name).Open();
                // Content is raw bytes or text; anything else fails the cast.
                byte[] bytes = content as byte[] ?? Encoding.UTF8.GetBytes((string)content);
                stream.Write(bytes);
            }
        }

        return memory.ToArray();
    }

    /// <summary>A 64 × 64 PNG icon: a light disc on <paramref name="colour"/>.</summary>
    public static byte[] Png(SKColor colour)
    {
        using var bitmap = new SKBitmap(64, 64);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(colour);
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha(0xE0), IsAntialias = true };
            canvas.DrawCircle(32, 32, 22, paint);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// The extra text is pasted in as it stands before PushList, so it must end with its own comma,
    /// as "minPushCount": 1, does.
    /// </summary>
    public static string Config(string extra, params (string Package, byte[] Bundle)[] apps) =>
        "{" + extra + "\"PushList\": [" + string.Join(", ", apps.Select(a => $$"""{"packageName": "{{a.Package}}", "assetSize": {{a.Bundle.Length}}}""")) + "]}";
}
