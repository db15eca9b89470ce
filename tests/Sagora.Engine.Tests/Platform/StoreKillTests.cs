/*
 * Proves that a write is durable once its call has returned, by killing a separate process in the
 * middle of its writes. StartWriter launches the writer, which prints each key after storing it,
 * and the test collects those keys through the pipe. After the kill it opens the same database and
 * recomputes from each key the value that must be there.
 */
using System.Diagnostics;
using Sagora.Engine.Platform;

namespace Sagora.Engine.Tests.Platform;

public sealed class StoreKillTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_write_reported_done_before_a_kill_is_in_the_file_afterwards()
    {
        string path = _folder.File("profile.db");
        var printed = new List<string>();
        // A million writes is far more than the 400 lines awaited, so the writer is still busy
        // when it is killed.
        using (var writer = StartWriter(path, 1_000_000))
        {
            Assert.Equal("ready", writer.StandardOutput.ReadLine());
            // kill in the middle of a burst: the writer is busy committing when the signal lands
            while (printed.Count < 400)
            {
                // A null line means the output has ended, so the writer died early; its error
                // stream gives the reason.
                printed.Add(writer.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the writer stopped: " + writer.StandardError.ReadToEnd()));
            }

            writer.Kill();
            // lines already in the pipe were printed after their write returned: they count too
            while (writer.StandardOutput.ReadLine() is { } line)
            {
                printed.Add(line);
            }

            writer.WaitForExit();
            // A non-zero code confirms that the process was killed and did not finish normally.
            Assert.NotEqual(0, writer.ExitCode);
        }

        Assert.True(File.Exists(path + "-wal"), "the kill should leave the write-ahead log behind, uncheckpointed");
        var log = new Log();
        var sink = new MemoryLogSink();
        log.AddSink(sink);
        using var store = SqliteKeyValueStore.Open(path, log);
        // Recovering the leftover log on open must be silent: no error, no warning, no file moved
        // aside.
        Assert.Empty(sink.Lines);
        foreach (string key in printed)
        {
            // The number after the first letter fixes both type and value: 3 gives the int 22, 4
            // the float 4.5, 5 the text "v5".
            int i = int.Parse(key[1..]);
            switch (i % 3)
            {
                case 0:
                    Assert.Equal((i * 7) + 1, store.GetInt(key, -1));
                    break;
                case 1:
                    Assert.Equal(i + 0.5f, store.GetFloat(key, -1));
                    break;
                default:
                    Assert.Equal($"v{i}", store.GetString(key, "missing"));
                    break;
            }
        }
    }

    private static Process StartWriter(string path, int count)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Sagora.StoreWriter.dll");
        Assert.True(File.Exists(dll), $"{dll} is built with the tests");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        start.ArgumentList.Add(path);
        start.ArgumentList.Add(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return Process.Start(start) ?? throw new InvalidOperationException("cannot start the writer");
    }
}
