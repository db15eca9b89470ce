using Sagora.Engine.Platform;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Tests.Core;
using Sagora.Tests.Quiz.Game;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Languages;

/// <summary>A language change while the game screen is up: its texts and its questions follow at once.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LanguageSwitchTests : GameScreenTest
{
    [Fact]
    public void The_screen_shows_the_new_languages_texts_and_the_bank_holds_its_questions()
    {
        StartGame();
        var tip = Host.FindByText("No video available right now");
        Assert.NotNull(tip);
        string englishQuestion = QuestionManager.Instance.all[0][0].question;

        PlatformServices.Resources = new WithTexts(PlatformServices.Resources, "German", """
            { "No video available right now": "Gerade kein Video verfügbar", "Tap or press Space to go on": "Tippen oder Leertaste drücken" }
            """);
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.DE;

        Assert.Equal("Gerade kein Video verfügbar", tip.Text);
        Assert.NotEqual(englishQuestion, QuestionManager.Instance.all[0][0].question);
        Assert.Equal("de", LanguageService.Instance.GetLanguageName());

        // the ladder has not been shown yet: its texts are placed when it first is
        Choose(RightAnswer);
        Assert.True(LadderShows);
        Assert.Equal("Tippen oder Leertaste drücken", Ladder.tapText.Text);

        // and on to a language from the shipped files
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.FR;
        Assert.Equal(LanguageService.Instance.GetText("No video available right now", string.Empty), tip.Text);
        Assert.NotEqual("No video available right now", tip.Text);
        Assert.Equal("fr", LanguageService.Instance.GetLanguageName());
    }

    /// <summary>The game's resources with one more text file for a language.</summary>
    private sealed class WithTexts(IResources inner, string folder, string json) : IResources
    {
        private readonly string _path = "Localization/" + folder + "/Game";

        public byte[]? LoadBytes(string path) => inner.LoadBytes(path);

        public string? LoadText(string path) => path == _path ? json : inner.LoadText(path);

        public IReadOnlyList<string> List(string folderPath) =>
            folderPath == "Localization/" + folder ? [.. inner.List(folderPath).Append(_path).Distinct()] : inner.List(folderPath);

        public string? FilePath(string path) => inner.FilePath(path);
    }
}
