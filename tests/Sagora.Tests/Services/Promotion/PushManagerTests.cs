/*
 * Drives PushManager from the download of its configuration to the strip on the home screen,
 * against a local HTTP server. A test fills the server's files and points the game settings at it,
 * then Start launches the module and waits for loading to settle, and ShowHome loads the home
 * screen and hands back the strip. The address must be set before Start, and ShowHome needs a
 * launched instance. The checks read the manager's state, the paths the server recorded, the files
 * in the data folder, the log and the analytics events kept by Reports.
 */
using Sagora.Engine.Screens;
using Sagora.Engine.Widgets;
using Sagora.Services;
using Sagora.Services.Promotion;
using Sagora.Tests.Core;
using Sagora.Tests.Services.Config;
using Sagora.Tests.Services.Device;
using SkiaSharp;

namespace Sagora.Tests.Services.Promotion;

[Collection(GameStateCollection.Name)]
public sealed class PushManagerTests : ConfigTest
{
    private const string Quiz = "com.maker.quiz";
    private const string Words = "com.maker.words";

    /// <summary>
    /// Built once and shared, because the same bytes serve as the download, the source of the
    /// announced size and the expected file on disk.
    /// </summary>
    private static readonly byte[] QuizBundle = PushBundles.Good("Quiz Night", new SKColor(0x2F, 0x7F, 0xE0));
    private static readonly byte[] WordsBundle = PushBundles.Good("Word Hunt", new SKColor(0xE0, 0x5A, 0x2F));

    private readonly TestPushServer _server = new();
    private readonly Reports _reports;

    /// <summary>
    /// Registers empty screens under the names the tests load, so only the strip is under test and
    /// not the content of the real screens.
    /// </summary>
    public PushManagerTests()
    {
        _reports = new Reports(Host);
        AnalyticsManager.Sinks.Add(_reports);
        Host.Loop.Screens.Register("Home", () => new EmptyScreen());
        Host.Loop.Screens.Register("Game", () => new EmptyScreen());
    }

    private string AssetPath(string package) => Path.Combine(DataFolder, "PushAsset", package);

    [Fact]
    public void A_good_configuration_shows_both_apps_on_the_home_screen_and_reports_taps_at_once()
    {
        // Two usable apps exceed the minimum of 1, so the strip may show.
        Serve(PushBundles.Config("\"minPushCount\": 1, ", (Quiz, QuizBundle), (Words, WordsBundle), ("com.sagora.game", QuizBundle)));
        var manager = Start();

        // The exact list also fixes the order: the configuration first, then the bundles as the
        // configuration lists them, with no request for the game's own package.
        Assert.Equal(["/push/PushConfig", "/push/" + Quiz, "/push/" + Words], _server.Paths);
        Assert.Equal(QuizBundle, File.ReadAllBytes(AssetPath(Quiz)));
        Assert.True(File.Exists(Path.Combine(DataFolder, "PushConfig")));
        Assert.True(LogLines.Contains("『PushManager』Json pull State:True"));
        // the game's own entry is dropped; both others are seen, not installed
        Assert.Equal(2, manager.pushCount);
        Assert.Equal(1, Store.GetInt(Quiz));

        var strip = ShowHome();
        Assert.True(strip.Node.Active);
        Assert.Equal(2, manager.ShowedCount);
        Assert.Equal(["PushCell_" + Quiz + " Quiz Night", "PushCell_" + Words + " Word Hunt"], strip.contentList!.Children.Select(c => c.Name));

        var launcher = new RecordingLauncher();
        ((Button)strip.contentList.Children[1]).Click();
        Assert.Equal("https://play.google.com/store/apps/details?id=" + Words, launcher.Address);
        // No frame is stepped between the click and this check, so the report has to go out during
        // the click itself.
        Assert.Contains(("ServiceA", "PushClick", Words), _reports.Sent.Select(r => (r.Service, r.Name, r.Package)));

        manager.Pull();
        Assert.False(strip.Node.Active);

        // another screen has no strip of its own
        Host.Loop.Screens.LoadScreen("Game");
        Host.StepSeconds(1);
        Assert.Null(manager.ppc);
    }

