using Sagora.Core;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Services;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Daily;

/// <summary>
/// Chooses the question of the day's next daily puzzle: easy grades for the first, middle for the second, hard
/// for the third, at random among the questions whose answer the letter keyboard can spell. The choice is kept
/// per language in <see cref="GameData.DailyLevelIndex"/> as "date;step;grade;position", so leaving and coming
/// back on the same day brings the same question; it goes stale by itself when the day or today's stars change.
/// </summary>
public static class DailyQuestionSelection
{
    /// <summary>Grades per daily step: 0–4, 5–9, 10–14.</summary>
    public const int GradesPerStep = 5;

    /// <summary>
    /// The question of today's next puzzle from <paramref name="all"/> (the bank of the current language, by grade),
    /// or null when no grade of the bank holds a question the keyboard can spell (logged).
    /// </summary>
    public static Question? GetQuestionDaily(IReadOnlyDictionary<int, List<Question>> all)
    {
        var calendar = CalendarData.Instance;
        int k = calendar.TodayCompleteIndex;
        string saved = GameData.DailyLevelIndex;
        if (TryRestore(all, saved, k, out var restored))
        {
            return restored;
        }

        int g = k >= CalendarData.PuzzlesPerDay ? 0 : PlatformServices.Random.Range(GradesPerStep * k, (GradesPerStep * k) + GradesPerStep);
        var language = LanguageService.Instance.CurrentLanguageType;
        if (!TryDraw(all, g, k, language, out int grade, out int position))
        {
            PlatformServices.Log.Error(string.Format(GameCulture.Culture, "There is no daily question in {0}", LanguageService.Instance.GetLanguageName()));
            return null;
        }

        AnalyticsManager.ChallengeLevelPlayed();
        GameData.Instance.CleanDailySave();
        GameData.DailyLevelIndex = string.Format(GameCulture.Culture, "{0};{1};{2};{3}", calendar.TodayString, k, grade, position);
        return all[grade][position];
    }

    private static bool TryRestore(IReadOnlyDictionary<int, List<Question>> all, string saved, int k, out Question? question)
    {
        question = null;
        if (saved.Length == 0)
        {
            return false;
        }

        string[] parts = saved.Split(';');
        if (parts.Length < 4
            || !int.TryParse(parts[1], GameCulture.Culture, out int step)
            || !int.TryParse(parts[2], GameCulture.Culture, out int grade)
            || !int.TryParse(parts[3], GameCulture.Culture, out int position))
        {
            PlatformServices.Log.Warning(string.Format(GameCulture.Culture, "Daily choice \"{0}\" is damaged; drawing a new question", saved));
            return false;
        }

        if (!CalendarData.Instance.IsToday(parts[0]) || step != k)
        {
            return false;
        }

        // a choice kept from an older bank, or edited by hand, must not take the puzzle down with it
        if (!all.TryGetValue(grade, out var list) || position < 0 || position >= list.Count)
        {
            PlatformServices.Log.Warning(string.Format(GameCulture.Culture, "Daily choice \"{0}\" names no question of the bank; drawing a new question", saved));
            return false;
        }

        question = list[position];
        return true;
    }

    /// <summary>
    /// Draws uniformly among the spellable questions of grade <paramref name="g"/>. When that grade has none, the other
    /// grades of the same step are tried in order, then every grade, so the puzzle stays as close to its difficulty
    /// as the bank allows.
    /// </summary>
    private static bool TryDraw(IReadOnlyDictionary<int, List<Question>> all, int g, int k, LanguageType language, out int grade, out int position)
    {
        int first = k >= CalendarData.PuzzlesPerDay ? 0 : GradesPerStep * k;
        var order = new List<int> { g };
        order.AddRange(Enumerable.Range(first, GradesPerStep).Where(x => x != g));
        order.AddRange(Enumerable.Range(0, QuestionManager.GradeCount).Where(x => !order.Contains(x)));

        var pool = new List<int>();
        foreach (int candidate in order)
        {
            if (!all.TryGetValue(candidate, out var list))
            {
                continue;
            }

            pool.Clear();
            for (int i = 0; i < list.Count; i++)
            {
                if (QuestionManager.IsDailyCandidate(list[i], language))
                {
                    pool.Add(i);
                }
            }

            if (pool.Count == 0)
            {
                continue;
            }

            if (candidate != g)
            {
                PlatformServices.Log.Warning(string.Format(GameCulture.Culture, "Grade {0} has no daily question in {1}; using grade {2}", g, LanguageService.GetLanguageName((int)language), candidate));
            }

            grade = candidate;
            position = pool[PlatformServices.Random.Range(0, pool.Count)];
            return true;
        }

        grade = g;
        position = -1;
        return false;
    }
}
