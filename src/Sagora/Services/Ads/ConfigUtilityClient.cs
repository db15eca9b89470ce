using System.Collections;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Timing;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services.Ads;

/// <summary>
/// The bridge to the ad service. It starts the service, waits (at most a few seconds) until the service has created
/// its ad objects and mediation is ready, then hands the game's queries, loads and shows to the service's interface
/// thread. Until the ad objects exist every query answers false and loads and shows are ignored.
/// </summary>
#pragma warning disable IDE1006 // the bridge's own names
public sealed class ConfigUtilityClient : IConfigUtilityClient
{
    /// <summary>Seconds the bridge waits for a pending remote settings update before it creates the ad objects anyway.</summary>
    public const float ConfigUpdateWaitSeconds = 3f;

    /// <summary>Seconds past that wait after which the bridge stops waiting for the service altogether.</summary>
    public const float FinalWaitSeconds = 3f;

    /// <summary>How long a query waits for the service's thread before it answers false.</summary>
    public static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Supplies the mediation configuration for every bridge, instead of the built-in one; null for none.</summary>
    public static Func<string>? getLocalConfigFunc;

    /// <summary>The service's facade.</summary>
    public readonly DesktopAdProvider admanager;

    /// <summary>Set once the service has created its ad objects (also after a failure, which is logged).</summary>
    public volatile bool adCreatingFinished;

    /// <summary>Set once the service reported mediation ready.</summary>
    public volatile bool mediationInitialized;

    /// <summary>What runs once the service is ready or the wait has timed out.</summary>
    public Action? initializeCallback;

    public bool isInitialed;

    private readonly ManualResetEventSlim _answered = new(initialState: true);
    private int _adCreating;

    public ConfigUtilityClient(DesktopAdProvider facade)
    {
        admanager = facade;
    }

    /// <summary>The unit identifier for rewarded videos (a setting).</summary>
    public static string rewardedUnitId => GameSettings.Current.AdsRewardedUnitId;

    /// <summary>The unit identifier for rewarded interstitials (a setting).</summary>
    public static string rewardedInterstitialUnitId => GameSettings.Current.AdsRewardedInterstitialUnitId;

    /// <summary>True once the creation of the service's ad objects has begun.</summary>
    public bool adCreating => Volatile.Read(ref _adCreating) == 1;

    /// <summary>
    /// The built-in mediation configuration: rewarded videos by priority, first from the mediation unit, then from the
    /// general service's rewarded unit.
    /// </summary>
    public static string DefaultMediationConfig()
    {
        var settings = GameSettings.Current;
        var config = new JsonObject
        {
            ["ad"] = new JsonObject
            {
                ["_rewarded"] = new JsonObject
                {
                    ["type"] = "priority",
                    ["ad"] = new JsonArray(
                        new JsonObject { ["type"] = "max", ["id"] = settings.AdsMediationUnitId },
                        new JsonObject { ["type"] = "google", ["id"] = rewardedUnitId }),
                },
            },
        };
        return config.ToJsonString();
    }

    public override void initialize(Component gameobject, Action? initializeCallback)
    {
        monoBehaviourRef = new WeakReference<Component>(gameobject);
        this.initializeCallback = initializeCallback;
        isInitialed = true;

        var settings = GameSettings.Current;
        string config = localConfigCreator?.Invoke() ?? getLocalConfigFunc?.Invoke() ?? DefaultMediationConfig();
        admanager.Initialize(gameobject.Node, settings.AdsDomain, config);
        foreach (string device in settings.AdsTestDeviceIds)
        {
            admanager.AddTestDevice(device);
        }

        admanager.SetOnConfigCenterUpdateListener(CreateAdObjects);
        float wait = admanager.CheckConfigUD() ? ConfigUpdateWaitSeconds : 0f;
        if (Owner() is { } owner)
        {
            owner.StartCoroutine(WaitForService(wait));
        }
        else
        {
            CreateAdObjects();
            RunInitializeCallback();
        }
    }

    public override void LoadRewardVideo()
    {
        if (!adCreatingFinished)
        {
            return;
        }

        admanager.RunOnUiThread(() => admanager.LoadRewardAd(rewardListener));
    }

    public override bool IsRewardLoaded()
    {
        if (!adCreatingFinished)
        {
            return false;
        }

        bool answer = false;
        _answered.Reset();
        admanager.RunOnUiThread(() =>
        {
            answer = admanager.IsRewardAdLoaded();
            _answered.Set();
        });
        if (!_answered.Wait(AnswerTimeout))
        {
            PlatformServices.Log.Warning("The ad service did not answer whether a video is ready");
            return false;
        }

        return answer;
    }

    public override IEnumerator IsRewardLoadedCo(Action<bool>? callback) => Ask(admanager.IsRewardAdLoaded, callback);

    public override IEnumerator ShowRewardAdCo(Action<bool>? callback) => Ask(admanager.ShowReward, callback);

    /// <summary>Starts creating the service's ad objects, once; they are made on its interface thread.</summary>
    public void CreateAdObjects()
    {
        if (Interlocked.Exchange(ref _adCreating, 1) == 1)
        {
            return;
        }

        admanager.RunOnUiThread(() =>
        {
            try
            {
                admanager.SetMediationInitListener(() => mediationInitialized = true);
                admanager.OnCreate();
                admanager.OnStart();
                admanager.OnResume();
            }
            catch (Exception e)
            {
                PlatformServices.Log.Error($"The ad service could not create its ads: {e.Message}");
            }
            finally
            {
                adCreatingFinished = true;
            }
        });
    }

    [StaticReset]
    internal static void Reset()
    {
        getLocalConfigFunc = null;
    }

    private Component? Owner() =>
        monoBehaviourRef != null && monoBehaviourRef.TryGetTarget(out var owner) && !owner.IsDestroyed ? owner : null;

    private void RunInitializeCallback()
    {
        var callback = initializeCallback;
        initializeCallback = null;
        callback?.Invoke();
    }

    private IEnumerator WaitForService(float wait)
    {
        float elapsed = 0f;
        while (true)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            if (elapsed >= wait && !adCreating)
            {
                PlatformServices.Log.Info("timeout for wait config update");
                CreateAdObjects();
            }

            if (adCreatingFinished && mediationInitialized)
            {
                RunInitializeCallback();
                yield break;
            }

            if (elapsed >= wait + FinalWaitSeconds)
            {
                PlatformServices.Log.Info("final timeout for wait initialAdManager");
                adCreatingFinished = true;
                mediationInitialized = true;
                RunInitializeCallback();
                yield break;
            }
        }
    }

    // posts the question to the service's thread and, with a callback, waits frame by frame for the answer
    private IEnumerator Ask(Func<bool> question, Action<bool>? callback)
    {
        if (!adCreatingFinished)
        {
            callback?.Invoke(false);
            yield break;
        }

        var answer = new Answer();
        admanager.RunOnUiThread(() =>
        {
            answer.Value = question();
            answer.Done = true;
        });
        if (callback == null)
        {
            yield break;
        }

        // wall time: the service's thread runs on the wall clock, whatever the frames do
        long asked = Stopwatch.GetTimestamp();
        while (!answer.Done)
        {
            if (Stopwatch.GetElapsedTime(asked) > AnswerTimeout)
            {
                PlatformServices.Log.Warning("The ad service did not answer in time");
                callback(false);
                yield break;
            }

            yield return null;
        }

        callback(answer.Value);
    }

    private sealed class Answer
    {
        private volatile bool _done;

        public bool Value { get; set; }

        public bool Done
        {
            get => _done;
            set => _done = value;
        }
    }
}
#pragma warning restore IDE1006
