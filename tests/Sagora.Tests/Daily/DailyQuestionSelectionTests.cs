/*
 * Checks how GetQuestionDaily draws, saves and restores the question of the day. The saved choice
 * is the text "date;stars;grade;position": while date and stars match and the place exists, a call
 * gives that question back, otherwise it draws anew and reports ChallengeLevelPlayed. Most tests
 * install a small bank through LevelAssets, set or clear GameData.DailyLevelIndex, call the draw
 * and compare the saved text, the question and the report count. Stars are earned through
 * CalendarData and shift the grades that can be drawn.
 */
using Sagora.Core;
using Sagora.Daily;
using Sagora.Engine.Platform;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Services;
using Sagora.Tests.Core;
using Sagora.Tests.Quiz;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Daily;

[Collection(GameStateCollection.Name)]
public sealed class DailyQuestionSelectionTests : GameTest
{
    // only positions 1 and 3 can be spelled on the keyboard
    private const string EnglishGrade =
        "{0} zero?###NEW YORK###b###c###d\n" +
        "{0} one?###Paris###b###c###d\n" +
        "{0} is not two?###OSLO###b###c###d\n" +
        "{0} three?###1945###b###c###d\n" +
        "{0} four?###R2D2###b###c###d\n";

    // only positions 1 and 2: the negation word counts in lower case only
    private const string GermanGrade =
        "{0} ist nicht null?###RHEIN###b###c###d\n" +
        "{0} NICHT eins?###MAIN###b###c###d\n" +
        "{0} zwei?###Köln###b###c###d\n" +
        "{0} drei?###X###b###c###d\n";

    /// <summary>
    /// Writes the level texts into the test's folder; nothing reaches the bank until Install is
    /// called.
    /// </summary>
    private readonly LevelAssets _assets;
    private readonly RecordingAnalyticsSink _analytics = new();

    public DailyQuestionSelectionTests()
    {
        _assets = new LevelAssets(Folder);
        AnalyticsManager.Sinks.Add(_analytics);
    }

    /// <summary>
    /// Counts draws: a restored question adds no report, so this number tells a draw from a
    /// restore.
    /// </summary>
    private int Played => _analytics.Reports.Count(r => r.Name == "ChallengeLevelPlayed");

    [Fact]
    public void The_days_question_comes_back_when_the_player_returns_the_same_day()
    {
        InstallBank("en", EnglishGrade);
        GameData.DailyLevelSave = "PA";

        // The first call draws and saves. The second finds the same date and star count and
        // returns the same object, although the board's save has changed in between.
        var first = QuestionManager.Instance.GetQuestionDaily()!;
        string saved = GameData.DailyLevelIndex;
        GameData.DailyLevelSave = "PAR";
        var again = QuestionManager.Instance.GetQuestionDaily();

        Assert.Same(first, again);
        Assert.Matches(@"^2024:3:5;0;[0-4];[13]$", saved);
        Assert.Same(first, Chosen(saved));
        Assert.Equal(1, Played);

        // the board's own save is cleared by a draw and left alone by a restore
        Assert.Equal("PAR", GameData.DailyLevelSave);
        Assert.True(GameData.Prop2Used);

        // Eight hours on is still 5 March, so the choice must outlive the restart as well.
        Clock.Now = Clock.Now.AddHours(8);
        Restart();
        // Sink and bank are put back after the restart; without the sink a second draw would go
        // unnoticed and the count below would prove nothing.
        AnalyticsManager.Sinks.Add(_analytics);
        _assets.Install();

        // Compared by text and not by reference, because the bank has been installed anew.
        Assert.Equal(first.question, QuestionManager.Instance.GetQuestionDaily()!.question);
        Assert.Equal(saved, GameData.DailyLevelIndex);
        Assert.Equal(1, Played);
    }

    /// <summary>
    /// Below three stars the grades run from 5 × stars to 5 × stars + 4, so two stars give 10 to
    /// 14. These grades count from 0, while the level files count from 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4)]
    [InlineData(1, 5, 9)]
    [InlineData(2, 10, 14)]
    [InlineData(3, 0, 0)] // the day is done: grade 0
    public void Each_star_of_the_day_moves_the_next_puzzle_to_harder_grades(int stars, int lowest, int highest)
    {
        InstallBank("en", EnglishGrade);
        for (int i = 0; i < stars; i++)
        {
            CalendarData.Instance.onLevelCompleted();
        }

        // At most ten pairs of grade and position can come up. Were they equally likely, 200 draws
        // would miss one of them less than once in a hundred million runs.
        var drawn = new HashSet<(int Grade, int Position)>();
        for (int i = 0; i < 200; i++)
        {
            // Clearing the choice forces a new draw; otherwise each round would restore the first
            // question.
            GameData.DailyLevelIndex = string.Empty;
            var question = QuestionManager.Instance.GetQuestionDaily();
            string[] parts = GameData.DailyLevelIndex.Split(';');
            var choice = (int.Parse(parts[2]), int.Parse(parts[3]));
            drawn.Add(choice);

            Assert.Equal($"2024:3:5;{stars}", $"{parts[0]};{parts[1]}");
            Assert.Same(QuestionManager.Instance.all[choice.Item1][choice.Item2], question);
        }

        // One star expects (5, 1), (5, 3), (6, 1) and so on to (9, 3). Both sides are sorted
        // because a set has no order of its own.
        var expected = Enumerable.Range(lowest, highest - lowest + 1).SelectMany(g => new[] { (g, 1), (g, 3) });
        Assert.Equal(expected.Order(), drawn.Order());
        Assert.Equal(200, Played);
    }

