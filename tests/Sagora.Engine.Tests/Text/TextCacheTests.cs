/*
 * Pins down the contract of TextCache: equal text and options give back the same TextBlock
 * instance, a change in either gives a new one, and a full cache drops the entry unused for
 * longest. The tests compare by reference, because an equal but rebuilt layout would hide a miss.
 * Each makes its own cache, so entries do not leak between them.
 */
using Sagora.Engine.Text;
using SkiaSharp;

namespace Sagora.Engine.Tests.Text;

public class TextCacheTests
{
    private static readonly TextLayoutOptions Options = new(new TextStyle(40, SKColors.White), 500, Wrap: true);

    [Fact]
    public void An_unchanged_label_gets_the_same_layout_without_allocating()
    {
        var cache = new TextCache(fonts: TestFonts.Library);
        string text = "Which planet is the largest?";
        var first = cache.Get(text, Options);

        // Read after the first Get, so building the layout is not counted. The counter covers this
        // thread only, which keeps tests running in parallel out of it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Assert.Same(first, cache.Get(text, Options));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Other_text_or_options_lay_out_anew()
    {
        var cache = new TextCache(fonts: TestFonts.Library);
        var first = cache.Get("Yes", Options);

        Assert.NotSame(first, cache.Get("No", Options));
        Assert.NotSame(first, cache.Get("Yes", Options with { HAlign = HorizontalAlign.Center }));
        Assert.NotSame(first, cache.Get("Yes", Options with { Style = Options.Style with { Language = "ja" } }));
        // an equal text in another string instance is the same key
        Assert.Same(first, cache.Get(new string("Yes".AsSpan()), Options));
    }

    [Fact]
    public void The_least_recently_used_layout_is_dropped_first()
    {
        var cache = new TextCache(capacity: 2, fonts: TestFonts.Library);
        var a = cache.Get("A", Options);
        var b = cache.Get("B", Options);
        // Touching A leaves B as the oldest entry, so adding C drops B although A was added first.
        cache.Get("A", Options);

        cache.Get("C", Options);

        Assert.Equal(2, cache.Count);
        // A has to be checked before B: fetching B again adds an entry to a full cache and would
        // push A out.
        Assert.Same(a, cache.Get("A", Options));
        Assert.NotSame(b, cache.Get("B", Options));
    }
}
