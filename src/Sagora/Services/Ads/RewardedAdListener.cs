/*
 * Forwards each rewarded-video callback to an event, synchronously on the calling thread, so a
 * subscriber needs no interface of its own; a callback without subscribers does nothing.
 */
namespace Sagora.Services.Ads;

/// <summary>Turns the provider's rewarded-video callbacks into events; they are raised on the provider's thread.</summary>
public sealed class RewardedAdListener : IRewardedAdListener
{
    public event Action<DesktopAd>? OnSuccess;

    public event Action<DesktopAd>? OnFailure;

    public event Action<DesktopAd>? OnShow;

    public event Action<DesktopAd>? OnFinishWithReward;

    public event Action<DesktopAd>? OnClick;

    public event Action<DesktopAd>? OnDismiss;

#pragma warning disable IDE1006 // the ad service's own callback names
    public void onSuccess(DesktopAd ad) => OnSuccess?.Invoke(ad);

    public void onFailure(DesktopAd ad) => OnFailure?.Invoke(ad);

    /// <summary>
    /// Drops the source and id, because the provider takes both from the ad itself and subscribers
    /// can still read them there.
    /// </summary>
    public void onShow(DesktopAd ad, string source, string id) => OnShow?.Invoke(ad);

    public void onFinishWithReward(DesktopAd ad) => OnFinishWithReward?.Invoke(ad);

    public void onClick(DesktopAd ad) => OnClick?.Invoke(ad);

    public void onDismiss(DesktopAd ad) => OnDismiss?.Invoke(ad);
#pragma warning restore IDE1006
}
