/*
 * Checks that labels bound through LanguageText take their text from the current language and take
 * it again when the language service switches. The constructor writes both text files and installs
 * the resources before a case runs, because binding looks the text up at once. The cases then
 * assign CurrentLanguage and read the label straight away, with no frame in between.
 */
using Sagora.Engine.Platform;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Tests.Core;
using Sagora.Tests.Shell;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Languages;

/// <summary>Labels bound to text keys, over an English and a German text file of the test's own.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LanguageTextTests : GameTest
{
    public LanguageTextTests()
    {
        string assets = Path.Combine(Folder, "assets");
        // "Only English" is left out of the German file to give one case a missing key.
        Write(assets, "English", """{ "PLAY": "Play", "Day {0}": "Day {0}", "Only English": "Only English" }""");
        Write(assets, "German", """{ "PLAY": "Spielen", "Day {0}": "Tag {0}" }""");
        // The Write calls above have already created the folder this copy needs.
        File.Copy(Path.Combine(RepositoryFolder.Find(), "src", "Sagora", "Assets", "LocalizationConfig.json"), Path.Combine(assets, "LocalizationConfig.json"));
        PlatformServices.Resources = new FileResources(assets, PlatformServices.Log);
    }

    [Fact]
    public void A_bound_label_shows_its_key_from_the_start_and_follows_every_language_change()
    {
        var label = new Label("Play", "placeholder");
        var upper = new Label("Upper", "placeholder");

        LanguageText.Bind(label, "PLAY");
        LanguageText.Bind(upper, "PLAY", upper: true);
        Assert.Equal("Play", label.Text);
        Assert.Equal("PLAY", upper.Text);

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.DE;
        Assert.Equal("Spielen", label.Text);
        Assert.Equal("SPIELEN", upper.Text);
    }

    [Fact]
    public void A_key_the_language_lacks_leaves_the_text_the_label_had()
    {
        var label = new Label("Note", "As made");
        var text = LanguageText.Bind(label, "Only English");
        Assert.Equal("Only English", label.Text);

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.DE;
        // The label returns to the text it had when it was bound, not to the English text it
        // showed last.
        Assert.Equal("As made", label.Text);

        text.SetKey("PLAY");
        Assert.Equal("Spielen", label.Text);
    }

    [Fact]
    public void Format_fills_the_text_and_fills_the_new_language_again_after_a_change()
    {
        var label = new Label("Day");
        var text = LanguageText.Bind(label, "Day {0}");

        // The argument is kept with the binding: after the switch 3 is filled into "Tag {0}"
        // without another call.
        text.Format(3);
        Assert.Equal("Day 3", label.Text);

        LanguageService.Instance.CurrentLanguage = (int)LanguageType.DE;
        Assert.Equal("Tag 3", label.Text);
    }

    [Fact]
    public void A_destroyed_label_stops_listening()
    {
        var label = new Label("Play");
        LanguageText.Bind(label, "PLAY");

        label.Destroy();
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.DE;

        // A binding still listening would have turned this into "Spielen".
        Assert.Equal("Play", label.Text);
    }

    private static void Write(string assets, string folder, string json)
    {
        string dir = Path.Combine(assets, "Localization", folder);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "Game.json"), json);
    }
}
