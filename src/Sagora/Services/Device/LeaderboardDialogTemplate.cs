/*
 * Builds the leaderboard dialog's nodes and stores them in the fields of LeaderboardDialog, whose
 * Refresh later writes texts, fills rows and switches parts on or off. Layout only creates and
 * places: rows start cleared, and the gap and the empty state start inactive. HeightFor serves
 * both sides, giving Layout its first panel size and Refresh the size for the entries it has. It
 * repeats the vertical sums that Layout uses to place things, so a change to one must be made in
 * the other.
 */
using System.Numerics;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Shell.Dialogs;

namespace Sagora.Services.Device;

/// <summary>
/// The leaderboard dialog: column heads, ten rows and, apart from them, the signed-in player's own row; the panel
/// grows with the rows shown (<see cref="HeightFor"/>), and a gold "OK" at the foot closes it, as does Esc.
/// </summary>
public sealed class LeaderboardDialogTemplate : DialogTemplate<LeaderboardDialog>
{
    /// <summary>Panel width; the body inside is 800 wide.</summary>
    public const float Width = 920f;

    /// <summary>
    /// Header positions are centres measured from the body's middle, written for left-to-right
    /// text. MirrorHeaders negates them for Arabic: the name column spans -288 to 12 here and -12
    /// to 288 when mirrored, so its alignment has to flip too.
    /// </summary>
    public const float RankHeaderX = -348f;
    private const float RankHeaderWidth = 150f;
    public const float NameHeaderX = -138f;
    private const float NameHeaderWidth = 300f;
    public const float MoneyHeaderX = 203f;
    private const float MoneyHeaderWidth = 330f;

    private const float HeaderHeight = 56f;
    private const float FirstRowTop = 72f;
    private const float RowStep = LeaderboardRow.Height + 10f;
    private const float GapHeight = 48f;
    private const float EmptyHeight = 340f;
    private const float TrophySize = 150f;

    // the chrome's title and foot, and the space kept under the last row
    private const float Frame = 196f + 224f + 36f;

    // a gold cup on a stem and base, with a highlight, drawn for this board
    private static readonly Lazy<Sprite> Trophy = new(() => Sprite.FromSvg(
        "LeaderboardTrophy",
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 120 120\">" +
        "<defs><linearGradient id=\"g\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#FFE7A3\"/>" +
        "<stop offset=\"1\" stop-color=\"#E9A82B\"/></linearGradient></defs>" +
        "<path d=\"M30 18 H90 V44 C90 64 76 78 60 78 C44 78 30 64 30 44 Z\" fill=\"url(#g)\"/>" +
        "<path d=\"M30 26 H16 C16 46 24 56 36 58 M90 26 H104 C104 46 96 56 84 58\" stroke=\"#F5C542\" stroke-width=\"7\" fill=\"none\" stroke-linecap=\"round\"/>" +
        "<rect x=\"53\" y=\"76\" width=\"14\" height=\"16\" fill=\"#E9A82B\"/>" +
        "<rect x=\"36\" y=\"92\" width=\"48\" height=\"14\" rx=\"5\" fill=\"url(#g)\"/>" +
        "<path d=\"M42 26 C42 44 46 56 54 64\" stroke=\"#FFFFFF\" stroke-opacity=\"0.55\" stroke-width=\"5\" fill=\"none\" stroke-linecap=\"round\"/>" +
        "</svg>"));

    /// <summary>The panel height for <paramref name="rows"/> rows, with the player's own row apart when <paramref name="ownApart"/>.</summary>
    public static float HeightFor(int rows, bool ownApart)
    {
        // Each row step includes a 10 unit space, so the one after the last row is taken off. An
        // empty board hides the heads and starts its message 16 below the body's top, not 72: 16 +
        // 340 gives 356, and 812 with the frame.
        float content = rows == 0 ? FirstRowTop - HeaderHeight + EmptyHeight : FirstRowTop + (rows * RowStep) - 10f;
        if (ownApart)
        {
            // Matches the own row's place in Layout, which is fixed below all ten rows. Refresh
            // asks for it only when the player ranks below them, so rows is then the full ten.
            content += GapHeight + LeaderboardRow.Height;
        }

        return Frame + content;
    }

