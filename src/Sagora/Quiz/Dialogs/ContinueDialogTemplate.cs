using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Shell.Dialogs;

namespace Sagora.Quiz.Dialogs;

/// <summary>
/// The second-chance offer: a title, a short line on what the video buys, and at the foot "give up" (Esc) beside the
/// gold continue button with its video badge (Enter). There is no close button: closing the offer is giving up.
/// </summary>
public sealed class ContinueDialogTemplate : DialogTemplate<ContinueDialog>
{
    public static readonly Vector2 Size = new(920, 760);

    protected override void Layout(Node root, ContinueDialog dialog)
    {
        var chrome = DialogChrome.Build(root, dialog, "SECOND CHANCE", Size, closeButton: false);
        InterfaceText.Bind(chrome.Title);
        var message = InterfaceText.Bind(chrome.AddMessage("Watch a video and answer this question again.\nThe countdown starts over.", 46));
        message.SizeDelta = new Vector2(0, -40);
        message.AnchoredPosition = new Vector2(0, 20);

        var giveUp = chrome.AddSecondaryButton("GIVE UP", dialog.OnGiveupBtnClick);
        InterfaceText.Bind(giveUp.Caption);
        giveUp.Name = "GiveUpButton";
        giveUp.KeyHint = "Esc";
        KeyHintRoom.Apply(giveUp);
        var resume = chrome.AddPrimaryButton("CONTINUE", dialog.OnContinueBtnClick);
        InterfaceText.Bind(resume.Caption);
        resume.Name = "ContinueButton";
        KeyHintRoom.Apply(resume);
        VideoBadge.AddTo(resume);
        dialog.continueBtn = resume;

        var note = chrome.Body.AddChild(new Label("Note", "Answers you got wrong stay crossed out.")
        {
            FontSize = 36,
            Color = DialogPalette.TextSoft,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Bottom,
            Wrap = false,
            AutoShrinkMinSize = 30,
        });
        InterfaceText.Bind(note);
        note.SetRect(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, 56));
    }
}
