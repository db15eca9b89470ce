namespace Sagora.Services.Ads;

/// <summary>A break the provider asks the presenter to play on the main thread.</summary>
/// <param name="Kind">Video or interstitial.</param>
/// <param name="Ad">The ad being played.</param>
/// <param name="Interstitial">The interstitial being played, for that kind.</param>
/// <param name="OnEarned">The interstitial's earned-reward callback.</param>
internal sealed record BreakRequest(BreakKind Kind, DesktopAd Ad, DesktopRewardedInterstitialAd? Interstitial, Action? OnEarned);
