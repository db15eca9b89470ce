using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Quiz;
using Sagora.Services;
using Sagora.Services.Ads;
using Sagora.Services.Config;

namespace Sagora;

/// <summary>The game as a host drives it: the one place a window, the headless runner or a test starts it from.</summary>
public static class SagoraGame
{
    /// <summary>The first screen shown until the start-up screen exists: the classic game.</summary>
    public const string FirstScreenName = GameScreen.ScreenName;

    /// <summary>Builds the game's loop on the platform services already installed in <see cref="Engine.Platform.Services"/>.</summary>
    public static IHostedGame Create(GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var loop = new GameLoop();

        // the two analytics services report into the player's state folder as well as the log
        AnalyticsManager.Sinks.Add(AnalyticsFileSink.InStateFolder(options.Folders.State));

        // the start-up screen takes these over once it exists: a first launch gets its lifelines and settings,
        // and the application object runs the delayed calls, the video events and the back key every frame
        GameData.Instance.Init();
        _ = ApplicationManager.Instance;
        AdManager.Instance?.Init();
        ConfigCache.DataFolder = options.Folders.Data;
        RemoteConfig.UpdateAppEditor(null);
        RegisterScreens(loop);
        loop.Screens.LoadScreen(FirstScreenName);
        return loop;
    }

    /// <summary>Registers every screen of the game by name on <paramref name="loop"/>.</summary>
    public static void RegisterScreens(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        loop.Screens.Register(GameScreen.ScreenName, () => new GameScreen());
    }
}
