using System.Globalization;
using Sagora.Core;
using Sagora.Live.Data;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Services.Config;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Live.Activities;

/// <summary>
/// A time-limited question event. It starts when the hub's clock enters the dates of this process's remote
/// configuration and stops on the first frame after its end on which the player is not inside it; the dates it
/// started with hold until then, whatever later configurations say.
/// </summary>
public abstract class Activity
{
    // unset until this process applied remote dates: the unset end lies before any now, so nothing starts
    private DateTime _configureStartTime;
    private DateTime _configureEndTime;
    private bool _isPlaying;
    private bool _showDialog;
    private bool _deepLinkAutoEnter;
    private bool _missingInfoLogged;

    /// <summary>Raised with the new state whenever the state changes.</summary>
    public event Action<ActivityState>? StateChanged;

    public abstract ActivityType Type { get; }

    /// <summary>The activity's stored document.</summary>
    public abstract ActivityData Data { get; }

    public ActivityState State
    {
        get => Data.State;
        private set => SGUtility.SetField(v => Data.State = v, () => Data.State, value, StateChanged);
    }

    /// <summary>The name's interface-text key; empty when the shipped configuration has no entry for this activity.</summary>
    public string NameKey => Info?.NameKey ?? string.Empty;

    /// <summary>Right answers that complete the activity; without an entry in the shipped configuration it can never be completed.</summary>
    public int TargetQuestionCount => Info?.TargetQuestionCount ?? int.MaxValue;

    /// <summary>The player is inside the activity. Only a running activity can be entered; leaving is always allowed.</summary>
    public bool IsPlaying
    {
        get => _isPlaying;
        set => _isPlaying = value && State == ActivityState.Started;
    }

    /// <summary>Time left until the end of the running event; zero when it is stopped or overdue.</summary>
    public TimeSpan RemainingTime
    {
        get
        {
            var now = SG.Time.Time;
            var end = Data.EndTime;
            return State == ActivityState.Started && end >= now ? end - now : TimeSpan.Zero;
        }
    }

    public int QuestionPassed => Data.QuestionPassed;

    public bool IsJoined => Data.IsJoined;

    /// <summary>The invitation dialog is due.</summary>
    internal bool IsDialogDue => _showDialog;

    /// <summary>A launch link asked for this activity to be entered at the end of start-up.</summary>
    internal bool IsAutoEnterDue => _deepLinkAutoEnter;

    private ActivityInfo? Info
    {
        get
        {
            ActivityInfo? info = null;
            if (SG.Configure.Configure?.Activity?.Activities?.TryGetValue(Type, out info) == true && info != null)
            {
                return info;
            }

            if (!_missingInfoLogged)
            {
                _missingInfoLogged = true;
                PlatformServices.Log.Error($"The live-event configuration has no settings for the activity {Type}; it is offered in no language");
            }

            return null;
        }
    }

    /// <summary>Whether the remote link value asks for this activity; reports what needs reporting.</summary>
    public abstract bool CheckDeepLinkValue(string value);

    /// <summary>Opens the activity's invitation.</summary>
    public virtual void ShowDialog()
    {
    }

    /// <remarks>The achievements will also follow language changes from here, to switch on when the event runs in the new language.</remarks>
    public void Initialize()
    {
        SG.LaunchDateChanged += OnLaunchDateChanged;
    }

    /// <summary>Takes the remote dates, unless the event already runs or they do not read, and steps the state machine at once.</summary>
    public void CheckConfigure(ActivityLegacyConfigure? configure)
    {
        if (configure == null)
        {
            PlatformServices.Log.Warning($"The configuration has no dates for the activity {Type}; it keeps its state");
            return;
        }

        if (State == ActivityState.Started)
        {
            return;
        }

        if (!DataUtility.TryConvertToDateTime(configure.start_time, out var start)
            || !DataUtility.TryConvertToDateTime(configure.end_time, out var end))
        {
            PlatformServices.Log.Warning($"The configured dates of the activity {Type} (\"{configure.start_time}\", \"{configure.end_time}\") are not timestamps; they are ignored");
            return;
        }

        _configureStartTime = start;
        _configureEndTime = end;
        Update();
    }

    /// <summary>A launch link with the parameter "activity": the value is always checked; it enters only a running event in the player's language, never on a first install.</summary>
    public void CheckDeepLink(bool isFirstInstall, LanguageType language, string value)
    {
        if (!CheckDeepLinkValue(value) || !IsStartedAndEnabled(language) || isFirstInstall)
        {
            return;
        }

        _showDialog = false;
        _deepLinkAutoEnter = true;
    }

