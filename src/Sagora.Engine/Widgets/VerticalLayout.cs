/*
 * Arrange measures the column with ContentHeight, turns leftover height into a starting y and
 * places items in list order; ContentSize adds padding to that same total.
 */
using System.Numerics;
using Sagora.Engine.Scene;

namespace Sagora.Engine.Widgets;

/// <summary>Stacks its children from the top down, each at its own height; optionally stretched to the group's width.</summary>
public class VerticalLayout : LayoutGroup
{
    public VerticalLayout(string name = "")
        : base(name)
    {
    }

    /// <summary>Children take the group's inner width.</summary>
    public bool StretchChildren { get; set; }

    protected override void Arrange(List<Node> items, Vector2 size)
    {
        var padding = Padding;
        float innerWidth = size.X - padding.Left - padding.Right;
        float innerHeight = size.Y - padding.Top - padding.Bottom;
        float total = ContentHeight(items);
        // Max pins a column that is too tall to the top padding: with inner height 100 and AlignY
        // 0.5, a total of 60 starts 20 lower, a total of 120 starts 0 lower.
        float y = padding.Top + (MathF.Max(0, innerHeight - total) * AlignY);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var itemSize = ItemSize(item);
            float width = StretchChildren ? innerWidth : itemSize.X;
            // A stretched child leaves no slack, so AlignX then has no effect.
            float x = padding.Left + ((innerWidth - width) * AlignX);
            Place(item, x, y, width, itemSize.Y);
            y += itemSize.Y + Spacing;
        }
    }

    protected override Vector2 ContentSize(List<Node> items) =>
        new(-1, Padding.Top + ContentHeight(items) + Padding.Bottom);

    private float ContentHeight(List<Node> items)
    {
        float total = 0;
        for (int i = 0; i < items.Count; i++)
        {
            total += ItemSize(items[i]).Y;
        }

        // Gaps lie only between items, so three items add two; Max keeps an empty list from
        // subtracting one.
        return total + (Spacing * Math.Max(0, items.Count - 1));
    }
}
