namespace Sagora.Services.Ads;

/// <summary>
/// What the ad provider calls back about rewarded videos. The calls arrive on the provider's own threads, never on
/// the game's main thread: an implementation only records what happened.
/// </summary>
#pragma warning disable IDE1006 // the ad service's own callback names
public interface IRewardedAdListener
{
    /// <summary>A video has loaded.</summary>
    void onSuccess(DesktopAd ad);

    /// <summary>A load came back empty.</summary>
    void onFailure(DesktopAd ad);

    /// <summary>A video started playing.</summary>
    void onShow(DesktopAd ad, string source, string id);

    /// <summary>The video was watched to the end: the reward is earned.</summary>
    void onFinishWithReward(DesktopAd ad);

    void onClick(DesktopAd ad);

    /// <summary>The video was closed.</summary>
    void onDismiss(DesktopAd ad);
}
#pragma warning restore IDE1006
