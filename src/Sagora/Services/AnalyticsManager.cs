using System.Globalization;
using System.Net.NetworkInformation;
using Sagora.Core;
using Sagora.Engine.Platform;
using Sagora.Services.Ads;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services;

/// <summary>
/// One operation per analytics event. Each report goes to service A, to service B once the analytics
/// platform is ready, and, for win-count milestones, to the attribution service; every registered
/// <see cref="IAnalyticsSink"/> receives it.
/// </summary>
public static class AnalyticsManager
{
    private const string TestChallengeUserKey = "TestChallengeUser";
    private const string TestSplashAdsUserKey = "TestSplashAdsUser";

    private static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");

    // the correct-answer counts that are reported to attribution, each once per installation
    private static readonly int[] WinCountMilestones =
        [1, 2, 4, 7, 10, 15, 20, 25, 30, 40, 50, 60, 70, 80, 90, 100, 120, 150, 200, 250, 300, 350, 400, 450, 500, 600];

    private static volatile bool _isReady;

    /// <summary>Where reports go. A fresh run holds a sink that writes them to the log.</summary>
    public static List<IAnalyticsSink> Sinks { get; } = [new LogAnalyticsSink()];

    /// <summary>
    /// The ready mark: set once the analytics platform reported a successful start (possibly from its own
    /// thread); service B receives nothing before.
    /// </summary>
    public static bool IsReady
    {
        get => _isReady;
        set => _isReady = value;
    }

    /// <summary>Whether the device reports an internet connection, as <see cref="NetworkConnect"/> tells it.</summary>
    public static Func<bool> InternetAvailable { get; set; } = DeviceReportsNetwork;

    /// <summary>The milestones of <see cref="WinCountReport"/>: the correct-answer totals reported once each.</summary>
    public static IReadOnlyList<int> Milestones => WinCountMilestones;

    /// <summary>A classic answer tapped is right, before it is judged: "LevelPassed" with the grade before it rises.</summary>
    public static void LevelPassed()
    {
        int grade = ShareClass.grade;
        Report("LevelPassed", "level", grade.ToString(Culture), "type", grade);
    }

#pragma warning disable IDE1006 // the game's own event operation name
    /// <summary>A classic question is drawn: "QuestionLevelPassed_{grade + 1}" with the difficulty index + 1.</summary>
    public static void QuestionLevelPassed_X()
#pragma warning restore IDE1006
    {
        string name = string.Format(Culture, "QuestionLevelPassed_{0}", ShareClass.grade + 1);
        int question = GameData.DiffilityIndex + 1;
        Report(name, "question", question.ToString(Culture), "type", question);
    }

    /// <summary>A classic lifeline is used: <paramref name="value"/> is "half", "change" or "hint".</summary>
    public static void BoosterUsed(string value) => Report("BoosterUsed", "which", value, "type", value);

    /// <summary>The rating dialog is confirmed with <paramref name="num"/> stars (1 to 5).</summary>
    public static void RateStar(int num) => Report("RateStar", "star", num.ToString(Culture), "type", num);

    /// <summary>A daily question is drawn (not when the day's question is restored).</summary>
    public static void ChallengeLevelPlayed() => Report("ChallengeLevelPlayed");

    /// <summary>A daily answer is right.</summary>
    public static void ChallengeLevelPassed() => Report("ChallengeLevelPassed");

    /// <summary>Right after <see cref="ChallengeLevelPassed"/>: <paramref name="stage"/> is the calendar record's count of today's solved puzzles.</summary>
    public static void ChallengeLevelStage(int stage) => Report("ChallengeLevelStage", "stage", stage.ToString(Culture), "type", stage);

    /// <summary>A daily prop is used: <paramref name="value"/> is "hint" (reveal a letter) or "delete" (remove useless keys).</summary>
    public static void ChallengeBoostUsed(string value) => Report("ChallengeBoostUsed", "boost", value, "type", value);

    /// <summary>The home screen's history button.</summary>
    public static void TapHistoryButton() => Report("TapHistoryButton");

