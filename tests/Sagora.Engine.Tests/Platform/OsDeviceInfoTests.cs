/*
 * Checks how OsDeviceInfo turns POSIX locale settings into a language tag. One table feeds single
 * locale strings to ParseLocale, and another feeds whole sets of variables to LanguageFrom through
 * a lookup function, so the real environment is not touched.
 */
using Sagora.Engine.Platform;

namespace Sagora.Engine.Tests.Platform;

public sealed class OsDeviceInfoTests
{
    /// <summary>
    /// The codeset after '.' and the modifier after '@' are dropped and case is normalised, so
    /// "FR_ca" gives "fr-CA". C, POSIX, blanks and malformed names give null.
    /// </summary>
    public static TheoryData<string?, string?> Locales => new()
    {
        { "de_DE.UTF-8", "de-DE" },
        { "pt_BR", "pt-BR" },
        { "en_US.utf8", "en-US" },
        { "sr_RS@latin", "sr-RS" },
        { "ja", "ja" },
        { "FR_ca", "fr-CA" },
        { "es_419.UTF-8", "es-419" },
        { "fil_PH", "fil-PH" },
        { "C", null },
        { "C.UTF-8", null },
        { "POSIX", null },
        { "", null },
        { "   ", null },
        { null, null },
        { "english", null },
        { "de_DE_extra", null },
    };

    [Theory]
    [MemberData(nameof(Locales))]
    public void A_locale_becomes_a_language_tag(string? locale, string? expected) =>
        Assert.Equal(expected, OsDeviceInfo.ParseLocale(locale));

    public static TheoryData<string, string?> Environments => new()
    {
        // variable=value pairs separated by ';', in no particular order
        { "LC_ALL=ko_KR.UTF-8;LC_MESSAGES=de_DE;LANG=fr_FR", "ko-KR" },
        { "LC_ALL=;LC_MESSAGES=de_DE;LANG=fr_FR", "de-DE" },
        { "LC_ALL=C;LANG=fr_FR.UTF-8", "fr-FR" },
        { "LANG=C.UTF-8;LANGUAGE=it_IT:en", "it-IT" },
        { "LANGUAGE=C:nl", "nl" },
        { "LANG=POSIX", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(Environments))]
    public void The_first_usable_locale_variable_wins(string environment, string? expected)
    {
        // Splitting into at most two parts turns "LC_ALL=" into an empty value rather than a
        // missing one, so the set-but-empty case is covered.
        var values = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        Assert.Equal(expected, OsDeviceInfo.LanguageFrom(name => values.GetValueOrDefault(name)));
    }

    [Fact]
    public void Without_a_locale_the_culture_or_english_is_used_and_a_missing_model_is_desktop()
    {
        var device = new OsDeviceInfo(_ => null, productNameFile: "/nonexistent/product_name");

        // The fallback depends on the machine's culture, so only its presence can be asserted.
        Assert.False(string.IsNullOrEmpty(device.SystemLanguage));
        Assert.Equal("Desktop", device.DeviceModel);
        Assert.False(string.IsNullOrEmpty(device.OperatingSystem));
    }
}
