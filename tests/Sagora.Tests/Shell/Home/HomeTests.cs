/*
 * Drives the home screen through the start-up on the test host and checks its buttons, its offers,
 * its layout per language and its clean-up. A test calls GoHome, which launches with the seeds
 * already stored, waits for the Home screen and steps one more frame. Tests that tap the screen's
 * own buttons mostly call CloseOffers first, then tap or press keys through Host and read
 * ActiveScreen, OpenDialog or the nodes. Much of the state is static (ShareClass, GameData, the
 * language service), so seeds belong in the launch callback, and a configuration file must be at
 * CachePath before GoHome.
 */
using System.Reflection;
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;
using Sagora.Localization;
using Sagora.Services.Device;
using Sagora.Shell.Dialogs;
using Sagora.Shell.Home;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Startup;

namespace Sagora.Tests.Shell.Home;

/// <summary>The home screen of a returning player, reached through the real start-up.</summary>
[Collection(GameStateCollection.Name)]
public sealed class HomeTests : LaunchTest
{
    private static readonly DialogType[] MenuDialogs = [DialogType.Setting, DialogType.Stats, DialogType.Login, DialogType.Signin, DialogType.Update];

    /// <summary>
    /// Searched again on every read, so it follows the button as a language change hides or shows
    /// it. Null is what the tests take as hidden.
    /// </summary>
    private Node? CalendarButton => Host.Find("CalendarButton");

    /// <summary>Launches a returning player to the home screen, with the menu dialogs as stand-ins and, if asked, a calendar screen.</summary>
    private void GoHome(bool withCalendar = true, Action? seed = null)
    {
        // The seed runs last in this callback, so a value it stores wins over the same one set for
        // the returning player.
        Launch(() =>
        {
            AsReturningPlayer();
            foreach (var type in MenuDialogs)
            {
                StandIn(type);
            }

            if (withCalendar)
            {
                // The button exists only when a Calendar screen is registered, so this has to
                // happen before the home screen is built.
                Host.Loop.Screens.Register("Calendar", () => new EmptyScreen());
            }

            seed?.Invoke();
        });
        Assert.True(RunUntilScreen("Home"));
        // its first frame, where it offers its dialogs
        Host.Step();
    }

    // the dialog a second launch offers is out of the way of the screen's own buttons
    private void CloseOffers()
    {
        // Hiding one dialog can bring up the next, so this repeats until none is current. The half
        // second lets each hide animation end.
        while (Dialogs?.CurrentDialog != null)
        {
            Dialogs.Hide();
            Host.StepSeconds(0.5);
        }
    }

    /// <summary>
    /// The rows sit on both sides of the limit: 49999 still shows the lock, 50000 opens the
    /// calendar.
    /// </summary>
    [Theory]
    [InlineData(49999, false)]
    [InlineData(50000, true)]
    public void The_calendar_opens_from_the_unlock_money_on_and_before_that_a_tip_says_how_much(int earned, bool opens)
    {
        GoHome(seed: () => Store.SetInt("Money_Earned", earned));
        CloseOffers();
        var badge = CalendarButton!.FindDescendant("Lock")!;
        Assert.Equal(!opens, badge.ActiveInHierarchy);

        Host.Tap(CalendarButton);
        if (opens)
        {
            Assert.Equal("Calendar", ActiveScreen);
            return;
        }

        var tip = Host.Get("Tip");
        Assert.Equal("Unlocked when your money reach $50000", Host.ReadLabel(tip));
        // The fade follows 1 - t³, so half-way it stands at 1 - 0.125 = 0.875, inside the range
        // below. A linear fade would already be at 0.5.
        Host.StepSeconds(1 - (2 / 60.0));
        // in-cubic: most of the tip is still there half-way through the fade
        Assert.InRange(tip.Opacity, 0.85f, 0.9f);
        // Together with the step above this is about 2.07 seconds, past the end of the fade, so
        // the opacity must be exactly zero.
        Host.StepSeconds(1.1);
        Assert.Equal(0f, tip.Opacity);
        Assert.Equal("Home", ActiveScreen);
    }

    [Fact]
    public void The_unlock_money_comes_from_the_configuration()
    {
        // Written before the launch, because start-up reads the cached configuration. 60000 earned
        // would pass the limit of 50000 but not 100000, so a tip proves that the configured amount
        // counts.
        File.WriteAllText(CachePath, """{"challenge_unlock_money": 100000}""");
        GoHome(seed: () => Store.SetInt("Money_Earned", 60000));
        CloseOffers();
        Host.Tap(CalendarButton!);

        Assert.Equal("Unlocked when your money reach $100000", Host.ReadLabel(Host.Get("Tip")));
    }

    [Fact]
    public void Without_a_calendar_screen_in_the_build_there_is_no_calendar_button()
    {
        GoHome(withCalendar: false);

        Assert.Null(CalendarButton);
        // Shows that the home screen was really built, so the missing calendar button is not just
        // a missing screen.
        Assert.NotNull(Host.Find("PlayButton"));
    }

    [Fact]
    public void Languages_without_a_daily_challenge_hide_the_calendar_until_the_language_changes()
    {
        // The stored language takes effect at launch. The later switches happen on the live
        // screen, so the button has to follow the language change without a reload.
        GoHome(seed: () => Store.SetInt(LanguageService.LanguageKey, (int)LanguageType.JA));
        Assert.Null(CalendarButton);

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.DE;
        Assert.NotNull(CalendarButton);

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.TH;
        Assert.Null(CalendarButton);
    }

