namespace ZelmKeys.Economy;

/// <summary>A tile's look for the songs of one genre.</summary>
public sealed class TileToMusic : TileLook
{
    public TypeTileMusic TypeTileMusic { get; init; }
}
