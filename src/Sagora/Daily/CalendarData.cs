using System.Text;
using Sagora.Core;
using Sagora.Localization;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Daily;

/// <summary>
/// The daily challenge's record of the current month: which day is today, the stars of each day (one per solved
/// puzzle, 0 to 3), the month's star total and the monthly reward tiers already collected. Today is fixed when the
/// record is first used, so a run that passes midnight stays on the day it started. The record lives in the
/// key-value store and is renewed the first time it is used in a new month.
/// </summary>
#pragma warning disable IDE1006 // the game's own names (days, firstday, onLevelCompleted)
public sealed class CalendarData : Singleton<CalendarData>
{
    /// <summary>Stars of each day of the recorded month, one character "0" to "3" per day.</summary>
    public const string StarHistoryKey = "Daily_Star_History_Key";

    /// <summary>Number of monthly reward tiers, and characters of the rewards string.</summary>
    public const int TierCount = 4;

    /// <summary>A day has three puzzles, so at most three stars.</summary>
    public const int PuzzlesPerDay = 3;

    /// <summary>Stars needed per reward tier.</summary>
    public static readonly IReadOnlyList<int> RewardLimit = [8, 18, 40, 80];

    /// <summary>Lifelines paid per reward tier.</summary>
    public static readonly IReadOnlyList<int> RewardCount = [1, 2, 3, 5];

    /// <summary>The local date when the record was first used in this run.</summary>
    public readonly DateTime Today;

    /// <summary>Number of days of <see cref="Today"/>'s month.</summary>
    public readonly int days;

    /// <summary>Weekday of the first of that month: Sunday = 0 … Saturday = 6.</summary>
    public readonly int firstday;

    public CalendarData()
    {
        Today = PlatformServices.Clock.Now.Date;
        days = DateTime.DaysInMonth(Today.Year, Today.Month);
        firstday = (int)new DateTime(Today.Year, Today.Month, 1).DayOfWeek;

        // the month names follow the record's today, not the clock, for the rest of the run
        var today = Today;
        L10N.Today = () => today;

        UpdateDailyChallengeForMonth();
    }

    /// <summary>Today as "year:month:day" without leading zeros, e.g. 2024:3:7.</summary>
    public string TodayString => string.Format(GameCulture.Culture, "{0}:{1}:{2}", Today.Year, Today.Month, Today.Day);

    /// <summary>Stars earned today, 0 to 3.</summary>
    public int TodayCompleteIndex => GetHistory()[Today.Day - 1] - '0';

    /// <summary>All three of today's puzzles are solved.</summary>
    public bool IsCompleteToday => TodayCompleteIndex == PuzzlesPerDay;

    /// <summary>True when <paramref name="s"/> is "year:month:day" (more parts allowed) naming <see cref="Today"/>.</summary>
    public bool IsToday(string s)
    {
        string[] parts = s.Split(':');
        return parts.Length > 2
            && int.TryParse(parts[0], GameCulture.Culture, out int year) && year == Today.Year
            && int.TryParse(parts[1], GameCulture.Culture, out int month) && month == Today.Month
            && int.TryParse(parts[2], GameCulture.Culture, out int day) && day == Today.Day;
    }

    /// <summary>The stars of each day of this month, one character per day; a new month starts with every day at "0".</summary>
    public string GetHistory()
    {
        string history = PlatformServices.Store.GetString(StarHistoryKey, string.Empty);
        if (IsThisMonth() && history.Length > 0)
        {
            return Repaired(StarHistoryKey, history, days, '3');
        }

        history = new string('0', days);
        PlatformServices.Store.SetString(StarHistoryKey, history);
        StartMonth();
        return history;
    }

    /// <summary>One character per reward tier, "1" once collected this month; a new month starts at "0000".</summary>
    public string GetRewardStr()
    {
        string rewards = PlatformServices.Store.GetString(GameData.DailyRewordKey, string.Empty);
        if (IsThisMonth() && rewards.Length > 0)
        {
            return Repaired(GameData.DailyRewordKey, rewards, TierCount, '1');
        }

        rewards = new string('0', TierCount);
        PlatformServices.Store.SetString(GameData.DailyRewordKey, rewards);
        StartMonth();
        return rewards;
    }

    /// <summary>Records one solved puzzle: a star for today and for the month.</summary>
    public void onLevelCompleted()
    {
        var history = new StringBuilder(GetHistory());
        int day = Today.Day - 1;
        if (history[day] - '0' >= PuzzlesPerDay)
        {
            // a fourth star would not fit the record and would overpay the month's tiers
            PlatformServices.Log.Warning(string.Format(GameCulture.Culture, "Day {0} already has {1} stars; the extra puzzle earns none", Today.Day, PuzzlesPerDay));
            return;
        }

        GameData.DailyStarCount += 1;
        history[day]++;
        PlatformServices.Store.SetString(StarHistoryKey, history.ToString());
    }

    /// <summary>Marks reward tier <paramref name="i"/> (0 to 3) collected this month.</summary>
    public void OnRewardDetailPanelClick(int i)
    {
        if (i is < 0 or >= TierCount)
        {
            PlatformServices.Log.Warning(string.Format(GameCulture.Culture, "There is no reward tier {0}", i));
            return;
        }

        var rewards = new StringBuilder(GetRewardStr());
        rewards[i] = '1';
        PlatformServices.Store.SetString(GameData.DailyRewordKey, rewards.ToString());
    }

    /// <summary>Starts a fresh month record unless the stored one is already this month's.</summary>
    public void UpdateDailyChallengeForMonth()
    {
        var store = PlatformServices.Store;
        if (IsThisMonth()
            && store.GetString(StarHistoryKey, string.Empty).Length > 0
            && store.GetString(GameData.DailyRewordKey, string.Empty).Length > 0)
        {
            return;
        }

        store.SetString(GameData.DailyRewordKey, new string('0', TierCount));
        store.SetString(StarHistoryKey, new string('0', days));
        StartMonth();
    }

    private bool IsThisMonth()
    {
        var month = GameData.DailyChallengeDate;
        return month.Year == Today.Year && month.Month == Today.Month;
    }

    private void StartMonth()
    {
        GameData.DailyChallengeDate = Today;
        GameData.DailyStarCount = 0;
    }

    /// <summary>
    /// <paramref name="value"/> with exactly <paramref name="length"/> characters from "0" to <paramref name="highest"/>:
    /// a damaged character becomes "0" and the length is cut or padded with "0", so one bad day never costs the
    /// others their stars. A repaired value is logged and stored.
    /// </summary>
    private static string Repaired(string key, string value, int length, char highest)
    {
        var repaired = new StringBuilder(length);
        for (int i = 0; i < length; i++)
        {
            char c = i < value.Length ? value[i] : '0';
            repaired.Append(c >= '0' && c <= highest ? c : '0');
        }

        string result = repaired.ToString();
        if (result != value)
        {
            PlatformServices.Log.Warning(string.Format(GameCulture.Culture, "Stored {0} \"{1}\" is damaged; using \"{2}\"", key, value, result));
            PlatformServices.Store.SetString(key, result);
        }

        return result;
    }
}
#pragma warning restore IDE1006
