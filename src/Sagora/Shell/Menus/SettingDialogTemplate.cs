/*
 * Builds the settings dialog's node tree and connects its buttons to the dialog's handlers. Each
 * tile made by Toggle flips one GameData setting through its handler, which then calls Refresh to
 * show or hide the "off" marker that Toggle returned. The markers must therefore be stored in the
 * matching dialog fields. OnDialgShow calls Refresh as well, so the tiles match the stored
 * settings on opening, and it places the panel and the close button again.
 */
using System.Numerics;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Shell.Dialogs;

namespace Sagora.Shell.Menus;

/// <summary>
/// The settings dialog: three tiles (sound S, music M, countdown T), each an icon crossed out while its setting is
/// off, and below them the panel with the language (L), contact (C) and privacy policy (P) buttons.
/// </summary>
public sealed class SettingDialogTemplate : DialogTemplate<SettingDialog>
{
    public static readonly Vector2 Size = new(920, 1290);

    /// <summary>
    /// The height also sizes the row that holds the tiles.
    /// </summary>
    private static readonly Vector2 TileSize = new(236, 300);

    protected override void Layout(Node root, SettingDialog dialog)
    {
        var chrome = DialogChrome.Build(root, dialog, string.Empty, Size);
        MenuLook.Bind(chrome.Title, "SETTINGS");
        // Only the starting place: OnDialgShow sets the position on opening, with x negated to
        // -340 for Arabic.
        dialog.colseBtnRt = MenuLook.PlaceClose(chrome, new Vector2(340, -90));

        var tiles = root.AddChild(new Node("Toggles"));
        // midway between the title and the panel
        tiles.SetRect(MenuLook.Centre, MenuLook.Centre, MenuLook.Centre, new Vector2(0, 160), new Vector2(Size.X - 120, TileSize.Y));
        // Centres 280 apart leave 44 between tiles 236 wide. The outer edges fall at 280 + 118 =
        // 398, just inside the row's half width of 400.
        dialog.sound = Toggle(tiles, "SoundButton", "menu_sound", "Sound", HostKey.S, -280, dialog.OnSoundBtnClick);
        dialog.music = Toggle(tiles, "MusicButton", "menu_music", "Music", HostKey.M, 0, dialog.OnMusicBtnClick);
        dialog.timeBased = Toggle(tiles, "TimeButton", "menu_timer", "Timer", HostKey.T, 280, dialog.OnTimeBtnClick);

        // the dialog places the panel from the centre each time it opens
        var panel = root.AddChild(new Node("Panel"));
        // OnDialgShow writes 0, -360 again, so moving the panel means changing both places. The
        // height of 432 holds three buttons of 128 with two gaps of 24. The panel spans -576 to
        // -144, below the tiles, which end at 10.
        panel.SetRect(MenuLook.Centre, MenuLook.Centre, MenuLook.Centre, new Vector2(0, -360), new Vector2(Size.X - 120, 432));
        dialog.panelRt = panel;
        var language = panel.AddChild(MenuLook.WideButton("LanguageButton", "menu_language", HostKey.L, "L"));
        // The anchors span the panel's width, so a width of 0 adds nothing to it and the button
        // fills the panel from side to side. The three buttons hang from the top, the middle and
        // the bottom, which spaces them evenly without offsets.
        language.SetRect(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 128));
        MenuLook.Bind(language.Caption!, "Language");
        language.OnClick += dialog.OnLanguageBtnClick;
        var contact = panel.AddChild(MenuLook.WideButton("ContactButton", "menu_feedback", HostKey.C, "C"));
        contact.SetRect(new Vector2(0, 0.5f), new Vector2(1, 0.5f), MenuLook.Centre, Vector2.Zero, new Vector2(0, 128));
        MenuLook.Bind(contact.Caption!, "Contact Us");
        contact.OnClick += dialog.OnContactBtnClick;
        var policy = panel.AddChild(MenuLook.WideButton("PolicyButton", "menu_privacy", HostKey.P, "P"));
        policy.SetRect(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, 128));
        MenuLook.Bind(policy.Caption!, "Privacy Policy");
        policy.OnClick += dialog.OnPolicyBtnClick;
    }

    // a tile with its icon and name; returns the "off" marker over the icon
    private static Node Toggle(Node parent, string name, string icon, string key, HostKey hotKey, float x, Action onClick)
    {
        // The hint is the key's enum name, so HostKey.S shows "S".
        var tile = parent.AddChild(new DialogButton(name)
        {
            Color = DialogPalette.PanelRaised,
            CornerRadius = 36,
            OutlineColor = DialogPalette.Outline,
            OutlineWidth = DialogPalette.OutlineWidth,
            HotKey = hotKey,
            KeyHint = hotKey.ToString(),
        });
        tile.SetRect(MenuLook.Centre, MenuLook.Centre, MenuLook.Centre, new Vector2(x, 0), TileSize);
        tile.OnClick += onClick;

        var picture = tile.AddChild(new Image("Icon") { Sprite = MenuLook.Icon(icon), PreserveAspect = true });
        picture.SetRect(MenuLook.Centre, MenuLook.Centre, MenuLook.Centre, new Vector2(0, 38), new Vector2(128, 128));
        // Being a child of the icon, the marker moves with it. It starts hidden, and Refresh sets
        // it from the setting when the dialog opens.
        var off = picture.AddChild(new Image("Off") { Sprite = MenuLook.Icon("menu_off"), PreserveAspect = true, Active = false });
        // At 150 against the icon's 128, the marker reaches 11 past it on each side.
        off.SetRect(MenuLook.Centre, MenuLook.Centre, MenuLook.Centre, Vector2.Zero, new Vector2(150, 150));

        var caption = tile.AddChild(MenuLook.Text("Label", 40, bold: true));
        caption.SetRect(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(-24, 60));
        MenuLook.Bind(caption, key);
        tile.Caption = caption;
        // The caller keeps the marker, not the tile, because Refresh switches the Active flag of
        // the node it holds: returning the tile would hide the whole button.
        return off;
    }
}
