using System.Diagnostics;
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Testing;
using Sagora.Services;
using Sagora.Shell.Dialogs;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Shell.Dialogs;

/// <summary>
/// The real game loop on the headless host's fake clock (1/60 s a frame), with the game's resources, a profile store
/// on a temporary file, a log the test reads, a seeded random, and the application object's per-frame pass running.
/// </summary>
public abstract class ShellTest : IDisposable
{
    private readonly string _folder;

    protected ShellTest()
    {
        // the host resets every class-level state first; the services go in after it
        Host = new HeadlessHost();
        _folder = Directory.CreateTempSubdirectory("sagora-shell-").FullName;
        var log = new Log();
        log.AddSink(LogLines);
        PlatformServices.Log = log;
        PlatformServices.Random = new SeededRandom(HeadlessTest.RandomSeed);
        PlatformServices.Resources = new FileResources(Path.Combine(AppContext.BaseDirectory, "Assets"), log);
        Store = SqliteKeyValueStore.Open(Path.Combine(_folder, "profile.db"), log);
        PlatformServices.Store = Store;
        Application = ApplicationManager.Instance!;
    }

    protected HeadlessHost Host { get; }

    protected MemoryLogSink LogLines { get; } = new();

    protected SqliteKeyValueStore Store { get; }

    protected ApplicationManager Application { get; }

    protected Node Screen => Host.Tree.ScreenRoot;

    /// <summary>Registers <paramref name="template"/> as the template of <paramref name="type"/>.</summary>
    protected static void UseTemplate(DialogType type, IDialogTemplate template) =>
        DialogTemplates.Register(DialogTemplates.PathOf(type), template);

    /// <summary>Steps frames until <paramref name="condition"/> holds, giving other threads wall time between frames.</summary>
    protected bool StepUntil(Func<bool> condition, double wallSeconds = 5)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < wallSeconds)
        {
            if (condition())
            {
                return true;
            }

            Host.Step();
            Thread.Sleep(1);
        }

        return condition();
    }

    /// <summary>Steps frames for <paramref name="wallSeconds"/> of wall time, so that whatever another thread would do has happened.</summary>
    protected void Settle(double wallSeconds = 0.3) => StepUntil(() => false, wallSeconds);

    /// <summary>A canvas point (y downwards) given in the layout's centre-based terms.</summary>
    protected static Vector2 CanvasPoint(float x, float y) => new(540 + x, 960 - y);

    public void Dispose()
    {
        Host.Dispose();
        StaticState.ResetAll();
        Store.Dispose();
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
}
