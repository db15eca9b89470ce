using System.Text;
using ICSharpCode.SharpZipLib.Checksum;
using ICSharpCode.SharpZipLib.Zip;
using Sagora.Services;
using PlatformServices = Sagora.Engine.Platform.Services;
using SharpZipFile = ICSharpCode.SharpZipLib.Zip.ZipFile;

namespace Sagora.Quiz;

/// <summary>
/// Reads and writes level archives: ZIP archives whose one entry, AES-256 encrypted with the level-archive
/// password, holds a level text in UTF-8.
/// </summary>
/// <remarks>
/// The UnzipFile variants return true when the archive was read (with or without text) and hand the text out
/// through <c>backStr</c>, which they leave untouched when there is none.
/// </remarks>
public static class DecryptLevelDataTool
{
    /// <summary>The prefix of every log line about an archive that could not be read.</summary>
    public const string LogPrefix = "[ZipUtility.UnzipFile]: ";

    // no level text comes near this; a larger entry is damage or a bomb, not questions
    private const long MaxEntrySize = 16 * 1024 * 1024;

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Reads the archive resource at <paramref name="_filePathName"/> (a resource path without extension).</summary>
    public static bool UnzipFile(string? _filePathName, ref string backStr)
    {
        if (string.IsNullOrEmpty(_filePathName))
        {
            return false;
        }

        try
        {
            byte[] bytes = PlatformServices.Resources.LoadBytes(_filePathName)
                ?? throw new FileNotFoundException($"There is no level archive at {_filePathName}");
            return UnzipFile(bytes, ref backStr);
        }
        catch (Exception e)
        {
            PlatformServices.Log.Error(LogPrefix + e.Message);
            return false;
        }
    }

    /// <summary>Reads an archive held in memory. An archive that cannot be opened throws; see <see cref="UnzipFile(Stream?, ref string)"/>.</summary>
    public static bool UnzipFile(byte[]? _fileBytes, ref string backStr)
    {
        if (_fileBytes == null || _fileBytes.Length == 0)
        {
            return false;
        }

        return UnzipFile(new MemoryStream(_fileBytes, writable: false), ref backStr);
    }

    /// <summary>
    /// Reads the first entry of the archive in <paramref name="_inputStream"/> and closes the stream. An archive
    /// or first entry that cannot be opened (not a ZIP, truncated, wrong password) throws; an entry whose
    /// content cannot be read, fails its integrity check or is not UTF-8 is logged and gives false.
    /// </summary>
    public static bool UnzipFile(Stream? _inputStream, ref string backStr)
    {
        if (_inputStream == null)
        {
            return false;
        }

        var input = Seekable(_inputStream);
        input.Position = 0;
        using var zip = new SharpZipFile(input, leaveOpen: false) { Password = GameSettings.Current.LevelArchivePassword };
        if (zip.Count == 0)
        {
            return true;
        }

        var entry = zip[0];
        if (string.IsNullOrEmpty(entry.Name))
        {
            return false;
        }

        using var entryStream = zip.GetInputStream(entry);
        try
        {
            byte[] content = ReadEntry(entryStream, entry);
            if (content.Length == 0)
            {
                return true;
            }

            backStr = Decode(content);
            return true;
        }
        catch (Exception e)
        {
            PlatformServices.Log.Error(LogPrefix + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Writes the archive <paramref name="outPath"/> holding the file <paramref name="path"/> as its only entry,
    /// AES-256 encrypted with the level-archive password. Used to prepare level archives, never by the game.
    /// </summary>
    public static void ZipFile(string path, string outPath)
    {
        byte[] content = File.ReadAllBytes(path);
        using var output = File.Create(outPath);
        using var zip = new ZipOutputStream(output) { Password = GameSettings.Current.LevelArchivePassword };
        zip.SetLevel(9);
        var entry = new ZipEntry(Path.GetFileName(path))
        {
            AESKeySize = 256,
            DateTime = File.GetLastWriteTime(path),
            Size = content.Length,
        };
        zip.PutNextEntry(entry);
        zip.Write(content, 0, content.Length);
        zip.CloseEntry();
        zip.Finish();
    }

    private static Stream Seekable(Stream stream)
    {
        if (stream.CanSeek)
        {
            return stream;
        }

        var copy = new MemoryStream();
        using (stream)
        {
            stream.CopyTo(copy);
        }

        return copy;
    }

    private static byte[] ReadEntry(Stream entryStream, ZipEntry entry)
    {
        long expected = entry.Size;
        if (expected > MaxEntrySize)
        {
            throw new InvalidDataException($"Entry {entry.Name} claims {expected} bytes, more than a level text can hold");
        }

        byte[] bytes = expected >= 0 ? ReadDeclared(entryStream, entry, (int)expected) : ReadUndeclared(entryStream, entry);
        CheckCrc(entry, bytes);
        return bytes;
    }

    // straight into an array of the declared size: the text is the only copy made
    private static byte[] ReadDeclared(Stream entryStream, ZipEntry entry, int expected)
    {
        byte[] bytes = new byte[expected];
        int filled = 0;
        int read;
        while (filled < expected && (read = entryStream.Read(bytes, filled, expected - filled)) > 0)
        {
            filled += read;
        }

        if (filled != expected)
        {
            throw new InvalidDataException($"Entry {entry.Name} holds {filled} bytes instead of {expected}");
        }

        // the entry must end here: more data means damage, and reaching the end makes sure the AES code was checked
        Span<byte> probe = stackalloc byte[1];
        if (entryStream.Read(probe) != 0)
        {
            throw new InvalidDataException($"Entry {entry.Name} holds more than the {expected} bytes it declares");
        }

        return bytes;
    }

    private static byte[] ReadUndeclared(Stream entryStream, ZipEntry entry)
    {
        var content = new MemoryStream();
        byte[] buffer = new byte[16 * 1024];
        int read;
        while ((read = entryStream.Read(buffer, 0, buffer.Length)) > 0)
        {
            content.Write(buffer, 0, read);
            if (content.Length > MaxEntrySize)
            {
                throw new InvalidDataException($"Entry {entry.Name} holds more than a level text can");
            }
        }

        return content.ToArray();
    }

    // the reader does not check the CRC itself; AES entries of the current format store none (0) and are
    // protected by their authentication code instead, every other entry must match its CRC
    private static void CheckCrc(ZipEntry entry, byte[] bytes)
    {
        if (!entry.HasCrc || (entry.AESKeySize > 0 && entry.Crc == 0))
        {
            return;
        }

        var crc = new Crc32();
        crc.Update(bytes);
        if (crc.Value != entry.Crc)
        {
            throw new InvalidDataException($"Entry {entry.Name} is damaged: CRC {crc.Value:X8} instead of {entry.Crc:X8}");
        }
    }

    private static string Decode(byte[] bytes)
    {
        // a text saved with a byte-order mark must not start its first question with an invisible character
        ReadOnlySpan<byte> text = bytes;
        if (text.StartsWith(ByteOrderMark))
        {
            text = text[ByteOrderMark.Length..];
        }

        return StrictUtf8.GetString(text);
    }
}
