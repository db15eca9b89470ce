using Sagora.Services.Device;

namespace Sagora.Services.Promotion;

/// <summary>
/// The system services the strip needs. A desktop has no package manager: no promoted app counts as installed, and
/// a store page opens in the desktop's browser.
/// </summary>
public static class AndroidUtil
{
    /// <summary>Whether <paramref name="package"/> is installed; always false on the desktop.</summary>
    public static bool IsPackageInstalled(string package)
    {
        _ = package;
        return false;
    }

    /// <summary>Opens the store page of <paramref name="packName"/> (its name escaped; a name that is no package name opens nothing).</summary>
    public static void JumpToGoolge(string packName) => StoreLinks.Open(packName);
}
