using Sagora.Engine.Platform;

namespace Sagora.Services;

/// <summary>
/// The game's settings: values that belong to the installation rather than the code (passwords, service
/// tokens). The desktop binds <see cref="Current"/> from the configuration section "Sagora".
/// </summary>
public sealed class GameSettings
{
    /// <summary>The settings in force.</summary>
    public static GameSettings Current { get; set; } = new();

    /// <summary>Password of every level archive: ten digits followed by two lower-case letters.</summary>
    public string LevelArchivePassword { get; set; } = "9075318037pw";

    /// <summary>
    /// The attribution token of each win-count milestone, keyed by the milestone number ("1", "2", "4", …).
    /// A milestone without a token is still recorded and logged, but nothing goes to the attribution service.
    /// </summary>
    public Dictionary<string, string> WinCountTokens { get; set; } = [];

    [StaticReset]
    internal static void Reset()
    {
        Current = new GameSettings();
    }
}
