using Sagora.Engine.Rendering;
using SkiaSharp;

namespace Sagora.Daily;

/// <summary>The colours and pictures of the calendar, the same evening show as the rest of the game.</summary>
internal static class CalendarLook
{
    public static readonly SKColor BackgroundTop = new(0x0B, 0x10, 0x30);
    public static readonly SKColor BackgroundBottom = new(0x2A, 0x14, 0x56);
    public static readonly SKColor Glow = new(0x3B, 0x5B, 0xDB, 51);

    public static readonly SKColor Panel = new(0x16, 0x20, 0x4A);
    public static readonly SKColor PanelOutline = new(0x6C, 0x7B, 0xD9);
    public static readonly SKColor PanelRaised = new(0x22, 0x2E, 0x66);
    public static readonly SKColor Track = new(0x0B, 0x10, 0x30, 0xC0);

    public static readonly SKColor Gold = new(0xF5, 0xC5, 0x42);
    public static readonly SKColor PaleGold = new(0xFF, 0xE7, 0xA3);
    public static readonly SKColor DeepGold = new(0xE9, 0xA8, 0x2B);
    public static readonly SKColor Ink = new(0x1A, 0x12, 0x3A);
    public static readonly SKColor Shadow = new(0x02, 0x03, 0x12, 150);

    public const float OutlineWidth = 3f;

    public static Sprite Icon(string name) => Sprite.FromResource("Images/" + name);
}
