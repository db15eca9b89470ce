using System.Numerics;
using Sagora.Engine.Hosting;
using Sagora.Engine.Screens;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using SkiaSharp;

namespace Sagora;

/// <summary>The game as a host drives it: the one place a window, the headless runner or a test starts it from.</summary>
public static class SagoraGame
{
    /// <summary>The first screen shown until the start-up screen exists.</summary>
    public const string SplashScreenName = "Splash";

    /// <summary>Builds the game's loop on the platform services already installed in <see cref="Engine.Platform.Services"/>.</summary>
    public static IHostedGame Create(GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var loop = new GameLoop();
        loop.Screens.Register(SplashScreenName, () => new SplashScreen());
        loop.Screens.LoadScreen(SplashScreenName);
        return loop;
    }

    /// <summary>A stand-in first screen: the title on the game's background.</summary>
    private sealed class SplashScreen : Screen
    {
        protected override void Build()
        {
            var background = Root.AddChild(new Image("Background")
            {
                Gradient = GradientKind.Vertical,
                GradientStart = new SKColor(0x2B, 0x47, 0xA8),
                GradientEnd = new SKColor(0x10, 0x17, 0x45),
            });
            background.Stretch();

            Root.AddChild(new Label("Title", "Sagora")
            {
                FontSize = 180,
                Bold = true,
                Color = new SKColor(0xFF, 0xD8, 0x6B),
                HAlign = HorizontalAlign.Center,
                VAlign = VerticalAlign.Middle,
                Wrap = false,
                SizeDelta = new Vector2(1000, 300),
            });
        }
    }
}
