/*
 * Collects log lines in arrival order, with each access to the list under one lock, so writers and
 * readers may run on different threads.
 */
namespace Sagora.Engine.Platform;

/// <summary>Keeps every line in memory, for tests and for the in-game log view.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lines)
            {
                // Returns a copy, so callers can enumerate it while other threads write; Contains
                // and Count search such a snapshot.
                return [.. _lines];
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lines)
        {
            _lines.Add((level, message));
        }
    }

    public bool Contains(string message) => Lines.Any(l => l.Message == message);

    public int Count(string message) => Lines.Count(l => l.Message == message);

    public void Clear()
    {
        lock (_lines)
        {
            _lines.Clear();
        }
    }
}
