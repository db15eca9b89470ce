using System.Text;
using Sagora.Engine.Platform;

namespace Sagora.Services.Config;

/// <summary>
/// The last downloaded configuration document, kept as "config_online.json" in the player's data folder. It is
/// replaced whole through a temporary file and a rename, so a process killed mid-write leaves the old file or
/// the new one, never half of one.
/// </summary>
public static class ConfigCache
{
    /// <summary>The cache file's name in the data folder.</summary>
    public const string FileName = "config_online.json";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The player's data folder, set at start-up from the game's options. While unset nothing is cached.</summary>
    public static string? DataFolder { get; set; }

    /// <summary>The cache file's full path, or empty while no data folder is set.</summary>
    public static string FilePath => string.IsNullOrEmpty(DataFolder) ? string.Empty : Path.Combine(DataFolder, FileName);

    private static string TempPath => FilePath + ".tmp";

    /// <summary>The cached text, or null when there is no cache file or it cannot be read (logged).</summary>
    public static string? ReadText(ILog log)
    {
        string path = FilePath;
        if (path.Length == 0 || !File.Exists(path))
        {
            return null;
        }

        try
        {
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot read the cached configuration {path} ({e.Message}); it is not used");
            return null;
        }
    }

    /// <summary>Replaces the cache with <paramref name="text"/>; false (logged) when no data folder is set or the file cannot be written.</summary>
    public static bool Write(string text, ILog log)
    {
        string path = FilePath;
        if (path.Length == 0)
        {
            log.Warning("No data folder is set; the downloaded configuration is not cached");
            return false;
        }

        try
        {
            Directory.CreateDirectory(DataFolder!);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Utf8.GetBytes(text));
                // on disk before the rename makes it the cache
                stream.Flush(flushToDisk: true);
            }

            File.Move(TempPath, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Cannot write the configuration cache {path} ({e.Message}); the previous one stays");
            TryDelete(TempPath);
            return false;
        }
    }

    [StaticReset]
    internal static void Reset() => DataFolder = null;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a stale temporary file is overwritten by the next write
        }
    }
}
