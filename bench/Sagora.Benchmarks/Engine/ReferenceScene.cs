/*
 * Builds a node tree for benchmarks to tick and draw. Create first sets up process-wide services,
 * resources and then the fonts read through them, and only then makes the GameLoop whose screen
 * root Build fills. Because those services are static, each call replaces what an earlier call
 * installed. The caller receives the loop and has to dispose it.
 */
using System.Numerics;
using Sagora.Engine.Animation;
using Sagora.Engine.Hosting;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using SkiaSharp;
using EngineServices = Sagora.Engine.Platform.Services;

namespace Sagora.Benchmarks.Engine;

/// <summary>
/// The engine's reference scene: a gradient background with a soft glow, 40 rounded buttons with outlines and
/// shadows, 30 labels in Latin, Cyrillic, Arabic, Devanagari, Thai, Japanese and Korean, and (when animated) two
/// tweens that run for ever: a pulsing button and a breathing glow.
/// </summary>
internal static class ReferenceScene
{
    /// <summary>
    /// Position matters: caption i goes on button i. The language goes into the text style, and
    /// "ar" also switches the label to right-to-left.
    /// </summary>
    private static readonly (string Text, string? Language)[] Captions =
    [
        ("Play", "en"), ("Daily challenge", "en"), ("Настройки", "ru"), ("ابدأ اللعب", "ar"), ("नया खेल", "hi"),
        ("เล่นเกม", "th"), ("毎日の挑戦", "ja"), ("오늘의 도전", "ko"), ("Statistics", "en"), ("История", "ru"),
        ("الإعدادات", "ar"), ("आँकड़े", "hi"), ("สถิติ", "th"), ("設定", "ja"), ("설정", "ko"),
        ("1,000,000 $", "en"), ("Достижения", "ru"), ("السؤال التالي", "ar"), ("क्षत्रिय", "hi"), ("คำถามต่อไป", "th"),
        ("富士山", "ja"), ("서울", "ko"), ("Leaderboard", "en"), ("Выход", "ru"), ("مساعدة", "ar"),
        ("सहायता", "hi"), ("ช่วยเหลือ", "th"), ("ランキング", "ja"), ("순위표", "ko"), ("Back", "en"),
    ];

    /// <summary>Installs the game's fonts from the benchmark's output folder and makes a loop showing the scene.</summary>
    public static GameLoop Create(bool animated)
    {
        // Comes before the assignments below, so that the reset cannot undo them.
        StaticState.ResetAll();
        var resources = new FileResources(Path.Combine(AppContext.BaseDirectory, "Assets"), EngineServices.Log);
        EngineServices.Resources = resources;
        FontLibrary.Default = FontLibrary.FromResources(resources);
        // Stops the run here, since timings taken without some of the fonts would not describe the
        // intended text work.
        if (FontLibrary.Default.MissingFonts.Count > 0)
        {
            throw new InvalidOperationException("Fonts missing from the benchmark's output: " + string.Join(", ", FontLibrary.Default.MissingFonts));
        }

        var loop = new GameLoop();
        Build(loop.Tree.ScreenRoot, animated);
        return loop;
    }

    private static void Build(Node root, bool animated)
    {
        root.AddChild(new Image("Background")
        {
            Gradient = GradientKind.Vertical,
            GradientStart = new SKColor(0x0B, 0x10, 0x30),
            GradientEnd = new SKColor(0x2A, 0x14, 0x56),
        }).Stretch();

        // Both stops share one colour and only alpha falls, from 0x55 (85) to 0, so the glow fades
        // out without a change of hue. The node is kept in a variable for the fade tween below.
        var glow = root.AddChild(new Image("Glow")
        {
            Gradient = GradientKind.Radial,
            GradientStart = new SKColor(0x3B, 0x5B, 0xDB, 0x55),
            GradientEnd = new SKColor(0x3B, 0x5B, 0xDB, 0),
            SizeDelta = new Vector2(1000, 1000),
            AnchoredPosition = new Vector2(0, 300),
        });

        // Four 240-wide cells with three gaps of 20 take 1020 units across. The 40 buttons fill
        // ten rows, 10 × 150 + 9 × 26 = 1734 units high.
        var grid = root.AddChild(new GridLayout("Buttons")
        {
            CellSize = new Vector2(240, 150),
            Columns = 4,
            Spacing = 20,
            RowSpacing = 26,
            Padding = new Padding(20, 20, 60, 0),
        }).Stretch();

        for (int i = 0; i < 40; i++)
        {
            // Only the first four buttons get a key hint, "1" to "4"; the others get null.
            var button = grid.AddChild(new Button($"Button{i}")
            {
                Color = new SKColor(0x16, 0x20, 0x4A),
                OutlineColor = new SKColor(0x6C, 0x7B, 0xD9),
                OutlineWidth = 3,
                CornerRadius = 40,
                ShadowColor = new SKColor(0, 0, 0, 150),
                ShadowBlur = 24,
                KeyHint = i < 4 ? (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : null,
            });
            // There are 30 captions for 40 buttons, so buttons 30 to 39 stay without a label.
            if (i < Captions.Length)
            {
                var (text, language) = Captions[i];
                button.AddChild(new Label($"Caption{i}", text)
                {
                    Style = new TextStyle(38, i % 5 == 0, SKColors.White, 1f, language),
                    HAlign = HorizontalAlign.Center,
                    VAlign = VerticalAlign.Middle,
                    RightToLeft = language == "ar",
                }).Stretch(12);
            }
        }

        if (animated)
        {
            // Child 0 is Button0, the first node added to the grid. A loop count of -1 keeps the
            // tween going, so an animated scene keeps changing between frames.
            grid.GetChild(0).DoScale(1.08f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            glow.DoFade(0.4f, 1.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }
}
