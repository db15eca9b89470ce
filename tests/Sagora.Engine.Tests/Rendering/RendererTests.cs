/*
 * Renders scenes through the engine's host and checks chosen pixels, so layout, clipping, opacity,
 * fills, sprites and shadows are tested together. Each test adds widgets to Screen, calls
 * Host.Render and probes points just inside and outside the expected edges. At the default size
 * one canvas unit is one pixel, while a smaller frame scales the canvas down. AssertColor does
 * most of the comparing, with a small tolerance.
 */
using System.Numerics;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using SkiaSharp;

namespace Sagora.Engine.Tests.Rendering;

/// <summary>Draws small scenes with the real renderer into an offscreen surface and reads pixels back.</summary>
public class RendererTests : EngineTest
{
    private static readonly SKColor Background = new(0x10, 0x10, 0x10);

    public RendererTests()
    {
        // Set before each test's scene is built, so that a pixel nothing covers can be recognised.
        // It is dark grey, not black, which lets a black shadow show up as darker.
        Host.Loop.ClearColor = Background;
    }

    [Fact]
    public void A_rectangle_lands_where_its_layout_puts_it_and_bars_frame_a_wide_window()
    {
        // The position is the centre: the rectangle covers x 100 to 300 and y 250 to 350, and the
        // probes below sit 5 pixels either side of its edges.
        Screen.AddChild(At(new Image("Red") { Color = SKColors.Red }, new Vector2(200, 300), new Vector2(200, 100)));

        using (var frame = Host.Render())
        {
            AssertColor(SKColors.Red, frame.GetPixel(200, 300));
            AssertColor(SKColors.Red, frame.GetPixel(105, 255));
            AssertColor(Background, frame.GetPixel(95, 300));
            AssertColor(Background, frame.GetPixel(200, 355));
        }

        // a window twice as wide as the canvas needs: the canvas is centred between bars
        using (var wide = Host.Render(1080, 960))
        {
            AssertColor(Host.Loop.BarColor, wide.GetPixel(10, 480));
            // At half scale the canvas is 540 wide and starts at x = 270, so canvas point (200,
            // 300) lands at (370, 150).
            AssertColor(SKColors.Red, wide.GetPixel(270 + 100, 150));
        }
    }

    [Fact]
    public void Group_opacity_fades_overlapping_children_as_one_picture()
    {
        var group = Screen.AddChild(At(new Node("Group") { Opacity = 0.5f }, new Vector2(300, 300), new Vector2(400, 400)));
        group.AddChild(new Image("Under") { Color = SKColors.Red, SizeDelta = new Vector2(200, 200) });
        group.AddChild(new Image("Over") { Color = SKColors.Blue, SizeDelta = new Vector2(200, 200) });

        using var frame = Host.Render();

        // a half-transparent blue over the background, with no red showing through the overlap
        var pixel = frame.GetPixel(300, 300);
        // Half of the background's 16 gives red 8. Fading the children one by one would leave
        // about 68 here, so this is the check that tells the two methods apart.
        Assert.InRange(pixel.Red, 0, 12);
        // Half of 255 plus half of 16 is about 136.
        Assert.InRange(pixel.Blue, 130, 140);
    }

