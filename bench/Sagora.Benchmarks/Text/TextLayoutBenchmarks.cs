/*
 * Measures text layout and drawing separately over one fixed set of labels. Setup loads the fonts,
 * then lays out each label through a TextCache, which both warms the cache and fills the array of
 * blocks that Draw uses. LayoutUncached goes round that cache by calling TextBlock.Layout
 * directly, while LayoutCached asks it again with the same text and options. Labels, options and
 * blocks are parallel arrays, so one index means the same label in all of them.
 */
using BenchmarkDotNet.Attributes;
using Sagora.Engine.Platform;
using Sagora.Engine.Text;
using SkiaSharp;

namespace Sagora.Benchmarks.Text;

/// <summary>
/// A screen's worth of labels in every script the game ships: laid out from scratch (a screen's first frame),
/// fetched from the cache (every frame after it), and drawn onto the full 1080×1920 canvas.
/// </summary>
[MemoryDiagnoser]
public class TextLayoutBenchmarks
{
    /// <summary>
    /// The first five entries are the ones without a language, and Setup picks them out by position
    /// for a different style, so keep them in front. Some entries carry colour tags and one has a
    /// line break, which gives the rich-text path work to do.
    /// </summary>
    private static readonly (string Text, string? Language)[] Labels =
    [
        ("PLAY", null), ("DAILY CHALLENGE", null), ("Settings", null), ("1,000,000 $", null), ("50:50", null),
        ("Which planet is known as the Red Planet and why does it look that way?", "en"),
        ("Mars", "en"), ("Venus", "en"), ("Jupiter", "en"), ("Saturn", "en"),
        ("Wie heißt der Kapitän der Donaudampfschifffahrtsgesellschaft?", "de"),
        ("Какая планета известна как <color=#F5C542>Красная</color> планета?", "ru"),
        ("\u061F\uFEE2\uFEDF\uFE8E\uFECC\uFEDF\uFE8D \uFEF2\uFED3 \uFEAE\uFEA4\uFE91 \uFEAE\uFE92\uFEDB\uFE83 \uFEEE\uFEEB \uFE8E\uFEE3", "ar"),
        ("\uFEEA\uFEE0\uFEDF\uFE8D \uFEA9\uFEE4\uFEA3\uFEE3", "ar"),
        ("भारत की राजधानी क्या है? नई दिल्ली, मुंबई, कोलकाता या चेन्नई?", "hi"),
        ("क्षत्रिय", "hi"),
        ("ดาวเคราะห์ดวงใดที่รู้จักกันในชื่อดาวอังคาร? เลือกคำตอบที่ถูกต้อง", "th"),
        ("ข้อ 1", "th"),
        ("日本で一番高い山は何ですか？「富士山」それとも別の山でしょうか。", "ja"),
        ("富士山", "ja"),
        ("대한민국의 수도는 어디입니까? 서울, 부산, 대구, 인천 중에서 고르세요.", "ko"),
        ("서울", "ko"),
        ("Thủ đô của Việt Nam là gì? Hà Nội hay Thành phố Hồ Chí Minh?", "vi"),
        ("Zażółć gęślą jaźń — które miasto jest stolicą Polski?", "pl"),
        ("Příliš žluťoučký kůň úpěl ďábelské ódy. Kde leží Praha?", "cs"),
        ("You won <color=#F5C542>$ 250,000</color>\nCongratulations!", "en"),
        ("Are you sure you want to take $32,000 and leave the game?", "en"),
        ("Correct answer!", "en"), ("Time is up", "en"), ("Day 12", "en"),
    ];

    private readonly TextLayoutOptions[] _options = new TextLayoutOptions[Labels.Length];
    /// <summary>
    /// Holds finished layouts, so that Draw pays for drawing alone.
    /// </summary>
    private readonly TextBlock[] _blocks = new TextBlock[Labels.Length];
    private FontLibrary _fonts = null!;
    private TextCache _cache = null!;
    private SKSurface _surface = null!;

    [GlobalSetup]
    public void Setup()
    {
        var log = new Log();
        _fonts = FontLibrary.FromResources(new FileResources(Path.Combine(AppContext.BaseDirectory, "Assets"), log));
        // Fails early, because missing fonts would change what is being measured.
        if (_fonts.MissingFonts.Count > 0)
        {
            throw new InvalidOperationException("Fonts missing from the benchmark's output: " + string.Join(", ", _fonts.MissingFonts));
        }

        _cache = new TextCache(fonts: _fonts);
        for (int i = 0; i < Labels.Length; i++)
        {
            var style = new TextStyle(44, i < 5, SKColors.White, 1f, Labels[i].Language);
            // The 960 width matches the rectangle in Draw, 1020 - 60. Text starts at size 44 and
            // may shrink to no less than 30 to meet the 180 height limit.
            _options[i] = new TextLayoutOptions(style, 960, Wrap: true, HAlign: HorizontalAlign.Center, RichText: true, AutoShrinkMinSize: 30, MaxHeight: 180);
            // This call warms the cache; LayoutCached must pass the same text and options to find
            // the entry.
            _blocks[i] = _cache.Get(Labels[i].Text, _options[i]);
        }

        _surface = SKSurface.Create(new SKImageInfo(1080, 1920));
    }

    [GlobalCleanup]
    public void Cleanup() => _surface.Dispose();

    /// <summary>Every label tag-read, itemized, shaped, broken, shrunk and turned into blobs.</summary>
    [Benchmark]
    public float LayoutUncached()
    {
        // The heights are summed and returned so that the layout results count as used.
        float height = 0;
        for (int i = 0; i < Labels.Length; i++)
        {
            // The fonts are passed in directly and _cache is not consulted, so the layout is
            // requested anew for each label on each call.
            height += TextBlock.Layout(Labels[i].Text, _options[i], _fonts).Height;
        }

        return height;
    }

    /// <summary>The steady frame: every label finds its layout in the cache.</summary>
    [Benchmark]
    public float LayoutCached()
    {
        float height = 0;
        for (int i = 0; i < Labels.Length; i++)
        {
            height += _cache.Get(Labels[i].Text, _options[i]).Height;
        }

        return height;
    }

    /// <summary>Drawing the 30 laid-out labels down the portrait canvas.</summary>
    [Benchmark]
    public void Draw()
    {
        var canvas = _surface.Canvas;
        // Clearing first gives each invocation the same black canvas, and its cost is part of the
        // measured time.
        canvas.Clear(SKColors.Black);
        for (int i = 0; i < _blocks.Length; i++)
        {
            // Each label gets a strip 64 pixels high, and 30 × 64 = 1920 fills the canvas exactly:
            // the last strip runs from 1856 to 1920. Adding labels would push the extra ones off
            // the bottom.
            float top = i * 64f;
            _blocks[i].Draw(canvas, new SKRect(60, top, 1020, top + 64f), VerticalAlign.Middle, 1f);
        }
    }
}
