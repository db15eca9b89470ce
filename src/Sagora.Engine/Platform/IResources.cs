namespace Sagora.Engine.Platform;

/// <summary>
/// Resources shipped with the game, addressed by path without extension ("Data/en/Sagora_Diffility_en1").
/// </summary>
public interface IResources
{
    /// <summary>The bytes of the resource, or null when there is none at that path.</summary>
    byte[]? LoadBytes(string path);

    /// <summary>The resource decoded as UTF-8 (a leading byte-order mark dropped), or null when absent.</summary>
    string? LoadText(string path);

    /// <summary>Paths (without extension) of the resources directly inside <paramref name="folder"/>, in ordinal name order.</summary>
    IReadOnlyList<string> List(string folder);

    /// <summary>
    /// The file that holds the resource, when resources live in plain files; null otherwise. Large read-only data
    /// (fonts) is mapped from it instead of being copied into memory.
    /// </summary>
    string? FilePath(string path) => null;
}
