using Sagora.Engine.Rendering;
using Sagora.Engine.Widgets;
using SkiaSharp;

namespace Sagora.Quiz;

/// <summary>
/// A background of one ladder step: its fill (flat or a gradient), outline, the colours of its number and prize,
/// and a picture beside the prize (the gift of a bonus-box step).
/// </summary>
public sealed record StepLook(SKColor Fill, SKColor? FillEnd, SKColor Outline, float OutlineWidth, SKColor LevelColor, SKColor MoneyColor, Sprite? Decoration)
{
    /// <summary>The backgrounds by the game's slots: 0 plain, 1 current, 2 top step, 3 bonus box of step 5, 4 bonus box of step 10.</summary>
    public static StepLook[] CreateSet() =>
    [
        new(new SKColor(0x16, 0x20, 0x4A, 0xE6), null, new SKColor(0x6C, 0x7B, 0xD9, 0x99), 2f, GameLook.PaleGold, SKColors.White, null),
        new(new SKColor(0xFF, 0xD8, 0x6B), new SKColor(0xE9, 0xA8, 0x23), new SKColor(0xFF, 0xF3, 0xC4), 3f, GameLook.Ink, GameLook.Ink, null),
        new(new SKColor(0x5B, 0x3B, 0xD6), new SKColor(0x2A, 0x14, 0x56), GameLook.Gold, 4f, GameLook.Gold, GameLook.Gold, null),
        new(new SKColor(0x2E, 0x1C, 0x66, 0xF0), null, new SKColor(0xB2, 0x8C, 0xFF), 3f, GameLook.PaleGold, SKColors.White, GameLook.Icon("giftbox_a_0")),
        new(new SKColor(0x3A, 0x24, 0x10, 0xF0), null, GameLook.Gold, 3f, GameLook.PaleGold, SKColors.White, GameLook.Icon("giftbox_b_0")),
    ];

    /// <summary>Draws this look on a step, faded to <paramref name="alpha"/> (a climbed step is half transparent).</summary>
    internal void ApplyTo(Bonus step, byte alpha)
    {
        var img = step.img;
        img.Gradient = FillEnd == null ? GradientKind.None : GradientKind.Horizontal;
        img.GradientStart = Fill;
        img.GradientEnd = FillEnd ?? Fill;
        float fade = alpha / 255f;
        img.Color = FillEnd == null ? Fill.WithAlpha((byte)(Fill.Alpha * fade)) : new SKColor(255, 255, 255, alpha);
        img.OutlineColor = Outline;
        img.OutlineWidth = OutlineWidth;
        step.level.Color = LevelColor.WithAlpha(alpha);
        step.money.Color = MoneyColor.WithAlpha(alpha);
        step.decoration.Sprite = Decoration;
        step.decoration.Active = Decoration != null;
        step.decoration.Color = new SKColor(255, 255, 255, alpha);
        if (step.boxTick != null)
        {
            step.boxTick.Color = new SKColor(255, 255, 255, alpha);
        }
    }
}
