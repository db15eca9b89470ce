/*
 * Builds source trees on disk and checks what the validator reports about them. A sound tree must
 * pass with no findings and a full table of counts. Each row of Faults then spoils one thing in a
 * sound tree and names the finding expected for it. The last test puts several kinds of odd lines
 * into one file to pin down what is counted and how lines are numbered.
 */
using System.Text;
using Sagora.Content;
using Sagora.Tests.Core;

namespace Sagora.Tests.Content;

[Collection(GameStateCollection.Name)]
public sealed class ContentValidatorTests : GameTest
{
    private readonly ContentTree _tree;

    public ContentValidatorTests()
    {
        _tree = new ContentTree(Path.Combine(Folder, "content"));
    }

    [Fact]
    public void A_sound_tree_passes_and_its_table_shows_every_count()
    {
        // These sizes meet the minimums that the fault rows below probe: 60 questions and 20 daily
        // ones a grade for en, 8 daily for de, and 10 a grade plus 30 extra for the Bible. The ja
        // set has no daily answers at all and still passes without a warning.
        _tree.Language("en", 60, 20).Language("de", 25, 8).Language("ja", 25, 0).Bible("en", 10, 30);

        var report = ContentValidator.Validate(_tree.Root);
        var output = new StringWriter();
        report.Print(output);

        Assert.True(report.Passed, output.ToString());
        Assert.Empty(report.Findings);
        // The four sets give 120 questions a grade, so 15 * 120 + 30 = 1830, as in the summary
        // line below.
        Assert.Equal(15 * (60 + 25 + 25 + 10) + 30, report.QuestionCount);
        // A leading figure, then one column for each of the fifteen grades. The spaces are part of
        // the match, so a change of column width breaks these three checks.
        Assert.Contains("en   classic  60" + string.Concat(Enumerable.Repeat("   60", 15)), output.ToString());
        Assert.Contains("ja   daily     0" + string.Concat(Enumerable.Repeat("    0", 15)), output.ToString());
        Assert.Contains("en   bible    10" + string.Concat(Enumerable.Repeat("   10", 15)) + "     30", output.ToString());
        Assert.EndsWith("validate: 3 languages, 1830 questions, 0 warnings, 0 failures" + Environment.NewLine, output.ToString());
    }