    [Fact]
    public void In_Arabic_the_corners_and_the_menu_row_read_from_the_right()
    {
        GoHome(seed: () => Store.SetInt(LanguageService.LanguageKey, (int)LanguageType.AR));
        // Arabic anchors the bank at the right edge (1), with settings at a positive and rank at a
        // negative offset. English is the mirror image. Only signs are compared, so the distances
        // may change freely.
        Assert.Equal((1f, 1f, -1f), Sides());

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.EN;
        Assert.Equal((0f, -1f, 1f), Sides());

        // the bank's corner, and which side settings and rank stand on
        (float Bank, float Settings, float Rank) Sides() =>
            (Host.Get("Bank").AnchorMin.X, MathF.Sign(Host.Get("SettingButton").AnchoredPosition.X), MathF.Sign(Host.Get("RankButton").AnchoredPosition.X));
    }

    [Theory]
    [InlineData("33", "UpdateDialog")]
    [InlineData("31,32", "SigninDialog")]
    public void A_due_update_reminder_is_offered_instead_of_the_daily_gift(string versions, string offered)
    {
        // Three dollar signs make three braces the mark of an inserted value, so the single and
        // double braces of the JSON stay plain text.
        File.WriteAllText(CachePath, $$$"""{"Update": {"Type": [{"RemindTimes": 2, "RemindVersion": "{{{versions}}}"}]}}""");
        GoHome();
        Host.StepSeconds(1);

        Assert.Equal(offered, OpenDialog);
        // One open dialog and an empty queue mean that the offer that lost is dropped, not kept
        // for later.
        Assert.Single(Dialogs!.OpeningDialogStack);
        Assert.Empty(Dialogs.WaitForOpenDialogQueue);
    }

    [Fact]
    public void The_gift_button_shows_on_a_new_day_and_goes_once_the_gift_is_collected()
    {
        GoHome();
        Assert.NotNull(Host.Find("SignInButton"));

        // Collects the gift without the dialog, so the button has to react to the sign-in itself
        // while the screen stays open.
        GameData.Sigin();
        Assert.Null(Host.Find("SignInButton"));
    }

    [Theory]
    [InlineData("SettingButton", "SettingDialog")]
    [InlineData("StatsButton", "StatsDialog")]
    [InlineData("SignInButton", "SigninDialog")]
    [InlineData("RankButton", "LoginDialog")]
    public void Each_menu_button_opens_its_dialog_but_not_while_input_is_locked(string button, string dialog)
    {
        GoHome();
        CloseOffers();

        // The same tap is made twice and only the lock differs, so the first null result cannot
        // come from a missing or covered button.
        ShareClass.closeIO = true;
        Host.Tap(Host.Get(button));
        Assert.Null(OpenDialog);

        ShareClass.closeIO = false;
        Host.Tap(Host.Get(button));
        Assert.Equal(dialog, OpenDialog);
    }

    [Fact]
    public void Rank_shows_the_leaderboard_to_a_signed_in_player()
    {
        GoHome(seed: () =>
        {
            StandIn(DialogType.Leaderboard);
            // The task is already complete, so signing in needs only a few frames and no waiting.
            GameServicesManager.Authenticate = () => Task.FromResult("Ann");
        });
        CloseOffers();
        GameServicesManager.Instance!.Login(null);
        Host.Step(2);
        Assert.True(GameServicesManager.Instance.IsSignedIn);

        // The button chooses by sign-in state: here the leaderboard, and the login prompt for a
        // player who is not signed in.
        Host.Tap(Host.Get("RankButton"));

        Assert.Equal("LeaderboardDialog", OpenDialog);
    }

    [Fact]
    public void Play_shows_the_game_loaded_behind_the_home_screen_and_enter_plays_too()
    {
        GoHome();
        CloseOffers();
        ShareClass.grade = 7;
        Host.Step(5);
        // The game screen is loaded but held as a pending operation, so Home stays active until
        // the player starts.
        Assert.Equal("Game", Host.Loop.Screens.PendingOperation?.ScreenName);

        // Enter must do nothing under the lock even though the game is ready. Five frames give a
        // wrong switch time to show.
        ShareClass.closeIO = true;
        Host.PressKey(HostKey.Enter);
        Host.Step(5);
        Assert.Equal("Home", ActiveScreen);

        ShareClass.closeIO = false;
        Host.PressKey(HostKey.Enter);
        Assert.True(RunUntilScreen("Game"));
    }

    [Fact]
    public void Entering_resets_the_game_state_and_leaving_removes_every_handler_it_added()
    {
        // An event's handler list cannot be read from outside its class, so the private static
        // fields behind the two events are read by reflection. A field without handlers is null
        // and counts as zero.
        var events = typeof(ShareEvent).GetFields(BindingFlags.NonPublic | BindingFlags.Static)
            .Where(f => f.Name is "OnSignIn" or "OnLanguageChange").ToList();
        int Handlers() => events.Sum(f => (f.GetValue(null) as Delegate)?.GetInvocationList().Length ?? 0);
        GoHome(seed: () =>
        {
            ShareClass.grade = 9;
            Store.SetInt("Money", 1234);
        });
        // The seed set 9, so zero shows that entering the screen resets it, while the stored money
        // is kept and copied to oriMoney.
        Assert.Equal(0, ShareClass.grade);
        Assert.Equal(1234, Sagora.Quiz.Dialogs.GameOverDialog.oriMoney);
        Assert.Equal("1,234", Host.ReadLabel(Host.Get("Bank")));
        int onHome = Handlers();

        Host.Loop.Screens.Register("Elsewhere", () => new EmptyScreen());
        Host.Loop.Screens.LoadScreen("Elsewhere");
        Host.Step();

        // Compared with the count on the home screen instead of zero, so handlers held by others
        // do not disturb the test. Leaving must remove exactly two.
        Assert.Equal(onHome - 2, Handlers());
    }
}
