using Sagora.Engine.Widgets;
using Sagora.Localization;

namespace Sagora.Quiz.Dialogs;

/// <summary>
/// The classic game's interface texts by key, through the language service. The keys are the English texts, so a text
/// a language lacks falls back to English unless the game names another fallback.
/// </summary>
public static class InterfaceText
{
    /// <summary>The fallback the game names for most keys it shares with the other screens.</summary>
    public const string NotFound = "Not Found";

    /// <summary>The text of <paramref name="key"/> in the current language, or <paramref name="fallback"/> (English: the key).</summary>
    public static string Get(string key, string? fallback = null) => LanguageService.Instance.GetText(key, fallback ?? key);

    /// <summary>Puts the text of <paramref name="key"/>, formatted with <paramref name="args"/>, into <paramref name="label"/> (shaped for Arabic).</summary>
    public static void Show(Label? label, string key, string? fallback = null, params object?[] args)
    {
        if (label != null)
        {
            LanguageService.Instance.GetStringByKey(label, key, fallback ?? key, args);
        }
    }

    /// <summary>Keeps <paramref name="label"/> showing the text whose key is its English text, in every language the player picks.</summary>
    public static T Bind<T>(T label)
        where T : Label? => label == null ? label : Bind(label, label.Text);

    /// <summary>Keeps <paramref name="label"/> showing the text of <paramref name="key"/>, in every language the player picks.</summary>
    public static T Bind<T>(T label, string key)
        where T : Label?
    {
        if (label != null)
        {
            LanguageText.Bind(label, key);
        }

        return label;
    }
}
