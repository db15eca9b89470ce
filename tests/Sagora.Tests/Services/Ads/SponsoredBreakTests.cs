/*
 * Drives rewarded videos and rewarded interstitials from loading to closing, against a service
 * that reports from its own threads. The constructor shortens the load delay and collects reward
 * events as text; a test then adjusts the settings, calls StartAds, shows an ad and steps the host
 * while it watches the Break property and the event list. Because the service works in real time
 * beside the frames, tests wait with StepUntil for its results and use StepSeconds for the
 * countdown.
 */
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Engine.Timing;
using Sagora.Services;
using Sagora.Services.Ads;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Dialogs;

namespace Sagora.Tests.Services.Ads;

/// <summary>The whole path of a rewarded video on the desktop: the real service with its threads, the break on screen, the pump.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SponsoredBreakTests : ShellTest
{
    private readonly List<string> _events = [];

    public SponsoredBreakTests()
    {
        GameSettings.Current.AdsLoadDelaySeconds = 0.05f;
        // The reward type is read when the event fires, so an entry such as "finish Continue"
        // shows which reward was being paid at that moment.
        ShareEvent.OnRewardFinish += () => _events.Add("finish " + AdManager.rewardType);
        ShareEvent.OnRewardLoadSuccess += () => _events.Add("loaded");
        ShareEvent.OnRewardShow += () => _events.Add("show");
    }

    private static AdManager Ads => AdManager.Instance!;

    /// <summary>
    /// Looked up anew on each access and null whenever the service is not presenting, so a null
    /// means that no break is running, even if its object still exists.
    /// </summary>
    private SponsoredBreak? Break => Ads.Service?.IsPresenting == true ? Host.FindByType<SponsoredBreak>() : null;

    [Fact]
    public void A_video_watched_to_the_end_pays_once_while_the_game_stands_still_and_the_next_one_loads()
    {
        StartAds();
        Assert.True(StepUntil(() => _events.Contains("loaded")), "a video loads after start-up");
        Assert.True(Ads.IsRewardCache());

        AdManager.rewardType = RewardType.Continue;
        Ads.ShowReward();
        Assert.True(StepUntil(() => Break != null), "the break starts");
        // Kept in a local because the property turns null when the break ends, while the label and
        // the Active state are still read after that.
        var shown = Break!;
        Assert.Equal("Reward in 5", shown.CountdownLabel.VisibleText);

        // the service reports the start from its thread; waiting for it without frames keeps the countdown still
        Assert.True(SpinWait.SpinUntil(() => AdManager.rewardShow || _events.Contains("show"), TimeSpan.FromSeconds(5)));
        Host.Step();
        Assert.Contains("show", _events);
        Assert.Equal(1, GameData.CompleteAdDisplayCount);
        Assert.False(Ads.IsRewardCache());

        double gameTime = Time.TimeSinceStart;
        // After 4.4 of 5 seconds 0.6 remain, which the label rounds up to 1. The game's clock must
        // not move meanwhile, though the host keeps stepping.
        Host.StepSeconds(4.4);
        Assert.Equal(gameTime, Time.TimeSinceStart);
        Assert.Equal("Reward in 1", shown.CountdownLabel.VisibleText);
        Assert.DoesNotContain("finish Continue", _events);

        // Brings the total to 5.0 seconds, the full countdown; the finish report may still arrive
        // some frames later, hence the wait.
        Host.StepSeconds(0.6);
        Assert.True(StepUntil(() => _events.Contains("finish Continue")));
        Assert.Equal("Reward earned", shown.CountdownLabel.VisibleText);
        Assert.True(shown.ContinueButton.Active);

        // Without clearing, the "loaded" entry from start-up would end the wait below at once, and
        // a second payment could not be told from the first.
        _events.Clear();
        Host.PressKey(HostKey.Enter);
        Assert.False(shown.Active);
        Assert.True(StepUntil(() => _events.Contains("loaded")), "after a show the service loads the next video");
        Assert.True(Time.TimeSinceStart > gameTime, "the game's time runs again");
        Assert.DoesNotContain("finish Continue", _events);
        Assert.True(Ads.IsRewardCache());
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("back key")]
    public void A_break_closed_before_its_end_pays_nothing_and_the_back_key_leaves_the_dialog_beneath(string how)
    {
        var dialogs = DialogManager.AddTo(Screen);
        UseTemplate(DialogType.Continue, new TestDialogTemplate<TestDialog>("Continue?"));
        StartAds();
        Assert.True(StepUntil(() => Ads.IsRewardCache()));
        dialogs.Show(DialogType.Continue);
        Host.StepSeconds(0.4);

        AdManager.rewardType = RewardType.Continue;
        Ads.ShowReward();
        Assert.True(StepUntil(() => Break != null));
        Host.StepSeconds(2);
        if (how == "back key")
        {
            Host.Back();
        }
        else
        {
            Host.Tap(Break!.Find("CloseButton")!);
        }

        Assert.Null(Break);
        Settle();
        // With the 2 seconds already played this goes well past the 5-second countdown, so a
        // countdown that kept running after the close would have paid by now.
        Host.StepSeconds(6);
        Assert.DoesNotContain(_events, e => e.StartsWith("finish", StringComparison.Ordinal));
        // If the back key had also reached the dialog beneath, it would have been closed along
        // with the break.
        Assert.NotNull(dialogs.CurrentDialog);
        Assert.True(StepUntil(() => Ads.IsRewardCache()), "a new video loads after the closed one");
    }

    [Fact]
    public void Taps_and_keys_never_reach_the_game_beneath_a_break()
    {
        var dialogs = DialogManager.AddTo(Screen);
        UseTemplate(DialogType.Setting, new TestDialogTemplate<TestDialog>("Settings"));
        StartAds();
        Assert.True(StepUntil(() => Ads.IsRewardCache()));
        dialogs.Show(DialogType.Setting);
        var dialog = (TestDialog)dialogs.CurrentDialog!;
        Host.StepSeconds(0.4);

        Ads.ShowReward();
        Assert.True(StepUntil(() => Break != null));
        // Both inputs aim at the dialog's primary button, one through the keyboard and one through
        // its position on screen; the click count shows whether either got through the break.
        Host.PressKey(HostKey.Enter);
        Host.Tap(dialog.Chrome!.PrimaryButton!);

        Assert.Equal(0, dialog.PrimaryClicks);
    }

    [Fact]
    public void With_no_video_and_no_interstitial_nothing_is_offered_and_nothing_plays()
    {
        GameSettings.Current.AdsRewardedReady = false;
        StartAds();
        // Waiting for the failure line makes sure the load attempt is over; otherwise the checks
        // below could pass merely because nothing had been tried yet.
        Assert.True(StepUntil(() => LogLines.Lines.Any(l => l.Message.StartsWith("Rewarded interstitial ad failed to load", StringComparison.Ordinal))));
        Settle();

        Assert.False(Ads.IsRewardCache());
        Assert.False(Ads.IsRewardInterCached());
        Ads.ShowReward();
        Ads.ShowRewardedInterstitialAd();
        Settle();

        Assert.Null(Break);
        Assert.Empty(_events);
        Assert.Contains(LogLines.Lines, l => l.Message == "No reward interstitial ad cached");
    }

    [Fact]
    public void Without_a_video_the_rewarded_interstitial_pays_for_the_current_reward_type_and_reloads_after_closing()
    {
        GameSettings.Current.AdsRewardedReady = false;
        GameSettings.Current.AdsRewardedInterstitialReady = true;
        StartAds();
        Assert.True(StepUntil(() => Ads.IsRewardInterCached()));
        Assert.False(Ads.IsRewardCache());

        AdManager.rewardType = RewardType.Prop2;
        Ads.ShowRewardedInterstitialAd();
        // Checked without a frame in between: the interstitial stops counting as cached as soon as
        // it is shown, not when it closes.
        Assert.False(Ads.IsRewardInterCached());
        Assert.True(StepUntil(() => Break != null));
        Host.StepSeconds(5.1);
        Assert.True(StepUntil(() => _events.Contains("finish Prop2")));
        // An interstitial pays through the same finish event as a video but raises no show event.
        Assert.DoesNotContain("show", _events);

        Host.Tap(Break!.ContinueButton);
        Assert.True(StepUntil(() => Ads.IsRewardInterCached()), "the next interstitial loads once this one is closed");
        Assert.Contains(LogLines.Lines, l => l.Message == "Rewarded interstitial ad has dismissed presentation.");
        Assert.Single(_events, e => e.StartsWith("finish", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void The_fill_rate_decides_whether_a_load_brings_a_video(float fillRate, bool loads)
    {
        GameSettings.Current.AdsFillRate = fillRate;
        StartAds();
        // The result is ignored on purpose: at fill rate 0 the wait is expected to run out, and
        // 0.6 seconds leaves ample room beyond the 0.05-second load delay. At rate 1 it ends as
        // soon as a video is there.
        StepUntil(() => Ads.IsRewardCache(), wallSeconds: loads ? 5 : 0.6);
        // One more frame lets the pump raise "loaded" if the service finished just after the last
        // frame.
        Host.Step();

        Assert.Equal(loads, Ads.IsRewardCache());
        Assert.Equal(loads, _events.Contains("loaded"));
    }

    [Fact]
    public void Settings_out_of_range_are_clamped_with_a_warning()
    {
        // Each value breaks a different end of its range: 3 is above 0..1 and becomes 1, while -2
        // is below 1..120 and also becomes 1.
        GameSettings.Current.AdsFillRate = 3;
        GameSettings.Current.AdsBreakSeconds = -2;
        using var service = DesktopAdProvider.CreateForGame();

        Assert.Equal(1f, service.BreakSeconds);
        Assert.Contains(LogLines.Lines, l => l.Message == "Setting AdsFillRate = 3 is outside 0..1; using 1");
        Assert.Contains(LogLines.Lines, l => l.Message == "Setting AdsBreakSeconds = -2 is outside 1..120; using 1");
    }

    /// <summary>
    /// Settings a test needs must be in place before this call, since loading may begin during it.
    /// Both marks are awaited because ads can be made before mediation is ready, or the other way
    /// round; the last step lets the pump handle flags set meanwhile.
    /// </summary>
    private void StartAds()
    {
        Ads.Init();
        Assert.True(StepUntil(() => Ads.configclient!.adCreatingFinished && Ads.configclient.mediationInitialized), "the service comes up");
        Host.Step();
    }
}
