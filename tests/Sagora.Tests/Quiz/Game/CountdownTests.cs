using Sagora.Core;
using Sagora.Quiz;
using Sagora.Quiz.Dialogs;
using Sagora.Tests.Core;

namespace Sagora.Tests.Quiz.Game;

/// <summary>The thirty-second countdown: when it runs out, when it never does, and when it holds.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CountdownTests : GameScreenTest
{
    [Fact]
    public void With_the_timer_on_the_question_is_lost_about_31_seconds_after_it_came_up()
    {
        var shown = new List<int>();
        // Subscribed before the game starts, so that the value raised by the reset is in the list
        // too.
        ShareEvent.OnTimeMove += shown.Add;
        StartGame();
        double start = Host.Seconds;

        Assert.True(Host.RunUntil(() => OpenDialog != null, 40));

        Assert.InRange(Host.Seconds - start, 30.0, 31.5);
        Assert.Equal("GameOverDialog", OpenDialog);
        Assert.Equal("0", Text(Panel.countdown));
        Assert.Equal(0f, Panel.countdownImg.FillAmount);

        // the reset shows 30, the first tick 30 again, then one second at a time down to 0
        Assert.Equal([30, 30, .. Enumerable.Range(0, 30).Reverse()], shown);
        Assert.Equal(0, GameOverDialog.winMoney);
        // Running out of time goes into the history as a wrong answer.
        Assert.Single(History.Wrong);
    }

    [Fact]
    public void The_last_five_seconds_warn_with_sound_and_the_warning_colour_but_zero_does_not()
    {
        StartGame();
        Assert.True(Host.RunUntil(() => Text(Panel.countdown) == "6", 40));
        Assert.DoesNotContain(Audio.Plays, p => p.Clip == "AudioClip/warning");
        Assert.Equal(GameLook.Gold, Panel.countdownImg.Color);

        Assert.True(Host.RunUntil(() => Text(Panel.countdown) == "3", 40));
        // One warning each for 5, 4 and 3. By the end 2 and 1 have brought the count to five, and
        // 0 adds none.
        Assert.Equal(3, Audio.Plays.Count(p => p.Clip == "AudioClip/warning"));
        Assert.Equal(Panel.warningColor, Panel.countdownImg.Color);
        Host.StepSeconds(0.2);
        Assert.True(Panel.countdown.Scale.X > 1.1f, "the seconds pulse");

        Assert.True(Host.RunUntil(() => OpenDialog != null, 40));
        Assert.Equal(5, Audio.Plays.Count(p => p.Clip == "AudioClip/warning"));
    }

    [Fact]
    public void With_the_timer_off_at_entry_the_question_never_times_out_even_if_it_is_switched_on()
    {
        GameData.TimeBased = false;
        StartGame();
        Assert.False(Panel.countdownRt.ActiveInHierarchy);

        // The setting is taken when the game is entered, so switching it on now must change
        // nothing, even over three times the countdown's length.
        GameData.TimeBased = true;
        Host.StepSeconds(90);

        Assert.Null(OpenDialog);
        Assert.Equal(0, ShareClass.grade);
        Assert.Equal(0, GameData.QuestionsAnswered);
        Assert.Equal(GameManager.CountdownSeconds, GameManager.titkeTine);
    }

    [Fact]
    public void The_countdown_holds_while_an_answer_is_judged()
    {
        StartGame();
        Host.StepSeconds(3.5);
        int left = GameManager.titkeTine;

        Host.Tap(WrongAnswer.rt);
        // Waits for the judging delay alone, without the extra 0.1 s that Choose adds, so the
        // check falls on the judging itself.
        Host.StepSeconds(GameManager.JudgeDelay);

        Assert.Equal(left, GameManager.titkeTine);
        Assert.True(GameManager.pause);
    }

    [Fact]
    public void The_countdown_holds_in_the_ladder_view_and_starts_again_at_30_with_the_next_question()
    {
        StartGame();
        Choose(RightAnswer);
        Assert.True(LadderShows);
        Assert.Equal("30", Text(Panel.countdown));

        // No key is pressed here: the ladder has to give way to the next question by itself within
        // these 4.5 seconds.
        Host.StepSeconds(2.5);
        Assert.Equal(GameManager.CountdownSeconds, GameManager.titkeTine);

        Host.StepSeconds(2);
        Assert.True(QuestionShows);
        Host.StepSeconds(1.5);
        Assert.True(GameManager.titkeTine < GameManager.CountdownSeconds);
    }

    [Fact]
    public void The_countdown_holds_while_a_dialog_is_open_and_a_zero_under_a_dialog_ends_nothing()
    {
        StartGame();
        Host.StepSeconds(2.5);
        Host.Tap(Panel.backRt);
        Assert.Equal("BackDialog", OpenDialog);
        int left = GameManager.titkeTine;

        // Longer than a whole countdown, so a clock that still ran would have reached 0.
        Host.StepSeconds(40);
        Assert.Equal(left, GameManager.titkeTine);

        // Raises the zero by hand, as the held countdown cannot reach it, and gives the game a
        // frame in which to react.
        ShareEvent.TimeMove(0);
        Host.Step();
        Assert.Equal("BackDialog", OpenDialog);
        Assert.Empty(History.Wrong);
    }
}