    public static TheoryData<string, Action<ContentTree>, string, string> Faults() => new()
    {
        { "too few fields", t => t.ReplaceLine("questions", "en", "05.txt", 30, "Q?###A###B###C"), "questions/en/05.txt:30", "FAIL: 4 fields, a question has 5" },
        { "too many fields", t => t.ReplaceLine("questions", "en", "05.txt", 30, "Q?###A###B###C###D###E"), "questions/en/05.txt:30", "FAIL: 6 fields" },
        { "empty wrong answer", t => t.ReplaceLine("questions", "en", "05.txt", 30, "Q?###A###  ###C###D"), "questions/en/05.txt:30", "FAIL: answer 2 is empty" },
        { "empty question", t => t.ReplaceLine("questions", "en", "05.txt", 30, " ###A###B###C###D"), "questions/en/05.txt:30", "FAIL: the question is empty" },
        { "answers alike", t => t.ReplaceLine("questions", "en", "05.txt", 30, "Q?###Paris###Lyon###paris###Nice"), "questions/en/05.txt:30", "FAIL: answers 1 and 3 are the same (\"paris\")" },
        { "question twice", t => t.ReplaceLine("questions", "en", "09.txt", 40, "QUESTION EN 1-44?###X###Y###Z###W"), "questions/en/09.txt:40", "FAIL: the same question as questions/en/01.txt:45" },
        { "long question", t => t.ReplaceLine("questions", "en", "05.txt", 30, new string('q', 170) + "###A###B###C###D"), "questions/en/05.txt:30", "warn: question is 170 characters long, more than about 160" },
        { "overlong question", t => t.ReplaceLine("questions", "en", "05.txt", 30, new string('q', 201) + "###A###B###C###D"), "questions/en/05.txt:30", "FAIL: question is 201 characters long, more than 200" },
        { "long answer", t => t.ReplaceLine("questions", "en", "05.txt", 30, "Q?###A###" + new string('b', 41) + "###C###D"), "questions/en/05.txt:30", "warn: answer 2 is 41 characters long" },
        { "overlong answer", t => t.ReplaceLine("questions", "en", "05.txt", 30, "Q?###" + new string('a', 51) + "###B###C###D"), "questions/en/05.txt:30", "FAIL: the right answer is 51 characters long, more than 50" },
        { "answer with a space", t => t.ReplaceLine("questions", "en", "05.txt", 30, "Q?###Paris ###B###C###D"), "questions/en/05.txt:30", "warn: the right answer has spaces at its start or end" },
        { "short grade", t => t.KeepLines("questions", "en", "07.txt", 59), "questions/en/07.txt", "FAIL: 59 questions, at least 60 needed" },
        { "daily pool short", t => t.ReplaceLine("questions", "en", "03.txt", 1, "Fresh question?###New York###B###C###D"), "questions/en/03.txt", "FAIL: 19 questions the daily challenge can use, at least 20 needed" },
        { "missing grade", t => File.Delete(t.PathOf("questions", "en", "15.txt")), "questions/en/15.txt", "FAIL: missing" },
        { "stray file", t => t.File("questions", "en", "16.txt", ContentTree.Lines("en", 16, 60, 20)), "questions/en/16.txt", "FAIL: not a level file" },
        { "unknown language", t => t.Language("xx", 60, 20), "xx", "FAIL: not a language folder code" },
        { "not UTF-8", t => t.Bytes("questions", "en", "02.txt", [0x51, 0xE9, 0x23, 0x23, 0x23, 0x41]), "questions/en/02.txt", "FAIL: not UTF-8" },
        { "German negation word", t => t.Language("de", 25, 8).ReplaceLine("questions", "de", "04.txt", 2, "Welcher Fluss ist nicht lang?###RHEIN###B###C###D"), "questions/de/04.txt", "FAIL: 7 questions the daily challenge can use, at least 8 needed" },
        { "short Bible grade", t => t.Bible("en", 10, 30).KeepLines("bible", "en", "06.txt", 9), "bible/en/06.txt", "FAIL: 9 questions, at least 10 needed" },
        { "short Bible extra", t => t.Bible("en", 10, 30).KeepLines("bible", "en", "extra.txt", 29), "bible/en/extra.txt", "FAIL: 29 questions, at least 30 needed" },
        { "no English", t => Directory.Delete(Path.Combine(t.Root, "questions", "en"), recursive: true), "questions/en", "FAIL: the English questions are missing" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_is_found_where_it_is(string kind, Action<ContentTree> fault, string where, string expected)
    {
        _tree.Language("en", 60, 20);
        fault(_tree);

        var report = ContentValidator.Validate(_tree.Root);

        // "FAIL: missing" splits into "FAIL" and "missing": both severities have four letters, and
        // the colon and space are skipped.
        string severity = expected[..4];
        string message = expected[6..];
        // The place must match in full but the message only by its start, so a row may leave out
        // the tail. Findings at other places do not count against the row.
        var found = report.Findings.Where(f => f.Where == where && f.ToString().StartsWith(severity, StringComparison.Ordinal) && f.Message.StartsWith(message, StringComparison.Ordinal)).ToList();
        Assert.True(found.Count == 1, $"{kind}: expected one \"{expected}\" at {where}, found: {string.Join(" | ", report.Findings)}");
        // Warnings alone must leave the report passed.
        Assert.Equal(severity == "FAIL", !report.Passed);
    }

    [Fact]
    public void Every_failing_line_is_reported_and_the_daily_count_follows_the_games_own_rule()
    {
        _tree.Language("en", 60, 20)
            .ReplaceLine("questions", "en", "10.txt", 60, "Which droid?###R2D2###C3PO###BB8###K2SO")
            .ReplaceLine("questions", "en", "10.txt", 59, "Which year?###1945###1939###1918###1989");
        File.AppendAllText(_tree.PathOf("questions", "en", "10.txt"), "\r\n\r\nBroken line\r\nAlso broken###x\r\n", Encoding.UTF8);

        var report = ContentValidator.Validate(_tree.Root);

        // Index 9 is grade 10: its 20 daily questions plus the 1945 one make 21.
        Assert.Equal(21, report.Languages.Single().Daily[9]); // the digits answer counts, the mixed one does not
        // 60 + 2: the broken lines still count as questions, the blank ones do not.
        Assert.Equal(62, report.Languages.Single().Classic[9]);
        Assert.Equal(["questions/en/10.txt:63", "questions/en/10.txt:64"], report.Findings.Select(f => f.Where));
    }
}
