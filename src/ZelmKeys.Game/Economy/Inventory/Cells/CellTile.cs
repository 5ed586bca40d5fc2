/*
 * Shows one or two tiles and hides the unused cell. An empty list or one of three or more hides
 * both, so callers must split their tiles into pairs.
 */
namespace ZelmKeys.Economy;

/// <summary>A row of one or two note tiles.</summary>
public sealed class CellTile : Component
{
    public required CellTileItem CellTileItem1 { get; init; }

    public required CellTileItem CellTileItem2 { get; init; }

    public void Initialize(IReadOnlyList<TileData> tiles)
    {
        CellTileItem1.SetActive(tiles.Count is 1 or 2);
        CellTileItem2.SetActive(tiles.Count is 2);
        if (tiles.Count is 1 or 2)
        {
            CellTileItem1.SetUiPad(tiles[0]);
        }

        if (tiles.Count is 2)
        {
            CellTileItem2.SetUiPad(tiles[1]);
        }
    }
}
