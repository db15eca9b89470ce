/*
 * Checks how QuestionManager loads level archives and serves their questions by grade and
 * language. Each test builds archives with LevelAssets in its own folder and calls Install before
 * it first touches QuestionManager.Instance, because the bank loads from the installed resources.
 * Grades count from 0 in ShareClass.grade and in the bank but from 1 in archive names, so grade 4
 * serves questions named g5. GetQuestion moves a stored position forward, and the tests read that
 * position back from the store or from GameData.
 */
using System.Text;
using Sagora.Core;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Services;
using Sagora.Tests.Core;

namespace Sagora.Tests.Quiz;

[Collection(GameStateCollection.Name)]
public sealed class QuestionBankTests : GameTest
{
    /// <summary>
    /// Used for the damaged archives whose password is not the fault under test, so that only the
    /// damage named in the row can make them fail.
    /// </summary>
    private const string Password = "9075318037pw";

    private readonly LevelAssets _assets;

    public QuestionBankTests()
    {
        _assets = new LevelAssets(Folder);
    }

    [Fact]
    public void A_grade_is_served_in_file_order_across_games_and_restarts()
    {
        _assets.AllClassic("en", 5).Install();

        var first = QuestionManager.Instance.GetQuestion();
        var second = QuestionManager.Instance.GetQuestion();
        Restart();
        // Resources are installed again after the restart, before the new bank loads; the position
        // comes from the store, so the third draw goes on at index 2.
        _assets.Install();
        var third = QuestionManager.Instance.GetQuestion();

        Assert.Equal(("en g1 question 0?", 0), (first.Question.question, first.Index));
        Assert.Equal(("en g1 question 1?", 1), (second.Question.question, second.Index));
        Assert.Equal(("en g1 question 2?", 2), (third.Question.question, third.Index));
        Assert.Equal("en g1 right 2", third.Question.ans1);
        Assert.Equal(3, Store.GetInt("Diffility_Index_0"));
    }

    [Fact]
    public void Each_language_and_grade_keeps_its_own_progress_and_a_language_change_reloads_the_bank()
    {
        _assets.AllClassic("en", 25).AllClassic("de", 5).Install();
        for (int i = 0; i < 20; i++)
        {
            QuestionManager.Instance.GetQuestion();
        }

        ShareClass.grade = 4;
        Assert.Equal("en g5 question 0?", QuestionManager.Instance.GetQuestion().Question.question);

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.DE;
        ShareClass.grade = 0;
        Assert.Equal("de g1 question 0?", QuestionManager.Instance.GetQuestion().Question.question);
        // The German position has a key of its own, with a further suffix, so its first draw
        // leaves the 20 English draws untouched.
        Assert.Equal(1, Store.GetInt("Diffility_Index_0_1"));
        Assert.Equal(20, Store.GetInt("Diffility_Index_0"));
    }

    [Fact]
    public void A_used_up_grade_repeats_at_random_and_its_index_stays_at_the_length()
    {
        _assets.Level(LevelAssets.ClassicPath("en", 1), LevelAssets.Questions("only", 3)).Install();
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(i, QuestionManager.Instance.GetQuestion().Index);
        }

        // Sixty draws make the random check dependable: if the three questions are equally likely,
        // the chance that one never appears is about 3 × (2/3)^60, below one in a billion.
        var later = Enumerable.Range(0, 60).Select(_ => QuestionManager.Instance.GetQuestion()).ToList();

