using Sagora.Engine.Platform;

namespace Sagora;

/// <summary>What the host that starts the game tells it. The platform services themselves are in <see cref="Engine.Platform.Services"/>.</summary>
public sealed class GameOptions
{
    /// <summary>The player's folders: the data folder keeps cached downloads such as "config_online.json".</summary>
    public required DataFolders Folders { get; init; }

    /// <summary>True when no window shows the game (a test run, a screenshot run).</summary>
    public bool Headless { get; init; }

    /// <summary>A deep link the game was started with ("sagora://…"), or null.</summary>
    public string? LaunchLink { get; init; }
}
