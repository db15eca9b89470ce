/*
 * Checks where the data, state and log folders end up, and that they can be created. The case
 * table feeds Resolve a command-line folder and a made-up environment with a fixed home, so the
 * results do not depend on the machine.
 */
using Sagora.Engine.Platform;

namespace Sagora.Engine.Tests.Platform;

public sealed class DataFoldersTests
{
    public static TheoryData<string?, string, string, string> Cases => new()
    {
        // --data-dir, environment (name=value;...), expected data folder, expected state folder
        { null, "", "/home/ann/.local/share/Sagora", "/home/ann/.local/state/Sagora" },
        { null, "XDG_DATA_HOME=/data;XDG_STATE_HOME=/state", "/data/Sagora", "/state/Sagora" },
        { null, "XDG_DATA_HOME=relative/path", "/home/ann/.local/share/Sagora", "/home/ann/.local/state/Sagora" },
        { "/games/sagora", "XDG_DATA_HOME=/data", "/games/sagora", "/games/sagora/state" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Folders_follow_the_command_line_then_the_XDG_variables(string? dataDir, string environment, string data, string state)
    {
        // Turns "A=x;B=y" into a lookup; an empty string gives an empty one, so every variable
        // then reads as null.
        var values = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        var folders = DataFolders.Resolve(dataDir, name => values.GetValueOrDefault(name), home: "/home/ann");

        Assert.Equal(data, folders.Data);
        Assert.Equal(state, folders.State);
        Assert.Equal(Path.Combine(state, "logs"), folders.Logs);
    }

    [Fact]
    public void Missing_folders_are_made()
    {
        using var temp = new TempFolder();
        // Neither "a" nor "b" exists yet, so creation has to make parent folders too.
        var folders = DataFolders.Resolve(Path.Combine(temp.Path, "a", "b"));

        Assert.True(folders.Create(new Log()));
        Assert.True(Directory.Exists(folders.Data));
        Assert.True(Directory.Exists(folders.Logs));
    }
}
