using Sagora.Core;
using Sagora.Localization;

namespace Sagora.Quiz.Dialogs;

/// <summary>How the end dialogs write amounts of play money.</summary>
public static class MoneyText
{
    /// <summary>A bank or prize with thousands separators: "$ 15,000", or "15,000 $" in Arabic.</summary>
    public static string Bank(int money) =>
        string.Format(GameCulture.Culture, LanguageService.Instance.isArabic() ? "{0:N0} $" : "$ {0:N0}", money);

    /// <summary>The money reached after <paramref name="grade"/> right answers; a grade outside the ladder counts as its nearest end.</summary>
    public static int Reached(int grade)
    {
        var ladder = ShareClass.moneyConfig;
        return ladder[Math.Clamp(grade, 0, ladder.Length - 1)];
    }
}
