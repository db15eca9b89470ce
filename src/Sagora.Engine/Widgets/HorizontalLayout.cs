using System.Numerics;
using Sagora.Engine.Scene;

namespace Sagora.Engine.Widgets;

/// <summary>Lines up its children from left to right, each at its own width; optionally stretched to the group's height.</summary>
public class HorizontalLayout : LayoutGroup
{
    public HorizontalLayout(string name = "")
        : base(name)
    {
    }

    /// <summary>Children take the group's inner height.</summary>
    public bool StretchChildren { get; set; }

    /// <summary>Lines up from right to left instead (a mirrored right-to-left layout).</summary>
    public bool ReverseOrder { get; set; }

    protected override void Arrange(List<Node> items, Vector2 size)
    {
        var padding = Padding;
        float innerWidth = size.X - padding.Left - padding.Right;
        float innerHeight = size.Y - padding.Top - padding.Bottom;
        float total = ContentWidth(items);
        float x = padding.Left + (MathF.Max(0, innerWidth - total) * AlignX);
        for (int n = 0; n < items.Count; n++)
        {
            var item = items[ReverseOrder ? items.Count - 1 - n : n];
            var itemSize = ItemSize(item);
            float height = StretchChildren ? innerHeight : itemSize.Y;
            float y = padding.Top + ((innerHeight - height) * AlignY);
            Place(item, x, y, itemSize.X, height);
            x += itemSize.X + Spacing;
        }
    }

    protected override Vector2 ContentSize(List<Node> items) =>
        new(Padding.Left + ContentWidth(items) + Padding.Right, -1);

    private float ContentWidth(List<Node> items)
    {
        float total = 0;
        for (int i = 0; i < items.Count; i++)
        {
            total += ItemSize(items[i]).X;
        }

        return total + (Spacing * Math.Max(0, items.Count - 1));
    }
}
