using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using Sagora.Services.Config;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services.Device;

/// <summary>The feedback mail's template: room for the player's words, then the details that help answer them.</summary>
public static class FeedbackMail
{
    /// <summary>The line above the details, asking the player to leave them in.</summary>
    public const string Separator = "--------以下信息有助于我们分析解决问题，请勿删除--------";

    /// <summary>The mail's title: the game's product name.</summary>
    public const string Title = "Sagora";

    /// <summary>Ten empty lines, the separator, then the system, the machine and the game's version, a line each.</summary>
    public static string Text()
    {
        string nl = Environment.NewLine;
        return string.Concat(Enumerable.Repeat(nl, 10))
            + Separator + nl
            + "OS:" + OperatingSystemName() + nl
            + "MODEL:" + Model() + nl
            + "Version:" + Version() + nl;
    }

    /// <summary>The game's version as the build states it, with the build number the remote configuration's rules name.</summary>
    public static string Version()
    {
        var assembly = typeof(FeedbackMail).Assembly;
        string? version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;

        // the build appends its source revision after a '+'; the player's version is what precedes it
        string name = string.IsNullOrEmpty(version) ? assembly.GetName().Version?.ToString() ?? "0" : version.Split('+')[0];
        return string.Format(CultureInfo.InvariantCulture, "{0} ({1})", name, ConfigClass.BuildVersion);
    }

    private static string OperatingSystemName() => DeviceOr(d => d.OperatingSystem, RuntimeInformation.OSDescription);

    // the desktop's "device model" is the machine's own description, with its architecture
    private static string Model() =>
        DeviceOr(d => d.DeviceModel, Environment.MachineName) + " (" + RuntimeInformation.OSArchitecture + ")";

    private static string DeviceOr(Func<Engine.Platform.IDeviceInfo, string> read, string fallback)
    {
        try
        {
            string value = read(PlatformServices.Device);
            return string.IsNullOrWhiteSpace(value) ? fallback : value;
        }
        catch (InvalidOperationException)
        {
            // no device service installed (a tool or a test): the runtime knows as much
            return fallback;
        }
    }
}
