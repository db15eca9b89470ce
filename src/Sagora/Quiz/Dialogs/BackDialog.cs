using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Services.Ads;
using Sagora.Shell.Dialogs;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Quiz.Dialogs;

/// <summary>
/// Offers to leave the game with the money reached, or to stay. Players of the "TestTakeMoneyADUser" group who have
/// reached some money may instead take twice the amount for a rewarded video. Leaving pays into the bank at once and
/// opens the game-over dialog; the grade keeps its value so that the game-over dialog shows the win.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: content, backBtnText, singleT, doubleT, normalPanel, testPanel, tipCG, colseBtnRt
public sealed class BackDialog : Dialog
{
    /// <summary>Seconds the tip that no video is available takes to fade out.</summary>
    public const float TipFadeSeconds = 2f;

    /// <summary>The question: take the money and leave?</summary>
    public Label? content;

    /// <summary>The caption of the leave button of the normal set.</summary>
    public Label? backBtnText;

    /// <summary>The caption of the single-money button of the experiment set.</summary>
    public Label? singleT;

    /// <summary>The caption of the double-money button of the experiment set.</summary>
    public Label? doubleT;

    /// <summary>The normal button set: one leave button.</summary>
    public Node? normalPanel;

    /// <summary>The experiment's button set: the money, or twice the money for a video.</summary>
    public Node? testPanel;

    /// <summary>The tip that no video is available, faded in and out by its opacity.</summary>
    public Node? tipCG;

    /// <summary>The close button, which stays in the game.</summary>
    public Node? colseBtnRt;

    private Action? _onRewardFinish;

    /// <summary>The money reached in this game, the amount that leaving pays.</summary>
    public static int MoneyReached => MoneyText.Reached(ShareClass.grade);

    /// <summary>Fills the question and shows the button set of the player's group.</summary>
    public void Refresh()
    {
        int m = MoneyReached;
        var culture = GameCulture.Culture;
        InterfaceText.Show(content, "Are you sure you want to take ${0:N0} and leave the game", string.Empty, m);

        bool test = ShareClass.grade > 0 && Experiments.TestTakeMoneyADUser == 1;
        normalPanel?.Active = !test;
        testPanel?.Active = test;
        if (test)
        {
            // the amounts go in plainly, without thousands separators
            string take = InterfaceText.Get("Take", InterfaceText.NotFound).ToUpper(culture);
            SetText(singleT, string.Format(culture, "{0} ${1}", take, m));
            SetText(doubleT, string.Format(culture, "{0} ${1}", take, 2 * m));
        }
        else
        {
            InterfaceText.Show(backBtnText, ShareClass.grade == 0 ? "LEAVE" : "TAKE MONEY", InterfaceText.NotFound);
        }

        colseBtnRt?.AnchoredPosition = new Vector2(LanguageService.Instance.isArabic() ? -375 : 375, -80);
        tipCG?.KillTweens();
        tipCG?.Opacity = 0f;
    }

    /// <summary>Leaves with the money reached: it goes into the bank and the game-over dialog opens.</summary>
    public void OnBackBtnClick()
    {
        if (ShareClass.closeIO || IsHiding)
        {
            return;
        }

        Leave(MoneyReached);
    }

    /// <summary>Asks for a video that doubles the money; without one ready, the tip shows and fades.</summary>
    public void OnDoubleBtnClick()
    {
        if (ShareClass.closeIO || IsHiding)
        {
            return;
        }

        // no rewarded interstitial here: only a video pays the double
        var ads = AdManager.Instance;
        if (ads != null && ads.IsRewardCache())
        {
            AdManager.rewardType = RewardType.Double;
            ads.ShowReward();
            return;
        }

        if (tipCG != null)
        {
            tipCG.KillTweens();
            tipCG.Opacity = 1f;
            tipCG.DoFade(0f, TipFadeSeconds).SetEase(Ease.InCubic);
        }
    }

    /// <summary>Stays in the game.</summary>
    public void OnContinueBtnClick()
    {
        if (ShareClass.closeIO)
        {
            return;
        }

        Hide();
    }

    protected override void OnDialgShow()
    {
        Refresh();
        ShareEvent.OnRewardFinish += _onRewardFinish ??= OnRewardFinish;
    }

    protected override void OnDialogHide()
    {
        ShareEvent.OnRewardFinish -= _onRewardFinish;
    }

    protected override void OnDestroy()
    {
        ShareEvent.OnRewardFinish -= _onRewardFinish;
    }

    private void OnRewardFinish()
    {
        if (AdManager.rewardType != RewardType.Double || IsHiding || !Node.Active)
        {
            return;
        }

        Leave(2 * MoneyReached);
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            LanguageService.Instance.FixTextForUI(label, text);
        }
    }

    private void Leave(int prize)
    {
        Hide();
        GameData.Money += prize;
        GameData.MoneyEarned += prize;
        GameOverDialog.winMoney = prize;
        DialogManager.Instance?.Show(DialogType.GameOver);
    }
}
#pragma warning restore IDE1006
