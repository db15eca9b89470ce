/*
 * Plays the quiz through a simulated host and checks the ladder view that follows a right answer.
 * StartGame, Choose and ClimbOneStep drive the game, while stepping the host moves timers and
 * animations on, so an assertion holds only for the moment reached by the steps before it. Grade,
 * stocks and timers sit in static classes, which is why the class belongs to the game state
 * collection: xUnit does not run tests of one collection in parallel. Tests of the bonus group
 * write its store key before StartGame, and grades count from 0, so the fifth step is grade 4.
 */
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Quiz;
using Sagora.Services.Ads;
using Sagora.Tests.Core;

namespace Sagora.Tests.Quiz.Game;

/// <summary>The ladder view: its return to the question, its steps, the top step, and the bonus boxes of the bonus group.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LadderTests : GameScreenTest
{
    [Fact]
    public void After_a_right_answer_the_ladder_returns_to_the_question_by_itself_after_more_than_three_seconds()
    {
        StartGame();
        Choose(RightAnswer);
        Assert.True(LadderShows);
        Assert.False(QuestionShows);

        // Brackets the return from both sides: the ladder must still stand after this wait, and
        // the question must be back within 1.2 seconds more. A return that comes too early fails
        // as surely as one that never comes.
        Host.StepSeconds(GameManager.JumpSeconds - GameManager.JudgeDelay);
        Assert.True(LadderShows);

        Assert.True(Host.RunUntil(() => QuestionShows, 1.2));
        Assert.False(LadderShows);
        Assert.Equal(0f, GameManager.jumpTime);
        Assert.Contains(Audio.Plays, p => p.Clip == "AudioClip/began_answer");
    }

    [Fact]
    public void The_ladder_button_opens_the_ladder_without_a_return_and_a_tap_or_the_back_key_comes_back()
    {
        StartGame();
        Host.PressKey(HostKey.L);
        Assert.True(LadderShows);
        Host.StepSeconds(8);
        Assert.True(LadderShows);

        Host.Tap(Ladder.viewBtn);
        Assert.True(QuestionShows);

        Host.PressKey(HostKey.L);
        Host.Back();
        Assert.True(QuestionShows);
        // On the question view the back key opens the leave offer, so no dialog here proves that
        // the ladder used up the key press itself.
        Assert.Null(OpenDialog);
    }

    [Fact]
    public void The_steps_show_what_was_climbed_what_is_current_and_the_top_prize()
    {
        StartGame();
        for (int i = 0; i < 3; i++)
        {
            ClimbOneStep();
        }

        Host.PressKey(HostKey.L);
        var steps = Ladder.bonuses;
        Assert.Equal(["1", "$ 500"], [Text(steps[0].level), Text(steps[0].money)]);
        Assert.Equal("$ 1,000,000", Text(steps[14].money));
        // Three climbs make index 3 the current step: 0 to 2 are dimmed, 3 has background 1, 4 to
        // 13 keep background 0, and the top step, 14, has background 2 of its own.
        Assert.All(steps[..3], s => Assert.True(s.IsDimmed));
        Assert.Same(steps[3].bgs[1], steps[3].Background);
        Assert.All(steps[4..14], s => Assert.Same(s.bgs[0], s.Background));
        Assert.Same(steps[14].bgs[2], steps[14].Background);
        Assert.Equal(steps[3].rt.AnchoredPosition, Ladder.frame.AnchoredPosition);
    }

    [Fact]
    public void Reaching_the_top_step_swells_the_frame_and_brings_in_the_top_frame()
    {
        StartGame();
        // Thirteen climbs reach grade 13; the right answer after the loop makes it 14, the index
        // of the top step.
        for (int i = 0; i < 13; i++)
        {
            ClimbOneStep();
        }

        Choose(RightAnswer);
        Assert.Equal(14, ShareClass.grade);
        // The frame is read only after two climb times and a small margin, because its scale,
        // colour and opacity are compared with their final values.
        Host.StepSeconds(2 * BonusPanel.ClimbSeconds + 0.1);

        Assert.Equal(1.2f, Ladder.frame.Scale.X, 3);
        Assert.Equal(0, Ladder.frameImg.Color.Alpha);
        Assert.Equal(1f, Ladder.frameTop.Opacity, 3);
        Assert.True(Ladder.viewBtn.Interactable);
        Assert.False(Ladder.topOutLight.Active);
    }

    [Fact]
    public void In_the_bonus_group_steps_five_and_ten_open_a_box_that_gives_a_lifeline_and_holds_the_ladder()
    {
        Store.SetInt(Experiments.PhraseBonusUserKey, 1);
        StartGame();
        Assert.Equal("BonusLadder", Ladder.Node.Name);
        Assert.Same(Ladder.bonuses[4].bgs[3], Ladder.bonuses[4].Background);
        Assert.Same(Ladder.bonuses[9].bgs[4], Ladder.bonuses[9].Background);
        for (int i = 0; i < 3; i++)
        {
            ClimbOneStep();
        }

        // The first box gives lifeline 0 or 1, so the two stocks are added up: the sum must grow
        // by one whichever was given.
        int stocksBefore = GameData.Prop1 + GameData.Prop2;
        // A bare tap is used so that the clock can be read when the ladder appears; the delay of
        // the box is measured from there.
        Host.Tap(RightAnswer.rt);
        Assert.True(Host.RunUntil(() => LadderShows, 1));
        double climbed = Host.Seconds;
        Assert.Equal(4, ShareClass.grade);
        Assert.True(Host.RunUntil(() => OpenDialog != null, 2));
        Assert.InRange(Host.Seconds - climbed, BonusPanel.BoxDelay - 0.01, BonusPanel.BoxDelay + 0.05);
        Assert.Equal("BonusBoxDialog", OpenDialog);
        Assert.InRange(BonusBoxDialog.rewardType, 0, 1);
        // The charge is already in the stock while the box is still opening, so closing the box is
        // not what grants it.
        Assert.Equal(stocksBefore + 1, GameData.Prop1 + GameData.Prop2);

        // the buttons answer only once the box has opened; the ladder waits all the while
        Host.PressKey(HostKey.Enter);
        Assert.Equal("BonusBoxDialog", OpenDialog);
        Assert.True(Host.RunUntil(() => !ShareClass.closeIO, 6));
        Host.StepSeconds(4);
        Assert.True(LadderShows);
        Host.PressKey(HostKey.Enter);
        Assert.Null(OpenDialog);

        // The wait for the return counts from the closing of the box: the four seconds spent with
        // it open have used up none of it.
        Host.StepSeconds(GameManager.JumpSeconds - 0.5);
        Assert.True(LadderShows);
        Assert.True(Host.RunUntil(() => QuestionShows, 1.6));

        // Play goes on from grade 4, so four climbs reach 8 and the next right answer reaches 9,
        // the second box step.
        for (int i = 0; i < 4; i++)
        {
            ClimbOneStep();
        }

        int hints = GameData.Prop3;
        Choose(RightAnswer);
        Assert.Equal(9, ShareClass.grade);
        Assert.True(Host.RunUntil(() => OpenDialog == "BonusBoxDialog", 1.5));
        Assert.Equal(2, BonusBoxDialog.rewardType);
        Assert.Equal(hints + 1, GameData.Prop3);
        Assert.Equal((hints + 1).ToString(GameCulture.Culture), Text(Panel.propBtns[2].countText));
    }

    [Fact]
    public void Outside_the_bonus_group_the_fifth_step_opens_no_box()
    {
        StartGame();
        for (int i = 0; i < 4; i++)
        {
            ClimbOneStep();
        }

        Assert.Equal(4, ShareClass.grade);
        Assert.Null(OpenDialog);
        // Three charges of each lifeline make the starting stock of 9; an unwanted box would make
        // it 10.
        Assert.Equal(9, GameData.Prop1 + GameData.Prop2 + GameData.Prop3);
        Assert.Same(Ladder.bonuses[4].bgs[1], Ladder.bonuses[4].Background);
    }

    /// <summary>
    /// The Double row is the control: a video watched for another reward must neither add a charge
    /// nor close the box.
    /// </summary>
    [Theory]
    [InlineData(RewardType.BonusBox, 1)]
    [InlineData(RewardType.Double, 0)]
    public void The_box_video_adds_a_second_charge_of_the_same_lifeline_and_closes_it(RewardType reward, int extra)
    {
        Store.SetInt(Experiments.PhraseBonusUserKey, 1);
        StartGame();
        for (int i = 0; i < 4; i++)
        {
            Choose(RightAnswer);
            // The fourth ladder is left alone, since the box opens from it; only the first three
            // are left with the space key.
            if (i < 3)
            {
                Host.StepSeconds(BonusPanel.ClimbSeconds + 0.1);
                Host.PressKey(HostKey.Space);
            }
        }

        Assert.True(Host.RunUntil(() => !ShareClass.closeIO && OpenDialog == "BonusBoxDialog", 8));
        int held = BonusBoxDialog.rewardType;
        // Read after the box has given its first charge, so the difference checked below is the
        // video's charge alone.
        int before = held == 0 ? GameData.Prop1 : GameData.Prop2;

        AdManager.rewardType = reward;
        ShareEvent.RewardFinish();
        Host.Step();

        Assert.Equal(before + extra, held == 0 ? GameData.Prop1 : GameData.Prop2);
        Assert.Equal(reward == RewardType.BonusBox ? null : "BonusBoxDialog", OpenDialog);
    }
}
