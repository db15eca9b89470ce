using System.Drawing;

namespace Sagora.Engine.Platform;

/// <summary>
/// The desktop window's remembered size and position, kept in the player's store, and the rule that puts
/// a restored window back on a display that exists now (a monitor may have gone since the last run).
/// </summary>
public static class WindowPlacement
{
    public const string WidthKey = "Window_Width";
    public const string HeightKey = "Window_Height";
    public const string XKey = "Window_X";
    public const string YKey = "Window_Y";

    /// <summary>Portrait 9:16 at half the canvas size.</summary>
    public static readonly Size DefaultSize = new(540, 960);

    public static readonly Size MinimumSize = new(270, 480);

    // a window counts as visible when this much of its top edge (where the title bar is) lies on a display
    private const int VisibleWidth = 64;
    private const int VisibleHeight = 32;

    /// <summary>The remembered window; no position when none was saved.</summary>
    public static (Size Size, Point? Position) Load(IKeyValueStore store)
    {
        int width = store.GetInt(WidthKey);
        int height = store.GetInt(HeightKey);
        var size = width >= MinimumSize.Width && height >= MinimumSize.Height ? new Size(width, height) : DefaultSize;
        Point? position = store.HasKey(XKey) && store.HasKey(YKey) ? new Point(store.GetInt(XKey), store.GetInt(YKey)) : null;
        return (size, position);
    }

    public static void Save(IKeyValueStore store, Rectangle window)
    {
        store.SetInt(WidthKey, window.Width);
        store.SetInt(HeightKey, window.Height);
        store.SetInt(XKey, window.X);
        store.SetInt(YKey, window.Y);
    }

    /// <summary>
    /// Where the window goes among the displays' usable areas (the first is the primary one): its saved place
    /// when enough of it is on a display, moved fully onto that display and shrunk to fit (keeping its shape);
    /// otherwise centred on the primary display.
    /// </summary>
    public static Rectangle Clamp(Size size, Point? position, IReadOnlyList<Rectangle> displays)
    {
        if (displays.Count == 0)
        {
            // nothing to check against: trust the saved place
            return new Rectangle(position ?? Point.Empty, size);
        }

        var home = displays[0];
        bool centre = true;
        if (position is { } at)
        {
            var titleStrip = new Rectangle(at.X, at.Y, size.Width, VisibleHeight);
            int best = 0;
            foreach (var display in displays)
            {
                var overlap = Rectangle.Intersect(titleStrip, display);
                int area = overlap.Width >= Math.Min(VisibleWidth, size.Width) && overlap.Height >= VisibleHeight ? overlap.Width * overlap.Height : 0;
                if (area > best)
                {
                    best = area;
                    home = display;
                    centre = false;
                }
            }
        }

        size = Fit(size, home.Size);
        if (centre)
        {
            return new Rectangle(home.X + ((home.Width - size.Width) / 2), home.Y + ((home.Height - size.Height) / 2), size.Width, size.Height);
        }

        int x = Math.Clamp(position!.Value.X, home.Left, home.Right - size.Width);
        int y = Math.Clamp(position.Value.Y, home.Top, home.Bottom - size.Height);
        return new Rectangle(x, y, size.Width, size.Height);
    }

    private static Size Fit(Size size, Size room)
    {
        if (size.Width <= room.Width && size.Height <= room.Height)
        {
            return size;
        }

        double scale = Math.Min((double)room.Width / size.Width, (double)room.Height / size.Height);
        return new Size(Math.Max(1, (int)(size.Width * scale)), Math.Max(1, (int)(size.Height * scale)));
    }
}
