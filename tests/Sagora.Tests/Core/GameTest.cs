using Sagora.Engine.Platform;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Core;

/// <summary>
/// A fresh process for each test: every class-level state reset, the real profile store on a temporary
/// file, a log the test reads, a seeded random and a clock the test sets.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected GameTest()
    {
        Folder = Directory.CreateTempSubdirectory("sagora-test-").FullName;
        Clock = new TestClock(new DateTime(2024, 3, 5, 10, 0, 0, DateTimeKind.Local));
        StartProcess();
    }

    /// <summary>The test's own temporary folder.</summary>
    protected string Folder { get; }

    protected string StorePath => Path.Combine(Folder, "profile.db");

    protected MemoryLogSink LogLines { get; private set; } = new();

    protected SqliteKeyValueStore Store { get; private set; } = null!;

    protected TestClock Clock { get; }

    /// <summary>Log lines that start with <paramref name="prefix"/>.</summary>
    protected List<string> LinesStartingWith(string prefix) =>
        LogLines.Lines.Select(l => l.Message).Where(m => m.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    /// <summary>Ends this "process" and starts a new one on the same profile file, as a relaunch does.</summary>
    protected void Restart()
    {
        Store.Dispose();
        StartProcess();
    }

    public void Dispose()
    {
        Store.Dispose();
        StaticState.ResetAll();
        GC.SuppressFinalize(this);
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temporary folder is harmless
        }
    }

    private void StartProcess()
    {
        StaticState.ResetAll();
        LogLines = new MemoryLogSink();
        var log = new Log();
        log.AddSink(LogLines);
        PlatformServices.Log = log;
        PlatformServices.Clock = Clock;
        PlatformServices.Random = new SeededRandom(20240305);
        Store = SqliteKeyValueStore.Open(StorePath, log);
        PlatformServices.Store = Store;
    }
}
