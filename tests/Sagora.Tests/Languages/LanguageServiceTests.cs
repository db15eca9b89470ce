/*
 * Drives the language service singleton through xunit cases that write JSON text files into a
 * temporary assets folder and point the static platform services at it. Order matters: Texts
 * writes the files, Install puts the resources and perhaps a device in place, and only then may
 * LanguageService.Instance be touched, since its first use settles the language. The cases then
 * read its text tables, the stored language number, the change event and the captured log lines.
 * This state is static and shared, so the class joins the game state collection and uses Restart
 * to get a second service within one case.
 */
using Sagora.Core;
using Sagora.Engine.Platform;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Tests.Core;
using Sagora.Tests.Shell;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Languages;

/// <summary>
/// The language service over text files of the test's own on a temporary folder, read through the real resource
/// loader, with the shipped folder configuration and a stand-in device language.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class LanguageServiceTests : GameTest
{
    private string Assets => Path.Combine(Folder, "assets");

    /// <summary>
    /// Each row holds the device tag, the display name and the expected language; a null name makes
    /// StandInDevice derive one from the tag. DA and SE are values of LanguageType, yet Danish and
    /// Swedish devices are expected to start in English. The name has to match exactly: "Hindi"
    /// gives HI even for the tag "xx", while "Hindi (India)" gives EN.
    /// </summary>
    public static TheoryData<string, string?, LanguageType> DeviceLanguages() => new()
    {
        { "de-DE", null, LanguageType.DE },
        { "pt-BR", null, LanguageType.PT },
        { "ar-EG", null, LanguageType.AR },
        { "ja-JP", null, LanguageType.JA },
        { "th", null, LanguageType.TH },
        { "vi-VN", null, LanguageType.VI },
        { "da-DK", null, LanguageType.EN },
        { "sv-SE", null, LanguageType.EN },
        { "fi-FI", null, LanguageType.EN },
        { "nb-NO", null, LanguageType.EN },
        { "zh-CN", null, LanguageType.EN },
        // the locale's own name for its language decides for a language the game does not list
        { "hi-IN", null, LanguageType.HI },
        { "xx", "Hindi", LanguageType.HI },
        { "hi-IN", "Hindi (India)", LanguageType.EN },
    };

    [Theory]
    [MemberData(nameof(DeviceLanguages))]
    public void A_first_start_takes_the_device_language_and_stores_it(string tag, string? displayName, LanguageType expected)
    {
        Install(tag, displayName);

        Assert.Equal(expected, LanguageService.Instance.CurrentLanguageType);
        // With -1 as the default, a missing entry fails the comparison instead of passing for a
        // language numbered 0.
        Assert.Equal((int)expected, Store.GetInt(LanguageService.LanguageKey, -1));
    }

    [Fact]
    public void A_player_who_has_won_money_starts_in_english_and_a_stored_choice_beats_the_device()
    {
        // Set before Install, because the first use of the service weighs the winnings against the
        // German device.
        GameData.MoneyEarned = 1;
        Install("de-DE");
        Assert.Equal(LanguageType.EN, LanguageService.Instance.CurrentLanguageType);

        // Replaces the number stored by the first start. Restart has to follow, as the living
        // service has already made its choice and would not look at the store again.
        Store.SetInt(LanguageService.LanguageKey, (int)LanguageType.KO);
        Restart();
        Install("de-DE");
        Assert.Equal(LanguageType.KO, LanguageService.Instance.CurrentLanguageType);
    }

    [Fact]
    public void Files_load_in_name_order_and_a_key_keeps_the_text_of_the_first_file_with_one_warning_per_repeat()
    {
        // Written in the order Zed, Game, Home, so the expected name order cannot come from the
        // order of creation.
        Texts("English", "Zed", """{ "Take": "from Zed", "Z": "z" }""");
        // In this raw string \n is a JSON escape, so the loaded key holds a real line break and
        // matches the C# "\n" used in the look-up below.
        Texts("English", "Game", """{ "Take": "from Game", "You won $ {0:N0}\nCongratulations!": "Won {0:N0}" }""");
        Texts("English", "Home", """{ "Take": "from Home", "PLAY": "PLAY" }""");
        Install();

        var service = LanguageService.Instance;

        Assert.Equal(["Game", "Home", "Zed"], service.Files);
        Assert.Equal("from Game", service.GetText("Take", "Not Found"));
        // The table of a single file keeps its own text even where the merged table took the one
        // from Game.
        Assert.Equal("from Home", service.GetValueByFile["Home"]["Take"]);
        Assert.Equal("Won {0:N0}", service.GetText("You won $ {0:N0}\nCongratulations!", string.Empty));
        Assert.Equal(["Duplicate string : Home : Take", "Duplicate string : Zed : Take"], LinesStartingWith("Duplicate string"));
        // Three files with two entries each make six; the two repeats of "Take" drop out, which
        // leaves four.
        Assert.Equal(4, service.LanguageKeyValue.Count);
    }

    [Fact]
    public void A_new_language_is_loaded_before_it_is_announced_and_the_same_one_again_is_neither_reloaded_nor_announced()
    {
        Texts("English", "Game", """{ "Take": "Take" }""");
        Texts("German", "Game", """{ "Take": "Nehmen" }""");
        Install();
        var service = LanguageService.Instance;
        var heard = new List<string>();
        // The handler looks the text up while the event is being raised, so announcing before
        // loading would record "Take" instead of "Nehmen".
        ShareEvent.OnLanguageChange += _ => heard.Add(service.GetText("Take", "Not Found"));

        service.CurrentLanguage = (int)LanguageType.DE;
        // The file changes between two assignments of the same language, so a needless reload
        // would show up as "Nimm".
        Texts("German", "Game", """{ "Take": "Nimm" }""");
        service.CurrentLanguage = (int)LanguageType.DE;

        Assert.Equal(["Nehmen"], heard);
        Assert.Equal("Nehmen", service.GetText("Take", "Not Found"));

        // a real change reads the folder again
        service.CurrentLanguage = (int)LanguageType.EN;
        service.CurrentLanguage = (int)LanguageType.DE;
        Assert.Equal(["Nehmen", "Take", "Nimm"], heard);
    }

    [Fact]
    public void Look_ups_format_in_the_game_culture_and_a_missing_key_shows_its_fallback_with_a_warning()
    {
        // "Broken" asks for two arguments and is given one below; the look-up then returns the raw
        // text and logs a line instead of throwing.
        Texts("English", "Game", """{ "Won": "You won $ {0:N0}", "Broken": "{0} and {1}" }""");
        Texts("German", "Game", """{ "Won": "Gewonnen: $ {0:N0}" }""");
        Install();
        var service = LanguageService.Instance;
        var label = new Label("Text", "before");

        Assert.Equal("You won $ 1,234,567", service.GetStringByKey(label, "Won", string.Empty, 1_234_567));
        Assert.Equal("{0} and {1}", service.GetStringByKey(label, "Broken", string.Empty, 7));
        Assert.Single(LinesStartingWith("Localization text of \"Broken\" does not fit"));

        service.CurrentLanguage = (int)LanguageType.DE;
        Assert.Equal("Gewonnen: $ 500", service.GetStringByKey(label, "Won", string.Empty, 500));
        // Upper-casing applies to the fallback too, and the result is both returned and written to
        // the label.
        Assert.Equal("NOT FOUND", service.GetStringByKeyText(label, "Take", "Not Found", upper: true));
        Assert.Equal("NOT FOUND", label.Text);
        Assert.Equal(["Localization Key Not Found German : Take "], LinesStartingWith("Localization Key Not Found"));
    }

    [Fact]
    public void A_language_without_files_logs_the_error_keeps_empty_tables_and_is_still_announced()
    {
        Texts("English", "Game", """{ "Take": "Take" }""");
        Install();
        // Makes the service before the handler is attached, so announced receives only the later
        // change.
        _ = LanguageService.Instance;
        var announced = new List<int>();
        ShareEvent.OnLanguageChange += announced.Add;

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.DA;

        Assert.Equal([(int)LanguageType.DA], announced);
        Assert.Equal(["Localization Files Not Found : Danish"], LinesStartingWith("Localization Files Not Found"));
        // The English table is dropped although nothing replaces it, so "Take" now yields the
        // fallback and not the previous language's text.
        Assert.Empty(LanguageService.Instance.LanguageKeyValue);
        Assert.Equal("Not Found", LanguageService.Instance.GetText("Take", "Not Found"));
    }

    [Fact]
    public void A_broken_file_is_skipped_with_an_error_and_the_others_still_load()
    {
        Texts("English", "Game", """{ "Take": "Take" }""");
        // Cut off after the comma to make the JSON invalid. "Broken" sorts before "Game", so the
        // failure comes first and loading has to go on past it.
        Texts("German", "Broken", """{ "Take": "Nehmen", """);
        Texts("German", "Game", """{ "PLAY": "SPIELEN", "Count": 3 }""");
        Install();
        _ = LanguageService.Instance;
        var announced = new List<int>();
        ShareEvent.OnLanguageChange += announced.Add;

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.DE;

        Assert.Single(LinesStartingWith("Localization file German/Broken is not JSON and is skipped"));
        Assert.Equal(["Game"], LanguageService.Instance.Files);
        Assert.Equal("SPIELEN", LanguageService.Instance.GetText("PLAY", "Not Found"));
        // The JSON number 3 is not a string, but is kept as the text "3".
        Assert.Equal("3", LanguageService.Instance.GetText("Count", "Not Found"));
        Assert.Equal([(int)LanguageType.DE], announced);
    }

    [Fact]
    public void The_folder_of_each_language_comes_from_the_configuration_and_IN_reads_the_english_texts()
    {
        Texts("English", "Game", """{ "Take": "Take" }""");
        Install();

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.IN;

        // The count comes from the shipped configuration that Install copies, so adding a language
        // there changes it.
        Assert.Equal(23, LanguageService.Instance.LanguageNames.Count);
        Assert.Equal("English", LanguageService.Instance.FolderName);
        Assert.Equal("Take", LanguageService.Instance.GetText("Take", "Not Found"));
    }

    [Fact]
    public void Without_a_configuration_the_shipped_folder_names_are_used_with_a_warning()
    {
        Texts("English", "Game", """{ "Take": "Take" }""");
        // Sets the resources directly instead of calling Install, which would copy the
        // configuration in.
        PlatformServices.Resources = new FileResources(Assets, PlatformServices.Log);

        Assert.Equal("Take", LanguageService.Instance.GetText("Take", "Not Found"));
        Assert.Equal("Swedish", LanguageService.Instance.LanguageNames[(int)LanguageType.SE]);
        Assert.Single(LinesStartingWith("Localization configuration LocalizationConfig is missing"));
    }

    /// <summary>
    /// Creates the language folder when needed and replaces an existing file, which the reload case
    /// relies on to change a text midway.
    /// </summary>
    private void Texts(string folder, string file, string json)
    {
        string path = Path.Combine(Assets, "Localization", folder, file + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    // the service is made on first use, after this
    private void Install(string? deviceLanguage = null, string? displayName = null)
    {
        // A case that wrote no texts has no assets folder yet, and File.Copy does not create one.
        Directory.CreateDirectory(Assets);
        // Overwriting lets a case install twice, as the one with the stored choice does.
        File.Copy(Path.Combine(RepositoryFolder.Find(), "src", "Sagora", "Assets", "LocalizationConfig.json"), Path.Combine(Assets, "LocalizationConfig.json"), overwrite: true);
        PlatformServices.Resources = new FileResources(Assets, PlatformServices.Log);
        // Without a tag the device already in place stays.
        if (deviceLanguage != null)
        {
            PlatformServices.Device = new StandInDevice(deviceLanguage, displayName);
        }
    }

    private sealed class StandInDevice(string language, string? displayName) : IDeviceInfo
    {
        public string SystemLanguage => language;

        public string LanguageDisplayName => displayName ?? OsDeviceInfo.EnglishLanguageName(language);

        public string DeviceModel => "Test";

        public string OperatingSystem => "Test";
    }
}
