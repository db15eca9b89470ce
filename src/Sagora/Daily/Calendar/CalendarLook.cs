using SkiaSharp;

namespace Sagora.Daily;

/// <summary>The two colours the calendar adds to the game's look: the deeper gold of its boxes and the progress track.</summary>
internal static class CalendarLook
{
    public static readonly SKColor DeepGold = new(0xE9, 0xA8, 0x2B);
    public static readonly SKColor Track = new(0x0B, 0x10, 0x30, 0xC0);
}
