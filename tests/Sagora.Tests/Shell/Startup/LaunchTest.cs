using System.Diagnostics;
using Sagora.Core;
using Sagora.Engine.Platform;
using Sagora.Engine.Screens;
using Sagora.Engine.Testing;
using Sagora.Services;
using Sagora.Shell.Dialogs;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Shell.Startup;

/// <summary>
/// Launches the whole game as the desktop does, on the headless host's fake clock: the shipped resources, a profile
/// store and a data folder that outlive each launch (so a test can launch twice, as a player does), real HTTP, and
/// a silent audio device. Every launch is a fresh process: all class-level state is reset first.
/// </summary>
public abstract class LaunchTest : IDisposable
{
    private readonly string _folder;
    private HttpClientHttp? _http;
    private SqliteKeyValueStore? _store;
    private HeadlessHost? _host;

    protected LaunchTest()
    {
        _folder = Directory.CreateTempSubdirectory("sagora-launch-").FullName;
        Folders = new DataFolders(Path.Combine(_folder, "data"), Path.Combine(_folder, "state"));
        Directory.CreateDirectory(Folders.Data);
        Directory.CreateDirectory(Folders.State);
    }

    protected DataFolders Folders { get; }

    protected HeadlessHost Host => _host ?? throw new InvalidOperationException("Launch first.");

    protected SqliteKeyValueStore Store => _store ?? throw new InvalidOperationException("Launch first.");

    protected MemoryLogSink LogLines { get; private set; } = new();

    /// <summary>The configuration server of the next launch; empty for none.</summary>
    protected string ServerAddress { get; set; } = string.Empty;

    /// <summary>The page the next launch's connectivity probe asks for: by default a local port that refuses, never the internet.</summary>
    protected string ProbeAddress { get; set; } = Services.Config.TestConfigServer.RefusingAddress() + "/generate_204";

    protected string CachePath => Path.Combine(Folders.Data, "config_online.json");

    /// <summary>The screen shown now.</summary>
    protected string? ActiveScreen => Host.Loop.Screens.ActiveScreenName;

    protected DialogManager? Dialogs => DialogManager.Current;

    /// <summary>The dialog open on top of the current screen, or null.</summary>
    protected string? OpenDialog => Dialogs?.CurrentDialog?.Node.Name;

    /// <summary>
    /// Starts a new process on the same profile and data folder and shows the start-up screen. <paramref name="before"/>
    /// runs once the services are in and before the game starts (to seed the profile or register a screen).
    /// </summary>
    protected void Launch(Action? before = null, string? link = null)
    {
        EndProcess();
        _host = new HeadlessHost();
        LogLines = new MemoryLogSink();
        var log = new Log();
        log.AddSink(LogLines);
        PlatformServices.Log = log;
        PlatformServices.Random = new SeededRandom(HeadlessTest.RandomSeed);
        var resources = new FileResources(Path.Combine(AppContext.BaseDirectory, "Assets"), log);
        PlatformServices.Resources = resources;
        _store = SqliteKeyValueStore.Open(Folders.ProfilePath, log);
        PlatformServices.Store = _store;
        PlatformServices.Audio = SdlAudioDevice.Silent(resources, log, () => TimeSpan.FromSeconds(_host.Seconds));
        _http = new HttpClientHttp();
        PlatformServices.Http = _http;
        GameSettings.Current.ConfigServerAddress = ServerAddress;
        GameSettings.Current.ProbeAddress = ProbeAddress;
        before?.Invoke();
        SagoraGame.Start(Host.Loop, new GameOptions { Folders = Folders, Headless = true, LaunchLink = link });
    }

    /// <summary>Seeds the profile as an earlier launch left it, so that this launch goes to the home screen.</summary>
    protected void AsReturningPlayer()
    {
        Store.SetInt("FirstInstall", 1);
        Store.SetInt("FirstEnterGame", 1);
        GameData.SplashTime = 1;
    }

    /// <summary>Steps fake frames (no wall time) until <paramref name="screen"/> shows; false if not within <paramref name="fakeSeconds"/>.</summary>
    protected bool RunUntilScreen(string screen, double fakeSeconds = 1) => Host.RunUntil(() => ActiveScreen == screen, fakeSeconds);

    /// <summary>Steps frames with wall time between them, for what a real request or another thread does.</summary>
    protected bool StepUntil(Func<bool> condition, double wallSeconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < wallSeconds)
        {
            if (condition())
            {
                return true;
            }

            Host.Step();
            Thread.Sleep(2);
        }

        return condition();
    }

    /// <summary>Lets the dialog of <paramref name="type"/> open as a plain stand-in that only shows it was asked for.</summary>
    protected static void StandIn(DialogType type) => DialogTemplates.Register(DialogTemplates.PathOf(type), new StandInTemplate());

    public void Dispose()
    {
        EndProcess();
        StaticState.ResetAll();
        GC.SuppressFinalize(this);
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temporary folder is harmless
        }
    }

    private void EndProcess()
    {
        _host?.Dispose();
        _store?.Dispose();
        _http?.Dispose();
        _host = null;
        _store = null;
        _http = null;
    }

    /// <summary>A screen with nothing on it, for a name this build has no screen for yet.</summary>
    protected sealed class EmptyScreen : Screen
    {
        protected override void Build()
        {
        }
    }

    private sealed class StandInDialog : Dialog
    {
    }

    private sealed class StandInTemplate : DialogTemplate<StandInDialog>
    {
        protected override void Layout(Engine.Scene.Node root, StandInDialog dialog)
        {
            root.SizeDelta = new System.Numerics.Vector2(600, 400);
        }
    }
}
