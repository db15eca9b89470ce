using Sagora.Localization;

namespace Sagora.Content;

/// <summary>The question folders of the content tree and what they stand for in the game.</summary>
internal static class LanguageFolders
{
    // the daily challenge needs letter keys; these languages have none
    private static readonly HashSet<string> NoDailyChallenge = new(StringComparer.Ordinal) { "ja", "ko", "vi", "ar", "hi", "th" };

    /// <summary>The language whose question files a folder code names ("se" is Swedish; "en" is English, not IN or TU), or null for an unknown code.</summary>
    public static LanguageType? FromCode(string code)
    {
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            if (LanguageService.GetLanguageName((int)language) == code)
            {
                return language;
            }
        }

        return null;
    }

    /// <summary>True when the language of <paramref name="code"/> has the daily challenge.</summary>
    public static bool HasDailyChallenge(string code) => !NoDailyChallenge.Contains(code);

    /// <summary>The grade number 1..15 of a level file name "01.txt" … "15.txt", or null for any other name.</summary>
    public static int? GradeOf(string fileName)
    {
        if (fileName.Length == 6 && fileName.EndsWith(".txt", StringComparison.Ordinal)
            && char.IsAsciiDigit(fileName[0]) && char.IsAsciiDigit(fileName[1]))
        {
            int grade = ((fileName[0] - '0') * 10) + (fileName[1] - '0');
            return grade is >= 1 and <= 15 ? grade : null;
        }

        return null;
    }

    /// <summary>The file name of grade <paramref name="grade"/> (1..15).</summary>
    public static string FileOf(int grade) => grade.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ".txt";
}
