/*
 * Builds the node tree of one day cell and gathers its parts in a DateItem, which fills and places
 * them later. CalendarGridPanel calls Build through its template delegate in Awake, once per day
 * of the month, then runs Init and SetStar on the result. Nothing here knows the date, so each
 * cell comes out alike.
 */
using System.Numerics;
using Sagora.Quiz;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;

namespace Sagora.Daily;

/// <summary>The template of a day cell: a rounded tile with the day's number, three star places under it and today's ring.</summary>
internal static class CalendarCell
{
    private static Vector2 Half => new(0.5f, 0.5f);

    /// <summary>Builds one cell under <paramref name="dateRoot"/>, placed later by <see cref="DateItem.Init"/>.</summary>
    public static DateItem Build(Node dateRoot)
    {
        var cell = dateRoot.AddChild(new Node("DateItem"));
        cell.SetRect(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(DateItem.CellWidth, DateItem.RowHeight));

        var tile = cell.AddChild(new Image("Tile") { Color = GameLook.PanelRaised, CornerRadius = 24 });
        tile.SetRect(Half, Half, Half, Vector2.Zero, new Vector2(DateItem.CellWidth - 14, DateItem.RowHeight - 12));

        var current = cell.AddChild(new Image("Current")
        {
            Color = GameLook.Gold.WithAlpha(0x30),
            CornerRadius = 24,
            OutlineColor = GameLook.Gold,
            OutlineWidth = 5,
        });
        // The ring is 3 units wider than the tile on each side: (14 − 8) / 2 across and (12 − 6) /
        // 2 in height.
        current.SetRect(Half, Half, Half, Vector2.Zero, new Vector2(DateItem.CellWidth - 8, DateItem.RowHeight - 6));

        var number = cell.AddChild(new Label("Day")
        {
            FontSize = 44,
            Bold = true,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        number.SetRect(TopCentre, TopCentre, TopCentre, new Vector2(0, -10), new Vector2(120, 62));

        var starRoot = cell.AddChild(new Node("Stars"));
        starRoot.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(114, 36));
        var stars = new Node[CalendarData.PuzzlesPerDay];
        for (int i = 0; i < stars.Length; i++)
        {
            var slot = starRoot.AddChild(new Image("Slot" + (i + 1)) { Sprite = GameLook.Icon("star"), PreserveAspect = true, Opacity = 0.6f });
            // Slots start at 0, 39 and 78 and are 36 wide, so the third ends at 114, the width of
            // the root. More puzzles per day would need a wider root.
            slot.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(i * 39f, 0), new Vector2(36, 36));
            stars[i] = slot.AddChild(new Image("Star") { Sprite = GameLook.Icon("star_filled"), PreserveAspect = true });
            stars[i].Stretch();
        }

        // The fields are set before AddComponent, so whatever attaching triggers finds them
        // filled.
        var item = new DateItem { rt = cell, text = number, current = current, starRoot = starRoot, stars = stars };
        cell.AddComponent(item);
        return item;
    }

    private static Vector2 TopCentre => new(0.5f, 1);
}
