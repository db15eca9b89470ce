using Sagora.Engine.Platform;
using Sagora.Localization;
using Sagora.Services;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Core;

/// <summary>
/// The player profile. Every value lives in the key-value store and is read and written through these
/// properties on each access, so the store is always current and nothing needs flushing. Only
/// <see cref="CompleteAdDisplayCount"/> is cached. Booleans are stored as 1 and 0 and read as true exactly
/// when the stored value is 1; per-language keys end in the current <see cref="LanguageType"/> number.
/// </summary>
public sealed class GameData : Singleton<GameData>
{
    /// <summary>The key under which the calendar record keeps its monthly reward flags; the profile itself never touches it.</summary>
    public const string DailyRewordKey = "Daily_Reword_Key";

    private const string FirstEnterGameKey = "FirstEnterGame";
    private const string DailySignInTimeKey = "Daily_Sign_In_Time";

    // -1: the store has not been read yet
    private static int _completeAdDisplayCount = -1;

    /// <summary>
    /// Called with the new value after every write of <see cref="MoneyEarned"/>, so that the game-services
    /// leaderboard can be told the player's all-time winnings.
    /// </summary>
    public static event Action<int>? OnMoneyEarnedReport;

    /// <summary>Stock of the lifeline that removes two wrong answers.</summary>
    public static int Prop1
    {
        get => GetInt("Prop_1");
        set => SetInt("Prop_1", value);
    }

    /// <summary>Stock of the lifeline that changes the question.</summary>
    public static int Prop2
    {
        get => GetInt("Prop_2");
        set => SetInt("Prop_2", value);
    }

    /// <summary>Stock of the hint lifeline.</summary>
    public static int Prop3
    {
        get => GetInt("Prop_3");
        set => SetInt("Prop_3", value);
    }

    /// <summary>Stock of the daily letter hint.</summary>
    public static int Prop1Daily
    {
        get => GetInt("Prop_1_Daily");
        set => SetInt("Prop_1_Daily", value);
    }

    /// <summary>Stock of the daily prop that removes useless letter keys.</summary>
    public static int Prop2Daily
    {
        get => GetInt("Prop_2_Daily");
        set => SetInt("Prop_2_Daily", value);
    }

    /// <summary>The classic countdown is on.</summary>
    public static bool TimeBased
    {
        get => GetBool("TimeBased");
        set => SetBool("TimeBased", value);
    }

    /// <summary>Sound effects are on.</summary>
    public static bool Sound
    {
        get => GetBool("Sound");
        set => SetBool("Sound", value);
    }

    /// <summary>Background music is on.</summary>
    public static bool Music
    {
        get => GetBool("Music");
        set => SetBool("Music", value);
    }

    /// <summary>Classic answers given, all time.</summary>
    public static int QuestionsAnswered
    {
        get => GetInt("Questions_Answered");
        set => SetInt("Questions_Answered", value);
    }

    /// <summary>Classic right answers, all time.</summary>
    public static int CorrectAnswers
    {
        get => GetInt("Correct_Answers");
        set => SetInt("Correct_Answers", value);
    }

    /// <summary>Classic wrong answers, all time.</summary>
    public static int WrongAnswers
    {
        get => GetInt("Wrong_Answers");
        set => SetInt("Wrong_Answers", value);
    }

    /// <summary>Classic games started.</summary>
    public static int GamesPlayed
    {
        get => GetInt("Games_Played");
        set => SetInt("Games_Played", value);
    }

    /// <summary>Classic games with all fifteen questions right.</summary>
    public static int GamesWon
    {
        get => GetInt("Games_Won");
        set => SetInt("Games_Won", value);
    }

    /// <summary>The player's bank of play money. Every write raises <see cref="ShareEvent.MoneyChange"/>, also when the value is unchanged.</summary>
    public static int Money
    {
        get => GetInt("Money");
        set
        {
            SetInt("Money", value);
            ShareEvent.MoneyChange(value);
        }
    }

    /// <summary>All money ever won. Every write is reported through <see cref="OnMoneyEarnedReport"/>.</summary>
    public static int MoneyEarned
    {
        get => GetInt("Money_Earned");
        set
        {
            SetInt("Money_Earned", value);
            OnMoneyEarnedReport?.Invoke(value);
        }
    }

    /// <summary>Number of launches.</summary>
    public static int SplashTime
    {
        get => GetInt("Splash_Time");
        set => SetInt("Splash_Time", value);
    }

