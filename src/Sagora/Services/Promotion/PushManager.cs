/*
 * Two chains work side by side here and meet only in shared fields. Awake starts LoadConfig, which
 * obtains the document, counts the apps to show, fetches their bundles and ends in LoadAssets;
 * while something is still missing, that starts Retry, which runs LoadConfig again after a pause.
 * Meanwhile a screen change makes a fresh hidden strip and, after a delay, calls Push, which
 * builds cells from the loaded templates in assetDic and queues a show report for each. Push gives
 * −1 until LoadAssets has set isLoadOver, so the two chains may finish in either order. Without a
 * usable server address neither chain starts.
 */
using System.Collections;
using System.Numerics;
using System.Text;
using Sagora.Engine.Hosting;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Screens;
using Sagora.Engine.Timing;
using Sagora.Engine.Widgets;
using Sagora.Services.Config;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services.Promotion;

/// <summary>
/// The cross-promotion module: fetches which of the maker's other apps to promote, caches each app's cell bundle in
/// the data folder, and after every screen change shows a strip of their cells on the screen named
/// <see cref="canvasTag"/>. Shows are reported to analytics one every 5 s, taps and new installs at once. It lives
/// for the whole run from the start-up screen on; with no promotion server set it stays idle and asks nothing.
/// </summary>
#pragma warning disable IDE1006 // the game's own field names
public sealed class PushManager : Component
{
    /// <summary>The configuration document's name on the server and in the data folder.</summary>
    public const string ConfigName = "PushConfig";

    /// <summary>The bundles' folder in the data folder.</summary>
    public const string AssetFolderName = "PushAsset";

    /// <summary>
    /// Seconds allowed for the document request; AssetTimeOut applies to each bundle request
    /// separately, not to the whole round.
    /// </summary>
    public const float ConfigTimeOut = 4f;
    public const float AssetTimeOut = 8f;

    /// <summary>Seconds between two queued show reports.</summary>
    public const float ReportInterval = 5f;

    public const string MissingLine = "未实例化PushManager，请在启动场景挂载PushMananger预置体";

    public static readonly Vector2 DefaultDesignCellSize = new(220, 220);
    public static readonly Vector2 DefaultPanelSize = new(1080, 64);
    public static readonly Vector2 DefaultCellSpacing = new(20, 0);
    public const float DefaultPanelHeight = 60f;

    /// <summary>
    /// Set in Awake and cleared by OnDestroy or Reset. Readers test IsDestroyed too, because a
    /// destroyed component can still be referenced here.
    /// </summary>
    private static PushManager? _instance;

    // the template's values: the strip lives on the home screen only, in the narrow band under its menu row, and shows itself
    public bool multiCanvas = true;
    public string canvasTag = "Home";
    public bool singleScene;
    public Vector2 DesignCellSize = DefaultDesignCellSize;
    public SizeMode SizeMode = SizeMode.Auto;
    public Vector2 PanelSize = DefaultPanelSize;
    /// <summary>
    /// Read in Custom mode only. Auto scales the cells from PanelHeight, and Server takes their
    /// size from the document.
    /// </summary>
    public Vector2 CellSize = DefaultDesignCellSize;
    public Vector2 CellSpacing = DefaultCellSpacing;
    public float PanelHeight = DefaultPanelHeight;
    public ShowMode ShowMode = ShowMode.Auto;
    public float Delay = 0.5f;
    public bool eliminateSelf = true;

    /// <summary>
    /// Ends in exactly one slash once Awake has accepted the address, so document and bundle names
    /// are appended directly. It stays empty while the module idles.
    /// </summary>
    public string serverURL = string.Empty;
    public string configURL = string.Empty;
    public string resourceURL = "Config/PushConfig";
    public string appPackageName = string.Empty;
    /// <summary>
    /// Counts down by one at each Retry, and is not refilled by a load that succeeds.
    /// </summary>
    public int DownLoadTimes = 4;
    public float Interval = 45f;

