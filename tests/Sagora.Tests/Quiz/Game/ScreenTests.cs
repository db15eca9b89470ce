/*
 * Checks what surrounds the questions: leaving, favourites, the bank, right-to-left layout,
 * effects, sounds and the removal of event handlers. The tests act through the host's taps and
 * keys or raise ShareEvent events, then read the panel, the dialog stack and the audio log.
 * Language, money and favourites that must be there from the first question are set before
 * StartGame. The last test counts handlers before and after the life of the game screen.
 */
using System.Reflection;
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Engine.Screens;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Services.Ads;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Core;

namespace Sagora.Tests.Quiz.Game;

/// <summary>The screen around the game: the back key, the star, the bank, Arabic mirroring and a clean exit.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ScreenTests : GameScreenTest
{
    [Fact]
    public void The_back_key_offers_to_leave_closes_that_offer_again_and_does_nothing_while_an_answer_is_judged()
    {
        StartGame();
        Host.Back();
        Assert.Equal("BackDialog", OpenDialog);

        Host.Back();
        Assert.Null(OpenDialog);
        Host.StepSeconds(0.5);

        Host.Tap(RightAnswer.rt);
        // Pressed before the judging delay is over: the key must open nothing, and the answer must
        // still count.
        Host.Back();
        Host.StepSeconds(GameManager.JudgeDelay);
        Assert.Null(OpenDialog);
        Assert.Equal(1, ShareClass.grade);
    }

    [Fact]
    public void While_the_take_money_guide_shows_the_back_button_works_above_its_mask_and_leads_to_the_leave_offer()
    {
        StandIn(DialogType.Guide);
        StartGame();
        Dialogs.Show(DialogType.Guide);
        ShareClass.isGuide = true;
        ShareEvent.GuidePresent();
        Host.StepSeconds(0.5);
        Assert.True(Panel.backRt.IsLayer);
        // The button has to sort above the dialog layer, or the guide's mask would take the tap
        // that follows.
        Assert.True(Panel.backRt.SortOrder > DialogManager.LayerSortOrder);

        Host.Tap(Panel.backRt);

        Assert.Equal("BackDialog", OpenDialog);
        // A single entry means that the leave offer took the guide's place and was not stacked on
        // top of it.
        Assert.Single(Dialogs.OpeningDialogStack);
        ShareEvent.GuideDismiss();
        Assert.False(Panel.backRt.IsLayer);
    }

    [Fact]
    public void The_star_marks_the_question_as_favourite_and_a_second_tap_takes_the_mark_away()
    {
        StartGame();
        // A favourite is recorded as the pair of grade and question index, both counted from 0.
        var question = (ShareClass.grade, GameManager.questionIndex);

        Host.Tap(Panel.collect);
        Assert.True(Panel.collected.ActiveInHierarchy);
        Assert.Contains(question, History.Favourites);

        // The F key acts on the same mark as a tap on the star, so it undoes the tap above.
        Host.PressKey(HostKey.F);
        Assert.False(Panel.collected.ActiveInHierarchy);
        Assert.DoesNotContain(question, History.Favourites);
    }

    [Fact]
    public void A_question_the_history_holds_as_favourite_comes_up_with_its_star_set()
    {
        History.Favourites.Add((0, 0));
        StartGame();

        Assert.Equal(0, GameManager.questionIndex);
        Assert.True(Panel.collected.ActiveInHierarchy);
    }

    [Fact]
    public void The_bank_shows_the_profile_money_and_follows_every_write()
    {
        GameData.Money = 1234567;
        StartGame();
        var bank = Host.Get("Bank");
        Assert.Equal("1,234,567", Host.ReadLabel(bank));

        GameData.Money = 42;
        // The host is not stepped after the write, so the label must follow the write itself.
        Assert.Equal("42", Host.ReadLabel(bank));
    }

    [Fact]
    public void In_arabic_the_prizes_read_right_to_left_and_the_answers_are_mirrored()
    {
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.AR;
        StartGame();

        Assert.Equal("500 $", Text(Panel.money));
        Assert.Equal("1,000,000 $", Text(Ladder.bonuses[14].money));
        Assert.All(Panel.answers, a =>
        {
            // Mirroring changes the sign of the text offset and swaps the flag shown from index 0
            // to index 1.
            Assert.Equal(-Answer.TextOffset, a.textRt.AnchoredPosition.X);
            Assert.False(a.flags[0].Active);
            Assert.True(a.flags[1].Active);
        });
    }

    /// <summary>
    /// Grade 0 shows nothing, 9 shows only the coins, and 15, one past the index of the top step,
    /// adds the firework, confetti and shells.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(9, true, false)]
    [InlineData(15, true, true)]
    public void The_game_over_effects_follow_the_grade_and_close_together(int grade, bool coins, bool bigWin)
    {
        StartGame();
        var effects = EffectManager.Instance!;
        ShareClass.grade = grade;

        effects.GameOverEffect();
        // Gives the particle systems time to emit, because live particles are counted as well as
        // active nodes.
        Host.StepSeconds(1.5);

        var shower = (ParticleSystem)effects.cash.GetChild(0);
        Assert.Equal(coins, effects.cash.ActiveInHierarchy);
        Assert.Equal(coins, shower.AliveCount > 0);
        Assert.Equal(bigWin, effects.firework.ActiveInHierarchy);
        Assert.Equal(bigWin, effects.confetti.ActiveInHierarchy);
        Assert.Equal(bigWin, effects.shells.Any(s => s.AliveCount > 0));

        effects.CloseGameOverEffect();
        Host.Step();
        Assert.False(effects.cash.ActiveInHierarchy || effects.firework.ActiveInHierarchy || effects.confetti.ActiveInHierarchy);
    }

    [Fact]
    public void A_right_answer_throws_sparkles_from_both_sides_and_each_result_has_its_sound()
    {
        StartGame();
        Assert.Contains(("effects", "AudioClip/began_answer", false), Audio.Plays);
        var effects = EffectManager.Instance!;

        Host.Tap(RightAnswer.rt);
        Assert.True(effects.leftFirework.AliveCount > 0 && effects.rightFirework.AliveCount > 0);
        Assert.Equal(("effects", "AudioClip/answer_right", false), Audio.Plays[^1]);

        // Five seconds cover the judging and the ladder's return, so the wrong answer is tapped on
        // the next question.
        Host.StepSeconds(5);
        Host.Tap(WrongAnswer.rt);
        Assert.Equal(("effects", "AudioClip/answer_wrong", false), Audio.Plays[^1]);
    }

    [Fact]
    public void Leaving_the_screen_removes_every_handler_it_registered()
    {
        // The compiler keeps a field-like static event in a private static field of the delegate's
        // type, so reflection finds the events without a list that would need upkeep.
        var events = typeof(ShareEvent).GetFields(BindingFlags.NonPublic | BindingFlags.Static)
            .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType)).ToList();
        // The field of an event without handlers is null and counts as 0.
        int Handlers() => events.Sum(f => (f.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0);
        // the rewarded-video front and the question bank live for the whole run, with their own handlers
        _ = AdManager.Instance;
        _ = QuestionManager.Instance;
        // Taken after both long-lived instances exist; otherwise their handlers would appear only
        // in the later count and look like a leak.
        int before = Handlers();
        int backHandlers = Host.Loop.Input.BackHandlerCount;

        StartGame();
        // Makes sure the screen registers handlers at all, or the equal counts at the end would
        // prove nothing.
        Assert.True(Handlers() > before);
        Host.Loop.Screens.Register("Elsewhere", () => new Elsewhere());
        Host.Loop.Screens.LoadScreen("Elsewhere");
        Host.Step();

        Assert.Equal(before, Handlers());
        Assert.Equal(backHandlers, Host.Loop.Input.BackHandlerCount);
    }

    /// <summary>
    /// An empty screen to move to; it registers no handlers that could disturb the count.
    /// </summary>
    private sealed class Elsewhere : Screen
    {
        protected override void Build()
        {
        }
    }
}
