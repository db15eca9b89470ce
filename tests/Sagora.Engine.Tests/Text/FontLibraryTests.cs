/*
 * Checks how a FontLibrary is loaded from the game resources or a folder, how long the default one
 * is kept, and how missing or corrupt fonts are reported while text still lays out. The services
 * and the default library are class-level state, so the constructor and Dispose both reset it
 * around each test. Tests that need resources install them first, before the library is loaded.
 */
using Sagora.Engine.Platform;
using Sagora.Engine.Text;
using SkiaSharp;

namespace Sagora.Engine.Tests.Text;

/// <summary>
/// An empty marker: xunit ties it by name to the Collection attribute on the tests and takes the
/// parallelization setting from here.
/// </summary>
[CollectionDefinition(nameof(GlobalServices), DisableParallelization = true)]
public sealed class GlobalServices
{
}

/// <summary>These tests install services and read the log, so they run alone.</summary>
[Collection(nameof(GlobalServices))]
public sealed class FontLibraryTests : IDisposable
{
    /// <summary>
    /// Resource paths without a file extension. CJK has no bold entry because its bold is made from
    /// the regular face.
    /// </summary>
    private static readonly string[] ShippedPaths =
    [
        "Fonts/NotoSans-Regular", "Fonts/NotoSans-Bold", "Fonts/NotoSansArabic-Regular", "Fonts/NotoSansArabic-Bold",
        "Fonts/NotoSansDevanagari-Regular", "Fonts/NotoSansDevanagari-Bold", "Fonts/NotoSansThai-Regular",
        "Fonts/NotoSansThai-Bold", "Fonts/NotoSansCJK-Regular",
    ];

    private readonly MemoryLogSink _log = new();
    private readonly string _temp = Directory.CreateTempSubdirectory("sagora-fonts-").FullName;

    public FontLibraryTests()
    {
        // The reset comes before the sink is added, so that it clears what an earlier test left
        // without dropping this test's own log.
        StaticState.ResetAll();
        Services.Log.AddSink(_log);
    }

    public void Dispose()
    {
        StaticState.ResetAll();
        // A test may have put font files in the folder, and a plain delete fails on a folder that
        // is not empty.
        Directory.Delete(_temp, recursive: true);
    }

    [Fact]
    public void The_default_library_loads_every_shipped_font_through_the_game_resources()
    {
        // The root is the parent of the font folder, since the requested paths already begin with
        // "Fonts/".
        var resources = new RecordingResources(new FileResources(Path.GetDirectoryName(TestFonts.Folder)!, Services.Log));
        Services.Resources = resources;

        var fonts = FontLibrary.LoadDefault();

        Assert.Empty(fonts.MissingFonts);
        // Duplicates are kept on both sides, so this also proves that each path was asked for
        // once.
        Assert.Equal(ShippedPaths.Order(), resources.Asked.Order());
        // One text mixes Thai, digits, Japanese, Korean, Devanagari and Arabic forms, so a gap in
        // one of those fonts would raise the missing count.
        var block = TextBlock.Layout("ข้อ 1: 東京 한국 नमस्ते \uFEAE\uFE92\uFEDB\uFE83", new TextLayoutOptions(new TextStyle(40, SKColors.White)), fonts);
        Assert.Equal(0, block.MissingGlyphCount);
    }

    [Fact]
    public void The_default_library_is_loaded_once_and_kept_across_resets()
    {
        Services.Resources = new FileResources(Path.GetDirectoryName(TestFonts.Folder)!, Services.Log);

        var fonts = FontLibrary.Default;
        StaticState.ResetAll();

        // A reference comparison: loading again after the reset would give another object.
        Assert.Same(fonts, FontLibrary.Default);
    }

    [Fact]
    public void An_installed_library_is_used_until_the_next_reset()
    {
        FontLibrary.Default = TestFonts.Library;
        Assert.Same(TestFonts.Library, FontLibrary.Default);

        // the reset drops what a test installed; only a loaded default stays
        StaticState.ResetAll();
        // The reset also removed the resources; they are installed again in case the next read is
        // the one that loads the default.
        Services.Resources = new FileResources(Path.GetDirectoryName(TestFonts.Folder)!, Services.Log);
        Assert.NotSame(TestFonts.Library, FontLibrary.Default);
    }

    [Fact]
    public void Without_resources_every_font_is_missing_and_text_still_lays_out()
    {
        // The constructor's reset left no resources installed, so there is nothing to load from.
        var fonts = FontLibrary.LoadDefault();

        Assert.True(_log.Contains("Fonts: no resources are installed; text is drawn with the machine's fonts"));
        // Distinct lets the comparison hold even if a path is listed more than once.
        Assert.Equal(ShippedPaths.Order(), fonts.MissingFonts.Distinct().Order());
        var block = TextBlock.Layout("Hello สวัสดี", new TextLayoutOptions(new TextStyle(40, SKColors.White), 100, Wrap: true), fonts);
        WrappingTests.AssertCovers(block);
    }

    [Fact]
    public void A_missing_or_corrupt_font_is_logged_and_the_others_still_serve()
    {
        // This file exists but is too short to be a font, while the Arabic one is absent
        // altogether: two failures with two different messages.
        File.WriteAllBytes(Path.Combine(_temp, "NotoSans-Regular.ttf"), [0x00, 0x01, 0x00, 0x00, 0xDE, 0xAD, 0xBE, 0xEF]);
        File.Copy(Path.Combine(TestFonts.Folder, "NotoSansThai-Regular.ttf"), Path.Combine(_temp, "NotoSansThai-Regular.ttf"));

        var fonts = FontLibrary.FromFolder(_temp);

        Assert.True(_log.Contains("Fonts: Fonts/NotoSans-Regular (face 0) is not a font"));
        Assert.True(_log.Contains("Fonts: Fonts/NotoSansArabic-Regular is missing"));
        Assert.Contains("Fonts/NotoSans-Regular", fonts.MissingFonts);
        Assert.DoesNotContain("Fonts/NotoSansThai-Regular", fonts.MissingFonts);
        var block = TextBlock.Layout("สวัสดีครับ", new TextLayoutOptions(new TextStyle(40, SKColors.White)), fonts);
        Assert.Equal(0, block.MissingGlyphCount);
        // The face name shows that the copied font serves the text, which the glyph count alone
        // would not prove.
        Assert.Contains("Thai", fonts.FaceFor('ส', false, "th").Name);
    }

    /// <summary>Passes every request on to the real resources, remembering which paths were asked for.</summary>
    private sealed class RecordingResources(IResources inner) : IResources
    {
        public List<string> Asked { get; } = [];

        public byte[]? LoadBytes(string path)
        {
            // Recorded before the call, so a path counts as asked for even when nothing is found
            // there.
            Asked.Add(path);
            return inner.LoadBytes(path);
        }

        public string? LoadText(string path) => inner.LoadText(path);

        public IReadOnlyList<string> List(string folder) => inner.List(folder);
    }
}
