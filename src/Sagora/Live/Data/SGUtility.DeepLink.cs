using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Sagora.Live.Data;

/// <summary>The parser of the application's own links.</summary>
public static partial class SGUtility
{
    /// <summary>The link scheme the platform opens the game for.</summary>
    public const string DeepLinkScheme = "sagora";

    /// <summary>Longer links are never the game's own: no parameter or value of ours comes near this.</summary>
    public const int MaxDeepLinkLength = 2048;

    /// <summary>
    /// Takes apart a link of exactly the form "sagora://sagora?name=value", name and value being one or more letters,
    /// digits or underscores; the comparison is case-sensitive. Anything else (another host, a second parameter, a
    /// fragment, a trailing slash, an escape) gives false and both outputs none.
    /// </summary>
    public static bool TryParseDeepLink(string? url, [NotNullWhen(true)] out string? param, [NotNullWhen(true)] out string? value)
    {
        param = null;
        value = null;
        if (string.IsNullOrEmpty(url) || url.Length > MaxDeepLinkLength)
        {
            return false;
        }

        var match = DeepLinkPattern().Match(url);
        if (!match.Success)
        {
            return false;
        }

        param = match.Groups["param"].Value;
        value = match.Groups["value"].Value;
        return true;
    }

    // \z, not $: "$" would also accept a link that ends in a line break
    [GeneratedRegex(@"\A" + DeepLinkScheme + @"://sagora\?(?<param>[\p{L}\p{Nd}_]+)=(?<value>[\p{L}\p{Nd}_]+)\z", RegexOptions.CultureInvariant)]
    private static partial Regex DeepLinkPattern();
}
