using Sagora.Engine.Rendering;
using Sagora.Engine.Widgets;
using Sagora.Quiz;
using SkiaSharp;

namespace Sagora.Daily;

/// <summary>
/// One look of a letter tile of the daily puzzle: fill (a vertical gradient when <see cref="FillEnd"/> is set), rim,
/// corner radius, letter colour and the mark in its corner. Right and wrong differ in shape and mark as well as in
/// colour, so the verdict reads at once without telling green from red.
/// </summary>
public sealed record DailyTileLook(SKColor Fill, SKColor? FillEnd, SKColor Outline, float OutlineWidth, float CornerRadius, SKColor Letter, Sprite? Mark)
{
    /// <summary>Letter face, normal: a warm gold tile with dark ink.</summary>
    public const int FaceNormal = 0;

    /// <summary>Letter face, right or revealed: a green pill with a white rim and a tick.</summary>
    public const int FaceRight = 1;

    /// <summary>Letter face, wrong: a red, squared-off tile with a cross.</summary>
    public const int FaceWrong = 2;

    /// <summary>Cell background, normal.</summary>
    public const int CellNormal = 3;

    /// <summary>Cell background while the daily guide points at the blanks.</summary>
    public const int CellGuide = 4;

    /// <summary>The five looks of a blank, by the game's slots: the three letter faces, then the two cell backgrounds.</summary>
    public static DailyTileLook[] CreateValueSet()
    {
        var face = new DailyTileLook(GameLook.PaleGold, GameLook.Gold, new SKColor(0xFF, 0xF4, 0xD0), 2f, 26f, GameLook.Ink, null);
        var right = new DailyTileLook(GameLook.Right, new SKColor(0x1F, 0x93, 0x55), SKColors.White, 6f, 48f, SKColors.White, GameLook.Icon("check"));
        var wrong = new DailyTileLook(GameLook.Wrong, new SKColor(0xB8, 0x2E, 0x33), new SKColor(0xFF, 0xC2, 0xC4), 3f, 8f, SKColors.White, GameLook.Icon("cross"));
        var cell = new DailyTileLook(GameLook.Panel, null, GameLook.PanelOutline, GameLook.OutlineWidth, 26f, SKColors.White, null);
        var guide = new DailyTileLook(GameLook.PanelRaised, null, GameLook.Gold, 6f, 26f, SKColors.White, null);
        return [face, right, wrong, cell, guide];
    }

    /// <summary>The letter face of a key on the keyboard: a raised navy tile with a gold rim.</summary>
    public static DailyTileLook KeyFace { get; } = new(new SKColor(0x2C, 0x3A, 0x80), new SKColor(0x1B, 0x25, 0x5C), GameLook.Gold, 3f, 30f, SKColors.White, null);

    /// <summary>The slot a key leaves while its letter sits in a blank: sunken, with a faint rim.</summary>
    public static DailyTileLook KeySlot { get; } = new(new SKColor(0x0C, 0x12, 0x34), null, GameLook.PanelOutline.WithAlpha(0x70), 2f, 30f, SKColors.White, null);

    /// <summary>Puts this look on a tile's background, and on its letter and corner mark where it has them.</summary>
    public void ApplyTo(Image background, Label? letter = null, Image? mark = null)
    {
        if (FillEnd is { } end)
        {
            background.Color = SKColors.White;
            background.Gradient = GradientKind.Vertical;
            background.GradientStart = Fill;
            background.GradientEnd = end;
        }
        else
        {
            background.Gradient = GradientKind.None;
            background.Color = Fill;
        }

        background.OutlineColor = Outline;
        background.OutlineWidth = OutlineWidth;
        background.CornerRadius = CornerRadius;
        if (letter != null)
        {
            letter.Color = Letter;
        }

        if (mark != null)
        {
            mark.Sprite = Mark;
            mark.Active = Mark != null;
        }
    }
}
