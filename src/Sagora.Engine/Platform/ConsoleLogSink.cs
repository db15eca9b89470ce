/*
 * Stamps each message with the clock's time and a level tag, then flushes it to the writer its
 * level selects.
 */
namespace Sagora.Engine.Platform;

/// <summary>Log lines on the terminal: information on standard output, warnings and errors on standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly IClock _clock;
    private readonly TextWriter _out;
    private readonly TextWriter _error;

    public ConsoleLogSink(IClock? clock = null, TextWriter? output = null, TextWriter? error = null)
    {
        _clock = clock ?? SystemClock.Instance;
        // Read once here, so a later Console.SetOut does not redirect this sink.
        _out = output ?? Console.Out;
        _error = error ?? Console.Error;
    }

    public void Write(LogLevel level, string message)
    {
        var writer = level == LogLevel.Info ? _out : _error;
        string line = $"{_clock.Now:HH:mm:ss.fff} {Prefix(level)} {message}";
        // Locking the chosen writer keeps concurrent lines from mixing.
        lock (writer)
        {
            writer.WriteLine(line);
            writer.Flush();
        }
    }

    /// <summary>
    /// Tags are five characters wide so messages line up, in FileLogSink's files too.
    /// </summary>
    internal static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "INFO ",
    };
}
