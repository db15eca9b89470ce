/*
 * Pins the language tables behind the history list: the letters of each alphabet, the index
 * labels, the label a first character is filed under, and the letters a label stands for.
 * GetInitial goes from character to label and GetAccent from label back to letters, so the two
 * sets of cases should be changed together. Most tests pass the language in; the later ones set
 * the current language first and use the calls that read it. The month name tests pin the game's
 * own spellings, oddities included.
 */
using Sagora.Localization;
using Sagora.Tests.Core;

namespace Sagora.Tests.Languages;

/// <summary>The letter lists, index labels, filing rules, accent maps and month names, against the game's tables.</summary>
[Collection(GameStateCollection.Name)]
public sealed class AlphabetTests : GameTest
{
    /// <summary>
    /// The text is the end of the list, not always the whole: for DE the count of 29 leaves 26
    /// letters before ÄÖÜ. Where the count equals the text's length, as for EN, RU or KO, the full
    /// order is pinned.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.EN, 26, "ABCDEFGHIJKLMNOPQRSTUVWXYZ")]
    [InlineData(LanguageType.FR, 42, "ÀÂÆÇÉÈÊËÎÏŒÔÛÙÜŸ")]
    [InlineData(LanguageType.DE, 29, "ÄÖÜ")]
    [InlineData(LanguageType.ES, 33, "ÁÉÍÑÓÚÜ")]
    [InlineData(LanguageType.PT, 39, "ÃÁÀÂÇÉÊÍÕÓÔÚÜ")]
    [InlineData(LanguageType.IT, 42, "ÁŮŽÍÝŘĚÉÚŇČÓŠŤĎÜ")]
    [InlineData(LanguageType.NL, 32, "ÏÖÜËÈÉ")]
    [InlineData(LanguageType.DA, 30, "ÅÆØÉ")]
    [InlineData(LanguageType.PL, 35, "ŚĆĘĄŃŁŻÓŹ")]
    [InlineData(LanguageType.SE, 31, "ÅÖÄÉÜ")]
    [InlineData(LanguageType.HU, 35, "ŐÉÁÜÓÖÍŰÚ")]
    [InlineData(LanguageType.FI, 29, "ÄÖŠ")]
    [InlineData(LanguageType.NO, 31, "ØÅÆÉÔ")]
    [InlineData(LanguageType.RU, 33, "ДЕНЬГОЧАСЛИТЙМЯВКЖБЦЗЫУПРШХФЪЮЭЩЁ")]
    [InlineData(LanguageType.VI, 29, "ABCDEGHIKLMNOPQRSTUVXYĂÂĐÊÔƠƯ")]
    [InlineData(LanguageType.KO, 19, "ㄱㄲㄴㄷㄸㄹㅁㅂㅃㅅㅆㅇㅈㅉㅊㅋㅌㅍㅎ")]
    [InlineData(LanguageType.HI, 59, "सूरजताचँदपहलेीधनुषगमंबकट्ोैखअडय़विइघशणभथफछईउआॉऊझौृओठएढऑऔञऋऐ")]
    [InlineData(LanguageType.AR, 36, "شمسنجةقروكيلعاءطبزدحضأغثهفخصتذىإئؤظآ")]
    [InlineData(LanguageType.TH, 49, "กขฃคฅฆงจฉชซฌญฎฏฐฑฒณดตถทธนบปผฝพฟภมยรลวศษสหฬอฮใเโไแ")]
    [InlineData(LanguageType.JA, 26, "ABCDEFGHIJKLMNOPQRSTUVWXYZ")]
    public void Each_language_has_its_letters_in_order(LanguageType language, int count, string ending)
    {
        var letters = string.Concat(CharacterStore.GetLanguageChar(language));

        Assert.Equal(count, letters.Length);
        Assert.EndsWith(ending, letters);
        // A letter listed twice would make the distinct count smaller.
        Assert.Equal(letters.Length, letters.Distinct().Count());
    }

