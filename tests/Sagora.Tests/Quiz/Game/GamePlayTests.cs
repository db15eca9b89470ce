using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Quiz;
using Sagora.Quiz.Dialogs;
using Sagora.Tests.Core;

namespace Sagora.Tests.Quiz.Game;

/// <summary>Whole games played through taps and keys: the big win, a wrong answer with both money rules, and the keys.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GamePlayTests : GameScreenTest
{
    [Fact]
    public void Fifteen_right_answers_win_the_million_and_ask_for_the_game_over_dialog()
    {
        GameData.Money = 2500;
        StartGame();
        Assert.Equal("$ 500", Text(Panel.money));

        for (int answered = 0; answered < 15; answered++)
        {
            Assert.Equal(answered, ShareClass.grade);
            // The panel shows what the current question is worth, one place above the grade: at
            // grade 0 it shows moneyConfig[1], which is 500.
            Assert.Equal(string.Format(GameCulture.Culture, "$ {0:N0}", ShareClass.moneyConfig[answered + 1]), Text(Panel.money));
            Assert.Null(OpenDialog);
            ClimbOneStep();
        }

        Assert.Equal(15, ShareClass.grade);
        Assert.Equal("GameOverDialog", OpenDialog);
        Assert.Equal(1_000_000, GameOverDialog.winMoney);
        // The bank from before the prize is kept apart from the new one: 2,500 + 1,000,000 =
        // 1,002,500.
        Assert.Equal(2500, GameOverDialog.oriMoney);
        Assert.Equal(1_002_500, GameData.Money);
        Assert.Equal(1_000_000, GameData.MoneyEarned);
        Assert.Equal(1, GameData.GamesWon);
        Assert.Equal(1, GameData.GamesPlayed);
        Assert.Equal(15, GameData.CorrectAnswers);
        Assert.Equal(1, GameData.Reach6Time);
        Assert.Equal(Enumerable.Range(0, 15), History.Right.Select(r => r.Grade));
        Assert.Empty(History.Wrong);
    }

    /// <summary>
    /// Under rule 0 a wrong answer loses everything and the grade falls to 0. Under rule 1 the
    /// player keeps 10,000 and stays at grade 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 10_000, 7)]
    public void A_wrong_answer_on_question_eight_without_a_video_ends_the_game_by_the_money_rule(int errorMoneyUser, int prize, int gradeAfter)
    {
        Store.SetInt(Experiments.ErrorMoneyUserKey, errorMoneyUser);
        GameData.Money = 800;
        StartGame();
        for (int i = 0; i < 7; i++)
        {
            ClimbOneStep();
        }

        int question = GameManager.questionIndex;
        // Kept in a variable because WrongAnswer searches the panel anew at each read, and the
        // checks below need the very button that was tapped.
        var wrong = WrongAnswer;
        Choose(wrong);

        // the wrong answer keeps its cross, the right one is shown, and input stays locked until the dialog
        Assert.Equal(wrong.bgs[3], wrong.Look);
        Assert.Equal(RightAnswer.bgs[2], RightAnswer.Look);
        Assert.Null(OpenDialog);
        Host.StepSeconds(0.6);
        Assert.Equal("GameOverDialog", OpenDialog);
        Assert.Equal(prize, GameOverDialog.winMoney);
        Assert.Equal(800 + prize, GameData.Money);
        Assert.Equal(prize, GameData.MoneyEarned);
        Assert.Equal(gradeAfter, ShareClass.grade);
        // The history gets the grade at which the question was asked, 7, even where the money rule
        // then sets the grade to 0.
        Assert.Equal([(7, question)], History.Wrong);
        Assert.Equal(1, GameData.WrongAnswers);
        Assert.Equal(8, GameData.QuestionsAnswered);
    }

    [Theory]
    [InlineData(0, HostKey.D1)]
    [InlineData(1, HostKey.D2)]
    [InlineData(2, HostKey.D3)]
    [InlineData(3, HostKey.D4)]
    [InlineData(0, HostKey.A)]
    [InlineData(1, HostKey.B)]
    [InlineData(2, HostKey.C)]
    [InlineData(3, HostKey.D)]
    public void Digits_and_letters_choose_the_answers_from_the_top(int button, HostKey key)
    {
        StartGame();
        IAnswer? chosen = null;
        ShareEvent.OnAnswerClick += a => chosen = a;

        // Read before the key press, since a right answer moves the game on. The test does not
        // assume which button is right, so the expected grade follows from this.
        bool right = Panel.answers[button].correct;

        Assert.True(Host.PressKey(key));

        Assert.Same(Panel.answers[button], chosen);
        Host.StepSeconds(GameManager.JudgeDelay + 0.1);
        Assert.Equal(right ? 1 : 0, ShareClass.grade);
    }

    [Fact]
    public void Keys_and_taps_do_nothing_while_an_answer_is_being_judged()
    {
        StartGame();
        var right = RightAnswer;
        int index = Array.IndexOf(Panel.answers, right);
        Host.Tap(right.rt);

        // The button after the right one, wrapping from the fourth to the first, is a wrong
        // answer; had the key been taken, the grade would not reach 1.
        Host.PressKey(HostKey.D1 + ((index + 1) % 4));
        Host.Tap(WrongAnswer.rt);
        Host.PressKey(HostKey.Q);
        Host.StepSeconds(GameManager.JudgeDelay);

        Assert.Equal(1, GameData.QuestionsAnswered);
        Assert.Equal(1, ShareClass.grade);
        // Still 3, so the Q key spent nothing.
        Assert.Equal(3, GameData.Prop1);
    }
}
