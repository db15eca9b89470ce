/*
 * Checks where drawn text lands and how its colour, opacity, weight and allocations behave. Layout
 * builds a block with the shared test fonts, Draw paints it over black into a new bitmap, and
 * Pixels takes over that bitmap to search or add up its pixels. Because the background is black,
 * brightness stands for ink, and most checks compare the bounds of matching pixels with the
 * block's own measurements.
 */
using Sagora.Engine.Text;
using SkiaSharp;

namespace Sagora.Engine.Tests.Text;

/// <summary>Draws into an offscreen raster surface, the same renderer the window uses, and reads the pixels back.</summary>
public class RenderTests
{
    /// <summary>
    /// The boxes used in the tests all lie within these bounds; ink beyond them would be cut off
    /// and escape the checks.
    /// </summary>
    private const int SurfaceWidth = 800;
    private const int SurfaceHeight = 240;

    [Fact]
    public void Ink_lands_inside_the_first_line_and_a_coloured_run_has_its_colour()
    {
        var block = Layout("Hello <color=#FF0000>RED</color> world", new TextLayoutOptions(new TextStyle(60, SKColors.White), RichText: true));

        using var pixels = Draw(block, new SKRect(20, 10, 780, 230), VerticalAlign.Top);

        // The limits leave out the blended pixels at glyph edges. White needs all three channels
        // high, so the red word cannot match it.
        var white = pixels.Find(c => c.Red > 220 && c.Green > 220 && c.Blue > 220);
        var red = pixels.Find(c => c.Red > 200 && c.Green < 40 && c.Blue < 40);
        Assert.False(white.IsEmpty);
        Assert.False(red.IsEmpty);
        // "Hello" on the left of the red word, " world" on its right, all of it within the line
        Assert.InRange(white.Left, 20, 30);
        // 20 is the left edge of the box, so the red word has to lie within the middle half of the
        // line.
        Assert.True(red.Left > 20 + block.Width * 0.25f && red.Right < 20 + block.Width * 0.75f);
        Assert.True(white.Right > red.Right);
        Assert.True(white.Top >= 10 && white.Bottom <= 10 + block.Height);
        // no ink of the base colour inside the red word's box
        var between = pixels.Find(c => c.Green > 200, red);
        Assert.True(between.IsEmpty);
    }