    [Fact]
    public void Show_reports_leave_one_every_five_seconds()
    {
        var apps = new[] { "com.maker.a", "com.maker.b", "com.maker.c", "com.maker.d" }.Select(p => (p, QuizBundle)).ToArray();
        Serve(PushBundles.Config(string.Empty, apps));
        Start();
        ShowHome();
        double shown = Host.Seconds;

        // Four apps report at 5, 10, 15 and 20 seconds, so 21 seconds covers them with one to
        // spare. The count starts when ShowHome returns, a little after the module's delay has
        // passed, which is why the times are rounded to whole seconds.
        Host.StepSeconds(21);

        var sent = _reports.Sent.Where(r => r.Name == "PushShow").ToList();
        Assert.Equal(apps.Select(a => a.p), sent.Select(r => r.Package));
        Assert.All(sent, r => Assert.Equal("ServiceA", r.Service));
        Assert.Equal([5, 10, 15, 20], sent.Select(r => Math.Round(r.Seconds - shown)));
    }

    /// <summary>
    /// Push gives the number of cells when it is greater than the minimum and -1 otherwise: against
    /// a minimum of 2, three apps give 3 and two apps give -1. A minimum of 0 still needs one app.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 3)]
    [InlineData(2, 2, -1)]
    [InlineData(0, 1, 1)]
    public void The_strip_shows_only_with_more_cells_than_the_minimum(int minimum, int apps, int expected)
    {
        // The names run from app0 to at most app2, the ones Serve holds files for; a row with more
        // apps needs more files there.
        var list = Enumerable.Range(0, apps).Select(i => ("com.maker.app" + i, WordsBundle)).ToArray();
        Serve(PushBundles.Config($"\"minPushCount\": {minimum}, ", list));
        var manager = Start();
        var strip = ShowHome();

        Assert.Equal(expected, manager.Push());
        Assert.Equal(expected > 0, strip.Node.Active);
    }

    /// <summary>
    /// Each row is a label, the bundle and the size to announce, where -1 stands for the true
    /// length. The rows with -1 therefore fail by their content alone, while the size row does the
    /// opposite and announces a good bundle as one byte longer than it is.
    /// </summary>
    public static TheoryData<string, byte[], int> BadBundles => new()
    {
        { "size", QuizBundle, QuizBundle.Length + 1 },
        { "not an archive", "PK but not really a zip archive at all"u8.ToArray(), -1 },
        { "traversal", PushBundles.Zip(("cell.json", PushBundles.Description("X", SKColors.Red, "icon.png")), ("icon.png", PushBundles.Png(SKColors.Red)), ("../../evil.sh", "echo")), -1 },
        { "icon outside", PushBundles.Zip(("cell.json", PushBundles.Description("X", SKColors.Red, "../icon.png"))), -1 },
        { "broken png", PushBundles.Zip(("cell.json", PushBundles.Description("X", SKColors.Red, "icon.png")), ("icon.png", PushBundles.Png(SKColors.Red)[..60])), -1 },
        { "not png", PushBundles.Zip(("cell.json", PushBundles.Description("X", SKColors.Red, "icon.png")), ("icon.png", "<svg xmlns='http://www.w3.org/2000/svg'/>")), -1 },
    };

