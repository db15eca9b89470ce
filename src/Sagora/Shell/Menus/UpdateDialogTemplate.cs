/*
 * Builds the update reminder's nodes on the shared dialog chrome and hands the labels and close
 * button to the dialog's fields. The title and button caption are created empty here, so their
 * wording has to come through those fields.
 */
using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Shell.Dialogs;

namespace Sagora.Shell.Menus;

/// <summary>The update reminder: a download sign, the configured title and text, and the gold Get button (Enter).</summary>
public sealed class UpdateDialogTemplate : DialogTemplate<UpdateDialog>
{
    public static readonly Vector2 Size = new(920, 840);

    protected override void Layout(Node root, UpdateDialog dialog)
    {
        var chrome = DialogChrome.Build(root, dialog, string.Empty, Size);
        dialog.title = chrome.Title;
        dialog.colseBtnRt = MenuLook.PlaceClose(chrome, new Vector2(340, -100));

        var icon = chrome.Body.AddChild(new Image("Icon") { Sprite = MenuLook.Icon("menu_update"), PreserveAspect = true });
        icon.SetRect(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(150, 150));
        var content = chrome.Body.AddChild(MenuLook.Text("Content", 44));
        content.Wrap = true;
        // Stretched over the body with its pivot at the bottom, the text is 180 units shorter than
        // the body: 150 for the icon and 30 of space above it.
        content.SetRect(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, -180));
        dialog.content = content;

        var get = chrome.AddPrimaryButton(string.Empty, dialog.OnGetBtnClick);
        get.Name = "GetButton";
        dialog.button = get.Caption;
    }
}
