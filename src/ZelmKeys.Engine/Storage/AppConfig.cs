using System.Text.Json;
using System.Text.Json.Nodes;

namespace ZelmKeys.Engine.Storage;

/// <summary>
/// The packaged "config.json" with the data folder's laid over it, member by member. Each owner of a section reads it
/// into a record of its own.
/// </summary>
public static class AppConfig
{
    public const string FileName = "config.json";

    private static JsonObject? _root;

    /// <summary>
    /// Reads a top-level section. One that is missing, or unreadable (which is logged), gives the record's defaults.
    /// </summary>
    public static T Section<T>(string name)
        where T : new()
    {
        _root ??= ReadLayered(FileName);
        try
        {
            return Json.Read<T>(_root[name]?.ToJsonString() ?? "null") ?? new T();
        }
        catch (JsonException error)
        {
            Log.Error($"Ignored the section \"{name}\" of {FileName}: {error.Message}");
            return new T();
        }
    }

    /// <summary>Reads the packaged JSON object of that file name and lays the data folder's over it. Either may be missing.</summary>
    public static JsonObject ReadLayered(string fileName)
    {
        JsonObject merged = ReadObject(Path.Combine(Host.AssetFolder, fileName));
        LayOver(merged, ReadObject(Path.Combine(Host.DataFolder, fileName)));
        return merged;
    }

    // These files are written by hand and never by the game, so a faulty one stays where its author can mend it.
    private static JsonObject ReadObject(string path)
    {
        try
        {
            return File.Exists(path) ? Parse(File.ReadAllText(path)) : [];
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsFileError(error))
        {
            Log.Error($"Ignored {path}: {error.Message}");
            return [];
        }
    }

    private static JsonObject Parse(string text)
    {
        var options = new JsonDocumentOptions
        {
            AllowDuplicateProperties = false,
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
        };
        return JsonNode.Parse(text, documentOptions: options) as JsonObject ?? throw new JsonException("It is not a JSON object.");
    }

    private static void LayOver(JsonObject below, JsonObject above)
    {
        foreach ((string name, JsonNode? value) in above)
        {
            if (value is JsonObject inner && below[name] is JsonObject existing)
            {
                LayOver(existing, inner);
            }
            else
            {
                below[name] = value?.DeepClone();
            }
        }
    }
}
