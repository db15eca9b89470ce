using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Shell.Dialogs;

namespace Sagora.Quiz.Dialogs;

/// <summary>
/// The take-money guide over the whole screen: a pulsing ring of light where the back button shows through the mask,
/// and beside it a small card in the dialogs' chrome that says what the button does, with "got it" (Enter).
/// </summary>
public sealed class GuideDialogTemplate : DialogTemplate<GuideDialog>
{
    /// <summary>The tip card's size.</summary>
    public static readonly Vector2 CardSize = new(800, 640);

    protected override void Layout(Node root, GuideDialog dialog)
    {
        root.Stretch();

        // where the back button stands on the game screen; the guide moves it onto the button when it shows
        var light = root.AddChild(new Image("Light") { Sprite = GlowSprites.Halo, Color = DialogPalette.PaleGold });
        light.SetRect(Center, Center, Center, new Vector2(-422, 898), new Vector2(176 + GuideDialog.HaloMargin, 96 + GuideDialog.HaloMargin));
        dialog.lightImg = light;

        var card = root.AddChild(new Node("Tip"));
        var chrome = DialogChrome.Build(card, dialog, "TAKE MONEY", CardSize, closeButton: false);
        InterfaceText.Bind(chrome.Title);
        InterfaceText.Bind(chrome.AddMessage("Tap the back button any time to take the money you have won and leave the game.", 44));
        var ok = KeyHintRoom.Apply(chrome.AddPrimaryButton("GOT IT", dialog.Hide));
        InterfaceText.Bind(ok.Caption);
        ok.Name = "GotItButton";
        card.SetRect(Center, Center, new Vector2(0, 1), new Vector2(-480, 720), CardSize);
        dialog.Tip = card;
    }

    private static Vector2 Center => new(0.5f, 0.5f);
}
