/*
 * Drives the hub through repeated launches on one store and checks when it raises the day change,
 * what it saves and in which frame. Launch closes the previous host and store, builds new ones on
 * the same database, installs the platform services, then starts the hub and collects its
 * day-change events. The tests step frames themselves and read the number of writes per key from
 * the counting store. Dispose ends the last process, resets the static state and removes the
 * folder.
 */
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Screens;
using Sagora.Engine.Testing;
using Sagora.Live;
using Sagora.Live.Data;
using Sagora.Tests.Core;
using Sagora.Tests.Live.Data;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Live;

/// <summary>The hub on the real game loop (headless, fake frame clock), the real store on a temporary file and a wall clock the test sets.</summary>
[Collection(GameStateCollection.Name)]
public sealed class HubTests : IDisposable
{
    /// <summary>
    /// The store keys under which the tests count the hub's own record and the Bible activity's
    /// record.
    /// </summary>
    private const string SGKey = "gaqkqv_SG";
    private const string BibleKey = "gaqkqv_Activity_Bible";

    private readonly string _folder = Directory.CreateTempSubdirectory("sagora-hub-").FullName;
    private readonly TestClock _clock = new(new DateTime(2024, 3, 5, 10, 0, 0, DateTimeKind.Local));
    private HeadlessHost? _host;
    private SqliteKeyValueStore? _store;
    /// <summary>
    /// Wraps _store and is what the hub writes through. It is replaced at each launch, so counts
    /// start again from zero.
    /// </summary>
    private CountingStore _counting = null!;
    private MemoryLogSink _log = new();

    private HeadlessHost Host => _host!;

    /// <summary>A new process on the same store: the hub started as start-up starts it, then one frame.</summary>
    private List<(DateTime Previous, DateTime Current)> Launch(DateTime now)
    {
        // The previous store is closed before the same database is opened again.
        EndProcess();
        _host = new HeadlessHost();
        _log = new MemoryLogSink();
        var log = new Log();
        log.AddSink(_log);
        PlatformServices.Log = log;
        PlatformServices.Clock = _clock;
        PlatformServices.Resources = new FileResources(Path.Combine(AppContext.BaseDirectory, "Assets"), log);
        _store = SqliteKeyValueStore.Open(Path.Combine(_folder, "profile.db"), log);
        _counting = new CountingStore(_store);
        PlatformServices.Store = _counting;
        _host.Loop.Screens.Register("Plain", () => new PlainScreen());
        _host.Loop.Screens.LoadScreen("Plain");
        // Set before the hub starts, as CheckLaunch compares this time with the stored one.
        _clock.Now = now;

        var raised = new List<(DateTime, DateTime)>();
        // Attached before the hub starts, or the event raised during the launch would be missed.
        SG.LaunchDateChanged += (previous, current) => raised.Add((previous, current));
        SG.Initialize();
        SG.CheckLaunch();
        // No frame has been stepped yet, so the caller can look at the state before the first
        // save.
        return raised;
    }

    private static DateTime Local(int day, int hour, int minute = 0) => new(2024, 3, day, hour, minute, 0, DateTimeKind.Local);

    [Fact]
    public void The_first_launch_ever_raises_the_day_change_from_the_unset_time_and_stores_the_launch_at_the_end_of_the_frame()
    {
        var raised = Launch(Local(5, 10));

        Assert.Equal([(default(DateTime), Local(5, 10))], raised);
        // Raising the event does not write; the launch time waits for the end of the frame.
        Assert.Equal(0, _counting.Writes(SGKey));
        Host.Step();
        Assert.Equal(1, _counting.Writes(SGKey));
        // Three more frames without a change add no write.
        Host.Step(3);
        Assert.Equal(1, _counting.Writes(SGKey));
        Assert.Empty(_log.Lines);
    }

    // (the last launch, this launch, whether the day changed)
    public static TheoryData<DateTime, DateTime, bool> Relaunches => new()
    {
        { Local(5, 8), Local(5, 10), false },
        { Local(5, 23, 58), Local(6, 0, 1), true },
        { Local(5, 10), Local(9, 10), true },
        // a clock set back: an earlier day counts, an earlier hour of the same day does not
        { Local(5, 10), Local(4, 23), true },
        { Local(5, 10), Local(5, 9), false },
        { Local(5, 10), Local(5, 10), false },
    };

    [Theory]
    [MemberData(nameof(Relaunches))]
    public void A_relaunch_raises_the_day_change_only_on_another_calendar_day(DateTime last, DateTime now, bool changed)
    {
        Launch(last);
        // Without this frame the first launch would not be stored, and the next one would again
        // start from the unset time.
        Host.Step();

        var raised = Launch(now);
        Host.Step();

        Assert.Equal(changed ? [(last, now)] : [], raised);
        // every launch is recorded, a day change or not; read back as the next process reads it
        Assert.Equal(now, new DataManager().Data.LastLaunchTime);
    }

