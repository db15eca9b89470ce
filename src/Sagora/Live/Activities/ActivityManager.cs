using System.Diagnostics.CodeAnalysis;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Services.Config;
using Sagora.Shell.Startup;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Live.Activities;

/// <summary>The activities, stepped once a frame by the hub, and the one the player is inside.</summary>
public sealed class ActivityManager
{
    /// <summary>The launch link parameter that names an activity.</summary>
    public const string DeepLinkParam = "activity";

    /// <summary>The screen an activity is entered on.</summary>
    public const string ScreenName = "Activity";

    private readonly Dictionary<ActivityType, Activity> _activities = [];
    private readonly BibleActivity _bibleActivity = new();
    private Activity? _currentActivity;

    public ActivityManager()
    {
        _activities.Add(ActivityType.Bible, _bibleActivity);
    }

    public BibleActivity Bible => _bibleActivity;

    /// <summary>Hangs the state machines on the hub's per-frame event (ahead of the save pass) and lets the bank load the Bible sets where the event is offered.</summary>
    public void Initialize()
    {
        SG.Updated += Update;
        foreach (var activity in _activities.Values)
        {
            activity.Initialize();
        }

        QuestionManager.IsBibleEnabled = () => _bibleActivity.IsLanguageEnable(LanguageService.Instance.CurrentLanguageType);
    }

    /// <summary>Applies the remote configuration's activity dates.</summary>
    public void CheckConfigure()
    {
        var activity = ConfigClass.config.activity;
        if (activity == null)
        {
            PlatformServices.Log.Warning("The configuration has no activity dates; the activities keep their state");
            return;
        }

        Bible.CheckConfigure(activity.bible);
    }

    /// <summary>Hands the launch link's value to every activity when its parameter is "activity".</summary>
    public void CheckDeepLink(bool isFirstInstall, LanguageType language)
    {
        var link = SG.LaunchLink;
        if (link == null || link.Param != DeepLinkParam)
        {
            return;
        }

        foreach (var activity in _activities.Values)
        {
            activity.CheckDeepLink(isFirstInstall, language, link.Value);
        }
    }

    /// <summary>At the end of start-up: true when an activity entered itself, and then start-up shows no home screen.</summary>
    public bool CheckAutoEnter(LanguageType language)
    {
        foreach (var activity in _activities.Values)
        {
            if (activity.CheckAutoEnter(language))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Makes the activity of <paramref name="type"/> current and opens its screen; false when it does not run in
    /// <paramref name="language"/>, the player is inside it already, or this build has no activity screen.
    /// </summary>
    public bool TryEnterActivity(ActivityType type, LanguageType language)
    {
        if (!_activities.TryGetValue(type, out var activity) || !activity.IsStartedAndEnabled(language))
        {
            return false;
        }

        if (_currentActivity != null)
        {
            if (_currentActivity.Type == type)
            {
                return false;
            }

            QuitActivity();
        }

        // without the screen the player could never leave again, and the event would run on past its end
        if (!SceneManager.Has(ScreenName))
        {
            PlatformServices.Log.Warning($"There is no screen \"{ScreenName}\"; the activity {type} is not entered");
            return false;
        }

        _currentActivity = activity;
        activity.IsPlaying = true;
        activity.ClearDialog();
        activity.ClearDeepLink();
        SceneManager.LoadScene(ScreenName);
        return true;
    }

    /// <summary>The activity the player is inside, which makes a game an activity game.</summary>
    public bool TryGetCurrentActivity([NotNullWhen(true)] out Activity? activity)
    {
        activity = _currentActivity;
        return activity != null;
    }

    /// <summary>Leaves the current activity, if any.</summary>
    public void QuitActivity()
    {
        if (_currentActivity == null)
        {
            return;
        }

        _currentActivity.IsPlaying = false;
        _currentActivity = null;
    }

    private void Update()
    {
        foreach (var activity in _activities.Values)
        {
            activity.Update();
        }
    }
}
