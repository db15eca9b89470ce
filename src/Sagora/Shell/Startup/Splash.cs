using System.Collections;
using System.Globalization;
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Timing;
using Sagora.History;
using Sagora.Live;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Services;
using Sagora.Services.Ads;
using Sagora.Services.Config;
using Sagora.Services.Device;
using Sagora.Services.Promotion;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Shell.Startup;

/// <summary>
/// The start-up screen's component. Before its first frame it fixes the culture and frame rate and records the first
/// install; on its first frame it starts the services, puts the last known configuration in force and starts loading
/// the next screen in the background (the classic game on the very first launch, the home screen afterwards); at the
/// end of that frame it downloads a fresh configuration; once that is over it shows the loaded screen.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class Splash : Component
{
    /// <summary>The application's version string; it reads as a decimal number for "InstallVersion".</summary>
    public const string Version = "3.3";

    public const string FirstInstallKey = "FirstInstall";
    public const string InstallVersionKey = "InstallVersion";
    public const string FirstEnterGameKey = "FirstEnterGame";
    public const string AutoSignInKey = GameServicesManager.AutoSignInKey;

    /// <summary>The home screen's name (the start-up screen leads there on every launch but the first).</summary>
    public const string HomeScreenName = "Home";

    /// <summary>The start-up screen's full-screen background; its size becomes the shared reference screen size.</summary>
    public Node? bg;

    /// <summary>The configuration step has finished.</summary>
    public bool isConfigUpdateCompleted;

    /// <summary>The start-up screen may leave.</summary>
    public bool isRequestSceneJump;

    /// <summary>This launch is the first one after installation.</summary>
    public bool isFirstInstall;

    /// <summary>The analytics platform's application object, once the platform reported that it started.</summary>
    public volatile AnalyticsApp? app;

    /// <summary>
    /// The deep link the game was started with ("sagora://…"), or null. The hub reads it into SG.LaunchLink, where
    /// the activity manager finds its query.
    /// </summary>
    public static string? LaunchLink { get; set; }

    /// <summary>The cache file's path ("config_online.json" in the data folder).</summary>
    public static string onlineFilePath => RemoteConfig.onlineFilePath;

    /// <summary>The configuration text without a download: the cache if it parses, else the built-in document.</summary>
    public static string GetJsonString() => RemoteConfig.GetJsonString();

    /// <summary>Parses <paramref name="json"/> (or, when empty, <see cref="GetJsonString"/>) into the configuration, then lets the screen leave.</summary>
    public void UpdateAppEditor(string? json)
    {
        RemoteConfig.UpdateAppEditor(json);
        isRequestSceneJump = true;
    }

    protected override void Awake()
    {
        // every number, date and upper-casing follows one culture, whatever the machine's own
        CultureInfo.DefaultThreadCurrentCulture = GameCulture.Culture;
        CultureInfo.DefaultThreadCurrentUICulture = GameCulture.Culture;
        CultureInfo.CurrentCulture = GameCulture.Culture;
        CultureInfo.CurrentUICulture = GameCulture.Culture;

        // a desktop has no loading priority or multi-touch to set; the frame rate is what the host paces to
        GameLoop.Current?.TargetFrameRate = 60;

        // the live events hang off the hub: it starts before anything of theirs is used, and the launch day and
        // link are known from here on
        SG.Initialize();
        SG.CheckLaunch();
        SG.ReadLaunchLink(LaunchLink);

        var store = PlatformServices.Store;
        if (store.HasKey(FirstInstallKey))
        {
            return;
        }

        store.SetInt(FirstInstallKey, 1);
        store.SetFloat(InstallVersionKey, float.Parse(Version, CultureInfo.InvariantCulture));
        isFirstInstall = true;
    }

    protected override void Start()
    {
        StartAnalytics();
        GameData.SplashTime += 1;
        RemoteConfig.UpdateAppEditor(null);

        // the game records its answers and favourites into the history archive from the first question on
        QuestionHistory.Current = ArchiveManager.Instance;

        // tested before the profile's initialisation writes the key, so a first launch goes straight into a game
        SceneManager.LoadSceneAsync(PlatformServices.Store.HasKey(FirstEnterGameKey) ? HomeScreenName : GameScreen.ScreenName);

        AdManager.Instance?.Init();
        PushManager.Launch();
        GameData.Instance.Init();
        StartCoroutine(ConfigStep());
        if (PlatformServices.Store.HasKey(AutoSignInKey))
        {
            GameServicesManager.Instance?.Login(null);
        }

        AnalyticsManager.NetworkConnect();
        ApplicationManager.Instance?.PingGoogle();
        StartCoroutine(LeaveStep());
    }

    [StaticReset]
    internal static void Reset() => LaunchLink = null;

    private void StartAnalytics()
    {
        Task<AnalyticsApp?> start;
        try
        {
            start = AnalyticsPlatform.Initialize();
        }
        catch (Exception e)
        {
            PlatformServices.Log.Error($"The analytics platform failed to start: {e.Message}");
            return;
        }

        // the result arrives on the platform's own thread and only sets the ready mark
        start.ContinueWith(
            t =>
            {
                if (t.IsCompletedSuccessfully && t.Result is { } started)
                {
                    app = started;
                    AnalyticsManager.IsReady = true;
                }
                else
                {
                    string why = t.Exception?.GetBaseException().Message ?? "no application object";
                    PlatformServices.Log.Error($"The analytics platform failed to start: {why}");
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private IEnumerator ConfigStep()
    {
        // the layout of the first frame is done by then
        yield return Wait.EndOfFrame;
        if (bg != null)
        {
            ShareClass.screenSize = bg.Size;
        }

        yield return RemoteConfig.RequestConfig(_ => isRequestSceneJump = true);
        isConfigUpdateCompleted = true;

        // the configuration in force now carries this launch's activity dates; the link is judged against them
        SG.Activity.CheckConfigure();
        SG.Activity.CheckDeepLink(isFirstInstall, LanguageService.Instance.CurrentLanguageType);
    }

    private IEnumerator LeaveStep()
    {
        while (!isConfigUpdateCompleted || !isRequestSceneJump)
        {
            yield return null;
        }

        // an activity opened by the launch link enters itself instead of the home screen
        if (SG.Activity.CheckAutoEnter(LanguageService.Instance.CurrentLanguageType))
        {
            yield break;
        }

        SceneManager.JumpAsync();
    }
}
#pragma warning restore IDE1006
