using System.Numerics;
using Sagora.Engine.Rendering;
using Sagora.Engine.Widgets;
using Sagora.Quiz;
using SkiaSharp;

namespace Sagora.Services.Promotion;

/// <summary>
/// A cell template loaded from a bundle: data only (a colour, a title and an already decoded icon), from which a
/// tappable cell of <see cref="PushManager.DefaultDesignCellSize"/> is built each time a strip needs one.
/// </summary>
public sealed class PushCell(string packageName, SKColor background, string title, Sprite icon)
{
    public string PackageName { get; } = packageName;

    public SKColor Background { get; } = background;

    public string Title { get; } = title;

    public Sprite Icon { get; } = icon;

    /// <summary>A new cell at the design size: the icon on the app's colour.</summary>
    public Button Build()
    {
        var size = PushManager.DefaultDesignCellSize;
        var cell = new Button("PushCell_" + PackageName + (Title.Length > 0 ? " " + Title : string.Empty))
        {
            Color = Background,
            CornerRadius = 44,
            OutlineColor = GameLook.Gold.WithAlpha(0xB0),
            OutlineWidth = 5,
            ShadowColor = GameLook.Shadow,
            ShadowBlur = 16,
        };
        cell.SizeDelta = size;
        // the strip's band is narrow: the icon alone on the app's colour reads at that size, a name would not
        var icon = cell.AddChild(new Image("Icon") { Sprite = Icon, PreserveAspect = true });
        icon.SetRect(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 160));
        return cell;
    }
}