    [Theory]
    [MemberData(nameof(BadBundles))]
    public void A_bad_bundle_leaves_its_app_out_and_the_strip_goes_on(string kind, byte[] bundle, int announcedSize)
    {
        // The kind only labels the row in the test results.
        _ = kind;
        int size = announcedSize < 0 ? bundle.Length : announcedSize;
        // Config announces true lengths, so the bad entry is spliced in at the list's closing
        // brackets, where it can carry a size of its own.
        _server.Files["PushConfig"] = Utf8(PushBundles.Config(string.Empty, (Quiz, QuizBundle)).Replace("]}", $", {{\"packageName\": \"com.maker.bad\", \"assetSize\": {size}}}]}}", StringComparison.Ordinal));
        _server.Files[Quiz] = QuizBundle;
        _server.Files["com.maker.bad"] = bundle;
        UseServerFolder();
        var manager = Start();
        var strip = ShowHome();

        Assert.Equal([Quiz], manager.assetDic.Keys);
        Assert.True(strip.Node.Active);
        Assert.Equal(1, manager.ShowedCount);
        Assert.Contains(Problems, p => p.Contains("com.maker.bad", StringComparison.Ordinal));
        // Two levels up from a package's place under PushAsset is the data folder, which is where
        // the traversal entry would land if it were unpacked.
        Assert.False(File.Exists(Path.Combine(DataFolder, "evil.sh")));
    }

    [Fact]
    public void Offline_the_cache_is_used_and_a_cached_bundle_of_the_wrong_size_is_fetched_again()
    {
        Serve(PushBundles.Config(string.Empty, (Quiz, QuizBundle), (Words, WordsBundle)));
        Start();
        ResetModule();

        // server down: the cached document and bundles still make the strip
        _server.Failing = true;
        var offline = Start();
        Assert.True(LogLines.Contains("『PushManager』Json pull State:False"));
        Assert.Equal(2, offline.assetDic.Count);
        // Both cells are there from the cache, yet isAllAssetLoad stays false while the server
        // fails.
        Assert.False(offline.isAllAssetLoad);
        ResetModule();

        // back online: only the damaged bundle is downloaded again
        _server.Failing = false;
        // Cut to 100 bytes, the file no longer has the announced length, which is what causes the
        // new download. The Quiz file still matches and is not asked for.
        File.WriteAllBytes(AssetPath(Words), WordsBundle[..100]);
        // The server's list of paths runs on across launches, so this mark separates the requests
        // of the third one.
        int before = _server.Paths.Count;
        var online = Start();
        Assert.Equal(["/push/PushConfig", "/push/" + Words], _server.Paths.Skip(before));
        Assert.Equal(WordsBundle, File.ReadAllBytes(AssetPath(Words)));
        Assert.Equal(2, online.assetDic.Count);
    }

    [Fact]
    public void Without_any_configuration_there_is_no_strip_and_missing_bundles_are_retried_five_times()
    {
        _server.Failing = true;
        UseServerFolder();
        var manager = Start();

        // the built-in document promotes nothing
        Assert.Equal(-1, manager.Push());
        Assert.Empty(_reports.Sent);
        // The launch makes the first request and each of the first five waits adds one, giving 2
        // to 6. The sixth wait expects no seventh, which the count after the loop confirms. Failed
        // requests count too, because the server records a path before it answers 500. StepUntil
        // is needed since that recording happens asynchronously.
        for (int retry = 1; retry <= 6; retry++)
        {
            Host.StepSeconds(46);
            Assert.True(StepUntil(() => _server.Paths.Count >= Math.Min(retry + 1, 6)));
        }

        Assert.Equal(6, _server.Paths.Count);
    }

    [Fact]
    public void With_no_server_set_the_module_stays_idle()
    {
        // Launched directly, because Start waits for a finished load or for a request to reach the
        // server, and without an address no request is made.
        var manager = PushManager.Launch()!;
        Host.Loop.Screens.LoadScreen("Home");
        Host.StepSeconds(2);

        Assert.False(manager.IsActive);
        Assert.Null(manager.ppc);
        Assert.Empty(Directory.GetFileSystemEntries(DataFolder));
        Assert.True(LogLines.Contains("『PushManager』No promotion server is set; cross-promotion stays idle"));
    }

