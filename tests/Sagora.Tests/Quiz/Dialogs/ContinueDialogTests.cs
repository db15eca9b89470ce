/*
 * Answers wrongly on purpose and follows the continue dialog through its outcomes. A video watched
 * to the end returns to the same question with a full countdown, one closed early leaves the
 * dialog open, and giving up shows the right answer for a second before the game-over dialog. The
 * tests wait for an ad to be ready before paying, because each one shown is used up and the next
 * takes time to load.
 */
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Quiz;
using Sagora.Quiz.Dialogs;
using Sagora.Tests.Core;

namespace Sagora.Tests.Quiz.Dialogs;

/// <summary>The second chance after a wrong answer: paid for with videos, lost to a video closed early, or given up.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ContinueDialogTests : EndDialogTest
{
    [Fact]
    public void A_continue_can_be_paid_twice_in_one_game_each_on_the_same_question_with_the_countdown_back_at_30()
    {
        StartAds();
        StartGame();
        ClimbOneStep();
        ClimbOneStep();
        int question = GameManager.questionIndex;
        // Kept so that it can be tapped again after both continues.
        var first = WrongAnswer;

        for (int paid = 1; paid <= 2; paid++)
        {
            // some seconds go by before the wrong answer, and the next video has loaded meanwhile
            Host.StepSeconds(4);
            Assert.True(StepUntil(() => Ads.IsRewardCache()));
            // The countdown must have moved clearly away from 30, or its return to 30 would prove
            // nothing.
            Assert.True(GameManager.titkeTine < 28);
            // Skips the answer marked in the first round, which no longer takes taps.
            var wrong = Panel.answers.First(a => !a.correct && !a.pickIncorrect);
            Choose(wrong);
            Host.StepSeconds(0.6);
            var dialog = Open<ContinueDialog>();
            Assert.True(StepUntil(() => dialog.continueBtn!.Interactable), "a video is ready to pay with");

            Host.PressKey(HostKey.Enter);
            // Disabled at once, so a second press cannot pay again while the video is on its way.
            Assert.False(dialog.continueBtn!.Interactable);
            Watch(toTheEnd: true);

            Assert.Null(OpenDialog);
            // the countdown shows 30 and runs again (its next tick may already have counted down to 29)
            Assert.Equal("30", Text(Panel.countdown));
            Assert.InRange(GameManager.titkeTine, 29, 30);
            Assert.False(GameManager.pause);
            Assert.Equal(question, GameManager.questionIndex);
            Assert.Equal(2, ShareClass.grade);
            Assert.True(wrong.pickIncorrect);
            Assert.Equal(wrong.bgs[3], wrong.Look);
        }

        // the first wrong answer still ignores taps; the right one goes on up the ladder
        int answered = GameData.QuestionsAnswered;
        // The count of answered questions staying the same shows that this tap was ignored.
        Host.Tap(first.rt);
        Host.StepSeconds(1);
        Assert.Equal(answered, GameData.QuestionsAnswered);
        Choose(RightAnswer);
        Assert.Equal(3, ShareClass.grade);
        // Climbing does not pay; the bank changes when the game ends.
        Assert.Equal(0, GameData.Money);
        // A wrong answer that was paid for is not recorded, even after two of them.
        Assert.Empty(History.Wrong);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_continue_waits_for_the_next_video_while_giving_up_stays_possible()
    {
        // slow enough to see the button wait for the next video
        Sagora.Services.GameSettings.Current.AdsLoadDelaySeconds = 1f;
        StartAds();
        StartGame();
        Choose(WrongAnswer);
        Host.StepSeconds(0.6);
        var dialog = Open<ContinueDialog>();

        Host.PressKey(HostKey.Enter);
        Watch(toTheEnd: false);
        Assert.Same(dialog, Dialogs.CurrentDialog);
        Assert.True(GameManager.pause, "the countdown stays held");

        // until the next video has loaded the button cannot pay; then it can again
        Assert.False(dialog.continueBtn!.Interactable);
        Assert.True(StepUntil(() => dialog.continueBtn.Interactable), "the next video's load frees the button");

        Host.Tap(dialog.Node.Find("GiveUpButton")!);
        // Long enough to cover the second in which the right answer shows and the opening of the
        // next dialog.
        Host.StepSeconds(1.2);
        Open<GameOverDialog>();
        Assert.Equal(0, GameData.Money);
    }

    [Fact]
    public void Without_a_video_a_rewarded_interstitial_pays_for_the_continue_but_never_for_the_double_money()
    {
        // Set before Ads.Init, so that rewarded videos are absent and the interstitial is the one
        // ad on offer.
        Sagora.Services.GameSettings.Current.AdsRewardedReady = false;
        Sagora.Services.GameSettings.Current.AdsRewardedInterstitialReady = true;
        Store.SetInt(Experiments.TestTakeMoneyADUserKey, 1);
        Ads.Init();
        Assert.True(StepUntil(() => Ads.IsRewardInterCached()), "an interstitial is ready");
        StartGame();

        Choose(WrongAnswer);
        Host.StepSeconds(0.6);
        var dialog = Open<ContinueDialog>();
        Assert.True(dialog.continueBtn!.Interactable);
        Host.PressKey(HostKey.Enter);
        Watch(toTheEnd: true);
        Assert.Null(OpenDialog);
        Assert.Equal(0, ShareClass.grade);

        // One step gives the leave dialog an amount to double; with nothing won it would show its
        // normal panel.
        ClimbOneStep();
        Assert.True(StepUntil(() => Ads.IsRewardInterCached()), "the next interstitial loads");
        Host.Tap(Panel.backRt);
        Host.StepSeconds(0.4);
        var back = Open<BackDialog>();
        // Asks for the double amount. The tip appears instead of an ad, and the interstitial is
        // still cached afterwards, so it was not used.
        Host.PressKey(HostKey.Enter);
        Assert.Equal(1f, back.tipCG!.Opacity, 0.05f);
        Settle();
        Assert.Null(Break);
        Assert.True(Ads.IsRewardInterCached());
        Assert.Same(back, Dialogs.CurrentDialog);
    }

    /// <summary>
    /// After three steps, group 0 loses everything and falls back to step 0, while group 1 keeps
    /// 2000 and its step. The back key counts as giving up.
    /// </summary>
    [Theory]
    [InlineData("button", 0, 0, 0, "You won $ 0\nGood luck next time")]
    [InlineData("button", 1, 2000, 3, "You won $ 2,000\nCongratulations!")]
    [InlineData("back key", 0, 0, 0, "You won $ 0\nGood luck next time")]
    public void Giving_up_records_the_question_as_wrong_and_ends_the_game_by_the_money_rule(string how, int errorMoneyUser, int prize, int gradeAfter, string message)
    {
        Store.SetInt(Experiments.ErrorMoneyUserKey, errorMoneyUser);
        GameData.Money = 300;
        StartAds();
        StartGame();
        for (int i = 0; i < 3; i++)
        {
            ClimbOneStep();
        }

        int question = GameManager.questionIndex;
        Choose(WrongAnswer);
        Host.StepSeconds(0.6);
        var dialog = Open<ContinueDialog>();
        if (how == "back key")
        {
            Host.Back();
        }
        else
        {
            Host.Tap(dialog.Node.Find("GiveUpButton")!);
        }

        // the right answer shows and input stays locked for the second before the game-over dialog
        Assert.Equal(RightAnswer.bgs[2], RightAnswer.Look);
        Assert.True(ShareClass.closeIO);
        // Recorded with the step reached before the answer, 3, even where the grade is then set to
        // 0.
        Assert.Equal([(3, question)], History.Wrong);
        // The bank is paid at once, before the game-over dialog opens.
        Assert.Equal(300 + prize, GameData.Money);
        Assert.Equal(prize, GameData.MoneyEarned);
        Assert.Equal(gradeAfter, ShareClass.grade);
        // Just short of the second: no dialog yet. The 0.4 seconds that follow take it to 1.3 and
        // past the wait.
        Host.StepSeconds(0.9);
        Assert.Null(OpenDialog);

        Host.StepSeconds(0.4);
        var over = Open<GameOverDialog>();
        Assert.Equal(prize, GameOverDialog.winMoney);
        Assert.Equal(message, Text(over.content!));
        Assert.False(ShareClass.closeIO);
    }
}
