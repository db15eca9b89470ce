/*
 * Feeds JSON texts to ConfigParser.TryParse and checks the result together with what it logs. A
 * JSON object gives true and a filled ConfigClass: absent or null members take their defaults
 * silently, wrongly typed ones take them with a warning. Any other text gives false, a null
 * configuration and one warning. The test framework makes a new instance for each case, so the log
 * and its sink start empty and warnings can be counted exactly.
 */
using Sagora.Engine.Platform;
using Sagora.Services.Config;

namespace Sagora.Tests.Services.Config;

public sealed class ConfigParserTests
{
    private readonly MemoryLogSink _lines = new();
    private readonly Log _log = new();

    public ConfigParserTests() => _log.AddSink(_lines);

    private List<string> Warnings => _lines.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();

    /// <summary>
    /// The second case starts with a byte order mark, which must not stop the parse.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("\uFEFF{ }")]
    // null members are how serializers write unset objects
    [InlineData("""{"challenge_unlock_money": null, "Update": null, "activity": {"bible": null}}""")]
    // names match exactly; unknown members are ignored
    [InlineData("""{"Challenge_Unlock_Money": 1, "update": {"NewAppID": "com.x.y"}, "Activity": {}, "extra": [1, 2]}""")]
    public void Absent_fields_and_objects_take_their_defaults_quietly(string json)
    {
        Assert.True(ConfigParser.TryParse(json, "Test", _log, out var config));

        AssertAllDefaults(config);
        // No line of any level, which is stricter than no warnings.
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void Every_wrongly_typed_field_keeps_its_default_with_a_warning_naming_it_while_good_siblings_are_read()
    {
        // Good and bad values sit side by side: in Title the number 7 is refused for US while
        // "Neu" is read for DE. A quoted number such as "100000" is not converted either.
        const string json = """
            {
              "challenge_unlock_money": "100000",
              "Update": {
                "Popup": {
                  "Title": {"US": 7, "DE": "Neu"},
                  "Content": "New version",
                  "Button": {"US": "Update", "FR": ["Mettre à jour"]}
                },
                "Type": [3, {"RemindTimes": 2.5, "RemindVersion": 33}, {"RemindTimes": 4, "RemindVersion": "33"}],
                "NewAppID": 12
              },
              "activity": {"bible": {"start_time": 20260329, "end_time": "2026-04-12 23:59:59"}}
            }
            """;

        Assert.True(ConfigParser.TryParse(json, "Test", _log, out var config));

        Assert.Equal(ConfigClass.DefaultChallengeUnlockMoney, config.challenge_unlock_money);
        var popup = config.Update.Popup;
        Assert.Equal(("", "Neu"), (popup.Title.US, popup.Title.DE));
        // Content is a text where an object belongs, so the whole item falls back to empty texts
        // with a single warning for the item.
        Assert.Equal("", popup.Content.US);
        Assert.Equal(("Update", ""), (popup.Button.US, popup.Button.FR));
        // Type[0] is the number 3, no object, and is dropped. The pair (0, "") is Type[1] with
        // both of its fields refused, and (4, "33") is Type[2].
        Assert.Equal([(0, ""), (4, "33")], config.Update.Type.Select(r => (r.RemindTimes, r.RemindVersion)));
        Assert.Equal("", config.Update.NewAppID);
        Assert.Equal(("", "2026-04-12 23:59:59"), (config.activity.bible.start_time, config.activity.bible.end_time));

        // Indexes count positions in the JSON, not in the parsed list: the entry warned about as
        // Type[1] ends up first in config.Update.Type.
        string[] paths =
        [
            "challenge_unlock_money", "Update.Popup.Title.US", "Update.Popup.Content", "Update.Popup.Button.FR", "Update.Type[0]",
            "Update.Type[1].RemindTimes", "Update.Type[1].RemindVersion", "Update.NewAppID", "activity.bible.start_time",
        ];
        // The equal count rules out extra warnings, which the search by path alone would not
        // notice.
        Assert.Equal(paths.Length, Warnings.Count);
        Assert.All(paths, path => Assert.Contains(Warnings, w => w.StartsWith($"Configuration: \"{path}\" should be", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The cases are too large, one below the smallest 32-bit integer, not whole, and not a number.
    /// </summary>
    [Theory]
    [InlineData("""{"challenge_unlock_money": 1e12}""")]
    [InlineData("""{"challenge_unlock_money": -2147483649}""")]
    [InlineData("""{"challenge_unlock_money": 50000.5}""")]
    [InlineData("""{"challenge_unlock_money": true}""")]
    public void A_number_that_is_no_32_bit_whole_number_is_a_wrong_type(string json)
    {
        Assert.True(ConfigParser.TryParse(json, "Test", _log, out var config));

        Assert.Equal(ConfigClass.DefaultChallengeUnlockMoney, config.challenge_unlock_money);
        Assert.Single(Warnings);
    }

    /// <summary>
    /// Valid JSON is not enough: an array, a string, a number and null are refused as well. So are
    /// two objects in a row and a trailing comma.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  \n ")]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("\"{}\"")]
    [InlineData("42")]
    [InlineData("null")]
    [InlineData("{\"challenge_unlock_money\": ")]
    [InlineData("{} {}")]
    [InlineData("{\"a\": 1,}")]
    public void A_text_that_is_no_json_object_is_no_document_with_one_warning(string json)
    {
        Assert.False(ConfigParser.TryParse(json, "The downloaded configuration", _log, out var config));

        Assert.Null(config);
        Assert.Single(_lines.Lines);
        // The name passed to TryParse opens the message, so a reader of the log can tell which
        // source was bad.
        Assert.StartsWith("The downloaded configuration is not a configuration document (", Warnings[0]);
    }

    /// <summary>
    /// Accepted names have at least two parts joined by dots, each starting with a letter and going
    /// on with letters, digits or underscores. Empty is accepted without a warning because it
    /// equals the default.
    /// </summary>
    [Theory]
    [InlineData("com.sagora.game", true)]
    [InlineData("org.Example_2.quiz_app", true)]
    [InlineData("", true)]
    [InlineData("https://example.com/app", false)]
    [InlineData("com.sagora.game&referrer=x", false)]
    [InlineData("com.sagora.game/../../x", false)]
    [InlineData("com..game", false)]
    [InlineData("com.sagora.", false)]
    [InlineData("sagora", false)]
    [InlineData("com.1sagora", false)]
    [InlineData("com.sagora game", false)]
    public void Only_a_store_package_name_is_kept_as_the_update_target(string appId, bool kept)
    {
        // With three dollar signs only triple braces insert a value, so the single and double
        // braces stay as JSON.
        string json = $$$"""{"Update": {"NewAppID": "{{{appId}}}"}}""";

        Assert.True(ConfigParser.TryParse(json, "Test", _log, out var config));

        Assert.Equal(kept ? appId : "", config.Update.NewAppID);
        Assert.Equal(kept ? 0 : 1, Warnings.Count);
    }

    private static void AssertAllDefaults(ConfigClass config)
    {
        // Written as a number rather than through the constant, so that a changed default fails
        // here.
        Assert.Equal(50000, config.challenge_unlock_money);
        Assert.Empty(config.Update.Type);
        Assert.Equal("", config.Update.NewAppID);
        foreach (var item in new[] { config.Update.Popup.Title, config.Update.Popup.Content, config.Update.Popup.Button })
        {
            // Goes through the whole language enum, so a language added later is covered too.
            Assert.All(Enum.GetValues<Localization.LanguageType>(), language => Assert.Equal("", item.GetValue(language)));
        }

        Assert.Equal(("", ""), (config.activity.bible.start_time, config.activity.bible.end_time));
    }
}