    /// <summary>A tab of the history browser is chosen: 0 "correct", 1 "wrong", 2 "fav".</summary>
    public static void TapHistoryTab(int type)
    {
        string tab = TabName(type);
        Report("TapHistoryTab", "tab", tab, "type", tab);
    }

    /// <summary>A question of the history is opened in detail, from tab <paramref name="type"/>.</summary>
    public static void TapHistoryQuestion(int type)
    {
        string tab = TabName(type);
        Report("TapHistoryQuestion", "type", tab, "type", tab);
    }

    /// <summary>The favourite star of the classic question panel: set (<paramref name="on"/>) or cleared.</summary>
    public static void TapFavouriteButton(bool on)
    {
        string action = OnOff(on);
        Report("TapFavouriteButton", "action", action, "type", action);
    }

    /// <summary>Start-up: whether the device reports an internet connection.</summary>
    public static void NetworkConnect()
    {
        bool available;
        try
        {
            available = InternetAvailable();
        }
        catch (Exception e)
        {
            // a device that cannot tell is reported as offline; start-up goes on
            PlatformServices.Log.Warning("Network state unknown: " + e.Message);
            available = false;
        }

        string state = OnOff(available);
        Report("NetworkConnect", "state", state, "type", state);
    }

    /// <summary>The connectivity probe has ended: whether a public page could be fetched.</summary>
    public static void NetworkUseable(bool on)
    {
        string state = OnOff(on);
        Report("NetworkUseable", "state", state, "type", state);
    }

    /// <summary>The first launch through the Bible deep link; goes to the analytics platform only.</summary>
    public static void DeepLinkBible(bool isNewUser)
    {
        if (_isReady)
        {
            Send(AnalyticsDestination.ServiceB, "DeepLinkBible", "type", isNewUser ? "new" : "old");
        }
    }

    /// <summary>A rewarded video starts.</summary>
    public static void VideoAdsShow() => Report("VideoAdsShow");

    /// <summary>A rewarded video starts: what it pays for, by <see cref="AdManager.rewardType"/>.</summary>
    public static void VideoAdsSource()
    {
        string source = SourceName(AdManager.rewardType);
        Report("VideoAdsSource", "source", source, "type", source);
    }

    /// <summary>
    /// A test-group report: 2 a rewarded video starts, 3 a classic game starts, 4 a classic question is
    /// drawn. Sent only for players in the "TestChallengeUser" test group.
    /// </summary>
    public static void TestChallengeReport(int type)
    {
        var store = PlatformServices.Store;
        if (!store.HasKey(TestChallengeUserKey))
        {
            return;
        }

        string? name = type switch
        {
            2 => "TestChallengeVideoAds",
            3 => "TestChallengePlayCount",
            4 => "TestChallengeQuestionCount",
            _ => null,
        };
        if (name == null)
        {
            return;
        }

        string group = TestGroupText(store.GetInt(TestChallengeUserKey, 0));
        Report(name, "type", group, "type", group);
    }

    /// <summary>
    /// A rewarded video starts in the daily challenge: "ChallengeAdsShow" with <paramref name="value"/>. Sent only
    /// for players in the "TestChallengeUser" test group, and never for a video of the classic game.
    /// </summary>
    public static void ChallengeAdsShow(string value)
    {
        if (ShareClass.mode != Mode.Daily || !PlatformServices.Store.HasKey(TestChallengeUserKey))
        {
            return;
        }

        Report("ChallengeAdsShow", "type", value, "type", value);
    }

    /// <summary>A test-group report named <paramref name="key"/>, sent only for players in the "TestSplashAdsUser" test group.</summary>
    public static void TestSplashAdsReport(string key)
    {
        var store = PlatformServices.Store;
        if (!store.HasKey(TestSplashAdsUserKey))
        {
            return;
        }

        string group = TestGroupText(store.GetInt(TestSplashAdsUserKey, 0));
        Report(key, "type", group, "type", group);
    }

