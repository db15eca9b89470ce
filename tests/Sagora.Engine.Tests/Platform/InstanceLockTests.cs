/*
 * Checks the lock that lets one copy of the program use a data folder. Acquire returns an object
 * in every case tested; IsHeld and FailureMessage tell whether it worked, and disposing it frees
 * the folder. Each test has its own temporary folder and log sink.
 */
using System.Diagnostics;
using Sagora.Engine.Platform;

namespace Sagora.Engine.Tests.Platform;

public sealed class InstanceLockTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _sink = new();
    private readonly Log _log = new();

    public InstanceLockTests()
    {
        _log.AddSink(_sink);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_copy_is_refused_at_once_and_told_why()
    {
        using var first = InstanceLock.Acquire(_folder.Path, _log);
        Assert.True(first.IsHeld);
        Assert.Null(first.FailureMessage);

        var watch = Stopwatch.StartNew();
        // Both locks are taken in the same process while the first is still held, so the lock has
        // to refuse a second holder there too.
        using var second = InstanceLock.Acquire(_folder.Path, _log);
        watch.Stop();

        Assert.False(second.IsHeld);
        Assert.Contains("Another copy of Sagora is already running", second.FailureMessage);
        Assert.Single(_sink.Lines, l => l.Level == LogLevel.Error && l.Message == second.FailureMessage);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), "the lock must not wait for the first copy");
    }

    [Fact]
    public void The_lock_is_free_again_after_release_and_its_file_stays()
    {
        // Taken and released at once; the file left behind must not block the next Acquire.
        InstanceLock.Acquire(_folder.Path, _log).Dispose();
        Assert.True(File.Exists(_folder.File(InstanceLock.FileName)));

        using var again = InstanceLock.Acquire(_folder.Path, _log);
        Assert.True(again.IsHeld);
        Assert.Empty(_sink.Lines);
    }

    [Fact]
    public void A_data_folder_that_cannot_exist_gives_a_clear_failure()
    {
        // An ordinary file stands where a parent folder is needed, so the data folder below it
        // cannot be created.
        File.WriteAllText(_folder.File("blocker"), "");

        using var held = InstanceLock.Acquire(Path.Combine(_folder.File("blocker"), "Sagora"), _log);

        Assert.False(held.IsHeld);
        Assert.StartsWith("Cannot lock the data folder", held.FailureMessage);
        Assert.Single(_sink.Lines);
    }
}
