/*
 * Pins down which questions the daily challenge accepts, which negation word it looks for and how
 * many letters each language has to spell with. The first and last tests pass the language in
 * directly; the middle one sets it on the shared LanguageService first, because GetFilterString
 * takes no argument.
 */
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Tests.Core;

namespace Sagora.Tests.Content;

/// <summary>
/// The current language lives on a shared instance. xUnit does not run classes of one collection in
/// parallel, so they cannot change it under each other.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class DailyPoolTests : GameTest
{
    /// <summary>
    /// On length, one letter fails, eight pass and nine fail. The Korean question ends in "not?",
    /// which lacks the closing space of " not ", so it is not the negation word that rules that row
    /// out.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.EN, "What is the capital of France?", "PARIS", true)]
    [InlineData(LanguageType.EN, "Which year?", "1945", true)]
    [InlineData(LanguageType.EN, "Which capital?", "paris", true)] // upper-cased before the test
    [InlineData(LanguageType.EN, "Which droid?", "R2D2", false)] // letters and digits together
    [InlineData(LanguageType.EN, "Which city?", "NEW YORK", false)]
    [InlineData(LanguageType.EN, "Which band?", "AC-DC", false)]
    [InlineData(LanguageType.EN, "Which letter?", "A", false)]
    [InlineData(LanguageType.EN, "Which word?", "ABCDEFGHI", false)]
    [InlineData(LanguageType.EN, "Which word?", "ABCDEFGH", true)]
    [InlineData(LanguageType.EN, "Which is not a city?", "OSLO", false)]
    [InlineData(LanguageType.DE, "Welcher Fluss ist nicht lang?", "RHEIN", false)]
    [InlineData(LanguageType.DE, "NICHT GROSS?", "RHEIN", true)] // the word is matched case-sensitively
    [InlineData(LanguageType.DE, "Welche Stadt?", "KÖLN", true)]
    [InlineData(LanguageType.DE, "Welche Straße?", "Straße", false)] // ß has no capital in the game's culture and no key
    [InlineData(LanguageType.IT, "Quale lettera?", "ŘÍMSKÝ", true)] // Italian uses the Czech letters
    [InlineData(LanguageType.IT, "Quale città?", "CITTÀ", false)]
    [InlineData(LanguageType.KO, "Which is not?", "서울", false)]
    [InlineData(LanguageType.TH, "Which is not?", "ABC", false)]
    [InlineData(LanguageType.JA, "どれ?", "TOKYO", true)] // Japanese spells with the English letters
    [InlineData(LanguageType.JA, "どれ?", "とうきょう", false)]
    [InlineData(LanguageType.RU, "Какой город?", "москва", true)]
    public void The_daily_challenge_uses_short_answers_of_one_kind_without_the_negation_word(LanguageType language, string question, string answer, bool usable)
    {
        // The wrong answers stay unset: the question, the right answer and the language are enough
        // to decide.
        var q = new Question { question = question, ans1 = answer };

        Assert.Equal(usable, QuestionManager.IsDailyCandidate(q, language));
    }

    /// <summary>
    /// Each word carries a space on both sides, so it matches only between other words: "cannot"
    /// does not contain " not ". The KO, AR and TU rows expect the English word.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.DE, " nicht ")]
    [InlineData(LanguageType.FR, " n'est ")]
    [InlineData(LanguageType.PT, " não ")]
    [InlineData(LanguageType.RU, " нет ")]
    [InlineData(LanguageType.KO, " not ")]
    [InlineData(LanguageType.AR, " not ")]
    [InlineData(LanguageType.TU, " not ")]
    public void The_negation_word_follows_the_language(LanguageType language, string word)
    {
        LanguageService.Instance.CurrentLanguage = (int)language;

        Assert.Equal(word, QuestionManager.Instance.GetFilterString());
    }

    [Theory]
    [InlineData(LanguageType.EN, 26)]
    [InlineData(LanguageType.FR, 42)]
    [InlineData(LanguageType.DE, 29)]
    [InlineData(LanguageType.ES, 33)]
    [InlineData(LanguageType.PT, 39)]
    [InlineData(LanguageType.IT, 42)]
    [InlineData(LanguageType.NL, 32)]
    [InlineData(LanguageType.DA, 30)]
    [InlineData(LanguageType.PL, 35)]
    [InlineData(LanguageType.SE, 31)]
    [InlineData(LanguageType.CS, 42)]
    [InlineData(LanguageType.HU, 35)]
    [InlineData(LanguageType.FI, 29)]
    [InlineData(LanguageType.NO, 31)]
    [InlineData(LanguageType.RU, 33)]
    [InlineData(LanguageType.VI, 29)]
    [InlineData(LanguageType.KO, 19)]
    [InlineData(LanguageType.HI, 59)]
    [InlineData(LanguageType.AR, 36)]
    [InlineData(LanguageType.TH, 49)]
    [InlineData(LanguageType.JA, 26)]
    public void Each_letter_list_holds_its_letters_once(LanguageType language, int count)
    {
        var letters = CharacterStore.GetLanguageChar(language);

        Assert.Equal(count, letters.Count);
        // The count alone would miss a letter entered twice in place of another: 26 entries with
        // one repeated still count 26, but only 25 are distinct.
        Assert.Equal(count, letters.Distinct().Count());
    }
}