    /// <summary>
    /// The count includes the # label: EN has # and 26 letters, 27 in all, and KO has # and 19
    /// consonants, 20 in all. AR, HI and TH also end in Z, the label that takes Latin letters
    /// there.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.EN, 27, "#", "Z")]
    [InlineData(LanguageType.RU, 34, "#Д", "Ё")]
    [InlineData(LanguageType.KO, 20, "#ㄱ", "ㅎ")]
    [InlineData(LanguageType.AR, 30, "#اب", "يZ")]
    [InlineData(LanguageType.HI, 28, "#अआ", "सहZ")]
    [InlineData(LanguageType.TH, 29, "#กข", "อฮZ")]
    [InlineData(LanguageType.VI, 27, "#A", "Z")]
    public void Each_language_has_its_index_labels(LanguageType language, int count, string first, string last)
    {
        var labels = string.Concat(Initial.GetLanguageInitial(language));

        Assert.Equal(count, labels.Length);
        Assert.StartsWith(first, labels);
        Assert.EndsWith(last, labels);
    }

    [Fact]
    public void Japanese_labels_are_the_fifteen_grades()
    {
        // The labels are the characters with codes 1 to 15, not the digits, so they cannot be
        // shown as text without being turned into numbers.
        Assert.Equal(Enumerable.Range(1, 15).Select(c => (char)c), Initial.GetLanguageInitial(LanguageType.JA));
    }

    /// <summary>
    /// Accented letters go to their base letter only where the language's map says so: HU files Ü
    /// under U but keeps Ő apart, and FR files Œ under C. Latin letters go to Z in AR, HI and TH,
    /// but to # in RU and KO. A Korean syllable goes to its first consonant; Unicode gives each
    /// consonant 588 syllables, so 나, 1176 after 가, has number 2, ㄴ in ㄱㄲㄴ. JA gives the character
    /// back unchanged.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.EN, 'Q', 'Q')]
    [InlineData(LanguageType.EN, '7', '#')]
    [InlineData(LanguageType.DE, 'Ä', 'A')]
    [InlineData(LanguageType.DE, 'ß', '#')]
    [InlineData(LanguageType.FR, 'Œ', 'C')]
    [InlineData(LanguageType.FR, 'Ÿ', 'Y')]
    [InlineData(LanguageType.ES, 'Ñ', 'N')]
    [InlineData(LanguageType.IT, 'Ř', 'R')]
    [InlineData(LanguageType.IT, 'À', '#')]
    [InlineData(LanguageType.HU, 'Ü', 'U')]
    [InlineData(LanguageType.HU, 'Ő', 'Ő')]
    [InlineData(LanguageType.PL, 'Ż', 'Z')]
    [InlineData(LanguageType.PT, 'Õ', 'O')]
    [InlineData(LanguageType.NL, 'Ë', 'E')]
    [InlineData(LanguageType.VI, 'Ơ', 'O')]
    [InlineData(LanguageType.VI, 'F', '#')]
    [InlineData(LanguageType.DA, 'Å', 'Å')]
    [InlineData(LanguageType.RU, 'Ё', 'Ё')]
    [InlineData(LanguageType.RU, 'A', '#')]
    [InlineData(LanguageType.JA, 'あ', 'あ')]
    [InlineData(LanguageType.KO, '가', 'ㄱ')]
    [InlineData(LanguageType.KO, '각', 'ㄱ')]
    [InlineData(LanguageType.KO, '나', 'ㄴ')]
    [InlineData(LanguageType.KO, '힣', 'ㅎ')]
    [InlineData(LanguageType.KO, 'A', '#')]
    [InlineData(LanguageType.KO, '3', '#')]
    [InlineData(LanguageType.AR, 'أ', 'ا')]
    [InlineData(LanguageType.AR, 'إ', 'ا')]
    [InlineData(LanguageType.AR, 'آ', 'ا')]
    [InlineData(LanguageType.AR, 'ؤ', 'ؤ')]
    [InlineData(LanguageType.AR, 'B', 'Z')]
    [InlineData(LanguageType.AR, '5', '#')]
    [InlineData(LanguageType.HI, 'ओ', 'ए')]
    [InlineData(LanguageType.HI, 'भ', 'फ')]
    [InlineData(LanguageType.HI, 'K', 'Z')]
    [InlineData(LanguageType.TH, 'เ', 'ฮ')]
    [InlineData(LanguageType.TH, 'ร', 'ย')]
    [InlineData(LanguageType.TH, 'ก', 'ก')]
    [InlineData(LanguageType.TH, 'A', 'Z')]
    public void A_question_is_filed_under_the_label_of_its_first_character(LanguageType language, char first, char label)
    {
        Assert.Equal(label, LetterOrder.Instance.GetInitial(language, first));
    }

