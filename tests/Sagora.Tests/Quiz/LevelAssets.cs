using System.Globalization;
using System.Text;
using ICSharpCode.SharpZipLib.Core;
using ICSharpCode.SharpZipLib.Zip;
using Sagora.Engine.Platform;
using Sagora.Quiz;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Quiz;

/// <summary>A resource folder of level archives that a test builds, served through the real file resources.</summary>
public sealed class LevelAssets(string folder)
{
    private int _sources;

    public string Root { get; } = Path.Combine(folder, "assets");

    private string SourceFolder { get; } = Path.Combine(folder, "sources");

    /// <summary>Lines "{prefix} question {i}?###{prefix} right {i}###wrong 1###wrong 2###wrong 3".</summary>
    public static string Questions(string prefix, int count) =>
        string.Concat(Enumerable.Range(0, count).Select(i => $"{prefix} question {i}?###{prefix} right {i}###wrong 1###wrong 2###wrong 3\n"));

    public static string ClassicPath(string code, int grade) =>
        string.Format(CultureInfo.InvariantCulture, QuestionManager.ClassicPathFormat, code, grade);

    /// <summary>Packs <paramref name="text"/> into the archive at <paramref name="resource"/>, as the content tool does.</summary>
    public LevelAssets Level(string resource, string text)
    {
        Directory.CreateDirectory(SourceFolder);
        string source = Path.Combine(SourceFolder, $"{++_sources:00}.txt");
        File.WriteAllText(source, text, new UTF8Encoding(false));
        string target = Target(resource);
        DecryptLevelDataTool.ZipFile(source, target);
        return this;
    }

    /// <summary>Every classic grade of <paramref name="code"/> with <paramref name="perGrade"/> questions named after the grade.</summary>
    public LevelAssets AllClassic(string code, int perGrade)
    {
        for (int grade = 1; grade <= QuestionManager.GradeCount; grade++)
        {
            Level(ClassicPath(code, grade), Questions($"{code} g{grade}", perGrade));
        }

        return this;
    }

    public LevelAssets Raw(string resource, byte[] bytes)
    {
        File.WriteAllBytes(Target(resource), bytes);
        return this;
    }

    public byte[] Bytes(string resource) => File.ReadAllBytes(Target(resource));

    /// <summary>An archive of our own making: <paramref name="password"/> null for an unencrypted entry.</summary>
    public static byte[] Archive(byte[] content, string? password, string entryName = "01.txt", bool stored = false)
    {
        var output = new MemoryStream();
        using (var zip = new ZipOutputStream(output) { IsStreamOwner = false })
        {
            if (password != null)
            {
                zip.Password = password;
            }

            if (entryName.Length == 0)
            {
                zip.NameTransform = new BlankNames(); // the writer refuses an empty name outright
            }

            var entry = new ZipEntry(entryName.Length == 0 ? "x" : entryName) { Size = content.Length };
            if (password != null)
            {
                entry.AESKeySize = 256;
            }

            if (stored)
            {
                var crc = new ICSharpCode.SharpZipLib.Checksum.Crc32();
                crc.Update(content);
                entry.CompressionMethod = CompressionMethod.Stored;
                entry.Crc = crc.Value;
                entry.CompressedSize = content.Length;
            }

            zip.PutNextEntry(entry);
            zip.Write(content, 0, content.Length);
            zip.CloseEntry();
        }

        return output.ToArray();
    }

    public static byte[] EmptyArchive()
    {
        var output = new MemoryStream();
        using (var zip = new ZipOutputStream(output) { IsStreamOwner = false })
        {
            zip.Finish();
        }

        return output.ToArray();
    }

    /// <summary>Serves the folder as the game's resources; call after writing every archive (the folder is indexed once).</summary>
    public void Install() => PlatformServices.Resources = new FileResources(Root, PlatformServices.Log);

    private string Target(string resource)
    {
        string target = Path.Combine(Root, resource + ".zip");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        return target;
    }

    private sealed class BlankNames : INameTransform
    {
        public string TransformFile(string name) => string.Empty;

        public string TransformDirectory(string name) => string.Empty;
    }
}
