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
        GameLook.AddBackground(Root, glowY: 300);

        Board = DailyBoardBuilder.Build(Root);
        DialogManager.AddTo(Root);

        // the controller starts the puzzle when the screen first runs
        DailyControllerBuilder.Add(Root, Board);
    }
}
