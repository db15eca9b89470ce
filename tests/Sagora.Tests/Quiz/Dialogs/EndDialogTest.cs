using System.Diagnostics;
using Sagora.Core;
using Sagora.Quiz.Dialogs;
using Sagora.Services;
using Sagora.Services.Ads;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Quiz.Game;

namespace Sagora.Tests.Quiz.Dialogs;

/// <summary>
/// The real game screen with the real game-end dialogs in place of the stand-ins, and, where a test asks for it, the
/// desktop ad service with its threads: videos load in a moment and a break pays after one second of its countdown.
/// </summary>
public abstract class EndDialogTest : GameScreenTest
{
    protected EndDialogTest()
    {
        Use(DialogType.Continue, new ContinueDialogTemplate());
        Use(DialogType.Back, new BackDialogTemplate());
        Use(DialogType.GameOver, new GameOverDialogTemplate());
        Use(DialogType.Guide, new GuideDialogTemplate());
        GameSettings.Current.AdsLoadDelaySeconds = 0.05f;
        GameSettings.Current.AdsBreakSeconds = 1f;
        ShareEvent.OnRewardFinish += () => RewardsEarned++;
    }

    /// <summary>How often a video (or an interstitial) paid out.</summary>
    protected int RewardsEarned { get; private set; }

    protected static AdManager Ads => AdManager.Instance!;

    /// <summary>The sponsored break on screen, or null.</summary>
    protected SponsoredBreak? Break => Ads.Service?.IsPresenting == true ? Host.FindByType<SponsoredBreak>() : null;

    protected T Open<T>()
        where T : Dialog => Assert.IsType<T>(Dialogs.CurrentDialog);

    /// <summary>Starts the ad service and waits (in wall time, frames running) until a video is ready.</summary>
    protected void StartAds()
    {
        Ads.Init();
        Assert.True(StepUntil(() => Ads.IsRewardCache()), "a video is ready");
        Host.Step();
    }

    /// <summary>Waits for the break that was asked for, and either watches it to its reward or closes it halfway.</summary>
    protected void Watch(bool toTheEnd)
    {
        Assert.True(StepUntil(() => Break != null), "the break starts");
        var shown = Break!;
        if (!toTheEnd)
        {
            Host.StepSeconds(0.5);
            Host.Back();
            Assert.Null(Break);
            Settle();
            return;
        }

        int earned = RewardsEarned;
        Assert.True(StepUntil(() => RewardsEarned > earned), "the break runs to its end and pays");
        Host.Tap(shown.ContinueButton);
        Assert.Null(Break);
        Host.StepSeconds(0.4);
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds, giving the ad service's threads wall time between frames.</summary>
    protected bool StepUntil(Func<bool> condition, double wallSeconds = 5)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < wallSeconds)
        {
            if (condition())
            {
                return true;
            }

            Host.Step();
            Thread.Sleep(1);
        }

        return condition();
    }

    /// <summary>Steps frames for a moment of wall time, so that whatever the ad service's threads would do has happened.</summary>
    protected void Settle(double wallSeconds = 0.3) => StepUntil(() => false, wallSeconds);

    private static void Use(DialogType type, IDialogTemplate template) =>
        DialogTemplates.Register(DialogTemplates.PathOf(type), template);
}
