/*
 * Checks that the shipped fonts cover the text of the game, once with a sample sentence per
 * language drawn by the renderer and once with the interface texts in the Localization folders.
 * The constructor builds the host, points the platform services at the test's Assets folder and
 * makes a font library without machine fonts the default. Both tests ask that library for missing
 * glyphs; the first also counts those left out in the drawing itself. Dispose resets the static
 * state that the constructor changed.
 */
using System.Numerics;
using System.Text.Json;
using Sagora.Engine.Platform;
using Sagora.Engine.Testing;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Localization.Arabic;
using Sagora.Tests.Core;
using SkiaSharp;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Languages;

/// <summary>
/// Every language's writing drawn by the real renderer with the game's own fonts alone, as on a machine without any
/// fonts of its own: a character that no shipped face has would show as a missing glyph. The sheet is saved in "looks/".
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class LanguageFontTests : IDisposable
{
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "Assets");

    // a sentence per language, with the letters that are hardest to draw: stacked Vietnamese marks, Devanagari
    // conjuncts and vowel signs, Thai tone marks above vowels, kana and kanji, Hangul, and the accents of each alphabet
    private static readonly (LanguageType Language, string Sample)[] Samples =
    [
        (LanguageType.EN, "Which river flows through London? $ 1,000,000!"),
        (LanguageType.DE, "Größter Fluss Österreichs? Übung macht den Meister."),
        (LanguageType.FR, "Où est né Molière ? Cœur, façade, naïf, Noël, Ÿ."),
        (LanguageType.ES, "¿Cuál es la montaña más alta de España? ¡Año niño!"),
        (LanguageType.IT, "Qual è la città più antica d'Italia? Perché sì."),
        (LanguageType.NL, "Welke rivier loopt door België? Één, twee, ruïne."),
        (LanguageType.DA, "Hvilken ø er størst i Danmark? Blåbærgrød, æble."),
        (LanguageType.PT, "Qual é a capital do Brasil? Ações, coração, avô."),
        (LanguageType.PL, "Która rzeka płynie przez Kraków? Źdźbło, żółć."),
        (LanguageType.SE, "Vilken är Sveriges största sjö? Räksmörgås, Öland."),
        (LanguageType.CS, "Která řeka protéká Prahou? Příliš žluťoučký kůň."),
        (LanguageType.HU, "Melyik folyó szeli ketté Budapestet? Árvíztűrő tükörfúrógép."),
        (LanguageType.JA, "日本で一番高い山はどこですか？ 富士山（ふじさん）です。"),
        (LanguageType.FI, "Mikä on Suomen pisin joki? Hääyö, šakki, öljy."),
        (LanguageType.NO, "Hvilken by er Norges hovedstad? Blåbær, øl, ærlig."),
        (LanguageType.RU, "Какая река самая длинная в России? Ёжик, щука, объём."),
        (LanguageType.KO, "한국에서 가장 높은 산은 무엇입니까? 한라산입니다."),
        (LanguageType.VI, "Sông nào dài nhất Việt Nam? Thủ đô: Hà Nội, ằ ẳ ẵ ặ ề ể ễ ệ ỗ ộ ở ỡ ợ ữ ự ỹ."),
        (LanguageType.AR, "ما هي عاصمة مصر؟ القاهرة، مدينة الألف مئذنة ١٢٣ 123."),
        (LanguageType.HI, "भारत की राजधानी क्या है? नई दिल्ली, क्षत्रिय, ज्ञान, श्री, ऋषि।"),
        (LanguageType.TH, "แม่น้ำสายใดยาวที่สุดในประเทศไทย? เจ้าพระยา ๑๒๓ 123."),
    ];

    private readonly HeadlessHost _host;
    private readonly FontLibrary _fonts;

    /// <summary>
    /// xUnit makes a new instance for each test, so host and fonts are built afresh every time. The
    /// order matters: the resources take the log, and the font library is read from the resources.
    /// </summary>
    public LanguageFontTests()
    {
        _host = new HeadlessHost();
        var log = new Log();
        PlatformServices.Log = log;
        var resources = new FileResources(Assets, log);
        PlatformServices.Resources = resources;
        _fonts = FontLibrary.FromResources(resources);
        // With machine fonts allowed, a font installed on the computer could fill a gap in the
        // shipped ones and hide it.
        _fonts.UseMachineFonts = false;
        FontLibrary.Default = _fonts;
    }

    [Fact]
    public void Every_real_language_draws_with_the_shipped_fonts_alone()
    {
        // A font that failed to load would otherwise show up only as a long list of missing
        // glyphs.
        Assert.Empty(_fonts.MissingFonts);
        // Guards the table itself, so that a sample dropped by mistake does not quietly shrink the
        // test.
        Assert.Equal(21, Samples.Length);
        var screen = _host.Tree.ScreenRoot;
        screen.AddChild(new Image("Background") { Color = new SKColor(0x0B, 0x10, 0x30) }).Stretch();
        var labels = new List<(LanguageType Language, Label Label)>();
        for (int i = 0; i < Samples.Length; i++)
        {
            var (language, sample) = Samples[i];
            // Arabic is shaped before it reaches the label, so the checks below look for glyphs of
            // the joined letter forms, not of the plain letters in the sample.
            var label = screen.AddChild(new Label(language.ToString(), language == LanguageType.AR ? ArabicShaper.Shape(sample) : sample)
            {
                Style = new TextStyle(34, false, SKColors.White, Language: LanguageService.GetLanguageName((int)language)),
                Wrap = false,
                AutoShrinkMinSize = 20,
                HAlign = language == LanguageType.AR ? HorizontalAlign.Right : HorizontalAlign.Left,
            });
            // Each label hangs from the top edge, 90 below the one before and 84 high, which
            // leaves a gap of 6. The first starts at -20 and the last, i = 20, at -1820. The width
            // of -40 against stretched anchors leaves 20 free on each side.
            label.SetRect(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -20 - (i * 90)), new Vector2(-40, 84));
            labels.Add((language, label));
        }

        _host.Tree.UpdateLayout();
        // The sheet is saved before the checks, so there is a picture to look at when one of them
        // fails.
        _host.RenderToPng(Path.Combine(Looks, "languages.png"));

        foreach (var (language, label) in labels)
        {
            // This asks whether the shipped faces have the characters; the next check counts what
            // the text block really drew as missing, which also covers the choice of font for the
            // label's language.
            Assert.True(_fonts.MissingFromShipped(label.Text).Count == 0, $"{language}: no shipped glyph for {string.Join(" ", _fonts.MissingFromShipped(label.Text))}");
            Assert.True(label.TextBlock.MissingGlyphCount == 0, $"{language}: {label.TextBlock.MissingGlyphCount} glyphs drawn as missing in \"{label.Text}\"");
        }
    }

    [Fact]
    public void Every_interface_text_of_every_language_has_its_glyphs()
    {
        var folders = Directory.EnumerateDirectories(Path.Combine(Assets, "Localization")).ToList();
        Assert.NotEmpty(folders);
        // Faults are gathered over all the files and reported together, so one run lists every
        // missing character.
        var faults = new List<string>();
        foreach (string file in folders.SelectMany(f => Directory.EnumerateFiles(f, "*.json")))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // A JSON null counts as empty text. A value that is neither string nor null makes
                // GetString throw, so the files must be flat maps of texts.
                string text = member.Value.GetString() ?? string.Empty;
                // Regular and bold are checked separately, as a character may be in one and not
                // the other; Distinct keeps one missing from both from being listed twice.
                foreach (string bad in _fonts.MissingFromShipped(text).Concat(_fonts.MissingFromShipped(text, bold: true)).Distinct())
                {
                    // ConvertToUtf32 reads a surrogate pair as one character, so one beyond U+FFFF
                    // is reported by its full code and not by half of it.
                    faults.Add($"{Path.GetFileName(Path.GetDirectoryName(file))}/{Path.GetFileName(file)} \"{member.Name}\": {bad} (U+{char.ConvertToUtf32(bad, 0):X4})");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    public void Dispose()
    {
        // The host goes first, while the static services it was used with are still in place.
        _host.Dispose();
        StaticState.ResetAll();
    }
}
