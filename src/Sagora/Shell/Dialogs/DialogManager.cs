using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using SkiaSharp;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Shell.Dialogs;

/// <summary>
/// The dialogs of one screen: creates them from their templates on first use, shows one at a time over a dark mask,
/// queues further requests until the open one starts to close, and closes the top one on the back key. Everything
/// lives in a modal layer above the screen, active only while a dialog or the mask is showing, so taps never reach
/// the screen behind an open dialog. Nothing survives the screen: the next screen has its own manager.
/// </summary>
#pragma warning disable IDE1006 // the game's own field names
public sealed class DialogManager : MonoSingleton<DialogManager>
{
    /// <summary>The sort order of the dialog layer; elements lifted above the mask by a guide use a higher one (101).</summary>
    public const int LayerSortOrder = 100;

    /// <summary>Parent under which dialog instances are created.</summary>
    public Node? DialogRoot;

    /// <summary>Full-screen black image drawn behind the open dialog.</summary>
    public Image? DialogMask;

    /// <summary>Instances created so far on this screen.</summary>
    public Dictionary<DialogType, Dialog> dialogs = [];

    /// <summary>Dialogs that are open; the top is the current dialog.</summary>
    public Stack<Dialog> OpeningDialogStack = new();

    /// <summary>Dialogs requested while another was open, in request order.</summary>
    public Queue<Dialog> WaitForOpenDialogQueue = new();

    private static DialogManager? _current;

    private Layer? _layer;
    private Action? _maskHidden;

    /// <summary>The manager of the current screen if one runs, without making one (the back key asks this way).</summary>
    public static DialogManager? Current => _current is { IsDestroyed: false } current ? current : null;

    /// <summary>The top of the open-dialog stack; null when no dialog is open.</summary>
    public Dialog? CurrentDialog => OpeningDialogStack.Count > 0 ? OpeningDialogStack.Peek() : null;

    /// <summary>The modal layer holding the mask and the dialogs.</summary>
    public Layer? DialogLayer => _layer;

    /// <summary>Puts a dialog manager with its layer, mask and root on <paramref name="screenRoot"/>; a screen calls this while it builds.</summary>
    public static DialogManager AddTo(Node screenRoot)
    {
        var node = screenRoot.AddChild(new Node("DialogManager"));
        node.Stretch();
        var manager = new DialogManager();
        manager.BuildLayer(node);
        return node.AddComponent(manager);
    }

    /// <summary>Opens the dialog of <paramref name="type"/> with the mask, or queues it while another is open.</summary>
    public void Show(DialogType type)
    {
        if (IsDestroyed)
        {
            return;
        }

        var dialog = LoadDialog(type);

        // open, or still fading out: the request is dropped, not queued
        if (dialog == null || dialog.Node.Active)
        {
            return;
        }

        if (OpeningDialogStack.Count > 0)
        {
            WaitForOpenDialogQueue.Enqueue(dialog);
            return;
        }

        ShowBlackMask();
        dialog.SetDialogPos(Vector2.Zero);
        Open(dialog);
    }

    /// <summary>Calls <see cref="Show(DialogType)"/> once more than <paramref name="delay"/> seconds of game time have passed; its checks are made then.</summary>
    public void Show(DialogType type, float delay)
    {
        InvokeManager.Add(() => Show(type), delay);
    }

    /// <summary>Opens the dialog of <paramref name="type"/> without touching the mask and without placing it, or queues it.</summary>
    public void ShowWithOutMask(DialogType type)
    {
        if (IsDestroyed)
        {
            return;
        }

        var dialog = LoadDialog(type);
        if (dialog == null || dialog.Node.Active)
        {
            return;
        }

        if (OpeningDialogStack.Count > 0)
        {
            WaitForOpenDialogQueue.Enqueue(dialog);
            return;
        }

        Open(dialog);
    }

    /// <summary>Opens <paramref name="dialog"/> with the mask at once, without checks or placement (the queue's path).</summary>
    public void Show(Dialog dialog)
    {
        ShowBlackMask();
        Open(dialog);
    }

    /// <summary>Bookkeeping once <paramref name="dialog"/> began to close: opens the next queued dialog, or fades the mask out.</summary>
    public void Hide(Dialog dialog)
    {
        if (OpeningDialogStack.Count == 0)
        {
            return;
        }

        if (OpeningDialogStack.Peek() == dialog)
        {
            OpeningDialogStack.Pop();
        }

        if (WaitForOpenDialogQueue.Count > 0)
        {
            Show(WaitForOpenDialogQueue.Dequeue());
            return;
        }

        if (OpeningDialogStack.Count == 0)
        {
            HideBlackMask();
        }
    }

    /// <summary>Closes the current dialog.</summary>
    public void Hide()
    {
        CurrentDialog?.Hide();
    }

    /// <summary>Creates the instance of <paramref name="type"/> now, hidden, so that its first show builds nothing.</summary>
    public void Preload(DialogType type)
    {
        LoadDialog(type);
    }

