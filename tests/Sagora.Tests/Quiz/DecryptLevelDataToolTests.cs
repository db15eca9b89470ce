/*
 * Checks that level archives written by ZipFile are read back by UnzipFile from a path, a byte
 * array and a stream. The archive is written into a level asset folder and installed, so the path
 * variant can find it by its short name. Further tests cover absent input, which returns false
 * quietly, and a password that does not match, which throws.
 */
using System.Text;
using Sagora.Quiz;
using Sagora.Services;
using Sagora.Tests.Core;

namespace Sagora.Tests.Quiz;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the password
/// in GameSettings.Current is shared state.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class DecryptLevelDataToolTests : GameTest
{
    /// <summary>
    /// Umlauts, Cyrillic and Thai would come out changed under a wrong encoding, and the final line
    /// break would show any trimming.
    /// </summary>
    private const string Text = "Wie heißt die Hauptstadt?###Berlin###Köln###Москва###กรุงเทพ\n";

    [Fact]
    public void An_archive_written_by_zip_file_reads_back_through_every_variant_and_hides_its_text()
    {
        string source = Path.Combine(Folder, "01.txt");
        // Written with a byte-order mark on purpose, so the comparison below shows that it is
        // dropped.
        File.WriteAllText(source, Text, new UTF8Encoding(true));
        var assets = new LevelAssets(Folder);
        string archive = Path.Combine(assets.Root, "Data", "de", "Sagora_Diffility_de1.zip");
        Directory.CreateDirectory(Path.GetDirectoryName(archive)!);
        DecryptLevelDataTool.ZipFile(source, archive);
        assets.Install();
        byte[] bytes = File.ReadAllBytes(archive);

        string fromPath = string.Empty, fromBytes = string.Empty, fromStream = string.Empty;
        // The path is relative to the asset root and has no .zip ending.
        Assert.True(DecryptLevelDataTool.UnzipFile("Data/de/Sagora_Diffility_de1", ref fromPath));
        Assert.True(DecryptLevelDataTool.UnzipFile(bytes, ref fromBytes));
        Assert.True(DecryptLevelDataTool.UnzipFile(new ForwardOnlyStream(bytes), ref fromStream));

        Assert.Equal(Text, fromPath); // the byte-order mark is not part of the text
        Assert.Equal(Text, fromBytes);
        Assert.Equal(Text, fromStream);
        // Latin-1 maps each byte to one character, so this searches the raw bytes for the word.
        Assert.DoesNotContain("Hauptstadt", Encoding.Latin1.GetString(bytes)); // encrypted, not merely compressed
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void No_input_gives_false_without_a_log_line_and_leaves_the_text_untouched()
    {
        string text = "before";

        // The casts pick the overload; a bare null would fit several.
        Assert.False(DecryptLevelDataTool.UnzipFile((string?)null, ref text));
        Assert.False(DecryptLevelDataTool.UnzipFile(string.Empty, ref text));
        Assert.False(DecryptLevelDataTool.UnzipFile((byte[]?)null, ref text));
        Assert.False(DecryptLevelDataTool.UnzipFile(Array.Empty<byte>(), ref text));
        Assert.False(DecryptLevelDataTool.UnzipFile((Stream?)null, ref text));

        Assert.Equal("before", text);
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void An_archive_that_cannot_be_opened_throws_from_the_byte_variant_and_the_password_comes_from_the_settings()
    {
        byte[] foreign = LevelAssets.Archive(Encoding.UTF8.GetBytes(Text), "0000000000zz");
        string text = string.Empty;
        Assert.ThrowsAny<Exception>(() => DecryptLevelDataTool.UnzipFile(foreign, ref text));

        // The same bytes failed a moment ago, so the password is taken from the settings at each
        // call and not kept from the first.
        GameSettings.Current.LevelArchivePassword = "0000000000zz";
        Assert.True(DecryptLevelDataTool.UnzipFile(foreign, ref text));
        Assert.Equal(Text, text);
    }

    /// <summary>A stream that cannot seek, like one read from the network.</summary>
    private sealed class ForwardOnlyStream(byte[] bytes) : MemoryStream(bytes)
    {
        public override bool CanSeek => false;

        /// <summary>
        /// Reading the position works, but a reader that tries to rewind by setting it fails the
        /// test.
        /// </summary>
        public override long Position
        {
            get => base.Position;
            set => throw new NotSupportedException();
        }
    }
}
