using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services.Ads;

/// <summary>
/// The desktop's own ad service, behaving like the phone's mediation service: it initialises, creates its ad
/// objects, loads one rewarded video at a time after a delay (and keeps one loaded: after each show it loads the
/// next), serves rewarded interstitials, and plays each as a sponsored break on top of the game. Its work runs on
/// its own interface thread and on timer threads, and every callback arrives there — never on the game's main
/// thread. The break itself is drawn by a presenter on the main thread, which hands back only what happened.
/// </summary>
public sealed class DesktopAdProvider : IDisposable
{
    /// <summary>How long a failed load waits at least before the next try; it doubles with each failure, up to <see cref="MaxRetrySeconds"/>.</summary>
    public const float MinRetrySeconds = 1f;

    public const float MaxRetrySeconds = 60f;

    private const float MediationStartSeconds = 0.1f;

    private static readonly List<DesktopAdProvider> Live = [];

    private readonly object _gate = new();
    private readonly BlockingCollection<Action> _uiQueue = [];
    private readonly ConcurrentQueue<BreakRequest> _breaks = new();
    private readonly HashSet<Timer> _timers = [];
    private readonly List<string> _testDevices = [];
    private readonly IRandomSource _random;
    private readonly Thread _uiThread;

    private readonly bool _rewardedReady;
    private readonly float _loadDelay;
    private readonly float _fillRate;
    private readonly bool _interstitialReady;

    private IRewardedAdListener? _listener;
    private Action? _configListener;
    private Action? _mediationListener;
    private DesktopAd _rewardedAd = new("max", string.Empty);
    private SponsoredBreakPresenter? _presenter;
    private bool _rewardLoaded;
    private bool _rewardLoading;
    private bool _presenting;
    private int _failures;
    private bool _disposed;

    /// <param name="settings">Where the provider's behaviour comes from: readiness, load delay, fill rate, break length.</param>
    /// <param name="random">The fill draws; used on the provider's threads only.</param>
    public DesktopAdProvider(GameSettings settings, IRandomSource random)
    {
        _random = random;
        _rewardedReady = settings.AdsRewardedReady;
        _interstitialReady = settings.AdsRewardedInterstitialReady;
        _loadDelay = Sane(settings.AdsLoadDelaySeconds, 0f, 600f, 2f, "AdsLoadDelaySeconds");
        _fillRate = Sane(settings.AdsFillRate, 0f, 1f, 1f, "AdsFillRate");
        BreakSeconds = Sane(settings.AdsBreakSeconds, 1f, 120f, 5f, "AdsBreakSeconds");
        _uiThread = new Thread(RunUiThread) { IsBackground = true, Name = "Ads interface" };
        _uiThread.Start();
        lock (Live)
        {
            Live.Add(this);
        }
    }

    /// <summary>Seconds a break runs before it pays.</summary>
    public float BreakSeconds { get; }

    /// <summary>True while a break is on screen (main thread).</summary>
    public bool IsPresenting => _presenter?.IsShowing ?? false;

    /// <summary>The test devices the game registered.</summary>
    public IReadOnlyList<string> TestDevices
    {
        get
        {
            lock (_gate)
            {
                return [.. _testDevices];
            }
        }
    }

    /// <summary>
    /// A provider for the running game: the current settings, and fill draws from a generator seeded by
    /// <see cref="PlatformServices.Random"/> on the calling (main) thread, since the shared one is not safe to use
    /// from the provider's threads.
    /// </summary>
    public static DesktopAdProvider CreateForGame() =>
        new(GameSettings.Current, new SeededRandom(PlatformServices.Random.Range(0, int.MaxValue)));

    /// <summary>Runs <paramref name="action"/> on the provider's interface thread, after what was posted before.</summary>
    public void RunOnUiThread(Action action)
    {
        try
        {
            _uiQueue.Add(action);
        }
        catch (InvalidOperationException)
        {
            // shut down: nothing runs any more
        }
    }

    /// <summary>
    /// Starts the service on the main thread: reads the mediation configuration and puts the break presenter under
    /// <paramref name="activity"/>, the node the game's ad front lives on.
    /// </summary>
    public void Initialize(Node activity, string domain, string localConfig)
    {
        _rewardedAd = ReadRewardedSource(localConfig);
        if (_presenter == null)
        {
            var node = activity.AddChild(new Node("AdPresenter"));
            node.Stretch();
            _presenter = node.AddComponent(new SponsoredBreakPresenter(this));
        }

        PlatformServices.Log.Info($"Desktop ads: domain '{domain}', rewarded videos from {_rewardedAd.Source}");
    }

