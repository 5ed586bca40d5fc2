using System.Text.Json;

namespace ZelmKeys.Engine.Storage;

/// <summary>
/// Reads what is packaged with the game. A resource path is the path under the asset folder without its extension.
/// A missing resource answers null; so does a path that leaves the folder, which is also logged.
/// </summary>
public static class Resources
{
    private const string JsonExtension = ".json";

    /// <summary>The resource's file on disk.</summary>
    public static string? FindFile(string path, string extension)
    {
        if (path.Length == 0)
        {
            return null;
        }

        string? file = SafePath.Combine(Host.AssetFolder, path + extension);
        if (file is null)
        {
            Log.Error($"Refused the resource path \"{path}\": it leaves the asset folder.");
        }

        return File.Exists(file) ? file : null;
    }

    public static byte[]? LoadBytes(string path, string extension) =>
        FindFile(path, extension) is { } file ? File.ReadAllBytes(file) : null;

    public static string? LoadText(string path, string extension = JsonExtension) =>
        FindFile(path, extension) is { } file ? File.ReadAllText(file) : null;

    /// <summary>Reads a data asset into a new record. One that does not parse is logged and counts as missing.</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        try
        {
            return LoadText(path) is { } text ? Json.Read<T>(text) : null;
        }
        catch (JsonException error)
        {
            Log.Error($"Could not read the resource \"{path}\": {error.Message}");
            return null;
        }
    }
}
