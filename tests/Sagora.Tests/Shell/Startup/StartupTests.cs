/*
 * Follows start-up from the splash screen to the game or home screen, over first and later
 * launches and over good, failed and unanswered configuration downloads. Each test sets
 * ServerAddress and any cache file first, then calls Launch, whose callback seeds the profile
 * before the game starts. RunUntilScreen steps only the fake clock and suits launches that need no
 * network; StepUntil also lets wall time pass, for real requests and other threads.
 */
using System.Numerics;
using Sagora.Core;
using Sagora.Services;
using Sagora.Services.Config;
using Sagora.Shell.Dialogs;
using Sagora.Shell.Startup;
using Sagora.Tests.Core;
using Sagora.Tests.Services.Config;

namespace Sagora.Tests.Shell.Startup;

/// <summary>From the start-up screen to the first real screen: first and later launches, and the configuration download on the way.</summary>
[Collection(GameStateCollection.Name)]
public sealed class StartupTests : LaunchTest
{
    /// <summary>
    /// Differs from the built-in 50000 and the downloaded 100000, so the value in force tells which
    /// configuration won.
    /// </summary>
    private const string OldCache = """{"challenge_unlock_money": 70000}""";

    [Fact]
    public void The_first_launch_records_the_install_and_goes_into_a_game_and_the_next_one_goes_home()
    {
        Launch(() => StandIn(DialogType.Signin));
        Assert.Equal(SplashScreen.ScreenName, ActiveScreen);
        Assert.Equal(1, Store.GetInt("FirstInstall"));
        Assert.Equal(3.3f, Store.GetFloat("InstallVersion"));
        // Entering the game sets this key, not the launch itself, so it is still missing on the
        // splash screen.
        Assert.False(Store.HasKey("FirstEnterGame"));

        Assert.True(RunUntilScreen("Game"));
        Assert.True(Store.HasKey("FirstEnterGame"));
        Assert.Equal(1, GameData.SplashTime);
        Assert.Equal(new Vector2(1080, 1920), ShareClass.screenSize);
        // the first launch offers no daily gift, not even once the player is home
        SceneManager.LoadScene("Home");
        Host.Step(2);
        Assert.Null(OpenDialog);

        // The same profile is opened again, so the install marks of the first launch are still
        // there. The planted 1.5 would turn back into 3.3 if start-up wrote the version a second
        // time.
        Launch(() =>
        {
            StandIn(DialogType.Signin);
            Store.SetFloat("InstallVersion", 1.5f);
        });
        Assert.True(RunUntilScreen("Home"));
        Host.Step();
        Assert.Equal(2, GameData.SplashTime);
        // written once per installation only
        Assert.Equal(1.5f, Store.GetFloat("InstallVersion"));
        // the second launch is the first on which the daily gift is offered
        Assert.Equal("SigninDialog", OpenDialog);
    }

    [Fact]
    public void Without_a_server_nothing_is_requested_and_start_up_does_not_wait()
    {
        // The server runs but its address is never handed to the launch, so any request it
        // received would be a fault in start-up.
        using var server = new TestConfigServer();
        Launch(AsReturningPlayer);

        // Five frames at 60 a second, about 0.08 s, leave no room for waiting on a download.
        Assert.True(RunUntilScreen("Home", fakeSeconds: 5 * (1 / 60.0)));
        Assert.Empty(server.Requests);
        Assert.Contains("No configuration server is set; the configuration is not downloaded", LogLines.Lines.Select(l => l.Message));
    }

    [Fact]
    public void A_good_download_is_waited_for_and_its_values_are_in_force_on_the_home_screen()
    {
        using var server = new TestConfigServer { Body = """{"challenge_unlock_money": 100000}""" };
        ServerAddress = server.Address;
        Launch(AsReturningPlayer);

        Assert.True(StepUntil(() => ActiveScreen == "Home"));
        Assert.Equal(["GET /config/sagora.json HTTP/1.1"], server.Requests);
        Assert.Equal(100000, ConfigClass.config.challenge_unlock_money);
        // The body is cached exactly as received, for launches whose download fails.
        Assert.Equal(server.Body, File.ReadAllText(CachePath));
    }

