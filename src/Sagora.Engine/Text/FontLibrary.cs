using System.Text;
using HarfBuzzSharp;
using Sagora.Engine.Platform;
using SkiaSharp;

namespace Sagora.Engine.Text;

/// <summary>
/// The fonts the game ships, loaded once from the game's resources ("Fonts/NotoSans-Regular", …): Noto Sans for
/// Latin, Cyrillic, Greek and Vietnamese, Noto Sans Arabic, Devanagari and Thai, and the JP and KR faces of Noto Sans
/// CJK. Picks the face for each character: the shipped face of the character's script first, then any shipped face
/// that has the glyph, then whatever the machine offers through <see cref="SKFontManager.MatchCharacter(string, SKFontStyle, string[], int)"/>.
/// </summary>
public sealed class FontLibrary
{
    /// <summary>The resource folder of the shipped fonts.</summary>
    public const string ResourceFolder = "Fonts/";

    // regular file, bold file (null: emboldened), face index in the file
    private static readonly (FontSlot Slot, string Regular, string? Bold, int Index)[] Shipped =
    [
        (FontSlot.Latin, "NotoSans-Regular", "NotoSans-Bold", 0),
        (FontSlot.Arabic, "NotoSansArabic-Regular", "NotoSansArabic-Bold", 0),
        (FontSlot.Devanagari, "NotoSansDevanagari-Regular", "NotoSansDevanagari-Bold", 0),
        (FontSlot.Thai, "NotoSansThai-Regular", "NotoSansThai-Bold", 0),
        (FontSlot.Japanese, "NotoSansCJK-Regular", null, 0),
        (FontSlot.Korean, "NotoSansCJK-Regular", null, 1),
    ];

    // the order in which shipped faces are asked for a glyph their script does not own (a "…" in Thai text)
    private static readonly FontSlot[] SearchOrder =
        [FontSlot.Latin, FontSlot.Japanese, FontSlot.Arabic, FontSlot.Devanagari, FontSlot.Thai, FontSlot.Korean];

    private static readonly object DefaultGate = new();
    private static FontLibrary? _loaded;
    private static FontLibrary? _installed;

    private readonly FontFace?[] _regular = new FontFace?[(int)FontSlot.Count];
    private readonly FontFace?[] _bold = new FontFace?[(int)FontSlot.Count];
    private readonly FontFace _baseRegular;
    private readonly FontFace _baseBold;
    private readonly List<string> _missing = [];

    // machine fonts found for characters none of ours has; null entries remember "nothing has it"
    private readonly Dictionary<long, FontFace?> _systemByCodepoint = [];
    private readonly Dictionary<string, FontFace> _systemByName = [];

    private FontLibrary(Func<string, SKData?> load)
    {
        var files = new Dictionary<string, SKData?>();
        foreach (var (slot, regular, bold, index) in Shipped)
        {
            _regular[(int)slot] = LoadFace(files, load, regular, index);
            var boldFace = bold == null ? null : LoadFace(files, load, bold, index);
            _bold[(int)slot] = boldFace ?? _regular[(int)slot]?.WithSyntheticBold();
        }

        _baseRegular = _regular[(int)FontSlot.Latin] ?? StandIn(bold: false);
        _baseBold = _bold[(int)FontSlot.Latin] ?? StandIn(bold: true);
    }

    /// <summary>
    /// The library every label uses: the one a host or test installed, else the shipped fonts loaded from
    /// <see cref="Services.Resources"/> on first use and kept for the whole process.
    /// </summary>
    public static FontLibrary Default
    {
        get
        {
            lock (DefaultGate)
            {
                return _installed ?? (_loaded ??= LoadDefault());
            }
        }

        set
        {
            lock (DefaultGate)
            {
                _installed = value;
            }
        }
    }

    /// <summary>
    /// Whether a character that none of the shipped faces has is looked for among the machine's fonts. Off, such a
    /// character draws as a missing glyph: what a machine without extra fonts shows.
    /// </summary>
    public bool UseMachineFonts { get; set; } = true;

    /// <summary>Resource paths of shipped fonts that could not be loaded (their text falls back to machine fonts).</summary>
    public IReadOnlyList<string> MissingFonts => _missing;

