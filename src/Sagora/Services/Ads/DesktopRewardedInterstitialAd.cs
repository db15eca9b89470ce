namespace Sagora.Services.Ads;

/// <summary>A loaded rewarded interstitial of the desktop ad provider; it can be shown once.</summary>
public sealed class DesktopRewardedInterstitialAd
{
    private readonly DesktopAdProvider _provider;

    internal DesktopRewardedInterstitialAd(DesktopAdProvider provider, string unitId)
    {
        _provider = provider;
        UnitId = unitId;
    }

    /// <summary>The unit it was loaded for.</summary>
    public string UnitId { get; }

    /// <summary>Raised, on the provider's thread, once the shown interstitial was closed.</summary>
    public event Action? OnAdFullScreenContentClosed;

    /// <summary>Plays it; <paramref name="userEarnedReward"/> runs on the provider's thread if it is watched to the end.</summary>
    public void Show(Action userEarnedReward) => _provider.ShowInterstitial(this, userEarnedReward);

    internal void RaiseClosed() => OnAdFullScreenContentClosed?.Invoke();
}
