using Sagora.Engine.Rendering;
using Sagora.Engine.Widgets;
using SkiaSharp;

namespace Sagora.Quiz;

/// <summary>
/// One look of an answer capsule: fill, outline, corner radius and the mark it carries. Right and wrong differ in
/// shape and mark as well as colour, so the result reads at once without telling green from red.
/// </summary>
public sealed record AnswerLook(SKColor Fill, SKColor Outline, float OutlineWidth, float CornerRadius, Sprite? Mark, bool ShowsKey)
{
    /// <summary>The looks of one answer by the game's slots: 0 normal, 1 unused (normal), 2 right, 3 wrong.</summary>
    public static AnswerLook[] CreateSet()
    {
        var normal = new AnswerLook(GameLook.Panel, GameLook.PanelOutline, GameLook.OutlineWidth, GameLook.CornerRadius, null, true);

        // right: green, a full pill with a thick white rim and a tick
        var right = new AnswerLook(GameLook.Right, SKColors.White, 7f, 80f, GameLook.Icon("check"), false);

        // wrong: red, squared-off corners and a cross
        var wrong = new AnswerLook(GameLook.Wrong, new SKColor(0xFF, 0xC2, 0xC4), 3f, 12f, GameLook.Icon("cross"), false);
        return [normal, normal, right, wrong];
    }

    internal void ApplyTo(Image background, Image mark)
    {
        background.Color = Fill;
        background.OutlineColor = Outline;
        background.OutlineWidth = OutlineWidth;
        background.CornerRadius = CornerRadius;
        mark.Sprite = Mark;
        mark.Active = Mark != null;
    }
}
