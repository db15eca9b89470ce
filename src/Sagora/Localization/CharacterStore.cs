namespace Sagora.Localization;

/// <summary>
/// The letters of each language, for the daily puzzle's keyboard and the daily question filter, and the ten
/// digits. Upper-case texts are looked up one UTF-16 unit at a time, so the Latin and Cyrillic lists hold
/// capitals only. The lists never change.
/// </summary>
public static class CharacterStore
{
    private const string Latin = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string CzechLetters = Latin + "ÁŮŽÍÝŘĚÉÚŇČÓŠŤĎÜ";

    public static readonly IReadOnlyList<char> English = Letters(Latin);
    public static readonly IReadOnlyList<char> French = Letters(Latin + "ÀÂÆÇÉÈÊËÎÏŒÔÛÙÜŸ");
    public static readonly IReadOnlyList<char> German = Letters(Latin + "ÄÖÜ");
    public static readonly IReadOnlyList<char> Spain = Letters(Latin + "ÁÉÍÑÓÚÜ");
    public static readonly IReadOnlyList<char> Portuguesa = Letters(Latin + "ÃÁÀÂÇÉÊÍÕÓÔÚÜ");

    /// <summary>The same letters as <see cref="Czech"/>: Italian keyboards offer Ř and Ů but not À.</summary>
    public static readonly IReadOnlyList<char> Italy = Letters(CzechLetters);
    public static readonly IReadOnlyList<char> Holland = Letters(Latin + "ÏÖÜËÈÉ");
    public static readonly IReadOnlyList<char> Denmark = Letters(Latin + "ÅÆØÉ");
    public static readonly IReadOnlyList<char> Poland = Letters(Latin + "ŚĆĘĄŃŁŻÓŹ");
    public static readonly IReadOnlyList<char> Sweden = Letters(Latin + "ÅÖÄÉÜ");
    public static readonly IReadOnlyList<char> Czech = Letters(CzechLetters);
    public static readonly IReadOnlyList<char> Hungary = Letters(Latin + "ŐÉÁÜÓÖÍŰÚ");
    public static readonly IReadOnlyList<char> Finland = Letters(Latin + "ÄÖŠ");
    public static readonly IReadOnlyList<char> Norway = Letters(Latin + "ØÅÆÉÔ");
    public static readonly IReadOnlyList<char> Russia = Letters("ДЕНЬГОЧАСЛИТЙМЯВКЖБЦЗЫУПРШХФЪЮЭЩЁ");

    /// <summary>No F, J, W or Z.</summary>
    public static readonly IReadOnlyList<char> Vietnam = Letters("ABCDEGHIKLMNOPQRSTUVXY" + "ĂÂĐÊÔƠƯ");

    /// <summary>The 19 initial consonants as compatibility jamo, in their standard order.</summary>
    public static readonly IReadOnlyList<char> Korean = Letters("ㄱㄲㄴㄷㄸㄹㅁㅂㅃㅅㅆㅇㅈㅉㅊㅋㅌㅍㅎ");

    /// <summary>In order of first appearance in a sentence; vowel signs, candrabindu, anusvara, virama and nukta are entries of their own.</summary>
    public static readonly IReadOnlyList<char> Hinde = CodePoints(
        0x0938, 0x0942, 0x0930, 0x091C, 0x0924, 0x093E, 0x091A, 0x0901, 0x0926, 0x092A, 0x0939, 0x0932, 0x0947, 0x0940, 0x0927,
        0x0928, 0x0941, 0x0937, 0x0917, 0x092E, 0x0902, 0x092C, 0x0915, 0x091F, 0x094D, 0x094B, 0x0948, 0x0916, 0x0905, 0x0921,
        0x092F, 0x093C, 0x0935, 0x093F, 0x0907, 0x0918, 0x0936, 0x0923, 0x092D, 0x0925, 0x092B, 0x091B, 0x0908, 0x0909, 0x0906,
        0x0949, 0x090A, 0x091D, 0x094C, 0x0943, 0x0913, 0x0920, 0x090F, 0x0922, 0x0911, 0x0914, 0x091E, 0x090B, 0x0910);

    /// <summary>In order of first appearance in a sentence.</summary>
    public static readonly IReadOnlyList<char> Arabic = CodePoints(
        0x0634, 0x0645, 0x0633, 0x0646, 0x062C, 0x0629, 0x0642, 0x0631, 0x0648, 0x0643, 0x064A, 0x0644, 0x0639, 0x0627, 0x0621,
        0x0637, 0x0628, 0x0632, 0x062F, 0x062D, 0x0636, 0x0623, 0x063A, 0x062B, 0x0647, 0x0641, 0x062E, 0x0635, 0x062A, 0x0630,
        0x0649, 0x0625, 0x0626, 0x0624, 0x0638, 0x0622);

    /// <summary>ก to ร, ล, ว to ฮ, then the leading vowels ใ เ โ ไ แ.</summary>
    public static readonly IReadOnlyList<char> Thai = Letters(
        Range(0x0E01, 0x0E23) + "\u0E25" + Range(0x0E27, 0x0E2E) + "\u0E43\u0E40\u0E42\u0E44\u0E41");

    public static readonly IReadOnlyList<char> Number = Letters("0123456789");

    /// <summary>The letter list of the current language.</summary>
    public static IReadOnlyList<char> GetLanguageChar() => GetLanguageChar(LanguageService.Instance.CurrentLanguageType);

    /// <summary>The letter list of <paramref name="language"/>; Japanese and the languages without a list of their own use <see cref="English"/>.</summary>
    public static IReadOnlyList<char> GetLanguageChar(LanguageType language) => language switch
    {
        LanguageType.DE => German,
        LanguageType.FR => French,
        LanguageType.ES => Spain,
        LanguageType.IT => Italy,
        LanguageType.NL => Holland,
        LanguageType.DA => Denmark,
        LanguageType.PT => Portuguesa,
        LanguageType.PL => Poland,
        LanguageType.SE => Sweden,
        LanguageType.CS => Czech,
        LanguageType.HU => Hungary,
        LanguageType.FI => Finland,
        LanguageType.NO => Norway,
        LanguageType.RU => Russia,
        LanguageType.KO => Korean,
        LanguageType.VI => Vietnam,
        LanguageType.AR => Arabic,
        LanguageType.HI => Hinde,
        LanguageType.TH => Thai,
        _ => English,
    };

    private static IReadOnlyList<char> Letters(string letters) => Array.AsReadOnly(letters.ToCharArray());

    private static IReadOnlyList<char> CodePoints(params int[] codes) => Array.AsReadOnly(codes.Select(c => (char)c).ToArray());

    private static string Range(int first, int last) =>
        new(Enumerable.Range(first, last - first + 1).Select(c => (char)c).ToArray());
}
