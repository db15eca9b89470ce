/*
 * Plays the analytics operations and checks which of two services receives them, under which name
 * and with which parameter. The constructor hooks an AnalyticsRecord into the manager's sinks, and
 * Both returns the reports only after the day files and the log agree on them. The table test sets
 * the ready mark, lets Play prepare the state an operation reads, and compares the result with the
 * row. The other tests cover what is held back before the mark, without a group key or outside the
 * daily game, and what happens when a sink throws.
 */
using Sagora.Core;
using Sagora.Services;
using Sagora.Services.Ads;
using Sagora.Tests.Core;

namespace Sagora.Tests.Services.Analytics;

/// <summary>Each event operation as both stand-in services receive it: its name, its parameter for each, and the ready mark.</summary>
[Collection(GameStateCollection.Name)]
public sealed class AnalyticsEventTests : GameTest
{
    private readonly AnalyticsRecord _record;

    public AnalyticsEventTests()
    {
        // Creating the record adds its file sink to the manager, so it must exist before the first
        // event is sent; earlier events would be missing from the files.
        _record = new AnalyticsRecord(Folder, LogLines);
    }

    // operation, event, service A's parameter, service B's parameter (null: the event has none)
    public static TheoryData<string, string, (string, object)?, (string, object)?> Events => new()
    {
        { "LevelPassed", "LevelPassed", ("level", "3"), ("type", 3) },
        { "QuestionLevelPassed_X", "QuestionLevelPassed_4", ("question", "8"), ("type", 8) },
        { "BoosterUsed change", "BoosterUsed", ("which", "change"), ("type", "change") },
        { "RateStar 5", "RateStar", ("star", "5"), ("type", 5) },
        { "ChallengeLevelPlayed", "ChallengeLevelPlayed", null, null },
        { "ChallengeLevelPassed", "ChallengeLevelPassed", null, null },
        { "ChallengeLevelStage 2", "ChallengeLevelStage", ("stage", "2"), ("type", 2) },
        { "ChallengeBoostUsed delete", "ChallengeBoostUsed", ("boost", "delete"), ("type", "delete") },
        { "TapHistoryButton", "TapHistoryButton", null, null },
        { "TapHistoryTab 2", "TapHistoryTab", ("tab", "fav"), ("type", "fav") },
        { "TapHistoryTab 7", "TapHistoryTab", ("tab", ""), ("type", "") },
        { "TapHistoryQuestion 1", "TapHistoryQuestion", ("type", "wrong"), ("type", "wrong") },
        { "TapFavouriteButton off", "TapFavouriteButton", ("action", "off"), ("type", "off") },
        { "NetworkConnect offline", "NetworkConnect", ("state", "off"), ("type", "off") },
        { "NetworkConnect failing", "NetworkConnect", ("state", "off"), ("type", "off") },
        { "NetworkUseable on", "NetworkUseable", ("state", "on"), ("type", "on") },
        { "VideoAdsShow", "VideoAdsShow", null, null },
        { "VideoAdsSource Double", "VideoAdsSource", ("source", "backdouble"), ("type", "backdouble") },
        { "VideoAdsSource BonusBox", "VideoAdsSource", ("source", ""), ("type", "") },
        { "TestChallengeReport 3 in group 1", "TestChallengePlayCount", ("type", "yes"), ("type", "yes") },
        { "TestChallengeReport 4 in group 5", "TestChallengeQuestionCount", ("type", ""), ("type", "") },
        { "ChallengeAdsShow daily", "ChallengeAdsShow", ("type", "video"), ("type", "video") },
        { "TestSplashAdsReport in group 0", "TestSplashAdsVideoAds", ("type", "no"), ("type", "no") },
    };

    /// <summary>
    /// Values are compared with their type, since the files keep the JSON kind: service A gets
    /// numbers as text, service B as integers. So LevelPassed at grade 3 must give "3" for A and 3
    /// for B, and mixing them up fails the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void Each_event_reaches_both_services_once_with_its_parameters(string operation, string name, (string, object)? a, (string, object)? b)
    {
        // Without the mark service B would receive nothing and each row would lack its second
        // report.
        AnalyticsManager.IsReady = true;
        Play(operation);

        // Comparing the whole list also catches an event sent twice, and fixes the order with
        // service A first.
        Assert.Equal([Expected("ServiceA", name, a), Expected("ServiceB", name, b)], _record.Both());
    }

