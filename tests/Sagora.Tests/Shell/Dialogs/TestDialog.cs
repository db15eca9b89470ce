using Sagora.Engine.Scene;
using Sagora.Shell.Dialogs;

namespace Sagora.Tests.Shell.Dialogs;

/// <summary>A dialog that records its hooks, in the game's chrome: a title, a message and two buttons.</summary>
public class TestDialog : Dialog
{
    public List<string> Hooks { get; } = [];

    public DialogChrome? Chrome { get; set; }

    public int PrimaryClicks { get; set; }

    protected override void OnDialgShow() => Hooks.Add("show");

    protected override void AfterDialogShow() => Hooks.Add("after show");

    protected override void OnDialogHide() => Hooks.Add("hide");

    protected override void AfterDialogHide() => Hooks.Add("after hide");
}

/// <summary>A dialog that fades instead of popping, as the guide dialogs do.</summary>
public sealed class FadingTestDialog : TestDialog
{
    public override void Show() => ShowWithFade();

    public override void Hide() => HideWithFade();
}

/// <summary>Builds a <typeparamref name="TDialog"/> with a title, a message and the two foot buttons.</summary>
public sealed class TestDialogTemplate<TDialog>(string title, bool answersBackKey = true) : DialogTemplate<TDialog>
    where TDialog : TestDialog, new()
{
    public int Built { get; private set; }

    protected override void Layout(Node root, TDialog dialog)
    {
        Built++;
        dialog.responseESC = answersBackKey;
        var chrome = DialogChrome.Build(root, dialog, title);
        chrome.AddMessage("Sound, music and the countdown can be switched here.");
        chrome.AddSecondaryButton("Later", dialog.Hide);
        chrome.AddPrimaryButton("Got it", () => dialog.PrimaryClicks++);
        dialog.Chrome = chrome;
    }
}
