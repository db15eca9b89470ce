/*
 * Checks how resource paths without extension map to files on disk. The constructor fills a
 * temporary folder with files chosen for their awkward names, each test opens a FileResources on
 * it, and Dispose removes the folder. Lookups, listings and warnings are compared with that fixed
 * set, so a file added to the constructor can change the expected lists.
 */
using System.Text;
using Sagora.Engine.Platform;

namespace Sagora.Engine.Tests.Platform;

public sealed class FileResourcesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _sink = new();
    private readonly Log _log = new();

    public FileResourcesTests()
    {
        _log.AddSink(_sink);
        // The numbers 1, 10 and 2 tell ordinal order from numeric order, which would put 2 before
        // 10.
        Write("Data/en/Sagora_Diffility_en1.bytes", "level one");
        Write("Data/en/Sagora_Diffility_en10.bytes", "level ten");
        Write("Data/en/Sagora_Diffility_en2.bytes", "level two");
        Write("Data/en/Nested/deeper.txt", "not listed in Data/en");
        Write("Localization/EN.json", "\uFEFF{\"Play\": \"Play\"}");
        Write("LocalizationConfig", "exact");
        Write("LocalizationConfig.json", "sibling with an extension");
        Write("AudioClip/Click.wav", "wav");
        // Differs from the file above by case alone, so these tests need a case-sensitive file
        // system; elsewhere this write would replace the other file.
        Write("AudioClip/click.wav", "lower-case twin");
        Write("Data/config.online.json", "dots");
        Write("Data/.hidden", "never a resource");
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Just the last extension is left out: config.online.json answers to "Data/config.online" but
    /// not to "Data/config". Names must match whole and in case, and an exact file name wins over
    /// its sibling with an extension.
    /// </summary>
    public static TheoryData<string, string?> Lookups => new()
    {
        { "Data/en/Sagora_Diffility_en1", "level one" },
        { "LocalizationConfig", "exact" },
        { "AudioClip/Click", "wav" },
        { "AudioClip/click", "lower-case twin" },
        { "AudioClip/CLICK", null },
        { "Data/config.online", "dots" },
        { "Data/config", null },
        { "Data/en/Sagora_Diffility_en", null },
        { "Missing/Thing", null },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_path_without_extension_finds_its_file(string path, string? expected)
    {
        var resources = new FileResources(_folder.Path, _log);

        Assert.Equal(expected, resources.LoadText(path));
        Assert.Equal(expected == null, resources.LoadBytes(path) == null);
    }

    [Fact]
    public void A_folder_lists_its_own_resources_in_ordinal_order()
    {
        var resources = new FileResources(_folder.Path, _log);

        // Files in the nested folder are not included.
        Assert.Equal(
            ["Data/en/Sagora_Diffility_en1", "Data/en/Sagora_Diffility_en10", "Data/en/Sagora_Diffility_en2"],
            resources.List("Data/en"));
        // A trailing slash is accepted, and upper case sorts before lower case.
        Assert.Equal(["AudioClip/Click", "AudioClip/click"], resources.List("AudioClip/"));
        Assert.Equal(["Data/config.online"], resources.List("Data"));
        // The empty path means the root. Its two files share one resource path, which is listed
        // once.
        Assert.Equal(["LocalizationConfig"], resources.List(""));
        Assert.Empty(resources.List("Nowhere"));
    }

    [Fact]
    public void Text_drops_the_byte_order_mark_and_bytes_keep_it()
    {
        var resources = new FileResources(_folder.Path, _log);

        Assert.Equal("{\"Play\": \"Play\"}", resources.LoadText("Localization/EN"));
        Assert.Equal([0xEF, 0xBB, 0xBF], resources.LoadBytes("Localization/EN")![..3]);
    }

    [Fact]
    public void Two_files_for_one_path_pick_the_first_by_name_with_a_warning()
    {
        // Both files are written before the FileResources is made, so the result does not depend
        // on when it scans the folder. "twin.json" sorts before "twin.txt" and wins.
        Write("Data/twin.json", "json");
        Write("Data/twin.txt", "text");

        var resources = new FileResources(_folder.Path, _log);

        Assert.Equal("json", resources.LoadText("Data/twin"));
        Assert.Single(_sink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Data/twin"));
        Assert.Equal(["Data/config.online", "Data/twin"], resources.List("Data"));
    }

    [Fact]
    public void A_missing_folder_gives_no_resources_and_one_warning()
    {
        // A path inside the temporary folder that was not created; two calls on it still leave one
        // log line.
        var resources = new FileResources(_folder.File("none"), _log);

        Assert.Null(resources.LoadText("LocalizationConfig"));
        Assert.Empty(resources.List(""));
        Assert.Single(_sink.Lines);
    }

    private void Write(string path, string text)
    {
        string file = _folder.File(path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text, new UTF8Encoding(false));
    }
}
