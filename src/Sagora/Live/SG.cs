using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Live.Activities;
using Sagora.Live.Data;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Live;

/// <summary>
/// The live-ops hub: the managers of the live events, driven once per frame from a persistent object, and the
/// launch bookkeeping that tells the events when the calendar day of the launch changed.
/// </summary>
/// <remarks>
/// Start-up calls <see cref="Initialize"/>, then <see cref="CheckLaunch"/>, once per process, before any other live-event
/// code runs. The activity manager (and the achievement manager once it exists) is created first and initialised
/// before the configuration: it subscribes its per-frame step to <see cref="Updated"/> ahead of the save pass.
/// </remarks>
public static class SG
{
    // created in this order; the achievement manager comes after the activity manager once it exists
    private static ActivityManager s_activityManager = new();
    private static ConfigureManager s_configureManager = new();
    private static DataManager s_dataManager = new();
    private static TestManager s_testManager = new();
    private static TimeManager s_timeManager = new();
    private static SGGameObject? s_gameObject;

    /// <summary>Raised by <see cref="CheckLaunch"/> when this launch falls on another calendar day than the last one: (previous, current).</summary>
    public static event Action<DateTime, DateTime>? LaunchDateChanged;

    /// <summary>Raised once per frame in the late per-frame step; the save pass of the documents is subscribed last.</summary>
    public static event Action? Updated;

    public static ActivityManager Activity => s_activityManager;

    public static ConfigureManager Configure => s_configureManager;

    public static DataManager Data => s_dataManager;

    public static TestManager Test => s_testManager;

    public static TimeManager Time => s_timeManager;

    /// <summary>
    /// The link the application was opened with, once <see cref="ReadLaunchLink"/> found it to be one of the game's
    /// own; null when there was none or it was not.
    /// </summary>
    public static DeepLink? LaunchLink { get; private set; }

    /// <summary>Creates the persistent object that drives the per-frame event, then starts the managers.</summary>
    public static void Initialize()
    {
        var node = new Node("Sagora");
        s_gameObject = node.AddComponent<SGGameObject>();
        s_gameObject.LateUpdated += OnLateUpdated;

        // before the save pass subscribes, so that a state change is written in the same frame
        s_activityManager.Initialize();
        s_configureManager.Initialize();
        s_dataManager.Initialize();
    }

    /// <summary>Records this launch's time and raises <see cref="LaunchDateChanged"/> when its calendar day differs from the last launch's.</summary>
    public static void CheckLaunch()
    {
        var data = s_dataManager.Data;
        var previous = data.LastLaunchTime;
        var current = s_timeManager.Time;
        data.LastLaunchTime = current;

        // any other day counts, an earlier one too: a clock set back is a new day for the events
        if (current.Date != previous.Date)
        {
            LaunchDateChanged?.Invoke(previous, current);
        }
    }

    /// <summary>
    /// Reads the link the application was opened with into <see cref="LaunchLink"/>. A link that is not one of the
    /// game's own is logged and left out; no link at all is the usual case and says nothing.
    /// </summary>
    public static void ReadLaunchLink(string? link)
    {
        LaunchLink = null;
        if (string.IsNullOrEmpty(link))
        {
            return;
        }

        if (!SGUtility.TryParseDeepLink(link, out string? param, out string? value))
        {
            PlatformServices.Log.Warning($"The launch link \"{DeepLink.ForLog(link)}\" is not a link of this game; it is ignored");
            return;
        }

        LaunchLink = new DeepLink(param, value);
        PlatformServices.Log.Info($"The launch link sets \"{param}\" to \"{value}\"");
    }

    private static void OnLateUpdated() => Updated?.Invoke();

    [StaticReset]
    internal static void Reset()
    {
        s_gameObject = null;
        LaunchDateChanged = null;
        Updated = null;
        LaunchLink = null;

        // a fresh process reads every document again from the store it finds
        s_activityManager = new ActivityManager();
        s_configureManager = new ConfigureManager();
        s_dataManager = new DataManager();
        s_testManager = new TestManager();
        s_timeManager = new TimeManager();
    }
}
