/*
 * Opens the language picker through a DialogManager on the test screen and checks its rows, scroll
 * offset and mirrored layout, then taps a row to change the language. The dialog's list is indexed
 * by the LanguageType value, so a language without a row leaves a null that callers must allow
 * for. A language set before Open decides which row is ticked and which side things are on.
 */
using System.Numerics;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Dialogs;

namespace Sagora.Tests.Languages;

/// <summary>The language picker on the headless host with the game's own resources, drawn to "looks/" to be looked at.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LanguageDialogTests : ShellTest
{
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");

    /// <summary>
    /// Different languages can share an offset: EN and SE both open at 0, and TH and AR both at
    /// 2210.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.EN, 0f)]
    [InlineData(LanguageType.ES, 170f)]
    [InlineData(LanguageType.JA, 1500f)]
    [InlineData(LanguageType.TH, 2210f)]
    [InlineData(LanguageType.SE, 0f)]
    [InlineData(LanguageType.AR, 2210f)]
    public void It_opens_on_the_current_language_scrolled_to_its_place_with_the_close_button_on_the_reading_side(LanguageType language, float scroll)
    {
        LanguageService.Instance.CurrentLanguage = (int)language;
        var dialog = Open();

        bool arabic = language == LanguageType.AR;
        Assert.Equal(new Vector2(arabic ? -420 : 420, -100), dialog.colseBtnRt!.AnchoredPosition);
        Assert.Equal(scroll, dialog.content!.AnchoredPosition.Y);
        // Places without a row are null and must be skipped before the tick is read.
        var shown = dialog.list.Where(row => row != null && row.tick!.Active).ToList();
        // Exactly one row may be ticked, and it must be the current language's.
        Assert.Same(dialog.list[(int)language], Assert.Single(shown));
        Assert.True(shown[0]!.frame!.Active);

        // The German row is not the current one in any of the cases, so this shows that mirroring
        // reaches the other rows too.
        var row = dialog.list[(int)LanguageType.DE]!;
        Assert.Equal(arabic ? 330 : -330, row.iconRt!.AnchoredPosition.X);
        Assert.Equal(arabic ? -330 : 330, row.tickRt!.AnchoredPosition.X);
        Assert.Equal(arabic ? HorizontalAlign.Right : HorizontalAlign.Left, row.country!.HAlign);
        if (language is LanguageType.EN or LanguageType.AR)
        {
            Host.RenderToPng(Path.Combine(Looks, $"language-{language}.png".ToLowerInvariant()));
        }
    }

    [Fact]
    public void A_tap_on_a_row_applies_its_language_and_moves_the_tick()
    {
        var dialog = Open();
        var announced = new List<int>();
        // Subscribed before the tap, so the list also proves that the change is announced once and
        // not repeated.
        Sagora.Core.ShareEvent.OnLanguageChange += announced.Add;

        Host.Tap(dialog.list[(int)LanguageType.FR]!.Node);

        Assert.Equal([(int)LanguageType.FR], announced);
        Assert.Equal((int)LanguageType.FR, Store.GetInt(LanguageService.LanguageKey));
        // The dialog is not reopened, so the tick has to move on the rows already shown.
        Assert.True(dialog.list[(int)LanguageType.FR]!.tick!.Active);
        Assert.False(dialog.list[(int)LanguageType.EN]!.tick!.Active);
    }

    [Fact]
    public void Every_real_language_has_one_row_in_its_own_name_and_IN_and_TU_have_none()
    {
        var dialog = Open();

        // Counts rows, not places: the list also holds the nulls checked below.
        Assert.Equal(21, dialog.list.Count(row => row != null));
        Assert.Null(dialog.list[(int)LanguageType.IN]);
        Assert.Null(dialog.list[(int)LanguageType.TU]);
        Assert.Equal("Deutsch", dialog.list[(int)LanguageType.DE]!.country!.Text);
        Assert.Equal("日本語", dialog.list[(int)LanguageType.JA]!.country!.Text);
    }

    private LanguageDialog Open()
    {
        var dialogs = DialogManager.AddTo(Screen);
        dialogs.Show(DialogType.Language);
        // Gives the opening time to finish, so that positions are settled and rows can be tapped.
        Host.StepSeconds(0.5);
        return Assert.IsType<LanguageDialog>(dialogs.CurrentDialog);
    }
}
