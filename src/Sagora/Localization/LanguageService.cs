using System.Globalization;
using Sagora.Core;
using Sagora.Engine.Platform;
using Sagora.Engine.Widgets;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Localization;

/// <summary>
/// The one place that knows the current language. It remembers the player's choice under "Language" in the
/// key-value store and announces every change on <see cref="ShareEvent.LanguageChange"/>.
/// </summary>
public sealed partial class LanguageService
{
    /// <summary>The store key that holds the current <see cref="LanguageType"/> as an integer.</summary>
    public const string LanguageKey = "Language";

    // the question-file code of each language, by LanguageType value; IN and TU read the English files
    private static readonly string[] Codes =
    [
        "en", "de", "fr", "es", "it", "nl", "da", "pt", "pl", "se", "cs", "hu",
        "ja", "fi", "no", "ru", "ko", "vi", "ar", "hi", "en", "th", "en",
    ];

    private static readonly object Gate = new();
    private static LanguageService? _instance;

    private int _currentLanguage;

    /// <summary>Folder name of each language's text files, indexed by <see cref="LanguageType"/> value.</summary>
    public List<string> LanguageNames = [];

    /// <summary>True until a language has been applied once; while true, applying the same language still announces it.</summary>
#pragma warning disable IDE1006 // the game's own field name
    public bool isFirstIn = true;
#pragma warning restore IDE1006

    private LanguageService()
    {
    }

    /// <summary>The single instance, created on first use.</summary>
    public static LanguageService Instance
    {
        get
        {
            if (_instance != null)
            {
                return _instance;
            }

            lock (Gate)
            {
                if (_instance == null)
                {
                    // published before construction runs: applying the first language raises LanguageChange,
                    // and its handlers may well ask for the service again
                    _instance = new LanguageService();
                    _instance.Construct();
                }
            }

            return _instance;
        }
    }

    /// <summary>Names of the text files loaded for the current language, in load order.</summary>
    public List<string> Files { get; private set; } = [];

    /// <summary>Each loaded file's own entries.</summary>
    public Dictionary<string, Dictionary<string, string>> GetValueByFile { get; private set; } = [];

    /// <summary>The merged text table of the current language.</summary>
    public Dictionary<string, string> LanguageKeyValue { get; private set; } = [];

    /// <summary>The current <see cref="LanguageType"/> value. Setting it applies that language.</summary>
    public int CurrentLanguage
    {
        get => _currentLanguage;
        set => Apply(value);
    }

    /// <summary>The current language as its type.</summary>
    public LanguageType CurrentLanguageType => (LanguageType)_currentLanguage;

    /// <summary>The question-file code of <paramref name="language"/>; any value outside 1..21 gives "en".</summary>
    public static string GetLanguageName(int language) =>
        language is >= 1 and <= 21 ? Codes[language] : "en";

    /// <summary>The question-file code of the current language ("en", "de", … "se" for Swedish).</summary>
    public string GetLanguageName() => GetLanguageName(_currentLanguage);

#pragma warning disable IDE1006 // the game's own names
    public bool isJapanese() => _currentLanguage == (int)LanguageType.JA;

    public bool isSpain() => _currentLanguage == (int)LanguageType.ES;

    public bool isArabic() => _currentLanguage == (int)LanguageType.AR;
#pragma warning restore IDE1006

    /// <summary>
    /// The text of <paramref name="key"/> (or <paramref name="fallback"/> when the key is missing), formatted with
    /// <paramref name="args"/>, put into <paramref name="label"/>; returns what the label shows.
    /// </summary>
    public string GetStringByKey(Label label, string key, string fallback, params object?[] args)
    {
        string text = Lookup(key, fallback);
        if (args.Length > 0)
        {
            text = Format(key, text, args);
        }

        return FixTextForUI(label, text);
    }

    /// <summary>The text of <paramref name="key"/> (or <paramref name="fallback"/>), upper-cased when asked, put into <paramref name="label"/>.</summary>
    public string GetStringByKeyText(Label label, string key, string fallback, bool upper)
    {
        string text = Lookup(key, fallback);
        if (upper)
        {
            text = text.ToUpper(GameCulture.Culture);
        }

        return FixTextForUI(label, text);
    }

    /// <summary>The text of <paramref name="key"/> in the current language, or <paramref name="fallback"/>, without a label.</summary>
    public string GetText(string key, string fallback) => Lookup(key, fallback);

    /// <summary>Sets the label's text and returns what the label now shows (shaped and re-flowed for Arabic).</summary>
    public string FixTextForUI(Label label, string text)
    {
        ArgumentNullException.ThrowIfNull(label);
        if (isArabic())
        {
            return FixArabicForUI(label, text ?? string.Empty);
        }

        label.RightToLeft = false;
        label.Text = text;
        return label.Text;
    }

    private string Lookup(string key, string fallback)
    {
        if (LanguageKeyValue.TryGetValue(key, out string? text))
        {
            return text;
        }

        PlatformServices.Log.Warning(string.Format(CultureInfo.InvariantCulture, "Localization Key Not Found {0} : {1} ", FolderName, key));
        return fallback;
    }

    [StaticReset]
    internal static void ResetInstance()
    {
        lock (Gate)
        {
            _instance = null;
        }
    }

    private void Construct()
    {
        LanguageNames = ReadLanguageNames();
        var store = PlatformServices.Store;
        if (store.HasKey(LanguageKey))
        {
            Apply(store.GetInt(LanguageKey, 0));
        }
        else if (GameData.MoneyEarned >= 1)
        {
            // a player who already played before languages existed keeps English
            Apply((int)LanguageType.EN);
        }
        else
        {
            Apply((int)GetSystemLanguage());
        }

        store.SetInt(LanguageKey, _currentLanguage);
    }

    private void Apply(int value)
    {
        if (value == _currentLanguage && !isFirstIn)
        {
            return;
        }

        isFirstIn = false;
        _currentLanguage = value;
        PlatformServices.Store.SetInt(LanguageKey, value);
        try
        {
            ReadJosnFiles();
            ShareEvent.LanguageChange(value);
        }
        catch (Exception e)
        {
            // the new language stays current; handlers after the failing one miss this change
            PlatformServices.Log.Error($"Applying language {value} failed: {e}");
        }
    }
}
