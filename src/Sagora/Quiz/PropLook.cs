using Sagora.Engine.Widgets;
using SkiaSharp;

namespace Sagora.Quiz;

/// <summary>A look of a lifeline button or of its badge: fill and outline.</summary>
public sealed record PropLook(SKColor Fill, SKColor Outline, float OutlineWidth)
{
    /// <summary>The looks by the game's slots: 0 button enabled, 1 button disabled, 2 badge enabled, 3 badge disabled.</summary>
    public static PropLook[] CreateSet() =>
    [
        new(GameLook.PanelRaised, GameLook.PanelOutline, GameLook.OutlineWidth),
        new(new SKColor(0x16, 0x1A, 0x33), new SKColor(0x6C, 0x7B, 0xD9, 0x60), GameLook.OutlineWidth),
        new(GameLook.Gold, GameLook.PaleGold, 3f),
        new(new SKColor(0x7A, 0x6A, 0x44), new SKColor(0xFF, 0xE7, 0xA3, 0x60), 3f),
    ];

    internal void ApplyTo(Image image)
    {
        image.Color = Fill;
        image.OutlineColor = Outline;
        image.OutlineWidth = OutlineWidth;
    }
}
