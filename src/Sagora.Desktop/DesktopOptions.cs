using System.Globalization;
using Microsoft.Extensions.Configuration;
using Sagora.Engine.Platform;

namespace Sagora.Desktop;

/// <summary>
/// The settings of one run, from (later wins) the shipped appsettings.json, the player's settings.json in
/// the data folder, environment variables "SAGORA__Section__Key", and the command line.
/// </summary>
public sealed class DesktopOptions
{
    private const string Section = "Desktop";

    // command-line switches and the setting each one sets
    private static readonly Dictionary<string, string> Switches = new()
    {
        ["--data-dir"] = $"{Section}:DataDir",
        ["--headless"] = $"{Section}:Headless",
        ["--frames"] = $"{Section}:Frames",
        ["--screenshot"] = $"{Section}:Screenshot",
        ["--probe"] = $"{Section}:Probe",
        ["--link"] = $"{Section}:Link",
    };

    // switches that stand alone; the configuration reader would otherwise swallow the next argument as their value
    private static readonly HashSet<string> Flags = ["--headless", "--probe"];

    public string? DataDir { get; private init; }

    public bool Headless { get; private init; }

    /// <summary>Frames to run before quitting; null runs until the player quits (headless: <see cref="DefaultHeadlessFrames"/>).</summary>
    public int? Frames { get; private init; }

    public string? Screenshot { get; private init; }

    public bool Probe { get; private init; }

    public string? Link { get; private init; }

    /// <summary>Everything read, for the game's own sections ("Sagora").</summary>
    public required IConfiguration Configuration { get; init; }

    public const int DefaultHeadlessFrames = 60;

    /// <summary>Reads the settings. A bad value is logged and its default used; nothing here stops the game.</summary>
    public static DesktopOptions Load(string[] args, string appFolder, ILog log)
    {
        string[] arguments = Normalize(args, log);

        // the data folder decides where the player's settings file is, so read it first without that file
        var early = Build(arguments, appFolder, userSettings: null, log);
        string? dataDir = early[$"{Section}:DataDir"];
        string userSettings = Path.Combine(DataFolders.Resolve(dataDir).Data, "settings.json");
        var configuration = Build(arguments, appFolder, userSettings, log);

        return new DesktopOptions
        {
            Configuration = configuration,
            DataDir = Text(configuration, "DataDir"),
            Headless = Flag(configuration, "Headless", log),
            Frames = Count(configuration, "Frames", log),
            Screenshot = Text(configuration, "Screenshot"),
            Probe = Flag(configuration, "Probe", log),
            Link = Text(configuration, "Link"),
        };
    }

    private static IConfiguration Build(string[] arguments, string appFolder, string? userSettings, ILog log)
    {
        var builder = new ConfigurationBuilder();
        AddJson(builder, Path.Combine(appFolder, "appsettings.json"), log);
        if (userSettings != null)
        {
            AddJson(builder, userSettings, log);
        }

        builder.AddEnvironmentVariables("SAGORA__");
        builder.AddCommandLine(arguments, Switches);
        return builder.Build();
    }

    /// <summary>A settings file that is broken is reported and skipped rather than stopping the start.</summary>
    private static void AddJson(ConfigurationBuilder builder, string path, ILog log)
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            // parse it alone first: a broken file would otherwise fail the whole configuration
            new ConfigurationBuilder().AddJsonFile(path, optional: true, reloadOnChange: false).Build();
            builder.AddJsonFile(path, optional: true, reloadOnChange: false);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.Error($"The settings file {path} cannot be read ({e.GetBaseException().Message}); its settings are ignored");
        }
    }

    /// <summary>Gives the stand-alone flags a value and drops arguments that are not ours, with a warning.</summary>
    private static string[] Normalize(string[] args, ILog log)
    {
        var result = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            string name = arg.Split('=', 2)[0];
            if (Flags.Contains(arg))
            {
                result.Add(arg + "=true");
            }
            else if (Switches.ContainsKey(name) && arg.Contains('='))
            {
                result.Add(arg);
            }
            else if (Switches.ContainsKey(name) && i + 1 < args.Length)
            {
                result.Add(arg);
                result.Add(args[++i]);
            }
            else if (arg.StartsWith("--", StringComparison.Ordinal) && arg.Contains(':'))
            {
                // a setting of a section, "--Sagora:LevelArchivePassword=…" or with its value next
                result.Add(arg);
                if (!arg.Contains('=') && i + 1 < args.Length)
                {
                    result.Add(args[++i]);
                }
            }
            else if (arg.StartsWith("sagora://", StringComparison.OrdinalIgnoreCase))
            {
                // how a desktop opens a link with its handler: the link alone
                result.Add("--link=" + arg);
            }
            else
            {
                log.Warning($"Unknown or incomplete argument \"{arg}\" is ignored");
            }
        }

        return [.. result];
    }

    private static string? Text(IConfiguration configuration, string key) =>
        configuration[$"{Section}:{key}"] is { Length: > 0 } value ? value : null;

    private static bool Flag(IConfiguration configuration, string key, ILog log)
    {
        string? value = Text(configuration, key);
        if (value == null)
        {
            return false;
        }

        if (bool.TryParse(value, out bool flag))
        {
            return flag;
        }

        log.Warning($"The setting {Section}:{key} = \"{value}\" is not true or false; using false");
        return false;
    }

    private static int? Count(IConfiguration configuration, string key, ILog log)
    {
        string? value = Text(configuration, key);
        if (value == null)
        {
            return null;
        }

        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count > 0)
        {
            return count;
        }

        log.Warning($"The setting {Section}:{key} = \"{value}\" is not a positive whole number; ignored");
        return null;
    }
}
