using System.Runtime.CompilerServices;
using Sagora.Engine.Text;

namespace Sagora.Engine.Tests.Text;

/// <summary>The game's shipped fonts, read straight from the source tree and loaded once for the whole test run.</summary>
internal static class TestFonts
{
    /// <summary>The game's font assets, found from this file's place in the repository (tests may build anywhere).</summary>
    public static readonly string Folder = FindFolder();

    private static readonly Lazy<FontLibrary> Shipped = new(() => FontLibrary.FromFolder(Folder));

    public static FontLibrary Library => Shipped.Value;

    private static string FindFolder([CallerFilePath] string thisFile = "")
    {
        string folder = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", "..", "src", "Sagora", "Assets", "Fonts"));
        // a build that maps source paths away would leave nothing to find; say so instead of failing on missing glyphs
        return File.Exists(Path.Combine(folder, "NotoSans-Regular.ttf"))
            ? folder
            : throw new DirectoryNotFoundException($"The game's fonts are not at {folder}");
    }
}