    public void AddTestDevice(string id)
    {
        lock (_gate)
        {
            _testDevices.Add(id);
        }
    }

    /// <summary>The listener told when the service's own remote settings arrive (on the desktop they never do).</summary>
    public void SetOnConfigCenterUpdateListener(Action onUpdated)
    {
        lock (_gate)
        {
            _configListener = onUpdated;
        }
    }

    /// <summary>Whether the service waits for a remote settings update: never on the desktop.</summary>
    public bool CheckConfigUD() => false;

    /// <summary>The listener told, on a service thread, once mediation is ready.</summary>
    public void SetMediationInitListener(Action onInitialized)
    {
        lock (_gate)
        {
            _mediationListener = onInitialized;
        }
    }

    /// <summary>Creates the ad objects; mediation reports ready a moment later, on a timer thread.</summary>
    public void OnCreate()
    {
        After(MediationStartSeconds, () =>
        {
            Action? listener;
            lock (_gate)
            {
                listener = _mediationListener;
            }

            listener?.Invoke();
        });
    }

    public void OnStart()
    {
    }

    public void OnResume()
    {
    }

    /// <summary>Loads a rewarded video unless one is loaded, loading or playing; <paramref name="listener"/> hears about every video from now on.</summary>
    public void LoadRewardAd(IRewardedAdListener listener)
    {
        lock (_gate)
        {
            _listener = listener;
            if (_rewardLoaded || _rewardLoading || _presenting || _disposed)
            {
                return;
            }

            _rewardLoading = true;
        }

        After(_loadDelay, () => RunOnUiThread(FinishRewardLoad));
    }

    /// <summary>Whether a rewarded video is ready to play.</summary>
    public bool IsRewardAdLoaded()
    {
        lock (_gate)
        {
            return _rewardLoaded && !_presenting;
        }
    }

    /// <summary>Plays the ready rewarded video; false when none is ready or a break is already playing.</summary>
    public bool ShowReward()
    {
        lock (_gate)
        {
            if (!_rewardLoaded || _presenting || _disposed)
            {
                return false;
            }

            _rewardLoaded = false;
            _presenting = true;
        }

        _breaks.Enqueue(new BreakRequest(BreakKind.RewardedVideo, _rewardedAd, null, null));
        return true;
    }

    /// <summary>Loads a rewarded interstitial for <paramref name="unitId"/>; <paramref name="callback"/> gets it or an error text, on a service thread.</summary>
    public void LoadRewardedInterstitial(string unitId, Action<DesktopRewardedInterstitialAd?, string?> callback)
    {
        After(_loadDelay, () => RunOnUiThread(() =>
        {
            if (!_interstitialReady)
            {
                callback(null, "No fill: rewarded interstitials are switched off");
            }
            else if (!Filled())
            {
                callback(null, "No fill");
            }
            else
            {
                callback(new DesktopRewardedInterstitialAd(this, unitId), null);
            }
        }));
    }

    /// <summary>The back key while a break plays closes it (without its reward, unless it was watched); true when one was showing.</summary>
    public bool OnBackPressed() => _presenter != null && _presenter.CloseEarly();

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            foreach (var timer in _timers)
            {
                timer.Dispose();
            }

