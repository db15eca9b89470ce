/*
 * Reads the question tree and collects problems in a ValidationReport instead of stopping at the
 * first one. Validate takes the language codes from both the questions and the bible folder, then
 * runs CheckClassic and, where a Bible folder exists, CheckBible. Both go through ReadLevel, which
 * decodes a file, splits it into lines and passes each non-empty line to CheckLine. A dictionary
 * of questions already seen is shared by the files of one set, so duplicates are found across
 * grades. The counts per grade are stored in LanguageCounts and compared with ContentLimits.
 */
using System.Globalization;
using System.Text;
using Sagora.Core;
using Sagora.Localization;
using Sagora.Quiz;

namespace Sagora.Content;

/// <summary>
/// Checks the whole content tree: every line a well-formed question that fits the screen, no question twice
/// within a language's set, enough questions per grade, and enough per grade that the daily challenge can
/// spell (by the same rule the game uses to choose them).
/// </summary>
internal static class ContentValidator
{
    /// <summary>
    /// Throws on bytes that are not UTF-8, where the default decoder would quietly put replacement
    /// characters into the questions. ReadLevel relies on the exception.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static ValidationReport Validate(string contentDir)
    {
        var report = new ValidationReport();
        string questionsRoot = Path.Combine(contentDir, "questions");
        string bibleRoot = Path.Combine(contentDir, "bible");
        // A code found in only one of the two trees is still checked. A language with a Bible
        // folder but no questions folder therefore fails for each of its 15 classic files.
        var codes = Folders(questionsRoot).Concat(Folders(bibleRoot)).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
        if (!codes.Contains("en"))
        {
            // every language without questions of its own falls back to the English files
            report.Fail("questions/en", "the English questions are missing");
        }

        foreach (string code in codes)
        {
            if (LanguageFolders.FromCode(code) is not LanguageType language)
            {
                report.Fail(code, "not a language folder code of the game");
                continue;
            }

            var counts = new LanguageCounts(code, language);
            // Added before the numbers are known; the checks below fill the same object, so the
            // report sees them.
            report.Languages.Add(counts);
            CheckClassic(report, counts, Path.Combine(questionsRoot, code), $"questions/{code}");
            if (Directory.Exists(Path.Combine(bibleRoot, code)))
            {
                CheckBible(report, counts, Path.Combine(bibleRoot, code), $"bible/{code}");
            }
        }

        return report;
    }

