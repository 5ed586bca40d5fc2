using System.Text.Json.Serialization;

namespace ZelmKeys.Economy;

/// <summary>The content of the save file.</summary>
public sealed class GameData
{
    /// <summary>The file's name without its extension.</summary>
    [JsonPropertyName("Name")]
    public string Name { get; set; } = "";

    public InGameResourceData InGameResourceData { get; init; } = new();
}
