using System.Diagnostics;
using Sagora.Engine.Platform;

namespace Sagora.Desktop;

/// <summary>Logs, once, how long the start took up to the first frame and how much memory the game then holds.</summary>
internal sealed class StartupReport
{
    private readonly ILog _log;
    private readonly DateTime _processStart;
    private bool _done;

    public StartupReport(ILog log)
    {
        _log = log;
        using var self = Process.GetCurrentProcess();
        _processStart = self.StartTime;
    }

    /// <summary>Milliseconds since the process started.</summary>
    public double ElapsedMilliseconds => (DateTime.Now - _processStart).TotalMilliseconds;

    /// <summary>Call after each frame reached the screen; only the first one is reported.</summary>
    public void FramePresented(string what)
    {
        if (_done)
        {
            return;
        }

        _done = true;
        _log.Info($"First frame {what} after {ElapsedMilliseconds:0} ms");
        using var self = Process.GetCurrentProcess();
        _log.Info($"Resident memory after start: {self.WorkingSet64 / (1024.0 * 1024.0):0.0} MB (managed heap {GC.GetTotalMemory(false) / (1024.0 * 1024.0):0.0} MB)");
    }
}
