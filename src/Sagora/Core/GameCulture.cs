using System.Globalization;

namespace Sagora.Core;

/// <summary>The culture of every number, date and upper-casing in the game, whatever the machine's own.</summary>
public static class GameCulture
{
    /// <summary>"en-US".</summary>
    public static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");
}
