namespace Sagora.Localization.Arabic;

/// <summary>
/// How each Arabic character joins its neighbours, and the contextual forms of the letters that have them in the
/// presentation-forms block (U+FE70–U+FEFF).
/// </summary>
internal static class ArabicLetters
{
    public const char Lam = '\u0644';

    private const char First = '\u0621';
    private const char Last = '\u064A';

    // per letter from U+0621: its joining and its isolated form; the final, initial and medial forms follow the
    // isolated one in that order (right-joining letters have only the final one)
    private static readonly (Joining Joining, char Isolated)[] Letters =
    [
        (Joining.None, '\uFE80'), // ء hamza
        (Joining.Right, '\uFE81'), // آ
        (Joining.Right, '\uFE83'), // أ
        (Joining.Right, '\uFE85'), // ؤ
        (Joining.Right, '\uFE87'), // إ
        (Joining.Dual, '\uFE89'), // ئ
        (Joining.Right, '\uFE8D'), // ا
        (Joining.Dual, '\uFE8F'), // ب
        (Joining.Right, '\uFE93'), // ة
        (Joining.Dual, '\uFE95'), // ت
        (Joining.Dual, '\uFE99'), // ث
        (Joining.Dual, '\uFE9D'), // ج
        (Joining.Dual, '\uFEA1'), // ح
        (Joining.Dual, '\uFEA5'), // خ
        (Joining.Right, '\uFEA9'), // د
        (Joining.Right, '\uFEAB'), // ذ
        (Joining.Right, '\uFEAD'), // ر
        (Joining.Right, '\uFEAF'), // ز
        (Joining.Dual, '\uFEB1'), // س
        (Joining.Dual, '\uFEB5'), // ش
        (Joining.Dual, '\uFEB9'), // ص
        (Joining.Dual, '\uFEBD'), // ض
        (Joining.Dual, '\uFEC1'), // ط
        (Joining.Dual, '\uFEC5'), // ظ
        (Joining.Dual, '\uFEC9'), // ع
        (Joining.Dual, '\uFECD'), // غ
        (Joining.None, '\0'), // U+063B–U+063F have no presentation forms in the block: they stand alone
        (Joining.None, '\0'),
        (Joining.None, '\0'),
        (Joining.None, '\0'),
        (Joining.None, '\0'),
        (Joining.Causing, '\0'), // ـ tatweel: no forms of its own, joins both sides
        (Joining.Dual, '\uFED1'), // ف
        (Joining.Dual, '\uFED5'), // ق
        (Joining.Dual, '\uFED9'), // ك
        (Joining.Dual, '\uFEDD'), // ل
        (Joining.Dual, '\uFEE1'), // م
        (Joining.Dual, '\uFEE5'), // ن
        (Joining.Dual, '\uFEE9'), // ه
        (Joining.Right, '\uFEED'), // و
        (Joining.Right, '\uFEEF'), // ى (dual-joining in principle, but the block has only its isolated and final forms)
        (Joining.Dual, '\uFEF1'), // ي
    ];

    /// <summary>How <paramref name="c"/> joins: letters by the table, marks and most format characters are transparent.</summary>
    public static Joining JoiningOf(char c)
    {
        if (c >= First && c <= Last)
        {
            return Letters[c - First].Joining;
        }

        return c switch
        {
            '\u200D' => Joining.Causing, // zero-width joiner
            '\u200C' => Joining.None, // zero-width non-joiner
            _ => IsTransparent(c) ? Joining.Transparent : Joining.None,
        };
    }

    /// <summary>Combining marks (harakat, shadda, superscript alef…) and invisible format characters.</summary>
    public static bool IsTransparent(char c)
    {
        var category = char.GetUnicodeCategory(c);
        return category is System.Globalization.UnicodeCategory.NonSpacingMark
            or System.Globalization.UnicodeCategory.EnclosingMark
            or System.Globalization.UnicodeCategory.Format;
    }

    /// <summary>The form of letter <paramref name="c"/> for its neighbours; a character without forms is returned as it is.</summary>
    public static char FormOf(char c, bool joinsBefore, bool joinsAfter)
    {
        if (c < First || c > Last)
        {
            return c;
        }

        var (joining, isolated) = Letters[c - First];
        if (isolated == '\0')
        {
            return c;
        }

        if (joining == Joining.Dual && joinsAfter)
        {
            // initial is two past the isolated form, medial three
            return (char)(isolated + (joinsBefore ? 3 : 2));
        }

        return joinsBefore && joining is Joining.Dual or Joining.Right ? (char)(isolated + 1) : isolated;
    }

    /// <summary>The lam-alef ligature of lam followed by <paramref name="alef"/>, or '\0' when that letter makes none.</summary>
    public static char LamAlef(char alef, bool joinsBefore)
    {
        char isolated = alef switch
        {
            '\u0622' => '\uFEF5', // لآ
            '\u0623' => '\uFEF7', // لأ
            '\u0625' => '\uFEF9', // لإ
            '\u0627' => '\uFEFB', // لا
            _ => '\0',
        };
        return isolated == '\0' ? '\0' : (char)(isolated + (joinsBefore ? 1 : 0));
    }

    /// <summary>How a character links to the letters around it.</summary>
    public enum Joining : byte
    {
        /// <summary>Breaks the chain: digits, spaces, punctuation, Latin, hamza.</summary>
        None,

        /// <summary>Joins only the letter before it (ا د ذ ر ز و ة أ إ آ ى).</summary>
        Right,

        /// <summary>Joins the letters on both sides.</summary>
        Dual,

        /// <summary>Joins both sides without changing itself (tatweel, the zero-width joiner).</summary>
        Causing,

        /// <summary>Invisible to joining: the letters on either side of it join as if it were not there.</summary>
        Transparent,
    }
}
