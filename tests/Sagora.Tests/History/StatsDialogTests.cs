/*
 * Opens the statistics dialog after setting the counters in GameData and reads back what its rows
 * show. The tests cover the number and percentage formats, the refresh on a second opening, and
 * the mirrored layout for Arabic. Language and counters are set before Show, because the dialog
 * takes them up as it opens. Rows fixes the order in which the nine values are compared, and Span
 * turns a node's place into edges measured within its row.
 */
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Text;
using Sagora.History;
using Sagora.Localization;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Menus;

namespace Sagora.Tests.History;

/// <summary>The statistics dialog: the nine counters in their exact formats, and the rows laid out for the reading direction.</summary>
[Collection(GameStateCollection.Name)]
public sealed class StatsDialogTests : MenuDialogTest
{
    /// <summary>
    /// Shares are rounded to two decimals: 7 of 9 correct gives 77.78% and 1 win in 3 games gives
    /// 33.33%. With nothing answered or played the share is 0.00%, not a failed division. The win
    /// share uses games won, not the reach6 count: in the second case 2 of 3 would give 66.67%.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.EN, 0, 0, 0, 0, 0, 0, 0, "0.00%", "0.00%", "$ 0")]
    [InlineData(LanguageType.EN, 9, 7, 2, 3, 2, 1, 1_234_567, "77.78%", "33.33%", "$ 1,234,567")]
    [InlineData(LanguageType.AR, 9, 7, 2, 3, 2, 1, 1_234_567, "77.78%", "33.33%", "$ 1,234,567")]
    [InlineData(LanguageType.DE, 1_000, 500, 500, 2, 2, 2, 15_000, "50.00%", "100.00%", "$ 15,000")]
    public void Every_row_shows_its_counter_in_the_games_number_formats_in_every_language(
        LanguageType language, int answered, int correct, int wrong, int played, int reach6, int won, int money, string correctShare, string winShare, string moneyText)
    {
        UseLanguage(language);
        GameData.QuestionsAnswered = answered;
        GameData.CorrectAnswers = correct;
        GameData.WrongAnswers = wrong;
        GameData.GamesPlayed = played;
        GameData.Reach6Time = reach6;
        GameData.GamesWon = won;
        GameData.MoneyEarned = money;

        var dialog = Show<StatsDialog>(DialogType.Stats);

        // The order must match that of Rows, since the two sequences are compared place by place.
        string[] expected =
        [
            answered.ToString(GameCulture.Culture), correct.ToString(GameCulture.Culture), wrong.ToString(GameCulture.Culture), correctShare,
            played.ToString(GameCulture.Culture), reach6.ToString(GameCulture.Culture), won.ToString(GameCulture.Culture), winShare, moneyText,
        ];
        Assert.Equal(expected, Rows(dialog).Select(r => Text(r.dataText!)));
    }

    [Fact]
    public void The_counters_are_read_anew_each_time_the_dialog_opens()
    {
        var dialog = Show<StatsDialog>(DialogType.Stats);
        Host.Back();
        LetClose();

        GameData.GamesPlayed = 4;
        GameData.GamesWon = 1;
        // The new dialog is not kept: the values are read through the first reference, so the test
        // passes only if reopening refreshes those same rows. One win in 4 games gives 25.00%.
        Show<StatsDialog>(DialogType.Stats);
        Assert.Equal(("4", "25.00%"), (Text(dialog.gamesPlayed!.dataText!), Text(dialog.winRate!.dataText!)));
    }

    [Theory]
    [InlineData(LanguageType.EN)]
    [InlineData(LanguageType.AR)]
    public void Rows_put_icon_and_name_at_the_reading_start_and_the_value_at_its_end(LanguageType language)
    {
        UseLanguage(language);
        bool arabic = language == LanguageType.AR;
        var dialog = Show<StatsDialog>(DialogType.Stats);
        var row = dialog.moneyEarned!;

        Assert.Equal(new Vector2(arabic ? 1 : 0, 0.5f), row.iconRt!.AnchorMin);
        // The anchor moves to the other end of the row, so the offset changes sign to keep the
        // icon 75 inside it.
        Assert.Equal(new Vector2(arabic ? -75 : 75, 0), row.iconRt.AnchoredPosition);
        Assert.Equal(arabic ? HorizontalAlign.Left : HorizontalAlign.Right, row.dataText!.HAlign);
        Assert.Equal(arabic ? HorizontalAlign.Right : HorizontalAlign.Left, row.describeText!.HAlign);
        Assert.Equal(new Vector2(arabic ? -420 : 420, -90), dialog.colseBtnRt!.AnchoredPosition);

        // the name from 140 (Arabic 300) to 300 (Arabic 140) inside the row's ends, the value from 600 (50) to 50 (600)
        float width = row.Node.Size.X;
        var (labelMin, labelMax) = Span(row.describeRt!);
        var (valueMin, valueMax) = Span(row.dataRt!);
        // In a row 800 wide the name spans 140 to 500, or 300 to 660 in Arabic, and the value 600
        // to 750, or 50 to 200.
        Assert.Equal(arabic ? (300f, width - 140) : (140f, width - 300), (labelMin, labelMax));
        Assert.Equal(arabic ? (50f, width - 600) : (600f, width - 50), (valueMin, valueMax));
        Assert.Equal(row.Node.Size.Y - 80, row.describeRt!.Size.Y);
    }

    private static StatsItem[] Rows(StatsDialog d) =>
        [d.questionsAnswered!, d.correctAnswers!, d.wrongAnswers!, d.correctPercentage!, d.gamesPlayed!, d.reach6Time!, d.gamesWon!, d.winRate!, d.moneyEarned!];

    // a child's left and right edges measured from its row's left edge
    private static (float Min, float Max) Span(Sagora.Engine.Scene.Node node)
    {
        var parent = node.Parent!;
        // Taking away the parent's left edge removes the dialog's own place on the canvas. Both
        // edges are rounded so that float error cannot break the exact comparison.
        float left = node.LocalToCanvas(Vector2.Zero).X - parent.LocalToCanvas(Vector2.Zero).X;
        return (MathF.Round(left), MathF.Round(left + node.Size.X));
    }
}