    /// <summary>Every report of a rewarded video that starts: the show, its source, and the test groups' video reports.</summary>
    public static void RewardedVideoShown()
    {
        VideoAdsShow();
        VideoAdsSource();
        TestChallengeReport(2);
        ChallengeAdsShow("video");
        TestSplashAdsReport("TestSplashAdsVideoAds");
    }

    /// <summary>After a correct classic answer was counted: reports the win-count milestones, each once per installation.</summary>
    public static void WinCountReport()
    {
        int count = GameData.CorrectAnswers;
        if (Array.IndexOf(WinCountMilestones, count) < 0)
        {
            return;
        }

        var store = PlatformServices.Store;
        string key = string.Format(Culture, "adjust_correct_answer_{0}", count);
        if (store.HasKey(key))
        {
            return;
        }

        store.SetInt(key, 1);
        string milestone = count.ToString(Culture);
        string token = GameSettings.Current.WinCountTokens.GetValueOrDefault(milestone, string.Empty);
        if (token.Length > 0)
        {
            Send(AnalyticsDestination.Attribution, token, null, null);
        }

        PlatformServices.Log.Info("WINCOUNT" + milestone + ": " + token);
    }

    /// <summary>A cross-promotion report ("PushShow", "PushClick" or "PushInstalled") for app <paramref name="package"/>; service A only.</summary>
    public static void PushStateReport(string name, string package) => Send(AnalyticsDestination.ServiceA, name, "pkg", package);

    /// <summary>The source name of a rewarded video paying for <paramref name="type"/>; the bonus box has none.</summary>
    public static string SourceName(RewardType type) => type switch
    {
        RewardType.Prop1 => "normalboost1",
        RewardType.Prop2 => "normalboost2",
        RewardType.Prop3 => "normalboost3",
        RewardType.Prop1Daily => "dailyboost1",
        RewardType.Prop2Daily => "dailyboost2",
        RewardType.Continue => "normalcontinue",
        RewardType.DailyReward => "dailypassboost",
        RewardType.Double => "backdouble",
        _ => string.Empty,
    };

    /// <summary>The name of history tab <paramref name="type"/>: 0 "correct", 1 "wrong", 2 "fav", otherwise empty.</summary>
    public static string TabName(int type) => type switch
    {
        0 => "correct",
        1 => "wrong",
        2 => "fav",
        _ => string.Empty,
    };

    [StaticReset]
    internal static void Reset()
    {
        Sinks.Clear();
        Sinks.Add(new LogAnalyticsSink());
        _isReady = false;
        InternetAvailable = DeviceReportsNetwork;
    }

    private static bool DeviceReportsNetwork() => NetworkInterface.GetIsNetworkAvailable();

    private static string OnOff(bool on) => on ? "on" : "off";

    // 1 means "yes", 0 "no"; anything else is not a group we know
    private static string TestGroupText(int value) => value switch
    {
        1 => "yes",
        0 => "no",
        _ => string.Empty,
    };

    private static void Report(string name)
    {
        Send(AnalyticsDestination.ServiceA, name, null, null);
        if (_isReady)
        {
            Send(AnalyticsDestination.ServiceB, name, null, null);
        }
    }

    private static void Report(string name, string parameterName, string parameterValue, string platformName, object platformValue)
    {
        Send(AnalyticsDestination.ServiceA, name, parameterName, parameterValue);
        if (_isReady)
        {
            Send(AnalyticsDestination.ServiceB, name, platformName, platformValue);
        }
    }

    private static void Send(AnalyticsDestination destination, string name, string? parameterName, object? parameterValue)
    {
        for (int i = 0; i < Sinks.Count; i++)
        {
            try
            {
                Sinks[i].Send(destination, name, parameterName, parameterValue);
            }
            catch (Exception e)
            {
                // a failing send is never seen by the game
                PlatformServices.Log.Warning($"Analytics sink {Sinks[i].GetType().Name} failed on {name}: {e.Message}");
            }
        }
    }
}
