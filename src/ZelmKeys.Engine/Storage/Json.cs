using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace ZelmKeys.Engine.Storage;

/// <summary>
/// The two ways to read JSON: into plain records, and into maps and lists that keep the text's order.
/// A record's public properties are its members, named exactly, in camelCase unless they carry a
/// <see cref="JsonPropertyNameAttribute"/>. A member that is missing, or null where the property may not be, keeps
/// the property's initial value; a list loses the nulls that it may not hold; unknown members are skipped;
/// enumerations are written by name.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        // The default encoder would escape the angle brackets that one stored key contains.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter(), new ColorConverter(), new Vector2Converter(), new SpriteConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepNullOutOfRecords } },
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };
    private static readonly JsonSerializerOptions Numbered = WithoutEnumNames(Indented);

    /// <summary>Reads a record; the literal null answers null.</summary>
    /// <exception cref="JsonException">The text is not JSON, or not of the record's shape.</exception>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Compact);

    /// <summary>Reads a record out of a larger document.</summary>
    /// <exception cref="JsonException">The element is not of the record's shape.</exception>
    public static T? Read<T>(JsonElement element) => element.Deserialize<T>(Compact);

    /// <summary>Reads a record; false when the text is not JSON, not of the record's shape, or the literal null.</summary>
    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? record)
    {
        try
        {
            record = Read<T>(text);
        }
        catch (JsonException)
        {
            record = default;
            return false;
        }

        return record is not null;
    }

    /// <summary>Overwrites those members of an existing record that the text has. A faulty text changes nothing.</summary>
    /// <exception cref="JsonException">The text is not JSON, or not of the record's shape.</exception>
    public static void Populate<T>(string text, T record)
        where T : class
    {
        if (Read<T>(text) is not { } source)
        {
            return;
        }

        OrderedDictionary<string, JsonElement> present = ReadMembers(text);
        foreach (JsonPropertyInfo property in Compact.GetTypeInfo(typeof(T)).Properties)
        {
            if (property is { Get: { } get, Set: { } set } && present.ContainsKey(property.Name))
            {
                set(record, get(source));
            }
        }
    }

    /// <summary>Reads an object's members in the order of the text; the literal null has none.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static OrderedDictionary<string, JsonElement> ReadMembers(string text) =>
        Read<OrderedDictionary<string, JsonElement>>(text) ?? [];

    /// <summary>
    /// Reads any JSON into plain values: <c>OrderedDictionary&lt;string, object?&gt;</c>, <c>List&lt;object?&gt;</c>,
    /// string, long, double, bool and null.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static object? ReadValue(string text) => ToValue(Read<JsonElement>(text));

    /// <summary>Says where reading failed. The error's own message can quote the text, which may hold a secret.</summary>
    public static string Locate(JsonException error) =>
        $"line {error.LineNumber + 1} is not valid at byte {error.BytePositionInLine + 1}";

    /// <summary>Writes a record, map, list or value.</summary>
    public static string Write<T>(T value, bool indented = false) =>
        JsonSerializer.Serialize(value, indented ? Indented : Compact);

    /// <summary>Writes a record indented, with its enumerations as numbers. Reading takes either form.</summary>
    public static string WriteNumbered<T>(T value) => JsonSerializer.Serialize(value, Numbered);

    private static JsonSerializerOptions WithoutEnumNames(JsonSerializerOptions source)
    {
        var options = new JsonSerializerOptions(source);
        options.Converters.Remove(options.Converters.OfType<JsonStringEnumConverter>().Single());
        return options;
    }

    private static object? ToValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ToMap(element),
        JsonValueKind.Array => element.EnumerateArray().Select(ToValue).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt64(out long whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    private static OrderedDictionary<string, object?> ToMap(JsonElement element)
    {
        var map = new OrderedDictionary<string, object?>();
        foreach (JsonProperty member in element.EnumerateObject())
        {
            map[member.Name] = ToValue(member.Value);
        }

        return map;
    }

    private static void KeepNullOutOfRecords(JsonTypeInfo type)
    {
        foreach (JsonPropertyInfo property in type.Properties)
        {
            if (property is { IsSetNullable: false, PropertyType.IsValueType: false, Set: { } set })
            {
                property.Set = (record, value) =>
                {
                    if (value is not null)
                    {
                        DropForbiddenNulls(value, property);
                        set(record, value);
                    }
                };
            }
        }
    }

    private static void DropForbiddenNulls(object value, JsonPropertyInfo property)
    {
        if (value is IList { IsFixedSize: false } list
            && list.Contains(null)
            && property.AttributeProvider is PropertyInfo declared
            && new NullabilityInfoContext().Create(declared).GenericTypeArguments is [{ ReadState: NullabilityState.NotNull }])
        {
            while (list.Contains(null))
            {
                list.Remove(null);
            }
        }
    }
}
