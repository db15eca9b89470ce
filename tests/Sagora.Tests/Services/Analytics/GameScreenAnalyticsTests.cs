/*
 * Plays the classic game screen on the headless host and checks which analytics reports reach
 * ServiceA and ServiceB. The constructor ties an AnalyticsRecord to a temporary folder and the log
 * lines and sets AnalyticsManager.IsReady before a test starts the game. The tests then drive the
 * screen with keys, taps, answers and stepped frames and read the reports back by event name
 * through _record.Both. The video test also needs wall time, so it steps through StepUntil.
 */
using System.Diagnostics;
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Quiz;
using Sagora.Services;
using Sagora.Services.Ads;
using Sagora.Tests.Core;
using Sagora.Tests.Quiz.Game;

namespace Sagora.Tests.Services.Analytics;

/// <summary>What the classic game screen reports as it is played on the headless host, as both stand-in services receive it.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GameScreenAnalyticsTests : GameScreenTest, IDisposable
{
    private readonly string _state = Directory.CreateTempSubdirectory("sagora-analytics-").FullName;
    private readonly AnalyticsRecord _record;

    public GameScreenAnalyticsTests()
    {
        _record = new AnalyticsRecord(_state, LogLines);
        AnalyticsManager.IsReady = true;
    }

    [Fact]
    public void A_right_answer_reports_the_grade_it_was_asked_at_and_every_drawn_question_its_grade_and_progress()
    {
        StartGame();
        Host.StepSeconds(0.5);
        // The services get the same event in different shapes: ServiceA a parameter "question"
        // with the text "1", ServiceB a parameter "type" with the number 1.
        Assert.Equal(
            [new("ServiceA", "QuestionLevelPassed_1", "question", "1"), new("ServiceB", "QuestionLevelPassed_1", "type", 1)],
            _record.Both("QuestionLevelPassed_1"));

        ClimbOneStep();
        // The answered question was asked at grade 0, so 0 is reported even though the climb has
        // already drawn the question for QuestionLevelPassed_2.
        Assert.Equal(
            [new("ServiceA", "LevelPassed", "level", "0"), new("ServiceB", "LevelPassed", "type", 0)],
            _record.Both("LevelPassed"));
        Assert.Equal(2, _record.Both("QuestionLevelPassed_2").Count);

        // a wrong answer is no level passed
        Choose(WrongAnswer);
        // Still the two reports of the right answer above, one per service; a report for the wrong
        // answer would raise the count.
        Assert.Equal(2, _record.Both("LevelPassed").Count);
    }

    [Fact]
    public void Each_lifeline_reports_its_name_once_when_used()
    {
        StartGame();
        Host.StepSeconds(0.5);

        Host.PressKey(HostKey.Q);
        Host.StepSeconds(0.35);
        Host.PressKey(HostKey.W);
        Host.StepSeconds(0.65);
        Host.PressKey(HostKey.E);
        Host.StepSeconds(2.5);

        // The list follows the key order Q, W, E, so it also fixes which key uses which lifeline.
        // A lifeline reported twice would make it longer and fail.
        Assert.Equal(
            ["ServiceA which=half", "ServiceB type=half", "ServiceA which=change", "ServiceB type=change", "ServiceA which=hint", "ServiceB type=hint"],
            _record.Both("BoosterUsed").Select(r => $"{r.Service} {r.Parameter}={r.Value}"));
        // the hint's pick counts as a right answer
        Assert.Equal(2, _record.Both("LevelPassed").Count);
    }

    [Fact]
    public void The_favourite_star_reports_on_and_off()
    {
        StartGame();
        Host.StepSeconds(0.5);

        Host.Tap(Panel.collect);
        Host.Step();
        Host.Tap(Panel.collected);
        Host.Step();

        Assert.Equal(
            [
                new("ServiceA", "TapFavouriteButton", "action", "on"), new("ServiceB", "TapFavouriteButton", "type", "on"),
                new("ServiceA", "TapFavouriteButton", "action", "off"), new("ServiceB", "TapFavouriteButton", "type", "off"),
            ],
            _record.Both("TapFavouriteButton"));
    }

    [Fact]
    public void A_video_for_a_lifeline_reports_its_start_and_source_and_the_lifeline_once_it_pays()
    {
        GameSettings.Current.AdsLoadDelaySeconds = 0;
        GameSettings.Current.AdsBreakSeconds = 0.2f;
        // These stored flags come back in the reports below: 1 as "yes" in TestChallengeVideoAds,
        // 0 as "no" in TestSplashAdsVideoAds.
        Store.SetInt("TestChallengeUser", 1);
        Store.SetInt("TestSplashAdsUser", 0);
        AdManager.Instance!.Init();
        StartGame();
        Assert.True(StepUntil(() => AdManager.Instance.IsRewardCache()), "a video loads");
        // With none of this lifeline left, W starts a video instead of using the lifeline at once.
        GameData.Prop2 = 0;

        Host.PressKey(HostKey.W);
        Assert.True(StepUntil(() => _record.Both("VideoAdsShow").Count > 0), "the video starts");
        // ChallengeAdsShow is asked for but not expected, so the match also proves that it was not
        // reported.
        Assert.Equal(
            [
                new("ServiceA", "VideoAdsShow"), new("ServiceB", "VideoAdsShow"),
                new("ServiceA", "VideoAdsSource", "source", "normalboost2"), new("ServiceB", "VideoAdsSource", "type", "normalboost2"),
                new("ServiceA", "TestChallengeVideoAds", "type", "yes"), new("ServiceB", "TestChallengeVideoAds", "type", "yes"),
                new("ServiceA", "TestSplashAdsVideoAds", "type", "no"), new("ServiceB", "TestSplashAdsVideoAds", "type", "no"),
            ],
            _record.Both("VideoAdsShow", "VideoAdsSource", "TestChallengeVideoAds", "TestSplashAdsVideoAds", "ChallengeAdsShow"));
        // The video has only started, so the lifeline must not be reported yet.
        Assert.Empty(_record.Both("BoosterUsed"));

        Assert.True(StepUntil(() => _record.Both("BoosterUsed").Count > 0, 15), "the video pays for the lifeline");
        Assert.Equal(
            [new("ServiceA", "BoosterUsed", "which", "change"), new("ServiceB", "BoosterUsed", "type", "change")],
            _record.Both("BoosterUsed"));
    }

    /// <summary>
    /// Hides the base method, so the base has to be called by hand. It goes first, so that the game
    /// is taken down before its folder is deleted.
    /// </summary>
    public new void Dispose()
    {
        base.Dispose();
        try
        {
            Directory.Delete(_state, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temporary folder is harmless
        }
    }

    // the ad service works on its own threads: frames with a little wall time between them
    private bool StepUntil(Func<bool> condition, double wallSeconds = 5)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < wallSeconds)
        {
            // Tested before stepping, so a condition that already holds costs no frame.
            if (condition())
            {
                return true;
            }

            Host.Step();
            Thread.Sleep(2);
        }

        // A condition met by the very last step still counts.
        return condition();
    }
}
