using System.Text.Json.Serialization;

namespace ZelmKeys.Economy;

/// <summary>A look for the falling notes.</summary>
public sealed class TileData : ItemInventoryData
{
    [JsonPropertyName("DetailTile")]
    public TileDataDetail DetailTile { get; init; } = new();
}
