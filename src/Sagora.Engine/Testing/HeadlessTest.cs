using Sagora.Engine.Platform;

namespace Sagora.Engine.Testing;

/// <summary>
/// A base for tests that run the engine: a fresh <see cref="HeadlessHost"/> (every class-level state reset), a
/// <see cref="MemoryLogSink"/> on the log, and a seeded random generator, so every run draws the same numbers.
/// Test frameworks that make one instance per test and dispose it afterwards (xunit) need nothing more.
/// </summary>
public abstract class HeadlessTest : IDisposable
{
    /// <summary>The seed of <see cref="Services.Random"/> in every test.</summary>
    public const int RandomSeed = 20260611;

    protected HeadlessTest()
    {
        Host = new HeadlessHost();
        LogSink = new MemoryLogSink();
        Services.Log.AddSink(LogSink);
        Services.Random = new SeededRandom(RandomSeed);
    }

    protected HeadlessHost Host { get; }

    /// <summary>Every line logged during the test.</summary>
    protected MemoryLogSink LogSink { get; }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
        {
            Host.Dispose();
            Services.Log.RemoveSink(LogSink);
        }
    }
}