    /// <summary>How often the sixth question was reached.</summary>
    public static int Reach6Time
    {
        get => GetInt("Reach_6_Time");
        set => SetInt("Reach_6_Time", value);
    }

    /// <summary>Day of the seven-day sign-in cycle: a write stores the value modulo 7, so it reads 0..6.</summary>
    public static int SigninDay
    {
        get => GetInt("Signin_Day");
        set => SetInt("Signin_Day", ((value % 7) + 7) % 7);
    }

    /// <summary>Classic games started.</summary>
    public static int CompleteGameCount
    {
        get => GetInt("Complete_Game_Count");
        set => SetInt("Complete_Game_Count", value);
    }

    /// <summary>Rewarded videos started. Read from the store once and cached; written only when it changes.</summary>
    public static int CompleteAdDisplayCount
    {
        get
        {
            if (_completeAdDisplayCount == -1)
            {
                _completeAdDisplayCount = GetInt("Complete_AdDisplay_Count");
            }

            return _completeAdDisplayCount;
        }
        set
        {
            if (value == _completeAdDisplayCount)
            {
                return;
            }

            SetInt("Complete_AdDisplay_Count", value);
            _completeAdDisplayCount = value;
        }
    }

    /// <summary>
    /// Next unread position in the question list of the current grade (<see cref="ShareClass.grade"/>) and
    /// language: "Diffility_Index_{grade}" for English, "Diffility_Index_{grade}_{language}" for the others.
    /// </summary>
    public static int DiffilityIndex
    {
        get => GetInt(DiffilityIndexKey());
        set => SetInt(DiffilityIndexKey(), value);
    }

    /// <summary>First day of the month last shown by the daily calendar; a write keeps its year and month only.</summary>
    public static DateTime DailyChallengeDate
    {
        get
        {
            var store = PlatformServices.Store;
            int year = store.GetInt("Daily_Challenge_Year_Key", 1);
            int month = store.GetInt("Daily_Challenge_Month_Key", 1);
            if (year is < 1 or > 9999 || month is < 1 or > 12)
            {
                // a damaged value must not stop the calendar from opening
                PlatformServices.Log.Warning(Format("Daily challenge month {0}-{1} is not a date; using January of year 1", year, month));
                return new DateTime(1, 1, 1);
            }

            return new DateTime(year, month, 1);
        }
        set
        {
            var store = PlatformServices.Store;
            store.SetInt("Daily_Challenge_Year_Key", value.Year);
            store.SetInt("Daily_Challenge_Month_Key", value.Month);
        }
    }

    /// <summary>Stars collected in the month of <see cref="DailyChallengeDate"/>.</summary>
    public static int DailyStarCount
    {
        get => GetInt("Daily_Star_Count_Key");
        set => SetInt("Daily_Star_Count_Key", value);
    }

    /// <summary>Which question today's daily puzzle is, per language.</summary>
    public static string DailyLevelIndex
    {
        get => GetString(LanguageKey("Daily_Level_Index_Key_{0}"));
        set => SetString(LanguageKey("Daily_Level_Index_Key_{0}"), value);
    }

    /// <summary>True while the prop that removes useless keys may still be used on today's puzzle, per language.</summary>
    public static bool Prop2Used
    {
        get => GetBool(LanguageKey("Prop_2_Used_{0}"));
        set => SetBool(LanguageKey("Prop_2_Used_{0}"), value);
    }

    /// <summary>Letters of the daily puzzle filled in so far, per language.</summary>
    public static string DailyLevelSave
    {
        get => GetString(LanguageKey("Daily_Level_Save_{0}"));
        set => SetString(LanguageKey("Daily_Level_Save_{0}"), value);
    }

    /// <summary>Order of the daily puzzle's letter keys, per language.</summary>
    public static string DailyKeyOrderSave
    {
        get => GetString(LanguageKey("Daily_Key_Order_Save_{0}"));
        set => SetString(LanguageKey("Daily_Key_Order_Save_{0}"), value);
    }

    /// <summary>Letters of the daily puzzle revealed by hints, per language.</summary>
    public static string DailyHintSave
    {
        get => GetString(LanguageKey("Daily_Hint_Save_{0}"));
        set => SetString(LanguageKey("Daily_Hint_Save_{0}"), value);
    }

#pragma warning disable IDE1006 // the game's own property name
    /// <summary>Today's local date as "day:month:year" without leading zeros, e.g. 5:3:2024.</summary>
    public static string timeString
#pragma warning restore IDE1006
    {
        get
        {
            var today = PlatformServices.Clock.Now;
            return Format("{0}:{1}:{2}", today.Day, today.Month, today.Year);
        }
    }

