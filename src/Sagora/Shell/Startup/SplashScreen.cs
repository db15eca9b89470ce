using System.Numerics;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Engine.Screens;
using Sagora.Engine.Widgets;
using Sagora.Quiz;

namespace Sagora.Shell.Startup;

/// <summary>
/// The start-up screen: the game's title on its background and a quiet loading mark, shown from the first frame
/// until the next screen is ready, at most about the configuration's time-out.
/// </summary>
public sealed class SplashScreen : Screen
{
    /// <summary>The name the screen is registered under; the game loads it first and never by name afterwards.</summary>
    public const string ScreenName = "Splash";

    /// <summary>Seconds of one turn of the loading mark.</summary>
    public const float SpinSeconds = 1.2f;

    protected override void Build()
    {
        var bg = GameLook.AddBackground(Root, glowY: 160, glowAlpha: 90);
        TitleArt.AddTitle(Root, centreY: 160, emblemSize: 420);

        // a quarter ring turning round a faint track under the title while the next screen loads
        var track = Root.AddChild(new Image("LoadingTrack") { Sprite = GameLook.Icon("ring"), Color = GameLook.PanelOutline.WithAlpha(0x50) });
        track.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(0, 380), new Vector2(96, 96));
        var spinner = Root.AddChild(new Image("Loading")
        {
            Sprite = GameLook.Icon("ring"),
            Color = GameLook.Gold.WithAlpha(0xD0),
            FillMethod = FillMethod.Radial360,
            FillOrigin = FillOrigin.Top,
            FillAmount = 0.25f,
        });
        spinner.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(0, 380), new Vector2(96, 96));
        spinner.DoRotate(-360, SpinSeconds, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);

        Root.AddComponent(new Splash { bg = bg });
    }
}