    /// <summary>
    /// The order of the letters is part of the check, and the label need not come first, as ES
    /// shows with ÍI. A label without accented forms, such as B in DE, gives just itself.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.FR, 'C', "CŒÇ")]
    [InlineData(LanguageType.ES, 'I', "ÍI")]
    [InlineData(LanguageType.IT, 'U', "UŮÚÜ")]
    [InlineData(LanguageType.HU, 'U', "UÜÚŮ")]
    [InlineData(LanguageType.PT, 'A', "AÁÃÂÀ")]
    [InlineData(LanguageType.VI, 'O', "OÔƠ")]
    [InlineData(LanguageType.DE, 'B', "B")]
    [InlineData(LanguageType.RU, 'Д', "Д")]
    public void A_label_stands_for_the_letters_of_its_accent_group(LanguageType language, char label, string letters)
    {
        Assert.Equal(letters, string.Concat(LetterOrder.Instance.GetAccent(language, label)));
    }

    [Fact]
    public void The_current_language_decides_and_the_maps_keep_the_games_order()
    {
        // Must come before the calls below, which take no language and go by the current one.
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.PL;

        Assert.Equal('S', LetterOrder.Instance.GetInitial('Ś'));
        // The keys are read in the map's own order, so moving an entry breaks this even if the
        // lookups still work.
        Assert.Equal("SCEANLZO", string.Concat(LetterOrder.Instance.PolishDic.Keys));
        Assert.Equal(CharacterStore.Poland, CharacterStore.GetLanguageChar());
    }

    /// <summary>
    /// TH expects the English name. The Russian name is a Latin M followed by two Cyrillic letters,
    /// which is why it is spelled with escapes: typed out, it would look the same as the
    /// all-Cyrillic word.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.DE, "Kann")]
    [InlineData(LanguageType.CS, "Smět")]
    [InlineData(LanguageType.PL, "Może")]
    [InlineData(LanguageType.RU, "M\u0430\u0439")]
    [InlineData(LanguageType.EN, "May")]
    [InlineData(LanguageType.TH, "May")]
    [InlineData(LanguageType.JA, "ごがつ")]
    public void In_May_the_calendar_shows_the_games_own_name(LanguageType language, string name)
    {
        // The clock is replaced by a fixed day in May, so the result does not depend on when the
        // test runs.
        L10N.Today = () => new DateTime(2024, 5, 12);
        LanguageService.Instance.CurrentLanguage = (int)language;

        Assert.Equal(name, L10N.Instance.MonthStr());
    }

    [Fact]
    public void Five_russian_months_begin_with_a_latin_capital_and_one_vietnamese_name_lacks_a_space()
    {
        var russian = L10N.Instance.Russian;

        // Array places count from 0, so 4 is May and 10 is November, while MonthStr below counts
        // months from 1 and takes 11 for November.
        Assert.Equal([4, 7, 8, 9, 10], Enumerable.Range(0, 12).Where(m => char.IsAsciiLetterUpper(russian[m][0])));
        Assert.Equal("Tháng MườiMột", L10N.Instance.MonthStr(LanguageType.VI, 11));
        Assert.All(new[] { L10N.Instance.English, L10N.Instance.Korea, L10N.Instance.Hungary }, names => Assert.Equal(12, names.Length));
    }
}
