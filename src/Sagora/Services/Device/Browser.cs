using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Sagora.Engine.Platform;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services.Device;

/// <summary>
/// Opens a web page or a mail link with the desktop's own opener: xdg-open on Linux, open on macOS, the shell on
/// Windows. Only http, https and mailto addresses are opened, and the address is handed over as one argument of its
/// own, never through a command line a shell would parse. A machine without an opener logs one line and goes on.
/// </summary>
public static class Browser
{
    private static readonly string[] Schemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>Starts the opener's process; tests replace it so that nothing is really launched.</summary>
    public static Action<ProcessStartInfo> Launcher { get; set; } = StartProcess;

    /// <summary>Opens <paramref name="address"/>; false (logged) when it is refused or no opener could be started.</summary>
    public static bool Open(string address)
    {
        if (!IsOpenable(address))
        {
            PlatformServices.Log.Warning($"Not an http, https or mailto address; it is not opened: {address}");
            return false;
        }

        var start = StartInfoFor(address);
        try
        {
            Launcher(start);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            PlatformServices.Log.Warning($"No program opens web and mail links on this machine ({e.Message}); {start.FileName} was not started");
            return false;
        }
    }

    /// <summary>True for an absolute http, https or mailto address without spaces or control characters.</summary>
    public static bool IsOpenable(string? address)
    {
        if (string.IsNullOrEmpty(address) || !Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            return false;
        }

        // every link the game builds is escaped already: raw white space or control characters mean it was not
        foreach (char c in address)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
            {
                return false;
            }
        }

        return Array.IndexOf(Schemes, uri.Scheme) >= 0;
    }

    /// <summary>How <paramref name="address"/> is handed to this system's opener.</summary>
    public static ProcessStartInfo StartInfoFor(string address)
    {
        if (OperatingSystem.IsWindows())
        {
            // the shell's own association look-up; no command interpreter is involved
            return new ProcessStartInfo(address) { UseShellExecute = true };
        }

        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address);
        return start;
    }

    /// <summary>What <see cref="Launcher"/> goes back to on every reset; a test run sets one that starts nothing.</summary>
    public static Action<ProcessStartInfo> DefaultLauncher { get; set; } = StartProcess;

    [StaticReset]
    internal static void Reset() => Launcher = DefaultLauncher;

    private static void StartProcess(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
    }
}