    public bool IsLanguageEnable(LanguageType language) => Info?.Languages.Contains(language) == true;

    public bool IsStartedAndEnabled(LanguageType language) => State == ActivityState.Started && IsLanguageEnable(language);

    /// <summary>
    /// The next question of an activity game at ladder step <paramref name="grade"/>: the unserved question with the
    /// lowest index in the nearest level, ties between levels at the same distance broken at random; once every
    /// question was served, any question at random, without a record. With no question at all an empty question.
    /// </summary>
    public Question GetCurrentQuestion(LanguageType language, int grade, Dictionary<int, List<Question>> bibleQuestions, List<Question> extraQuestions)
    {
        var languages = Data.LanguageDataDictionary;
        if (!languages.ContainsKey(language))
        {
            languages.Add(language, new LanguageData());
        }

        var used = languages[language].UsedQuestions;
        var groups = new List<(int Level, List<int> Indexes)>();
        foreach (var (level, questions) in bibleQuestions)
        {
            if (!used.ContainsKey(level))
            {
                used.Add(level, new ValueHashSet<int>());
            }

            var served = used[level];
            var left = new List<int>();
            for (int i = 0; i < questions.Count; i++)
            {
                if (!served.Contains(i))
                {
                    left.Add(i);
                }
            }

            if (left.Count > 0)
            {
                groups.Add((level, left));
            }
        }

        if (groups.Count == 0)
        {
            var all = bibleQuestions.Values.SelectMany(q => q).Concat(extraQuestions).ToList();
            if (all.Count == 0)
            {
                PlatformServices.Log.Error(string.Format(CultureInfo.InvariantCulture, "The activity {0} has no questions in {1}; an empty question is served", Type, language));
                return new Question { level = grade };
            }

            return all[PlatformServices.Random.Range(0, all.Count)];
        }

        // shuffled first so that the stable sort leaves levels at the same distance in random order
        Toolkit.Disorganize(groups);
        var nearest = groups.OrderBy(g => Math.Abs(grade - g.Level)).First();
        int index = nearest.Indexes[0];
        used[nearest.Level].Add(index);
        return bibleQuestions[nearest.Level][index];
    }

    /// <summary>The player pressed the activity's play button.</summary>
    public void Join() => Data.IsJoined = true;

    /// <summary>One more right answer in an activity game.</summary>
    public void PassQuestion() => Data.QuestionPassed += 1;

    public bool IsCompleted() => QuestionPassed >= TargetQuestionCount;

    /// <summary>At the end of start-up: enters the activity a launch link asked for; true when it did.</summary>
    public bool CheckAutoEnter(LanguageType language)
    {
        if (!IsStartedAndEnabled(language) || !_deepLinkAutoEnter)
        {
            return false;
        }

        // an entry that fails (no activity screen in this build) lets start-up go on to the home screen
        bool entered = SG.Activity.TryEnterActivity(Type, language);
        _deepLinkAutoEnter = false;
        return entered;
    }

    /// <summary>Shows the invitation when it is due, unless a launch link is about to enter the activity anyway.</summary>
    public void CheckDialog(LanguageType language)
    {
        if (IsStartedAndEnabled(language) && _showDialog && !_deepLinkAutoEnter)
        {
            ShowDialog();
            _showDialog = false;
        }
    }

    public void ClearDialog() => _showDialog = false;

    public void ClearDeepLink() => _deepLinkAutoEnter = false;

    /// <summary>The state machine's step: once a frame, and at once when new remote dates arrive.</summary>
    public void Update()
    {
        var now = SG.Time.Time;
        if (State == ActivityState.Stopped)
        {
            if (now >= _configureStartTime && now <= _configureEndTime)
            {
                State = ActivityState.Started;
                Data.StartTime = _configureStartTime;
                Data.EndTime = _configureEndTime;
                _showDialog = true;

                // the achievements are switched on here once they exist (for a start in the player's language)
                PlatformServices.Log.Info($"The activity {Type} runs until {_configureEndTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}");
            }
        }
        else if (now > Data.EndTime && !_isPlaying)
        {
            // every language's served questions are forgotten with the event; its progress stays
            Data.LanguageDataDictionary.Clear();
            _showDialog = false;
            State = ActivityState.Stopped;
            PlatformServices.Log.Info($"The activity {Type} has ended");
        }
    }

    // the invitation comes back on the first launch of each calendar day while the event runs
    private void OnLaunchDateChanged(DateTime previous, DateTime current)
    {
        if (State == ActivityState.Started)
        {
            _showDialog = true;
        }
    }
}