    /// <summary>The face for text of no particular script: Noto Sans, or the machine's default when it is missing.</summary>
    public FontFace Base(bool bold) => bold ? _baseBold : _baseRegular;

    /// <summary>Loads the shipped fonts through <paramref name="resources"/>.</summary>
    public static FontLibrary FromResources(IResources resources) => new(path =>
    {
        // a font file is mapped rather than copied: the CJK collection alone is ~20 MB that would otherwise sit
        // twice in memory, once as managed bytes and once in Skia
        string? file = resources.FilePath(path);
        return file != null ? MapFile(file) : Copy(resources.LoadBytes(path));
    });

    /// <summary>
    /// Loads the shipped fonts from the files in <paramref name="fontsFolder"/> (a folder holding NotoSans-Regular.ttf
    /// and the rest), for tools and tests that run without the game's resources.
    /// </summary>
    public static FontLibrary FromFolder(string fontsFolder) => new(path =>
    {
        string name = path[ResourceFolder.Length..];
        if (!Directory.Exists(fontsFolder))
        {
            return null;
        }

        var match = Directory.EnumerateFiles(fontsFolder, name + ".*").Order(StringComparer.Ordinal).FirstOrDefault();
        return match == null ? null : MapFile(match);
    });

    private static SKData? MapFile(string file) => new FileInfo(file).Length > 0 ? SKData.Create(file) : null;

    private static SKData? Copy(byte[]? bytes) => bytes is { Length: > 0 } ? SKData.CreateCopy(bytes) : null;

    /// <summary>
    /// The face that draws <paramref name="codepoint"/> best when it stands alone: the shipped face of its script,
    /// else any face (shipped, then machine) that has the glyph, else the script's face (which draws a missing glyph).
    /// </summary>
    public FontFace FaceFor(int codepoint, bool bold, string? language)
    {
        var own = ScriptFace(UnicodeFunctions.Default.GetScript(codepoint), bold, language);
        if (own.HasGlyph(codepoint))
        {
            return own;
        }

        return FindGlyph(codepoint, bold, language) ?? own;
    }

    /// <summary>Our face for a script: Arabic, Devanagari, Thai and the CJK scripts have their own, everything else Noto Sans.</summary>
    internal FontFace ScriptFace(Script script, bool bold, string? language)
    {
        var slot = SlotOf(script, language);
        return (bold ? _bold : _regular)[(int)slot] ?? Base(bold);
    }

    /// <summary>Any face that has the glyph: shipped ones in a fixed order, then the machine's. Null when none has it.</summary>
    internal FontFace? FindGlyph(int codepoint, bool bold, string? language)
    {
        var faces = bold ? _bold : _regular;
        var cjk = IsKorean(language) ? FontSlot.Korean : FontSlot.Japanese;
        foreach (var slot in SearchOrder)
        {
            // the language decides which CJK face answers first; the other one only after every other face
            var pick = slot == FontSlot.Japanese ? cjk : slot == FontSlot.Korean ? Other(cjk) : slot;
            var face = faces[(int)pick];
            if (face != null && face.HasGlyph(codepoint))
            {
                return face;
            }
        }

        return SystemFace(codepoint, bold, language);
    }

    /// <summary>
    /// The characters of <paramref name="text"/> that none of the shipped faces has, each once, in order of first
    /// appearance; white space and the invisible joiners and marks that shape the text around them are not asked for.
    /// </summary>
    public IReadOnlyList<string> MissingFromShipped(string text, bool bold = false)
    {
        var faces = bold ? _bold : _regular;
        var missing = new List<string>();
        foreach (var rune in (text ?? string.Empty).EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (Rune.IsWhiteSpace(rune) || category is System.Globalization.UnicodeCategory.Control or System.Globalization.UnicodeCategory.Format)
            {
                continue;
            }

            bool found = false;
            foreach (var face in faces)
            {
                if (face != null && face.HasGlyph(rune.Value))
                {
                    found = true;
                    break;
                }
            }

            if (!found && !missing.Contains(rune.ToString()))
            {
                missing.Add(rune.ToString());
            }
        }

        return missing;
    }

    [StaticReset]
    internal static void ResetForTests()
    {
        lock (DefaultGate)
        {
            _installed = null;
            // a complete set of fonts is the same for every test and too big to reload each time; a set that came out
            // incomplete (no resources installed yet) is retried
            if (_loaded != null && _loaded._missing.Count > 0)
            {
                _loaded = null;
            }
        }
    }

