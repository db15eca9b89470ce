using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Sagora.Live.Data;

/// <summary>
/// Writes data nodes as JSON and reads them back. A node is an object of its stored members (see
/// <see cref="StoredAttribute"/>); integers, enums (their number) and booleans are plain JSON values; timestamps are
/// ISO 8601 texts with the offset of a local time, "Z" for UTC and nothing for a time without zone; maps are
/// objects keyed by the decimal integer or the enum member's name; lists are arrays.
/// </summary>
/// <remarks>
/// Reading is lenient member by member, so that one bad value costs only that value: a member of the wrong
/// JSON type keeps the value its class's constructor gives, a map entry or list element that cannot be read
/// is left out, and unknown members are ignored. Only a text that is not a JSON document of the right shape
/// at all fails, with a <see cref="JsonException"/>.
/// </remarks>
public sealed class JsonDataConverter
{
    /// <summary>Kept with the settings; the texts are strings, so nothing encodes with it.</summary>
    public readonly Encoding encoding;

    public readonly bool isIndented;

    /// <summary>Members equal to their type's default are left out when writing and filled with it when missing on reading.</summary>
    public readonly bool ignoreDefaultValue;

    /// <summary>Enum values are written as their member names (keys of maps always are).</summary>
    public readonly bool stringEnum;

    public JsonDataConverter()
        : this(new UTF8Encoding(encoderShouldEmitUTF8Identifier: false), isIndented: false, ignoreDefaultValue: false, stringEnum: false)
    {
    }

    public JsonDataConverter(Encoding encoding, bool isIndented, bool ignoreDefaultValue, bool stringEnum)
    {
        this.encoding = encoding;
        this.isIndented = isIndented;
        this.ignoreDefaultValue = ignoreDefaultValue;
        this.stringEnum = stringEnum;
    }

    public string ConvertToString<T>(T value)
    {
        var options = new JsonWriterOptions { Indented = isIndented };
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            Write(writer, value);
        }

        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>A new <typeparamref name="T"/> read from <paramref name="str"/>; throws <see cref="JsonException"/> when it is not such a document at all.</summary>
    public T ConvertFromString<T>(string str) => ConvertFromString<T>(str, problems: null);

    /// <summary>
    /// As <see cref="ConvertFromString{T}(string)"/>, adding to <paramref name="problems"/> one line for each value
    /// that could not be read and was therefore left at its default.
    /// </summary>
    public T ConvertFromString<T>(string str, ICollection<string>? problems)
    {
        // a byte-order mark is not part of the JSON text
        using var document = JsonDocument.Parse(str.AsMemory().TrimStart('\uFEFF'));
        var found = new List<string>();
        if (!TryRead(typeof(T), document.RootElement, string.Empty, found, out object? value))
        {
            throw new JsonException(found[^1]);
        }

        foreach (string problem in found)
        {
            problems?.Add(problem);
        }

        return (T)value!;
    }

