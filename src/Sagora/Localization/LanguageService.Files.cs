using System.Globalization;
using System.Text.Json;
using Sagora.Core;
using Sagora.Engine.Platform;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Localization;

/// <summary>
/// Where the interface texts come from: the folder names of "LocalizationConfig", the JSON text files of the current
/// language's folder, and the first language a new player's device asks for.
/// </summary>
public sealed partial class LanguageService
{
    /// <summary>The resource that names each language's folder, in <see cref="LanguageType"/> order.</summary>
    public const string ConfigResource = "LocalizationConfig";

    /// <summary>The resource folder that holds one folder of text files per language.</summary>
    public const string TextFolder = "Localization/";

    /// <summary>The display name, in US English, that makes a device language not otherwise known start in Hindi.</summary>
    public const string HindiDisplayName = "Hindi";

    // the folders the game ships, used when the configuration cannot be read so that the texts still load
    private static readonly string[] ShippedFolders =
    [
        "English", "German", "French", "Spanish", "Italian", "Dutch", "Danish", "Portuguese", "Polish", "Swedish", "Czech",
        "Hungarian", "Japanese", "Finnish", "Norwegian", "Russian", "Korean", "Vietnamese", "Arabic", "Hindi", "English",
        "Thai", "English",
    ];

    // device languages that choose their own LanguageType on a first start, by their primary language subtag;
    // Danish, Swedish, Finnish and Norwegian are left out on purpose: those players start in English
    private static readonly Dictionary<string, LanguageType> DeviceLanguages = new(StringComparer.Ordinal)
    {
        ["ar"] = LanguageType.AR,
        ["cs"] = LanguageType.CS,
        ["nl"] = LanguageType.NL,
        ["en"] = LanguageType.EN,
        ["fr"] = LanguageType.FR,
        ["de"] = LanguageType.DE,
        ["hu"] = LanguageType.HU,
        ["it"] = LanguageType.IT,
        ["ja"] = LanguageType.JA,
        ["ko"] = LanguageType.KO,
        ["pl"] = LanguageType.PL,
        ["pt"] = LanguageType.PT,
        ["ru"] = LanguageType.RU,
        ["es"] = LanguageType.ES,
        ["th"] = LanguageType.TH,
        ["vi"] = LanguageType.VI,
    };

    private static readonly JsonDocumentOptions TextFileOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The folder of the current language's text files ("English", "German", …); empty when the configuration has none.</summary>
    public string FolderName =>
        _currentLanguage >= 0 && _currentLanguage < LanguageNames.Count ? LanguageNames[_currentLanguage] : string.Empty;

    /// <summary>
    /// The language a new player starts in, from the device language: the languages the game knows choose themselves,
    /// a locale whose language is called "Hindi" chooses Hindi, and everything else English.
    /// </summary>
    public static LanguageType GetSystemLanguage()
    {
        IDeviceInfo device;
        try
        {
            device = PlatformServices.Device;
        }
        catch (InvalidOperationException)
        {
            // no device to ask (a tool or a test without one): the same as a device language the game does not know
            return LanguageType.EN;
        }

        string tag = device.SystemLanguage ?? string.Empty;
        int cut = tag.IndexOfAny(['-', '_']);
        string primary = (cut < 0 ? tag : tag[..cut]).Trim().ToLowerInvariant();
        if (DeviceLanguages.TryGetValue(primary, out var language))
        {
            return language;
        }

        return string.Equals(device.LanguageDisplayName, HindiDisplayName, StringComparison.Ordinal) ? LanguageType.HI : LanguageType.EN;
    }

    /// <summary>
    /// Replaces the text tables by the files of the current language's folder, read in ordinal name order. A key that
    /// an earlier file already gave keeps that file's text; a folder without files leaves the tables empty.
    /// </summary>
    public void ReadJosnFiles()
    {
        LanguageKeyValue = new Dictionary<string, string>(StringComparer.Ordinal);
        GetValueByFile = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        Files = [];

        string folder = FolderName;
        var files = ReadTextAsset(folder);
        if (files.Count == 0)
        {
            PlatformServices.Log.Error("Localization Files Not Found : " + folder);
            return;
        }

        foreach (var (name, text) in files)
        {
            ReadFile(folder, name, text);
        }
    }

    /// <summary>Each text file of <paramref name="folder"/>: its name (without extension) and its text, by ordinal name.</summary>
    private static List<(string Name, string Text)> ReadTextAsset(string folder)
    {
        var found = new List<(string Name, string Text)>();
        if (folder.Length == 0 || !TryResources(out var resources))
        {
            return found;
        }

        foreach (string path in resources.List(TextFolder + folder))
        {
            if (resources.LoadText(path) is { } text)
            {
                found.Add((path[(path.LastIndexOf('/') + 1)..], text));
            }
        }

        found.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return found;
    }

    private void ReadFile(string folder, string name, string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, TextFileOptions);
        }
        catch (JsonException e)
        {
            // one broken file must not cost the language its other files, nor the screens their change notice
            PlatformServices.Log.Error($"Localization file {folder}/{name} is not JSON and is skipped: {e.Message}");
            return;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                PlatformServices.Log.Error($"Localization file {folder}/{name} is not a JSON object and is skipped");
                return;
            }

            var own = new Dictionary<string, string>(StringComparer.Ordinal);
            Files.Add(name);
            GetValueByFile[name] = own;
            foreach (var member in document.RootElement.EnumerateObject())
            {
                string value = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
                own.TryAdd(member.Name, value);
                if (!LanguageKeyValue.TryAdd(member.Name, value))
                {
                    PlatformServices.Log.Warning("Duplicate string : " + name + " : " + member.Name);
                }
            }
        }
    }

    /// <summary>The folder names of "LocalizationConfig": its members' string values in file order.</summary>
    private static List<string> ReadLanguageNames()
    {
        string? text = TryResources(out var resources) ? resources.LoadText(ConfigResource) : null;
        if (text != null)
        {
            try
            {
                using var document = JsonDocument.Parse(text, TextFileOptions);
                if (document.RootElement.ValueKind == JsonValueKind.Object)
                {
                    var names = new List<string>();
                    foreach (var member in document.RootElement.EnumerateObject())
                    {
                        if (member.Value.ValueKind == JsonValueKind.String)
                        {
                            names.Add(member.Value.GetString()!);
                        }
                    }

                    return names;
                }
            }
            catch (JsonException e)
            {
                PlatformServices.Log.Warning($"Localization configuration {ConfigResource} is not JSON ({e.Message}); using the shipped folder names");
                return [.. ShippedFolders];
            }
        }

        PlatformServices.Log.Warning($"Localization configuration {ConfigResource} is missing or not an object; using the shipped folder names");
        return [.. ShippedFolders];
    }

    private static bool TryResources(out IResources resources)
    {
        try
        {
            resources = PlatformServices.Resources;
            return true;
        }
        catch (InvalidOperationException)
        {
            resources = null!;
            return false;
        }
    }

    // a translation whose place-holders do not fit the arguments shows unformatted rather than failing the screen
    private static string Format(string key, string text, object?[] args)
    {
        try
        {
            return string.Format(GameCulture.Culture, text, args);
        }
        catch (FormatException)
        {
            PlatformServices.Log.Warning(string.Format(CultureInfo.InvariantCulture, "Localization text of \"{0}\" does not fit its {1} arguments: {2}", key, args.Length, text));
            return text;
        }
    }
}
