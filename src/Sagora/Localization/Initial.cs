namespace Sagora.Localization;

/// <summary>
/// The index labels the question history shows down the side of its list, one per letter group, in display order.
/// "#" gathers everything that is not a letter of the language; "Z" in the Arabic, Hindi and Thai lists gathers the
/// questions that start with a Latin capital.
/// </summary>
public static class Initial
{
    public static readonly IReadOnlyList<char> English = Labels("#" + Latin);

    public static readonly IReadOnlyList<char> Russia = Labels("#" + string.Concat(CharacterStore.Russia));

    public static readonly IReadOnlyList<char> Korean = Labels("#" + string.Concat(CharacterStore.Korean));

    public static readonly IReadOnlyList<char> Arabic = Labels("#ابتثجحخدذرزسشصضطظعغفقكلمنهوي" + "Z");

    public static readonly IReadOnlyList<char> Hindi = Labels("#अआइऊएकखगघजझडढदधपफमयरलवशबसह" + "Z");

    public static readonly IReadOnlyList<char> Thai = Labels("#กขคฅจฉชซฐฑณดนบปผพฟมยวศษสหอฮ" + "Z");

    /// <summary>One label per grade: the characters with the codes 1 to 15 (Japanese questions are filed by grade).</summary>
    public static readonly IReadOnlyList<char> Japanese = Labels(new string(Enumerable.Range(1, 15).Select(c => (char)c).ToArray()));

    private const string Latin = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>The index labels of the current language.</summary>
    public static IReadOnlyList<char> GetLanguageInitial() => GetLanguageInitial(LanguageService.Instance.CurrentLanguageType);

    /// <summary>The index labels of <paramref name="language"/>; every language without labels of its own uses <see cref="English"/>.</summary>
    public static IReadOnlyList<char> GetLanguageInitial(LanguageType language) => language switch
    {
        LanguageType.JA => Japanese,
        LanguageType.RU => Russia,
        LanguageType.KO => Korean,
        LanguageType.AR => Arabic,
        LanguageType.HI => Hindi,
        LanguageType.TH => Thai,
        _ => English,
    };

    private static IReadOnlyList<char> Labels(string labels) => Array.AsReadOnly(labels.ToCharArray());
}
