/*
 * Plays the daily puzzle on the headless host: taps on the on-screen keys go in, and the star
 * count, analytics reports, open dialog and closeIO flag come out. The constructor puts in a fixed
 * clock, silent audio and a recording sink and registers both screens; Open then fills the
 * question bank and loads the puzzle screen, and Spell taps a word. Board and managers are static
 * instances, so Open has to come first in each test. Time passes by stepping the host.
 */
using Sagora.Core;
using Sagora.Daily;
using Sagora.Daily.Board;
using Sagora.Daily.Controller;
using Sagora.Engine.Platform;
using Sagora.Engine.Screens;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Services;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Dialogs;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Daily.Controller;

/// <summary>The daily controller on the puzzle screen of the headless host, with the profile in the real store.</summary>
[Collection(GameStateCollection.Name)]
public sealed class DailyControllerTests : ShellTest
{
    private readonly RecordingAnalyticsSink _analytics = new();

    public DailyControllerTests()
    {
        PlatformServices.Clock = new TestClock(new DateTime(2024, 3, 5, 10, 0, 0, DateTimeKind.Local));
        // The device reads its time from the host's stepped seconds, so clips run with the steps
        // of the test and not with the wall clock.
        PlatformServices.Audio = SdlAudioDevice.Silent(PlatformServices.Resources, PlatformServices.Log, () => TimeSpan.FromSeconds(Host.Seconds));
        AnalyticsManager.Sinks.Add(_analytics);
        Host.Loop.Screens.Register(CalendarScreen.ScreenName, () => new EmptyScreen());
        Host.Loop.Screens.Register(DailyChallengeScreen.ScreenName, () => new DailyChallengeScreen());
    }

    /// <summary>
    /// Looked up at each use; the ! only silences the compiler, so nothing here guards against a
    /// call before Open.
    /// </summary>
    private static GamePanelDaily Board => GamePanelDaily.Instance!;

    private void Open(string answer, bool guideSeen = true)
    {
        Store.SetInt(LanguageService.LanguageKey, (int)LanguageType.EN);
        // Without this key the guide dialog opens over the puzzle, which only the guide test
        // wants.
        if (guideSeen)
        {
            Store.SetInt(DailyKeyboardLetters.GuideSeenKey, 1);
        }

        var bank = QuestionManager.Instance.all;
        bank.Clear();
        // Every grade gets the same single question, so the answer is known whichever grade the
        // draw picks.
        for (int grade = 0; grade < QuestionManager.GradeCount; grade++)
        {
            bank[grade] = [new Question { level = grade, question = "Which city is the capital of France?", ans1 = answer, ans2 = "b", ans3 = "c", ans4 = "d" }];
        }

        Host.Loop.Screens.LoadScreen(DailyChallengeScreen.ScreenName);
        Host.StepSeconds(0.5);
    }

    private void Spell(string word)
    {
        foreach (char c in word.ToUpperInvariant())
        {
            // For a letter that occurs twice, IsOnKeyboard skips the key already placed and finds
            // the other one. First throws when no such key is left.
            Host.Tap(Board.keyList.First(k => k.key == c && k.IsOnKeyboard).rt);
            Host.StepSeconds(0.3);
        }
    }

    [Fact]
    public void A_right_word_earns_a_star_records_it_and_opens_the_result()
    {
        Open("Paris");
        Spell("paris");
        Host.StepSeconds(1);

        Assert.Equal(1, CalendarData.Instance.TodayCompleteIndex);
        Assert.Contains(_analytics.Reports, r => r.Name == "ChallengeLevelPassed");
        Assert.Contains(_analytics.Reports, r => r.Name == "ChallengeLevelStage");
        Assert.True(DialogManager.Instance!.CurrentDialog is DailyRightDialog);
        Assert.True(ShareClass.closeIO);

        // The flag is still set one second after the word and must be clear six seconds later.
        Host.StepSeconds(6);
        Assert.False(ShareClass.closeIO);
    }

    [Fact]
    public void A_wrong_word_costs_nothing_and_opens_no_dialog()
    {
        Open("Paris");
        // Five letters of the keyboard that PARIS lacks: as long as the answer, so the row fills
        // up and gets judged.
        string wrong = new(Board.keyList.Where(k => !"PARIS".Contains(k.key)).Select(k => k.key).Take(5).ToArray());
        Spell(wrong);
        Host.StepSeconds(1);

        Assert.Equal(0, CalendarData.Instance.TodayCompleteIndex);
        Assert.Null(DialogManager.Instance!.CurrentDialog);
        Assert.False(ShareClass.closeIO);
    }

    [Fact]
    public void A_help_is_paid_from_its_stock_and_with_none_left_and_no_video_the_tip_shows()
    {
        Open("Paris");
        // With a stock of one, the first click takes it to 0 and reveals one blank; the second
        // finds 0, reveals nothing and shows the tip.
        GameData.Prop1Daily = 1;
        GameManagerDaily.Instance!.OnProp1BtnClick();
        Assert.Equal(0, GameData.Prop1Daily);
        Assert.Equal(1, Board.valueList.Count(v => v.hint));

        GameManagerDaily.Instance.OnProp1BtnClick();
        Host.Step();
        Assert.Equal(1, Board.valueList.Count(v => v.hint));
        Assert.True(GameManagerDaily.Instance.tipCG.Active);
        Host.StepSeconds(2.5);
        Assert.False(GameManagerDaily.Instance.tipCG.Active);
    }

    [Fact]
    public void The_guide_opens_on_the_first_puzzle_only()
    {
        Open("Paris", guideSeen: false);
        Assert.True(DialogManager.Instance!.CurrentDialog is DailyChallengeGuideDialog);
        Assert.True(Store.HasKey(DailyChallengeGuideDialog.GuideKey));
    }

    /// <summary>
    /// Builds nothing, so the calendar's name is registered without the real calendar's content.
    /// </summary>
    private sealed class EmptyScreen : Screen
    {
        protected override void Build()
        {
        }
    }
}
