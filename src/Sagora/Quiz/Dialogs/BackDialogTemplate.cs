using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Shell.Dialogs;

namespace Sagora.Quiz.Dialogs;

/// <summary>
/// The leave dialog: the question, the close button (stay, Esc), and one of two button sets at the foot — the gold
/// leave button, or the experiment's pair of the money and, for a video, twice the money.
/// </summary>
public sealed class BackDialogTemplate : DialogTemplate<BackDialog>
{
    /// <summary>Wide enough for "TAKE $1000000" beside its twin.</summary>
    public static readonly Vector2 Size = new(960, 800);

    protected override void Layout(Node root, BackDialog dialog)
    {
        var chrome = DialogChrome.Build(root, dialog, "LEAVE THE GAME?", Size);
        InterfaceText.Bind(chrome.Title);
        dialog.content = chrome.AddMessage(string.Empty, 48);

        // the close button sits where the dialog puts it (mirrored for Arabic), centred on that point
        var close = chrome.CloseButton!;
        close.OnClick -= dialog.Hide;
        close.OnClick += dialog.OnContinueBtnClick;
        close.SetRect(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(375, -80), close.SizeDelta);
        dialog.colseBtnRt = close;

        var normal = root.AddChild(new Node("NormalPanel"));
        normal.Stretch();
        var test = root.AddChild(new Node("TestPanel"));
        test.Stretch();
        dialog.normalPanel = normal;
        dialog.testPanel = test;

        // the chrome lays out the foot for the buttons it knows of; the lone leave button keeps the place it got first
        var leave = normal.AddChild(chrome.AddPrimaryButton(InterfaceText.Get("TAKE MONEY", InterfaceText.NotFound), dialog.OnBackBtnClick));
        leave.Name = "LeaveButton";
        KeyHintRoom.Apply(leave);
        var alone = (leave.AnchoredPosition, leave.SizeDelta);
        var single = test.AddChild(chrome.AddSecondaryButton(InterfaceText.Get("Take", InterfaceText.NotFound), dialog.OnBackBtnClick));
        single.Name = "SingleButton";
        var twice = test.AddChild(chrome.AddPrimaryButton(InterfaceText.Get("Take", InterfaceText.NotFound), dialog.OnDoubleBtnClick));
        twice.Name = "DoubleButton";
        KeyHintRoom.Apply(twice);
        VideoBadge.AddTo(twice);
        (leave.AnchoredPosition, leave.SizeDelta) = alone;
        dialog.backBtnText = leave.Caption;
        dialog.singleT = single.Caption;
        dialog.doubleT = twice.Caption;
        // a word and a seven-digit amount without separators share half the foot: long words in some languages
        foreach (var caption in new[] { single.Caption, twice.Caption })
        {
            if (caption != null)
            {
                caption.AutoShrinkMinSize = 26;
            }
        }

        dialog.tipCG = AddTip(chrome.Body);
    }

    private static Node AddTip(Node body)
    {
        var tip = body.AddChild(new Image("NoVideoTip")
        {
            Color = DialogPalette.PanelRaised,
            CornerRadius = 36,
            OutlineColor = DialogPalette.Gold,
            OutlineWidth = 2,
            Opacity = 0f,
        });
        tip.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(640, 76));
        var text = tip.AddChild(new Label("Text", "No video available right now")
        {
            FontSize = 36,
            Color = DialogPalette.PaleGold,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 30,
        });
        text.Stretch(12);
        InterfaceText.Bind(text);
        return tip;
    }
}
