namespace ZelmKeys.Economy;

/// <summary>The data asset of the tiles.</summary>
public sealed class ListTileData
{
    public const string ResourcePath = "TileData";

    public IReadOnlyList<TileData> ListItems { get; init; } = [];
}
