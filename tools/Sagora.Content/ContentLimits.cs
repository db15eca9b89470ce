namespace Sagora.Content;

/// <summary>What the question sources must meet. Lengths are in user-perceived characters (text elements).</summary>
internal static class ContentLimits
{
    // about what the question area and the answer buttons show comfortably; above the hard limit they overflow
    public const int QuestionWarnLength = 160;
    public const int QuestionFailLength = 200;
    public const int AnswerWarnLength = 40;
    public const int AnswerFailLength = 50;

    public const int ClassicMinPerGradeEnglish = 60;
    public const int ClassicMinPerGradeOther = 25;
    public const int BibleMinPerGrade = 10;
    public const int BibleMinExtra = 30;

    // questions of a grade the daily puzzle can spell, so that a daily player does not meet the same one for weeks
    public const int DailyMinPerGradeEnglish = 20;
    public const int DailyMinPerGradeOther = 8;

    public static int ClassicMinPerGrade(string code) => code == "en" ? ClassicMinPerGradeEnglish : ClassicMinPerGradeOther;

    /// <summary>The daily minimum per grade, or 0 for a language without the daily challenge.</summary>
    public static int DailyMinPerGrade(string code) =>
        !LanguageFolders.HasDailyChallenge(code) ? 0 : code == "en" ? DailyMinPerGradeEnglish : DailyMinPerGradeOther;
}
