using System.ComponentModel;
using System.Diagnostics;
using Sagora.Services.Device;

namespace Sagora.Tests.Services.Device;

/// <summary>Stands in for the desktop's opener: keeps what would have been started, or fails as a machine without one does.</summary>
internal sealed class RecordingLauncher
{
    public RecordingLauncher(bool missing = false)
    {
        Browser.Launcher = start =>
        {
            if (missing)
            {
                throw new Win32Exception(2, "No such file or directory");
            }

            Started.Add(start);
        };
    }

    public List<ProcessStartInfo> Started { get; } = [];

    /// <summary>The one address handed to the opener.</summary>
    public string Address
    {
        get
        {
            var start = Assert.Single(Started);
            if (OperatingSystem.IsWindows())
            {
                return start.FileName;
            }

            Assert.False(start.UseShellExecute);
            return Assert.Single(start.ArgumentList);
        }
    }
}