    /// <summary>
    /// True when the daily sign-in reward may be offered: never on the very first launch; otherwise when no
    /// sign-in was recorded or the last one was on another day.
    /// </summary>
    public static bool IsNewDay
    {
        get
        {
            if (SplashTime == 1)
            {
                return false;
            }

            var store = PlatformServices.Store;
            if (!store.HasKey(DailySignInTimeKey))
            {
                return true;
            }

            return store.GetString(DailySignInTimeKey, "time") != timeString;
        }
    }

    /// <summary>Collects today's sign-in: the cycle moves on a day, today is recorded, and <see cref="ShareEvent.SignIn"/> is raised.</summary>
    public static void Sigin()
    {
        SigninDay = SigninDay + 1;
        PlatformServices.Store.SetString(DailySignInTimeKey, timeString);
        ShareEvent.SignIn();
    }

    /// <summary>The key of the favourite questions of <paramref name="grade"/> in the current language.</summary>
    public static string CollectIndex(int grade) => GradeKey("Collect_{0}_{1}", grade);

    /// <summary>The key of the questions of <paramref name="grade"/> answered right in the current language.</summary>
    public static string RightIndex(int grade) => GradeKey("Right_{0}_{1}", grade);

    /// <summary>The key of the questions of <paramref name="grade"/> answered wrong in the current language.</summary>
    public static string WrongIndex(int grade) => GradeKey("Wrong_{0}_{1}", grade);

    /// <summary>
    /// Called once per launch by start-up. The first launch gets three of every lifeline and prop and the
    /// timer, sound and music on; every launch then starts counting classic answers.
    /// </summary>
    public void Init()
    {
        var store = PlatformServices.Store;
        if (!store.HasKey(FirstEnterGameKey))
        {
            store.SetInt(FirstEnterGameKey, 1);
            Prop1 = Prop2 = Prop3 = 3;
            Prop1Daily = Prop2Daily = 3;
            TimeBased = Sound = Music = true;
        }

        // registered for the whole run; removing first keeps a second call from counting every answer twice
        ShareEvent.OnAnswerClick -= OnAnswerClick;
        ShareEvent.OnAnswerClick += OnAnswerClick;
    }

    /// <summary>Forgets today's daily puzzle in the current language: its choice and every board save.</summary>
    public void CleanDailySave()
    {
        Prop2Used = true;
        DailyLevelIndex = string.Empty;
        DailyLevelSave = string.Empty;
        DailyKeyOrderSave = string.Empty;
        DailyHintSave = string.Empty;
    }

    [StaticReset]
    internal static void Reset()
    {
        _completeAdDisplayCount = -1;
        OnMoneyEarnedReport = null;
    }

    private void OnAnswerClick(IAnswer answer)
    {
        if (answer.IsCorrect)
        {
            CorrectAnswers += 1;
            AnalyticsManager.WinCountReport();
        }
        else
        {
            WrongAnswers += 1;
        }

        QuestionsAnswered += 1;
    }

    private static string DiffilityIndexKey()
    {
        int language = LanguageService.Instance.CurrentLanguage;
        return language == (int)LanguageType.EN
            ? Format("Diffility_Index_{0}", ShareClass.grade)
            : Format("Diffility_Index_{0}_{1}", ShareClass.grade, language);
    }

    private static string GradeKey(string format, int grade) =>
        Format(format, grade, LanguageService.Instance.CurrentLanguage);

    private static string LanguageKey(string format) => Format(format, LanguageService.Instance.CurrentLanguage);

    private static string Format(string format, params object[] args) => string.Format(GameCulture.Culture, format, args);

    private static int GetInt(string key) => PlatformServices.Store.GetInt(key, 0);

    private static void SetInt(string key, int value) => PlatformServices.Store.SetInt(key, value);

    private static bool GetBool(string key) => PlatformServices.Store.GetInt(key, 0) == 1;

    private static void SetBool(string key, bool value) => PlatformServices.Store.SetInt(key, value ? 1 : 0);

    private static string GetString(string key) => PlatformServices.Store.GetString(key, string.Empty);

    private static void SetString(string key, string value) => PlatformServices.Store.SetString(key, value);
}
