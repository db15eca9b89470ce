/*
 * Lays out the dialog that offers a sign-in: a badge over a message, with a back and a login
 * button at the foot. Layout builds the common chrome, binds the texts to language keys and the
 * buttons to LoginDialog's handlers, then stores three nodes in the dialog, which places them
 * again for the reading direction on each show.
 */
using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Shell.Dialogs;

namespace Sagora.Shell.Menus;

/// <summary>The sign-in prompt: why to sign in, the gold login button (Enter) and the outlined back button.</summary>
public sealed class LoginDialogTemplate : DialogTemplate<LoginDialog>
{
    public static readonly Vector2 Size = new(960, 780);

    protected override void Layout(Node root, LoginDialog dialog)
    {
        var chrome = DialogChrome.Build(root, dialog, string.Empty, Size);
        MenuLook.Bind(chrome.Title, "GAME SERVICES");
        // LoginDialog.OnDialgShow uses the same 380 and -75, so change both together; PlaceClose
        // also sizes the title from this point.
        dialog.colseBtnRt = MenuLook.PlaceClose(chrome, new Vector2(380, -75));

        var icon = chrome.Body.AddChild(new Image("Badge") { Sprite = MenuLook.Icon("stats_won"), PreserveAspect = true });
        icon.SetRect(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(150, 150));
        var message = chrome.Body.AddChild(MenuLook.Text("Message", 44));
        message.Wrap = true;
        // Fills the body except its top 170, which holds the 150-high badge and a gap of 20.
        message.SetRect(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, -170));
        MenuLook.Bind(message, "Sign in to the game services to see how you rank among other players.");

        var back = chrome.AddSecondaryButton(string.Empty, dialog.OnBackBtnClick);
        back.Name = "BackButton";
        MenuLook.Bind(back.Caption!, "BACK");
        var login = chrome.AddPrimaryButton(string.Empty, dialog.OnLoginBtnClick);
        login.Name = "LoginButton";
        MenuLook.Bind(login.Caption!, "SIGN IN");
        var (loginIcon, caption) = MenuLook.IconAndCaption(login, "menu_login", 280);

        // the sign-in button takes the larger share of the foot: its icon, caption and key hint sit side by side
        const float gap = 40f;
        // Worked through: half is 420, so 840 less the gap leaves 800, split into 280 for back and
        // 520 for login. Their centres fall at -280 and 160.
        float half = (Size.X - 120) / 2;
        float backWidth = ((2 * half) - gap) * 0.35f;
        float loginWidth = (2 * half) - gap - backWidth;
        back.SizeDelta = new Vector2(backWidth, back.SizeDelta.Y);
        back.AnchoredPosition = new Vector2(-half + (backWidth / 2), back.AnchoredPosition.Y);
        login.SizeDelta = new Vector2(loginWidth, login.SizeDelta.Y);
        login.AnchoredPosition = new Vector2(half - (loginWidth / 2), login.AnchoredPosition.Y);
        dialog.loginIconRt = loginIcon;
        dialog.loginTextRt = caption;
    }
}
