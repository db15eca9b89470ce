/*
 * Follows the way from the home screen into the history: the badge on the button, and the
 * questions a game leaves behind. The first test writes a record straight into the archive and
 * visits the home screen several times. The second plays a game in one launch and opens the
 * history in the next, so its records have to come through the profile. Offers that may cover the
 * home screen are closed before the button is tapped.
 */
using Sagora.Core;
using Sagora.History;
using Sagora.History.Browser;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Services;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Core;

namespace Sagora.Tests.History.Browser;

/// <summary>The way into the history from the home screen, and what a played game leaves there.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CollectHomeTests : CollectTest
{
    /// <summary>
    /// Null stands for a missing button, a missing badge and a hidden one alike, which is why the
    /// first test checks separately that the button exists.
    /// </summary>
    private Sagora.Engine.Scene.Node? Badge => Host.Find("CollectButton")?.FindDescendant("Badge") is { ActiveInHierarchy: true } badge ? badge : null;

    [Fact]
    public void The_badge_shows_once_something_is_recorded_and_never_again_after_the_first_tap()
    {
        GoHome();
        Assert.NotNull(Host.Find("CollectButton"));
        Assert.Null(Badge);

        // a first record, and the next visit of the home screen shows the badge
        ArchiveManager.Instance.AddWrong(0, 0);
        Sagora.Shell.Startup.SceneManager.LoadScene("Home");
        Host.Step();
        CloseOffers();
        Assert.NotNull(Badge);

        Host.Tap(Host.Get("CollectButton"));
        Assert.Equal(CollectScreen.ScreenName, ActiveScreen);
        Host.Tap(Host.Get("BackButton"));
        Assert.Equal("Home", ActiveScreen);
        Assert.Null(Badge);

        GoHome();
        // The record is still there, so the missing badge is due to the earlier tap and not to an
        // empty archive.
        Assert.True(ArchiveManager.Instance.HaveRecord());
        Assert.Null(Badge);
    }

    [Fact]
    public void The_questions_of_a_played_game_are_in_the_history_under_their_tabs()
    {
        // the first launch goes straight into a game: one right answer, then a wrong one that ends it
        Launch();
        Assert.True(RunUntilScreen(GameScreen.ScreenName));
        Host.Step();
        Store.SetInt("Levea_Take_Money_Guide", 1);
        var panel = GamePanel.Instance!;
        // The text is fetched before answering, since questionIndex changes with the next
        // question. The grade passed here is 0, and 1 for the second question.
        string first = QuestionManager.Instance.GetQuestion(0, GameManager.questionIndex)!.question;
        Choose(panel.answers.Single(a => a.correct));
        var ladder = GameManager.Instance!.bp;
        Assert.True(Host.RunUntil(() => ladder.viewBtn.Interactable, 2 * BonusPanel.ClimbSeconds + 0.1));
        Host.PressKey(Sagora.Engine.Hosting.HostKey.Space);
        string second = QuestionManager.Instance.GetQuestion(1, GameManager.questionIndex)!.question;
        Choose(panel.answers.First(a => !a.correct));
        Assert.True(Host.RunUntil(() => OpenDialog == "GameOverDialog", 2));

        Launch(() => StandIn(DialogType.Signin));
        Assert.True(RunUntilScreen("Home"));
        Host.Step();
        CloseOffers();
        var analytics = new RecordingAnalyticsSink();
        AnalyticsManager.Sinks.Add(analytics);
        Assert.NotNull(Badge);
        Host.Tap(Host.Get("CollectButton"));

        Assert.Equal(CollectScreen.ScreenName, ActiveScreen);
        Assert.Contains(analytics.Reports, r => r.Name == "TapHistoryButton");
        // The history opens on the wrong answers, which hold only the second question.
        var group = Assert.Single(ShownGroups);
        Assert.Equal(second, group.qList.Single().question);
        // The question is whichever one the game put up, so the expected letter is worked out with
        // the panel's own IndexLetter, not written down.
        Assert.Equal(CollectPanel.IndexLetter(group.qList[0], 1), group.label);
        Assert.Equal(second, Host.ReadLabel(group.ciList.Single().text!));

        Host.Tap(Host.Get("RightTab"));
        Assert.Equal(first, Assert.Single(ShownGroups).qList.Single().question);
    }

    private void Choose(Answer answer)
    {
        Host.Tap(answer.rt);
        // Steps just beyond the judging delay, so the answer has been judged before the test looks
        // at the ladder or the dialog.
        Host.StepSeconds(GameManager.JudgeDelay + 0.1);
    }
}
