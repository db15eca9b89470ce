using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;

namespace Sagora.Services.Promotion;

/// <summary>
/// The strip: a row of cells along the bottom of the screen it was made on. Each time it becomes visible with a
/// different number of cells it lays itself out again from its copy of the shared layout: up to four cells spread
/// over a share of the screen width that grows with their number, more cells at the configured spacing.
/// </summary>
#pragma warning disable IDE1006 // the game's own field names
public sealed class PushPanelCtrl : Component
{
    /// <summary>The strip node's name.</summary>
    public const string NodeName = "PushPanel";

    /// <summary>The grid the cells live in.</summary>
    public GridLayout? contentList;

    /// <summary>The number of cells laid out last time.</summary>
    public int childCount;

    /// <summary>The layout root the strip lives under.</summary>
    public Node? canvas;

    /// <summary>This strip's copy of the shared layout.</summary>
    public PanelSettingData psd = new();

    /// <summary>Makes a hidden strip in front of everything else under <paramref name="root"/>.</summary>
    public static PushPanelCtrl Create(Node root, PanelSettingData layout)
    {
        var strip = root.AddChild(new Node(NodeName));
        strip.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, layout.PanelSize);
        var grid = strip.AddChild(new GridLayout("Content") { Alignment = ChildAlignment.MiddleCenter });

        // the grid is one cell high and centred on the strip, so cells scaled down about their centres sit in its middle
        grid.SetRect(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0, layout.DesignSize.Y));
        strip.Active = false;
        strip.SetAsLastSibling();

        var ctrl = strip.AddComponent(new PushPanelCtrl { contentList = grid, canvas = root, psd = layout.Copy() });

        // a tall window gives the strip a little air above the bottom edge
        float height = root.Size.Y;
        strip.AnchoredPosition = new Vector2(0, MathF.Max(0, (height - 1920) * 0.25f));
        return ctrl;
    }

    /// <summary>Cells on the strip now.</summary>
    public int CellCount => contentList?.ChildCount ?? 0;

    protected override void OnEnable() => Refresh();

    /// <summary>Lays the strip out again when its number of cells changed since last time.</summary>
    public void Refresh()
    {
        int count = CellCount;
        if (count == childCount || contentList == null)
        {
            return;
        }

        childCount = count;
        var (size, cell, spacing) = Layout(psd, count, canvas?.Size.X ?? 1080f);
        Node.SizeDelta = size;
        contentList.CellSize = cell;
        contentList.Spacing = spacing.X;
        contentList.RowSpacing = spacing.Y;
        contentList.SizeDelta = new Vector2(0, cell.Y);
    }

    /// <summary>The strip's size, the grid's cell size and its spacing for <paramref name="count"/> cells on a root <paramref name="width"/> wide.</summary>
    public static (Vector2 Strip, Vector2 Cell, Vector2 Spacing) Layout(PanelSettingData psd, int count, float width)
    {
        var design = psd.DesignSize;
        if (count is >= 1 and <= 4)
        {
            float stripWidth = count switch
            {
                1 => design.X,
                2 => width * 0.66f,
                3 => width * 0.78f,
                _ => width,
            };
            float gap = count switch
            {
                1 => 0,
                2 => stripWidth - 440,
                3 => (stripWidth - 660) * 0.5f,
                _ => (stripWidth - 880) * 0.33f,
            };
            return (new Vector2(stripWidth, psd.PanelSize.Y), design, new Vector2(gap, psd.CellSpacing.Y));
        }

        if (psd.SizeMode == SizeMode.Auto)
        {
            float air = 0.1f * psd.PanelHeight;
            return (new Vector2(width, psd.PanelHeight), design, new Vector2(air, air));
        }

        return (new Vector2(width, psd.PanelSize.Y), design, psd.CellSpacing);
    }
}
#pragma warning restore IDE1006