    [Fact]
    public void A_choice_of_today_is_replaced_once_a_star_is_earned()
    {
        InstallBank("en", EnglishGrade);
        QuestionManager.Instance.GetQuestionDaily();
        // The saved text still says 0 stars while the calendar now says 1, so the choice no longer
        // matches although the date does.
        CalendarData.Instance.onLevelCompleted();

        QuestionManager.Instance.GetQuestionDaily();

        Assert.Matches(@"^2024:3:5;1;[5-9];[13]$", GameData.DailyLevelIndex);
        Assert.Equal(2, Played);
    }

    /// <summary>
    /// These texts are well formed and differ from today only in date or star count. That is the
    /// ordinary course of things, so unlike a damaged text they leave no log line.
    /// </summary>
    [Theory]
    [InlineData("2024:3:4;0;2;1")] // yesterday
    [InlineData("2024:2:5;0;2;1")] // a month ago
    [InlineData("2024:3:5;1;7;3")] // today, but the step of a star not earned
    public void A_stale_choice_is_replaced_without_a_word(string stale)
    {
        InstallBank("en", EnglishGrade);
        GameData.DailyLevelIndex = stale;

        QuestionManager.Instance.GetQuestionDaily();

        Assert.Matches(@"^2024:3:5;0;[0-4];[13]$", GameData.DailyLevelIndex);
        Assert.Equal(1, Played);
        Assert.Empty(LinesStartingWith("Daily choice"));
    }

    /// <summary>
    /// The first four cannot be read as a choice. The last three can, and carry today's date and
    /// star count, but point outside the bank: a grade here holds positions 0 to 4, and there is no
    /// grade 42.
    /// </summary>
    [Theory]
    [InlineData("garbage", "is damaged")]
    [InlineData("2024:3:5;0;2", "is damaged")]
    [InlineData("2024:3:5;zero;2;1", "is damaged")]
    [InlineData("2024:3:5;0;2;x", "is damaged")]
    [InlineData("2024:3:5;0;2;99", "names no question of the bank")]
    [InlineData("2024:3:5;0;2;-1", "names no question of the bank")]
    [InlineData("2024:3:5;0;42;0", "names no question of the bank")]
    public void A_damaged_choice_is_logged_and_a_new_question_drawn(string damaged, string problem)
    {
        InstallBank("en", EnglishGrade);
        GameData.DailyLevelIndex = damaged;

        var question = QuestionManager.Instance.GetQuestionDaily();

        Assert.Same(Chosen(GameData.DailyLevelIndex), question);
        Assert.Matches(@"^2024:3:5;0;[0-4];[13]$", GameData.DailyLevelIndex);
        // The damaged text is quoted in the log line, and exactly one such line may appear for the
        // call.
        Assert.Single(LinesStartingWith($"Daily choice \"{damaged}\" {problem}; drawing a new question"));
    }

    [Fact]
    public void Each_language_keeps_its_own_choice_through_a_language_change()
    {
        // Both banks go in at once, so a change of language needs no new install.
        InstallBank("en", EnglishGrade, "de", GermanGrade);
        var english = QuestionManager.Instance.GetQuestionDaily()!;
        string englishSaved = GameData.DailyLevelIndex;

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.DE;
        var german = QuestionManager.Instance.GetQuestionDaily()!;

        Assert.Matches(@"^2024:3:5;0;[0-4];[12]$", GameData.DailyLevelIndex);
        Assert.StartsWith("de", german.question, StringComparison.Ordinal);

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.EN;
        var back = QuestionManager.Instance.GetQuestionDaily()!;

        Assert.Equal(english.question, back.question);
        // Each language saves under a key of its own, ending in 0 for English and 1 for German, so
        // the German draw cannot overwrite the English choice.
        Assert.Equal(englishSaved, Store.GetString("Daily_Level_Index_Key_0"));
        Assert.Matches(@"^2024:3:5;0;[0-4];[12]$", Store.GetString("Daily_Level_Index_Key_1"));
        // Three calls but two draws: the return to English restores.
        Assert.Equal(2, Played);
    }

