/*
 * Builds the sign-in dialog's node tree: seven day cells, a note and the collect button. Day makes
 * each cell from its row of SigninDialog.Rewards, the table AddReward pays from, so the amounts
 * shown and paid agree. Each cell carries a SigninItem, through which OnDialgShow sets the ticks
 * and the current day's background. Tapping collect runs OnCollectBtnClick, which ticks today's
 * item and then pays after a short wait.
 */
using System.Globalization;
using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Shell.Dialogs;
using SkiaSharp;

namespace Sagora.Shell.Menus;

/// <summary>
/// The sign-in dialog: the seven days in two rows (the seventh, the big one, twice as wide), each with its lifelines,
/// and the gold collect button (Enter) with a gift box.
/// </summary>
public sealed class SigninDialogTemplate : DialogTemplate<SigninDialog>
{
    public static readonly Vector2 Size = new(920, 1080);

    private const float DayWidth = 190f;
    private const float DayHeight = 250f;
    private const float Gap = 16f;

    /// <summary>
    /// Parallel to the columns of SigninDialog.Rewards (Prop1, Prop2, Prop3): reordering one
    /// without the other shows the wrong lifeline.
    /// </summary>
    private static readonly string[] PropIcons = ["prop_half", "prop_change", "prop_hint"];

    protected override void Layout(Node root, SigninDialog dialog)
    {
        var chrome = DialogChrome.Build(root, dialog, string.Empty, Size);
        MenuLook.Bind(chrome.Title, "DAILY REWARD");
        dialog.colseBtnRt = MenuLook.PlaceClose(chrome, new Vector2(320, -85));

        var strip = chrome.Body.AddChild(new Node("Days"));
        // Four cells and three gaps: 760 + 48 = 808, which leaves 56 on each side of the 920 wide
        // dialog.
        float width = (4 * DayWidth) + (3 * Gap);
        strip.SetRect(MenuLook.Centre, MenuLook.Centre, MenuLook.Centre, new Vector2(0, 40), new Vector2(width, (2 * DayHeight) + Gap));

        var items = new SigninItem[7];
        for (int i = 0; i < items.Length; i++)
        {
            // Indices 0 to 3 fill the upper row, 4 to 6 the lower one.
            int row = i < 4 ? 0 : 1;
            int column = i < 4 ? i : i - 4;
            // The seventh cell covers two columns and the gap between them, 396 in all. It starts
            // at 2 * 206 = 412 and ends at 808, flush with the upper row.
            float itemWidth = i == 6 ? (2 * DayWidth) + Gap : DayWidth;
            // Cells are placed from the strip's top left corner, so lower rows have a negative y.
            // Index 5 is row 1, column 1: 206, -266.
            var position = new Vector2(column * (DayWidth + Gap), -row * (DayHeight + Gap));
            items[i] = Day(strip, i, position, new Vector2(itemWidth, DayHeight));
        }

        // The dialog indexes this array by GameData.SigninDay, so it must stay in day order.
        dialog.items = items;

        var note = chrome.Body.AddChild(MenuLook.Text("Note", 38));
        note.Color = DialogPalette.TextSoft;
        note.SetRect(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, -20), new Vector2(0, 60));
        MenuLook.Bind(note, "Come back every day for more lifelines");

        var collect = chrome.AddPrimaryButton(string.Empty, dialog.OnCollectBtnClick);
        collect.Name = "CollectButton";

        // wide enough for the gift, the caption and the key hint side by side
        collect.SizeDelta = new Vector2(700, collect.SizeDelta.Y);
        MenuLook.Bind(collect.Caption!, "COLLECT REWARD");
        var (icon, caption) = MenuLook.IconAndCaption(collect, "giftbox_a_0", 360);
        // OnDialgShow moves the icon and the caption on opening, to mirrored places in Arabic, so
        // it decides their final x.
        dialog.receiveIconRt = icon;
        dialog.ReceiveTextRt = caption;
    }

    /// <summary>
    /// Takes the day from 0, as the Rewards rows do; the node's name and the item's index count
    /// from 1.
    /// </summary>
    private static SigninItem Day(Node strip, int day, Vector2 position, Vector2 size)
    {
        var node = strip.AddChild(new Node("Day" + (day + 1).ToString(CultureInfo.InvariantCulture)));
        node.SetRect(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), position, size);

        var normal = MenuLook.Icon("signin_day");
        var bg = node.AddChild(new Image("Background") { Sprite = normal });
        bg.Stretch();

        var date = node.AddChild(MenuLook.Text("Date", 36, bold: true));
        date.SetRect(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(-20, 52));

        var rewards = node.AddChild(new Node("Rewards"));
        rewards.SetRect(Vector2.Zero, Vector2.One, MenuLook.Centre, new Vector2(0, -26), new Vector2(-16, -96));
        // Lifelines with a count of 0 are left out first, so that the rest can be centred by how
        // many remain.
        var shown = new List<(string Icon, int Count)>();
        for (int prop = 0; prop < PropIcons.Length; prop++)
        {
            int count = SigninDialog.Rewards[day, prop];
            if (count > 0)
            {
                shown.Add((PropIcons[prop], count));
            }
        }

        const float slot = 120f;
        for (int i = 0; i < shown.Count; i++)
        {
            // Centres the group on 0: one reward sits at 0, while the three of the seventh day sit
            // at -120, 0 and 120. The division by 2f keeps the half step that two rewards would
            // need, -60 and 60.
            float x = (i - ((shown.Count - 1) / 2f)) * slot;
            Reward(rewards, shown[i].Icon, shown[i].Count, x);
        }

        // a collected day darkens under a big tick, so it reads done by shape, not by colour alone
        var tick = node.AddChild(new Node("Tick") { Active = false });
        // Added after the background, date and rewards so that it covers them. It stays hidden
        // until SetTicked shows it.
        tick.Stretch();
        var shade = tick.AddChild(new Image("Shade") { Color = new SKColor(0x0B, 0x10, 0x30, 0xA0), CornerRadius = 28 });
        shade.Stretch(4);
        var mark = tick.AddChild(new Image("Check") { Sprite = MenuLook.Icon("check"), PreserveAspect = true });
        mark.SetRect(MenuLook.Centre, MenuLook.Centre, MenuLook.Centre, new Vector2(0, -20), new Vector2(110, 110));

        // The initializer fills the fields before AddComponent receives the item. That order
        // matters because OnEnable writes the label through RefreshDate, which does nothing while
        // date is null. In bgs, [0] is the normal background and [1] the current day's, as
        // SetCurrent expects.
        return node.AddComponent(new SigninItem
        {
            index = day + 1,
            bg = bg,
            tick = tick,
            date = date,
            bgs = [normal, MenuLook.Icon("signin_day_current")],
        });
    }

    private static void Reward(Node parent, string icon, int count, float x)
    {
        var picture = parent.AddChild(new Image("Prop") { Sprite = MenuLook.Icon(icon), PreserveAspect = true });
        picture.SetRect(MenuLook.Centre, MenuLook.Centre, MenuLook.Centre, new Vector2(x, 18), new Vector2(96, 96));
        var amount = parent.AddChild(MenuLook.Text("Count", 36, bold: true));
        amount.Color = DialogPalette.PaleGold;
        amount.SetRect(MenuLook.Centre, MenuLook.Centre, MenuLook.Centre, new Vector2(x, -58), new Vector2(110, 48));
        amount.Text = "x" + count.ToString(CultureInfo.InvariantCulture);
    }
}