    [Fact]
    public void Before_the_platform_is_ready_only_service_A_hears_and_the_Bible_link_is_not_heard_at_all()
    {
        ShareClass.grade = 2;
        AnalyticsManager.LevelPassed();
        AnalyticsManager.VideoAdsShow();
        AnalyticsManager.DeepLinkBible(isNewUser: true);
        // Both ordinary events reach service A only, and the link report is missing altogether
        // rather than kept for later.
        Assert.Equal(
            [new("ServiceA", "LevelPassed", "level", "2"), new("ServiceA", "VideoAdsShow")],
            _record.Both());

        // the mark may come from the platform's own thread
        var platform = new Thread(() => AnalyticsManager.IsReady = true);
        platform.Start();
        // Joining makes the mark certain to be set, and visible to this thread, before the next
        // report reads it.
        platform.Join();
        AnalyticsManager.DeepLinkBible(isNewUser: true);
        AnalyticsManager.DeepLinkBible(isNewUser: false);
        // The filter leaves out the two service A reports from before the mark, which are still in
        // the files. The early link call does not turn up here either, so "new" appears once.
        Assert.Equal(
            [new("ServiceB", "DeepLinkBible", "type", "new"), new("ServiceB", "DeepLinkBible", "type", "old")],
            _record.Both("DeepLinkBible"));
    }

    [Fact]
    public void Test_group_reports_stay_silent_without_their_group_key_and_the_challenge_video_only_counts_in_the_daily_game()
    {
        AnalyticsManager.IsReady = true;
        // With the daily mode set, the missing group key is the only thing left that can silence
        // ChallengeAdsShow.
        ShareClass.mode = Mode.Daily;
        AnalyticsManager.TestChallengeReport(2);
        AnalyticsManager.ChallengeAdsShow("video");
        AnalyticsManager.TestSplashAdsReport("TestSplashAdsVideoAds");
        Assert.Empty(_record.Both());

        // Now the key exists and the mode is the obstacle. TestChallengeReport does not depend on
        // the mode in the same way: 9 is silent because no event belongs to that number, whereas 3
        // and 4 have one in the table.
        Store.SetInt("TestChallengeUser", 1);
        ShareClass.mode = Mode.Normal;
        AnalyticsManager.ChallengeAdsShow("video");
        AnalyticsManager.TestChallengeReport(9);
        Assert.Empty(_record.Both());
    }

    [Fact]
    public void A_failing_sink_is_logged_and_the_others_still_receive_the_event()
    {
        // Placed first so that it throws before the working sinks get their turn; an exception
        // that escaped the loop would leave the record empty.
        AnalyticsManager.Sinks.Insert(0, new ThrowingSink());
        AnalyticsManager.TapHistoryButton();

        Assert.Equal([new AnalyticsReport("ServiceA", "TapHistoryButton")], _record.Both());
        // The ready mark is not set, so the event goes to service A only and the sink fails once,
        // giving one line.
        Assert.Single(LinesStartingWith("Analytics sink ThrowingSink failed on TapHistoryButton"));
    }

    /// <summary>
    /// A null parameter leaves both the name and the value of the report null, which is how the
    /// record represents an event without parameters.
    /// </summary>
    private static AnalyticsReport Expected(string service, string name, (string Name, object Value)? parameter) =>
        parameter is { } p ? new AnalyticsReport(service, name, p.Name, p.Value) : new AnalyticsReport(service, name);

