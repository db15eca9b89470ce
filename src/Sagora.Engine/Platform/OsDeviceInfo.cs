using System.Globalization;
using System.Runtime.InteropServices;

namespace Sagora.Engine.Platform;

/// <summary>The machine the desktop game runs on: the user's language from the locale, the model and the OS.</summary>
public sealed class OsDeviceInfo : IDeviceInfo
{
    // the order a POSIX program looks for its locale in
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE"];

    public OsDeviceInfo(Func<string, string?>? environment = null, string productNameFile = "/sys/devices/virtual/dmi/id/product_name")
    {
        environment ??= Environment.GetEnvironmentVariable;
        SystemLanguage = LanguageFrom(environment) ?? TagOf(CultureInfo.CurrentUICulture) ?? "en";
        DeviceModel = ReadModel(productNameFile);
        OperatingSystem = RuntimeInformation.OSDescription;
    }

    public string SystemLanguage { get; }

    public string DeviceModel { get; }

    public string OperatingSystem { get; }

    /// <summary>The first usable language of the locale variables, as an IETF tag; null when none names one.</summary>
    public static string? LanguageFrom(Func<string, string?> environment)
    {
        foreach (string variable in LocaleVariables)
        {
            string? value = environment(variable);
            if (string.IsNullOrWhiteSpace(value))
            {
                continue;
            }

            // LANGUAGE is a priority list ("fr_CA:fr:en"); the other variables hold one locale
            foreach (string locale in value.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (ParseLocale(locale) is { } tag)
                {
                    return tag;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// "de_DE.UTF-8" → "de-DE", "sr_RS@latin" → "sr-RS", "fr" → "fr"; null for "C", "POSIX" and anything that
    /// is not language[_REGION].
    /// </summary>
    public static string? ParseLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
        {
            return null;
        }

        // language[_territory][.codeset][@modifier]
        string name = locale.Trim();
        int cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0)
        {
            name = name[..cut];
        }

        string[] parts = name.Split('_', '-');
        string language = parts[0];
        if (language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetter) || parts.Length > 2)
        {
            return null;
        }

        // "C" and "POSIX" fail the length test above; "c.utf8" too
        language = language.ToLowerInvariant();
        if (parts.Length == 1)
        {
            return language;
        }

        string region = parts[1];
        bool validRegion = (region.Length == 2 && region.All(char.IsAsciiLetter)) || (region.Length == 3 && region.All(char.IsAsciiDigit));
        return validRegion ? $"{language}-{region.ToUpperInvariant()}" : language;
    }

    /// <summary>The US English name of the language of <paramref name="tag"/>, without its region ("Hindi" for "hi-IN"); empty when unknown.</summary>
    public static string EnglishLanguageName(string? tag)
    {
        string language = (tag ?? string.Empty).Split('-', '_')[0].Trim();
        if (language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetter))
        {
            return string.Empty;
        }

        try
        {
            return CultureInfo.GetCultureInfo(language).EnglishName;
        }
        catch (CultureNotFoundException)
        {
            return string.Empty;
        }
    }

    private static string? TagOf(CultureInfo culture) => string.IsNullOrEmpty(culture.Name) ? null : culture.Name;

    private static string ReadModel(string file)
    {
        try
        {
            string model = File.Exists(file) ? File.ReadAllText(file).Trim() : string.Empty;
            return model.Length > 0 ? model : "Desktop";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "Desktop";
        }
    }
}
