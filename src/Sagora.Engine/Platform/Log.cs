namespace Sagora.Engine.Platform;

/// <summary>Writes each line to every attached sink. With no sink attached, lines go nowhere.</summary>
public sealed class Log : ILog
{
    private readonly List<ILogSink> _sinks = [];

    public void AddSink(ILogSink sink)
    {
        lock (_sinks)
        {
            _sinks.Add(sink);
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_sinks)
        {
            _sinks.Remove(sink);
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        // sinks may be written from a loader thread; the list itself is small and rarely changes
        lock (_sinks)
        {
            for (int i = 0; i < _sinks.Count; i++)
            {
                _sinks[i].Write(level, message);
            }
        }
    }
}
