/*
 * Runs the whole start-up with a launch link and checks which screen opens, whether the Bible
 * event is entered and what analytics hears of it. LaunchAt prepares each launch inside the
 * callback of Launch: clock, analytics, activity screen and language first, then the case's own
 * seed. A case then runs frames until a screen shows and reads the hub through SG.Activity. The
 * recording sink belongs to the test object, so it gathers reports across several launches of one
 * case.
 */
using Sagora.Live;
using Sagora.Live.Activities;
using Sagora.Live.Data;
using Sagora.Localization;
using Sagora.Services;
using Sagora.Shell.Startup;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Startup;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Live.Activities;

/// <summary>
/// The Bible launch link through the real start-up. The built-in configuration runs the event from 29 March to
/// 12 April 2026; the wall clock is set inside or outside of that.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class ActivityStartupTests : LaunchTest
{
    private const string BibleLink = "sagora://sagora?activity=bible";
    private static readonly DateTime During = new(2026, 4, 1, 9, 0, 0, DateTimeKind.Local);
    private static readonly DateTime Before = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Local);

    private readonly RecordingAnalyticsSink _analytics = new();

    /// <summary>
    /// Filtered anew at each read, so it also covers reports that arrive after an earlier
    /// assertion.
    /// </summary>
    private List<object?> DeepLinkReports =>
        [.. _analytics.Reports.Where(r => r.Name == "DeepLinkBible").Select(r => r.ParameterValue)];

    /// <summary>
    /// The seed runs last so that it can override what is set before it, as the Dutch case does
    /// with the language.
    /// </summary>
    private void LaunchAt(DateTime now, string? link, Action? seed = null) =>
        Launch(
            () =>
            {
                PlatformServices.Clock = new TestClock(now);
                AnalyticsPlatform.Initialize = () => Task.FromResult<AnalyticsApp?>(new AnalyticsApp("test"));
                AnalyticsManager.Sinks.Add(_analytics);
                // The event can only be entered when a screen is registered under this name; an
                // empty one is enough here.
                Host.Loop.Screens.Register(ActivityManager.ScreenName, () => new EmptyScreen());
                LanguageService.Instance.CurrentLanguage = (int)LanguageType.EN;
                seed?.Invoke();
            },
            link);

    [Fact]
    public void On_the_first_launch_the_link_is_reported_as_a_new_players_once_and_the_game_starts_as_usual()
    {
        LaunchAt(During, BibleLink);

        Assert.True(RunUntilScreen("Game"));
        // The event is running, yet a first launch does not enter it: the player goes to the game.
        Assert.Equal(ActivityState.Started, SG.Activity.Bible.State);
        Assert.False(SG.Activity.TryGetCurrentActivity(out _));
        Assert.Equal(["new"], DeepLinkReports);

        // a later launch with the link enters the event, and reports nothing again
        LaunchAt(During.AddHours(1), BibleLink);
        Assert.True(RunUntilScreen(ActivityManager.ScreenName));
        Assert.Equal(["new"], DeepLinkReports);
    }

    // (installed version, reported type)
    [Theory]
    [InlineData(3.2f, "old")]
    [InlineData(3.3f, "new")]
    public void A_later_launch_with_the_link_enters_the_running_event_directly_and_reports_the_installed_version(float installed, string type)
    {
        LaunchAt(During, BibleLink, () =>
        {
            AsReturningPlayer();
            // The stored version alone decides the reported type: 3.2 counts as old and 3.3 as
            // new, so the boundary lies between them.
            Store.SetFloat(Splash.InstallVersionKey, installed);
        });

        Assert.True(RunUntilScreen(ActivityManager.ScreenName));
        Assert.True(SG.Activity.TryGetCurrentActivity(out var current));
        Assert.Same(SG.Activity.Bible, current);
        // entering takes the place of the invitation
        Assert.False(SG.Activity.Bible.IsDialogDue);
        Assert.False(SG.Activity.Bible.IsAutoEnterDue);
        Assert.Equal([type], DeepLinkReports);
        // One more frame is run before the stored text is read.
        Host.Step();
        Assert.Contains("\"isDeepLinkLogged\":true", Store.GetString("gaqkqv_Activity_Bible"));
    }

    // (link, wall clock): the home screen opens as on any launch
    public static TheoryData<string?, DateTime> NoEntry => new()
    {
        { BibleLink, Before },
        { "sagora://sagora?activity=christmas", During },
        { "sagora://sagora?open=bible", During },
        { null, During },
    };

    [Theory]
    [MemberData(nameof(NoEntry))]
    public void Without_a_running_event_or_the_bible_value_the_launch_goes_home(string? link, DateTime now)
    {
        LaunchAt(now, link, AsReturningPlayer);

        Assert.True(RunUntilScreen("Home"));
        Assert.False(SG.Activity.TryGetCurrentActivity(out _));
        // The link is reported even when the event is not running; only a link without the bible
        // value, or no link, reports nothing.
        Assert.Equal(link == BibleLink ? ["old"] : [], DeepLinkReports);
    }

    [Fact]
    public void In_a_language_without_the_event_the_link_does_not_enter_it()
    {
        LaunchAt(During, BibleLink, () =>
        {
            AsReturningPlayer();
            // Runs after LaunchAt has chosen English, so the launch happens in Dutch, in which the
            // event is not offered.
            LanguageService.Instance.CurrentLanguage = (int)LanguageType.NL;
        });

        Assert.True(RunUntilScreen("Home"));
        Assert.False(SG.Activity.TryGetCurrentActivity(out _));
        // The event runs and was not entered, so its invitation is still waiting.
        Assert.True(SG.Activity.Bible.IsDialogDue);
    }
}
