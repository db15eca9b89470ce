using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;

namespace Sagora.Shell.Menus;

/// <summary>
/// One day of the sign-in strip: its background (normal, or the current day's), the tick of a day already collected,
/// and the label "Day n". The label is written each time the item becomes active, so it follows the language.
/// </summary>
#pragma warning disable IDE1006 // the game's own field names
public sealed class SigninItem : Component
{
    /// <summary>The label's format; the day's number is in the highlight colour.</summary>
    public const string DateFormat = "{0} <color=\"#E6F944\">{1}</color>";

    /// <summary>The Arabic order: the number first, read from the right.</summary>
    public const string DateFormatArabic = "<color=\"#E6F944\">{1}</color> {0}";

    /// <summary>The day number shown, 1 to 7.</summary>
    public int index;

    public Image? bg;

    /// <summary>The check mark of a day already collected.</summary>
    public Node? tick;

    public Label? date;

    /// <summary>[0] the normal background, [1] the current day's.</summary>
    public Sprite?[] bgs = new Sprite?[2];

    /// <summary>Gives the item the current day's background, or the normal one.</summary>
    public void SetCurrent(bool current)
    {
        var sprite = bgs[current ? 1 : 0];
        if (bg != null && sprite != null)
        {
            bg.Sprite = sprite;
        }
    }

    /// <summary>Shows or hides the tick.</summary>
    public void SetTicked(bool ticked) => tick?.Active = ticked;

    protected override void OnEnable() => RefreshDate();

    /// <summary>Writes "Day n" in the current language and reading order.</summary>
    public void RefreshDate()
    {
        if (date == null)
        {
            return;
        }

        var language = LanguageService.Instance;
        if (language.isArabic())
        {
            // the re-flow would reverse the colour tag along with the words: shape the word alone, and the Arabic
            // format already stands in visual order (number on the left, the word read first on the right)
            string word = Localization.Arabic.ArabicShaper.Shape(language.GetText("Day", "Day"));
            date.Text = string.Format(Core.GameCulture.Culture, DateFormatArabic, word, index);
            return;
        }

        language.FixTextForUI(date, DateText());
    }

    /// <summary>The label's text before it is placed: the word "Day" and the number, in the language's order.</summary>
    public string DateText()
    {
        var language = LanguageService.Instance;
        string format = language.isArabic() ? DateFormatArabic : DateFormat;
        return string.Format(Core.GameCulture.Culture, format, language.GetText("Day", "Day"), index);
    }
}
#pragma warning restore IDE1006
