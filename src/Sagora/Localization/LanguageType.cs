namespace Sagora.Localization;

/// <summary>
/// The game's languages. The number is what is stored and passed everywhere (the "Language" key, the
/// per-language profile keys, the per-language tables), so the values never change.
/// </summary>
public enum LanguageType
{
    EN = 0,
    DE = 1,
    FR = 2,
    ES = 3,
    IT = 4,
    NL = 5,
    DA = 6,
    PT = 7,
    PL = 8,
    SE = 9,
    CS = 10,
    HU = 11,
    JA = 12,
    FI = 13,
    NO = 14,
    RU = 15,
    KO = 16,
    VI = 17,
    AR = 18,
    HI = 19,
    IN = 20,
    TH = 21,
    TU = 22,
}