    /// <summary>Loads the shipped fonts through <see cref="Services.Resources"/>, or none when no resources are installed.</summary>
    internal static FontLibrary LoadDefault()
    {
        IResources resources;
        try
        {
            resources = Services.Resources;
        }
        catch (InvalidOperationException)
        {
            Services.Log.Warning("Fonts: no resources are installed; text is drawn with the machine's fonts");
            return new FontLibrary(_ => null);
        }

        return FromResources(resources);
    }

    private static bool IsKorean(string? language) =>
        language != null && language.StartsWith("ko", StringComparison.OrdinalIgnoreCase)
        && (language.Length == 2 || language[2] == '-' || language[2] == '_');

    private static FontSlot Other(FontSlot cjk) => cjk == FontSlot.Korean ? FontSlot.Japanese : FontSlot.Korean;

    private static FontSlot SlotOf(Script script, string? language)
    {
        if (script == Script.Arabic)
        {
            return FontSlot.Arabic;
        }

        if (script == Script.Devanagari)
        {
            return FontSlot.Devanagari;
        }

        if (script == Script.Thai)
        {
            return FontSlot.Thai;
        }

        if (script == Script.Hangul)
        {
            // Hangul is the KR face's own, whatever the text's language says
            return FontSlot.Korean;
        }

        if (script == Script.Han || script == Script.Hiragana || script == Script.Katakana || script == Script.Bopomofo)
        {
            return IsKorean(language) ? FontSlot.Korean : FontSlot.Japanese;
        }

        return FontSlot.Latin;
    }

    private FontFace? LoadFace(Dictionary<string, SKData?> files, Func<string, SKData?> load, string file, int index)
    {
        string path = ResourceFolder + file;
        if (!files.TryGetValue(file, out var data))
        {
            data = null;
            try
            {
                data = load(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Services.Log.Error($"Fonts: {path} could not be read: {e.Message}");
            }

            files[file] = data;
            if (data == null)
            {
                Services.Log.Warning($"Fonts: {path} is missing");
                _missing.Add(path);
            }
        }

        if (data == null)
        {
            return null;
        }

        var face = FontFace.FromData(path, data, index);
        if (face == null)
        {
            Services.Log.Error($"Fonts: {path} (face {index}) is not a font");
            if (!_missing.Contains(path))
            {
                _missing.Add(path);
            }
        }

        return face;
    }

    private FontFace? SystemFace(int codepoint, bool bold, string? language)
    {
        if (!UseMachineFonts)
        {
            return null;
        }

        long key = (uint)codepoint | (bold ? 1L << 32 : 0L);
        lock (_systemByCodepoint)
        {
            if (_systemByCodepoint.TryGetValue(key, out var known))
            {
                return known;
            }

            FontFace? found = null;
            var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
            string[]? languages = language == null ? null : [language];
            var typeface = SKFontManager.Default.MatchCharacter(null, style, languages, codepoint);
            if (typeface != null)
            {
                bool emboldened = bold && typeface.FontWeight < (int)SKFontStyleWeight.SemiBold;
                string name = $"{typeface.FamilyName}/{typeface.FontWeight}/{typeface.FontSlant}/{emboldened}";
                if (!_systemByName.TryGetValue(name, out found))
                {
                    found = FontFace.FromSystem(typeface, emboldened);
                    if (found != null)
                    {
                        _systemByName[name] = found;
                    }
                }

                // the font manager offers its best guess even when that face lacks the character
                if (found != null && !found.HasGlyph(codepoint))
                {
                    found = null;
                }
            }

            _systemByCodepoint[key] = found;
            return found;
        }
    }

    private FontFace StandIn(bool bold)
    {
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        var typeface = SKFontManager.Default.MatchFamily(null, style) ?? SKTypeface.Default;
        bool emboldened = bold && typeface.FontWeight < (int)SKFontStyleWeight.SemiBold;
        return FontFace.FromSystem(typeface, emboldened) ?? FontFace.Empty();
    }

    private enum FontSlot
    {
        Latin,
        Arabic,
        Devanagari,
        Thai,
        Japanese,
        Korean,
        Count,
    }
}
