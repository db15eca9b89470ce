using Sagora.Core;
using Sagora.Daily;
using Sagora.Engine.Platform;
using Sagora.Localization;
using Sagora.Services;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Quiz;

/// <summary>
/// The question bank: every question of the current language in memory, fifteen lists by grade, read from
/// the level archives and refilled on every language change. It serves the classic game the next question
/// of the player's grade in file order, once per language across all games and launches, and at random once
/// a grade is used up.
/// </summary>
#pragma warning disable IDE1006 // the game's own names (fields, LoadQuesitons)
public sealed class QuestionManager : Singleton<QuestionManager>
{
    /// <summary>Number of grades, and of level archives per set.</summary>
    public const int GradeCount = 15;

    /// <summary>Resource path of a classic level archive: {0} the language code, {1} the grade number 1..15.</summary>
    public const string ClassicPathFormat = "Data/{0}/Sagora_Diffility_{0}{1}";

    /// <summary>Resource path of a Bible activity level archive: {0} the language code, {1} the grade number 1..15.</summary>
    public const string BiblePathFormat = "Sagora/Levels/Bible/{0}/Sagora_Diffility_{0}{1}";

    /// <summary>The classic questions of the current language, by grade index, in file order.</summary>
    public Dictionary<int, List<Question>> all = [];

    /// <summary>The Bible activity's fifteen sets, by grade index; kept from the last language that had the activity.</summary>
    public Dictionary<int, List<Question>> bibleAll = [];

    /// <summary>The Bible activity's extra questions.</summary>
    public List<Question> bibleExtra = [];

    /// <summary>Creates the bank for the current language; it reloads itself on every language change for the rest of the run.</summary>
    public QuestionManager()
    {
        Init(LanguageService.Instance.CurrentLanguage);
        ShareEvent.OnLanguageChange += Init;
    }

    /// <summary>
    /// Whether the Bible activity is on for the current language; the activity decides and sets this. Until
    /// then the Bible sets are not loaded.
    /// </summary>
    public static Func<bool> IsBibleEnabled { get; set; } = () => false;

    /// <summary>Resource path of the Bible activity's extra questions for a language code.</summary>
    public static string BibleExtraPath(string code) => "Sagora/Levels/Bible/" + code + "/ExtraLevels";

    /// <summary>The negation word of <paramref name="language"/>, with its surrounding spaces; questions holding it are never daily puzzles.</summary>
    public static string GetFilterString(LanguageType language) => language switch
    {
        LanguageType.DE => " nicht ",
        LanguageType.FR => " n'est ",
        LanguageType.ES => " no ",
        LanguageType.IT => " non ",
        LanguageType.NL => " niet ",
        LanguageType.PT => " não ",
        LanguageType.PL => " nie ",
        LanguageType.CS => " není ",
        LanguageType.HU => " nem ",
        LanguageType.RU => " нет ",
        _ => " not ",
    };

    /// <summary>
    /// What <paramref name="upperAnswer"/> is made of: all letters of <paramref name="letters"/>, all digits,
    /// or a mixture (any other character, or letters and digits together).
    /// </summary>
    public static AnwserType GetAnwserType(string upperAnswer, IReadOnlyList<char> letters)
    {
        var type = AnwserType.None;
        foreach (char c in upperAnswer)
        {
            // one foreign character spoils the whole answer: a mixture never turns back into letters
            if (type == AnwserType.Mixture)
            {
                break;
            }

            if (letters.Contains(c))
            {
                type = type == AnwserType.Number ? AnwserType.Mixture : AnwserType.Letter;
            }
            else if (CharacterStore.Number.Contains(c))
            {
                type = type == AnwserType.Letter ? AnwserType.Mixture : AnwserType.Number;
            }
            else
            {
                type = AnwserType.Mixture;
            }
        }

        return type;
    }

    /// <summary>
    /// True when the daily challenge may choose <paramref name="q"/> in <paramref name="language"/>: its right
    /// answer, upper-cased, has 2 to 8 characters, all letters of the language or all digits, and its text
    /// does not hold the language's negation word.
    /// </summary>
    public static bool IsDailyCandidate(Question q, LanguageType language)
    {
        string answer = q.ans1.ToUpper(GameCulture.Culture);
        if (answer.Length is < 2 or > 8 || q.question.Contains(GetFilterString(language), StringComparison.Ordinal))
        {
            return false;
        }

        return GetAnwserType(answer, CharacterStore.GetLanguageChar(language)) is AnwserType.Letter or AnwserType.Number;
    }

    /// <summary>Loads the classic sets of the current language, and the Bible sets when the activity is on for it. <paramref name="value"/> is not used.</summary>
    public void Init(int value)
    {
        string code = LanguageService.Instance.GetLanguageName();
        LoadQuestions(all, code, ClassicPathFormat);
        if (IsBibleEnabled())
        {
            LoadQuestions(bibleAll, code, BiblePathFormat);
            bibleExtra = LoadQuesitons(BibleExtraPath(code), 0);
        }
    }

