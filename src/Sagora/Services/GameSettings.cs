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
    /// The attribution token of each win-count milestone, keyed by the milestone number ("1", "2", "4", …), six
    /// letters and digits each. The installation's settings may replace any of them; a milestone without a token
    /// is still recorded and logged, but nothing goes to the attribution service.
    /// </summary>
    public Dictionary<string, string> WinCountTokens { get; set; } = new()
    {
        ["1"] = "0y3b2n",
        ["2"] = "151wgv",
        ["4"] = "f0w1vo",
        ["7"] = "nvp1qu",
        ["10"] = "kvc528",
        ["15"] = "8my73w",
        ["20"] = "o2slmf",
        ["25"] = "1t2odo",
        ["30"] = "jkb1e4",
        ["40"] = "0uo1m8",
        ["50"] = "05a3od",
        ["60"] = "rsxl0y",
        ["70"] = "4d9qfh",
        ["80"] = "3pnqul",
        ["90"] = "2he3qi",
        ["100"] = "ka9q06",
        ["120"] = "2mv9k7",
        ["150"] = "2vlwrn",
        ["200"] = "ceanch",
        ["250"] = "5tse4l",
        ["300"] = "s6c73w",
        ["350"] = "4mjneo",
        ["400"] = "kahohp",
        ["450"] = "zuqwka",
        ["500"] = "kmgw88",
        ["600"] = "uts935",
    };

    /// <summary>Whether the ad provider has rewarded videos to give (false: every load comes back empty).</summary>
    public bool AdsRewardedReady { get; set; } = true;

    /// <summary>Seconds a rewarded video or interstitial takes to load.</summary>
    public float AdsLoadDelaySeconds { get; set; } = 2f;

    /// <summary>The chance, 0..1, that a load brings an ad.</summary>
    public float AdsFillRate { get; set; } = 1f;

    /// <summary>Whether rewarded interstitials load, so that callers can fall back to one when no video is ready.</summary>
    public bool AdsRewardedInterstitialReady { get; set; }

    /// <summary>Seconds a sponsored break runs before it pays its reward.</summary>
    public float AdsBreakSeconds { get; set; } = 5f;

    /// <summary>The rewarded-video unit identifier of the general advertising service (second in the mediation order).</summary>
    public string AdsRewardedUnitId { get; set; } = string.Empty;

    /// <summary>The rewarded-interstitial unit identifier of the general advertising service.</summary>
    public string AdsRewardedInterstitialUnitId { get; set; } = string.Empty;

    /// <summary>The mediation unit identifier (16 hexadecimal digits; first in the mediation order).</summary>
    public string AdsMediationUnitId { get; set; } = string.Empty;

    /// <summary>The maker's domain name handed to the ad service at start.</summary>
    public string AdsDomain { get; set; } = string.Empty;

    /// <summary>Devices the ad service treats as test devices.</summary>
    public List<string> AdsTestDeviceIds { get; set; } = [];

    /// <summary>
    /// The configuration server's address ("http://host:port"); the document is fetched from its path
    /// "/config/sagora.json". Empty: nothing is requested and start-up does not wait for it.
    /// </summary>
    public string ConfigServerAddress { get; set; } = string.Empty;

    /// <summary>
    /// The cross-promotion server's folder ("http://host:port/push/"): its "PushConfig" document and one bundle per
    /// promoted app, named by the app's package name. Empty: the promotion strip stays idle and asks nothing.
    /// </summary>
    public string PushServerAddress { get; set; } = string.Empty;

    /// <summary>The store's web page of an application, to which its package name is added.</summary>
    public string StoreAddress { get; set; } = "https://play.google.com/store/apps/details?id=";

    /// <summary>This game's package name in the store.</summary>
    public string PackageName { get; set; } = "com.sagora.game";

    /// <summary>Where the feedback mail goes.</summary>
    public string SupportEmail { get; set; } = "support@sagora.game";

    /// <summary>The page the connectivity probe fetches: any small public page that answers quickly.</summary>
    public string ProbeAddress { get; set; } = "https://www.google.com/generate_204";

    /// <summary>The leaderboard the player's total winnings are reported to.</summary>
    public string LeaderboardId { get; set; } = "money_earned";

    /// <summary>The web page of the game's privacy policy, opened from the settings dialog.</summary>
    public string PrivacyPolicyAddress { get; set; } = "https://sagora.example/privacy";

    [StaticReset]
    internal static void Reset()
    {
        Current = new GameSettings();
    }
}
