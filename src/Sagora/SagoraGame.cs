using Sagora.Engine.Hosting;
using Sagora.History.Browser;
using Sagora.Quiz;
using Sagora.Services;
using Sagora.Services.Config;
using Sagora.Shell.Home;
using Sagora.Shell.Startup;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora;

/// <summary>The game as a host drives it: the one place a window, the headless runner or a test starts it from.</summary>
public static class SagoraGame
{
    /// <summary>The first screen of every run: the start-up screen, which moves on to the home screen or a first game.</summary>
    public const string FirstScreenName = SplashScreen.ScreenName;

    /// <summary>Builds the game's loop on the platform services already installed in <see cref="PlatformServices"/>.</summary>
    public static IHostedGame Create(GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var loop = new GameLoop();
        Start(loop, options);
        return loop;
    }

    /// <summary>Starts the game on <paramref name="loop"/>: its screens registered and the start-up screen shown.</summary>
    public static void Start(GameLoop loop, GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(options);

        // the two analytics services report into the player's state folder as well as the log
        AnalyticsManager.Sinks.Add(AnalyticsFileSink.InStateFolder(options.Folders.State));

        // the application object runs the delayed calls, the video events and the back key every frame from the
        // first one on; the start-up screen starts everything else
        _ = ApplicationManager.Instance;
        ConfigCache.DataFolder = options.Folders.Data;
        if (options.LaunchLink != null)
        {
            // the link comes from outside: it must not be able to break or forge log lines
            PlatformServices.Log.Info($"Started with the link {Live.DeepLink.ForLog(options.LaunchLink)}");
        }

        Splash.LaunchLink = options.LaunchLink;
        RegisterScreens(loop);
        loop.Screens.LoadScreen(FirstScreenName);
    }

    /// <summary>Registers every screen of the game by name on <paramref name="loop"/>.</summary>
    public static void RegisterScreens(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        loop.Screens.Register(SplashScreen.ScreenName, () => new SplashScreen());
        loop.Screens.Register(HomeScreen.ScreenName, () => new HomeScreen());
        loop.Screens.Register(GameScreen.ScreenName, () => new GameScreen());
        loop.Screens.Register(CollectScreen.ScreenName, () => new CollectScreen());
    }
}
