/*
 * Plays a few steps up the money ladder, opens the leave dialog from the back button and checks
 * each way out of it. Leaving pays the amount reached and opens the game-over dialog; in the
 * experiment a second panel offers twice the amount for a video; closing the dialog returns to the
 * same question. The experiment group is stored before the dialog opens, and the ads are started
 * just where a video is wanted.
 */
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Quiz.Dialogs;
using Sagora.Tests.Core;

namespace Sagora.Tests.Quiz.Dialogs;

/// <summary>Leaving a game from the back button: with the money, with twice the money for a video, or not at all.</summary>
[Collection(GameStateCollection.Name)]
public sealed class BackDialogTests : EndDialogTest
{
    /// <summary>
    /// The third row is in the experiment but has won nothing; it still gets the normal panel, as
    /// there is nothing to double.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "LEAVE", 0, "You won $ 0\nGood luck next time", null)]
    [InlineData(9, 0, "TAKE MONEY", 15_000, "You won $ 15,000\nCongratulations!", "AudioClip/win")]
    [InlineData(0, 1, "LEAVE", 0, "You won $ 0\nGood luck next time", null)]
    public void Leaving_pays_the_money_reached_and_the_game_over_dialog_shows_the_win(int climb, int testGroup, string button, int prize, string message, string? sound)
    {
        Store.SetInt(Experiments.TestTakeMoneyADUserKey, testGroup);
        // A bank that is not empty shows that the prize is added: 800 + 15,000 = 15,800 after nine
        // steps, while MoneyEarned holds 15,000 alone.
        GameData.Money = 800;
        StartGame();
        for (int i = 0; i < climb; i++)
        {
            ClimbOneStep();
        }

        var dialog = OpenBackDialog();
        Assert.Equal(string.Format(GameCulture.Culture, "Are you sure you want to take ${0:N0} and leave the game", prize), Text(dialog.content!));
        Assert.True(dialog.normalPanel!.Active);
        Assert.False(dialog.testPanel!.Active);
        Assert.Equal(button, Text(dialog.backBtnText!));

        // Remembered before the key press, so sounds from climbing and from opening the dialog are
        // left out.
        int plays = Audio.Plays.Count;
        Host.PressKey(HostKey.Enter);
        Host.StepSeconds(0.4);

        var over = Open<GameOverDialog>();
        Assert.Equal(800 + prize, GameData.Money);
        Assert.Equal(prize, GameData.MoneyEarned);
        Assert.Equal(prize, GameOverDialog.winMoney);
        Assert.Equal(climb, ShareClass.grade);
        Assert.Equal(message, Text(over.content!));
        // Leaving an open question does not count it as answered wrongly.
        Assert.Empty(History.Wrong);
        var effects = Audio.Plays.Skip(plays).Where(p => p.Channel == "effects").Select(p => p.Clip).ToList();
        Assert.Equal(sound == null ? [] : [sound], effects);
    }

    [Fact]
    public void The_experiment_pays_twice_the_money_for_a_video_watched_to_the_end_and_nothing_for_one_closed_early()
    {
        Store.SetInt(Experiments.TestTakeMoneyADUserKey, 1);
        GameData.Money = 100;
        StartAds();
        StartGame();
        for (int i = 0; i < 4; i++)
        {
            ClimbOneStep();
        }

        var dialog = OpenBackDialog();
        Assert.False(dialog.normalPanel!.Active);
        Assert.True(dialog.testPanel!.Active);
        Assert.Equal("TAKE $3000", Text(dialog.singleT!));
        // Four steps are worth 3000. These buttons show the amount without the thousands separator
        // used in the normal panel.
        Assert.Equal("TAKE $6000", Text(dialog.doubleT!));

        // Enter takes the double offer when the experiment's panel is showing.
        Host.PressKey(HostKey.Enter);
        Watch(toTheEnd: false);
        Assert.Same(dialog, Dialogs.CurrentDialog);
        Assert.Equal(100, GameData.Money);

        // The video closed early is used up, so the second try has to wait for another to load.
        Assert.True(StepUntil(() => Ads.IsRewardCache()), "the next video loads");
        Host.PressKey(HostKey.Enter);
        Watch(toTheEnd: true);

        Open<GameOverDialog>();
        // The doubled amount replaces the single one: 100 + 6000, not 100 + 3000 + 6000.
        Assert.Equal(100 + 6000, GameData.Money);
        Assert.Equal(6000, GameData.MoneyEarned);
        Assert.Equal(6000, GameOverDialog.winMoney);
        Assert.Equal(4, ShareClass.grade);
    }

    [Fact]
    public void Without_a_video_the_double_button_flashes_its_tip_and_the_single_amount_can_still_be_taken()
    {
        Store.SetInt(Experiments.TestTakeMoneyADUserKey, 1);
        // The ads are not started in this test, so there is no video to pay for the double amount.
        StartGame();
        ClimbOneStep();
        ClimbOneStep();
        var dialog = OpenBackDialog();

        Host.Tap(dialog.testPanel!.Find("DoubleButton")!);
        Assert.Equal(1f, dialog.tipCG!.Opacity, 0.02f);
        Host.StepSeconds(1);

        // in-cubic: after half its time the tip has lost an eighth of its opacity
        Assert.Equal(0.875f, dialog.tipCG.Opacity, 0.03f);
        // With the second above this makes 2.1 seconds, just past the two-second fade; at half
        // time it stood at 1 - 0.5³ = 0.875.
        Host.StepSeconds(1.1);
        Assert.Equal(0f, dialog.tipCG.Opacity);
        Assert.Same(dialog, Dialogs.CurrentDialog);
        Assert.Equal(0, GameData.Money);

        Host.Tap(dialog.testPanel.Find("SingleButton")!);
        Host.StepSeconds(0.4);
        Open<GameOverDialog>();
        // Two steps are worth 1000, and the failed try at the double amount has not changed that.
        Assert.Equal(1000, GameData.Money);
    }

    [Theory]
    [InlineData(LanguageType.EN, 375f)]
    [InlineData(LanguageType.AR, -375f)]
    public void Staying_pays_nothing_and_the_game_goes_on_the_close_button_sitting_in_the_reading_corner(LanguageType language, float closeX)
    {
        LanguageService.Instance.CurrentLanguage = (int)language;
        StartGame();
        ClimbOneStep();
        var dialog = OpenBackDialog();
        Assert.Equal(closeX, dialog.colseBtnRt!.AnchoredPosition.X);
        Assert.Equal(-80f, dialog.colseBtnRt.AnchoredPosition.Y);

        // one way the mouse, the other the back key
        if (language == LanguageType.EN)
        {
            Host.Tap(dialog.colseBtnRt);
        }
        else
        {
            Host.Back();
        }

        Host.StepSeconds(0.4);
        Assert.Null(OpenDialog);
        Assert.Equal(0, GameData.Money);
        Assert.Equal(1, ShareClass.grade);
        // A right answer still moves up a step, so the game was held and not ended.
        Choose(RightAnswer);
        Assert.Equal(2, ShareClass.grade);
    }

    /// <summary>
    /// Goes through the real back button; the 0.4 seconds let the dialog finish opening before it
    /// is used.
    /// </summary>
    private BackDialog OpenBackDialog()
    {
        Host.Tap(Panel.backRt);
        Host.StepSeconds(0.4);
        return Open<BackDialog>();
    }
}
