/*
 * Checks which configuration is used when nothing is downloaded. RemoteConfig.GetJsonString
 * returns the cache text if it parses and the built-in document otherwise; UpdateAppEditor(null)
 * puts that choice in force as ConfigClass.config, while UpdateAppEditor with a text tries that
 * text alone. The tests arrange files in the data folder that the base class sets in the static
 * ConfigCache.DataFolder, then compare the values in force, the log and the files left behind.
 */
using System.Globalization;
using System.Text.Json;
using Sagora.Services.Config;
using Sagora.Tests.Core;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Services.Config;

/// <summary>The configuration without a download: the cache file, the built-in document, and writing the cache.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LocalConfigTests : ConfigTest
{
    private string BuiltIn => PlatformServices.Resources.LoadText(RemoteConfig.DefaultResourcePath)!;

    [Fact]
    public void The_cache_is_used_when_it_parses_and_the_built_in_document_otherwise()
    {
        // The data folder is new and holds no cache yet, so the built-in text must come back
        // unchanged.
        Assert.Equal(BuiltIn, RemoteConfig.GetJsonString());
        Assert.Equal(["『Json』Use Default"], LogLines.Lines.Select(l => l.Message));

        LogLines.Clear();
        WriteCache("""{"challenge_unlock_money": 80000}""");
        // Null means no text is given, so the source is chosen by the same rule as in
        // GetJsonString.
        Assert.True(RemoteConfig.UpdateAppEditor(null));
        Assert.Equal(80000, Config.challenge_unlock_money);
        Assert.Equal(["『Json』Use Cache Or Online"], LogLines.Lines.Select(l => l.Message));

        // a cache cut short is treated as absent
        LogLines.Clear();
        WriteCache("""{"challenge_unlock_money": 800""");
        Assert.True(RemoteConfig.UpdateAppEditor(null));
        // The built-in value replaces the 80000 in force; nothing of the cut-off 800 is used.
        Assert.Equal(50000, Config.challenge_unlock_money);
        Assert.Equal("com.sagora.game", ConfigClass.GetAppid());
        Assert.StartsWith("The cached configuration config_online.json is not a configuration document", Assert.Single(Problems));
        Assert.True(LogLines.Contains("『Json』Use Default"));
    }

    [Fact]
    public void A_given_text_that_is_no_document_leaves_the_configuration_in_force()
    {
        Assert.True(RemoteConfig.UpdateAppEditor("""{"challenge_unlock_money": 60000}"""));
        var before = Config;

        Assert.False(RemoteConfig.UpdateAppEditor("{oops"));

        // Compares the reference, so even an equal but newly made configuration would fail.
        Assert.Same(before, Config);
    }

    [Fact]
    public void Writing_the_cache_goes_through_a_temporary_file_that_a_killed_write_may_have_left()
    {
        WriteCache("""{"challenge_unlock_money": 70000, "Update": {"NewAppID": "com.sagora.old"}}""");
        // what a process killed between writing and renaming leaves behind: ignored, then overwritten
        File.WriteAllText(CachePath + ".tmp", """{"challenge_unlock_mo""");
        // The cache itself still holds 70000, and the half-written file beside it is not read.
        Assert.Contains("70000", RemoteConfig.GetJsonString());

        Assert.True(ConfigCache.Write("""{"challenge_unlock_money": 1}""", PlatformServices.Log));

        Assert.Equal("""{"challenge_unlock_money": 1}""", File.ReadAllText(CachePath));
        // The cache is the only file left, so the temporary one was overwritten and then renamed
        // away.
        Assert.Equal([CachePath], Directory.GetFiles(DataFolder));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_is_logged_and_nothing_else_happens()
    {
        // a file where the data folder should be: no folder can be made there
        string blocked = Path.Combine(DataFolder, "blocked");
        File.WriteAllText(blocked, "not a folder");
        ConfigCache.DataFolder = blocked;

        // The failure comes back as false with one logged problem, not as an exception.
        Assert.False(ConfigCache.Write("{}", PlatformServices.Log));
        Assert.StartsWith("Cannot write the configuration cache", Assert.Single(Problems));

        // without a data folder there is no cache at all, and the built-in document serves
        ConfigCache.DataFolder = null;
        // A null folder gives an empty path, not null.
        Assert.Equal("", RemoteConfig.onlineFilePath);
        Assert.Equal(BuiltIn, RemoteConfig.GetJsonString());
        Assert.False(ConfigCache.Write("{}", PlatformServices.Log));
    }

    [Fact]
    public void The_built_in_document_has_every_field_texts_in_all_17_languages_and_never_reminds_this_build()
    {
        // Read as raw JSON because the parser fills absent fields with defaults silently, so a
        // missing field would not show through it.
        using (var document = JsonDocument.Parse(BuiltIn))
        {
            var root = document.RootElement;
            Assert.Equal(JsonValueKind.Number, root.GetProperty("challenge_unlock_money").ValueKind);
            var update = root.GetProperty("Update");
            foreach (string text in new[] { "Title", "Content", "Button" })
            {
                var fields = update.GetProperty("Popup").GetProperty(text).EnumerateObject().Select(p => p.Name);
                // Order counts as well as presence, and a language too many also fails.
                Assert.Equal(["US", "DE", "FR", "IT", "ES", "DK", "NL", "PT", "PL", "SE", "HU", "CZ", "NO", "FI", "JP", "RU", "TH"], fields);
            }

            Assert.All(update.GetProperty("Type").EnumerateArray(), rule =>
                Assert.Equal(["RemindTimes", "RemindVersion"], rule.EnumerateObject().Select(p => p.Name)));
            var bible = root.GetProperty("activity").GetProperty("bible");
            Assert.Equal(["start_time", "end_time"], bible.EnumerateObject().Select(p => p.Name));
        }

        Assert.True(RemoteConfig.UpdateAppEditor(null));
        // Wrongly typed fields would be logged as warnings, so an empty list shows that the types
        // are right.
        Assert.Empty(Problems);
        Assert.Equal(50000, Config.challenge_unlock_money);
        Assert.NotEmpty(Config.Update.Type);
        // The document does contain reminder rules, as checked just above, but none of them may
        // apply to this build.
        Assert.Equal(0, ConfigClass.GetRemindTimes());
        Assert.True(ConfigParser.IsPackageName(ConfigClass.GetAppid()));
        foreach (var item in new[] { Config.Update.Popup.Title, Config.Update.Popup.Content, Config.Update.Popup.Button })
        {
            // A language left out would read as an empty text, so blank is treated as missing.
            Assert.All(Enum.GetValues<Localization.LanguageType>(), language => Assert.False(string.IsNullOrWhiteSpace(item.GetValue(language))));
        }

        // the activity reads these with the invariant culture's formats
        var start = DateTime.Parse(Config.activity.bible.start_time, CultureInfo.InvariantCulture);
        // Parse throws on an empty or unreadable text, so a missing date fails before the two are
        // compared.
        var end = DateTime.Parse(Config.activity.bible.end_time, CultureInfo.InvariantCulture);
        Assert.True(start < end);
    }
}
