/*
 * Fills the local leaderboard, signs a player in where the case asks for one, opens the dialog and
 * checks what its rows show. The board is also rendered to a PNG per look and language, but the
 * verdict comes from the asserts on texts, positions and bounds. Scores are submitted before the
 * dialog opens, and layout is updated before anything is measured. AssertInside then tests the
 * geometry of the visible labels and rows.
 */
using Sagora.Core;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Services.Device;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Dialogs;

namespace Sagora.Tests.Services.Device;

/// <summary>
/// The leaderboard dialog drawn by the real renderer over a screen, saved beside the tests ("looks/") to be looked at:
/// ranks, names and money in their columns, the player's own row lifted, and every text fitting its place.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class LeaderboardDialogTests : ShellTest
{
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");

    private readonly DialogManager _dialogs;

    public LeaderboardDialogTests()
    {
        // The gradient fills the screen behind the dialog, so the saved picture shows the board
        // over a backdrop.
        var background = Screen.AddChild(new Image("Background")
        {
            Gradient = GradientKind.Vertical,
            GradientStart = DialogPalette.BackgroundTop,
            GradientEnd = DialogPalette.BackgroundBottom,
        });
        background.Stretch();
        _dialogs = DialogManager.AddTo(Screen);
    }

    /// <summary>
    /// ownIndex is the zero-based place of the signed-in player, and -1 means nobody signs in. With
    /// 12 the player ranks 13th, below the listed rows, and has to appear in the separate own row.
    /// </summary>
    [Theory]
    [InlineData("top", 12, 3, LanguageType.EN)]
    [InlineData("below", 14, 12, LanguageType.EN)]
    [InlineData("below", 14, 12, LanguageType.AR)]
    [InlineData("few", 2, 1, LanguageType.EN)]
    [InlineData("empty", 0, -1, LanguageType.EN)]
    public void The_board_lists_rank_name_and_money_with_the_players_own_row_lifted(string look, int players, int ownIndex, LanguageType language)
    {
        LanguageService.Instance.CurrentLanguage = (int)language;
        string[] names = ["Marguerite Delacroix-Beaumont", "kenji", "oluwaseun", "ana.paula", "Friedrich", "li_wei", "Zoë", "Mateus", "Priya", "Sven", "ada", "Noor", "Tomasz", "Yui"];
        for (int i = 0; i < players; i++)
        {
            // Scores fall as i grows, so a name's index plus one is its rank. The first is
            // 1,000,000,000 + 123,456 = 1,000,123,456, the amount expected further down.
            LocalLeaderboard.Submit(names[i], 1_000_000_000L / (i + 1) + 123_456);
        }

        if (ownIndex >= 0)
        {
            // The task is already complete, so a couple of frames are enough for the sign-in to be
            // taken up before the board opens.
            GameServicesManager.Authenticate = () => Task.FromResult(names[ownIndex]);
            GameServicesManager.Instance!.Login(null);
            Host.Step(2);
        }

        GameServicesManager.Instance!.ShowLeaderboard();
        Host.StepSeconds(0.5);
        var board = Assert.IsType<LeaderboardDialog>(_dialogs.CurrentDialog);
        Host.RenderToPng(Path.Combine(Looks, $"leaderboard-{look}-{language}.png".ToLowerInvariant()));
        // Sizes and bounds are read from here on, so the layout must be current.
        Host.Tree.UpdateLayout();

        var shown = board.Rows.Where(r => r.Root.Active).ToList();
        Assert.Equal(Math.Min(players, LeaderboardDialog.TopRows), shown.Count);
        // The separate own row joins the list only while it is active. A player within the top
        // rows is marked there instead, so in either case exactly one row is the player's own.
        var rows = shown.Concat(board.OwnRow!.Root.Active ? [board.OwnRow] : []).ToList();
        Assert.Equal(ownIndex >= 0 ? 1 : 0, rows.Count(r => r.IsOwn));
        // An index equal to TopRows is already the first place outside the list.
        Assert.Equal(ownIndex >= LeaderboardDialog.TopRows, board.OwnRow.Root.Active);
        if (ownIndex >= 0)
        {
            var own = rows.Single(r => r.IsOwn);
            Assert.Equal(names[ownIndex], own.PlayerName.Text);
            Assert.Equal((ownIndex + 1).ToString(GameCulture.Culture), own.Rank.Text);
        }

        if (players > 0)
        {
            // In Arabic the currency sign follows the amount and the columns are mirrored, while
            // the digits and their grouping stay the same.
            string money = language == LanguageType.AR ? "1,000,123,456 $" : "$ 1,000,123,456";
            Assert.Equal(money, shown[0].Money.Text);
            float rank = shown[0].Rank.WorldCenter.X;
            float amount = shown[0].Money.WorldCenter.X;
            Assert.True(language == LanguageType.AR ? rank > amount : rank < amount, "rank and money change sides in Arabic");
        }

        Assert.Equal(players == 0, board.EmptyState!.Active);
        AssertInside(board);
    }

    // every text fits its place, and every row lies inside the panel above its button
    private static void AssertInside(LeaderboardDialog board)
    {
        var labels = new List<Label>();
        board.Node.Walk(n =>
        {
            // Hidden and empty labels are left out, since they draw nothing that could overflow.
            if (n is Label label && label.ActiveInHierarchy && label.Text.Length > 0)
            {
                labels.Add(label);
            }
        });
        foreach (var label in labels)
        {
            var need = label.PreferredSize;
            var room = label.Size;
            // Half a unit of tolerance absorbs rounding in the text measurement.
            Assert.True(need.X <= room.X + 0.5f && need.Y <= room.Y + 0.5f, $"'{label.VisibleText}' needs {need}, has {room}");
        }

        var panel = board.Node.FindDescendant("Panel")!.CanvasBounds;
        var button = board.Node.FindDescendant("PrimaryButton")!.CanvasBounds;
        foreach (var row in board.Rows.Append(board.OwnRow!).Where(r => r.Root.Active))
        {
            var bounds = row.Root.CanvasBounds;
            Assert.True(panel.Contains(bounds), $"{row.Root.Name} leaves the panel");
            // Y grows downwards, so a row lies above the button when its bottom is less than the
            // button's top.
            Assert.True(bounds.Bottom < button.Top, $"{row.Root.Name} runs into the button");
        }
    }
}
