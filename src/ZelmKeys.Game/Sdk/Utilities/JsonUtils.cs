using System.Collections;

namespace ZelmKeys.Sdk;

/// <summary>Writes maps of loose values as JSON, and can embed texts that are JSON already.</summary>
public static class JsonUtils
{
    /// <param name="dictionary">The members; one with an empty key is left out.</param>
    /// <param name="format">Puts every member and item on a line of its own.</param>
    /// <param name="checkJsonInString">Writes a text in braces or square brackets as it stands, instead of quoting it.</param>
    public static string DictionaryToJson(IDictionary? dictionary, bool format = false, bool checkJsonInString = false)
    {
        if (dictionary is null)
        {
            return "{}";
        }

        IEnumerable<string> members = dictionary.Keys.Cast<object>()
            .Where(key => $"{key}".Length > 0)
            .Select(key => KeyValueToJson($"{key}", dictionary[key], format, checkJsonInString));
        return $"{{{JoinLines(members, format)}}}";
    }

    public static string TupleToJson(params IEnumerable<(string Key, object? Value)> pairs) =>
        $"{{{JoinLines(pairs.Where(pair => pair.Key.Length > 0).Select(pair => KeyValueToJson(pair.Key, pair.Value)), format: false)}}}";

    /// <summary>One member of an object, without braces.</summary>
    public static string KeyValueToJson(string key, object? value, bool format = false, bool checkJsonInString = false) =>
        $"\"{EscapeJsonString(key)}\":{ValueToJson(value, format, checkJsonInString)}";

    /// <summary>The text as it must stand between the quotes of a JSON string.</summary>
    public static string EscapeJsonString(string text) => Json.Write(text)[1..^1];

    private static string ValueToJson(object? value, bool format, bool checkJsonInString) => value switch
    {
        string text and (['{', .., '}'] or ['[', .., ']']) when checkJsonInString => text,
        IDictionary map => DictionaryToJson(map, format, checkJsonInString: true),
        IList list => $"[{JoinLines(list.Cast<object?>().Select(item => ValueToJson(item, format, checkJsonInString: false)), format)}]",
        _ => Json.Write(value, format),
    };

    private static string JoinLines(IEnumerable<string> entries, bool format)
    {
        string lineBreak = format ? "\n" : "";
        return string.Join(',', entries.Select(entry => lineBreak + entry)) + lineBreak;
    }
}
