/*
 * Turns configuration text into a ConfigClass for RemoteConfig, which passes it cached, built-in,
 * downloaded and caller-given texts. TryParse first turns away texts that are no document at all;
 * ReadConfig, ReadUpdate and ReadText then walk the JSON tree and copy the known fields into fresh
 * beans, whose initial values serve as the defaults. They share one Reader per parse, which holds
 * the log and settles absent, null and mistyped fields. A look-up takes both the JSON member name
 * and a dotted path that serves only the warnings, so a renamed field needs both changed.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Sagora.Engine.Platform;

namespace Sagora.Services.Config;

/// <summary>
/// Reads a configuration document. A text that is not a JSON object is no document at all (one warning, nothing
/// used); inside a document every field that is absent or of the wrong JSON type keeps its default, a wrong type with
/// a warning naming the field. Unknown fields are ignored; names match exactly.
/// </summary>
public static class ConfigParser
{
    /// <summary>Configuration documents are a few kilobytes; a longer text is not one (and is never cached).</summary>
    public const int MaxTextLength = 256 * 1024;

    // a store package name: dot-separated segments of letters, digits and underscores, each starting with a letter
    private const int MaxAppIdLength = 255;

    /// <summary>
    /// Parses <paramref name="json"/>; false, with one warning that names <paramref name="source"/>, when it is not a
    /// configuration document.
    /// </summary>
    public static bool TryParse(string? json, string source, ILog log, [NotNullWhen(true)] out ConfigClass? config)
    {
        config = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            log.Warning($"{source} is not a configuration document (it is empty); it is not used");
            return false;
        }

        // The limit counts UTF-16 characters, not bytes, and is checked before parsing so that an
        // oversized text costs no parse. 262,144 characters pass, 262,145 do not.
        if (json.Length > MaxTextLength)
        {
            log.Warning($"{source} is not a configuration document ({json.Length} characters, more than {MaxTextLength}); it is not used");
            return false;
        }

        try
        {
            // a byte-order mark is not part of the JSON text
            using var document = JsonDocument.Parse(json.AsMemory().TrimStart('\uFEFF'));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"{source} is not a configuration document (its top level is {Describe(root.ValueKind)}, not an object); it is not used");
                return false;
            }

            // The values must be copied out as numbers and strings here: the JsonElements become
            // unusable once the document is disposed on return. Field-level problems do not turn
            // the result false, so {"Update": 5} still yields a configuration, with a warning and
            // the default Update.
            config = ReadConfig(new Reader(log), root);
            return true;
        }
        catch (JsonException e)
        {
            log.Warning($"{source} is not a configuration document ({e.Message}); it is not used");
            return false;
        }
    }

    /// <summary>True when <paramref name="id"/> is a store package name such as "com.example.game".</summary>
    public static bool IsPackageName(string id)
    {
        if (id.Length == 0 || id.Length > MaxAppIdLength)
        {
            return false;
        }

        // segmentStart means the next character must open a segment, and segments counts those
        // opened. "com.example.game" ends with 3 segments and segmentStart false, so it passes;
        // "com.1up" stops at the "1".
        int segments = 0;
        bool segmentStart = true;
        foreach (char c in id)
        {
            if (c == '.')
            {
                // A dot where a segment should open is a leading or doubled one, as in ".com" or
                // "com..game".
                if (segmentStart)
                {
                    return false;
                }

                segmentStart = true;
                continue;
            }

            // Plain ASCII ranges, because char.IsLetter would also let accented and non-Latin
            // letters through.
            bool letter = c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z');
            if (segmentStart)
            {
                if (!letter)
                {
                    return false;
                }

                segments++;
                segmentStart = false;
            }
            else if (!letter && c is not ((>= '0' and <= '9') or '_'))
            {
                return false;
            }
        }

        // The loop cannot see a trailing dot, which leaves segmentStart true ("com.example."), nor
        // a lone segment such as "game", which counts 1.
        return !segmentStart && segments >= 2;
    }

    private static ConfigClass ReadConfig(Reader reader, JsonElement root)
    {
        var config = new ConfigClass();
        // The bean's own initial value is passed as the fallback, so the default of 50000 is
        // stated in ConfigClass alone.
        config.challenge_unlock_money = reader.Int(root, "challenge_unlock_money", "challenge_unlock_money", config.challenge_unlock_money);
        if (reader.Object(root, "Update", "Update") is { } update)
        {
            config.Update = ReadUpdate(reader, update);
        }

        // Both levels must be objects before either date is read; otherwise the bean's empty texts
        // stay. Only the JSON type is tested here, not whether a text reads as a date.
        if (reader.Object(root, "activity", "activity") is { } activity
            && reader.Object(activity, "bible", "activity.bible") is { } bible)
        {
            config.activity.bible.start_time = reader.String(bible, "start_time", "activity.bible.start_time");
            config.activity.bible.end_time = reader.String(bible, "end_time", "activity.bible.end_time");
        }

        return config;
    }

    private static UpdateBean ReadUpdate(Reader reader, JsonElement update)
    {
        var bean = new UpdateBean();
        if (reader.Object(update, "Popup", "Update.Popup") is { } popup)
        {
            bean.Popup.Title = ReadText(reader, popup, "Title");
            bean.Popup.Content = ReadText(reader, popup, "Content");
            bean.Popup.Button = ReadText(reader, popup, "Button");
        }

        if (reader.Array(update, "Type", "Update.Type") is { } rules)
        {
            int index = 0;
            foreach (var rule in rules.EnumerateArray())
            {
                // The index advances for skipped rules too, so a warning names the rule's position
                // in the server's array. In [5, {...}] the object is reported as Update.Type[1]
                // although it becomes the first entry of bean.Type. Document order is kept because
                // GetRemindTimes takes the first rule that matches.
                string path = $"Update.Type[{index++}]";
                if (rule.ValueKind != JsonValueKind.Object)
                {
                    reader.WrongType(path, "an object", rule.ValueKind, "the rule is skipped");
                    continue;
                }

                bean.Type.Add(new TypeitemBean
                {
                    RemindTimes = reader.Int(rule, "RemindTimes", path + ".RemindTimes", 0),
                    RemindVersion = reader.String(rule, "RemindVersion", path + ".RemindVersion"),
                });
            }
        }

        string appId = reader.String(update, "NewAppID", "Update.NewAppID");
        // An empty identifier is the normal way to name no application and passes without a
        // warning. A malformed one is only blanked, so the popup texts and rules of the same
        // document still apply.
        if (appId.Length > 0 && !IsPackageName(appId))
        {
            // the button opens the store page of this name: anything else (an address, a query) would open whatever it names
            reader.Log.Warning($"Configuration: \"Update.NewAppID\" is not a store package name; the update button opens nothing");
            appId = string.Empty;
        }

        bean.NewAppID = appId;
        return bean;
    }

    private static PopupitemBean ReadText(Reader reader, JsonElement popup, string name)
    {
        var item = new PopupitemBean();
        string path = "Update.Popup." + name;
        if (reader.Object(popup, name, path) is not { } text)
        {
            return item;
        }

        // These are the document's member names, not LanguageType names; PopupitemBean.GetValue
        // maps one to the other. A text missing here stays empty, and GetValue does not replace it
        // with the US one. A further language needs a field, a line here and a case there.
        item.US = reader.String(text, "US", path + ".US");
        item.DE = reader.String(text, "DE", path + ".DE");
        item.FR = reader.String(text, "FR", path + ".FR");
        item.IT = reader.String(text, "IT", path + ".IT");
        item.ES = reader.String(text, "ES", path + ".ES");
        item.DK = reader.String(text, "DK", path + ".DK");
        item.NL = reader.String(text, "NL", path + ".NL");
        item.PT = reader.String(text, "PT", path + ".PT");
        item.PL = reader.String(text, "PL", path + ".PL");
        item.SE = reader.String(text, "SE", path + ".SE");
        item.HU = reader.String(text, "HU", path + ".HU");
        item.CZ = reader.String(text, "CZ", path + ".CZ");
        item.NO = reader.String(text, "NO", path + ".NO");
        item.FI = reader.String(text, "FI", path + ".FI");
        item.JP = reader.String(text, "JP", path + ".JP");
        item.RU = reader.String(text, "RU", path + ".RU");
        item.TH = reader.String(text, "TH", path + ".TH");
        return item;
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    // typed look-ups that fall back to the default, with a warning, when a present field has the wrong type;
    // null counts as absent, as serializers write an unset object
    private sealed class Reader(ILog log)
    {
        public ILog Log { get; } = log;

        public int Int(JsonElement parent, string name, string path, int fallback)
        {
            if (!Present(parent, name, out var value))
            {
                return fallback;
            }

            // The kind is tested first because TryGetInt32 throws on anything but a number. It
            // returns false for 1.5 or 3000000000, which therefore take the fallback with a
            // warning.
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number))
            {
                return number;
            }

            WrongType(path, "a whole number", value.ValueKind, $"using {fallback}");
            return fallback;
        }

        public string String(JsonElement parent, string name, string path)
        {
            if (!Present(parent, name, out var value))
            {
                return string.Empty;
            }

            if (value.ValueKind == JsonValueKind.String)
            {
                return value.GetString() ?? string.Empty;
            }

            WrongType(path, "a string", value.ValueKind, "using an empty text");
            return string.Empty;
        }

        public JsonElement? Object(JsonElement parent, string name, string path) => Typed(parent, name, path, JsonValueKind.Object, "an object");

        public JsonElement? Array(JsonElement parent, string name, string path) => Typed(parent, name, path, JsonValueKind.Array, "an array");

        public void WrongType(string path, string expected, JsonValueKind found, string outcome) =>
            Log.Warning($"Configuration: \"{path}\" should be {expected} but is {Describe(found)}; {outcome}");

        /// <summary>
        /// Null covers absent, JSON null and mistyped alike, so callers need a single pattern test;
        /// only the mistyped case logs.
        /// </summary>
        private JsonElement? Typed(JsonElement parent, string name, string path, JsonValueKind kind, string expected)
        {
            if (!Present(parent, name, out var value))
            {
                return null;
            }

            if (value.ValueKind == kind)
            {
                return value;
            }

            WrongType(path, expected, value.ValueKind, "it counts as empty");
            return null;
        }

        /// <summary>
        /// TryGetProperty throws unless the parent is an object, so callers pass only elements
        /// already checked to be one. When a name occurs twice in the object, the last occurrence
        /// is read.
        /// </summary>
        private static bool Present(JsonElement parent, string name, out JsonElement value) =>
            parent.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null;
    }
}
