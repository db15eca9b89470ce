namespace Sagora.Engine.Platform;

/// <summary>
/// Where the game keeps the player's files: the data folder (profile, cached downloads) and the state folder
/// (logs, analytics). They follow the XDG base directories unless one folder is given for everything.
/// </summary>
public sealed class DataFolders
{
    private const string AppFolder = "Sagora";

    public DataFolders(string data, string state)
    {
        Data = data;
        State = state;
    }

    /// <summary>The player's data: the profile store and cached files.</summary>
    public string Data { get; }

    /// <summary>Files the game may lose without harm: logs and analytics.</summary>
    public string State { get; }

    public string Logs => Path.Combine(State, "logs");

    /// <summary>The profile store's file.</summary>
    public string ProfilePath => Path.Combine(Data, "profile.db");

    /// <summary>
    /// The folders for this user: <paramref name="dataDir"/> (the command line's --data-dir) holds everything
    /// when given, the state under its "state" folder; otherwise $XDG_DATA_HOME/Sagora and $XDG_STATE_HOME/Sagora
    /// with their standard defaults under the home folder.
    /// </summary>
    public static DataFolders Resolve(string? dataDir, Func<string, string?>? environment = null, string? home = null)
    {
        if (!string.IsNullOrWhiteSpace(dataDir))
        {
            string root = Path.GetFullPath(dataDir);
            return new DataFolders(root, Path.Combine(root, "state"));
        }

        environment ??= Environment.GetEnvironmentVariable;
        home ??= environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return new DataFolders(
            Path.Combine(BaseFolder(environment("XDG_DATA_HOME"), home, ".local/share"), AppFolder),
            Path.Combine(BaseFolder(environment("XDG_STATE_HOME"), home, ".local/state"), AppFolder));
    }

    /// <summary>Creates the folders that are missing. A folder that cannot be made is logged as an error; the game goes on.</summary>
    public bool Create(ILog log)
    {
        bool ok = true;
        foreach (string folder in new[] { Data, State, Logs })
        {
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"Cannot create the folder {folder} ({e.Message})");
                ok = false;
            }
        }

        return ok;
    }

    // the XDG rules: a relative path in the variable is invalid and is ignored
    private static string BaseFolder(string? variable, string home, string fallback) =>
        !string.IsNullOrEmpty(variable) && Path.IsPathRooted(variable) ? variable : Path.Combine(home, fallback);
}
