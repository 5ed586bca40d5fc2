using System.Text.Json;

namespace ZelmKeys.Sdk;

/// <summary>Loads and saves the SDK's records.</summary>
public static class JsonFileExtension
{
    /// <summary>Overwrites the members that the record's file holds. Without a readable file the record stays as it is.</summary>
    public static T LoadJsonFromFile<T>(this T? record)
        where T : class, IJsonFile, new()
    {
        record ??= new T();
        string text = VexoFileUtils.Load(T.FileName);
        try
        {
            // An empty file is a damaged one too.
            if (VexoFileUtils.Exist(T.FileName))
            {
                Json.Populate(text, record);
            }
        }
        catch (JsonException error)
        {
            Logging.LogWarning($"LoadJsonFromFile error: {T.FileName}\n{error.Message}");
            AtomicFile.SetAside(VexoFileUtils.GetPath(T.FileName), error.Message);
        }

        return record;
    }

    public static void SaveJsonToFile<T>(this T record)
        where T : IJsonFile => VexoFileUtils.Save(T.FileName, Json.Write(record));
}
