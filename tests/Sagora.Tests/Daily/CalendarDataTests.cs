/*
 * Checks the month record of the daily challenge: the stars of each day, their count for the month
 * and the reward tiers already collected. A test sets the clock or writes a stored record, then
 * reads CalendarData.Instance, which loads or starts the record. Restart stands for a new launch,
 * after which the next read of Instance takes its state from the store and the clock again. For
 * that reason the clock has to be moved before Restart to change the day. Tests that leave the
 * clock alone run on 5 March 2024.
 */
using Sagora.Core;
using Sagora.Daily;
using Sagora.Localization;
using Sagora.Tests.Core;

namespace Sagora.Tests.Daily;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which these tests need because
/// CalendarData.Instance and GameData are static state.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class CalendarDataTests : GameTest
{
    /// <summary>
    /// Holds one digit from 0 to 3 per day of the month, so day d stands at index d - 1.
    /// </summary>
    private const string HistoryKey = "Daily_Star_History_Key";
    /// <summary>
    /// Holds four digits, one per reward tier, with 1 for a collected tier.
    /// </summary>
    private const string RewardKey = "Daily_Reword_Key";

    /// <summary>
    /// The fifth value is the weekday of the 1st counted from Sunday as 0, so a Friday gives 5.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, 5, 31, 5, "2024:3:5")] // 1 March 2024 is a Friday
    [InlineData(2024, 2, 29, 29, 4, "2024:2:29")] // leap year
    [InlineData(2023, 2, 1, 28, 3, "2023:2:1")]
    [InlineData(2024, 9, 30, 30, 0, "2024:9:30")] // the month starts on a Sunday
    [InlineData(2024, 12, 31, 31, 0, "2024:12:31")]
    public void A_fresh_profile_starts_an_empty_record_of_todays_month(int year, int month, int day, int days, int firstday, string today)
    {
        // One minute before midnight, so the last days of a month must still count as part of it.
        Clock.Now = new DateTime(year, month, day, 23, 59, 0, DateTimeKind.Local);

        var calendar = CalendarData.Instance;

        Assert.Equal((days, firstday, today), (calendar.days, calendar.firstday, calendar.TodayString));
        Assert.Equal(new string('0', days), Store.GetString(HistoryKey));
        Assert.Equal("0000", Store.GetString(RewardKey));
        Assert.Equal((year, month), (Store.GetInt("Daily_Challenge_Year_Key"), Store.GetInt("Daily_Challenge_Month_Key")));
        Assert.Equal(0, GameData.DailyStarCount);
        Assert.Equal(0, calendar.TodayCompleteIndex);
        // Starting a record for a new profile is not treated as damage, so nothing is logged.
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void Stars_of_several_days_add_up_in_the_month_and_survive_relaunches()
    {
        // three puzzles on the 1st, one on the 3rd, two on the 5th, each day in a run of its own
        foreach (var (day, puzzles) in new[] { (1, 3), (3, 1), (5, 2) })
        {
            Clock.Now = new DateTime(2024, 3, day, 9, 0, 0, DateTimeKind.Local);
            Restart();
            for (int i = 0; i < puzzles; i++)
            {
                CalendarData.Instance.onLevelCompleted();
            }
        }

        Restart();
        var calendar = CalendarData.Instance;

        // Reads as 3 stars on day 1, 1 on day 3 and 2 on day 5, which add up to 6; the 26 zeros
        // fill the record up to 31 days.
        Assert.Equal("30102" + new string('0', 26), calendar.GetHistory());
        Assert.Equal(6, GameData.DailyStarCount);
        Assert.Equal("0000", calendar.GetRewardStr());
        Assert.Equal((2, false), (calendar.TodayCompleteIndex, calendar.IsCompleteToday));
    }

    [Fact]
    public void A_day_takes_three_stars_and_no_more()
    {
        var calendar = CalendarData.Instance;
        // Starts with the state before any star, so four completed puzzles give five entries.
        var seen = new List<(int, bool)> { (calendar.TodayCompleteIndex, calendar.IsCompleteToday) };
        for (int i = 0; i < 4; i++)
        {
            calendar.onLevelCompleted();
            seen.Add((calendar.TodayCompleteIndex, calendar.IsCompleteToday));
        }

        // The fourth call changes nothing: the day stays at 3, the month's count is not raised,
        // and a log line tells of it.
        Assert.Equal([(0, false), (1, false), (2, false), (3, true), (3, true)], seen);
        Assert.Equal(3, GameData.DailyStarCount);
        Assert.Equal("00003", Store.GetString(HistoryKey)[..5]);
        Assert.Single(LinesStartingWith("Day 5 already has 3 stars"));
    }

    [Fact]
    public void Today_stays_fixed_through_midnight_and_moves_on_at_the_next_launch()
    {
        Clock.Now = new DateTime(2024, 3, 31, 23, 50, 0, DateTimeKind.Local);
        var calendar = CalendarData.Instance;
        calendar.onLevelCompleted();

        Clock.Now = new DateTime(2024, 4, 1, 0, 10, 0, DateTimeKind.Local);
        // Ten minutes past midnight the star still goes to 31 March, because the running calendar
        // keeps the day it was created with.
        calendar.onLevelCompleted();

        Assert.Same(calendar, CalendarData.Instance);
        Assert.Equal(("2024:3:31", 2), (calendar.TodayString, calendar.TodayCompleteIndex));
        Assert.Equal("March", L10N.Instance.MonthStr());
        Assert.Equal(2, GameData.DailyStarCount);

        Restart();

        Assert.Equal(("2024:4:1", 0, 30), (CalendarData.Instance.TodayString, CalendarData.Instance.TodayCompleteIndex, CalendarData.Instance.days));
        Assert.Equal("April", L10N.Instance.MonthStr());
    }

    /// <summary>
    /// Each case ends in March 2024 and differs in where it starts. Year and month must both match
    /// for a record to be kept, and a month later than the clock's is dropped like an older one.
    /// </summary>
    [Theory]
    [InlineData(2024, 2, 2024, 3)] // next month
    [InlineData(2023, 3, 2024, 3)] // same month a year later
    [InlineData(2024, 4, 2024, 3)] // the clock went back a month
    public void A_new_month_clears_the_stars_the_star_count_and_the_collected_tiers(int fromYear, int fromMonth, int toYear, int toMonth)
    {
        Clock.Now = new DateTime(fromYear, fromMonth, 1, 12, 0, 0, DateTimeKind.Local);
        Restart();
        var before = CalendarData.Instance;
        before.onLevelCompleted();
        // Marks tier 0 with a single star in the month, so this call does not itself check that
        // the tier has been reached.
        before.OnRewardDetailPanelClick(0);
        Assert.Equal((1, "1000"), (GameData.DailyStarCount, before.GetRewardStr()));

        Clock.Now = new DateTime(toYear, toMonth, 1, 0, 0, 1, DateTimeKind.Local);
        Restart();
        var after = CalendarData.Instance;

        Assert.Equal(new string('0', 31), after.GetHistory());
        Assert.Equal("0000", after.GetRewardStr());
        Assert.Equal(0, GameData.DailyStarCount);
        // The stored date names the month alone, so it reads back as its first day.
        Assert.Equal(new DateTime(toYear, toMonth, 1), GameData.DailyChallengeDate);
    }

    [Fact]
    public void Collecting_a_tier_marks_only_that_tier_and_an_unknown_tier_is_ignored()
    {
        var calendar = CalendarData.Instance;
        calendar.OnRewardDetailPanelClick(2);
        // Tiers run from 0 to 3; 4 and -1 lie just outside, and each leaves one log line and no
        // mark.
        calendar.OnRewardDetailPanelClick(4);
        calendar.OnRewardDetailPanelClick(-1);
        Assert.Equal(2, LinesStartingWith("There is no reward tier").Count);
        Restart();

        Assert.Equal("0010", CalendarData.Instance.GetRewardStr());
    }

    /// <summary>
    /// The first three fields are compared as numbers in the order year, month, day. A fourth field
    /// is ignored, while a missing or unreadable one gives false.
    /// </summary>
    [Theory]
    [InlineData("2024:3:5", true)]
    [InlineData("2024:03:05", true)] // the numbers count, not their spelling
    [InlineData("2024:3:5:extra", true)]
    [InlineData("2024:3", false)]
    [InlineData("2024:3:6", false)]
    [InlineData("2023:3:5", false)]
    [InlineData("5:3:2024", false)]
    [InlineData("a:b:c", false)]
    [InlineData("", false)]
    public void IsToday_reads_year_month_and_day(string text, bool today)
    {
        Assert.Equal(today, CalendarData.Instance.IsToday(text));
    }

    [Theory]
    [InlineData("3x1", "301")] // a damaged character and a short record
    [InlineData("2104", "2100")] // a fourth star of one day
    [InlineData("3333333333333333333333333333333333333", "3333333333333333333333333333333")] // too long for March
    public void A_damaged_history_keeps_every_good_day_and_is_repaired_once(string stored, string kept)
    {
        // The count of 4 is kept as stored and not worked out again from the repaired days: 2100
        // adds up to 3, yet 4 is expected below.
        StoreMarch(history: stored, rewards: "0100", stars: 4);

        var calendar = CalendarData.Instance;
        string history = calendar.GetHistory();

        // A bad character becomes 0 in its place, a short record is padded with zeros to 31 days
        // and a long one is cut there, so the good days keep their positions.
        Assert.Equal(kept.PadRight(31, '0'), history);
        Assert.Equal(history, Store.GetString(HistoryKey));
        Assert.Equal(("0100", 4), (calendar.GetRewardStr(), GameData.DailyStarCount));
        Assert.Single(LinesStartingWith($"Stored {HistoryKey} \"{stored}\" is damaged"));
        // The first read has written the repaired string back, so a second one finds nothing to
        // log.
        calendar.GetHistory();
        Assert.Single(LogLines.Lines);
    }

    [Fact]
    public void A_damaged_rewards_string_keeps_its_collected_tiers()
    {
        StoreMarch(history: new string('1', 31), rewards: "1?1", stars: 31);

        // The unreadable second tier becomes 0 and the absent fourth is added as 0, while tiers 0
        // and 2 stay collected.
        Assert.Equal("1010", CalendarData.Instance.GetRewardStr());
        Assert.Equal(31, GameData.DailyStarCount);
        Assert.Single(LinesStartingWith($"Stored {RewardKey} \"1?1\" is damaged; using \"1010\""));
    }

    [Fact]
    public void A_damaged_today_reads_as_no_stars_and_takes_the_next_one()
    {
        // The X stands at index 4, which is today, the 5th. It counts as 0, so the new star makes
        // it 1 and the month's count goes from 6 to 7.
        StoreMarch(history: "3030X" + new string('0', 26), rewards: "0000", stars: 6);

        var calendar = CalendarData.Instance;
        calendar.onLevelCompleted();

        Assert.Equal("30301", calendar.GetHistory()[..5]);
        Assert.Equal(7, GameData.DailyStarCount);
    }

    /// <summary>
    /// If either string is missing, the other one and the stored star count are dropped with it.
    /// </summary>
    [Theory]
    [InlineData("", "0000")]
    [InlineData("2010", "")]
    public void A_missing_string_starts_the_month_again(string history, string rewards)
    {
        StoreMarch(history, rewards, stars: 3);

        var calendar = CalendarData.Instance;

        Assert.Equal((new string('0', 31), "0000", 0), (calendar.GetHistory(), calendar.GetRewardStr(), GameData.DailyStarCount));
    }

    [Fact]
    public void A_stored_month_that_is_no_date_gives_a_fresh_record()
    {
        StoreMarch(history: "3" + new string('0', 30), rewards: "1000", stars: 3);
        // Replaces the month StoreMarch has just written; the record then restarts in the clock's
        // month, March 2024.
        Store.SetInt("Daily_Challenge_Month_Key", 13);

        var calendar = CalendarData.Instance;

        Assert.Equal((new string('0', 31), "0000", 0), (calendar.GetHistory(), calendar.GetRewardStr(), GameData.DailyStarCount));
        Assert.Single(LinesStartingWith("Daily challenge month 2024-13 is not a date"));
        Assert.Equal(new DateTime(2024, 3, 1), GameData.DailyChallengeDate);
    }

    /// <summary>
    /// Writes a whole record for March 2024, the month of the default clock, so that it is kept and
    /// not restarted. Call it before the first read of CalendarData.Instance. The values are stored
    /// as given, and stars need not match the digits in history.
    /// </summary>
    private void StoreMarch(string history, string rewards, int stars)
    {
        Store.SetString(HistoryKey, history);
        Store.SetString(RewardKey, rewards);
        Store.SetInt("Daily_Challenge_Year_Key", 2024);
        Store.SetInt("Daily_Challenge_Month_Key", 3);
        Store.SetInt("Daily_Star_Count_Key", stars);
    }
}
