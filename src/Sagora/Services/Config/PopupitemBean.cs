using Sagora.Localization;

namespace Sagora.Services.Config;

/// <summary>One text of the update dialog in the 17 languages the server document carries. A missing text is empty.</summary>
public sealed class PopupitemBean
{
    public string US = string.Empty;
    public string DE = string.Empty;
    public string FR = string.Empty;
    public string IT = string.Empty;
    public string ES = string.Empty;
    public string DK = string.Empty;
    public string NL = string.Empty;
    public string PT = string.Empty;
    public string PL = string.Empty;
    public string SE = string.Empty;
    public string HU = string.Empty;
    public string CZ = string.Empty;
    public string NO = string.Empty;
    public string FI = string.Empty;
    public string JP = string.Empty;
    public string RU = string.Empty;
    public string TH = string.Empty;

    /// <summary>The text for the current language.</summary>
    public string GetValue() => GetValue(LanguageService.Instance.CurrentLanguageType);

    /// <summary>
    /// The text for <paramref name="language"/>. Korean reads the field "TH" (the documents the server sends keep the
    /// Korean text under that name) and Thai, like every other language without a field of its own, reads "US".
    /// </summary>
    public string GetValue(LanguageType language) => language switch
    {
        LanguageType.DE => DE,
        LanguageType.FR => FR,
        LanguageType.ES => ES,
        LanguageType.IT => IT,
        LanguageType.NL => NL,
        LanguageType.PT => PT,
        LanguageType.PL => PL,
        LanguageType.SE => SE,
        LanguageType.HU => HU,
        LanguageType.FI => FI,
        LanguageType.NO => NO,
        LanguageType.RU => RU,
        LanguageType.DA => DK,
        LanguageType.CS => CZ,
        LanguageType.JA => JP,
        LanguageType.KO => TH,
        _ => US,
    };
}