    protected override void Layout(Node root, LeaderboardDialog dialog)
    {
        // Sized for a full board without the own row; Refresh replaces the height when the dialog
        // is shown.
        var chrome = DialogChrome.Build(root, dialog, "LEADERBOARD", new Vector2(Width, HeightFor(LeaderboardDialog.TopRows, false)));
        dialog.Title = chrome.Title;
        var body = chrome.Body;

        dialog.RankHeader = AddHeader(body, "RankHeader", RankHeaderX, RankHeaderWidth, HorizontalAlign.Center);
        dialog.NameHeader = AddHeader(body, "NameHeader", NameHeaderX, NameHeaderWidth, HorizontalAlign.Left);
        dialog.MoneyHeader = AddHeader(body, "MoneyHeader", MoneyHeaderX, MoneyHeaderWidth, HorizontalAlign.Right);

        for (int i = 0; i < LeaderboardDialog.TopRows; i++)
        {
            var row = new LeaderboardRow(body, i, FirstRowTop + (i * RowStep));
            row.Clear();
            // Order matters: Refresh puts entry i into Rows[i] with rank i + 1.
            dialog.Rows.Add(row);
        }

        // The bottom edge of the tenth row, with the space after it removed.
        float gapTop = FirstRowTop + (LeaderboardDialog.TopRows * RowStep) - 10f;
        var gap = body.AddChild(new Label("Gap", "• • •")
        {
            FontSize = 32,
            Color = DialogPalette.TextSoft,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            Active = false,
        });
        gap.SetRect(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -gapTop), new Vector2(0, GapHeight));
        dialog.Gap = gap;

        var own = new LeaderboardRow(body, LeaderboardDialog.TopRows, gapTop + GapHeight);
        own.Root.Name = "OwnRow";
        own.Clear();
        dialog.OwnRow = own;

        var emptyState = body.AddChild(new Node("EmptyState") { Active = false });
        // Moves up over the heads' place, which is free because Refresh hides them on an empty
        // board.
        emptyState.SetRect(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -FirstRowTop + HeaderHeight), new Vector2(0, EmptyHeight));
        var trophy = emptyState.AddChild(new Image("Trophy") { Sprite = Trophy.Value, PreserveAspect = true });
        var top = new Vector2(0.5f, 1);
        trophy.SetRect(top, top, top, new Vector2(0, -24), new Vector2(TrophySize, TrophySize));
        dialog.EmptyState = emptyState;

        var empty = emptyState.AddChild(new Label("EmptyMessage")
        {
            FontSize = 42,
            Color = DialogPalette.TextSoft,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            AutoShrinkMinSize = 36,
        });
        // Leaves 24 above the trophy, between it and the text, and below the text: 340 - 150 - 72
        // gives a height of 118. The width stays 40 short of each side.
        empty.SetRect(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(-80, EmptyHeight - TrophySize - 72));
        dialog.EmptyMessage = empty;

        var close = chrome.CloseButton!;
        // OnCloseBtnClick ignores clicks while input is locked; a Hide handler left on the button
        // would close the dialog regardless.
        close.OnClick -= dialog.Hide;
        close.OnClick += dialog.OnCloseBtnClick;
        dialog.CloseCaption = chrome.AddPrimaryButton("OK", dialog.OnCloseBtnClick).Caption;
    }

    private static Label AddHeader(Node body, string name, float x, float width, HorizontalAlign align)
    {
        var header = body.AddChild(new Label(name)
        {
            FontSize = 30,
            Bold = true,
            Color = DialogPalette.TextSoft,
            HAlign = align,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 24,
        });
        var top = new Vector2(0.5f, 1);
        header.SetRect(top, top, top, new Vector2(x, 0), new Vector2(width, HeaderHeight));
        return header;
    }
}
