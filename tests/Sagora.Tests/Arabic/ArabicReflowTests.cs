using System.Numerics;
using Sagora.Engine.Platform;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Localization.Arabic;
using Sagora.Tests.Core;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Arabic;

/// <summary>
/// Arabic through <see cref="LanguageService.FixTextForUI"/> into a real label with the shipped fonts: the label's
/// own line breaks must fall where they do in reading order, each line must read in visual order, and the first words
/// must be on the top line.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class ArabicReflowTests : GameTest
{
    // "which animal is called the ship of the desert because it can walk for long days without water"
    private const string Paragraph = "أي حيوان يلقب بسفينة الصحراء لأنه يستطيع أن يسير أياما طويلة بلا ماء";

    public ArabicReflowTests()
    {
        PlatformServices.Resources = new FileResources(Path.Combine(AppContext.BaseDirectory, "Assets"), PlatformServices.Log);
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.AR;
    }

    [Fact]
    public void A_paragraph_wrapped_into_three_lines_reads_from_the_top_line_down()
    {
        var label = NewLabel(width: 560);

        string shown = LanguageService.Instance.FixTextForUI(label, Paragraph);

        string[] lines = shown.Split('\n');
        Assert.Equal(3, lines.Length);
        Assert.Equal(3, label.Lines.Count);
        Assert.Equal(shown, label.Text);
        Assert.False(shown.EndsWith('\n'));

        // each line, read from the right, gives the next words of the paragraph in order
        string[] words = Paragraph.Split(' ');
        int next = 0;
        foreach (string line in lines)
        {
            string[] visualWords = line.Split(' ');
            for (int w = visualWords.Length - 1; w >= 0; w--)
            {
                Assert.Equal(ArabicShaper.Shape(words[next]), visualWords[w]);
                next++;
            }

            Assert.True(label.TextBlock.Width <= label.Size.X + 0.5f);
        }

        Assert.Equal(words.Length, next);
        Assert.Equal(0, label.TextBlock.MissingGlyphCount);
    }

    [Fact]
    public void Paragraphs_keep_their_order_and_the_shown_text_never_ends_with_a_break()
    {
        var label = NewLabel(width: 2000);

        string shown = LanguageService.Instance.FixTextForUI(label, "ربحت 1,000 دولار\r\nمبروك\n\n");

        Assert.Equal("\uFEAD\uFEFB\uFEED\uFEA9 1,000 \uFE96\uFEA4\uFE91\uFEAD\n\uFED9\uFEED\uFEAE\uFE92\uFEE3", shown);
        Assert.True(label.RightToLeft);
    }

    [Fact]
    public void A_blank_line_between_two_paragraphs_stays()
    {
        var label = NewLabel(width: 2000);

        Assert.Equal("\uFEFB\n\n\uFEFB", LanguageService.Instance.FixTextForUI(label, "لا\n\nلا"));
    }

    [Fact]
    public void An_english_text_the_language_lacks_keeps_its_lines_in_reading_order()
    {
        var label = NewLabel(width: 560);
        const string english = "Tap the back button any time to take the money you have won and leave the game.";

        string shown = LanguageService.Instance.FixTextForUI(label, english);

        Assert.True(shown.Split('\n').Length >= 3);
        Assert.Equal(english, shown.Replace('\n', ' '));
    }

    [Fact]
    public void Other_languages_get_the_text_as_it_is()
    {
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.EN;
        var label = NewLabel(width: 100);
        label.RightToLeft = true;

        Assert.Equal("a long line that wraps\n", LanguageService.Instance.FixTextForUI(label, "a long line that wraps\n"));
        Assert.False(label.RightToLeft);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shipped_arabic_font_draws_every_presentation_form_the_shaper_gives(bool bold)
    {
        // the isolated hamza up to the last lam-alef, so no machine font is needed for any of them
        for (int c = 0xFE80; c <= 0xFEFC; c++)
        {
            Assert.Equal("Fonts/NotoSansArabic-" + (bold ? "Bold" : "Regular"), FontLibrary.Default.FaceFor(c, bold, "ar").Name);
        }
    }

    private static Label NewLabel(float width)
    {
        var label = new Label("Text") { FontSize = 44, Bold = true };
        label.SetRect(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(width, 400));
        return label;
    }
}
