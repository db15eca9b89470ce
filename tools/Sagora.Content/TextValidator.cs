/*
 * Compares the JSON text files of each configured language with the English ones and gathers the
 * differences in a TextReport. Validate reads the folder names with ReadConfig, loads English
 * first because it is the reference, then loads each other folder with ReadFolder and passes it to
 * CheckLanguage. In memory a language is a dictionary from file name to a dictionary of keys and
 * texts, compared ordinally. PlaceHolders extracts the format items that must agree between a text
 * and its translation. Bad JSON becomes a finding, while file system errors pass through to the
 * caller.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Sagora.Content;

/// <summary>
/// Checks the interface-text files of every language against English, file by file: a key English has and a language
/// lacks fails, a key only the language has is a warning, and a text whose place-holders ("{0}", "{0:N0}") are not
/// English's fails. A language of the configuration without a folder yet is a warning, or a failure when every
/// language is required.
/// </summary>
internal static class TextValidator
{
    /// <summary>The folder that every other language is checked against.</summary>
    public const string EnglishFolder = "English";

    /// <summary>The configuration that names the folders, beside the localization folder.</summary>
    public const string ConfigFile = "LocalizationConfig.json";

    /// <summary>
    /// Shared by the configuration and the text files: comments and trailing commas are accepted in
    /// both.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    // keys are shown as they are written, accents and "$" included
    private static readonly JsonSerializerOptions QuoteOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Problems go into the returned report, and the caller decides by its Passed property. The
    /// flag changes only how a configured language without a folder is graded.
    /// </summary>
    public static TextReport Validate(string localizationDir, bool requireAllLanguages)
    {
        var report = new TextReport();
        // The configuration lies in the parent folder. The path is made full first, since a bare
        // relative name such as "texts" has no parent part to take.
        string configPath = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(localizationDir))!, ConfigFile);
        // Read before the English check, so that configuration problems are reported even when the
        // method returns early.
        var folders = ReadConfig(report, configPath);
        string englishDir = Path.Combine(localizationDir, EnglishFolder);
        if (!Directory.Exists(englishDir))
        {
            report.Fail(EnglishFolder, "the English texts are missing");
            // Without English there is nothing to compare with, so the other languages are not
            // read.
            return report;
        }

        var english = ReadFolder(report, englishDir, EnglishFolder);
        report.English = english.ToDictionary(f => f.Key, f => f.Value.Count, StringComparer.Ordinal);
        WarnSharedKeys(report, english, EnglishFolder);

        // Languages that share a folder in the configuration are checked once. When the
        // configuration could not be read the list is empty and no other language is checked.
        foreach (string folder in folders.Where(f => f != EnglishFolder).Distinct(StringComparer.Ordinal))
        {
            string dir = Path.Combine(localizationDir, folder);
            if (!Directory.Exists(dir))
            {
                string message = "no texts yet: every text shows its fallback";
                if (requireAllLanguages)
                {
                    report.Fail(folder, message);
                }
                else
                {
                    report.Warn(folder, message);
                }

                continue;
            }

            // Counts folders that exist, not configured languages, so a language with no texts yet
            // is left out of the summary.
            report.LanguageCount++;
            CheckLanguage(report, english, ReadFolder(report, dir, folder), folder);
        }

        if (Directory.Exists(localizationDir))
        {
            foreach (string dir in Directory.EnumerateDirectories(localizationDir).Order(StringComparer.Ordinal))
            {
                string name = Path.GetFileName(dir);
                // Without a usable configuration each folder would look unknown, so the warning is
                // held back and the configuration failure stands alone.
                if (folders.Count > 0 && !folders.Contains(name))
                {
                    report.Warn(name, $"not a folder named in {ConfigFile}: the game never reads it");
                }
            }
        }

        return report;
    }

    /// <summary>
    /// The place-holders of a composite format text ("{0}", "{1:N0}", "{0,5}"), without the literal braces "{{" and "}}";
    /// null when the braces do not pair up, which no format accepts.
    /// </summary>
    public static SortedSet<string>? PlaceHolders(string text)
    {
        // A set, so order and repetition do not matter: a translation may move "{0}" behind "{1}"
        // or use it twice. The format is part of the entry, so "{0}" and "{0:N0}" differ.
        var found = new SortedSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '}')
            {
                // Outside a place-holder a closing brace is valid only when doubled; the extra
                // step skips its partner.
                if (i + 1 < text.Length && text[i + 1] == '}')
                {
                    i++;
                    continue;
                }

                return null;
            }

            if (c != '{')
            {
                continue;
            }

            if (i + 1 < text.Length && text[i + 1] == '{')
            {
                i++;
                continue;
            }

            // The next brace of either kind must close the item. This rejects "{0" (no end), "{0{"
            // (another opening), "{}" (empty) and "{name}" (no leading digit).
            int end = text.IndexOfAny(['{', '}'], i + 1);
            if (end < 0 || text[end] != '}' || end == i + 1 || !char.IsAsciiDigit(text[i + 1]))
            {
                return null;
            }

            // In "a {0} b" the opening brace is at 2 and end is 4, so the range 2..5 gives "{0}"
            // with both braces.
            found.Add(text[i..(end + 1)]);
            // Continues after the closing brace; otherwise the loop would meet it again and take
            // it for an unpaired one.
            i = end;
        }

        return found;
    }

    /// <summary>
    /// Walks English first to find missing files, missing keys and wrong place-holders, then looks
    /// the other way for extras. Extras are warnings, since they leave no English text
    /// untranslated.
    /// </summary>
    private static void CheckLanguage(
        TextReport report, Dictionary<string, Dictionary<string, string>> english, Dictionary<string, Dictionary<string, string>> language, string folder)
    {
        foreach (var (file, texts) in english)
        {
            string where = $"{folder}/{file}.json";
            if (!language.TryGetValue(file, out var translated))
            {
                // The string must have the same form as the one ReadFolder builds,
                // folder/name.json, or the lookup would miss and the file would be reported a
                // second time.
                if (report.Unreadable.Contains(where))
                {
                    continue;
                }

                report.Fail(where, $"missing: {texts.Count} keys untranslated");
                continue;
            }

            foreach (var (key, text) in texts)
            {
                if (!translated.TryGetValue(key, out string? own))
                {
                    report.Fail(where, $"misses the key {Quote(key)}");
                    continue;
                }

                var expected = PlaceHolders(text);
                var actual = PlaceHolders(own);
                if (actual == null)
                {
                    report.Fail(where, $"the text of {Quote(key)} has braces that do not pair up: {Quote(own)}");
                }
                else if (expected != null && !expected.SetEquals(actual))
                {
                    report.Fail(where, $"the text of {Quote(key)} has the place-holders {Show(actual)}, English has {Show(expected)}");
                }
            }

            foreach (string key in translated.Keys.Where(k => !texts.ContainsKey(k)))
            {
                report.Warn(where, $"has the key {Quote(key)} that English does not have");
            }
        }

        foreach (string file in language.Keys.Where(f => !english.ContainsKey(f)))
        {
            report.Warn($"{folder}/{file}.json", "English has no such file");
        }

        WarnSharedKeys(report, language, folder);
    }

    // the game keeps the first file's text of a key that two files give, and warns each time it loads them
    private static void WarnSharedKeys(TextReport report, Dictionary<string, Dictionary<string, string>> files, string folder)
    {
        // Maps each key to the first file, in ordinal name order, that has it. A key in A.json,
        // B.json and C.json gives two warnings, at B and at C, both naming A.
        var first = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (file, texts) in files.OrderBy(f => f.Key, StringComparer.Ordinal))
        {
            foreach (string key in texts.Keys)
            {
                if (!first.TryAdd(key, file))
                {
                    report.Warn($"{folder}/{file}.json", $"the key {Quote(key)} is also in {first[key]}.json, whose text wins");
                }
            }
        }
    }

    /// <summary>Each JSON file of the folder by its name without extension: its keys and texts.</summary>
    private static Dictionary<string, Dictionary<string, string>> ReadFolder(TextReport report, string dir, string folder)
    {
        var files = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (string path in Directory.EnumerateFiles(dir).Order(StringComparer.Ordinal))
        {
            string where = $"{folder}/{Path.GetFileName(path)}";
            if (!path.EndsWith(".json", StringComparison.Ordinal))
            {
                report.Warn(where, "not a .json file");
                continue;
            }

            // Counted before parsing, so a file that turns out to be unreadable is still in the
            // total; files with another extension are not.
            report.FileCount++;
            // A file that gives null is left out of the result, so its keys take no part in the
            // comparison.
            if (ReadTexts(report, path, where) is { } texts)
            {
                files[Path.GetFileNameWithoutExtension(path)] = texts;
            }
        }

        return files;
    }

    /// <summary>
    /// Gives null when the file is not JSON or its root is not an object, with the failure already
    /// reported. Problems with single members are reported while the rest is still read.
    /// </summary>
    private static Dictionary<string, string>? ReadTexts(TextReport report, string path, string where)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                report.Fail(where, "not a JSON object of key → text");
                return null;
            }

            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                bool text = member.Value.ValueKind == JsonValueKind.String;
                if (!text)
                {
                    report.Fail(where, $"the value of {Quote(member.Name)} is not a text");
                }

                // JsonDocument hands out repeated names one by one, and TryAdd keeps the first. A
                // value that is not a text is stored as raw JSON, for example 5 as "5", so that
                // its key is not reported missing as well.
                if (!texts.TryAdd(member.Name, text ? member.Value.GetString()! : member.Value.GetRawText()))
                {
                    report.Warn(where, $"the key {Quote(member.Name)} stands twice; the first text wins");
                }
            }

            // Taken from the dictionary, so a repeated key counts once.
            report.KeyCount += texts.Count;
            return texts;
        }
        catch (JsonException e)
        {
            report.Fail(where, $"not JSON: {e.Message}");
            report.Unreadable.Add(where);
            return null;
        }
    }

    /// <summary>
    /// Collects the string values of the root object in file order, repeats included; the member
    /// names are not used. A missing or malformed file gives an empty list.
    /// </summary>
    private static List<string> ReadConfig(TextReport report, string path)
    {
        var folders = new List<string>();
        if (!File.Exists(path))
        {
            report.Fail(ConfigFile, "missing");
            return folders;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), Options);
            if (document.RootElement.ValueKind == JsonValueKind.Object)
            {
                foreach (var member in document.RootElement.EnumerateObject())
                {
                    // Other kinds of value are passed over without a message of their own, but
                    // they lower the count that is checked below.
                    if (member.Value.ValueKind == JsonValueKind.String)
                    {
                        folders.Add(member.Value.GetString()!);
                    }
                }
            }
        }
        catch (JsonException e)
        {
            report.Fail(ConfigFile, $"not JSON: {e.Message}");
            return folders;
        }

        // Compares numbers only, not names. A root that is not an object arrives here with 0
        // folders and fails by this check.
        if (folders.Count != LanguageCount)
        {
            report.Fail(ConfigFile, string.Format(CultureInfo.InvariantCulture, "names {0} folders, the game has {1} languages", folders.Count, LanguageCount));
        }

        return folders;
    }

    private static int LanguageCount => Enum.GetValues<Localization.LanguageType>().Length;

    /// <summary>
    /// Serializing adds the quotation marks and escapes line breaks, so a text with several lines
    /// still gives a message on one line.
    /// </summary>
    private static string Quote(string text) => JsonSerializer.Serialize(text, QuoteOptions);

    /// <summary>
    /// The set is sorted, so the same place-holders are listed in the same order for both
    /// languages.
    /// </summary>
    private static string Show(SortedSet<string> placeHolders) => placeHolders.Count == 0 ? "none" : string.Join(" ", placeHolders);
}
