using System.Diagnostics;
using Sagora.Engine.Platform;
using Sagora.Services;
using Sagora.Services.Config;
using Sagora.Tests.Shell.Dialogs;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Services.Config;

/// <summary>
/// The real game loop on the fake clock with the shipped resources (the built-in "Data/config"), real HTTP, and a
/// data folder of the test's own for the cache.
/// </summary>
public abstract class ConfigTest : ShellTest, IDisposable
{
    private readonly HttpClientHttp _http = new();

    protected ConfigTest()
    {
        DataFolder = Directory.CreateTempSubdirectory("sagora-config-").FullName;
        ConfigCache.DataFolder = DataFolder;
        PlatformServices.Http = _http;
    }

    protected string DataFolder { get; }

    protected string CachePath => Path.Combine(DataFolder, "config_online.json");

    /// <summary>Warnings and errors logged so far.</summary>
    protected List<string> Problems => LogLines.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message).ToList();

    protected static ConfigClass Config => ConfigClass.config;

    /// <summary>A cache file as an earlier download left it.</summary>
    protected void WriteCache(string json) => File.WriteAllText(CachePath, json);

    /// <summary>
    /// Runs <see cref="RemoteConfig.RequestConfig"/> on the game's waiting-step runner until it calls back, giving the
    /// network <paramref name="wallMsPerFrame"/> of wall time per fake frame. Returns the callback's value.
    /// </summary>
    protected bool Request(int wallMsPerFrame = 40, int maxFrames = 600)
    {
        bool? applied = null;
        Host.Loop.Coroutines.Start(RemoteConfig.RequestConfig(ok => applied = ok));
        int frames = 0;
        while (applied == null && frames < maxFrames)
        {
            Host.Step();
            frames++;
            if (wallMsPerFrame > 0)
            {
                Thread.Sleep(wallMsPerFrame);
            }
        }

        Assert.True(applied.HasValue, $"the request step had not ended after {frames} frames");
        return applied.Value;
    }

    /// <summary>Waits up to <paramref name="wallSeconds"/> of wall time for <paramref name="condition"/>.</summary>
    protected static bool WaitFor(Func<bool> condition, double wallSeconds = 5)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed.TotalSeconds < wallSeconds)
        {
            Thread.Sleep(5);
        }

        return condition();
    }

    protected static void UseServer(string address) => GameSettings.Current.ConfigServerAddress = address;

    public new void Dispose()
    {
        _http.Dispose();
        base.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temporary folder is harmless
        }
    }
}
