using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Services.Ads;
using Sagora.Shell;
using Sagora.Shell.Dialogs;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Services;

/// <summary>
/// The application object: lives for the whole run and, once per frame before any component updates, runs the due
/// delayed calls, pumps the rewarded-video events and handles the back key (Esc on the desktop), which only ever
/// closes the dialog on top.
/// </summary>
public sealed class ApplicationManager : MonoSingleton<ApplicationManager>
{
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