        Assert.Equal([0, 1, 2], later.Select(d => d.Index).Distinct().Order());
        Assert.All(later, d => Assert.Same(QuestionManager.Instance.all[0][d.Index], d.Question));
        // The position stops at 3, the number of questions, which marks the grade as used up; the
        // random draws do not move it.
        Assert.Equal(3, GameData.DiffilityIndex);
    }

    [Fact]
    public void Drawing_reports_the_grade_and_position_and_the_test_group_only_when_enrolled()
    {
        var sink = new RecordingAnalyticsSink();
        AnalyticsManager.Sinks.Add(sink);
        _assets.AllClassic("en", 5).Install();
        ShareClass.grade = 2;
        QuestionManager.Instance.GetQuestion();

        Store.SetInt("TestChallengeUser", 1);
        AnalyticsManager.IsReady = true;
        QuestionManager.Instance.GetQuestion();

        // The first draw, made before enrolment and before IsReady is set, gives only the first
        // line; the second draw gives the other four. Grade 2 appears as 3 in the event name, and
        // ServiceA receives the position as text.
        Assert.Equal(
            [
                (AnalyticsDestination.ServiceA, "QuestionLevelPassed_3", "question", (object?)"1"),
                (AnalyticsDestination.ServiceA, "QuestionLevelPassed_3", "question", "2"),
                (AnalyticsDestination.ServiceB, "QuestionLevelPassed_3", "type", 2),
                (AnalyticsDestination.ServiceA, "TestChallengeQuestionCount", "type", "yes"),
                (AnalyticsDestination.ServiceB, "TestChallengeQuestionCount", "type", "yes"),
            ],
            sink.Reports);
    }

    /// <summary>
    /// Each row holds a label, a builder for the archive and the number of error lines expected.
    /// Archives that cannot be read correctly log one line; those with no named entry or no content
    /// log none, though their grade is just as empty.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, int> Damaged() => new()
    {
        { "wrong password", () => LevelAssets.Archive(Encoding.UTF8.GetBytes(LevelAssets.Questions("x", 50)), "1234567890ab"), 1 },
        { "truncated", () => Half(LevelAssets.Archive(Encoding.UTF8.GetBytes(LevelAssets.Questions("x", 50)), Password)), 1 },
        { "not an archive", () => Encoding.UTF8.GetBytes("What?###A###B###C###D\n"), 1 },
        { "AES body damaged", () => Flip(LevelAssets.Archive(Encoding.UTF8.GetBytes(LevelAssets.Questions("x", 300)), Password)), 1 },
        { "AES authentication code damaged", () => FlipAuthenticationCode(LevelAssets.Archive(Encoding.UTF8.GetBytes(LevelAssets.Questions("x", 50)), Password)), 1 },
        { "plain body damaged (CRC)", () => FlipLetter(LevelAssets.Archive(Encoding.UTF8.GetBytes(LevelAssets.Questions("x", 50)), null, stored: true)), 1 },
        { "not UTF-8", () => LevelAssets.Archive([0x51, 0xFF, 0xFE, 0x23, 0x23, 0x23], Password), 1 },
        { "entry without a name", () => LevelAssets.Archive(Encoding.UTF8.GetBytes(LevelAssets.Questions("x", 5)), Password, entryName: ""), 0 },
        { "no entries", LevelAssets.EmptyArchive, 0 },
        { "empty entry", () => LevelAssets.Archive([], Password), 0 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_archive_gives_an_empty_grade_and_the_others_still_load(string kind, Func<byte[]> archive, int errorLines)
    {
        // Raw replaces the good archive of grade 7, index 6 in the bank, and has to run before
        // Install, as the folder is indexed there.
        _assets.AllClassic("en", 4).Raw(LevelAssets.ClassicPath("en", 7), archive()).Install();

        var bank = QuestionManager.Instance;

        Assert.Empty(bank.all[6]);
        Assert.All(Enumerable.Range(0, 15).Where(g => g != 6), g => Assert.Equal(4, bank.all[g].Count));
        // The label goes into the failure message because the builder delegate does not tell which
        // row failed.
        Assert.True(errorLines == LinesStartingWith(DecryptLevelDataTool.LogPrefix).Count, $"{kind}: {string.Join(" | ", LogLines.Lines)}");
    }

    [Fact]
    public void A_missing_archive_is_logged_and_an_empty_grade_serves_a_blank_question()
    {
        _assets.Level(LevelAssets.ClassicPath("en", 1), LevelAssets.Questions("x", 2)).Install();
        _ = QuestionManager.Instance;

        // One of the fifteen classic archives exists, so fourteen are reported missing.
        Assert.Equal(14, LinesStartingWith(DecryptLevelDataTool.LogPrefix + "There is no level archive at Data/en/Sagora_Diffility_en").Count);
        ShareClass.grade = 5;
        var drawn = QuestionManager.Instance.GetQuestion();

        // Index -1 marks the blank question, which still carries the grade asked for; the position
        // must stay at 0, as nothing was drawn.
        Assert.Equal((-1, string.Empty, 5), (drawn.Index, drawn.Question.question, drawn.Question.level));
        Assert.Single(LinesStartingWith("There are no questions of grade 5 in en"));
        Assert.Equal(0, GameData.DiffilityIndex);
    }

    [Fact]
    public void A_recorded_position_is_looked_up_and_one_the_bank_no_longer_has_gives_none()
    {
        _assets.AllClassic("en", 3).Install();

        Assert.Equal("en g4 question 2?", QuestionManager.Instance.GetQuestion(3, 2)?.question);
        // The grade has three questions, so index 3 is the first one past its end; grade 15 below
        // is likewise one past the last grade.
        Assert.Null(QuestionManager.Instance.GetQuestion(3, 3));
        Assert.Null(QuestionManager.Instance.GetQuestion(3, -1));
        Assert.Null(QuestionManager.Instance.GetQuestion(15, 0));
    }

    [Fact]
    public void Bible_sets_load_only_while_the_activity_is_on_and_stay_from_the_last_language_that_had_it()
    {
        _assets.AllClassic("en", 2).AllClassic("fr", 2);
        for (int grade = 1; grade <= 15; grade++)
        {
            _assets.Level($"Sagora/Levels/Bible/en/Sagora_Diffility_en{grade}", LevelAssets.Questions($"bible g{grade}", 3));
        }

        // Install comes last, once the Bible archives are also written, so that the index includes
        // them.
        _assets.Level("Sagora/Levels/Bible/en/ExtraLevels", LevelAssets.Questions("extra", 7)).Install();
        Assert.Empty(QuestionManager.Instance.bibleAll);

        QuestionManager.IsBibleEnabled = () => LanguageService.Instance.CurrentLanguageType == LanguageType.EN;
        // The bank already exists with the activity off, so changing the delegate has no effect on
        // it until it is loaded again.
        QuestionManager.Instance.Init(0);
        Assert.Equal("bible g15 question 2?", QuestionManager.Instance.bibleAll[14][2].question);
        Assert.Equal(7, QuestionManager.Instance.bibleExtra.Count);
        Assert.All(QuestionManager.Instance.bibleExtra, q => Assert.Equal(0, q.level));

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.FR;
        Assert.Equal("fr g1 question 0?", QuestionManager.Instance.all[0][0].question);
        // The delegate now answers false for French, so the classic sets are replaced while the
        // English Bible sets stay as they were.
        Assert.Equal("bible g1 question 0?", QuestionManager.Instance.bibleAll[0][0].question);
    }

    private static byte[] Half(byte[] bytes) => bytes[..(bytes.Length / 2)];

    /// <summary>
    /// Changes the array in place, which is harmless here because each builder call makes a new
    /// archive. XOR with a nonzero value guarantees that the byte really differs.
    /// </summary>
    private static byte[] Flip(byte[] bytes)
    {
        bytes[bytes.Length / 2] ^= 0x55;
        return bytes;
    }

    // the entry's last ten bytes, just before its data descriptor: only a read to the very end notices
    private static byte[] FlipAuthenticationCode(byte[] bytes)
    {
        // Searches from the end, so the same four bytes occurring by chance earlier are passed
        // over. If the mark were missing, the result of -1 would make the next line throw, and the
        // row could not pass undamaged.
        int descriptor = bytes.AsSpan().LastIndexOf("PK\u0007\u0008"u8);
        bytes[descriptor - 1] ^= 0x01;
        return bytes;
    }

    // a damaged letter in a plain entry still reads as valid text: only the CRC can tell
    private static byte[] FlipLetter(byte[] bytes)
    {
        // Starts at the middle to get past the entry's header and into the question text. The
        // archive must be stored and unencrypted, as only then do the letters of the text appear
        // as they are.
        int at = Array.IndexOf(bytes, (byte)'q', bytes.Length / 2);
        bytes[at] = (byte)'k';
        return bytes;
    }
}
