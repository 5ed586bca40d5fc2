/*
 * Fits the common item cell to note tiles. The base class works out the state and the buttons, and
 * this class answers for ownership and progress through ItemInventoryManager. SetUiPad binds a
 * tile and redraws the cell.
 */
namespace ZelmKeys.Economy;

/// <summary>One note tile. It can be obtained here but not equipped: the tile in use follows the theme.</summary>
public sealed class CellTileItem : ItemCell<TileData>
{
    public required ButtonBase PreviewButton { get; init; }

    protected override float StepUnlock => ItemInventoryManager.GetTileProgressionStaus(Item.Id);

    protected override RewardType VideoPurpose => RewardType.tile_unlock;

    protected override TileData? InUse => ItemInventoryManager.CurrentTile;

    protected override bool IsOwned => ItemInventoryManager.IsTileUnlocked(Item.Id);

    public void SetUiPad(TileData tileData)
    {
        Item = tileData;
        // A tile without a sprite of its own leaves the card's present one in place.
        Card.ImagePreview.Sprite = tileData.PreviewSprite ?? Card.ImagePreview.Sprite;
        Card.ImageCover.Sprite = tileData.CoverSprite ?? Card.ImageCover.Sprite;
        ResetUI();
    }

    protected override int GetProgress(TileData item) => ItemInventoryManager.GetTileUnlock(item.Id);

    protected override void SetProgress(TileData item, int progress) => ItemInventoryManager.SetTileUnlock(item, progress);

    protected override bool IsProgressionCompleted(TileData item) => ItemInventoryManager.IsTileProgressionCompleted(item);

    /// <summary>
    /// The base class still calls this after a purchase or a press on Select, and nothing gets
    /// equipped.
    /// </summary>
    protected override void Use(TileData item)
    {
    }

    protected override void ShowPicture()
    {
        // A locked tile shows the cover alone, one in progress shows the cover with the preview,
        // and the rest show the preview alone.
        Card.ImagePreview.SetActive(State != ItemCellState.Lock);
        Card.ImageCover.SetActive(State == ItemCellState.Lock || IsInProgress);
    }

    protected override void Wake()
    {
        base.Wake();
        PreviewButton.OnClicked(PreviewButtonClick);
    }
}
