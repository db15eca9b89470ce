/*
 * Exercises the Bible event from its configured dates through entering, serving questions and
 * counting answers to its end and its return from the store. StartHub builds a headless host, puts
 * the test's own services back, sets the clock and only then initializes the hub; Relaunch does
 * this again over the same store to play a new process. Configure applies event dates at once,
 * while changes that come with time need the clock moved and a frame stepped. Sets and Level make
 * question banks whose texts name their level and index, so assertions can tell which question was
 * served.
 */
using Sagora.Engine.Platform;
using Sagora.Engine.Screens;
using Sagora.Engine.Testing;
using Sagora.Live;
using Sagora.Live.Activities;
using Sagora.Live.Data;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Services.Config;
using Sagora.Tests.Core;
using Sagora.Tests.Live.Data;
using Sagora.Tests.Quiz;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Live.Activities;

/// <summary>The Bible activity on the real hub and game loop (headless, fake frames), the real store on a temporary file and a wall clock the test sets.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ActivityTests : GameTest, IDisposable
{
    /// <summary>
    /// The event's usual window: from midnight on the 10th to 23:59:00 on the 20th. The constructor
    /// sets the clock to the 5th, so the event is still ahead until a case moves it.
    /// </summary>
    private static readonly DateTime Start = Local(10, 0);
    private static readonly DateTime End = Local(20, 23, 59);

    /// <summary>
    /// Null only before the first StartHub and for a moment within Relaunch.
    /// </summary>
    private HeadlessHost? _host;
    /// <summary>
    /// State changes since the last StartHub, which empties the list before it subscribes.
    /// </summary>
    private readonly List<ActivityState> _changes = [];

    public ActivityTests()
    {
        StartHub(Local(5, 10));
    }

    private HeadlessHost Host => _host!;

    /// <summary>
    /// Read through the hub at each use, so after a relaunch the cases speak to the activity then
    /// in place.
    /// </summary>
    private static BibleActivity Bible => SG.Activity.Bible;

    private static DateTime Local(int day, int hour, int minute = 0) => new(2024, 3, day, hour, minute, 0, DateTimeKind.Local);

    /// <summary>This process's hub as start-up starts it, on a loop that shows a plain screen (and the activity screen when asked).</summary>
    private void StartHub(DateTime now, bool activityScreen = true, string? configure = null, int seed = 20240305)
    {
        _host?.Dispose();
        _host = new HeadlessHost();

        // the host starts from fresh platform services: this process's own go back in
        var log = new Log();
        log.AddSink(LogLines);
        PlatformServices.Log = log;
        PlatformServices.Clock = Clock;
        // A fixed seed makes random picks repeat from run to run; a case that needs other picks
        // passes its own.
        PlatformServices.Random = new SeededRandom(seed);
        PlatformServices.Store = Store;
        // Without a document the shipped assets are read; with one, it is the only resource there
        // is, so nothing shipped can fill its gaps.
        PlatformServices.Resources = configure == null
            ? new FileResources(Path.Combine(AppContext.BaseDirectory, "Assets"), PlatformServices.Log)
            : new ConfigureOnly(configure);
        Host.Loop.Screens.Register("Plain", () => new PlainScreen());
        if (activityScreen)
        {
            Host.Loop.Screens.Register(ActivityManager.ScreenName, () => new PlainScreen());
        }

        Host.Loop.Screens.LoadScreen("Plain");
        // The clock has to be right before the hub starts, because the launch check compares the
        // day with the stored one to decide on the invitation.
        Clock.Now = now;
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.EN;
        SG.Initialize();
        SG.CheckLaunch();
        // Emptied and subscribed after start-up, so _changes leaves out whatever the hub did while
        // starting.
        _changes.Clear();
        Bible.StateChanged += _changes.Add;
    }

    /// <summary>
    /// Plays the end of one process and the start of the next. The frame comes first so that
    /// pending state reaches the store, and the field is cleared so that StartHub does not dispose
    /// the host twice. No dates are applied again, so a running event has to come back from the
    /// store.
    /// </summary>
    private void Relaunch(DateTime now)
    {
        Host.Step();
        _host!.Dispose();
        _host = null;
        Restart();
        StartHub(now);
    }

    private static void Configure(DateTime start, DateTime end) =>
        Configure(start.ToString("yyyy-MM-dd HH:mm:ss"), end.ToString("yyyy-MM-dd HH:mm:ss"));

    /// <summary>
    /// Puts the texts where remote configuration arrives and has them checked at once, without
    /// waiting for a frame.
    /// </summary>
    private static void Configure(string start, string end)
    {
        ConfigClass.config.activity.bible = new ActivityLegacyConfigure { start_time = start, end_time = end };
        SG.Activity.CheckConfigure();
    }

    // (now, whether the event runs as soon as the dates are applied)
    public static TheoryData<DateTime, bool> Moments => new()
    {
        { Local(9, 23, 59), false },
        { Start, true },
        { Local(15, 12), true },
        { End, true },
        { End.AddMinutes(1), false },
    };

    /// <summary>
    /// Both ends belong to the event. At 23:59 on the 20th it still starts, with no time remaining,
    /// and one minute later it does not. At noon on the 15th the remaining time is 5 days, 11 hours
    /// and 59 minutes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moments))]
    public void The_event_runs_exactly_within_its_configured_dates_from_the_moment_they_arrive(DateTime now, bool runs)
    {
        Clock.Now = now;
        Configure(Start, End);

        Assert.Equal(runs ? ActivityState.Started : ActivityState.Stopped, Bible.State);
        Assert.Equal(runs ? [ActivityState.Started] : [], _changes);
        Assert.Equal(runs, Bible.IsStartedAndEnabled(LanguageType.EN));
        Assert.Equal(runs ? End - now : TimeSpan.Zero, Bible.RemainingTime);
    }

    [Fact]
    public void Without_dates_nothing_starts_and_a_later_frame_inside_the_dates_starts_the_event()
    {
        Host.Step(3);
        Assert.Equal(ActivityState.Stopped, Bible.State);

        Configure(Start, End);
        // The clock still stands on the 5th, so the dates are taken but the event waits for them.
        Assert.Equal(ActivityState.Stopped, Bible.State);
        Clock.Now = Start;
        // The dates are not applied again; the frame itself notices that the clock has reached the
        // start.
        Host.Step();

        Assert.Equal(ActivityState.Started, Bible.State);
        Assert.True(Bible.IsDialogDue);
        // written in the same frame as the change
        Assert.Contains("\"state\":1", Store.GetString("gaqkqv_Activity_Bible"));
    }

    [Fact]
    public void A_running_event_keeps_its_dates_runs_on_while_the_player_is_inside_and_stops_once_he_left()
    {
        Clock.Now = Local(15, 12);
        Configure(Start, End);
        // Would move the end to the 25th, but a running event keeps the dates it started with.
        Configure(Local(1, 0), Local(25, 0));
        Assert.Equal(End, Bible.Data.EndTime);

        // While the player is inside, the event may outlive its end.
        Assert.True(SG.Activity.TryEnterActivity(ActivityType.Bible, LanguageType.EN));
        // Leaves one passed answer and one served question behind, to show below which of them the
        // end of the event clears.
        Bible.PassQuestion();
        Bible.GetCurrentQuestion(LanguageType.EN, 0, Sets(1, 2), []);
        // One second past the end: the remaining time stops at zero instead of turning negative,
        // and two frames do not stop the event.
        Clock.Now = End.AddSeconds(1);
        Host.Step(2);
        Assert.Equal(ActivityState.Started, Bible.State);
        Assert.Equal(TimeSpan.Zero, Bible.RemainingTime);

        SG.Activity.QuitActivity();
        Host.Step();

        Assert.Equal(ActivityState.Stopped, Bible.State);
        Assert.Equal([ActivityState.Started, ActivityState.Stopped], _changes);
        // The end clears the record of served questions but keeps the count of passed ones.
        Assert.Equal(0, Bible.Data.LanguageDataDictionary.Count);
        Assert.Equal(1, Bible.QuestionPassed);
        Assert.False(Bible.IsDialogDue);
    }

    // (start, end) texts that do not read as timestamps
    public static TheoryData<string, string> BrokenDates => new()
    {
        { string.Empty, string.Empty },
        { "soon", "2024-03-20 23:59:00" },
        { "2024-03-01 00:00:00", "31.03.2024" },
    };

    [Theory]
    [MemberData(nameof(BrokenDates))]
    public void Dates_that_do_not_read_are_logged_and_ignored(string start, string end)
    {
        Configure(start, end);
        Host.Step();

        Assert.Equal(ActivityState.Stopped, Bible.State);
        // Logged once, when the dates are applied; the frame after it does not repeat the line.
        Assert.Single(LinesStartingWith("The configured dates of the activity Bible ("));
    }

    [Fact]
    public void Remote_dates_with_an_offset_are_judged_in_local_time()
    {
        // Changes the local time zone for this case only; the using declaration disposes it at the
        // end.
        using var zone = new LocalTimeZone("Asia/Kolkata");
        Clock.Now = new DateTime(2024, 3, 10, 5, 0, 0, DateTimeKind.Local);

        // 05:00 here is 23:30 of the 9th in universal time: the event has started
        Configure("2024-03-09T23:00:00Z", "2024-03-20T00:00:00Z");

        Assert.Equal(ActivityState.Started, Bible.State);
    }

    // shipped configurations the activity cannot use: (document, log line)
    public static TheoryData<string, string> BrokenConfigures => new()
    {
        { "{}", "The live-event configuration has no settings for the activity Bible; it is offered in no language" },
        { "{\"activity\":null}", "The live-event configuration has no settings for the activity Bible; it is offered in no language" },
        { "{\"activity\":{\"activities\":{}}}", "The live-event configuration has no settings for the activity Bible; it is offered in no language" },
        { "{\"activity\":{\"activities\":{\"Bible\":{\"languages\":[\"Klingon\"]}}}}", "The live-event configuration \"Sagora/Configure\" cannot be read (" },
    };

    [Theory]
    [MemberData(nameof(BrokenConfigures))]
    public void An_activity_without_usable_settings_runs_in_no_language_and_cannot_be_entered(string configure, string logged)
    {
        // Replaces the hub made by the constructor, which read the shipped settings.
        StartHub(Local(15, 12), configure: configure);
        Configure(Start, End);
        Host.Step();

        // Running and being offered are separate: the dates alone start the event, while the
        // missing settings leave it without a language to enter it in.
        Assert.Equal(ActivityState.Started, Bible.State);
        Assert.False(Bible.IsLanguageEnable(LanguageType.EN));
        Assert.False(SG.Activity.TryEnterActivity(ActivityType.Bible, LanguageType.EN));
        Assert.False(Bible.IsCompleted());
        Assert.Equal(string.Empty, Bible.NameKey);
        // Only the beginning is compared, because the line for an unreadable document goes on
        // after the bracket.
        Assert.Contains(LogLines.Lines, l => l.Message.StartsWith(logged, StringComparison.Ordinal));
        Assert.False(QuestionManager.IsBibleEnabled());
    }

    [Fact]
    public void The_shipped_settings_offer_the_event_in_the_languages_that_have_bible_sets()
    {
        LanguageType[] offered = [LanguageType.EN, LanguageType.DE, LanguageType.FR, LanguageType.ES, LanguageType.IT, LanguageType.PT];

        // Goes through the whole enum, so a language that gains the event in the settings must be
        // added to the list above.
        Assert.All(Enum.GetValues<LanguageType>(), l => Assert.Equal(offered.Contains(l), Bible.IsLanguageEnable(l)));
        Assert.NotEmpty(Bible.NameKey);
        Assert.True(Bible.TargetQuestionCount > 0);
    }

    [Fact]
    public void Entering_needs_the_running_event_in_the_players_language_and_happens_once_until_the_player_leaves()
    {
        // No dates have been applied yet, so the event is not running and even English is refused.
        Assert.False(SG.Activity.TryEnterActivity(ActivityType.Bible, LanguageType.EN));

        Clock.Now = Local(15, 12);
        Configure(Start, End);
        Assert.True(Bible.IsDialogDue);
        // The event runs but Dutch is not offered. The refusal changes nothing, so the English
        // attempt below succeeds.
        Assert.False(SG.Activity.TryEnterActivity(ActivityType.Bible, LanguageType.NL));

        Assert.True(SG.Activity.TryEnterActivity(ActivityType.Bible, LanguageType.EN));
        // The screen asked for becomes the active one with the next frame.
        Host.Step();
        Assert.Equal(ActivityManager.ScreenName, Host.Loop.Screens.ActiveScreenName);
        Assert.True(Bible.IsPlaying);
        Assert.False(Bible.IsDialogDue);
        Assert.True(SG.Activity.TryGetCurrentActivity(out var current));
        Assert.Same(Bible, current);

        // inside already: nothing reloads
        Host.Loop.Screens.LoadScreen("Plain");
        Assert.False(SG.Activity.TryEnterActivity(ActivityType.Bible, LanguageType.EN));
        Host.Step();
        Assert.Equal("Plain", Host.Loop.Screens.ActiveScreenName);

        SG.Activity.QuitActivity();
        Assert.False(Bible.IsPlaying);
        Assert.False(SG.Activity.TryGetCurrentActivity(out _));
        Assert.True(SG.Activity.TryEnterActivity(ActivityType.Bible, LanguageType.EN));
    }

    [Fact]
    public void Without_an_activity_screen_nothing_is_entered_and_the_reason_is_logged()
    {
        // Starts again without registering the activity screen; the event itself runs as usual.
        StartHub(Local(15, 12), activityScreen: false);
        Configure(Start, End);

        Assert.False(SG.Activity.TryEnterActivity(ActivityType.Bible, LanguageType.EN));
        // The refusal must not leave the player marked as inside, which would block later attempts
        // and keep the event from stopping.
        Assert.False(Bible.IsPlaying);
        Assert.False(SG.Activity.TryGetCurrentActivity(out _));
        Assert.Single(LinesStartingWith("There is no screen \"Activity\"; the activity Bible is not entered"));
    }

    [Fact]
    public void Joining_and_right_answers_are_stored_and_the_goal_is_reached_at_its_count()
    {
        // No dates are applied in this case: joining and counting do not need a running event.
        Bible.Join();
        int target = Bible.TargetQuestionCount;
        // Stops one short of the goal, so the next answer is the one that reaches it.
        for (int i = 0; i < target - 1; i++)
        {
            Bible.PassQuestion();
        }

        Assert.False(Bible.IsCompleted());
        Bible.PassQuestion();
        Assert.True(Bible.IsCompleted());
        Bible.PassQuestion();
        Assert.True(Bible.IsCompleted());

        Relaunch(Local(5, 11));
        Assert.True(Bible.IsJoined);
        // Answers past the goal still count: target - 1 in the loop and two after it make target +
        // 1.
        Assert.Equal(target + 1, Bible.QuestionPassed);
    }

    [Fact]
    public void A_running_event_its_served_questions_and_progress_survive_a_relaunch_and_it_ends_without_new_dates()
    {
        Clock.Now = Local(15, 12);
        Configure(Start, End);
        var sets = Sets(3, 3);
        // Serves "l0 q0" and "l0 q1". That "l0 q2" comes after the relaunch shows that the served
        // indexes were stored.
        Bible.GetCurrentQuestion(LanguageType.EN, 0, sets, []);
        Bible.GetCurrentQuestion(LanguageType.EN, 0, sets, []);

        Relaunch(Local(16, 9));
        Assert.Equal(ActivityState.Started, Bible.State);
        Assert.Equal(End, Bible.Data.EndTime);
        Assert.Equal("l0 q2", Bible.GetCurrentQuestion(LanguageType.EN, 0, sets, []).question);

        // a later process that never receives dates still ends the stored event on time
        Relaunch(End.AddDays(1));
        Host.Step();
        Assert.Equal(ActivityState.Stopped, Bible.State);
        Assert.Equal(0, Bible.Data.LanguageDataDictionary.Count);
    }

    [Fact]
    public void The_invitation_is_due_at_the_start_and_again_on_the_first_launch_of_each_day_while_the_event_runs()
    {
        Relaunch(Local(15, 12));
        Configure(Start, End);
        Assert.True(Bible.IsDialogDue);
        // The plain screen can show no dialogs, yet the check uses up the invitation and only logs
        // a line.
        Bible.CheckDialog(LanguageType.EN);
        Assert.False(Bible.IsDialogDue);
        Assert.Single(LinesStartingWith("The current screen has no dialogs; the Bible invitation is not shown"));

        // Still the same day, so the invitation stays used up; the launch on the 16th brings it
        // back.
        Relaunch(Local(15, 18));
        Assert.False(Bible.IsDialogDue);
        Relaunch(Local(16, 8));
        Assert.True(Bible.IsDialogDue);
        // The event is not offered in Dutch, so this check leaves the invitation due.
        Bible.CheckDialog(LanguageType.NL);
        Assert.True(Bible.IsDialogDue);
    }

    [Fact]
    public void Questions_are_served_from_the_nearest_level_in_file_order_and_remembered_per_language()
    {
        Clock.Now = Local(15, 12);
        Configure(Start, End);
        var sets = Sets(2, 2, 2);

        // The grade asked for is 0 each time. Its two questions go first, then the nearest level
        // with unserved ones, level 1, takes over.
        var served = Enumerable.Range(0, 4).Select(_ => Bible.GetCurrentQuestion(LanguageType.EN, 0, sets, []).question).ToList();

        Assert.Equal(["l0 q0", "l0 q1", "l1 q0", "l1 q1"], served);
        // German has its own record and starts from the first question, although English has used
        // it.
        Assert.Equal("l0 q0", Bible.GetCurrentQuestion(LanguageType.DE, 0, sets, []).question);
        Assert.Equal([0, 1], Used(LanguageType.EN, 0));
        Assert.Equal([0, 1], Used(LanguageType.EN, 1));
        Assert.Equal([], Used(LanguageType.EN, 2));
    }

    [Fact]
    public void A_used_up_level_hands_over_to_either_neighbour_at_random()
    {
        var levels = new HashSet<int>();
        // Each round has its own seed and so may pick another neighbour; the loop ends once both
        // were seen, or after 40 rounds.
        for (int round = 0; round < 40 && levels.Count < 2; round++)
        {
            Restart();
            StartHub(Local(15, 12), seed: round);
            Configure(Start, End);
            // One question per level: the first call uses up level 7, and levels 6 and 8 are then
            // equally near.
            var sets = new Dictionary<int, List<Question>> { [6] = Level(6, 1), [7] = Level(7, 1), [8] = Level(8, 1) };
            Bible.GetCurrentQuestion(LanguageType.EN, 7, sets, []);

            var next = Bible.GetCurrentQuestion(LanguageType.EN, 7, sets, []);
            Assert.Contains(next.level, new[] { 6, 8 });
            levels.Add(next.level);
        }

        // Sorted because a hash set promises no order.
        Assert.Equal([6, 8], levels.Order());
    }

    [Fact]
    public void Once_everything_was_served_questions_repeat_at_random_with_the_extras_and_nothing_more_is_recorded()
    {
        var sets = Sets(1, 1);
        // The prefix keeps the extras apart from the level 0 questions, whose texts would
        // otherwise be the same.
        var extra = Level(0, 3).Select(q => new Question { level = 0, question = "extra " + q.question }).ToList();
        // These two calls serve "l0 q0" and "l1 q0", which uses up both levels; extras are not
        // served before that.
        Bible.GetCurrentQuestion(LanguageType.EN, 0, sets, extra);
        Bible.GetCurrentQuestion(LanguageType.EN, 0, sets, extra);

        // The pool is now three extras and two set questions. Sixty seeded draws are enough to
        // meet all five, and they come out the same on each run.
        var repeats = Enumerable.Range(0, 60).Select(_ => Bible.GetCurrentQuestion(LanguageType.EN, 0, sets, extra).question).ToHashSet();

        Assert.Equal(["extra l0 q0", "extra l0 q1", "extra l0 q2", "l0 q0", "l1 q0"], repeats.Order());
        Assert.Equal([0], Used(LanguageType.EN, 1));
    }

    [Fact]
    public void With_no_question_at_all_an_empty_question_of_the_grade_is_served_and_logged()
    {
        // Level 0 is present but empty, and there are no extras either. The grade asked for, 4, is
        // carried over to the empty question.
        var question = Bible.GetCurrentQuestion(LanguageType.EN, 4, new Dictionary<int, List<Question>> { [0] = [] }, []);

        Assert.Equal((4, string.Empty), (question.level, question.question));
        Assert.Single(LinesStartingWith("The activity Bible has no questions in EN; an empty question is served"));
    }

    [Fact]
    public void The_bank_loads_the_bible_sets_for_a_language_with_the_event_and_not_for_one_without()
    {
        // Both languages get Bible files, so the empty Dutch bank below is due to the language and
        // not to missing files.
        var assets = new LevelAssets(Folder);
        foreach (string code in new[] { "de", "nl" })
        {
            assets.AllClassic(code, 1);
            for (int grade = 1; grade <= QuestionManager.GradeCount; grade++)
            {
                // File names count grades from 1 while the bank's levels count from 0, so level 3
                // below serves a "g4" question.
                assets.Level($"Sagora/Levels/Bible/{code}/Sagora_Diffility_{code}{grade}", LevelAssets.Questions($"{code} bible g{grade}", 2));
            }

            assets.Level($"Sagora/Levels/Bible/{code}/ExtraLevels", LevelAssets.Questions($"{code} extra", 2));
        }

        // Has to come before the first use of the question bank, which reads these files.
        assets.Install();
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.NL;
        var bank = QuestionManager.Instance;
        Assert.Empty(bank.bibleAll);

        // The bank variable is kept across the switch: the same instance now holds the German
        // sets.
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.DE;
        Clock.Now = Local(15, 12);
        Configure(Start, End);
        var first = Bible.GetCurrentQuestion(LanguageType.DE, 3, bank.bibleAll, bank.bibleExtra);

        Assert.Equal("de bible g4 question 0?", first.question);
        Assert.Equal(2, bank.bibleExtra.Count);
    }

    // the served indexes among the first ten
    private static List<int> Used(LanguageType language, int level) =>
        [.. Enumerable.Range(0, 10).Where(Bible.Data.LanguageDataDictionary[language].UsedQuestions[level].Contains)];

    /// <summary>
    /// Each count makes one level, numbered by its position: Sets(3, 3) gives levels 0 and 1 with
    /// three questions each.
    /// </summary>
    private static Dictionary<int, List<Question>> Sets(params int[] counts) =>
        Enumerable.Range(0, counts.Length).ToDictionary(level => level, level => Level(level, counts[level]));

    /// <summary>
    /// The text names level and index, such as "l1 q0" for the first question of level 1.
    /// </summary>
    private static List<Question> Level(int level, int count) =>
        [.. Enumerable.Range(0, count).Select(i => new Question { level = level, question = $"l{level} q{i}", ans1 = "right" })];

    /// <summary>
    /// Explicitly implemented so that disposal through the interface, as xunit does it, reaches the
    /// host first and then the inherited clean-up of the test's store and folder.
    /// </summary>
    void IDisposable.Dispose()
    {
        _host?.Dispose();
        Dispose();
    }

    /// <summary>
    /// Builds nothing and offers no dialogs, which the invitation case depends on.
    /// </summary>
    private sealed class PlainScreen : Screen
    {
        protected override void Build()
        {
        }
    }

    /// <summary>
    /// Knows a single path, the live-event configuration; other look-ups find nothing and folders
    /// list as empty.
    /// </summary>
    private sealed class ConfigureOnly(string configure) : IResources
    {
        public byte[]? LoadBytes(string path) => null;

        public string? LoadText(string path) => path == ConfigureManager.ResourcePath ? configure : null;

        public IReadOnlyList<string> List(string folder) => [];
    }
}