    [Fact]
    public void A_german_question_with_the_negation_word_is_never_drawn()
    {
        InstallBank("de", GermanGrade);
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.DE;

        var drawn = new HashSet<string>();
        for (int i = 0; i < 100; i++)
        {
            GameData.DailyLevelIndex = string.Empty;
            drawn.Add(QuestionManager.Instance.GetQuestionDaily()!.ans1);
        }

        // RHEIN is kept out by the "nicht" in its question, and the one-letter X is no candidate
        // either. Ordinal order puts K before M.
        Assert.Equal(["Köln", "MAIN"], drawn.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_grade_without_a_spellable_answer_gives_way_to_another_grade_of_the_same_step()
    {
        // of the easy grades only grade 3 can be spelled; the middle and hard grades could, but are not for now
        const string unspellable = "{0} zero?###NEW YORK###b###c###d\n";
        // File numbers count from 1 and bank grades from 0: file 4 is grade 3, and files 6 and up
        // are the middle and hard grades. Files 1, 2, 3 and 5 get only NEW YORK, whose space
        // cannot be typed.
        for (int grade = 1; grade <= QuestionManager.GradeCount; grade++)
        {
            _assets.Level(LevelAssets.ClassicPath("en", grade), string.Format(grade is 4 or > 5 ? EnglishGrade : unspellable, $"en g{grade}"));
        }

        _assets.Install();

        var grades = new HashSet<string>();
        // With no star the draw starts among grades 0 to 4, so over 50 rounds it meets unspellable
        // grades and has to fall back.
        for (int i = 0; i < 50; i++)
        {
            GameData.DailyLevelIndex = string.Empty;
            QuestionManager.Instance.GetQuestionDaily();
            grades.Add(GameData.DailyLevelIndex.Split(';')[2]);
        }

        // The grade saved is the one really used, not the one first picked; otherwise the next
        // call would look in a grade without a candidate.
        Assert.Equal(["3"], grades);
        var fallbacks = LinesStartingWith("Grade ");
        Assert.NotEmpty(fallbacks);
        Assert.All(fallbacks, l => Assert.Matches(@"^Grade [0124] has no daily question in en; using grade 3$", l));
    }

    [Fact]
    public void A_bank_without_any_spellable_answer_gives_no_question_and_keeps_the_save()
    {
        _assets.AllClassic("en", 3).Install(); // answers like "en g1 right 0" hold spaces
        GameData.DailyLevelSave = "AB";

        var question = QuestionManager.Instance.GetQuestionDaily();

        Assert.Null(question);
        Assert.Single(LinesStartingWith("There is no daily question in en"));
        // Without a question nothing is saved and the board's letters stay, whereas a successful
        // draw clears them.
        Assert.Equal((string.Empty, "AB"), (GameData.DailyLevelIndex, GameData.DailyLevelSave));
        Assert.Equal(0, Played);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_shipped_english_bank_gives_a_spellable_question_for_every_puzzle_of_the_day(int stars)
    {
        // Set before the first draw, so that the bank is read from the shipped assets and not from
        // the test's folder.
        PlatformServices.Resources = new FileResources(Path.Combine(AppContext.BaseDirectory, "Assets"), PlatformServices.Log);
        for (int i = 0; i < stars; i++)
        {
            CalendarData.Instance.onLevelCompleted();
        }

        for (int i = 0; i < 30; i++)
        {
            GameData.DailyLevelIndex = string.Empty;
            var question = QuestionManager.Instance.GetQuestionDaily()!;
            int grade = int.Parse(GameData.DailyLevelIndex.Split(';')[2]);

            Assert.InRange(grade, 5 * stars, (5 * stars) + 4);
            Assert.True(QuestionManager.IsDailyCandidate(question, LanguageType.EN), question.ans1);
        }

        // A line of any level but Info fails the test, so the shipped bank has to load and draw
        // without complaint.
        Assert.DoesNotContain(LogLines.Lines, l => l.Level != LogLevel.Info);
    }

    /// <summary>
    /// Reads grade and position from the third and fourth part: "2024:3:5;0;2;1" gives all[2][1].
    /// It checks nothing and throws on a damaged text, so pass it only a choice that a draw has
    /// just saved.
    /// </summary>
    private static Question Chosen(string saved)
    {
        string[] parts = saved.Split(';');
        return QuestionManager.Instance.all[int.Parse(parts[2])][int.Parse(parts[3])];
    }

    /// <summary>Every grade of each language code from the given grade text ({0} is "code gN").</summary>
    private void InstallBank(params string[] codesAndTexts)
    {
        // The arguments come in pairs of code and text; an odd count would run past the end of the
        // array.
        for (int i = 0; i < codesAndTexts.Length; i += 2)
        {
            string code = codesAndTexts[i];
            for (int grade = 1; grade <= QuestionManager.GradeCount; grade++)
            {
                // The text "{0} one?" becomes "en g1 one?" in file 1, so a question tells its
                // language and grade.
                _assets.Level(LevelAssets.ClassicPath(code, grade), string.Format(codesAndTexts[i + 1], $"{code} g{grade}"));
            }
        }

        _assets.Install();
    }
}
