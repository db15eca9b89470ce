using Microsoft.Extensions.Configuration;
using Sagora.Engine.Platform;
using Sagora.Services;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Desktop;

/// <summary>
/// The desktop entry point: settings, the log, the player's folders and store, the other platform services,
/// then the game in its window (or headless).
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        int code = Run(args);
        // after every service is closed: SDL's subsystems were each shut by their owner, this ends SDL itself
        SDL.SDL3.SDL_Quit();
        return code;
    }

    private static int Run(string[] args)
    {
        var startup = new StartupReport(PlatformServices.Log);
        var log = PlatformServices.Log;
        log.AddSink(new ConsoleLogSink());
        // what is said before the log file can be opened (settings, folders, the lock) goes into it afterwards
        var early = new MemoryLogSink();
        log.AddSink(early);
        AppDomain.CurrentDomain.UnhandledException += (_, e) => log.Error($"Unhandled error: {e.ExceptionObject}");

        string appFolder = AppContext.BaseDirectory;
        var options = DesktopOptions.Load(args, appFolder, log);
        var folders = DataFolders.Resolve(options.DataDir);
        folders.Create(log);

        using var instance = InstanceLock.Acquire(folders.Data, log);
        // a second copy logs to a file of its own: two writers on one file would garble each other's lines
        using var fileLog = new FileLogSink(folders.Logs, instance.IsHeld ? "sagora" : $"sagora-{Environment.ProcessId}");
        log.RemoveSink(early);
        foreach (var (level, message) in early.Lines)
        {
            fileLog.Write(level, message);
        }

        log.AddSink(fileLog);
        log.Info($"Sagora starting: data in {folders.Data}, logs in {folders.Logs}");

        using var store = SqliteKeyValueStore.Open(folders.ProfilePath, log, readOnly: !instance.IsHeld);
        var resources = new FileResources(Path.Combine(appFolder, "Assets"), log);
        using var http = new HttpClientHttp();
        HeadlessRunner? headless = options.Headless ? new HeadlessRunner(options, log, startup) : null;
        using var audio = headless != null
            ? SdlAudioDevice.Silent(resources, log, () => headless.GameTime)
            : SdlAudioDevice.Open(resources, log);

        PlatformServices.Store = store;
        PlatformServices.Resources = resources;
        PlatformServices.Http = http;
        PlatformServices.Audio = audio;
        PlatformServices.Device = new OsDeviceInfo();
        BindGameSettings(options.Configuration, log);

        var gameOptions = new GameOptions { Folders = folders, Headless = options.Headless, LaunchLink = options.Link };
        try
        {
            if (headless != null)
            {
                return headless.Run(SagoraGame.Create(gameOptions));
            }

            using var window = new SdlWindowHost(options, log, store, startup);
            string? note = instance.IsHeld ? (store.CanWrite ? null : "not saving: the data folder is read-only") : "not saving: another copy is running";
            if (!window.Open(note))
            {
                return 1;
            }

            return window.Run(SagoraGame.Create(gameOptions));
        }
        catch (Exception e)
        {
            // the store commits every write as it happens, so there is nothing left to save here
            log.Error($"The game stopped on an error: {e}");
            return 1;
        }
    }

    private static void BindGameSettings(IConfiguration configuration, ILog log)
    {
        try
        {
            configuration.GetSection("Sagora").Bind(GameSettings.Current);
        }
        catch (InvalidOperationException e)
        {
            log.Error($"The \"Sagora\" settings cannot be read ({e.Message}); using the shipped ones");
        }
    }
}
