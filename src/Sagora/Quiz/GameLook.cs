using System.Numerics;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using SkiaSharp;

namespace Sagora.Quiz;

/// <summary>
/// The colours and pictures of the classic game screen, in one place so that the question view, the ladder and
/// the bonus box read as one show: a dark navy-to-violet night, gold for money, white type.
/// </summary>
internal static class GameLook
{
    public static readonly SKColor BackgroundTop = new(0x0B, 0x10, 0x30);
    public static readonly SKColor BackgroundBottom = new(0x2A, 0x14, 0x56);

    /// <summary>The soft light behind the question (#3B5BDB at 20 %).</summary>
    public static readonly SKColor Glow = new(0x3B, 0x5B, 0xDB, 51);

    public static readonly SKColor Panel = new(0x16, 0x20, 0x4A);
    public static readonly SKColor PanelOutline = new(0x6C, 0x7B, 0xD9);
    public static readonly SKColor PanelRaised = new(0x22, 0x2E, 0x66);

    public static readonly SKColor Gold = new(0xF5, 0xC5, 0x42);
    public static readonly SKColor PaleGold = new(0xFF, 0xE7, 0xA3);
    public static readonly SKColor Ink = new(0x1A, 0x12, 0x3A);

    public static readonly SKColor Right = new(0x2F, 0xBF, 0x71);
    public static readonly SKColor Wrong = new(0xE5, 0x48, 0x4D);

    /// <summary>The colour of the countdown's last five seconds.</summary>
    public static readonly SKColor Warning = new(0xFF, 0x6B, 0x5A);

    public static readonly SKColor Shadow = new(0x02, 0x03, 0x12, 150);

    /// <summary>Outline and panel corner radius at the 1080-wide canvas.</summary>
    public const float CornerRadius = 40f;

    public const float OutlineWidth = 3f;

    public static Sprite Icon(string name) => Sprite.FromResource("Images/" + name);

    /// <summary>
    /// The night every screen stands on: the navy-to-violet gradient over the whole canvas and a soft round light
    /// centred <paramref name="glowY"/> above the canvas centre. Returns the gradient.
    /// </summary>
    public static Image AddBackground(Node root, float glowY, byte glowAlpha = 51)
    {
        var background = root.AddChild(new Image("Background")
        {
            Gradient = GradientKind.Vertical,
            GradientStart = BackgroundTop,
            GradientEnd = BackgroundBottom,
        });
        background.Stretch();

        var glow = root.AddChild(new Image("Glow")
        {
            Gradient = GradientKind.Radial,
            GradientStart = Glow.WithAlpha(glowAlpha),
            GradientEnd = Glow.WithAlpha(0),
        });
        var centre = new Vector2(0.5f, 0.5f);
        glow.SetRect(centre, centre, centre, new Vector2(0, glowY), new Vector2(1500, 1500));
        return background;
    }
}