    [Theory]
    [InlineData("", "", false)]
    [InlineData("\"PushMode_Install\": true, ", "", true)]
    [InlineData("", ", \"PushMode_Install\": true", true)]
    public void An_app_known_as_installed_is_promoted_only_when_a_flag_says_so(string global, string own, bool promoted)
    {
        // The profile value 2 marks the app as installed, where 1 means only seen.
        Store.SetInt(Quiz, 2);
        // The app's own flag goes into the Quiz entry, which is found by its byte length and
        // closing brace; the two bundles must differ in length for the flag to reach Quiz alone.
        string config = PushBundles.Config(global, (Quiz, QuizBundle), (Words, WordsBundle)).Replace($"{QuizBundle.Length}}}", $"{QuizBundle.Length}{own}}}", StringComparison.Ordinal);
        _server.Files["PushConfig"] = Utf8(config);
        _server.Files[Quiz] = QuizBundle;
        _server.Files[Words] = WordsBundle;
        UseServerFolder();
        var manager = Start();
        ShowHome();

        Assert.Equal(promoted, manager.showedDic.ContainsKey(Quiz));
        Assert.True(manager.showedDic.ContainsKey(Words));
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Puts up files for more packages than a configuration need list, so the recorded paths show
    /// what the manager chose to fetch.
    /// </summary>
    private void Serve(string config)
    {
        _server.Files["PushConfig"] = Utf8(config);
        foreach (var (package, bundle) in new[] { (Quiz, QuizBundle), (Words, WordsBundle) })
        {
            _server.Files[package] = bundle;
        }

        foreach (string package in new[] { "com.maker.a", "com.maker.b", "com.maker.c", "com.maker.d", "com.maker.app0", "com.maker.app1", "com.maker.app2" })
        {
            // The bytes must have the size the tests announce: the app0 to app2 entries are
            // announced with WordsBundle and the a to d entries with QuizBundle.
            _server.Files[package] = package.Contains("app", StringComparison.Ordinal) ? WordsBundle : QuizBundle;
        }

        UseServerFolder();
    }

    private void UseServerFolder() => GameSettings.Current.PushServerAddress = _server.Folder;

    private PushManager Start()
    {
        // The wait below looks for a failed pull in the log, so a line left by an earlier launch
        // would end it too soon.
        LogLines.Clear();
        var manager = PushManager.Launch()!;
        // Loading settles in one of two ways: the load is over, or the pull failed with no
        // configuration to fall back on. If neither comes in time, the log lines become the
        // failure message.
        Assert.True(StepUntil(() => manager.isLoadOver || (manager.pushConfig == null && _server.Paths.Count > 0 && LogLines.Contains("『PushManager』Json pull State:False")), 10), string.Join("\n", LogLines.Lines.Select(l => l.Message)));
        return manager;
    }

    /// <summary>
    /// Steps just past the module's delay, after which the strip exists. It is returned even when
    /// it stays hidden for want of cells, so callers check whether its node is active.
    /// </summary>
    private PushPanelCtrl ShowHome()
    {
        Host.Loop.Screens.LoadScreen("Home");
        Host.StepSeconds(PushManager.Instance!.Delay + 0.2);
        return PushManager.Instance.ppc!;
    }

    // the next launch: the module of this one is gone, its files and profile keys stay
    private void ResetModule()
    {
        PushManager.Instance!.Node.Destroy();
        Host.Step();
    }

    private sealed class EmptyScreen : Screen
    {
        protected override void Build()
        {
        }
    }

    private sealed class Reports(Sagora.Engine.Testing.HeadlessHost host) : IAnalyticsSink
    {
        public List<(string Service, string Name, string? Package, double Seconds)> Sent { get; } = [];

        public void Send(AnalyticsDestination destination, string name, string? parameterName, object? parameterValue)
        {
            // Other events may pass through the same sink; keeping only the Push ones lets an
            // empty list mean that nothing was reported about promotion.
            if (name.StartsWith("Push", StringComparison.Ordinal))
            {
                Assert.Equal("pkg", parameterName);
                Sent.Add((destination.ToString(), name, parameterValue as string, host.Seconds));
            }
        }
    }
}
