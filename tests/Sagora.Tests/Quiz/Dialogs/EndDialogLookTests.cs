/*
 * Draws each end dialog in each of the game's own languages, saves the picture and checks that its
 * texts fit. The theory data pairs every look with every language; the test prepares the language,
 * bank, ads and home screen for its row, starts the game and lets Show open the dialog. Show sets
 * the step and the win directly instead of playing, so large amounts are reached at once.
 */
using Sagora.Core;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Quiz.Dialogs;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Core;

namespace Sagora.Tests.Quiz.Dialogs;

/// <summary>
/// Each end dialog drawn by the real renderer over the game screen, saved beside the tests ("looks/") to be looked at,
/// with the longest texts it can get: every text must fit its place.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class EndDialogLookTests : EndDialogTest
{
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");

    /// <summary>
    /// Full cross product, so a new name in the list is drawn in all the languages; it also needs
    /// its case in Show.
    /// </summary>
    public static TheoryData<string, LanguageType> Looks_in_every_language()
    {
        var data = new TheoryData<string, LanguageType>();
        string[] looks = ["continue", "continue-ready", "back", "back-double", "game-over", "game-over-home", "game-over-lost", "big-win", "guide"];
        foreach (string look in looks)
        {
            foreach (var row in TextFit.OwnLanguages())
            {
                data.Add(look, row);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Looks_in_every_language))]
    public void Every_text_fits_its_place(string look, LanguageType language)
    {
        LanguageService.Instance.CurrentLanguage = (int)language;
        Store.DeleteKey(GuideDialog.GuideKey);
        // Seven digits make the bank's text wide, which is the harder case for fitting.
        GameData.Money = 1_234_567;
        if (look == "continue-ready")
        {
            // The one difference from "continue": with the ads started, a video can load and the
            // button can become ready.
            StartAds();
        }

        if (look == "game-over-home")
        {
            // The one difference from "game-over", which opens with no home screen registered. It
            // has to be in place before the dialog opens.
            Host.Loop.Screens.Register(GameOverDialog.HomeScreen, () => new EmptyScreen());
        }

        StartGame();
        Node dialog = Show(look);

        // The picture is written before the check, so a text that does not fit can be looked at.
        // Names are lower case, such as back-en.png.
        Host.RenderToPng(Path.Combine(Looks, $"{look}-{language}.png".ToLowerInvariant()));
        TextFit.AssertEveryTextFits(Host.Tree, dialog, $"{language} {look}");
    }

    private Node Show(string look)
    {
        switch (look)
        {
            case "continue":
            case "continue-ready":
                ShareClass.grade = 7;
                Dialogs.Show(DialogType.Continue);
                break;
            case "back":
                ShareClass.grade = 14;
                Dialogs.Show(DialogType.Back);
                break;
            case "back-double":
                // Stored before the dialog opens, so that it shows the panel with the double
                // offer.
                Store.SetInt(Experiments.TestTakeMoneyADUserKey, 1);
                ShareClass.grade = 14;
                Dialogs.Show(DialogType.Back);
                break;
            case "game-over":
            case "game-over-home":
                ShareClass.grade = 11;
                GameOverDialog.winMoney = 50_000;
                Dialogs.Show(DialogType.GameOver);
                break;
            case "game-over-lost":
                ShareClass.grade = 0;
                GameOverDialog.winMoney = 0;
                Dialogs.Show(DialogType.GameOver);
                break;
            case "big-win":
                ShareClass.grade = 15;
                GameOverDialog.winMoney = 1_000_000;
                // The win is added by hand because no game paid it: the bank becomes 2,234,567.
                GameData.Money += 1_000_000;
                Dialogs.Show(DialogType.GameOver);
                break;
            // Meant for "guide", but a look without a case of its own would also end up here and
            // be drawn as the guide.
            default:
                ShareClass.grade = 1;
                GuideDialog.Open();
                break;
        }

        // the pop has settled, and the bank has counted to its end
        Host.StepSeconds(2.5);
        var dialog = Dialogs.CurrentDialog;
        Assert.NotNull(dialog);
        return dialog.Node;
    }

    /// <summary>
    /// Has no content, since it is there to be registered and not to be shown.
    /// </summary>
    private sealed class EmptyScreen : Sagora.Engine.Screens.Screen
    {
        protected override void Build()
        {
        }
    }
}