    /// <summary>Fades the mask in to <see cref="ShareClass.BlackMaskAlpha"/> over <see cref="ShareClass.BlackMaskDuration"/>, then puts both settings back to 0.8 and 0.3 s.</summary>
    public void ShowBlackMask()
    {
        if (DialogMask == null)
        {
            return;
        }

        DialogMask.KillTweens();
        ShowLayer();
        DialogMask.Active = true;
        DialogMask.Color = SKColors.Black;
        DialogMask.Opacity = 0f;
        DialogMask.DoFade(ShareClass.BlackMaskAlpha, ShareClass.BlackMaskDuration);

        // a caller's own mask settings hold for exactly one fade-in
        ShareClass.BlackMaskAlpha = 0.8f;
        ShareClass.BlackMaskDuration = 0.3f;
    }

    /// <summary>Fades the mask out over the current <see cref="ShareClass.BlackMaskDuration"/> and then deactivates it.</summary>
    public void HideBlackMask()
    {
        if (DialogMask == null)
        {
            return;
        }

        DialogMask.KillTweens();
        DialogMask.DoFade(0f, ShareClass.BlackMaskDuration).OnComplete(_maskHidden ??= DeactivateMask);
    }

    /// <summary>Moves the mask in front of every dialog under the root.</summary>
    public void FrontBlackMask()
    {
        DialogMask?.SetAsLastSibling();
    }

    /// <summary>True while at least one dialog is open.</summary>
    public bool ExitOpenDialog() => OpeningDialogStack.Count > 0;

    /// <summary>
    /// The back key: closes the top dialog if it answers to the key. True whenever a dialog is open, also when the top
    /// one ignores the key, so the key never reaches the screen behind an open dialog.
    /// </summary>
    public bool OnESCBtnClick()
    {
        if (OpeningDialogStack.Count == 0)
        {
            return false;
        }

        var top = OpeningDialogStack.Peek();
        if (top.responseESC)
        {
            top.Hide();
        }

        return true;
    }

    protected override void Awake()
    {
        if (DialogRoot == null)
        {
            // made on demand (no screen placed one): it still belongs to the screen, not to the whole run
            var tree = Node.Tree;
            if (tree != null && IsUnder(Node, tree.PersistentRoot))
            {
                tree.ScreenRoot.AddChild(Node);
            }

            Node.Stretch();
            BuildLayer(Node);
        }

        _current = this;
    }

    protected override void LateUpdate()
    {
        // the layer stays only while something of it shows, so it blocks nothing once the last dialog has gone
        if (_layer != null && _layer.Active && !ShowsAnything())
        {
            _layer.Active = false;
        }
    }

    protected override void OnDestroy()
    {
        if (_current == this)
        {
            _current = null;
        }
    }

    /// <summary>True when closing <paramref name="dialog"/> now would open it again at once (it is next in the queue).</summary>
    internal bool ReopensAtOnce(Dialog dialog) =>
        OpeningDialogStack.Count > 0 && WaitForOpenDialogQueue.Count > 0 && WaitForOpenDialogQueue.Peek() == dialog;

    [StaticReset]
    internal static void ResetCurrent()
    {
        _current = null;
    }

    private static bool IsUnder(Node node, Node ancestor)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private void BuildLayer(Node parent)
    {
        _layer = parent.AddChild(new Layer("DialogLayer", LayerSortOrder, modal: true));
        DialogRoot = _layer.AddChild(new Node("DialogRoot"));
        DialogRoot.Stretch();
        DialogMask = DialogRoot.AddChild(new Image("DialogMask") { Color = SKColors.Black, BlocksInput = true });
        DialogMask.Stretch();
        DialogMask.Active = false;
        _layer.Active = false;
    }

    private void Open(Dialog dialog)
    {
        ShowLayer();
        dialog.Node.SetAsLastSibling();
        dialog.Show();
        ShareEvent.DialogShow(dialog);
        OpeningDialogStack.Push(dialog);
    }

    private Dialog? LoadDialog(DialogType type)
    {
        if (dialogs.TryGetValue(type, out var known) && !known.IsDestroyed && !known.Node.IsDestroyed)
        {
            return known;
        }

        string path = DialogTemplates.PathOf(type);
        var template = DialogTemplates.Find(path);
        if (template == null || DialogRoot == null)
        {
            PlatformServices.Log.Error($"Dialog template {path} not found; the dialog is not shown");
            return null;
        }

        var root = new Node(type + "Dialog") { Active = false };
        DialogRoot.AddChild(root);
        Dialog dialog;
        try
        {
            dialog = template.Build(root);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            PlatformServices.Log.Error($"Dialog template {path} failed to build: {e.GetType().Name}: {e.Message}");
            root.Destroy();
            return null;
        }

        if (dialog.IsDestroyed || !ReferenceEquals(root.GetComponent<Dialog>(), dialog))
        {
            PlatformServices.Log.Error($"Dialog template {path} did not put its dialog on the root it was given");
            root.Destroy();
            return null;
        }

        dialog.Manager = this;
        dialogs[type] = dialog;
        return dialog;
    }

    private void ShowLayer()
    {
        if (_layer != null)
        {
            _layer.Active = true;
        }
    }

    private bool ShowsAnything()
    {
        var root = DialogRoot;
        if (root == null)
        {
            return false;
        }

        for (int i = 0; i < root.ChildCount; i++)
        {
            if (root.GetChild(i).Active)
            {
                return true;
            }
        }

        return false;
    }

    private void DeactivateMask()
    {
        if (DialogMask != null)
        {
            DialogMask.Active = false;
        }
    }
}
#pragma warning restore IDE1006