    /// <summary>
    /// The dictionary lives for the whole set, so a question in 01.txt that returns in 07.txt is
    /// found. CheckBible starts its own, which means a question may stand in both the classic and
    /// the Bible set.
    /// </summary>
    private static void CheckClassic(ValidationReport report, LanguageCounts counts, string folder, string where)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        int min = ContentLimits.ClassicMinPerGrade(counts.Code);
        // This is 0 for a language without the daily challenge, and since a count is never below 0
        // the daily check then cannot fail.
        int dailyMin = ContentLimits.DailyMinPerGrade(counts.Code);
        CheckNames(report, folder, where, allowExtra: false);
        for (int grade = 1; grade <= 15; grade++)
        {
            string file = $"{where}/{LanguageFolders.FileOf(grade)}";
            // A missing file comes back as an empty list, so it is reported twice: once as missing
            // and once for having 0 questions.
            var questions = ReadLevel(report, Path.Combine(folder, LanguageFolders.FileOf(grade)), file, counts.Language, seen);
            counts.Classic[grade - 1] = questions.Count;
            counts.Daily[grade - 1] = questions.Count(q => QuestionManager.IsDailyCandidate(q, counts.Language));
            if (questions.Count < min)
            {
                report.Fail(file, $"{questions.Count} questions, at least {min} needed");
            }

            if (counts.Daily[grade - 1] < dailyMin)
            {
                report.Fail(file, $"{counts.Daily[grade - 1]} questions the daily challenge can use, at least {dailyMin} needed");
            }
        }
    }

    private static void CheckBible(ValidationReport report, LanguageCounts counts, string folder, string where)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        // A non-null array is what marks the language as having Bible sets, so it is set only on
        // this path.
        counts.Bible = new int[15];
        CheckNames(report, folder, where, allowExtra: true);
        for (int grade = 1; grade <= 15; grade++)
        {
            string file = $"{where}/{LanguageFolders.FileOf(grade)}";
            int count = ReadLevel(report, Path.Combine(folder, LanguageFolders.FileOf(grade)), file, counts.Language, seen).Count;
            counts.Bible[grade - 1] = count;
            if (count < ContentLimits.BibleMinPerGrade)
            {
                report.Fail(file, $"{count} questions, at least {ContentLimits.BibleMinPerGrade} needed");
            }
        }

        string extra = $"{where}/{ContentPacker.ExtraFileName}";
        // Read after the grades with the same dictionary, so a question that is also in a grade
        // file is reported at its line in the extra file.
        counts.BibleExtra = ReadLevel(report, Path.Combine(folder, ContentPacker.ExtraFileName), extra, counts.Language, seen).Count;
        if (counts.BibleExtra < ContentLimits.BibleMinExtra)
        {
            report.Fail(extra, $"{counts.BibleExtra} questions, at least {ContentLimits.BibleMinExtra} needed");
        }
    }

    // a file the packer does not know would silently never reach the game
    private static void CheckNames(ValidationReport report, string folder, string where, bool allowExtra)
    {
        if (!Directory.Exists(folder))
        {
            // Nothing to list; ReadLevel reports each expected file as missing.
            return;
        }

        foreach (string path in Directory.GetFiles(folder).Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(path);
            // The name must have two digits: "03.txt" is accepted, while "3.txt" and "16.txt" give
            // a null grade and fail. Names starting with a dot are ignored.
            if (name.StartsWith('.') || LanguageFolders.GradeOf(name) != null || (allowExtra && name == ContentPacker.ExtraFileName))
            {
                continue;
            }

            report.Fail($"{where}/{name}", allowExtra
                ? "not a level file (01.txt to 15.txt, extra.txt): it would not be packed"
                : "not a level file (01.txt to 15.txt): it would not be packed");
        }

        foreach (string path in Directory.GetDirectories(folder))
        {
            report.Fail($"{where}/{Path.GetFileName(path)}", "a folder inside a language folder would not be packed");
        }
    }

    /// <summary>
    /// Returns each non-empty line as a question, even one that CheckLine has failed, so the counts
    /// per grade include malformed lines. The result is empty, never null, when the file is missing
    /// or cannot be decoded.
    /// </summary>
    private static List<Question> ReadLevel(ValidationReport report, string path, string file, LanguageType language, Dictionary<string, string> seen)
    {
        var questions = new List<Question>();
        if (!File.Exists(path))
        {
            report.Fail(file, "missing");
            return questions;
        }

        string text;
        try
        {
            text = StrictUtf8.GetString(File.ReadAllBytes(path));
        }
        catch (DecoderFallbackException e)
        {
            report.Fail(file, $"not UTF-8 ({e.Message})");
            return questions;
        }

        // GetString keeps a byte order mark, which would otherwise become part of the first
        // question and hide a duplicate of it.
        if (text.StartsWith('\uFEFF'))
        {
            text = text[1..];
        }

        string[] lines = text.ReplaceLineEndings("\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Blank lines are skipped but still counted, so the reported number matches an
            // editor's. A line of spaces is not empty: it reaches CheckLine and fails with 1
            // field.
            if (lines[i].Length == 0)
            {
                continue;
            }

            string where = file + ":" + (i + 1).ToString(CultureInfo.InvariantCulture);
            var question = CheckLine(report, lines[i], where);
            report.QuestionCount++;
            questions.Add(question);

            // Upper case by the game's culture makes the comparison ignore case.
            string key = question.question.ToUpper(GameCulture.Culture);
            // TryAdd keeps the first place, so a third copy also points to the first. An empty
            // question has no key, as CheckLine already reports it and two of them are not
            // duplicates.
            if (key.Length > 0 && !seen.TryAdd(key, where))
            {
                report.Fail(where, $"the same question as {seen[key]}");
            }
        }

        return questions;
    }

    /// <summary>
    /// Builds the question even when the line is malformed and reports each problem separately, so
    /// one run shows all that is wrong with a line.
    /// </summary>
    private static Question CheckLine(ValidationReport report, string line, string where)
    {
        string[] fields = line.Split("###");
        if (fields.Length != 5)
        {
            report.Fail(where, $"{fields.Length} fields, a question has 5 (question###right###wrong###wrong###wrong)");
        }

        // The question is trimmed, but the answers are kept as written so that stray spaces can be
        // warned about below. Absent fields become empty strings.
        var question = new Question
        {
            question = fields[0].Trim(),
            ans1 = Field(fields, 1),
            ans2 = Field(fields, 2),
            ans3 = Field(fields, 3),
            ans4 = Field(fields, 4),
        };

        CheckLength(report, where, "question", question.question, ContentLimits.QuestionWarnLength, ContentLimits.QuestionFailLength);
        string[] answers = [question.ans1, question.ans2, question.ans3, question.ans4];
        // Stops at the fields that exist: "Q###A###B" fails once for having 3 fields, not again
        // for two empty answers. Fields after the fifth are covered by the count alone.
        for (int i = 0; i < 5 && i < fields.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(fields[i]))
            {
                // Field 1 is the right answer, so field 2 is named "answer 2"; the loop below uses
                // the same numbering with i + 1.
                report.Fail(where, i switch
                {
                    0 => "the question is empty",
                    1 => "the right answer is empty",
                    _ => $"answer {i} is empty",
                });
            }
        }

        for (int i = 0; i < answers.Length; i++)
        {
            string answer = answers[i];
            string name = i == 0 ? "the right answer" : $"answer {i + 1}";
            if (answer.Length > 0 && answer.Trim().Length != answer.Length)
            {
                // answers are shown and compared exactly as written, and a space keeps one from the daily challenge
                report.Warn(where, $"{name} has spaces at its start or end");
            }

            CheckLength(report, where, name, answer.Trim(), ContentLimits.AnswerWarnLength, ContentLimits.AnswerFailLength);
            // Compares only with earlier answers, so each pair is reported once; four equal
            // answers give 0 + 1 + 2 + 3 = 6 failures. Case and outer spaces are ignored, and
            // empty answers are left to the check above.
            for (int j = 0; j < i; j++)
            {
                if (answer.Trim().Length > 0 && string.Equals(answer.Trim(), answers[j].Trim(), StringComparison.OrdinalIgnoreCase))
                {
                    report.Fail(where, $"answers {j + 1} and {i + 1} are the same (\"{answer.Trim()}\")");
                }
            }
        }

        return question;
    }

    private static string Field(string[] fields, int index) => index < fields.Length ? fields[index] : string.Empty;

    /// <summary>
    /// Both limits are themselves allowed: a question of 160 passes, 161 to 200 warns and 201
    /// fails. A letter with a combining accent counts as one, which string.Length would count as
    /// two.
    /// </summary>
    private static void CheckLength(ValidationReport report, string where, string name, string text, int warnAbove, int failAbove)
    {
        int length = new StringInfo(text).LengthInTextElements;
        if (length > failAbove)
        {
            report.Fail(where, $"{name} is {length} characters long, more than {failAbove}");
        }
        else if (length > warnAbove)
        {
            report.Warn(where, $"{name} is {length} characters long, more than about {warnAbove} fit well");
        }
    }

    /// <summary>
    /// Gives bare folder names, not paths, because the codes of the two roots are merged and then
    /// joined to each root again.
    /// </summary>
    private static IEnumerable<string> Folders(string root) =>
        Directory.Exists(root)
            ? Directory.GetDirectories(root).Select(Path.GetFileName).OfType<string>().Where(n => !n.StartsWith('.'))
            : [];
}
