using Sagora.Core;

namespace Sagora.Localization;

/// <summary>
/// Which index label of the question history a question is filed under, from its (upper-cased) first character, and
/// which letters each label stands for. Accented letters go under their plain letter; Hindi and Thai letters without a
/// label of their own go under the label just before them.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: EnglishDic … VietnameseDic
public sealed class LetterOrder : Singleton<LetterOrder>
{
    public const char Other = '#';

    /// <summary>The label of the questions that start with a Latin capital, in the Arabic, Hindi and Thai lists.</summary>
    public const char Latin = 'Z';

    private const int HangulFirst = 0xAC00;
    private const int HangulLast = 0xD7A3;

    // a precomposed syllable's initial consonant changes every 21 vowels × 28 finals
    private const int SyllablesPerInitial = 588;

    public readonly Dictionary<char, List<char>> EnglishDic = [];
    public readonly Dictionary<char, List<char>> GermanDic = Accents("AÄ", "OÖ", "UÜ");
    public readonly Dictionary<char, List<char>> FrenchDic = Accents("AÂÆÀ", "CŒÇ", "EÉÈÊË", "IÎÏ", "OÔ", "UÛÙÜ", "YŸ");

    /// <summary>Í comes before I and Ó before O, as the game's map has them.</summary>
    public readonly Dictionary<char, List<char>> SpainDic = Accents("AÁ", "EÉ", "ÍI", "ÓO", "ÚUÜ");
    public readonly Dictionary<char, List<char>> ItalyDic = Accents(CzechAccents);
    public readonly Dictionary<char, List<char>> DutchDic = Accents("EËÈÉ", "IÏ", "OÖ", "UÜ");
    public readonly Dictionary<char, List<char>> PortugueseDic = Accents("AÁÃÂÀ", "CÇ", "EÊÉ", "IÍ", "OÓÔÕ", "UÚÜ");
    public readonly Dictionary<char, List<char>> PolishDic = Accents("SŚ", "CĆ", "EĘ", "AĄ", "NŃ", "LŁ", "ZŹŻ", "OÓ");
    public readonly Dictionary<char, List<char>> CzechicDic = Accents(CzechAccents);
    public readonly Dictionary<char, List<char>> HungarianDic =
        Accents("AÁ", "UÜÚŮ", "ZŽ", "IÍ", "YÝ", "RŘ", "EÉĚ", "NŇ", "CČ", "OÓ", "SŠ", "TŤ", "DĎ");
    public readonly Dictionary<char, List<char>> JapaneseDic = [];
    public readonly Dictionary<char, List<char>> RussianDic = [];
    public readonly Dictionary<char, List<char>> KoreanDic = [];
    public readonly Dictionary<char, List<char>> VietnameseDic = Accents("AĂÂ", "DĐ", "EÊ", "OÔƠ", "UƯ");

    private static readonly string[] CzechAccents = ["AÁ", "CČ", "DĎ", "EĚÉ", "IÍ", "NŇ", "OÓ", "RŘ", "SŠ", "TŤ", "UŮÚÜ", "YÝ", "ZŽ"];

    private static readonly Dictionary<char, char> GermanFolds = Folds("AÄ", "OÖ", "UÜ");
    private static readonly Dictionary<char, char> FrenchFolds = Folds("AÀÂÆ", "CÇŒ", "EÈÉÊË", "IÎÏ", "OÔ", "UÙÛÜ", "YŸ");
    private static readonly Dictionary<char, char> SpanishFolds = Folds("AÁ", "EÉ", "IÍ", "NÑ", "OÓ", "UÚÜ");
    private static readonly Dictionary<char, char> DutchFolds = Folds("EÈÉË", "IÏ", "OÖ", "UÜ");
    private static readonly Dictionary<char, char> PortugueseFolds = Folds("AÀÁÂÃ", "CÇ", "EÉÊ", "IÍ", "OÓÔÕ", "UÚÜ");
    private static readonly Dictionary<char, char> PolishFolds = Folds("AĄ", "CĆ", "EĘ", "LŁ", "NŃ", "OÓ", "SŚ", "ZŹŻ");
    private static readonly Dictionary<char, char> CzechFolds =
        Folds("AÁ", "CČ", "DĎ", "EÉĚ", "IÍ", "NŇ", "OÓ", "RŘ", "SŠ", "TŤ", "UÚÜŮ", "YÝ", "ZŽ");
    private static readonly Dictionary<char, char> VietnameseFolds = Folds("AĂÂ", "DĐ", "EÊ", "OÔƠ", "UƯ");
    private static readonly Dictionary<char, char> ArabicFolds = Folds("اآأإ");
    private static readonly Dictionary<char, char> HindiFolds = Folds("इईउ", "एऐऑओऔ", "घचछ", "झटठ", "ढतथ", "धन", "फभ");
    private static readonly Dictionary<char, char> ThaiFolds = Folds("ขฃ", "ฅฆง", "ซฌญฎฏ", "ฑฒ", "ดตถทธ", "ผฝ", "ฟภ", "ยรล", "หฬ", "ฮเแโใไ");

    /// <summary>The index label of a question whose upper-cased text starts with <paramref name="c"/>, in the current language.</summary>
    public char GetInitial(char c) => GetInitial(LanguageService.Instance.CurrentLanguageType, c);