    [Theory]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Top)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Middle)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Bottom)]
    public void Alignment_places_the_ink_in_the_box(HorizontalAlign halign, VerticalAlign valign)
    {
        var box = new SKRect(100, 20, 700, 220);
        var block = Layout("Aligned", new TextLayoutOptions(new TextStyle(60, SKColors.White), HAlign: halign));

        using var pixels = Draw(block, box, valign);

        // Takes pixels that are at least about half covered, which ignores the faint fringe of the
        // letters.
        var ink = pixels.Find(c => c.Red > 128);
        float expectedLeft = box.Left + block.LineOffset(0, box.Width);
        // Glyphs begin and end slightly inside their advance width, so the ink may be up to 10
        // pixels short of the line's edges.
        Assert.InRange(ink.Left, expectedLeft, expectedLeft + 10);
        Assert.InRange(ink.Right, expectedLeft + block.Width - 10, expectedLeft + block.Width + 1);
        // Works out the expected top separately from Draw. In this box from 20 to 220, a block 80
        // high would start at 20, 80 or 140.
        float top = valign switch
        {
            VerticalAlign.Top => box.Top,
            VerticalAlign.Middle => box.MidY - block.Height / 2,
            _ => box.Bottom - block.Height,
        };
        // Line height includes room above and below the letters, so the ink is only required to
        // start in the upper half of the block and end in the lower half.
        Assert.InRange(ink.Top, top, top + block.Height / 2);
        Assert.InRange(ink.Bottom, top + block.Height / 2, top + block.Height);
    }

    [Fact]
    public void Each_line_is_aligned_on_its_own()
    {
        // The text is laid out for a width of 400 but aligned below in 600: the offset follows the
        // width passed to LineOffset, not the layout's limit.
        var options = new TextLayoutOptions(new TextStyle(40, SKColors.White), 400, Wrap: true, HAlign: HorizontalAlign.Right);
        var block = Layout("short\na considerably longer line", options);

        for (int i = 0; i < 2; i++)
        {
            Assert.Equal(600 - block.Lines[i].Width, block.LineOffset(i, 600), 3);
        }

        // Makes sure the two lines differ clearly in width; otherwise one offset shared by the
        // whole block could pass the loop.
        Assert.True(block.LineOffset(0, 600) > block.LineOffset(1, 600) + 100);
    }

    [Fact]
    public void Opacity_scales_the_colour()
    {
        var block = Layout("Half", new TextLayoutOptions(new TextStyle(80, SKColors.White)));

        using var full = Draw(block, new SKRect(0, 0, 800, 240), VerticalAlign.Top, opacity: 1f);
        using var half = Draw(block, new SKRect(0, 0, 800, 240), VerticalAlign.Top, opacity: 0.5f);
        using var none = Draw(block, new SKRect(0, 0, 800, 240), VerticalAlign.Top, opacity: 0f);

        Assert.Equal(255, full.Brightest());
        // Half of 255 is 127.5; the range leaves a little room for rounding and blending.
        Assert.InRange(half.Brightest(), 120, 135);
        Assert.Equal(0, none.Brightest());
    }

    [Fact]
    public void Bold_cjk_is_drawn_emboldened()
    {
        // Size, colour and language match the bold block below, so the bold flag is the only
        // difference between them.
        var regular = Layout("東京大学", new TextLayoutOptions(new TextStyle(60, false, SKColors.White, 1f, "ja")));
        var bold = Layout("東京大学", new TextLayoutOptions(new TextStyle(60, true, SKColors.White, 1f, "ja")));

        using var thin = Draw(regular, new SKRect(0, 0, 800, 240), VerticalAlign.Top);
        using var thick = Draw(bold, new SKRect(0, 0, 800, 240), VerticalAlign.Top);

        // The margin of 15 percent keeps small differences at the edges from passing as bold: with
        // 1,000,000 of regular ink, bold needs more than 1,150,000.
        Assert.True(thick.Ink() > thin.Ink() * 1.15, $"bold {thick.Ink()} vs regular {thin.Ink()}");
    }

    [Fact]
    public void Drawing_allocates_nothing()
    {
        // Colour runs and several scripts are mixed so that the measured draws switch both paint
        // colour and font.
        var block = Layout("Frame <color=#F5C542>after</color> frame 日本 ไทย", new TextLayoutOptions(new TextStyle(40, SKColors.White), RichText: true));
        using var surface = SKSurface.Create(new SKImageInfo(SurfaceWidth, SurfaceHeight));
        var box = new SKRect(0, 0, SurfaceWidth, SurfaceHeight);
        // A first draw outside the measurement, so that whatever is created on first use does not
        // count against the loop.
        block.Draw(surface.Canvas, box, VerticalAlign.Middle, 0.8f);

        // This counter covers the current thread alone and never goes down after a collection, so
        // even short-lived garbage in the loop would show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            block.Draw(surface.Canvas, box, VerticalAlign.Middle, 0.8f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static Pixels Draw(TextBlock block, SKRect box, VerticalAlign valign, float opacity = 1f)
    {
        // Not disposed here: the returned Pixels owns the bitmap, and the caller's using releases
        // it.
        var bitmap = new SKBitmap(new SKImageInfo(SurfaceWidth, SurfaceHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The canvas is closed before the pixels are read, so the drawing is complete by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            block.Draw(canvas, box, valign, opacity);
        }

        return new Pixels(bitmap);
    }

    private static TextBlock Layout(string text, TextLayoutOptions options) => TextBlock.Layout(text, options, TestFonts.Library);

    private sealed class Pixels(SKBitmap bitmap) : IDisposable
    {
        /// <summary>The bounds of the pixels that match, within <paramref name="within"/> when given; empty when none do.</summary>
        public SKRectI Find(Func<SKColor, bool> match, SKRectI? within = null)
        {
            var area = within ?? new SKRectI(0, 0, bitmap.Width, bitmap.Height);
            // The bounds start inside out, so the first match sets all four of them, and an
            // untouched left means that nothing matched.
            int left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
            for (int y = area.Top; y < area.Bottom; y++)
            {
                for (int x = area.Left; x < area.Right; x++)
                {
                    if (match(bitmap.GetPixel(x, y)))
                    {
                        left = Math.Min(left, x);
                        top = Math.Min(top, y);
                        // Right and bottom are exclusive, as in SKRectI: a single match at (5, 7)
                        // gives the bounds 5, 7, 6, 8.
                        right = Math.Max(right, x + 1);
                        bottom = Math.Max(bottom, y + 1);
                    }
                }
            }

            // Without this case, a search with no match would return the inside-out start values
            // instead of an empty rectangle.
            return left == int.MaxValue ? SKRectI.Empty : new SKRectI(left, top, right, bottom);
        }

        public int Brightest()
        {
            int brightest = 0;
            for (int y = 0; y < bitmap.Height; y++)
            {
                for (int x = 0; x < bitmap.Width; x++)
                {
                    // One channel is enough for white ink on black, where red, green and blue are
                    // equal.
                    brightest = Math.Max(brightest, bitmap.GetPixel(x, y).Red);
                }
            }

            return brightest;
        }

        /// <summary>The sum of the red channel: how much white ink there is.</summary>
        public long Ink()
        {
            // A fully white surface would give 800 × 240 × 255 = 48,960,000.
            long sum = 0;
            for (int y = 0; y < bitmap.Height; y++)
            {
                for (int x = 0; x < bitmap.Width; x++)
                {
                    sum += bitmap.GetPixel(x, y).Red;
                }
            }

            return sum;
        }

        public void Dispose() => bitmap.Dispose();
    }
}
