using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Sagora.Engine.Platform;
using Sagora.Engine.Rendering;
using SkiaSharp;

namespace Sagora.Services.Promotion;

/// <summary>
/// Reads a cell bundle: a ZIP archive holding "cell.json" ({"background": "#RRGGBB", "title": "…", "icon": "icon.png"})
/// and the PNG it names. A bundle is data only and is checked before anything of it is used: its byte size must be the
/// one the configuration announced, it must be an archive with few, small entries whose names stay inside it, and its
/// icon must decode as a PNG of sensible size. A bundle that fails any check gives no cell (logged).
/// </summary>
public static class PushBundle
{
    /// <summary>The description's entry name.</summary>
    public const string DescriptionName = "cell.json";

    public const long MaxBundleBytes = 4 * 1024 * 1024;
    public const int MaxEntries = 16;
    public const int MaxDescriptionBytes = 16 * 1024;
    public const int MaxIconBytes = 2 * 1024 * 1024;
    public const int MaxIconSide = 1024;
    public const int MaxTitleLength = 40;

    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The cell of the bundle file at <paramref name="path"/>, or null (logged) when it is missing or fails a check.</summary>
    public static PushCell? LoadFile(string path, PushItem item, ILog log)
    {
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                log.Warning($"『PushManager』No bundle for {item.packageName}; it is not shown");
                return null;
            }

            if (info.Length != item.assetSize || info.Length > MaxBundleBytes)
            {
                log.Warning($"『PushManager』The bundle of {item.packageName} has {info.Length} bytes, not {item.assetSize}; it is not shown");
                return null;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"『PushManager』Cannot read the bundle of {item.packageName} ({e.Message}); it is not shown");
            return null;
        }

        return Load(bytes, item, log);
    }

    /// <summary>The cell of bundle <paramref name="bytes"/>, or null (logged) when it fails a check.</summary>
    public static PushCell? Load(byte[] bytes, PushItem item, ILog log)
    {
        string package = item.packageName;
        if (bytes.LongLength != item.assetSize || bytes.LongLength > MaxBundleBytes)
        {
            return Reject(log, package, $"it has {bytes.LongLength} bytes, not {item.assetSize}");
        }

        try
        {
            using var archive = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            if (archive.Entries.Count > MaxEntries)
            {
                return Reject(log, package, $"it has {archive.Entries.Count} entries");
            }

            foreach (var entry in archive.Entries)
            {
                if (!IsSafeEntryName(entry.FullName))
                {
                    return Reject(log, package, $"its entry \"{entry.FullName}\" points outside the bundle");
                }
            }

            var description = archive.GetEntry(DescriptionName);
            if (description == null)
            {
                return Reject(log, package, $"it has no {DescriptionName}");
            }

            byte[]? json = ReadEntry(description, MaxDescriptionBytes);
            if (json == null)
            {
                return Reject(log, package, $"its {DescriptionName} is too large");
            }

            if (!TryDescribe(json, out var background, out string title, out string iconName, out string problem))
            {
                return Reject(log, package, problem);
            }

            var iconEntry = archive.GetEntry(iconName);
            byte[]? icon = iconEntry == null ? null : ReadEntry(iconEntry, MaxIconBytes);
            if (icon == null)
            {
                return Reject(log, package, $"its icon \"{iconName}\" is missing or too large");
            }

            if (!IsPng(icon))
            {
                return Reject(log, package, $"its icon \"{iconName}\" is not a PNG picture");
            }

            return new PushCell(package, background, title, Sprite.FromBytes("PushIcon_" + package, icon));
        }
        catch (InvalidDataException e)
        {
            return Reject(log, package, $"it is not a ZIP archive ({e.Message})");
        }
    }

    /// <summary>True for a relative entry name that cannot leave the archive's own folder.</summary>
    public static bool IsSafeEntryName(string name)
    {
        if (name.Length == 0 || name.Length > 128 || name[0] == '/' || name.Contains('\\') || name.Contains(':'))
        {
            return false;
        }

        foreach (char c in name)
        {
            if (char.IsControl(c))
            {
                return false;
            }
        }

        foreach (string part in name.Split('/'))
        {
            if (part == "..")
            {
                return false;
            }
        }

        return true;
    }

    // the declared length can lie: reading stops one byte past the limit whatever the header said
    private static byte[]? ReadEntry(ZipArchiveEntry entry, int limit)
    {
        if (entry.Length > limit)
        {
            return null;
        }

        using var stream = entry.Open();
        using var copy = new MemoryStream();
        byte[] buffer = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            copy.Write(buffer, 0, read);
            if (copy.Length > limit)
            {
                return null;
            }
        }

        return copy.ToArray();
    }

    private static bool TryDescribe(byte[] json, out SKColor background, out string title, out string icon, out string problem)
    {
        background = SKColors.Empty;
        title = icon = problem = string.Empty;
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = $"its {DescriptionName} is not a JSON object";
                return false;
            }

            string colour = Text(root, "background");
            if (!SKColor.TryParse(colour, out background) || !colour.StartsWith('#'))
            {
                problem = $"its background \"{colour}\" is not a colour";
                return false;
            }

            title = Clean(Text(root, "title"));
            icon = Text(root, "icon");
            if (!IsSafeEntryName(icon))
            {
                problem = $"its icon name \"{icon}\" is not an entry name";
                return false;
            }

            return true;
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException)
        {
            problem = $"its {DescriptionName} is not JSON";
            return false;
        }
    }

    private static string Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : string.Empty;

    // a title is shown on one short line: no control characters, and no longer than a cell can hold
    private static string Clean(string title)
    {
        var clean = new StringBuilder(Math.Min(title.Length, MaxTitleLength));
        foreach (char c in title)
        {
            if (clean.Length == MaxTitleLength)
            {
                break;
            }

            if (!char.IsControl(c))
            {
                clean.Append(c);
            }
        }

        return clean.ToString().Trim();
    }

    private static bool IsPng(byte[] bytes)
    {
        if (bytes.Length < PngSignature.Length || !bytes.AsSpan(0, PngSignature.Length).SequenceEqual(PngSignature))
        {
            return false;
        }

        using var codec = SKCodec.Create(new MemoryStream(bytes, writable: false));
        if (codec == null || codec.EncodedFormat != SKEncodedImageFormat.Png)
        {
            return false;
        }

        var size = codec.Info;
        if (size.Width <= 0 || size.Height <= 0 || size.Width > MaxIconSide || size.Height > MaxIconSide)
        {
            return false;
        }

        // the whole picture, not only its header, must decode
        using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success;
    }

    private static PushCell? Reject(ILog log, string package, string why)
    {
        log.Warning($"『PushManager』The bundle of {package} is not used: {why}");
        return null;
    }
}
