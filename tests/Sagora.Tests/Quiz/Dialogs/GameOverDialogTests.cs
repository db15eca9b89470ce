/*
 * Checks what the real game-over dialog shows and where it leads, on the headless host's fake
 * clock. Two tests reach the dialog by play, through the back dialog or a wrong answer. The other
 * two write the shared ShareClass.grade and GameOverDialog.winMoney by hand, between StartGame and
 * Dialogs.Show, because the dialog takes its prize and texts from them when it opens. Leaving the
 * dialog is checked after 0.4 s, once its closing has run.
 */
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Engine.Screens;
using Sagora.Engine.Text;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Quiz.Dialogs;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Core;

namespace Sagora.Tests.Quiz.Dialogs;

/// <summary>The end of a game: the bank counting up, the top prize, and the way on to a new game or home.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GameOverDialogTests : EndDialogTest
{
    [Fact]
    public void The_bank_counts_up_from_the_old_bank_in_fifty_steps_and_ends_on_the_bank_itself()
    {
        // The bank before the game is where the count must start. Nine right answers are worth
        // 15,000, so it must end on 800 + 15,000 = 15,800.
        GameData.Money = 800;
        StartGame();
        for (int i = 0; i < 9; i++)
        {
            ClimbOneStep();
        }

        Host.Tap(Panel.backRt);
        Host.StepSeconds(0.4);
        // Enter confirms the back dialog, which ends the game with the prize won so far and brings
        // up the game-over dialog.
        Host.PressKey(HostKey.Enter);
        var dialog = Open<GameOverDialog>();
        Assert.Equal(("effects", "AudioClip/win", false), Audio.Plays[^1]);

        // Holds each new text with the time it first appeared, so frames that leave the text
        // unchanged add nothing.
        var shown = new List<(double At, string Text)>();
        double opened = Host.Seconds;
        Host.RunUntil(() =>
        {
            string text = Text(dialog.money!);
            if (shown.Count == 0 || shown[^1].Text != text)
            {
                shown.Add((Host.Seconds - opened, text));
            }

            // The text is recorded before this check, so the value set in the frame that ends the
            // roll is still caught.
            return !dialog.IsRolling;
        });

        // 15,000 in steps of 300: the last counted value is one step short, the bank itself comes last
        var expected = Enumerable.Range(0, 50).Select(i => 800 + (i * 300)).Append(15_800)
            .Select(m => string.Format(GameCulture.Culture, "$ {0:N0}", m));
        // The counted values are 800, 1,100, 1,400 and so on to 800 + 49 * 300 = 15,500, then
        // 15,800, which makes 51 texts for 50 steps.
        Assert.Equal(expected, shown.Select(s => s.Text));
        // Entry 0 is the old bank seen as the dialog opens; entry 1 is the first step, which has
        // to wait for the roll delay.
        Assert.InRange(shown[1].At, GameOverDialog.RollDelaySeconds, GameOverDialog.RollDelaySeconds + 0.1);
        Assert.InRange(shown[^1].At, 1.5, 2.3);
        Assert.Equal(15_800, GameData.Money);
    }

    [Fact]
    public void The_top_prize_has_its_own_sound_words_title_light_and_fireworks_which_stop_with_the_dialog()
    {
        StartGame();
        // Sets up the state of a won game directly instead of climbing fifteen steps. The bank is
        // raised here too, since showing the dialog is not what pays the prize.
        ShareClass.grade = 15;
        GameOverDialog.winMoney = 1_000_000;
        GameData.Money += 1_000_000;
        Dialogs.Show(DialogType.GameOver);
        Host.StepSeconds(0.4);

        var dialog = Open<GameOverDialog>();
        var effects = EffectManager.Instance!;
        Assert.Equal(("effects", "AudioClip/big_win", false), Audio.Plays[^1]);
        Assert.Equal("You won $ 1,000,000\nBIG WIN!!!!", Text(dialog.content!));
        Assert.Equal("BIG WIN", Text(dialog.Title!));
        Assert.Equal(DialogPalette.Gold, dialog.Title!.Color);
        Assert.True(dialog.BigWinLight!.Active);
        Assert.True(effects.cash.Active && effects.firework.Active && effects.confetti.Active);

        Host.PressKey(HostKey.Enter);
        // Checked before any further frames run: the effects have to stop with the key press, not
        // when the closing dialog has gone.
        Assert.False(effects.cash.Active || effects.firework.Active || effects.confetti.Active);
        Host.StepSeconds(0.4);
        Assert.Null(OpenDialog);
        // With no home screen registered, Enter starts a new game, which puts the grade back to 0.
        Assert.Equal(0, ShareClass.grade);
    }

    [Theory]
    [InlineData(false, "new game button")]
    [InlineData(false, "back key")]
    [InlineData(true, "home button")]
    [InlineData(true, "back key")]
    public void Home_shows_only_when_the_game_has_a_home_screen_and_the_back_key_leaves_the_finished_game_the_same_way(bool homeScreen, string how)
    {
        if (homeScreen)
        {
            // Registering a screen under this name is all that makes the dialog offer the way
            // home, so it happens before the dialog opens.
            Host.Loop.Screens.Register(GameOverDialog.HomeScreen, () => new EmptyScreen());
        }

        StartGame();
        Choose(WrongAnswer);
        Host.StepSeconds(0.6);
        var dialog = Open<GameOverDialog>();
        Assert.Equal(homeScreen, dialog.home!.Active);

        // alone, the new-game button takes the middle of the foot
        float x = dialog.newGame!.AnchoredPosition.X;
        Assert.True(homeScreen ? x > 0 : x == 0, $"the new-game button stands at {x}");
        switch (how)
        {
            case "new game button":
                Host.Tap(dialog.newGame);
                break;
            case "home button":
                Host.Tap(dialog.home);
                break;
            default:
                Host.Back();
                break;
        }

        Host.StepSeconds(0.4);
        if (homeScreen)
        {
            Assert.Equal(GameOverDialog.HomeScreen, Host.Loop.Screens.ActiveScreenName);
            return;
        }

        Assert.Null(OpenDialog);
        // The lost game and the one just started make two. The checks below show that the new game
        // is on its first question and takes input again.
        Assert.Equal(2, GameData.GamesPlayed);
        Assert.Equal(0, ShareClass.grade);
        Assert.True(QuestionShows);
        Assert.False(ShareClass.closeIO);
    }

    /// <summary>
    /// The Arabic row negates the x values of the English row with the same prize: -130 and 180
    /// become 130 and -180. The heights, 225 and 200, stay the same.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.EN, 9, 15_000, -130, 180, "x 15000", HorizontalAlign.Left, "$ 2,000")]
    [InlineData(LanguageType.AR, 9, 15_000, 130, -180, "15000 x", HorizontalAlign.Right, "2,000 $")]
    [InlineData(LanguageType.EN, 15, 1_000_000, -150, 160, "x 1000000", HorizontalAlign.Left, "$ 2,000")]
    [InlineData(LanguageType.EN, 0, 0, -80, 230, "x 0", HorizontalAlign.Left, "$ 2,000")]
    public void The_prize_and_its_icon_shift_by_the_prize_length_and_mirror_for_arabic(LanguageType language, int grade, int prize, float dollarX, float amountX, string amount, HorizontalAlign align, string bank)
    {
        LanguageService.Instance.CurrentLanguage = (int)language;
        GameData.Money = 2000;
        StartGame();
        ShareClass.grade = grade;
        GameOverDialog.winMoney = prize;
        Dialogs.Show(DialogType.GameOver);

        var dialog = Open<GameOverDialog>();
        Assert.Equal(new Vector2(dollarX, 225), dialog.dollar!.AnchoredPosition);
        Assert.Equal(new Vector2(amountX, 200), dialog.dnRt!.AnchoredPosition);
        Assert.Equal(amount, Text(dialog.moneyNum!));
        Assert.Equal(align, dialog.moneyNum!.HAlign);
        // Read straight after Show, before the roll delay has passed, so the old bank still stands
        // even in the rows where the count is about to run.
        Assert.Equal(bank, Text(dialog.money!));
        Assert.Equal(grade > 0, dialog.IsRolling);
    }

    /// <summary>
    /// Exists only to be loaded under the home screen's name, so it builds nothing.
    /// </summary>
    private sealed class EmptyScreen : Screen
    {
        protected override void Build()
        {
        }
    }
}
