/*
 * Plays one right and one wrong answer in a first launch, launches again on the same profile and
 * reads the archive's lists. The index of each question is noted before it is answered, because
 * GameManager.questionIndex is shared state that moves on with the game.
 */
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.History;
using Sagora.Quiz;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Startup;

namespace Sagora.Tests.History;

/// <summary>The whole game launched twice on one profile: what the first game recorded is in the archive of the next launch.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ArchiveLaunchTests : LaunchTest
{
    private static GamePanel Panel => GamePanel.Instance!;

    [Fact]
    public void A_right_answer_a_favourite_and_the_wrong_answer_that_ends_the_game_are_kept_for_the_next_launch()
    {
        // the first launch goes straight into a game
        Launch();
        Assert.True(RunUntilScreen(GameScreen.ScreenName));
        Host.Step();
        Store.SetInt("Levea_Take_Money_Guide", 1);

        int first = GameManager.questionIndex;
        Host.Tap(Panel.collect);
        Choose(Panel.answers.Single(a => a.correct));
        var ladder = GameManager.Instance!.bp;
        // The next question can be reached only once the ladder's button is usable, so the test
        // waits for that before Space moves the game on to grade 1.
        Assert.True(Host.RunUntil(() => ladder.viewBtn.Interactable, 2 * BonusPanel.ClimbSeconds + 0.1));
        Host.PressKey(HostKey.Space);
        Assert.Equal(1, ShareClass.grade);

        int second = GameManager.questionIndex;
        Choose(Panel.answers.First(a => !a.correct));
        Assert.True(Host.RunUntil(() => OpenDialog == "GameOverDialog", 2));

        Launch(() => StandIn(DialogType.Signin));
        Assert.True(RunUntilScreen("Home"));

        var archive = Assert.IsType<ArchiveManager>(QuestionHistory.Current);
        // The lists are indexed by grade: the first question was answered at grade 0, the second
        // at grade 1.
        Assert.Equal([first], archive.right![0]);
        Assert.Equal([first], archive.collect![0]);
        Assert.Equal([second], archive.wrong![1]);
        Assert.True(archive.HaveRecord());
    }

    private void Choose(Answer answer)
    {
        Host.Tap(answer.rt);
        // Waits just past the judging delay, so the verdict is in when the caller goes on.
        Host.StepSeconds(GameManager.JudgeDelay + 0.1);
    }
}