    public PushConfig? pushConfig;
    /// <summary>
    /// Cell templates by package name. They outlive screen changes, so a bundle read once is not
    /// read from disk again.
    /// </summary>
    public Dictionary<string, PushCell> assetDic = new(StringComparer.Ordinal);
    /// <summary>
    /// The cells built for the current strip, by package name. It keeps PushOne from adding an app
    /// twice and lets PackageOf turn a cell back into its package.
    /// </summary>
    public Dictionary<string, Button> showedDic = new(StringComparer.Ordinal);
    /// <summary>
    /// Apps to leave off the strip, which is not the same as all installed ones: an installed app
    /// that the document promotes anyway is missing here.
    /// </summary>
    public List<string> InstalledList = [];
    public Node? canvas;
    public PushPanelCtrl? ppc;
    /// <summary>
    /// Becomes true at the end of the first LoadAssets and stays true during later retries, so the
    /// strip remains usable while they run.
    /// </summary>
    public bool isLoadOver;
    public bool isAllAssetLoad;
    /// <summary>
    /// The number of cells a full strip would have, counted from the document. It can exceed the
    /// number of bundles loaded.
    /// </summary>
    public int pushCount;
    public Queue<(string Package, int Type)> queue = new();

    private ScreenManager? _screens;
    private bool _sending;

    /// <summary>The layout shared by the module and its strips.</summary>
    public static PanelSettingData PanelSettingData { get; private set; } = new();

    /// <summary>The module, or null (logged) when none was started.</summary>
    public static PushManager? Instance
    {
        get
        {
            if (_instance == null || _instance.IsDestroyed)
            {
                PlatformServices.Log.Warning(MissingLine);
                return null;
            }

            return _instance;
        }
    }

    /// <summary>Whether a module runs; unlike <see cref="Instance"/> it logs nothing.</summary>
    public static bool Exists => _instance is { IsDestroyed: false };

    /// <summary>Whether the module has a server to ask; false means it stays idle.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Number of cells on the current strip.</summary>
    public int ShowedCount => showedDic.Count;

    /// <summary>The bundles' folder, or empty while no data folder is set.</summary>
    public static string AssetFolder => string.IsNullOrEmpty(ConfigCache.DataFolder) ? string.Empty : Path.Combine(ConfigCache.DataFolder, AssetFolderName);

    /// <summary>The configuration cache's path, or empty while no data folder is set.</summary>
    public static string ConfigCachePath => string.IsNullOrEmpty(ConfigCache.DataFolder) ? string.Empty : Path.Combine(ConfigCache.DataFolder, ConfigName);

    /// <summary>Starts the module on a node that survives screen changes, unless one already runs.</summary>
    public static PushManager? Launch()
    {
        // Tested through Exists because Instance would log a warning on every first launch.
        if (Exists)
        {
            return _instance;
        }

        var tree = SceneTree.Current;
        if (tree == null)
        {
            PlatformServices.Log.Warning("『PushManager』No scene to live in; cross-promotion is off");
            return null;
        }

        var node = new Node("PushManager");
        tree.DontDestroyOnLoad(node);
        return node.AddComponent(new PushManager());
    }

    /// <summary>Fills and shows the strip: the number of cells shown, or −1 when nothing is shown.</summary>
    public int Push()
    {
        // The minimum is compared with the planned count first, so a document with too few apps
        // builds no cells at all.
        if (!isLoadOver || pushConfig == null || pushCount < pushConfig.minPushCount || ppc == null || ppc.IsDestroyed || ppc.contentList == null)
        {
            return -1;
        }

        var grid = ppc.contentList;
        // Cells may still be missing because their bundles came late. With 5 planned and 3 loaded,
        // each call walks the list again, and PushOne skips the 3 already there.
        if (grid.ChildCount != pushCount)
        {
            foreach (var item in pushConfig.PushList)
            {
                PushOne(item.packageName);
            }
        }

        // A copy is walked because SetSiblingIndex reorders the very children being enumerated.
        var cells = new List<Node>(grid.Children);
        foreach (var cell in cells)
        {
            if (pushConfig.PushMode_random)
            {
                cell.SetSiblingIndex(PlatformServices.Random.Range(0, cells.Count));
            }
        }

        foreach (var cell in cells)
        {
            PushStateReport(0, PackageOf(cell));
        }

        // The comparison is strict: a minimum of 0 keeps an empty strip hidden, and a minimum of 3
        // takes four cells to show.
        bool show = cells.Count > pushConfig.minPushCount;
        // The strip lays itself out when it is enabled. One that is already visible gets no such
        // event, so cells just added need this explicit call.
        if (ppc.Node.Active)
        {
            ppc.Refresh();
        }

        ppc.Node.Active = show;
        return show ? cells.Count : -1;
    }

