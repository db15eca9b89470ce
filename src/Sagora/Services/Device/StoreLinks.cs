using Sagora.Services.Config;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services.Device;

/// <summary>The store pages the game opens: its own, and that of the update the remote configuration names.</summary>
public static class StoreLinks
{
    /// <summary>
    /// The store page of <paramref name="packageName"/>: the store address with the name escaped, or empty (logged)
    /// when the name is not a store package name, so that nothing else (an address, a query) reaches the opener.
    /// </summary>
    public static string PageOf(string packageName)
    {
        if (!ConfigParser.IsPackageName(packageName))
        {
            PlatformServices.Log.Warning($"Store: \"{packageName}\" is not a package name; no store page is opened");
            return string.Empty;
        }

        return GameSettings.Current.StoreAddress + Uri.EscapeDataString(packageName);
    }

    /// <summary>Opens the store page of <paramref name="packageName"/>; false when there is none or it could not be opened.</summary>
    public static bool Open(string packageName)
    {
        string page = PageOf(packageName);
        return page.Length > 0 && Browser.Open(page);
    }
}
