namespace Sagora.Services.Ads;

/// <summary>Which kind of ad a sponsored break plays.</summary>
public enum BreakKind
{
    /// <summary>A rewarded video of the mediation service.</summary>
    RewardedVideo,

    /// <summary>A rewarded interstitial of the general advertising service.</summary>
    RewardedInterstitial,
}
