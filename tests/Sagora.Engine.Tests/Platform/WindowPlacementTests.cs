using System.Drawing;
using Sagora.Engine.Platform;

namespace Sagora.Engine.Tests.Platform;

public sealed class WindowPlacementTests
{
    private static readonly Rectangle Primary = new(0, 0, 1920, 1050);
    private static readonly Rectangle RightOfIt = new(1920, 0, 1280, 1000);

    public static TheoryData<Size, Point?, Rectangle> Places => new()
    {
        // no saved place: centred on the primary display
        { new Size(540, 960), null, new Rectangle(690, 45, 540, 960) },
        // a saved place on the second display is kept
        { new Size(540, 960), new Point(2000, 20), new Rectangle(2000, 20, 540, 960) },
        // a display that has gone since: back to the centre of the primary
        { new Size(540, 960), new Point(4000, 100), new Rectangle(690, 45, 540, 960) },
        // hanging off the bottom right of the primary (below the second display): pulled fully onto it
        { new Size(540, 960), new Point(1700, 1000), new Rectangle(1380, 90, 540, 960) },
        // across two displays: it goes to the one that holds more of its title bar
        { new Size(540, 960), new Point(1700, 600), new Rectangle(1920, 40, 540, 960) },
        // only the bottom edge is visible, the title bar is not: centred
        { new Size(540, 960), new Point(100, -940), new Rectangle(690, 45, 540, 960) },
        // taller than the display: shrunk to fit, keeping its shape, and kept on its display
        { new Size(1080, 1920), new Point(0, 0), new Rectangle(0, 0, 590, 1050) },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_restored_window_lands_fully_on_a_display(Size size, Point? position, Rectangle expected) =>
        Assert.Equal(expected, WindowPlacement.Clamp(size, position, [Primary, RightOfIt]));

    [Fact]
    public void The_store_keeps_the_place_and_bad_sizes_fall_back_to_the_default()
    {
        var store = SqliteKeyValueStore.InMemory();
        Assert.Equal((WindowPlacement.DefaultSize, (Point?)null), WindowPlacement.Load(store));

        WindowPlacement.Save(store, new Rectangle(-30, 40, 600, 1000));
        Assert.Equal((new Size(600, 1000), (Point?)new Point(-30, 40)), WindowPlacement.Load(store));

        store.SetInt(WindowPlacement.WidthKey, 3);
        Assert.Equal(WindowPlacement.DefaultSize, WindowPlacement.Load(store).Size);
    }
}
