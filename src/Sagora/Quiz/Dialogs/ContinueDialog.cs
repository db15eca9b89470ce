using Sagora.Core;
using Sagora.Engine.Widgets;
using Sagora.Services.Ads;
using Sagora.Shell.Dialogs;

namespace Sagora.Quiz.Dialogs;

/// <summary>
/// A second chance after a wrong answer or an expired countdown: a rewarded video (or a rewarded interstitial) lets
/// the player answer the same question again with the countdown back at 30, as often as videos last. Giving up ends
/// the game by the money rule of a failure.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: continueBtn, OnDialgShow
public sealed class ContinueDialog : Dialog
{
    /// <summary>Seconds between giving up and the game-over dialog.</summary>
    public const float GameOverDelaySeconds = 1f;

    /// <summary>Pays for the second chance with a video; tappable exactly while one is ready.</summary>
    public Button? continueBtn;

    private Action? _onRewardFinish;
    private Action? _onRewardLoadSuccess;

    // set once this showing is decided, by a paid continue or by giving up
    private bool _settled;

    /// <summary>Shows a video for the second chance; the continue button waits until the next video has loaded.</summary>
    public void OnContinueBtnClick()
    {
        if (ShareClass.closeIO || IsHiding)
        {
            return;
        }

        var ads = AdManager.Instance;
        if (ads == null)
        {
            return;
        }

        if (ads.IsRewardCache())
        {
            AdManager.rewardType = RewardType.Continue;
            ads.ShowReward();
        }
        else if (ads.IsRewardInterCached())
        {
            AdManager.rewardType = RewardType.Continue;
            ads.ShowRewardedInterstitialAd();
        }
        else
        {
            return;
        }

        continueBtn?.Interactable = false;
    }

    /// <summary>Ends the game: the question counts as wrong and the failure's money rule applies.</summary>
    public void OnGiveupBtnClick()
    {
        if (ShareClass.closeIO || IsHiding)
        {
            return;
        }

        _settled = true;
        int prize = SettleFailure();
        GameOverDialog.winMoney = prize;
        DialogManager.Instance?.Show(DialogType.GameOver, GameOverDelaySeconds);
        Hide();
        ShareEvent.GiveUpBtnClick();
    }

    protected override void OnDialgShow()
    {
        // input was locked when the answer was tapped
        ShareClass.closeIO = false;
        _settled = false;
        continueBtn?.Interactable = VideoReady();
        ShareEvent.OnRewardFinish += _onRewardFinish ??= OnRewardFinish;
        ShareEvent.OnRewardLoadSuccess += _onRewardLoadSuccess ??= OnRewardLoadSuccess;
    }

    protected override void OnDialogHide()
    {
        Unsubscribe();

        // closed by the back key: leaving the offer is giving up, never a free second chance
        if (!_settled)
        {
            _settled = true;
            GameOverDialog.winMoney = SettleFailure();
            DialogManager.Instance?.Show(DialogType.GameOver, GameOverDelaySeconds);
            ShareEvent.GiveUpBtnClick();
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>Records the question as wrong and applies the failure's money rule; returns the prize.</summary>
    private static int SettleFailure()
    {
        GameManager.RecordWrong();
        if (Experiments.ErrorMoneyUser == 1)
        {
            int prize = MoneyText.Reached(ShareClass.grade);
            GameData.Money += prize;
            GameData.MoneyEarned += prize;
            return prize;
        }

        ShareClass.grade = 0;
        return 0;
    }

    private static bool VideoReady()
    {
        var ads = AdManager.Instance;
        return ads != null && (ads.IsRewardCache() || ads.IsRewardInterCached());
    }

    private void OnRewardLoadSuccess() => continueBtn?.Interactable = true;

    private void OnRewardFinish()
    {
        if (AdManager.rewardType != RewardType.Continue || _settled || IsHiding)
        {
            return;
        }

        _settled = true;
        GameManager.ResetTime();
        Hide();
    }

    private void Unsubscribe()
    {
        ShareEvent.OnRewardFinish -= _onRewardFinish;
        ShareEvent.OnRewardLoadSuccess -= _onRewardLoadSuccess;
    }
}
#pragma warning restore IDE1006