    /// <summary>The index label of <paramref name="c"/> in <paramref name="language"/>.</summary>
    public char GetInitial(LanguageType language, char c) => language switch
    {
        LanguageType.DE => GermanOrder(c),
        LanguageType.FR => FrenchOrder(c),
        LanguageType.ES => SpainOrder(c),
        LanguageType.IT => ItalyOrder(c),
        LanguageType.NL => DutchOrder(c),
        LanguageType.PT => PortugueseOrder(c),
        LanguageType.PL => PolishOrder(c),
        LanguageType.CS => CzechicOrder(c),
        LanguageType.HU => HungarianOrder(c),
        LanguageType.JA => JapaneseOrder(c),
        LanguageType.RU => RussianOrder(c),
        LanguageType.KO => KoreanOrder(c),
        LanguageType.VI => VietnameseOrder(c),
        LanguageType.AR => ArabicOrder(c),
        LanguageType.HI => HindiOrder(c),
        LanguageType.TH => ThaiOrder(c),
        _ => Plain(c, CharacterStore.GetLanguageChar(language)),
    };

    /// <summary>The letters that label <paramref name="c"/> stands for in the current language; just <paramref name="c"/> when the map has none.</summary>
    public List<char> GetAccent(char c) => GetAccent(LanguageService.Instance.CurrentLanguageType, c);

    /// <summary>The letters that label <paramref name="c"/> stands for in <paramref name="language"/>.</summary>
    public List<char> GetAccent(LanguageType language, char c) => AccentMap(language).TryGetValue(c, out var letters) ? letters : [c];

    public char EnglishOrder(char c) => Plain(c, CharacterStore.English);

    public char GermanOrder(char c) => Folded(c, CharacterStore.German, GermanFolds);

    public char FrenchOrder(char c) => Folded(c, CharacterStore.French, FrenchFolds);

    public char SpainOrder(char c) => Folded(c, CharacterStore.Spain, SpanishFolds);

    public char ItalyOrder(char c) => Folded(c, CharacterStore.Italy, CzechFolds);

    public char DutchOrder(char c) => Folded(c, CharacterStore.Holland, DutchFolds);

    public char PortugueseOrder(char c) => Folded(c, CharacterStore.Portuguesa, PortugueseFolds);

    public char PolishOrder(char c) => Folded(c, CharacterStore.Poland, PolishFolds);

    public char CzechicOrder(char c) => Folded(c, CharacterStore.Czech, CzechFolds);

    public char HungarianOrder(char c) => Folded(c, CharacterStore.Hungary, CzechFolds);

    /// <summary>Japanese questions are filed by grade, not by letter: the character itself.</summary>
    public char JapaneseOrder(char c) => c;

    public char RussianOrder(char c) => Plain(c, CharacterStore.Russia);

    /// <summary>A precomposed syllable goes under its initial consonant; a consonant letter of the list stands for itself.</summary>
    public char KoreanOrder(char c)
    {
        if (c is >= (char)HangulFirst and <= (char)HangulLast)
        {
            return CharacterStore.Korean[(c - HangulFirst) / SyllablesPerInitial];
        }

        return CharacterStore.Korean.Contains(c) ? c : Other;
    }

    public char VietnameseOrder(char c) => Folded(c, CharacterStore.Vietnam, VietnameseFolds);

    public char ArabicOrder(char c) => LatinFirst(c, CharacterStore.Arabic, ArabicFolds);

    public char HindiOrder(char c) => LatinFirst(c, CharacterStore.Hinde, HindiFolds);

    public char ThaiOrder(char c) => LatinFirst(c, CharacterStore.Thai, ThaiFolds);

    private static char Plain(char c, IReadOnlyList<char> letters) => letters.Contains(c) ? c : Other;

    private static char Folded(char c, IReadOnlyList<char> letters, Dictionary<char, char> folds) =>
        !letters.Contains(c) ? Other : folds.GetValueOrDefault(c, c);

    private static char LatinFirst(char c, IReadOnlyList<char> letters, Dictionary<char, char> folds) =>
        CharacterStore.English.Contains(c) ? Latin : Folded(c, letters, folds);

    private Dictionary<char, List<char>> AccentMap(LanguageType language) => language switch
    {
        LanguageType.DE => GermanDic,
        LanguageType.FR => FrenchDic,
        LanguageType.ES => SpainDic,
        LanguageType.IT => ItalyDic,
        LanguageType.NL => DutchDic,
        LanguageType.PT => PortugueseDic,
        LanguageType.PL => PolishDic,
        LanguageType.CS => CzechicDic,
        LanguageType.HU => HungarianDic,
        LanguageType.JA => JapaneseDic,
        LanguageType.RU => RussianDic,
        LanguageType.KO => KoreanDic,
        LanguageType.VI => VietnameseDic,
        _ => EnglishDic,
    };

    // each group is the label followed by the letters it stands for, the label among them
    private static Dictionary<char, List<char>> Accents(params string[] groups)
    {
        var map = new Dictionary<char, List<char>>();
        foreach (string group in groups)
        {
            char label = char.IsAsciiLetterUpper(group[0]) ? group[0] : group.First(char.IsAsciiLetterUpper);
            map[label] = [.. group];
        }

        return map;
    }

    // each group is the label followed by the letters folded onto it
    private static Dictionary<char, char> Folds(params string[] groups)
    {
        var map = new Dictionary<char, char>();
        foreach (string group in groups)
        {
            for (int i = 1; i < group.Length; i++)
            {
                map[group[i]] = group[0];
            }
        }

        return map;
    }
}
#pragma warning restore IDE1006