    /// <summary>Hides the strip if it is showing.</summary>
    public void Pull()
    {
        if (ppc is { IsDestroyed: false } && ppc.Node.Active)
        {
            ppc.Node.Active = false;
        }
    }

    /// <summary>Finds the current screen's layout root and makes a hidden strip under it; no strip on another screen.</summary>
    public void FindCanvas()
    {
        // Cleared before the search, so on a screen without a matching root Push returns −1
        // instead of filling the previous screen's strip.
        ppc = null;
        canvas = null;
        var root = Node.Tree?.ScreenRoot;
        if (root == null)
        {
            return;
        }

        // With multiCanvas the root itself or a descendant must bear the tag; without it the
        // screen's root is taken whatever its name.
        canvas = multiCanvas ? (root.Name == canvasTag ? root : root.FindDescendant(canvasTag)) : root;
        if (canvas != null)
        {
            // The strip copies the layout at this moment, so a later SetPanelData reaches only
            // strips made after it.
            ppc = PushPanelCtrl.Create(canvas, PanelSettingData);
        }
    }

    /// <summary>Reports <paramref name="package"/>: 0 shown (queued, one every 5 s), 1 tapped, 2 newly installed (both at once).</summary>
    public void PushStateReport(int type, string package)
    {
        if (type != 0)
        {
            Send(type, package);
            return;
        }

        queue.Enqueue((package, type));
        // One sender at a time keeps the spacing: a second coroutine would send in between. Three
        // shows queued together go out after about 5, 10 and 15 seconds.
        if (!_sending)
        {
            _sending = true;
            StartCoroutine(SendQueue());
        }
    }

    protected override void Awake()
    {
        // Registered before the address is checked, so Instance also finds an idle module;
        // IsActive tells the two states apart.
        _instance = this;
        appPackageName = GameSettings.Current.PackageName;
        string? server = ServerFolder(GameSettings.Current.PushServerAddress);
        if (server == null)
        {
            return;
        }

        IsActive = true;
        serverURL = server;
        configURL = serverURL + ConfigName;
        StartCoroutine(LoadConfig());
        // Makes the strip for the screen already up, but hidden. Only a call to Push shows it.
        if (singleScene)
        {
            FindCanvas();
        }

        _screens = GameLoop.Current?.Screens;
        if (_screens != null)
        {
            _screens.ScreenChanged += OnScreenChanged;
        }
    }

    protected override void OnDestroy()
    {
        // The same manager that was subscribed to is released; otherwise its event would keep
        // calling a destroyed component. The field is null when the module idled.
        if (_screens != null)
        {
            _screens.ScreenChanged -= OnScreenChanged;
        }

        if (_instance == this)
        {
            _instance = null;
        }
    }

    [StaticReset]
    internal static void Reset()
    {
        _instance = null;
        // SetPanelData writes only the fields of its size mode, so values left by an earlier run
        // would survive in the others without a new object.
        PanelSettingData = new PanelSettingData();
    }

    // the server's folder with a closing slash; null (the module idles) when no http address is set
    private static string? ServerFolder(string setting)
    {
        string address = setting.Trim();
        if (address.Length == 0)
        {
            PlatformServices.Log.Info("『PushManager』No promotion server is set; cross-promotion stays idle");
            return null;
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            PlatformServices.Log.Warning($"『PushManager』The promotion server \"{address}\" is not an http address; cross-promotion stays idle");
            return null;
        }

        return address.TrimEnd('/') + "/";
    }

