using SkiaSharp;

namespace Sagora.Shell.Dialogs;

/// <summary>The colours every dialog is drawn in, so they read as one family: the evening-show palette of the game.</summary>
public static class DialogPalette
{
    /// <summary>Top of the game's background gradient.</summary>
    public static readonly SKColor BackgroundTop = new(0x0B, 0x10, 0x30);

    /// <summary>Bottom of the game's background gradient.</summary>
    public static readonly SKColor BackgroundBottom = new(0x2A, 0x14, 0x56);

    /// <summary>The soft blue glow behind the centre of attention.</summary>
    public static readonly SKColor Glow = new(0x3B, 0x5B, 0xDB);

    /// <summary>Panel and capsule fill.</summary>
    public static readonly SKColor Panel = new(0x16, 0x20, 0x4A);

    /// <summary>A panel's raised parts (secondary buttons, the close button).</summary>
    public static readonly SKColor PanelRaised = new(0x23, 0x2E, 0x63);

    /// <summary>Panel outline.</summary>
    public static readonly SKColor Outline = new(0x6C, 0x7B, 0xD9);

    /// <summary>Money and highlights.</summary>
    public static readonly SKColor Gold = new(0xF5, 0xC5, 0x42);

    public static readonly SKColor PaleGold = new(0xFF, 0xE7, 0xA3);

    /// <summary>The lower end of a gold button's gradient.</summary>
    public static readonly SKColor DeepGold = new(0xE9, 0xA8, 0x2B);

    /// <summary>Text on gold.</summary>
    public static readonly SKColor Ink = new(0x1A, 0x10, 0x30);

    public static readonly SKColor Text = SKColors.White;

    /// <summary>Secondary text: white at 72 %, still above 4.5:1 on the panel.</summary>
    public static readonly SKColor TextSoft = new(0xFF, 0xFF, 0xFF, 0xB8);

    public static readonly SKColor Right = new(0x2F, 0xBF, 0x71);

    public static readonly SKColor Wrong = new(0xE5, 0x48, 0x4D);

    /// <summary>The panel's drop shadow.</summary>
    public static readonly SKColor Shadow = new(0x00, 0x00, 0x00, 0x9A);

    /// <summary>Corner radius of panels at 1080 wide.</summary>
    public const float PanelRadius = 40f;

    /// <summary>Outline width of panels.</summary>
    public const float OutlineWidth = 3f;
}
