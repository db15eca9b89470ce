/*
 * Feeds text straight to QuestionManager.ParseLevelText, without archives, and checks the
 * questions returned together with the lines logged. A line holds a question and four answers
 * parted by three number signs.
 */
using Sagora.Quiz;
using Sagora.Tests.Core;

namespace Sagora.Tests.Quiz;

[Collection(GameStateCollection.Name)]
public sealed class LevelTextTests : GameTest
{
    [Fact]
    public void Every_kind_of_line_end_and_blank_line_gives_one_question_per_line()
    {
        var questions = QuestionManager.ParseLevelText("a?###1###2###3###4\r\n\r\nb?###1###2###3###4\r\r\nc?###1###2###3###4\n\n\nd?###1###2###3###4", 6);

        Assert.Equal(["a?", "b?", "c?", "d?"], questions.Select(q => q.question));
        Assert.All(questions, q => Assert.Equal(6, q.level));
        // Blank lines are skipped silently; they are not reported as short lines.
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void The_question_is_trimmed_but_answers_are_kept_exactly_and_extra_fields_are_dropped()
    {
        var q = Assert.Single(QuestionManager.ParseLevelText("  \tWho?  ###Right ### wrong###wrong###last###sixth###seventh", 0));

        Assert.Equal(("Who?", "Right ", " wrong", "wrong", "last"), (q.question, q.ans1, q.ans2, q.ans3, q.ans4));
        Assert.Empty(LogLines.Lines);
    }

    /// <summary>
    /// The logged text is the grade and the line counted from 0, so a short second line of grade 2
    /// gives 2:1. The third row has four fields, yet still lacks its last answer and is logged.
    /// </summary>
    [Theory]
    [InlineData("no separator at all", "no separator at all", "", "", "2:0")]
    [InlineData("Q###A###B", "Q", "A", "B", "2:0")]
    [InlineData("ok###1###2###3###4\nQ###A###B###", "Q", "A", "B", "2:1")]
    public void A_short_line_keeps_its_fields_and_logs_grade_and_line(string text, string question, string ans1, string ans2, string logged)
    {
        var q = QuestionManager.ParseLevelText(text, 2)[^1];

        Assert.Equal((question, ans1, ans2), (q.question, q.ans1, q.ans2));
        Assert.Equal(string.Empty, q.ans4);
        Assert.Equal([logged], LogLines.Lines.Select(l => l.Message));
    }
}
