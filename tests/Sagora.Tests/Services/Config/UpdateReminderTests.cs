/*
 * Feeds small JSON documents to RemoteConfig.UpdateAppEditor and reads back through ConfigClass
 * what they put in force: the reminder count for the running build, the unlock threshold and the
 * texts of the update popup. The answers also depend on state outside the document: the shown
 * count in Store, the current language and the thread's culture. A test therefore sets up both the
 * document and the state it relies on before it asks ConfigClass.
 */
using System.Globalization;
using Sagora.Localization;
using Sagora.Services.Config;
using Sagora.Tests.Core;

namespace Sagora.Tests.Services.Config;

[Collection(GameStateCollection.Name)]
public sealed class UpdateReminderTests : GameTest
{
    /// <summary>
    /// RemindVersion is split at commas, and an entry matches only when, trimmed, it is 33 as a
    /// whole; entries that are no number are passed over. RemindTimes comes back unchanged, even
    /// -1, and 0 is the answer when no rule matches.
    /// </summary>
    [Theory]
    [InlineData("""[{"RemindTimes": 2, "RemindVersion": "31,32,33"}]""", 2)]
    [InlineData("""[{"RemindTimes": 100, "RemindVersion": "33"}]""", 100)]
    [InlineData("""[{"RemindTimes": 2, "RemindVersion": " 32 , 33 "}]""", 2)]
    [InlineData("""[{"RemindTimes": 2, "RemindVersion": "beta,,33"}]""", 2)]
    [InlineData("""[{"RemindTimes": -1, "RemindVersion": "33"}]""", -1)]
    // the first rule that lists the build decides
    [InlineData("""[{"RemindTimes": 1, "RemindVersion": "32"}, {"RemindTimes": 3, "RemindVersion": "33"}, {"RemindTimes": 5, "RemindVersion": "33"}]""", 3)]
    // no match: listed by digits only, not as whole numbers
    [InlineData("""[{"RemindTimes": 2, "RemindVersion": "3,333,330"}]""", 0)]
    [InlineData("""[{"RemindTimes": 2, "RemindVersion": "33.0"}]""", 0)]
    [InlineData("""[{"RemindTimes": 2, "RemindVersion": "31,32"}]""", 0)]
    [InlineData("[]", 0)]
    public void The_first_rule_listing_build_33_decides_and_no_match_resets_the_shown_count(string rules, int expected)
    {
        // the reminder was already shown twice under an earlier rule
        Store.SetInt(ConfigClass.RemindVersionKey, 2);
        // With three dollar signs only triple braces interpolate. Of the five closing braces,
        // three end the hole and two close the Update object and the document.
        Assert.True(RemoteConfig.UpdateAppEditor($$$"""{"Update": {"Type": {{{rules}}}}}"""));

        Assert.Equal(expected, ConfigClass.GetRemindTimes());

        // GetRemindTimes also writes: without a match it sets the stored count to 0, with one it
        // leaves the 2 alone. The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(expected == 0 ? 0 : 2, Store.GetInt(ConfigClass.RemindVersionKey, -1));
    }

    [Fact]
    public void A_document_with_only_the_unlock_money_raises_the_threshold_and_has_no_reminder()
    {
        Store.SetInt(ConfigClass.RemindVersionKey, 1);
        // There is no Update section here, so the reminder and app id getters have to answer
        // without one.
        Assert.True(RemoteConfig.UpdateAppEditor("""{"challenge_unlock_money": 100000}"""));

        Assert.Equal(100000, ConfigClass.config.challenge_unlock_money);
        Assert.Equal(0, ConfigClass.GetRemindTimes());
        Assert.Equal(0, Store.GetInt(ConfigClass.RemindVersionKey, -1));
        Assert.Equal("", ConfigClass.GetAppid());
    }

    /// <summary>
    /// The field is not always the language's own code: KO reads TH, while TH itself and the other
    /// languages without a field read US.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.EN, "US")]
    [InlineData(LanguageType.DE, "DE")]
    [InlineData(LanguageType.FR, "FR")]
    [InlineData(LanguageType.ES, "ES")]
    [InlineData(LanguageType.IT, "IT")]
    [InlineData(LanguageType.NL, "NL")]
    [InlineData(LanguageType.DA, "DK")]
    [InlineData(LanguageType.PT, "PT")]
    [InlineData(LanguageType.PL, "PL")]
    [InlineData(LanguageType.SE, "SE")]
    [InlineData(LanguageType.CS, "CZ")]
    [InlineData(LanguageType.HU, "HU")]
    [InlineData(LanguageType.JA, "JP")]
    [InlineData(LanguageType.FI, "FI")]
    [InlineData(LanguageType.NO, "NO")]
    [InlineData(LanguageType.RU, "RU")]
    [InlineData(LanguageType.KO, "TH")]
    [InlineData(LanguageType.VI, "US")]
    [InlineData(LanguageType.AR, "US")]
    [InlineData(LanguageType.HI, "US")]
    [InlineData(LanguageType.IN, "US")]
    [InlineData(LanguageType.TH, "US")]
    [InlineData(LanguageType.TU, "US")]
    public void Each_language_reads_its_own_field_of_a_text(LanguageType language, string field)
    {
        // every field holds its own name, so the text read names the field it came from
        string fields = string.Join(", ", new[] { "US", "DE", "FR", "IT", "ES", "DK", "NL", "PT", "PL", "SE", "HU", "CZ", "NO", "FI", "JP", "RU", "TH" }
            .Select(f => $"\"{f}\": \"{f}\""));
        Assert.True(RemoteConfig.UpdateAppEditor("{\"Update\": {\"Popup\": {\"Content\": {" + fields + "}}}}"));
        LanguageService.Instance.CurrentLanguage = (int)language;

        Assert.Equal(field, ConfigClass.config.Update.Popup.Content.GetValue());
        // The array is ordered title, content, button, so index 1 is the content.
        Assert.Equal(field, ConfigClass.getUpdateContent()[1]);
    }

    [Fact]
    public void The_update_texts_upper_case_only_the_title_and_in_the_game_culture_whatever_the_machine_culture()
    {
        Assert.True(RemoteConfig.UpdateAppEditor("""
            {"Update": {"Popup": {
              "Title": {"US": "quiz time", "DE": "quizzeit"},
              "Content": {"US": "A new version is out."},
              "Button": {"US": "Update it"}}}}
            """));
        var machine = CultureInfo.CurrentCulture;
        try
        {
            // Turkish upper-cases "i" to a dotted capital
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
            LanguageService.Instance.CurrentLanguage = (int)LanguageType.EN;
            Assert.Equal(["QUIZ TIME", "A new version is out.", "Update it"], ConfigClass.getUpdateContent());

            // a language the document has no content for shows empty texts
            LanguageService.Instance.CurrentLanguage = (int)LanguageType.DE;
            // German has a field of its own, so a missing DE text stays empty and does not fall
            // back to the US one.
            Assert.Equal(["QUIZZEIT", "", ""], ConfigClass.getUpdateContent());
        }
        finally
        {
            // The culture belongs to the thread, so leaving Turkish in place could change the
            // results of later tests.
            CultureInfo.CurrentCulture = machine;
        }
    }
}
