/*
 * Checks the three lifelines by pressing their keys in a running game: Q removes wrong answers, W
 * changes the question and E picks the right answer. Each test starts a game, presses a key and
 * steps the host until the animation is over, then compares the stocks in GameData with what the
 * panel shows. A game starts with three charges of each, 9 in all, unless a test sets the stock
 * before StartGame. The last tests cover the way without a charge, where a badge offers a video
 * and the finished video runs the lifeline.
 */
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Quiz;
using Sagora.Services.Ads;
using Sagora.Tests.Core;

namespace Sagora.Tests.Quiz.Game;

/// <summary>The three lifelines from their keys: what each does, what it costs, and what happens with no stock and no video.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LifelineTests : GameScreenTest
{
    [Fact]
    public void Removing_twice_leaves_only_the_right_answer_and_disables_the_button_until_the_next_question()
    {
        StartGame();
        Host.StepSeconds(0.5);

        Host.PressKey(HostKey.Q);
        Host.StepSeconds(0.35);
        Assert.Equal(2, GameData.Prop1);
        Assert.Equal("2", Text(Panel.propBtns[0].countText));
        // One use takes two of the three wrong answers, so one wrong answer is left for the second
        // use and the button must stay enabled.
        Assert.Equal(2, Panel.answers.Count(a => a.isRemoveed));
        // A removed answer is slid sideways by at least a screen width, to either side, while the
        // others keep x at 0.
        Assert.All(Panel.answers.Where(a => a.isRemoveed), a => Assert.True(MathF.Abs(a.rt.AnchoredPosition.X) >= ShareClass.screenSize.X));
        Assert.All(Panel.answers.Where(a => !a.isRemoveed), a => Assert.Equal(0f, a.rt.AnchoredPosition.X));
        Assert.False(ShareClass.closeIO);
        Assert.True(Panel.propBtns[0].btn.Interactable);

        Host.PressKey(HostKey.Q);
        Host.StepSeconds(0.35);
        Assert.Equal(1, GameData.Prop1);
        Assert.Same(RightAnswer, Panel.answers.Single(a => !a.isRemoveed));
        Assert.False(Panel.propBtns[0].btn.Interactable);

        ClimbOneStep();
        Assert.True(Panel.propBtns[0].btn.Interactable);
        Assert.All(Panel.answers, a => Assert.False(a.isRemoveed));
    }

    [Fact]
    public void Changing_the_question_draws_the_next_one_of_the_same_grade_and_restarts_the_countdown()
    {
        StartGame();
        // Lets the countdown run down far enough to prove the restart: without one, about 4.15
        // seconds would be gone at the end, well past the single second allowed there.
        Host.StepSeconds(3.5);
        string before = Text(Panel.questionText);
        int index = GameManager.questionIndex;

        Host.PressKey(HostKey.W);
        Assert.True(ShareClass.closeIO);
        Host.StepSeconds(0.65);

        Assert.Equal(2, GameData.Prop2);
        Assert.NotEqual(before, Text(Panel.questionText));
        // The index moves on by one while the grade stays 0, so the lifeline draws another
        // question without climbing.
        Assert.Equal(index + 1, GameManager.questionIndex);
        Assert.Equal(0, ShareClass.grade);
        Assert.False(ShareClass.closeIO);
        Assert.Equal(1f, Panel.answers[0].rt.Scale.Y);
        Assert.True(GameManager.titkeTine >= GameManager.CountdownSeconds - 1);
    }

    [Fact]
    public void The_hint_picks_the_right_answer_after_its_two_passes_and_that_counts_as_a_right_answer()
    {
        StartGame();
        Host.StepSeconds(0.5);
        double pressed = Host.Seconds;
        double? picked = null;
        // Subscribed before the key press, and only the first pick is kept, so a later click
        // cannot move the measured time.
        ShareEvent.OnAnswerClick += _ => picked ??= Host.Seconds;
        int position = Array.IndexOf(Panel.answers, RightAnswer);

        Host.PressKey(HostKey.E);
        Assert.True(GameManager.pause);
        Assert.True(Host.RunUntil(() => picked != null, 3));

        // 0.15 s, a first pass of 0.48 s, 0.15 s per answer before the right one, 0.4 s on it, 0.3 s of pulse
        double expected = 1.33 + (0.15 * position);
        // With the right answer at position 2 the pick is expected after 1.33 + 0.30 = 1.63
        // seconds, and 1.53 to 1.73 is accepted.
        Assert.InRange(picked!.Value - pressed, expected - 0.1, expected + 0.1);
        // The pick is judged like a tapped answer, so the grade rises only after the judging
        // delay.
        Host.StepSeconds(GameManager.JudgeDelay + 0.1);
        Assert.Equal(1, ShareClass.grade);
        Assert.Equal(1, GameData.CorrectAnswers);
        Assert.Equal(2, GameData.Prop3);
        Assert.True(LadderShows);
    }

    [Theory]
    [InlineData(0, HostKey.Q)]
    [InlineData(1, HostKey.W)]
    [InlineData(2, HostKey.E)]
    public void With_no_stock_and_no_video_a_lifeline_only_shows_the_tip(int lifeline, HostKey key)
    {
        // The stocks are emptied before the game starts, because the badges are checked before any
        // key is pressed.
        GameData.Prop1 = GameData.Prop2 = GameData.Prop3 = 0;
        StartGame();
        var button = Panel.propBtns[lifeline];
        Assert.True(button.ad.Active);
        Assert.False(button.count.Active);
        string question = Text(Panel.questionText);

        Host.PressKey(key);
        Assert.Equal(1f, Panel.tipCG.Opacity, 2);
        Host.StepSeconds(2.5);

        Assert.Equal(0f, Panel.tipCG.Opacity);
        Assert.Equal(0, GameData.Prop1 + GameData.Prop2 + GameData.Prop3);
        // The next three checks match the three rows: an unchanged question for W, no removed
        // answer for Q, and no answered question for E.
        Assert.Equal(question, Text(Panel.questionText));
        Assert.All(Panel.answers, a => Assert.False(a.isRemoveed));
        Assert.Equal(0, GameData.QuestionsAnswered);
        Assert.False(ShareClass.closeIO);
    }

    [Fact]
    public void The_last_charge_switches_the_button_to_its_video_badge()
    {
        GameData.Prop2 = 1;
        StartGame();
        Assert.Equal("1", Text(Panel.propBtns[1].countText));

        Host.PressKey(HostKey.W);

        // Checked straight after the press, so the badge must change when the charge is spent and
        // not when the new question has arrived.
        Assert.False(Panel.propBtns[1].count.Active);
        Assert.True(Panel.propBtns[1].ad.Active);
    }

    /// <summary>
    /// The Continue and BonusBox rows show that a reward meant for something else starts no
    /// lifeline. BonusBox adds a charge only through an open box, and none is open here.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Prop1, true, false)]
    [InlineData(RewardType.Prop2, false, true)]
    [InlineData(RewardType.Continue, false, false)]
    [InlineData(RewardType.BonusBox, false, false)]
    public void A_paid_video_runs_only_the_lifeline_it_was_for_and_leaves_the_stock(RewardType reward, bool removes, bool changes)
    {
        StartGame();
        Host.StepSeconds(0.5);
        int index = GameManager.questionIndex;

        // Set before the event is raised, since the event carries no argument and this field tells
        // what the video was for.
        AdManager.rewardType = reward;
        ShareEvent.RewardFinish();
        Host.StepSeconds(0.7);

        Assert.Equal(removes ? 2 : 0, Panel.answers.Count(a => a.isRemoveed));
        Assert.Equal(changes ? index + 1 : index, GameManager.questionIndex);
        // The video pays for the use, so all 9 charges must still be there.
        Assert.Equal(9, GameData.Prop1 + GameData.Prop2 + GameData.Prop3);
    }
}