    /// <summary>Empties <paramref name="questionDictionary"/> and fills grade indexes 0..14 from the archives at <paramref name="format"/>.</summary>
    public void LoadQuestions(Dictionary<int, List<Question>> questionDictionary, string country, string format)
    {
        questionDictionary.Clear();
        for (int i = 0; i < GradeCount; i++)
        {
            string path = string.Format(GameCulture.Culture, format, country, i + 1);
            questionDictionary[i] = LoadQuesitons(path, i);
        }
    }

    /// <summary>The questions of the archive at <paramref name="file"/>, each with <c>level</c> = <paramref name="i"/>.</summary>
    public List<Question> LoadQuesitons(string file, int i) => ParseLevelText(GetFileString(file), i);

    /// <summary>The level text of the archive at <paramref name="path"/>, or the empty string when it has none.</summary>
    public string GetFileString(string path)
    {
        string text = string.Empty;
        DecryptLevelDataTool.UnzipFile(path, ref text);
        return text;
    }

    /// <summary>
    /// Draws the next classic question of <see cref="ShareClass.grade"/> in the current language and returns
    /// it with its position in the grade's list. A grade without questions (a missing or unreadable archive)
    /// gives an empty question at position −1, which nothing may record.
    /// </summary>
    public (Question Question, int Index) GetQuestion()
    {
        AnalyticsManager.QuestionLevelPassed_X();
        AnalyticsManager.TestChallengeReport(4);

        int grade = ShareClass.grade;
        if (!all.TryGetValue(grade, out var list) || list.Count == 0)
        {
            PlatformServices.Log.Error(string.Format(GameCulture.Culture, "There are no questions of grade {0} in {1}", grade, LanguageService.Instance.GetLanguageName()));
            return (new Question { level = grade }, -1);
        }

        // a damaged stored index starts the grade again rather than failing every game
        int index = Math.Max(GameData.DiffilityIndex, 0);
        if (index < list.Count)
        {
            GameData.DiffilityIndex = index + 1;
            return (list[index], index);
        }

        // the grade is used up: at random from now on, and the index stays at the list's length
        int position = PlatformServices.Random.Range(0, list.Count);
        return (list[position], position);
    }

    /// <summary>The question at <paramref name="index"/> of <paramref name="grade"/>, or null when the bank has none there (a record older than the current questions).</summary>
    public Question? GetQuestion(int grade, int index) =>
        all.TryGetValue(grade, out var list) && index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>The negation word of the current language.</summary>
    public string GetFilterString() => GetFilterString(LanguageService.Instance.CurrentLanguageType);

    /// <summary>The question of today's next daily puzzle, or null when the bank has none the keyboard can spell.</summary>
    public Question? GetQuestionDaily() => DailyQuestionSelection.GetQuestionDaily(all);

    [StaticReset]
    internal static void ResetBibleCheck()
    {
        IsBibleEnabled = () => false;
    }

    /// <summary>
    /// Parses a level text: one question per line (LF, CR or CR LF; empty lines skipped), five fields split at
    /// "###". A line with fewer fields keeps the missing ones empty and logs "{grade}:{line}".
    /// </summary>
    internal static List<Question> ParseLevelText(string text, int i)
    {
        var questions = new List<Question>();
        ReadOnlySpan<char> rest = text;
        int lineNumber = 0;
        while (!rest.IsEmpty)
        {
            int end = rest.IndexOfAny('\r', '\n');
            var line = end < 0 ? rest : rest[..end];
            rest = end < 0 ? [] : rest[(end + 1)..];
            if (line.IsEmpty)
            {
                continue;
            }

            questions.Add(ParseLine(line, i, lineNumber));
            lineNumber++;
        }

        return questions;
    }

    private static Question ParseLine(ReadOnlySpan<char> line, int i, int lineNumber)
    {
        var q = new Question { level = i };
        int fields = 0;
        while (fields < 5)
        {
            int separator = line.IndexOf("###", StringComparison.Ordinal);
            var field = separator < 0 ? line : line[..separator];
            switch (fields)
            {
                case 0:
                    q.question = field.Trim().ToString();
                    break;
                case 1:
                    q.ans1 = field.ToString();
                    break;
                case 2:
                    q.ans2 = field.ToString();
                    break;
                case 3:
                    q.ans3 = field.ToString();
                    break;
                default:
                    q.ans4 = field.ToString();
                    break;
            }

            fields++;
            if (separator < 0)
            {
                break;
            }

            line = line[(separator + 3)..];
        }

        if (fields < 5)
        {
            PlatformServices.Log.Warning(string.Format(GameCulture.Culture, "{0}:{1}", i, lineNumber));
        }

        return q;
    }
}
#pragma warning restore IDE1006
