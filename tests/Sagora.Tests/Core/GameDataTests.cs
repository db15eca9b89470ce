/*
 * Checks the player's profile values: their defaults, the keys they are stored under, the events
 * their setters raise and the counting of answers. GameTest gives each test an empty profile
 * store, a clock set to 5 March 2024 and reset class-level state, so GameData starts as on a new
 * installation. Tests write through GameData and look into Store to check the raw keys, or write
 * to Store directly to imitate old or damaged values. Several keys depend on the current language
 * and grade, so those tests switch LanguageService or ShareClass first.
 */
using Sagora.Core;
using Sagora.Localization;
using Sagora.Services;

namespace Sagora.Tests.Core;

[Collection(GameStateCollection.Name)]
public sealed class GameDataTests : GameTest
{
    private sealed record TestAnswer(string AnswerText, bool IsCorrect) : IAnswer;

    [Fact]
    public void First_launch_stocks_up_and_a_later_launch_keeps_what_was_spent()
    {
        GameData.Instance.Init();

        Assert.Equal([3, 3, 3, 3, 3], new[] { GameData.Prop1, GameData.Prop2, GameData.Prop3, GameData.Prop1Daily, GameData.Prop2Daily });
        Assert.True(GameData.TimeBased && GameData.Sound && GameData.Music);
        Assert.Equal(0, GameData.Money);

        // Zero is the telling value: if Init took a stored 0 for a missing entry, the second
        // launch would stock Prop1 up to 3 again. Prop2, left alone, must still read 3.
        GameData.Prop1 = 0;
        GameData.Music = false;
        Restart();
        GameData.Instance.Init();

        Assert.Equal(0, GameData.Prop1);
        Assert.False(GameData.Music);
        Assert.Equal(3, GameData.Prop2);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_boolean_is_true_only_for_a_stored_one(int stored, bool expected)
    {
        Store.SetInt("Sound", stored);

        Assert.Equal(expected, GameData.Sound);
    }

    /// <summary>
    /// The result always lies in 0 to 6, for negative input too: -1 gives 6, where the plain C#
    /// remainder would give -1. 7 wraps to 0 and 13 to 6.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(13, 6)]
    [InlineData(6, 6)]
    [InlineData(-1, 6)]
    public void Signin_day_is_stored_modulo_seven(int written, int read)
    {
        GameData.SigninDay = written;

        Assert.Equal(read, GameData.SigninDay);
    }

    [Theory]
    [InlineData(2024, 3, 5, "5:3:2024")]
    [InlineData(2024, 11, 12, "12:11:2024")]
    [InlineData(2025, 1, 31, "31:1:2025")]
    public void Time_string_is_day_month_year_without_leading_zeros(int year, int month, int day, string expected)
    {
        Clock.Now = new DateTime(year, month, day, 23, 59, 0, DateTimeKind.Local);

        Assert.Equal(expected, GameData.timeString);
    }

    /// <summary>
    /// Takes the reward through its states in order: launch 1 has none, launch 2 offers it, signing
    /// in uses it up and moves SigninDay from 0 to 1, and the next date offers it again.
    /// </summary>
    [Fact]
    public void Is_new_day_follows_launches_sign_ins_and_the_date()
    {
        int signIns = 0;
        ShareEvent.OnSignIn += () => signIns++;

        GameData.SplashTime = 1;
        Assert.False(GameData.IsNewDay); // the very first launch never offers the reward

        GameData.SplashTime = 2;
        Assert.True(GameData.IsNewDay); // no sign-in recorded yet

        GameData.Sigin();
        Assert.False(GameData.IsNewDay);
        Assert.Equal(1, GameData.SigninDay);
        Assert.Equal("5:3:2024", Store.GetString("Daily_Sign_In_Time"));
        Assert.Equal(1, signIns);

        Clock.Now = Clock.Now.AddDays(1);
        Assert.True(GameData.IsNewDay);
    }

    /// <summary>
    /// English keys have no language suffix, while other languages append their number: grade 3 is
    /// stored under Diffility_Index_3 in English and Diffility_Index_3_1 in German, which is number
    /// 1. Korean is number 16, hence the _16 endings. Changing this scheme would cut players off
    /// from their saved progress.
    /// </summary>
    [Fact]
    public void Per_grade_and_per_language_keys_follow_the_current_language()
    {
        ShareClass.grade = 3;
        GameData.DiffilityIndex = 11;
        Assert.Equal(11, Store.GetInt("Diffility_Index_3"));

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.DE;
        Assert.Equal(0, GameData.DiffilityIndex); // German keeps its own progress
        GameData.DiffilityIndex = 4;
        Assert.Equal(4, Store.GetInt("Diffility_Index_3_1"));

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.KO;
        GameData.DailyLevelSave = "0;1";
        Assert.Equal("Right_14_16", GameData.RightIndex(14));
        Assert.Equal("Collect_0_16", GameData.CollectIndex(0));
        Assert.Equal("Wrong_7_16", GameData.WrongIndex(7));
        Assert.Equal("0;1", Store.GetString("Daily_Level_Save_16"));

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.EN;
        // The German write of 4 left the English 11 untouched.
        Assert.Equal(11, GameData.DiffilityIndex);
    }

    [Fact]
    public void Daily_challenge_date_keeps_year_and_month_and_survives_a_damaged_value()
    {
        Assert.Equal(new DateTime(1, 1, 1), GameData.DailyChallengeDate);

        // Only year and month are stored, so the 17th comes back as the 1st.
        GameData.DailyChallengeDate = new DateTime(2024, 3, 17);
        Assert.Equal(new DateTime(2024, 3, 1), GameData.DailyChallengeDate);
        Assert.Equal(2024, Store.GetInt("Daily_Challenge_Year_Key"));

        // Month 13 cannot form a date. The getter then returns the same 1 January of year 1 as for
        // an empty profile, and logs one line instead of throwing.
        Store.SetInt("Daily_Challenge_Month_Key", 13);
        Assert.Equal(new DateTime(1, 1, 1), GameData.DailyChallengeDate);
        Assert.Single(LinesStartingWith("Daily challenge month 2024-13"));
    }

    [Fact]
    public void Every_money_write_raises_money_change_and_winnings_reach_the_leaderboard_hook()
    {
        var raised = new List<int>();
        var reported = new List<int>();
        ShareEvent.OnMoneyChange += raised.Add;
        GameData.OnMoneyEarnedReport += reported.Add;

        GameData.Money = 500;
        // Writing the same amount again still raises the event, so listeners must cope with a call
        // that changes nothing.
        GameData.Money = 500;
        GameData.MoneyEarned = 1500;

        Assert.Equal([500, 500], raised);
        Assert.Equal([1500], reported);
        Assert.Equal(1500, Store.GetInt("Money_Earned"));
    }

    [Fact]
    public void Ad_display_count_is_read_once_and_written_only_on_change()
    {
        Store.SetInt("Complete_AdDisplay_Count", 4);
        Assert.Equal(4, GameData.CompleteAdDisplayCount);

        Store.SetInt("Complete_AdDisplay_Count", 9); // behind the cache's back
        Assert.Equal(4, GameData.CompleteAdDisplayCount);

        GameData.CompleteAdDisplayCount = 4; // unchanged: the store is not written
        // The 9 placed behind the cache is still there, which shows that the setter compared with
        // its cached 4 and skipped the write. Only the change to 5 reaches the store.
        Assert.Equal(9, Store.GetInt("Complete_AdDisplay_Count"));

        GameData.CompleteAdDisplayCount = 5;
        Assert.Equal(5, Store.GetInt("Complete_AdDisplay_Count"));
    }

    [Fact]
    public void Answer_clicks_are_counted_once_each_and_milestones_reported_once()
    {
        // Sets a token for the milestone of one correct answer; the test expects that token as the
        // name of the report.
        GameSettings.Current.WinCountTokens["1"] = "abc123";
        var sink = new RecordingAnalyticsSink();
        AnalyticsManager.Sinks.Add(sink);
        GameData.Instance.Init();
        GameData.Instance.Init(); // a second call must not register the counter twice

        ShareEvent.AnswerClick(new TestAnswer("Paris", true));
        ShareEvent.AnswerClick(new TestAnswer("Lyon", false));

        // A counter registered twice would give 2, 2 and 4 here.
        Assert.Equal((1, 1, 2), (GameData.CorrectAnswers, GameData.WrongAnswers, GameData.QuestionsAnswered));
        Assert.Equal([(AnalyticsDestination.Attribution, "abc123")], sink.Reports.Select(r => (r.Destination, r.Name)));
        Assert.Single(LinesStartingWith("WINCOUNT1: abc123"));
        Assert.Equal(1, Store.GetInt("adjust_correct_answer_1"));

        // the milestone is spent for this installation, even if the count comes round again
        GameData.CorrectAnswers = 0;
        ShareEvent.AnswerClick(new TestAnswer("Paris", true));
        Assert.Single(sink.Reports);
    }

    [Fact]
    public void Clean_daily_save_clears_only_the_current_language()
    {
        // French gets a save first, so that cleaning German can be shown to leave it alone.
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.FR;
        GameData.DailyLevelIndex = "2024:3:5;0;3;7";
        GameData.DailyHintSave = "1;0";
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.DE;
        GameData.DailyLevelIndex = "2024:3:5;1;6;113";
        GameData.DailyLevelSave = "2;";
        GameData.DailyKeyOrderSave = "ABCDEFGHIJ";
        GameData.DailyHintSave = "0;1";

        GameData.Instance.CleanDailySave();

        Assert.True(GameData.Prop2Used);
        // The joined text is empty only if all four values are, so one check covers them.
        Assert.Equal(string.Empty, GameData.DailyLevelIndex + GameData.DailyLevelSave + GameData.DailyKeyOrderSave + GameData.DailyHintSave);
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.FR;
        Assert.Equal("2024:3:5;0;3;7", GameData.DailyLevelIndex);
        // The clean marked Prop2 as used for German only; French still reads false.
        Assert.False(GameData.Prop2Used);
    }
}
