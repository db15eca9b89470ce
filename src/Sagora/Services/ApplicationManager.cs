using System.Collections;
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Engine.Timing;
using Sagora.Services.Ads;
using Sagora.Services.Config;
using Sagora.Services.Device;
using Sagora.Shell;
using Sagora.Shell.Dialogs;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services;

/// <summary>
/// The application object: lives for the whole run and, once per frame before any component updates, runs the due
/// delayed calls, pumps the rewarded-video events and handles the back key (Esc on the desktop), which only ever
/// closes the dialog on top. It also reaches outside the game: the feedback mail, a screenshot, the store pages and
/// the connectivity probe.
/// </summary>
#pragma warning disable IDE1006 // the game's own field names
public sealed class ApplicationManager : MonoSingleton<ApplicationManager>
{
    /// <summary>The screenshot's file name in the data folder.</summary>
    public const string ScreenShotName = "ScreenShot.png";

    /// <summary>Seconds the connectivity probe waits for its page.</summary>
    public const float ProbeTimeoutSeconds = 30f;

    /// <summary>Runs just before the next screenshot (hide what should not be in it); cleared once run.</summary>
    public Action? beforeScreenShot;

    /// <summary>Runs the frame after the next screenshot was taken; cleared once run.</summary>
    public Action? afterScreenShot;

    /// <summary>Runs once the next screenshot's file exists; cleared once run.</summary>
    public Action? afterScreenShotFileCreate;

    private GameLoop? _loop;
    private Action? _pass;

    /// <summary>Frames the pass has run, for diagnostics.</summary>
    public long PassCount { get; private set; }

    protected override void Awake()
    {
        _loop = GameLoop.Current;
        if (_loop == null)
        {
            PlatformServices.Log.Warning("The application object was made without a running game loop; its per-frame pass does not run");
            return;
        }

        _pass = FramePass;
        _loop.AddFrameHandler(_pass);
    }

    protected override void OnDestroy()
    {
        if (_loop != null && _pass != null)
        {
            _loop.RemoveFrameHandler(_pass);
        }
    }

    /// <summary>The screenshot's full path in the data folder; empty while no data folder is set.</summary>
    public static string ScreenShotPath =>
        string.IsNullOrEmpty(ConfigCache.DataFolder) ? string.Empty : Path.Combine(ConfigCache.DataFolder, ScreenShotName);

    /// <summary>Opens this game's page in the store.</summary>
    public static void JumpToGoogle() => StoreLinks.Open(GameSettings.Current.PackageName);

    /// <summary>Opens the store page of the application the remote configuration's update names; nothing when it names none.</summary>
    public static void JumpToGoogleByConfig()
    {
        string appId = ConfigClass.GetAppid();
        if (appId.Length == 0)
        {
            PlatformServices.Log.Warning("Store: the configuration names no application to update to; no store page is opened");
            return;
        }

        StoreLinks.Open(appId);
    }

    /// <summary>Opens the player's mail program with the feedback template.</summary>
    public void SendEmail() => new TookitManager().Contact(FeedbackMail.Title, FeedbackMail.Text());

    /// <summary>Adds the given one-shot callbacks (any may be null) and takes a screenshot of the next frame.</summary>
    public void HandleSendEmail(Action? before, Action? after, Action? afterFileCreate)
    {
        beforeScreenShot += before;
        afterScreenShot += after;
        afterScreenShotFileCreate += afterFileCreate;
        StartCoroutine(ScreenShot());
    }

    /// <summary>Starts the connectivity probe; its result is reported as "NetworkUseable" and nobody waits for it.</summary>
    public void PingGoogle()
    {
        string address = GameSettings.Current.ProbeAddress;
        if (string.IsNullOrWhiteSpace(address))
        {
            PlatformServices.Log.Warning("No connectivity probe address is set; the network is reported as unusable");
            AnalyticsManager.NetworkUseable(false);
            return;
        }

        StartCoroutine(WebUtil.DoServerRequest(new ServerRequest(address), AnalyticsManager.NetworkUseable, ProbeTimeoutSeconds));
    }

    private IEnumerator ScreenShot()
    {
        string path = ScreenShotPath;
        if (path.Length == 0 || _loop == null)
        {
            PlatformServices.Log.Warning("No data folder or game loop; the screenshot is not taken");
            beforeScreenShot = afterScreenShot = afterScreenShotFileCreate = null;
            yield break;
        }

        TakeAndRun(ref beforeScreenShot);
        bool taken = TryFile(() => File.Delete(path), path);

        // what this frame shows, once it is complete
        yield return Wait.EndOfFrame;
        taken = taken && TryFile(() => _loop.CaptureScreenshot(path), path);

        yield return Wait.EndOfFrame;
        TakeAndRun(ref afterScreenShot);
        if (!taken)
        {
            // the file will never come: its callbacks are dropped rather than left waiting for it
            afterScreenShotFileCreate = null;
            yield break;
        }

        while (!File.Exists(path))
        {
            yield return null;
        }

        TakeAndRun(ref afterScreenShotFileCreate);
    }

    private static bool TryFile(Action step, string path)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformServices.Log.Error($"The screenshot {path} cannot be written ({e.Message})");
            return false;
        }
    }

    // a callback that asks for another screenshot adds its callbacks to the next one, not to this one
    private static void TakeAndRun(ref Action? callbacks)
    {
        var run = callbacks;
        callbacks = null;
        run?.Invoke();
    }

    private void FramePass()
    {
        PassCount++;
        InvokeManager.Instance.Tiktok();
        AdManager.Instance?.AD();
        BackKey();
    }

    private void BackKey()
    {
        if (_loop == null || !_loop.Input.BackPressedThisFrame)
        {
            return;
        }

        // an ad on screen takes the key, as its own window does on a phone
        if (AdManager.Instance?.OnBackKey() == true || ShareClass.closeIO)
        {
            return;
        }

        // the screen's own back handling does nothing: the key only ever closes dialogs
        DialogManager.Current?.OnESCBtnClick();
    }
}
#pragma warning restore IDE1006
