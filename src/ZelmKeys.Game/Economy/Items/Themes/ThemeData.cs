namespace ZelmKeys.Economy;

/// <summary>A backdrop for the stage.</summary>
public sealed class ThemeData : ItemInventoryData
{
    public LabelTheme LabelTheme { get; init; }

    public Color ThemeColor { get; init; } = Color.White;

    /// <summary>Whether the theme belongs to the concert hall <see cref="ConcertHallId"/>.</summary>
    public bool IsConcertStageTheme { get; init; }

    public string ConcertHallId { get; init; } = "";

    /// <summary>The resource path of the hall's stage.</summary>
    public string ConcertStageAsset { get; init; } = "";

    /// <summary>The id of the tile that comes with the theme.</summary>
    public string IdTileDefault { get; init; } = "";
}