            _timers.Clear();
        }

        _uiQueue.CompleteAdding();
        if (Thread.CurrentThread != _uiThread)
        {
            _uiThread.Join(TimeSpan.FromSeconds(2));
        }

        lock (Live)
        {
            Live.Remove(this);
        }
    }

    internal void ShowInterstitial(DesktopRewardedInterstitialAd ad, Action onEarned)
    {
        lock (_gate)
        {
            if (_presenting || _disposed)
            {
                PlatformServices.Log.Warning("A sponsored break is already playing; the interstitial is not shown");
                return;
            }

            _presenting = true;
        }

        _breaks.Enqueue(new BreakRequest(BreakKind.RewardedInterstitial, new DesktopAd("google", ad.UnitId), ad, onEarned));
    }

    /// <summary>The next break waiting to be played, for the presenter (main thread).</summary>
    internal bool TryTakeBreak(out BreakRequest request) => _breaks.TryDequeue(out request!);

    /// <summary>The presenter put <paramref name="request"/> on screen.</summary>
    internal void BreakStarted(BreakRequest request)
    {
        if (request.Kind != BreakKind.RewardedVideo)
        {
            return;
        }

        RunOnUiThread(() => Listener()?.onShow(request.Ad, request.Ad.Source, request.Ad.UnitId));
    }

    /// <summary>The break ran to its end: the reward is earned.</summary>
    internal void BreakCompleted(BreakRequest request)
    {
        RunOnUiThread(() =>
        {
            if (request.Kind == BreakKind.RewardedVideo)
            {
                Listener()?.onFinishWithReward(request.Ad);
            }
            else
            {
                request.OnEarned?.Invoke();
            }
        });
    }

    /// <summary>The break was closed; a video is followed by the load of the next one.</summary>
    internal void BreakClosed(BreakRequest request)
    {
        RunOnUiThread(() =>
        {
            IRewardedAdListener? listener;
            lock (_gate)
            {
                _presenting = false;
                listener = _listener;
            }

            if (request.Kind == BreakKind.RewardedVideo)
            {
                listener?.onDismiss(request.Ad);
                if (listener != null)
                {
                    LoadRewardAd(listener);
                }
            }
            else
            {
                request.Interstitial?.RaiseClosed();
            }
        });
    }

    [StaticReset]
    internal static void ShutDownAll()
    {
        DesktopAdProvider[] live;
        lock (Live)
        {
            live = [.. Live];
        }

        foreach (var provider in live)
        {
            provider.Dispose();
        }
    }

    private static float Sane(float value, float min, float max, float fallback, string name)
    {
        if (float.IsNaN(value) || float.IsInfinity(value))
        {
            PlatformServices.Log.Warning($"Setting {name} is not a number; using {fallback.ToString(CultureInfo.InvariantCulture)}");
            return fallback;
        }

        if (value < min || value > max)
        {
            float clamped = Math.Clamp(value, min, max);
            PlatformServices.Log.Warning($"Setting {name} = {value.ToString(CultureInfo.InvariantCulture)} is outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}; using {clamped.ToString(CultureInfo.InvariantCulture)}");
            return clamped;
        }

        return value;
    }

    // the first rewarded source of the mediation order; the desktop serves every video from it
    private static DesktopAd ReadRewardedSource(string localConfig)
    {
        try
        {
            using var document = JsonDocument.Parse(localConfig);
            if (document.RootElement.TryGetProperty("ad", out var ad) && ad.TryGetProperty("_rewarded", out var rewarded)
                && rewarded.TryGetProperty("ad", out var order) && order.ValueKind == JsonValueKind.Array && order.GetArrayLength() > 0)
            {
                var first = order[0];
                string source = first.TryGetProperty("type", out var type) ? type.GetString() ?? "max" : "max";
                string id = first.TryGetProperty("id", out var unit) ? unit.GetString() ?? string.Empty : string.Empty;
                return new DesktopAd(source, id);
            }

            PlatformServices.Log.Warning("The mediation configuration names no rewarded source; using the default one");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            PlatformServices.Log.Warning($"The mediation configuration cannot be read ({e.Message}); using the default rewarded source");
        }

        return new DesktopAd("max", string.Empty);
    }

    private IRewardedAdListener? Listener()
    {
        lock (_gate)
        {
            return _listener;
        }
    }

    private bool Filled() => _fillRate >= 1f || _random.Value < _fillRate;

    private void FinishRewardLoad()
    {
        bool filled = _rewardedReady && Filled();
        IRewardedAdListener? listener;
        float retry = 0;
        lock (_gate)
        {
            _rewardLoading = false;
            listener = _listener;
            if (filled)
            {
                _rewardLoaded = true;
                _failures = 0;
            }
            else
            {
                _failures++;
                retry = MathF.Min(MaxRetrySeconds, MathF.Max(MinRetrySeconds, _loadDelay) * MathF.Pow(2, Math.Min(_failures - 1, 10)));
            }
        }

        if (filled)
        {
            listener?.onSuccess(_rewardedAd);
            return;
        }

        listener?.onFailure(_rewardedAd);
        After(retry, () => RunOnUiThread(() =>
        {
            if (Listener() is { } again)
            {
                LoadRewardAd(again);
            }
        }));
    }

    // a one-shot timer: the callback comes on a thread-pool thread
    private void After(float seconds, Action callback)
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            Timer? timer = null;
            timer = new Timer(
                _ =>
                {
                    lock (_gate)
                    {
                        if (_disposed || !_timers.Remove(timer!))
                        {
                            return;
                        }
                    }

                    timer!.Dispose();
                    callback();
                },
                null,
                Timeout.Infinite,
                Timeout.Infinite);
            _timers.Add(timer);
            timer.Change(TimeSpan.FromSeconds(seconds), Timeout.InfiniteTimeSpan);
        }
    }

    private void RunUiThread()
    {
        foreach (var action in _uiQueue.GetConsumingEnumerable())
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                PlatformServices.Log.Error($"Ad service error: {e.GetType().Name}: {e.Message}");
            }
        }
    }
}