    private void OnScreenChanged(string name)
    {
        // The recorded cells belong to the previous strip. If they stayed listed, PushOne would
        // take every app as shown and leave the new strip empty.
        showedDic.Clear();
        FindCanvas();
        if (ShowMode == ShowMode.Auto && ppc != null)
        {
            StartCoroutine(PushLater(ppc));
        }
    }

    private IEnumerator PushLater(PushPanelCtrl strip)
    {
        yield return Wait.SecondsRealtime(Delay);

        // a later screen change made a strip of its own
        if (strip == ppc && !strip.IsDestroyed)
        {
            Push();
        }
    }

    /// <summary>
    /// Runs at start and again for each retry. CheckInstalled must come before the assets, because
    /// once isLoadOver is set Push relies on its pushCount and InstalledList.
    /// </summary>
    private IEnumerator LoadConfig()
    {
        var log = PlatformServices.Log;
        bool downloaded = false;
        string text = string.Empty;
        var request = new ServerRequest(configURL);
        yield return WebUtil.DoServerRequest(
            request,
            ok =>
            {
                downloaded = ok;
                text = ok ? request.Text : string.Empty;
            },
            ConfigTimeOut);

        PushConfig? parsed = downloaded ? PushConfigParser.Parse(text, log) : null;
        if (parsed != null)
        {
            // The text is stored only after it has parsed, so an unusable answer cannot replace a
            // good cache.
            WriteCache(text, log);
        }
        else
        {
            // a failed download, or one that is no document, leaves the last good cache in use
            downloaded = false;
            parsed = PushConfigParser.Parse(LocalText(), log);
        }

        log.Info("『PushManager』Json pull State:" + (downloaded ? "True" : "False"));
        pushConfig = parsed;
        // Running from the cache or the built-in document counts as incomplete, which makes
        // LoadAssets schedule a retry that asks the server again.
        isAllAssetLoad = downloaded;
        // LoadAssets is not reached from here, so no retry is scheduled either.
        if (pushConfig == null)
        {
            yield break;
        }

        if (eliminateSelf)
        {
            // Must precede CheckInstalled, or this app itself would be counted in pushCount.
            pushConfig.PushList.RemoveAll(item => item.packageName == appPackageName);
        }

        SetPanelData();
        CheckInstalled();
        if (downloaded)
        {
            yield return DownloadAssets();
        }
        else
        {
            LoadAssets();
        }
    }

