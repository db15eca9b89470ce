using System.Globalization;
using System.Text;

namespace Sagora.Engine.Platform;

/// <summary>
/// Appends log lines to "sagora-&lt;yyyyMMdd&gt;.log" in a folder, one file per day, each line flushed as it
/// is written so a crash keeps everything before it. Safe to write from any thread.
/// </summary>
/// <remarks>A folder that cannot be written costs one line on standard error; after that the sink stays quiet.</remarks>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object _gate = new();
    private readonly string _folder;
    private readonly string _baseName;
    private readonly IClock _clock;
    private readonly TextWriter _complaints;
    private StreamWriter? _writer;
    private DateTime _day;
    private bool _broken;
    private bool _closed;

    /// <param name="folder">The logs folder; made when missing.</param>
    /// <param name="baseName">The start of the file names; a second copy of the game passes its own so the two never write one file.</param>
    public FileLogSink(string folder, string baseName = "sagora", IClock? clock = null, TextWriter? complaints = null)
    {
        _folder = folder;
        _baseName = baseName;
        _clock = clock ?? SystemClock.Instance;
        _complaints = complaints ?? Console.Error;
    }

    /// <summary>The file written to now, or null when none could be opened.</summary>
    public string? CurrentFile { get; private set; }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_broken || _closed)
            {
                return;
            }

            var now = _clock.Now;
            try
            {
                if (_writer == null || now.Date != _day)
                {
                    Open(now.Date);
                }

                _writer!.WriteLine($"{now:yyyy-MM-dd HH:mm:ss.fff} {ConsoleLogSink.Prefix(level)} {message}");
                _writer.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _broken = true;
                _writer?.Dispose();
                _writer = null;
                CurrentFile = null;
                _complaints.WriteLine($"{now:HH:mm:ss.fff} ERROR Cannot write the log file in {_folder} ({e.Message}); logging to the file stops");
            }
        }
    }

    /// <summary>Closes the file; lines written afterwards are dropped rather than opening it again.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _closed = true;
            _writer?.Dispose();
            _writer = null;
        }
    }

    private void Open(DateTime day)
    {
        _writer?.Dispose();
        _writer = null;
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, $"{_baseName}-{day.ToString("yyyyMMdd", CultureInfo.InvariantCulture)}.log");
        // FileShare.Read: a tail or an editor may look while the game writes
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        _writer = new StreamWriter(stream, new UTF8Encoding(false));
        _day = day;
        CurrentFile = path;
    }
}
