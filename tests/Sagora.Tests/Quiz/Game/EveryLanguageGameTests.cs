using Sagora.Core;
using Sagora.Engine.Platform;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Quiz.Dialogs;
using Sagora.Tests.Core;

namespace Sagora.Tests.Quiz.Game;

/// <summary>
/// A whole classic game, from the first question to the million, in every language that has questions of its
/// own: the shipped archives of that language are what the player climbs through.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class EveryLanguageGameTests : GameScreenTest
{
    [Theory]
    [MemberData(nameof(TextFit.OwnLanguages), MemberType = typeof(TextFit))]
    public void A_big_win_is_played_on_the_questions_of_the_language(LanguageType language)
    {
        Store.SetInt(LanguageService.LanguageKey, (int)language);
        StartGame();

        Assert.Equal(language, LanguageService.Instance.CurrentLanguageType);
        var bank = QuestionManager.Instance.all;
        for (int grade = 0; grade < QuestionManager.GradeCount; grade++)
        {
            Assert.True(bank[grade].Count >= 25, $"{language} grade {grade + 1} has {bank[grade].Count} questions");
        }

        var asked = new List<Question>();
        for (int answered = 0; answered < 15; answered++)
        {
            var shown = bank[ShareClass.grade][GameManager.questionIndex];
            Assert.False(string.IsNullOrWhiteSpace(Text(Panel.questionText)), $"{language}: question {answered + 1} shows no text");
            if (language != LanguageType.AR)
            {
                // Arabic is shaped and re-flowed on its way to the label; every other language shows the text as written
                Assert.Equal(Toolkit.LineFeedEastAsian(shown.question), Panel.questionText.Text);
                Assert.Equal(shown.ans1, RightAnswer.AnswerText);
            }

            asked.Add(shown);
            ClimbOneStep();
        }

        Assert.Equal("GameOverDialog", OpenDialog);
        Assert.Equal(1_000_000, GameOverDialog.winMoney);
        Assert.Equal(15, asked.Distinct().Count());
        // a language still waiting for its translated interface texts says so once; nothing else may fail
        Assert.DoesNotContain(LogLines.Lines, l => l.Level == LogLevel.Error && !l.Message.StartsWith("Localization Files Not Found : ", StringComparison.Ordinal));
    }
}
