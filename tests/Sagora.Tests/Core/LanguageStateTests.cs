/*
 * Checks how the language service maps language numbers to question file codes, and how it stores,
 * restores and announces the player's choice. The service is a singleton that GameTest resets for
 * each test, and Restart resets it again over the same profile file, so a choice can only survive
 * through the store.
 */
using Sagora.Core;
using Sagora.Localization;

namespace Sagora.Tests.Core;

[Collection(GameStateCollection.Name)]
public sealed class LanguageStateTests : GameTest
{
    /// <summary>
    /// IN and TU have no code of their own and give "en", as do the numbers 23 and -1, so an
    /// unexpected number still leads to a question file.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.EN, "en")]
    [InlineData(LanguageType.DE, "de")]
    [InlineData(LanguageType.SE, "se")]
    [InlineData(LanguageType.JA, "ja")]
    [InlineData(LanguageType.HI, "hi")]
    [InlineData(LanguageType.IN, "en")]
    [InlineData(LanguageType.TH, "th")]
    [InlineData(LanguageType.TU, "en")]
    [InlineData((LanguageType)23, "en")]
    [InlineData((LanguageType)(-1), "en")]
    public void Question_file_codes_follow_the_table(LanguageType language, string code)
    {
        Assert.Equal(code, LanguageService.GetLanguageName((int)language));
    }

    [Fact]
    public void The_first_start_stores_english_and_a_later_start_restores_the_players_choice()
    {
        Assert.Equal(LanguageType.EN, LanguageService.Instance.CurrentLanguageType);
        // The default of -1 tells a stored 0 (English) from a missing entry.
        Assert.Equal(0, Store.GetInt(LanguageService.LanguageKey, -1));

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.PT;
        Restart();

        Assert.Equal((int)LanguageType.PT, LanguageService.Instance.CurrentLanguage);
        Assert.Equal("pt", LanguageService.Instance.GetLanguageName());
    }

    [Fact]
    public void Applying_a_language_announces_it_once_and_the_same_one_again_is_ignored()
    {
        // Creates the service before the handler is attached, so nothing raised during its
        // creation is counted.
        _ = LanguageService.Instance;
        var announced = new List<int>();
        ShareEvent.OnLanguageChange += announced.Add;

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.AR;
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.AR;

        Assert.Equal([(int)LanguageType.AR], announced);
        Assert.True(LanguageService.Instance.isArabic());
        Assert.False(LanguageService.Instance.isJapanese() || LanguageService.Instance.isSpain());
    }

    /// <summary>
    /// The throwing handler must not reach the caller or undo the change: Spanish, number 3, is
    /// both current and stored, and the error appears as one log line.
    /// </summary>
    [Fact]
    public void A_failing_language_handler_is_logged_and_the_language_stays_applied()
    {
        _ = LanguageService.Instance;
        ShareEvent.OnLanguageChange += _ => throw new InvalidOperationException("broken screen");

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.ES;

        Assert.True(LanguageService.Instance.isSpain());
        Assert.Equal((int)LanguageType.ES, Store.GetInt(LanguageService.LanguageKey));
        Assert.Single(LinesStartingWith("Applying language 3 failed"));
    }
}