    // sets up the state the event reads, then plays it
    private void Play(string operation)
    {
        switch (operation)
        {
            case "LevelPassed":
                ShareClass.grade = 3;
                AnalyticsManager.LevelPassed();
                break;
            case "QuestionLevelPassed_X":
                // The name and the question are each one above the stored values: grade 3 gives
                // QuestionLevelPassed_4 and index 7 gives question 8. LevelPassed, by contrast,
                // sends the grade unchanged.
                ShareClass.grade = 3;
                GameData.DiffilityIndex = 7;
                AnalyticsManager.QuestionLevelPassed_X();
                break;
            case "BoosterUsed change":
                AnalyticsManager.BoosterUsed("change");
                break;
            case "RateStar 5":
                AnalyticsManager.RateStar(5);
                break;
            case "ChallengeLevelPlayed":
                AnalyticsManager.ChallengeLevelPlayed();
                break;
            case "ChallengeLevelPassed":
                AnalyticsManager.ChallengeLevelPassed();
                break;
            case "ChallengeLevelStage 2":
                AnalyticsManager.ChallengeLevelStage(2);
                break;
            case "ChallengeBoostUsed delete":
                AnalyticsManager.ChallengeBoostUsed("delete");
                break;
            case "TapHistoryButton":
                AnalyticsManager.TapHistoryButton();
                break;
            case "TapHistoryTab 2":
                AnalyticsManager.TapHistoryTab(2);
                break;
            case "TapHistoryTab 7":
                // A tab number without a name still sends the event, with an empty text as its
                // parameter; index 2 gives "fav".
                AnalyticsManager.TapHistoryTab(7);
                break;
            case "TapHistoryQuestion 1":
                AnalyticsManager.TapHistoryQuestion(1);
                break;
            case "TapFavouriteButton off":
                AnalyticsManager.TapFavouriteButton(false);
                break;
            case "NetworkConnect offline":
                AnalyticsManager.InternetAvailable = () => false;
                AnalyticsManager.NetworkConnect();
                break;
            case "NetworkConnect failing":
                // A connection check that throws must count as offline: the row expects "off", the
                // same as for a check that answers false.
                AnalyticsManager.InternetAvailable = () => throw new InvalidOperationException("no network stack");
                AnalyticsManager.NetworkConnect();
                break;
            case "NetworkUseable on":
                AnalyticsManager.NetworkUseable(true);
                break;
            case "VideoAdsShow":
                AnalyticsManager.VideoAdsShow();
                break;
            case "VideoAdsSource Double":
                AdManager.rewardType = RewardType.Double;
                AnalyticsManager.VideoAdsSource();
                break;
            case "VideoAdsSource BonusBox":
                // This reward type has no source name, so the event goes out with an empty one
                // instead of being dropped.
                AdManager.rewardType = RewardType.BonusBox;
                AnalyticsManager.VideoAdsSource();
                break;
            case "TestChallengeReport 3 in group 1":
                Store.SetInt("TestChallengeUser", 1);
                AnalyticsManager.TestChallengeReport(3);
                break;
            case "TestChallengeReport 4 in group 5":
                // The stored number selects the text: group 1 reports "yes", group 0 "no", and an
                // unknown group such as 5 an empty text. The event is sent in each case because
                // the key exists.
                Store.SetInt("TestChallengeUser", 5);
                AnalyticsManager.TestChallengeReport(4);
                break;
            case "ChallengeAdsShow daily":
                // A stored 0 is a real group and differs from a missing key, which would silence
                // the report.
                Store.SetInt("TestChallengeUser", 0);
                ShareClass.mode = Mode.Daily;
                AnalyticsManager.ChallengeAdsShow("video");
                break;
            case "TestSplashAdsReport in group 0":
                Store.SetInt("TestSplashAdsUser", 0);
                AnalyticsManager.TestSplashAdsReport("TestSplashAdsVideoAds");
                break;
            default:
                // A row whose operation has no case fails loudly here, instead of looking like an
                // event that was never sent.
                throw new ArgumentException("no such operation in this table: " + operation);
        }
    }

    /// <summary>
    /// Stands for a service that fails on every report, to show that the manager contains the
    /// exception.
    /// </summary>
    private sealed class ThrowingSink : IAnalyticsSink
    {
        public void Send(AnalyticsDestination destination, string name, string? parameterName, object? parameterValue) =>
            throw new IOException("service down");
    }
}
