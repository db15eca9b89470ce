using System.Text;

namespace Sagora.Engine.Platform;

/// <summary>
/// The game's shipped resources in a folder on disk, addressed by path without extension. The folder is
/// indexed once when this is made: resources are not expected to change while the game runs.
/// </summary>
/// <remarks>
/// "Data/en/Level1" finds a file named exactly "Data/en/Level1" first, else the file whose name without
/// its last extension matches ("Data/en/Level1.bytes"). Paths are case-sensitive, as on the phone.
/// </remarks>
public sealed class FileResources : IResources
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _folders = new(StringComparer.Ordinal);
    private readonly ILog _log;

    /// <summary>Indexes every file under <paramref name="root"/>. A missing folder gives no resources and one warning.</summary>
    public FileResources(string root, ILog log)
    {
        Root = Path.GetFullPath(root);
        _log = log;
        if (!Directory.Exists(Root))
        {
            log.Warning($"The resource folder {Root} does not exist; no resources are available");
            return;
        }

        Index();
    }

    public string Root { get; }

    public byte[]? LoadBytes(string path)
    {
        if (!_files.TryGetValue(Normalize(path), out string? file))
        {
            return null;
        }

        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Cannot read the resource {path} ({e.Message})");
            return null;
        }
    }

    public string? FilePath(string path) => _files.TryGetValue(Normalize(path), out string? file) ? file : null;

    public string? LoadText(string path)
    {
        byte[]? bytes = LoadBytes(path);
        if (bytes == null)
        {
            return null;
        }

        ReadOnlySpan<byte> text = bytes;
        if (text.StartsWith("\uFEFF"u8))
        {
            text = text[3..];
        }

        return Utf8.GetString(text);
    }

    public IReadOnlyList<string> List(string folder) =>
        _folders.TryGetValue(Normalize(folder), out var entries) ? entries : [];

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    private void Index()
    {
        // exact names first, so that an extension-less file wins over a sibling with an extension
        var exact = new Dictionary<string, string>(StringComparer.Ordinal);
        var stripped = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(Root, file).Replace('\\', '/');
            string name = relative[(relative.LastIndexOf('/') + 1)..];
            if (name.StartsWith('.'))
            {
                continue;
            }

            exact[relative] = file;
            int dot = name.LastIndexOf('.');
            // "a.json" is listed as "a": its extension-less path is what callers load
            listed.Add(dot > 0 ? relative[..(relative.Length - name.Length + dot)] : relative);
            if (dot > 0)
            {
                string key = relative[..(relative.Length - name.Length + dot)];
                if (!stripped.TryGetValue(key, out var list))
                {
                    stripped[key] = list = [];
                }

                list.Add(file);
            }
        }

        foreach (var (path, file) in exact)
        {
            _files[path] = file;
        }

        foreach (var (path, candidates) in stripped)
        {
            if (_files.ContainsKey(path))
            {
                continue;
            }

            candidates.Sort(StringComparer.Ordinal);
            if (candidates.Count > 1)
            {
                _log.Warning($"The resource {path} is ambiguous ({string.Join(", ", candidates.Select(Path.GetFileName))}); using {Path.GetFileName(candidates[0])}");
            }

            _files[path] = candidates[0];
        }

        foreach (string entry in listed.Order(StringComparer.Ordinal))
        {
            int slash = entry.LastIndexOf('/');
            string folder = slash < 0 ? string.Empty : entry[..slash];
            if (!_folders.TryGetValue(folder, out var entries))
            {
                _folders[folder] = entries = [];
            }

            entries.Add(entry);
        }
    }
}
