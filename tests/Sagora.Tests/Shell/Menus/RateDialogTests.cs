/*
 * Follows a rating from the key press to the store page, the stored flag and the analytics report,
 * and checks when the request is offered. The constructor adds a recording sink so that tests can
 * read the reports. A digit key picks a star, Enter submits it, and rateIndex counts from zero
 * while the report counts from one. RateDialog.Open makes the offer after a short delay, depending
 * on the games played and on HasRateKey.
 */
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Localization;
using Sagora.Services;
using Sagora.Shell.Dialogs;
using Sagora.Shell.Menus;
using Sagora.Tests.Core;

namespace Sagora.Tests.Shell.Menus;

/// <summary>The rating request: when it is offered, what each rating does, and the shake of a rating without stars.</summary>
[Collection(GameStateCollection.Name)]
public sealed class RateDialogTests : MenuDialogTest
{
    private readonly RecordingAnalyticsSink _analytics = new();

    public RateDialogTests()
    {
        AnalyticsManager.Sinks.Add(_analytics);
    }

    /// <summary>
    /// The numbers are star indexes: 0 is one star, 3 is four stars and 4 is five stars, the only
    /// row that opens the store page.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Rating_records_it_closes_and_reports_the_stars_five_stars_opening_the_store_page_first(int star, bool store)
    {
        bool ratedWhenStoreOpened = false;
        // Runs at the moment the address is opened and notes whether the rating is already stored.
        // It must not be, since the store page comes first.
        Browser(address => ratedWhenStoreOpened = Store.HasKey(RateDialog.HasRateKey));
        var dialog = Show<RateDialog>(DialogType.Rate);

        // Relies on the digit keys having consecutive values: index 3 gives the 4 key.
        Host.PressKey(HostKey.D1 + star);
        Assert.Equal(star, dialog.rateIndex);
        // Stars up to the chosen one use sprite 0 and the rest sprite 1. For index 3 the first
        // four are filled and the last is empty.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => dialog.starSprite[i <= star ? 0 : 1]), dialog.stars.Select(s => s.Sprite));
        Host.PressKey(HostKey.Enter);

        Assert.Equal(store ? ["https://play.google.com/store/apps/details?id=com.sagora.game"] : [], Opened);
        Assert.False(ratedWhenStoreOpened);
        Assert.Equal(1, Store.GetInt(RateDialog.HasRateKey, 0));
        Assert.Null(OpenDialog);
        var report = Assert.Single(_analytics.Reports, r => r.Name == "RateStar" && r.Destination == AnalyticsDestination.ServiceA);
        Assert.Equal(("star", (star + 1).ToString(GameCulture.Culture)), (report.ParameterName, report.ParameterValue));
    }

    [Fact]
    public void Rating_without_a_star_only_shakes_the_stars_for_half_a_second_and_a_second_tap_does_not_restart_it()
    {
        var dialog = Show<RateDialog>(DialogType.Rate);
        var lastStar = dialog.starRSA[4];

        Host.PressKey(HostKey.Enter);
        Host.StepSeconds(0.1);
        Assert.All(dialog.starRSA, s => Assert.True(s.Enabled));
        Assert.NotEqual(0f, dialog.stars[0].Rotation);
        // Kept to compare by reference: the same object after the second press means that the
        // shake was not started again.
        var shake = lastStar.sq;
        Host.PressKey(HostKey.Enter);
        Assert.Same(shake, lastStar.sq);

        // started at 0.0 s, so it ends at 0.5 s although the second tap came later
        Host.StepSeconds(0.35);
        // At 0.45 seconds the shake still runs, and at 0.55 it must be over. Had the second press
        // at 0.1 restarted it, it would last until 0.6 and the next check would fail.
        Assert.True(lastStar.Enabled);
        Host.StepSeconds(0.1);
        Assert.All(dialog.starRSA, s => Assert.False(s.Enabled));
        Assert.All(dialog.stars, s => Assert.Equal(0f, s.Rotation));
        Assert.Same(dialog, OpenDialog);
        Assert.False(Store.HasKey(RateDialog.HasRateKey));
        Assert.DoesNotContain(_analytics.Reports, r => r.Name == "RateStar");
    }

    [Fact]
    public void Opening_again_forgets_the_choice_but_the_stars_keep_their_look()
    {
        var dialog = Show<RateDialog>(DialogType.Rate);
        Host.PressKey(HostKey.D3);
        Host.Back();
        LetClose();

        Show<RateDialog>(DialogType.Rate);
        // The first dialog variable is still the right one, because the same instance is shown
        // again. -1 means that no star is chosen, although three still look filled.
        Assert.Equal(-1, dialog.rateIndex);
        Assert.Same(dialog.starSprite[0], dialog.stars[2].Sprite);
        Assert.Same(dialog.starSprite[1], dialog.stars[3].Sprite);
    }

    [Fact]
    public void The_request_comes_when_starting_a_game_makes_it_the_6th_15th_or_25th_and_never_once_rated()
    {
        var offered = new List<int>();
        // In each round nothing may be open after 0.25 seconds, and an offer must be there by
        // 0.35. Going back closes it without a rating, so HasRateKey stays unset and later offers
        // remain possible.
        for (int played = 1; played <= 30; played++)
        {
            GameData.GamesPlayed = played;
            RateDialog.Open();
            Host.StepSeconds(0.25);
            Assert.Null(OpenDialog);
            Host.StepSeconds(0.1);
            if (OpenDialog is RateDialog)
            {
                offered.Add(played);
                Host.Back();
                LetClose();
            }
        }

        Assert.Equal([6, 15, 25], offered);

        Store.SetInt(RateDialog.HasRateKey, 1);
        // The loop above proved that 15 games bring an offer, so only the stored rating can hold
        // it back here.
        GameData.GamesPlayed = 15;
        RateDialog.Open();
        Host.StepSeconds(1);
        Assert.Null(OpenDialog);
    }

    [Theory]
    [InlineData(LanguageType.EN, 1f)]
    [InlineData(LanguageType.AR, -1f)]
    public void The_close_button_icon_and_label_sit_for_the_reading_direction(LanguageType language, float sign)
    {
        UseLanguage(language);
        var dialog = Show<RateDialog>(DialogType.Rate);

        Assert.Equal((345 * sign, -100f), (dialog.colseBtnRt!.AnchoredPosition.X, dialog.colseBtnRt.AnchoredPosition.Y));
        Assert.Equal((-150 * sign, 60 * sign), (dialog.rateIconRt!.AnchoredPosition.X, dialog.rateTextRt!.AnchoredPosition.X));
    }

    /// <summary>
    /// Replaces the launcher set by the base class but still fills Opened, after the callback has
    /// run. The address is the first argument, or the file name if there are none. The class needs
    /// its full name because this method hides it.
    /// </summary>
    private void Browser(Action<string> onOpen) =>
        Sagora.Services.Device.Browser.Launcher = start =>
        {
            onOpen(start.ArgumentList.Count > 0 ? start.ArgumentList[0] : start.FileName);
            Opened.Add(start.ArgumentList.Count > 0 ? start.ArgumentList[0] : start.FileName);
        };
}
