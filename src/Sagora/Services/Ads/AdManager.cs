using Sagora.Core;
using Sagora.Engine.Platform;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services.Ads;

/// <summary>
/// The game's front for rewarded videos. A caller records what the video is for in <see cref="rewardType"/>, asks
/// whether one is ready and starts it; the ad service's callbacks (on its own threads) only set the three flags, and
/// the application object's per-frame pump <see cref="AD"/> turns them into <see cref="ShareEvent.RewardFinish"/>,
/// <see cref="ShareEvent.RewardLoadSuccess"/> and <see cref="ShareEvent.RewardShow"/> on the main thread. When no
/// video is ready most callers fall back to a rewarded interstitial. Lives for the whole run.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class AdManager : MonoSingleton<AdManager>
{
    /// <summary>What the video last asked for pays for; every listener of the reward checks it.</summary>
    public static RewardType rewardType;

    /// <summary>Set by the service's callback when a video was watched to the end (or an interstitial earned its reward).</summary>
    public static volatile bool rewardFinish;

    /// <summary>Set by the service's callback when a video has loaded.</summary>
    public static volatile bool rewardLoaded;

    /// <summary>Set by the service's callback when a video started.</summary>
    public static volatile bool rewardShow;

    /// <summary>The bridge to the ad service; null until <see cref="Init"/>.</summary>
    public ConfigUtilityClient? configclient;

    /// <summary>The loaded rewarded interstitial; null when there is none. Stored from the service's thread.</summary>
    public volatile DesktopRewardedInterstitialAd? rewardedInterstitialAd;

    private DesktopAdProvider? _service;
    private bool _subscribed;

    /// <summary>The desktop ad service behind the bridge, once started.</summary>
    public DesktopAdProvider? Service => _service;

    /// <summary>Starts the ad service, once, at start-up; later calls do nothing.</summary>
    public void Init()
    {
        if (configclient != null)
        {
            return;
        }

        _service = DesktopAdProvider.CreateForGame();
        configclient = new ConfigUtilityClient(_service);
        configclient.initialize(this, OnServiceReady);
    }

    protected override void Awake()
    {
        // the node the ad service draws its breaks under, like the window an ad opens on a phone: the whole canvas
        Node.Stretch();
    }

    /// <summary>True when a rewarded video is ready to show; asks the service and waits for its answer.</summary>
    public bool IsRewardCache() => configclient?.IsRewardLoaded() ?? false;

    /// <summary>Asks whether a video is ready without blocking; <paramref name="callback"/> gets the answer on the main thread.</summary>
    public void IsRewardCacheCo(Action<bool> callback)
    {
        if (configclient == null)
        {
            callback(false);
            return;
        }

        StartCoroutine(configclient.IsRewardLoadedCo(callback));
    }

    /// <summary>Starts the ready rewarded video; the reward, if earned, comes later as <see cref="ShareEvent.RewardFinish"/>.</summary>
    public void ShowReward()
    {
        if (configclient != null)
        {
            StartCoroutine(configclient.ShowRewardAdCo(null));
        }
    }

    /// <summary>True when a rewarded interstitial is loaded.</summary>
    public bool IsRewardInterCached() => rewardedInterstitialAd != null;

    /// <summary>Shows the loaded rewarded interstitial; its reward comes as <see cref="ShareEvent.RewardFinish"/> for the current <see cref="rewardType"/>.</summary>
    public void ShowRewardedInterstitialAd()
    {
        var ad = rewardedInterstitialAd;
        if (ad == null)
        {
            PlatformServices.Log.Info("No reward interstitial ad cached");
            return;
        }

        rewardedInterstitialAd = null;
        ad.Show(static () => rewardFinish = true);
    }

    /// <summary>Asks the service to load a rewarded video.</summary>
    public void LoadRewardVideo()
    {
        configclient?.LoadRewardVideo();
    }

    /// <summary>
    /// The per-frame pump, run by the application object after the delayed calls: each flag set since the last
    /// frame becomes one event, in the order reward, load, show, however often its callback came.
    /// </summary>
    public void AD()
    {
        if (rewardFinish)
        {
            rewardFinish = false;
            ShareEvent.RewardFinish();
        }

        if (rewardLoaded)
        {
            rewardLoaded = false;
            ShareEvent.RewardLoadSuccess();
        }

        if (rewardShow)
        {
            rewardShow = false;
            ShareEvent.RewardShow();
        }
    }

    /// <summary>The back key while an ad plays belongs to the ad, as its own window takes it on a phone; true when one took it.</summary>
    public bool OnBackKey() => _service?.OnBackPressed() ?? false;

    [StaticReset]
    internal static void ResetFlags()
    {
        rewardType = RewardType.Prop1;
        rewardFinish = false;
        rewardLoaded = false;
        rewardShow = false;
    }

    protected override void OnDestroy()
    {
        _service?.Dispose();
    }

    protected override void OnApplicationQuit()
    {
        _service?.Dispose();
        base.OnApplicationQuit();
    }

    // the service's callbacks, on its threads: they only set a flag
    private static void Reward_OnFinish(DesktopAd ad) => rewardFinish = true;

    private static void Reward_OnSuccess(DesktopAd ad) => rewardLoaded = true;

    private static void Reward_OnShow(DesktopAd ad) => rewardShow = true;

    private static void OnRewardShow()
    {
        GameData.CompleteAdDisplayCount += 1;
        AnalyticsManager.RewardedVideoShown();
    }

    private void OnServiceReady()
    {
        var bridge = configclient!;

        // listening before the first load, so a load that comes back at once is not missed
        if (!_subscribed)
        {
            _subscribed = true;
            bridge.rewardListener.OnFinishWithReward += Reward_OnFinish;
            bridge.rewardListener.OnSuccess += Reward_OnSuccess;
            bridge.rewardListener.OnShow += Reward_OnShow;
            ShareEvent.OnRewardShow += OnRewardShow;
        }

        LoadRewardVideo();
        LoadRewardInterstitialAd();
    }

    private void LoadRewardInterstitialAd()
    {
        _service?.LoadRewardedInterstitial(ConfigUtilityClient.rewardedInterstitialUnitId, (ad, error) =>
        {
            if (ad == null)
            {
                PlatformServices.Log.Info($"Rewarded interstitial ad failed to load: {error}");
                return;
            }

            ad.OnAdFullScreenContentClosed += () =>
            {
                PlatformServices.Log.Info("Rewarded interstitial ad has dismissed presentation.");
                LoadRewardInterstitialAd();
            };
            rewardedInterstitialAd = ad;
        });
    }
}
#pragma warning restore IDE1006
