/*
 * Turns the question text files into zip archives under the assets folder, one archive per source
 * file. Pack walks the lazy sequence from Sources, which pairs a file with a resource path built
 * from QuestionManager's formats, and hands each file to DecryptLevelDataTool.ZipFile. The paths
 * written are collected in one set, and RemoveStale has to run last because it deletes the
 * archives that are absent from that set. The questions are not checked here; ContentValidator
 * does that on the same tree.
 */
using System.Globalization;
using Sagora.Quiz;

namespace Sagora.Content;

/// <summary>Packs every question source into the level archive at the resource path the game reads.</summary>
internal static class ContentPacker
{
    public const string ExtraFileName = "extra.txt";

    /// <summary>
    /// Writes content/questions/&lt;code&gt;/NN.txt to Data/&lt;code&gt;/Sagora_Diffility_&lt;code&gt;&lt;n&gt;.zip and
    /// content/bible/&lt;code&gt;/NN.txt and extra.txt to Sagora/Levels/Bible/&lt;code&gt;/…, under
    /// <paramref name="assetsDir"/>; archives left from sources that are gone are deleted. Returns the number written.
    /// </summary>
    public static int Pack(string contentDir, string assetsDir, TextWriter output)
    {
        // Holds full paths, as RemoveStale looks its candidates up by full path; a relative path
        // here would make a fresh archive count as stale.
        var written = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (source, resource) in Sources(contentDir))
        {
            string target = Path.GetFullPath(Path.Combine(assetsDir, resource + ".zip"));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);

            // a build stopped half-way must not leave a half-written archive that looks complete
            string temporary = target + ".tmp";
            DecryptLevelDataTool.ZipFile(source, temporary);
            // The temporary file lies in the target's own folder, so the move is a rename that
            // replaces the previous archive in one step.
            File.Move(temporary, target, overwrite: true);
            written.Add(target);
        }

        int removed = RemoveStale(assetsDir, written);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "pack: {0} level archives written to {1}{2}", written.Count, assetsDir,
            removed > 0 ? string.Format(CultureInfo.InvariantCulture, ", {0} stale ones removed", removed) : string.Empty));
        return written.Count;
    }

    /// <summary>Every source file the game reads, with its resource path (without extension).</summary>
    public static IEnumerable<(string Source, string Resource)> Sources(string contentDir)
    {
        foreach (string folder in Folders(Path.Combine(contentDir, "questions")))
        {
            string code = Path.GetFileName(folder);
            foreach (int grade in Grades(folder))
            {
                yield return (Path.Combine(folder, LanguageFolders.FileOf(grade)), ResourcePath(QuestionManager.ClassicPathFormat, code, grade));
            }
        }

        foreach (string folder in Folders(Path.Combine(contentDir, "bible")))
        {
            string code = Path.GetFileName(folder);
            foreach (int grade in Grades(folder))
            {
                yield return (Path.Combine(folder, LanguageFolders.FileOf(grade)), ResourcePath(QuestionManager.BiblePathFormat, code, grade));
            }

            string extra = Path.Combine(folder, ExtraFileName);
            // A missing extra file is simply skipped here; the validator is what reports it as a
            // failure.
            if (File.Exists(extra))
            {
                yield return (extra, QuestionManager.BibleExtraPath(code));
            }
        }
    }

    private static string ResourcePath(string format, string code, int grade) =>
        string.Format(CultureInfo.InvariantCulture, format, code, grade);

    /// <summary>
    /// Ordinal order keeps the sequence independent of the file system, and a missing root gives no
    /// folders instead of an exception.
    /// </summary>
    private static IEnumerable<string> Folders(string root) =>
        Directory.Exists(root)
            ? Directory.GetDirectories(root).Where(d => !Path.GetFileName(d).StartsWith('.')).Order(StringComparer.Ordinal)
            : [];

    /// <summary>
    /// GradeOf gives null for names such as "notes.txt" or "16.txt", and OfType drops those nulls,
    /// so such files are passed over without a message.
    /// </summary>
    private static IEnumerable<int> Grades(string folder) =>
        Directory.GetFiles(folder)
            .Select(f => LanguageFolders.GradeOf(Path.GetFileName(f)))
            .OfType<int>()
            .Order();

    /// <summary>
    /// Deletes what an earlier run left behind. With no sources at all the set is empty, and each
    /// archive that matches the patterns is deleted.
    /// </summary>
    private static int RemoveStale(string assetsDir, HashSet<string> written)
    {
        var candidates = new List<string>();
        candidates.AddRange(Archives(Path.Combine(assetsDir, "Data"), "Sagora_Diffility_*.zip"));
        string bible = Path.Combine(assetsDir, "Sagora", "Levels", "Bible");
        candidates.AddRange(Archives(bible, "Sagora_Diffility_*.zip"));
        candidates.AddRange(Archives(bible, "ExtraLevels.zip"));

        int removed = 0;
        foreach (string file in candidates)
        {
            if (!written.Contains(Path.GetFullPath(file)))
            {
                File.Delete(file);
                removed++;
            }
        }

        return removed;
    }

    /// <summary>
    /// Looks exactly one level down, in the language folders; an archive directly in the root or
    /// deeper is not a candidate.
    /// </summary>
    private static IEnumerable<string> Archives(string root, string pattern) =>
        Directory.Exists(root) ? Directory.GetDirectories(root).SelectMany(d => Directory.GetFiles(d, pattern)) : [];
}