    private void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case bool b:
                writer.WriteBooleanValue(b);
                break;
            case int i:
                writer.WriteNumberValue(i);
                break;
            case string s:
                writer.WriteStringValue(s);
                break;
            case DateTime time:
                writer.WriteStringValue(time);
                break;
            case Enum e:
                if (stringEnum && Enum.IsDefined(e.GetType(), e))
                {
                    writer.WriteStringValue(e.ToString());
                }
                else
                {
                    writer.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture));
                }

                break;
            case IDictionary map:
                writer.WriteStartObject();
                foreach (DictionaryEntry entry in map)
                {
                    writer.WritePropertyName(KeyText(entry.Key));
                    Write(writer, entry.Value);
                }

                writer.WriteEndObject();
                break;
            case IList items:
                writer.WriteStartArray();
                foreach (object? item in items)
                {
                    Write(writer, item);
                }

                writer.WriteEndArray();
                break;
            default:
                WriteObject(writer, value);
                break;
        }
    }

    private void WriteObject(Utf8JsonWriter writer, object node)
    {
        writer.WriteStartObject();
        foreach (var member in DataContract.For(node.GetType()).Members)
        {
            object? value = member.Get(node);
            if (ignoreDefaultValue && IsDefault(value, member.Type))
            {
                continue;
            }

            writer.WritePropertyName(member.Name);
            Write(writer, value);
        }

        writer.WriteEndObject();
    }

    private static string KeyText(object key) => key switch
    {
        Enum e => e.ToString(),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => key.ToString() ?? string.Empty,
    };

    private static bool IsDefault(object? value, Type type) =>
        value == null || (type.IsValueType && value.Equals(Activator.CreateInstance(type)));

    // false, with the reason as the last problem, when the element cannot be a value of the type at all
    private bool TryRead(Type type, JsonElement element, string path, List<string> problems, out object? value)
    {
        value = null;
        if (type == typeof(bool))
        {
            if (element.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                value = element.GetBoolean();
                return true;
            }

            return Fail(problems, path, "true or false", element);
        }

        if (type == typeof(int))
        {
            if (element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int number))
            {
                value = number;
                return true;
            }

            return Fail(problems, path, "a whole number", element);
        }

        if (type == typeof(string))
        {
            if (element.ValueKind is JsonValueKind.String or JsonValueKind.Null)
            {
                value = element.GetString();
                return true;
            }

            return Fail(problems, path, "a text", element);
        }

        if (type.IsEnum)
        {
            if ((element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int number) && TryEnum(type, number, out value))
                || (element.ValueKind == JsonValueKind.String && TryParseEnum(type, element.GetString()!, out value)))
            {
                return true;
            }

            return Fail(problems, path, $"a {type.Name} value", element);
        }

        if (type == typeof(DateTime))
        {
            if (element.ValueKind == JsonValueKind.String
                && (element.TryGetDateTime(out var time) || DataUtility.TryConvertToDateTime(element.GetString(), out time)))
            {
                value = time;
                return true;
            }

            return Fail(problems, path, "a timestamp", element);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            return element.ValueKind == JsonValueKind.Object
                ? ReadMap(type, element, path, problems, out value)
                : Fail(problems, path, "an object", element);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return element.ValueKind == JsonValueKind.Array
                ? ReadList(type, element, path, problems, out value)
                : Fail(problems, path, "an array", element);
        }

        if (type.IsClass && !typeof(IEnumerable).IsAssignableFrom(type))
        {
            return element.ValueKind == JsonValueKind.Object
                ? ReadObject(type, element, path, problems, out value)
                : Fail(problems, path, "an object", element);
        }

        throw new NotSupportedException($"Data documents cannot hold a {type.Name}");
    }

    private bool ReadMap(Type type, JsonElement element, string path, List<string> problems, out object? value)
    {
        var arguments = type.GetGenericArguments();
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var member in element.EnumerateObject())
        {
            string entryPath = Join(path, member.Name);
            if (!TryKey(arguments[0], member.Name, out object? key))
            {
                problems.Add($"{entryPath}: the key \"{member.Name}\" is not {KeyKind(arguments[0])}");
                continue;
            }

            if (map.Contains(key))
            {
                problems.Add($"{entryPath}: the key appears twice; only its first entry is read");
                continue;
            }

            if (member.Value.ValueKind == JsonValueKind.Null && !arguments[1].IsValueType)
            {
                problems.Add($"{entryPath}: expected a value, found null");
                continue;
            }

            if (!TryRead(arguments[1], member.Value, entryPath, problems, out object? item))
            {
                continue;
            }

            map.Add(key, item);
        }

        value = map;
        return true;
    }

    private bool ReadList(Type type, JsonElement element, string path, List<string> problems, out object? value)
    {
        var itemType = type.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(type)!;
        int index = 0;
        foreach (var item in element.EnumerateArray())
        {
            if (TryRead(itemType, item, $"{path}[{index}]", problems, out object? read))
            {
                list.Add(read);
            }

            index++;
        }

        value = list;
        return true;
    }

    private bool ReadObject(Type type, JsonElement element, string path, List<string> problems, out object? value)
    {
        var contract = DataContract.For(type);

        // a class without a parameterless constructor gets its arguments from the members of the same name
        var arguments = new object?[contract.Parameters.Length];
        var fromConstructor = new HashSet<DataMember>();
        for (int i = 0; i < arguments.Length; i++)
        {
            var parameter = contract.Parameters[i];
            arguments[i] = parameter.ParameterType.IsValueType ? Activator.CreateInstance(parameter.ParameterType) : null;
            if (contract.Find(parameter.Name!) is { } member)
            {
                fromConstructor.Add(member);
            }

            if (FindMember(element, parameter.Name!) is { } json
                && TryRead(parameter.ParameterType, json.Value, Join(path, json.Name), problems, out object? argument))
            {
                arguments[i] = argument;
            }
        }

        object node = contract.Constructor.Invoke(arguments);
        var seen = new HashSet<DataMember>();
        foreach (var json in element.EnumerateObject())
        {
            var member = contract.Find(json.Name);
            if (member?.Set == null || fromConstructor.Contains(member))
            {
                // a member the class does not have, or one that is computed, or one already passed in
                continue;
            }

            seen.Add(member);
            if (json.Value.ValueKind == JsonValueKind.Null && !member.Type.IsValueType && member.Type != typeof(string))
            {
                // a missing node would break every later change of the document
                problems.Add($"{Join(path, json.Name)}: expected a value, found null");
                continue;
            }

            if (TryRead(member.Type, json.Value, Join(path, json.Name), problems, out object? read))
            {
                member.Set(node, read);
            }
        }

        if (ignoreDefaultValue)
        {
            foreach (var member in contract.Members)
            {
                if (member.Set != null && member.Type.IsValueType && !seen.Contains(member) && !fromConstructor.Contains(member))
                {
                    member.Set(node, Activator.CreateInstance(member.Type));
                }
            }
        }

        value = node;
        return true;
    }

    private static JsonProperty? FindMember(JsonElement element, string name)
    {
        JsonProperty? loose = null;
        foreach (var member in element.EnumerateObject())
        {
            if (member.Name == name)
            {
                return member;
            }

            if (loose == null && string.Equals(member.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                loose = member;
            }
        }

        return loose;
    }

    private static bool TryKey(Type type, string text, [NotNullWhen(true)] out object? key)
    {
        key = null;
        if (type == typeof(string))
        {
            key = text;
            return true;
        }

        if (type == typeof(int))
        {
            bool ok = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number);
            key = number;
            return ok;
        }

        if (type.IsEnum)
        {
            return TryParseEnum(type, text, out key);
        }

        throw new NotSupportedException($"Data documents cannot key a map by {type.Name}");
    }

    // a member name in any case, or the number as text; never a comma list of flags
    private static bool TryParseEnum(Type type, string text, [NotNullWhen(true)] out object? value)
    {
        value = null;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
        {
            return TryEnum(type, number, out value);
        }

        if (text.Contains(',') || !Enum.TryParse(type, text, ignoreCase: true, out value))
        {
            value = null;
            return false;
        }

        return true;
    }

    private static bool TryEnum(Type type, int number, [NotNullWhen(true)] out object? value)
    {
        if (Enum.GetUnderlyingType(type) != typeof(int))
        {
            throw new NotSupportedException($"Data documents hold only enums over 32-bit integers, not {type.Name}");
        }

        value = Enum.ToObject(type, number);
        return true;
    }

    private static string KeyKind(Type type) =>
        type == typeof(int) ? "a whole number" : type.IsEnum ? $"a {type.Name} name" : $"a {type.Name}";

    private static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";

    private static bool Fail(List<string> problems, string path, string expected, JsonElement found)
    {
        string problem = $"expected {expected}, found {Describe(found)}";
        problems.Add(path.Length == 0 ? problem : $"{path}: {problem}");
        return false;
    }

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => $"the text \"{Shorten(element.GetString()!)}\"",
        JsonValueKind.Number => $"the number {Shorten(element.GetRawText())}",
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => "null",
    };

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
