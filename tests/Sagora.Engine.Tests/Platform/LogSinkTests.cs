/*
 * Checks the file and console log sinks against a clock the tests control. Each file test writes
 * through a FileLogSink into its own temporary folder, then reads the result back through
 * ReadShared while the sink is still open. SettableClock decides both the timestamp on a line and
 * the day in the file name, so moving it forward is enough to trigger a change of file. The
 * console test passes in two writers and compares their whole text.
 */
using Sagora.Engine.Platform;

namespace Sagora.Engine.Tests.Platform;

public sealed class LogSinkTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_file_sink_appends_per_day_and_each_line_is_on_disk_at_once()
    {
        // Two seconds before midnight, so the later jump to 00:00:01 changes the date.
        var clock = new SettableClock(new DateTime(2024, 3, 5, 23, 59, 58));
        string logs = _folder.File("logs");
        using (var earlier = new FileLogSink(logs, clock: clock))
        {
            earlier.Write(LogLevel.Info, "from an earlier run");
        }

        using var sink = new FileLogSink(logs, clock: clock);
        sink.Write(LogLevel.Warning, "before midnight");
        string day1 = Path.Combine(logs, "sagora-20240305.log");
        // readable while the sink still has it open: flushed per line
        var lines = ReadShared(day1);
        // Two lines, because the second sink appended to the file the first one had already
        // closed.
        Assert.Equal(2, lines.Length);
        // Level names are padded to five characters before the separating space: INFO and WARN
        // show two spaces, ERROR one.
        Assert.EndsWith("INFO  from an earlier run", lines[0]);
        Assert.EndsWith("WARN  before midnight", lines[1]);
        Assert.StartsWith("2024-03-05 23:59:58.000", lines[1]);

        clock.Now = new DateTime(2024, 3, 6, 0, 0, 1);
        sink.Write(LogLevel.Error, "after midnight");
        Assert.Equal(sink.CurrentFile, Path.Combine(logs, "sagora-20240306.log"));
        Assert.EndsWith("ERROR after midnight", Assert.Single(ReadShared(sink.CurrentFile!)));
        Assert.Equal(2, ReadShared(day1).Length);
    }

    [Fact]
    public void Lines_from_many_threads_each_arrive_whole()
    {
        using var sink = new FileLogSink(_folder.Path);
        Parallel.For(0, 8, t =>
        {
            for (int i = 0; i < 200; i++)
            {
                sink.Write(LogLevel.Info, $"thread {t} line {i}");
            }
        });

        var lines = ReadShared(sink.CurrentFile!);
        // 8 threads × 200 lines = 1600; a torn or merged line would change the count or miss the
        // pattern below.
        Assert.Equal(1600, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"INFO  thread \d line \d+$", line));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_one_console_line_and_nothing_else()
    {
        // A regular file stands where the parent folder should be, so creating "logs" beneath it
        // fails whatever the user's permissions.
        File.WriteAllText(_folder.File("blocker"), "");
        var complaints = new StringWriter();
        var sink = new FileLogSink(Path.Combine(_folder.File("blocker"), "logs"), complaints: complaints);

        sink.Write(LogLevel.Info, "one");
        sink.Write(LogLevel.Error, "two");

        Assert.Null(sink.CurrentFile);
        Assert.Single(complaints.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Cannot write the log file", complaints.ToString());
    }

    [Fact]
    public void The_console_sink_sends_warnings_and_errors_to_standard_error()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var sink = new ConsoleLogSink(new SettableClock(new DateTime(2024, 1, 1, 8, 9, 10)), output, error);

        sink.Write(LogLevel.Info, "hello");
        sink.Write(LogLevel.Warning, "careful");
        sink.Write(LogLevel.Error, "broken");

        Assert.Equal("08:09:10.000 INFO  hello" + Environment.NewLine, output.ToString());
        Assert.Equal($"08:09:10.000 WARN  careful{Environment.NewLine}08:09:10.000 ERROR broken{Environment.NewLine}", error.ToString());
    }

    private static string[] ReadShared(string path)
    {
        // The sink still holds the file open for writing, so this reader must share write access
        // or Windows refuses the open.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private sealed class SettableClock(DateTime now) : IClock
    {
        public DateTime Now { get; set; } = now;

        public DateTime UtcNow => Now.ToUniversalTime();
    }
}