    /// <summary>
    /// Prefers the cached file and falls back to the built-in resource when the file is absent or
    /// cannot be read.
    /// </summary>
    private string? LocalText()
    {
        string path = ConfigCachePath;
        try
        {
            if (path.Length > 0 && File.Exists(path))
            {
                return File.ReadAllText(path, Encoding.UTF8);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformServices.Log.Warning($"『PushManager』Cannot read {path} ({e.Message})");
        }

        return PlatformServices.Resources.LoadText(resourceURL);
    }

    /// <summary>
    /// A failed write is only logged: the parsed document is already in memory and this run goes on
    /// with it.
    /// </summary>
    private static void WriteCache(string text, ILog log)
    {
        string path = ConfigCachePath;
        if (path.Length == 0)
        {
            return;
        }

        try
        {
            WriteWhole(path, Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("File Write error:" + e.Message);
        }
    }

    // through a temporary file and a rename, so a process killed mid-write never leaves half a file
    private static void WriteWhole(string path, byte[] bytes)
    {
        // The temporary file sits beside its target, so the move stays on one volume and is a
        // rename, not a copy. Failures are left to the callers, which both catch them.
        string temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }

    private void SetPanelData()
    {
        var data = PanelSettingData;
        data.SizeMode = SizeMode;
        data.DesignSize = DesignCellSize;
        switch (SizeMode)
        {
            // Only the height matters here: the strip's layout derives its spacing from it, and
            // CellScale reads the module's own PanelHeight.
            case SizeMode.Auto:
                data.PanelHeight = PanelHeight;
                break;
            case SizeMode.Custom:
                data.PanelSize = PanelSize;
                data.CellSize = CellSize;
                data.CellSpacing = CellSpacing;
                break;
            case SizeMode.Server when pushConfig != null:
                var server = pushConfig.PanelSetting;
                data.PanelSize = new Vector2(server.PanelWidth, server.PanelHeight);
                data.CellSize = new Vector2(server.ItemWidth, server.ItemHeight);
                data.CellSpacing = new Vector2(server.SpacingWidth, server.SpaceHeight);
                break;
        }
    }

    /// <summary>
    /// The profile keeps 1 for an app not installed when first seen and 2 for one seen installed.
    /// An app going from 1 to 2 is reported once as a new install; one already present at first
    /// sight is stored as 2 without a report. Nothing here turns 2 back into 1.
    /// </summary>
    private void CheckInstalled()
    {
        var store = PlatformServices.Store;
        InstalledList.Clear();
        foreach (var item in pushConfig!.PushList)
        {
            string package = item.packageName;
            bool installed = AndroidUtil.IsPackageInstalled(package);
            if (!store.HasKey(package))
            {
                store.SetInt(package, installed ? 2 : 1);
            }
            else if (store.GetInt(package) == 1 && installed)
            {
                store.SetInt(package, 2);
                PushStateReport(2, package);
            }

            // Either switch, the document's or the entry's own, keeps an installed app on the
            // strip.
            if (!pushConfig.PushMode_Install && !item.PushMode_Install && store.GetInt(package) == 2 && !InstalledList.Contains(package))
            {
                InstalledList.Add(package);
            }
        }

        // Six listed apps with two left out give 4.
        pushCount = pushConfig.PushList.Count - InstalledList.Count;
    }

    /// <summary>
    /// Each failure clears isAllAssetLoad and moves on, and every way out passes through
    /// LoadAssets, so whatever is on disk gets used and the rest is retried.
    /// </summary>
    private IEnumerator DownloadAssets()
    {
        var log = PlatformServices.Log;
        string folder = AssetFolder;
        if (folder.Length == 0)
        {
            log.Warning("『PushManager』No data folder is set; no bundle is downloaded");
            isAllAssetLoad = false;
            LoadAssets();
            yield break;
        }

        if (!TryCreateFolder(folder, log))
        {
            isAllAssetLoad = false;
            LoadAssets();
            yield break;
        }

        log.Info("Start DownLoad Asset");
        // The loop pauses at each download, and a list changed during a pause would break a live
        // enumerator; hence the snapshot.
        foreach (var item in pushConfig!.PushList.ToArray())
        {
            string path = Path.Combine(folder, item.packageName);
            // A missing file gives −1, which never equals a size from the parser, as that is
            // clamped to 0 or more. Files of the right length are not fetched again, so a retry
            // asks only for the rest.
            if (CachedLength(path) == item.assetSize)
            {
                continue;
            }

            bool ok = false;
            byte[] body = [];
            var request = new ServerRequest(serverURL + Uri.EscapeDataString(item.packageName));
            yield return WebUtil.DoServerRequest(
                request,
                success =>
                {
                    ok = success;
                    body = success ? request.Result!.Body : [];
                },
                AssetTimeOut);

            if (!ok)
            {
                log.Warning($"『PushManager』The bundle of {item.packageName} could not be downloaded");
                isAllAssetLoad = false;
                continue;
            }

            if (body.LongLength != item.assetSize)
            {
                // a bundle of the wrong size is never cached: it would be refused at every start
                log.Warning($"『PushManager』The downloaded bundle of {item.packageName} has {body.LongLength} bytes, not {item.assetSize}; it is not kept");
                isAllAssetLoad = false;
                continue;
            }

            try
            {
                WriteWhole(path, body);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error("File Write error:" + e.Message);
                isAllAssetLoad = false;
            }
        }

        LoadAssets();
    }

    private static bool TryCreateFolder(string folder, ILog log)
    {
        try
        {
            if (!Directory.Exists(folder))
            {
                Directory.CreateDirectory(folder);
                log.Info("Create Directory");
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"『PushManager』Cannot create {folder} ({e.Message})");
            return false;
        }
    }

    private static long CachedLength(string path)
    {
        var info = new FileInfo(path);
        return info.Exists ? info.Length : -1;
    }

    private void LoadAssets()
    {
        var log = PlatformServices.Log;
        string folder = AssetFolder;
        foreach (var item in pushConfig!.PushList)
        {
            // Templates from an earlier round are kept. Without a data folder nothing is loaded,
            // yet the round still completes below.
            if (folder.Length == 0 || assetDic.ContainsKey(item.packageName))
            {
                continue;
            }

            var cell = PushBundle.LoadFile(Path.Combine(folder, item.packageName), item, log);
            if (cell != null)
            {
                assetDic[item.packageName] = cell;
            }
        }

        // Nothing is shown from here: cells loaded after the screen's delayed Push appear at the
        // next screen change or the next call to Push.
        isLoadOver = true;
        if (!isAllAssetLoad)
        {
            StartCoroutine(Retry());
        }
    }

    private IEnumerator Retry()
    {
        // The value before the decrement decides. Starting from 4 the rounds take 4, 3, 2, 1 and
        // 0, so up to five retries follow the first load; the next takes −1 and stops.
        int taken = DownLoadTimes--;
        if (taken < 0)
        {
            yield break;
        }

        yield return Wait.SecondsRealtime(Interval);
        yield return LoadConfig();
    }

    private void PushOne(string name)
    {
        if (!assetDic.TryGetValue(name, out var template) || showedDic.ContainsKey(name) || InstalledList.Contains(name) || ppc?.contentList == null)
        {
            return;
        }

        var cell = template.Build();
        // Scaling works about the pivot, so a centred one keeps the shrunken cell in the middle of
        // its grid slot.
        cell.Pivot = new Vector2(0.5f, 0.5f);
        ppc.contentList.AddChild(cell);
        var scale = CellScale();
        cell.Scale = new Vector2(scale.X, scale.Y);
        cell.OnClick += () =>
        {
            AndroidUtil.JumpToGoolge(name);
            PushStateReport(1, name);
        };
        showedDic[name] = cell;
    }

    /// <summary>
    /// The grid keeps its slots at the design size, so the fit to the strip is made by scaling each
    /// cell. In Auto mode a height of 60 over a 220 design gives about 0.27 on both axes; a design
    /// side of zero or less leaves the cell unscaled.
    /// </summary>
    private Vector2 CellScale()
    {
        var design = DesignCellSize;
        if (design.X <= 0 || design.Y <= 0)
        {
            return Vector2.One;
        }

        return SizeMode switch
        {
            SizeMode.Auto => new Vector2(PanelHeight, PanelHeight) / design,
            SizeMode.Custom => CellSize / design,
            _ => PanelSettingData.CellSize / design,
        };
    }

    /// <summary>
    /// Falls back to the node's own name for a child that PushOne did not place.
    /// </summary>
    private string PackageOf(Node cell)
    {
        foreach (var (package, shown) in showedDic)
        {
            if (shown == cell)
            {
                return package;
            }
        }

        return cell.Name;
    }

    private IEnumerator SendQueue()
    {
        while (queue.Count > 0)
        {
            // The wait comes before the first report too. Reports queued meanwhile are picked up
            // by the same loop.
            yield return Wait.SecondsRealtime(ReportInterval);
            var (package, type) = queue.Dequeue();
            Send(type, package);
        }

        // No pause lies between the last count and this line, so no report can be queued in
        // between and left without a sender.
        _sending = false;
    }

    private static void Send(int type, string package)
    {
        string name = type switch
        {
            0 => "PushShow",
            1 => "PushClick",
            _ => "PushInstalled",
        };
        PlatformServices.Log.Info($"『PushManager』{name} {package}");
        AnalyticsManager.PushStateReport(name, package);
    }
}
#pragma warning restore IDE1006
