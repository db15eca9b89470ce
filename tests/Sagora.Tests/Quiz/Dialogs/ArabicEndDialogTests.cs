/*
 * Opens the game-over and leave dialogs in Arabic and checks their mirrored layout and their
 * texts. The constructor picks the language, puts the texts into its table and starts the game, so
 * each test begins with both in place. Show opens a dialog, lets it settle, saves its picture and
 * walks its labels for shaping and fit before the test checks positions.
 */
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Quiz.Dialogs;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Core;

namespace Sagora.Tests.Quiz.Dialogs;

/// <summary>
/// The game-over and leave dialogs in Arabic, with Arabic texts of our own in the table, drawn to "looks/": the money
/// icon and the amount change sides, the close button moves to the left, and every text is shaped and fits.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class ArabicEndDialogTests : EndDialogTest
{
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");

    /// <summary>
    /// Keyed by the English text the game looks up. The {0:N0} placeholders must stay in the
    /// translations, or the amount would be lost.
    /// </summary>
    private static readonly Dictionary<string, string> Texts = new()
    {
        ["GAME OVER"] = "انتهت اللعبة",
        ["YOUR BANK"] = "رصيدك",
        ["NEW GAME"] = "لعبة جديدة",
        ["HOME"] = "الرئيسية",
        ["You won $ {0:N0}\nCongratulations!"] = "لقد ربحت {0:N0} $\nمبروك!",
        ["LEAVE THE GAME?"] = "مغادرة اللعبة؟",
        ["Are you sure you want to take ${0:N0} and leave the game"] = "هل أنت متأكد أنك تريد أخذ {0:N0} $ ومغادرة اللعبة؟",
        ["TAKE MONEY"] = "خذ المال",
    };

    public ArabicEndDialogTests()
    {
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.AR;
        foreach (var (key, text) in Texts)
        {
            // The indexer adds a missing key and replaces an existing one, so it does not matter
            // whether the table already has the text.
            LanguageService.Instance.LanguageKeyValue[key] = text;
        }

        StartGame();
    }

    [Fact]
    public void Game_over_puts_the_amount_left_of_the_icon()
    {
        ShareClass.grade = 11;
        GameOverDialog.winMoney = 50_000;
        // The dialog is opened without a game having been won, so the test adds the win to the
        // bank itself.
        GameData.Money += 50_000;
        var dialog = Show<GameOverDialog>(DialogType.GameOver, "game-over-ar.png");

        // d = 10 × 5 digits
        Assert.Equal(new Vector2(130, 225), dialog.dollar!.AnchoredPosition);
        Assert.Equal(new Vector2(-180, 200), dialog.dnRt!.AnchoredPosition);
        // The x follows the number here, between the amount and the icon to its right.
        Assert.Equal("50000 x", dialog.moneyNum!.Text);
        Assert.True(dialog.moneyNum.CanvasBounds.Right <= dialog.dollar.CanvasBounds.Left + 1, "the amount reads before the icon");
        // The caption رصيدك in presentation forms and in visual order: the last letter, kaf, comes
        // first, and each letter has the form its neighbours call for.
        Assert.Equal("\uFED9\uFEAA\uFEF4\uFEBB\uFEAD", Assert.IsType<Label>(dialog.Node.FindDescendant("Caption")).Text);
    }

    [Fact]
    public void The_leave_dialog_closes_from_the_left()
    {
        ShareClass.grade = 9;
        var dialog = Show<BackDialog>(DialogType.Back, "back-ar.png");

        // The mirror of x = 375, where the button sits in English.
        Assert.Equal(new Vector2(-375, -80), dialog.colseBtnRt!.AnchoredPosition);
        Assert.True(dialog.colseBtnRt.WorldCenter.X < dialog.Node.WorldCenter.X);
    }

    private T Show<T>(DialogType type, string look)
        where T : Dialog
    {
        Dialogs.Show(type);
        Host.StepSeconds(2.5);
        // Saved before the checks, so a failing dialog still leaves its picture.
        Host.RenderToPng(Path.Combine(Looks, look));
        var dialog = Open<T>();
        // Brings sizes and positions up to date before they are measured.
        Host.Tree.UpdateLayout();
        dialog.Node.Walk(n =>
        {
            if (n is Label label && label.ActiveInHierarchy && label.Text.Length > 0)
            {
                // Shaping replaces Arabic letters with presentation forms, as in the caption
                // above, so a plain letter left over means the text was not shaped.
                Assert.False(Toolkit.HaveArabicLetter(label.Text), $"'{label.Text}' is not shaped");
                var need = label.PreferredSize;
                var room = label.Size;
                // Half a unit of slack absorbs rounding in the measured size.
                Assert.True(need.X <= room.X + 0.5f && need.Y <= room.Y + 0.5f, $"'{label.VisibleText}' needs {need}, has {room}");
            }
        });
        return dialog;
    }
}
