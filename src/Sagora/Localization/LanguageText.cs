using Sagora.Core;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;

namespace Sagora.Localization;

/// <summary>
/// Binds the label it sits on to a text key and keeps it in the current language: the label shows the key's text
/// from its first activation on and again after every language change. A key the language lacks leaves the label's
/// own text, the one it had when it was bound.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: isToUpper, isToUpperNew, label, isUpdated
public sealed class LanguageText : Component
{
    /// <summary>Descriptive only: the language the screen was made in.</summary>
    public string Language = string.Empty;

    /// <summary>Descriptive only: the text file that holds <see cref="Key"/>.</summary>
    public string File = string.Empty;

    /// <summary>The text key.</summary>
    public string Key = string.Empty;

    /// <summary>Descriptive only: the text as the screen was made.</summary>
    public string Value = string.Empty;

    /// <summary>Show the text in upper case.</summary>
    public bool isToUpper;

    /// <summary>Show the text in upper case.</summary>
    public bool isToUpperNew;

    /// <summary>The service, fetched on each update.</summary>
    public LanguageService? Localization;

    /// <summary>The label on the same node, fetched on each update.</summary>
    public Label? label;

    /// <summary>The label shows the text of the current key and language.</summary>
    public bool isUpdated;

    private Action<int>? _onLanguageChange;
    private string? _ownText;
    private string _source = string.Empty;
    private object?[]? _args;

    /// <summary>Binds <paramref name="label"/> to <paramref name="key"/>; its text at this moment is what a missing key shows.</summary>
    public static LanguageText Bind(Label label, string key, bool upper = false)
    {
        ArgumentNullException.ThrowIfNull(label);
        var text = label.GetComponent<LanguageText>() ?? new LanguageText();
        text.Key = key;
        text.isToUpper = upper;
        text.isUpdated = false;
        if (text.IsAwake)
        {
            text.UpdateText();
            return text;
        }

        return label.AddComponent(text);
    }

    /// <summary>Shows the text of <paramref name="key"/> from now on.</summary>
    public void SetKey(string key)
    {
        Key = key;
        isUpdated = false;
        _args = null;
        UpdateText();
    }

    /// <summary>Shows the key's text formatted with <paramref name="args"/>; a language change formats the new text with them again.</summary>
    public void Format(params object?[] args)
    {
        UpdateText();
        if (label == null || Localization == null)
        {
            return;
        }

        _args = args;
        ShowFormatted();
    }

    /// <summary>Puts the key's text into the label unless it already shows it.</summary>
    public void UpdateText()
    {
        if (isUpdated)
        {
            return;
        }

        Localization = LanguageService.Instance;
        label = IsDestroyed ? null : Node as Label;
        if (label == null)
        {
            return;
        }

        _ownText ??= label.Text;
        if (Key.Length == 0)
        {
            // nothing bound yet: the label keeps what the screen gave it
            _source = _ownText;
        }
        else
        {
            _source = Localization.GetText(Key, _ownText);
            if (isToUpper || isToUpperNew)
            {
                _source = _source.ToUpper(GameCulture.Culture);
            }
        }

        Localization.FixTextForUI(label, _source);
        isUpdated = true;
    }

    /// <summary>Handler of the language change: the label shows the text of the new language.</summary>
    public void OnLanguageChange(int value)
    {
        isUpdated = false;
        UpdateText();
        if (_args != null)
        {
            ShowFormatted();
        }
    }

    protected override void Awake()
    {
        UpdateText();
        ShareEvent.OnLanguageChange += _onLanguageChange ??= OnLanguageChange;
    }

    protected override void OnDestroy()
    {
        ShareEvent.OnLanguageChange -= _onLanguageChange;
    }

    // the text is formatted before it is placed, so that Arabic shaping sees the finished sentence
    private void ShowFormatted()
    {
        string text;
        try
        {
            text = string.Format(GameCulture.Culture, _source, _args!);
        }
        catch (FormatException)
        {
            text = _source;
        }

        Localization!.FixTextForUI(label!, text);
    }
}
#pragma warning restore IDE1006