    // (what the server does, a cache from an earlier launch, the unlock money in force once home)
    public static TheoryData<string, bool, int> FailedDownloads => new()
    {
        { "broken", true, 70000 },
        { "broken", false, 50000 },
        { "error", true, 70000 },
        { "refused", true, 70000 },
        { "refused", false, 50000 },
    };

    [Theory]
    [MemberData(nameof(FailedDownloads))]
    public void A_failed_download_leaves_the_cached_or_built_in_configuration_in_force(string server, bool cached, int unlock)
    {
        // "broken" answers 200 with a page that is not JSON, "error" sends the same page with 503,
        // and "refused" leaves this server unused in favour of a port that takes no connection.
        using var config = new TestConfigServer { Body = "<html>Service unavailable</html>", Status = server == "error" ? 503 : 200 };
        ServerAddress = server == "refused" ? TestConfigServer.RefusingAddress() : config.Address;
        if (cached)
        {
            File.WriteAllText(CachePath, OldCache);
        }

        Launch(AsReturningPlayer);

        Assert.True(StepUntil(() => ActiveScreen == "Home"));
        Assert.Equal(unlock, ConfigClass.config.challenge_unlock_money);
        // A failed download must neither create a cache file nor overwrite the one already there.
        Assert.Equal(cached, File.Exists(CachePath));
        if (cached)
        {
            Assert.Equal(OldCache, File.ReadAllText(CachePath));
        }
    }

    [Fact]
    public void A_server_that_never_answers_holds_start_up_for_the_time_out_and_no_longer()
    {
        using var server = new TestConfigServer { Silent = true };
        ServerAddress = server.Address;
        File.WriteAllText(CachePath, OldCache);
        Launch(AsReturningPlayer);

        // the wall time a connection takes, in frames of the fake clock that counts the time-out
        Assert.True(StepUntil(() => server.Requests.Count == 1));
        // Frames stepped while the request connected have already used some of the time-out, so
        // they are subtracted. With a time-out of 5 s and 0.4 s gone, this steps 4.35 s and lands
        // 0.25 s before the end.
        Host.StepSeconds(RemoteConfig.RequestTimeOut - 0.25 - Host.Seconds);
        Assert.Equal(SplashScreen.ScreenName, ActiveScreen);
        // Allows the remaining quarter second plus ten frames for the change of screen.
        Assert.True(RunUntilScreen("Home", fakeSeconds: 0.25 + (10 / 60.0)));
        Assert.Equal(70000, ConfigClass.config.challenge_unlock_money);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Analytics_are_ready_only_when_their_platform_starts_and_start_up_goes_on_either_way(bool starts)
    {
        Launch(() =>
        {
            AsReturningPlayer();
            // Replaced inside the callback so that it is in place before the game starts. The
            // success case completes on another thread, the failure case is a task that has
            // already failed.
            AnalyticsPlatform.Initialize = starts
                ? () => Task.Run(() => (AnalyticsApp?)new AnalyticsApp("test"))
                : () => Task.FromException<AnalyticsApp?>(new InvalidOperationException("no platform"));
        });

        // Home may show before the platform is ready, so readiness is awaited too, but only where
        // it can come.
        Assert.True(StepUntil(() => ActiveScreen == "Home" && (!starts || AnalyticsManager.IsReady)));
        Assert.Equal(starts, AnalyticsManager.IsReady);
        Assert.Equal(!starts, LogLines.Lines.Any(l => l.Message == "The analytics platform failed to start: no platform"));
    }

    [Fact]
    public void A_launch_link_is_logged_and_kept_for_the_live_events()
    {
        Launch(AsReturningPlayer, link: "sagora://open?activity=bible");

        // Checked straight after Launch, before the test steps a frame, so the link must be stored
        // during the start itself.
        Assert.Equal("sagora://open?activity=bible", Splash.LaunchLink);
        Assert.Contains("Started with the link sagora://open?activity=bible", LogLines.Lines.Select(l => l.Message));
        Assert.True(RunUntilScreen("Home"));
    }
}