    [Fact]
    public void A_scroll_view_clips_its_content_to_its_rectangle()
    {
        var view = Screen.AddChild(At(new ScrollView("List"), new Vector2(540, 500), new Vector2(400, 200)));
        // The content is 1000 tall in a view of 200, so without clipping it would also cover the
        // second probe.
        view.Content.SizeDelta = new Vector2(0, 1000);
        view.Content.AddChild(new Image("Tall") { Color = SKColors.Lime }).Stretch();
        Host.Step();

        using var frame = Host.Render();

        AssertColor(SKColors.Lime, frame.GetPixel(540, 500));
        // The view spans y 400 to 600, so this point is 20 pixels below its edge.
        AssertColor(Background, frame.GetPixel(540, 620));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 150, 300, 450, 300)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 450, 300, 150, 300)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 300, 450, 300, 150)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 400, 200, 200, 200)]
    public void A_fill_shows_the_part_of_the_image_its_amount_and_origin_say(FillMethod method, FillOrigin origin, int shownX, int shownY, int hiddenX, int hiddenY)
    {
        // a 400 × 400 square centred at (300, 300), half filled
        Screen.AddChild(At(new Image("Bar") { Color = SKColors.Yellow, FillMethod = method, FillOrigin = origin, FillAmount = 0.5f }, new Vector2(300, 300), new Vector2(400, 400)));

        using var frame = Host.Render();

        AssertColor(SKColors.Yellow, frame.GetPixel(shownX, shownY));
        AssertColor(Background, frame.GetPixel(hiddenX, hiddenY));
    }

    [Fact]
    public void Sprites_draw_tinted_and_shadows_are_made_once_per_size()
    {
        var sprite = Sprite.FromSvg("square", "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'><rect width='10' height='10' fill='white'/></svg>");
        Screen.AddChild(At(new Image("Icon") { Sprite = sprite, Color = SKColors.Magenta }, new Vector2(200, 200), new Vector2(100, 100)));
        for (int i = 0; i < 3; i++)
        {
            // Centres at x = 200, 450 and 700 with a width of 200 leave gaps of 50 between cards
            // that are equal in size, radius and shadow colour.
            Screen.AddChild(At(new Image($"Card{i}") { Color = SKColors.White, CornerRadius = 20, ShadowColor = SKColors.Black }, new Vector2(200 + (250 * i), 600), new Vector2(200, 120)));
        }

        using (var frame = Host.Render())
        {
            AssertColor(SKColors.Magenta, frame.GetPixel(200, 200));

            // the shadow falls below the card: dark just under its edge, background farther out
            var under = frame.GetPixel(200, 600 + 60 + 10);
            Assert.True(under.Red < Background.Red, $"expected a shadow, got {under}");
        }

        // Rendering at half size changes the pixel scale, so the cached shadow from the first
        // frame no longer fits and a second one is made.
        using (Host.Render(540, 960))
        {
        }

        // one image for the three equal cards per pixel scale
        Assert.Equal(2, Host.Loop.RenderResources.Shadows.Count);
    }

    [Fact]
    public void Png_and_svg_sprites_come_from_the_resources_and_a_missing_one_draws_nothing()
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.Orange);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // The keys have no extension, so the name does not say whether an entry is PNG or SVG.
        Sagora.Engine.Platform.Services.Resources = new MemoryResources(new()
        {
            ["Images/orange"] = png.ToArray(),
            ["Images/cyan"] = System.Text.Encoding.UTF8.GetBytes("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 2 1'><rect width='1' height='1' fill='#00FFFF'/></svg>"),
        });
        Screen.AddChild(At(new Image("Png") { Sprite = Sprite.FromResource("Images/orange") }, new Vector2(200, 200), new Vector2(100, 100)));
        Screen.AddChild(At(new Image("Svg") { Sprite = Sprite.FromResource("Images/cyan") }, new Vector2(500, 200), new Vector2(200, 100)));
        Screen.AddChild(At(new Image("Missing") { Sprite = Sprite.FromResource("Images/none") }, new Vector2(800, 200), new Vector2(100, 100)));

        using (var frame = Host.Render())
        {
            AssertColor(SKColors.Orange, frame.GetPixel(200, 200));

            // the view box is 2 × 1 and only its left half is painted
            AssertColor(SKColors.Cyan, frame.GetPixel(450, 200));
            AssertColor(Background, frame.GetPixel(550, 200));
            AssertColor(Background, frame.GetPixel(800, 200));
        }

        // A second frame meets the missing sprite again; the count below shows that it is reported
        // once, not once per frame.
        using (Host.Render())
        {
        }

        Assert.Equal(1, LogSink.Count("Sprite 'Images/none' not found"));
    }

    [Fact]
    public void A_frame_saved_as_png_reads_back_with_its_pixels()
    {
        Screen.AddChild(At(new Image("Green") { Color = SKColors.Green }, new Vector2(540, 960), new Vector2(300, 300)));
        // The random name keeps parallel runs from writing to the same file.
        string path = Path.Combine(Path.GetTempPath(), $"sagora-render-{Guid.NewGuid():N}.png");
        try
        {
            Host.RenderToPng(path, 540, 960);

            using var bitmap = SKBitmap.Decode(path);
            Assert.Equal(540, bitmap.Width);
            Assert.Equal(960, bitmap.Height);
            // The frame is half size, so the canvas centre (540, 960) is found at (270, 480).
            AssertColor(SKColors.Green, bitmap.GetPixel(270, 480));
            AssertColor(Background, bitmap.GetPixel(10, 10));
        }
        finally
        {
            File.Delete(path);
        }
    }

    private sealed class MemoryResources(Dictionary<string, byte[]> files) : Sagora.Engine.Platform.IResources
    {
        public byte[]? LoadBytes(string path) => files.GetValueOrDefault(path);

        public string? LoadText(string path) => files.TryGetValue(path, out var bytes) ? System.Text.Encoding.UTF8.GetString(bytes) : null;

        /// <summary>
        /// The added slash limits the match to entries inside the folder, so "Images" does not pick
        /// up "Images2/a". Ordinal sorting gives the same order under any culture.
        /// </summary>
        public IReadOnlyList<string> List(string folder) => [.. files.Keys.Where(k => k.StartsWith(folder + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
    }

    private static void AssertColor(SKColor expected, SKColor actual)
    {
        // Each channel may differ by up to 3, which absorbs rounding in blending and scaling.
        // Alpha is not compared.
        Assert.True(
            Math.Abs(expected.Red - actual.Red) <= 3 && Math.Abs(expected.Green - actual.Green) <= 3 && Math.Abs(expected.Blue - actual.Blue) <= 3,
            $"expected {expected}, got {actual}");
    }
}