    [Fact]
    public void The_day_of_the_last_launch_is_judged_in_the_zone_the_player_is_in_now()
    {
        using (new LocalTimeZone("Asia/Kolkata"))
        {
            // 19:30 on the 5th in universal time
            Launch(Local(6, 1));
            Host.Step();
        }

        // 21:00 on the 5th here is later, and the same day as the last launch in this zone
        using (new LocalTimeZone("UTC"))
        {
            // 19:30 and 21:00 are both on the 5th in UTC, so nothing is raised. Comparing the
            // dates as they were written, the 6th and the 5th, would report a change.
            Assert.Empty(Launch(Local(5, 21)));
        }
    }

    [Fact]
    public void The_clock_is_the_devices_local_time_and_the_test_offset_is_never_applied()
    {
        Launch(Local(5, 10));
        _clock.Now = Local(7, 13, 45);
        // Had the offset counted, the time below would be 13:45 on the 10th.
        SG.Test.Time.TimeOffset = TimeSpan.FromDays(3);

        Assert.Equal(Local(7, 13, 45), SG.Time.Time);
        Assert.Equal(DateTimeKind.Local, SG.Time.Time.Kind);
    }

    [Fact]
    public void Changes_made_in_a_frame_are_saved_once_at_its_end_and_the_object_survives_screen_changes()
    {
        Launch(Local(5, 10));
        // Gets the write of the launch itself out of the way, so the later frames show the
        // activity's saves alone.
        Host.Step();
        // This one reference is kept across the screen change below; that its changes are still
        // saved shows the object was not replaced.
        var bible = SG.Data.BibleActivity;
        PlainScreen.OnUpdate = () =>
        {
            bible.QuestionPassed++;
            bible.IsJoined = true;
            bible.State = ActivityState.Started;
        };

        Host.Step();
        // Three properties changed in the frame, but the record is written once.
        Assert.Equal(1, _counting.Writes(BibleKey));
        Assert.Contains("\"questionPassed\":1", _store!.GetString(BibleKey));

        // From here the frames change nothing, so loading the screen again must not cause a write
        // by itself.
        PlainScreen.OnUpdate = null;
        Host.Loop.Screens.LoadScreen("Plain");
        Host.Step(2);
        Assert.Equal(1, _counting.Writes(BibleKey));
        // The hub's node hangs under the persistent root, outside the screen that is replaced, and
        // exists once.
        Assert.Single(Host.Tree.PersistentRoot.Children, n => n.Name == "Sagora");

        // the new screen's changes are still saved, the same frame
        PlainScreen.OnUpdate = () => bible.QuestionPassed++;
        // Two frames with one change each: the writes go from 1 to 3 and the counter from 1 to 3.
        Host.Step(2);
        Assert.Equal(3, _counting.Writes(BibleKey));
        Assert.Contains("\"questionPassed\":3", _store.GetString(BibleKey));
        // Still the one write of the launch: changing the activity does not rewrite the hub's own
        // record.
        Assert.Equal(1, _counting.Writes(SGKey));
    }

    [Fact]
    public void A_missing_or_broken_event_configuration_is_logged_and_leaves_it_empty()
    {
        Launch(Local(5, 10));
        // The real configuration has loaded, so the null after the broken text shows that a failed
        // read drops the earlier settings.
        Assert.NotNull(SG.Configure.Configure);

        PlatformServices.Resources = new FakeResources("{ not json");
        SG.Configure.Initialize();
        Assert.Null(SG.Configure.Configure);
        Assert.StartsWith("The live-event configuration \"Sagora/Configure\" cannot be read (", _log.Lines[^1].Message);

        // A null text stands for a missing resource, which has its own message, apart from text
        // that cannot be parsed.
        PlatformServices.Resources = new FakeResources(null);
        SG.Configure.Initialize();
        Assert.Null(SG.Configure.Configure);
        Assert.Equal("The live-event configuration \"Sagora/Configure\" is missing; activities and achievements have no settings", _log.Lines[^1].Message);
    }

    public void Dispose()
    {
        // The database is closed first, since an open file can keep the folder from being deleted.
        EndProcess();
        StaticState.ResetAll();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temporary folder is harmless
        }
    }

    /// <summary>
    /// Can be called before the first launch and more than once: the null checks skip what is not
    /// there, and the fields are cleared after disposal.
    /// </summary>
    private void EndProcess()
    {
        // The action is static and would otherwise run on the screen of the next launch or test.
        PlainScreen.OnUpdate = null;
        _host?.Dispose();
        _store?.Dispose();
        _host = null;
        _store = null;
    }

    private sealed class PlainScreen : Screen
    {
        /// <summary>
        /// Static, so a test can set it without holding the screen, and a screen loaded later picks
        /// up the same action.
        /// </summary>
        public static Action? OnUpdate;

        protected override void Build() => Root.AddComponent(new Changer());

        /// <summary>
        /// Runs the test's action from inside the frame, so its changes come before the save at the
        /// frame's end.
        /// </summary>
        private sealed class Changer : Component
        {
            protected override void Update() => OnUpdate?.Invoke();
        }
    }

    /// <summary>
    /// Serves the given text as the event configuration and nothing else; null makes the
    /// configuration missing.
    /// </summary>
    private sealed class FakeResources(string? configure) : IResources
    {
        public byte[]? LoadBytes(string path) => null;

        public string? LoadText(string path) => path == ConfigureManager.ResourcePath ? configure : null;

        public IReadOnlyList<string> List(string folder) => [];
    }
}
