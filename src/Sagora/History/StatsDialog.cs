using System.Globalization;
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Scene;
using Sagora.Localization;
using Sagora.Shell.Dialogs;

namespace Sagora.History;

/// <summary>
/// The player's lifetime record of the classic game, read from the profile each time the dialog opens: answers,
/// right and wrong, the share right, games played, sixth questions reached, games won, the win rate and the money.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: the rows, colseBtnRt, OnDialgShow
public sealed class StatsDialog : Dialog
{
    public StatsItem? questionsAnswered;

    public StatsItem? correctAnswers;

    public StatsItem? wrongAnswers;

    public StatsItem? correctPercentage;

    public StatsItem? gamesPlayed;

    public StatsItem? reach6Time;

    public StatsItem? gamesWon;

    public StatsItem? winRate;

    public StatsItem? moneyEarned;

    public Node? colseBtnRt;

    /// <summary>
    /// <paramref name="part"/> of <paramref name="whole"/> as a percentage with two decimals ("77.78%"); "0.00%" when
    /// the whole is 0. The share is a single-precision fraction, as the counters' ratio always was.
    /// </summary>
    public static string Percentage(int part, int whole)
    {
        float share = whole == 0 ? 0f : (float)part / whole;
        return string.Format(GameCulture.Culture, "{0:F2}%", share * 100.0);
    }

    /// <summary>The money as "$ 1,234,567": the dollar sign first in every language.</summary>
    public static string Money(int money) => string.Format(GameCulture.Culture, "$ {0:N0}", money);

    protected override void OnDialgShow()
    {
        int answered = GameData.QuestionsAnswered;
        int correct = GameData.CorrectAnswers;
        int played = GameData.GamesPlayed;
        int won = GameData.GamesWon;
        Show(questionsAnswered, Integer(answered));
        Show(correctAnswers, Integer(correct));
        Show(wrongAnswers, Integer(GameData.WrongAnswers));
        Show(correctPercentage, Percentage(correct, answered));
        Show(gamesPlayed, Integer(played));
        Show(reach6Time, Integer(GameData.Reach6Time));
        Show(gamesWon, Integer(won));
        Show(winRate, Percentage(won, played));
        Show(moneyEarned, Money(GameData.MoneyEarned));
        colseBtnRt?.AnchoredPosition = new Vector2(LanguageService.Instance.isArabic() ? -420 : 420, -90);
    }

    private static string Integer(int value) => value.ToString(GameCulture.Culture);

    // values are digits and signs only: they go in as they are, with no right-to-left re-flow
    private static void Show(StatsItem? row, string value)
    {
        if (row?.dataText == null)
        {
            return;
        }

        row.dataText.Text = value;
        row.Layout();
    }
}
#pragma warning restore IDE1006
