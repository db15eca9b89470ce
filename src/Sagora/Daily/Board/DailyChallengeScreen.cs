using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Screens;
using Sagora.Daily.Controller;
using Sagora.Engine.Widgets;
using Sagora.Quiz;
using Sagora.Shell.Dialogs;

namespace Sagora.Daily.Board;

/// <summary>
/// The daily puzzle screen, "DailyChallenge": the night background, the board and the dialogs. The board starts the
/// day's puzzle on entry; judging a full answer belongs to the daily controller, which listens for it.
/// </summary>
public sealed class DailyChallengeScreen : Screen
{
    /// <summary>The name the screen is registered and loaded under.</summary>
    public const string ScreenName = "DailyChallenge";

    /// <summary>The board of the screen on show.</summary>
    public GamePanelDaily Board { get; private set; } = null!;

    protected override void Build()
    {
        var background = Root.AddChild(new Image("Background")
        {
            Gradient = GradientKind.Vertical,
            GradientStart = GameLook.BackgroundTop,
            GradientEnd = GameLook.BackgroundBottom,
        });
        background.Stretch();
        var glow = Root.AddChild(new Image("Glow")
        {
            Gradient = GradientKind.Radial,
            GradientStart = GameLook.Glow,
            GradientEnd = GameLook.Glow.WithAlpha(0),
        });
        glow.SetRect(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 300), new Vector2(1500, 1400));

        Board = DailyBoardBuilder.Build(Root);
        DialogManager.AddTo(Root);

        // the controller starts the puzzle when the screen first runs
        DailyControllerBuilder.Add(Root, Board);
    }
}
