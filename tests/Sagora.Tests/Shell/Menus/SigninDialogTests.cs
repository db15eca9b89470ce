/*
 * Tests the seven-day sign-in reward: the payment for a day, the input lock during collection, the
 * layout and the automatic offer. Collecting runs in steps: the tick and the lock come at once,
 * the payment and the next day after half a second, and the lock ends when the dialog has closed.
 * SigninDay counts from zero and matches the index in dialog.items. The date comes from the base
 * class's clock, which the offer test moves forward, and the constructor counts the sign-in
 * events.
 */
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Localization;
using Sagora.Localization.Arabic;
using Sagora.Shell.Dialogs;
using Sagora.Shell.Menus;
using Sagora.Tests.Core;

namespace Sagora.Tests.Shell.Menus;

/// <summary>The seven-day sign-in reward: what each day pays, the input lock around the collection, and the automatic offer.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SigninDialogTests : MenuDialogTest
{
    private int _signIns;

    public SigninDialogTests()
    {
        ShareEvent.OnSignIn += () => _signIns++;
    }

    /// <summary>
    /// The columns are the day, the gain of each of the three props and the day that follows. Day 6
    /// is the last, so it leads back to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 0, 1)]
    [InlineData(2, 0, 0, 1, 3)]
    [InlineData(5, 0, 0, 2, 6)]
    [InlineData(6, 1, 1, 2, 0)]
    public void Collecting_ticks_today_then_after_half_a_second_pays_its_row_moves_the_cycle_on_and_closes(int day, int prop1, int prop2, int prop3, int nextDay)
    {
        GameData.SigninDay = day;
        // Starting from 3 shows that the reward is added and does not replace the stock: day 2
        // must end at 3, 3, 4.
        GameData.Prop1 = GameData.Prop2 = GameData.Prop3 = 3;
        var dialog = Show<SigninDialog>(DialogType.Signin);
        Assert.False(dialog.items[day].tick!.Active);

        Host.PressKey(HostKey.Enter);
        Assert.True(dialog.items[day].tick!.Active);
        Assert.True(ShareClass.closeIO);
        // At 0.4 seconds the tick shows but nothing is paid and the day has not moved. The next
        // step reaches 0.6, past the half-second wait.
        Host.StepSeconds(0.4);
        Assert.Equal((3, 3, 3, day), (GameData.Prop1, GameData.Prop2, GameData.Prop3, GameData.SigninDay));

        Host.StepSeconds(0.2);
        Assert.Equal((3 + prop1, 3 + prop2, 3 + prop3), (GameData.Prop1, GameData.Prop2, GameData.Prop3));
        Assert.Equal(nextDay, GameData.SigninDay);
        // The stored date is day, month and year without leading zeros, taken from the test clock.
        Assert.Equal("5:3:2024", Store.GetString("Daily_Sign_In_Time", string.Empty));
        Assert.Equal(1, _signIns);
        Assert.Null(OpenDialog);

        // the lock lasts until the dialog has finished closing
        Assert.True(ShareClass.closeIO);
        LetClose();
        Assert.False(ShareClass.closeIO);
        Assert.False(GameData.IsNewDay);
    }

    [Fact]
    public void A_second_tap_during_the_wait_grants_nothing_more()
    {
        GameData.SigninDay = 3;
        var dialog = Show<SigninDialog>(DialogType.Signin);
        var collect = dialog.Node.Find("CollectButton")!;

        Host.Tap(collect);
        Host.StepSeconds(0.2);
        Host.Tap(collect);
        Host.PressKey(HostKey.Enter);
        // Long enough for a second payment to arrive, had the later tap or key press started its
        // own wait.
        Host.StepSeconds(1.5);

        // Day 3 pays 2 of this prop, starting from none. A double payment would show as 4, and the
        // day would have moved on twice.
        Assert.Equal(2, GameData.Prop1);
        Assert.Equal(4, GameData.SigninDay);
        Assert.Equal(1, _signIns);
        Assert.False(ShareClass.closeIO);
    }

    [Fact]
    public void Closing_without_collecting_pays_nothing_and_leaves_input_free()
    {
        var dialog = Show<SigninDialog>(DialogType.Signin);
        Host.Tap(dialog.colseBtnRt!);
        LetClose();

        Assert.Null(OpenDialog);
        // Both values are still at their start, so closing neither pays nor uses up the day.
        Assert.Equal((0, 0), (GameData.Prop1, GameData.SigninDay));
        Assert.False(ShareClass.closeIO);
    }

    [Theory]
    [InlineData(LanguageType.EN, "Day <color=\"#E6F944\">3</color>", 50f, -220f, 320f)]
    [InlineData(LanguageType.AR, "<color=\"#E6F944\">3</color> Day", -50f, 220f, -320f)]
    public void Days_before_today_are_ticked_today_is_lit_and_the_parts_sit_for_the_reading_direction(LanguageType language, string thirdDay, float labelX, float iconX, float closeX)
    {
        UseLanguage(language);
        // Items 0 to 3 are ticked. Item 4 is today: it has the second background but no tick until
        // it is collected.
        GameData.SigninDay = 4;
        var dialog = Show<SigninDialog>(DialogType.Signin);

        Assert.Equal([true, true, true, true, false, false, false], dialog.items.Select(i => i.tick!.Active));
        Assert.Equal(Enumerable.Range(0, 7).Select(i => dialog.items[i].bgs[i == 4 ? 1 : 0]), dialog.items.Select(i => i.bg!.Sprite));
        // "Day" in the test data stands for the word in the language's own texts
        string dayWord = LanguageService.Instance.GetText("Day", "Day");
        thirdDay = thirdDay.Replace("Day", dayWord, StringComparison.Ordinal);
        // DateText gives the text before shaping. The label holds the same text, except in Arabic,
        // where the word is replaced by its shaped letters.
        Assert.Equal(thirdDay, dialog.items[2].DateText());
        if (language != LanguageType.AR)
        {
            Assert.Equal(thirdDay, dialog.items[2].date!.Text);
        }
        else
        {
            // the colour tag survives on screen: only the word is shaped
            Assert.Equal(thirdDay.Replace(dayWord, ArabicShaper.Shape(dayWord), StringComparison.Ordinal), dialog.items[2].date!.Text);
        }

        Assert.Equal((labelX, iconX), (dialog.ReceiveTextRt!.AnchoredPosition.X, dialog.receiveIconRt!.AnchoredPosition.X));
        Assert.Equal(new Vector2(closeX, -85f), dialog.colseBtnRt!.AnchoredPosition);
    }

    [Fact]
    public void The_offer_skips_the_first_launch_and_comes_once_a_run_on_a_new_day()
    {
        // A splash count of 1 means the first launch, which gets no offer even though nothing has
        // been collected yet.
        GameData.SplashTime = 1;
        Assert.False(SigninDialog.Open());
        Assert.Null(OpenDialog);

        // the next launch, a day later: offered once
        GameData.SplashTime = 2;
        Clock.Now = Clock.Now.AddDays(1);
        Assert.True(SigninDialog.Open());
        Shown<SigninDialog>();
        // The offer was already made in this run, so a second call is refused although the gift
        // has not been collected.
        Assert.False(SigninDialog.Open());
        Host.PressKey(HostKey.Enter);
        // Covers the half-second wait, the payment and the closing, so the day counts as collected
        // before the relaunch.
        Host.StepSeconds(1);

        // a relaunch on the same day after collecting: nothing to offer; the day after: offered again
        SigninDialog.Reset();
        // Reset has cleared the once-a-run mark, so only the collection on this same day can be
        // the reason for the refusal.
        Assert.False(SigninDialog.Open());
        Clock.Now = Clock.Now.AddDays(1);
        Assert.True(SigninDialog.Open());
        Assert.IsType<SigninDialog>(Shown<SigninDialog>());
    }
}
