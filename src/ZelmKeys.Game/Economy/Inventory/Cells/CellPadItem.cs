/*
 * Fits the common item cell to singers. The base class works out the state and runs the buttons,
 * while this class answers for ownership, progress and use, and swaps the live singer for a still
 * picture. SetUiPad binds a singer and its screen and ends in ResetUI, which runs again whenever
 * the pad in use changes.
 */
namespace ZelmKeys.Economy;

/// <summary>One singer on the pad screen, alive unless it is locked or still being earned.</summary>
public sealed class CellPadItem : ItemCell<PadData>
{
    /// <summary>
    /// Null until SetUiPad. Until then InUse is null and Use does nothing.
    /// </summary>
    private InventoryScreen? _inventoryScreen;

    public required Rig AnimatedView { get; init; }

    /// <summary>Light behind the singer, in its own colour.</summary>
    public required Image Halo { get; init; }

    public required ButtonBase PreviewButton { get; init; }

    protected override float StepUnlock => ItemInventoryManager.GetPadProgressionStaus(Item.Id);

    protected override RewardType VideoPurpose => RewardType.pad_unlock;

    /// <summary>
    /// Depends on the type that the screen has selected at the moment of asking.
    /// </summary>
    protected override PadData? InUse =>
        _inventoryScreen is { } screen ? ItemInventoryManager.GetPadInUse(screen.TypePadSelector) : null;

    protected override bool IsOwned => ItemInventoryManager.IsPadUnlocked(Item.Id);

    private bool IsOnRewardPath => Item.ItemUnlockType == ItemUnlockType.RewardProgression;

    public void SetUiPad(PadData pad, InventoryScreen screen)
    {
        (Item, _inventoryScreen) = (pad, screen);
        AnimatedView.ShowSinger(pad);
        Card.ImagePreview.Sprite = pad.PreviewSprite;
        Card.ImageCover.Sprite = pad.CoverSprite;
        // Only the hue changes. The halo keeps the alpha it was built with.
        Halo.Color = pad.PadDetail.MainColor.WithAlpha(Halo.Alpha);
        // Must come last, as it reads both the item and the screen.
        ResetUI();
    }

    protected override int GetProgress(PadData item) => ItemInventoryManager.GetUnlockPad(item.Id);

    protected override void SetProgress(PadData item, int progress) => ItemInventoryManager.SetUnlockPad(item, progress);

    protected override bool IsProgressionCompleted(PadData item) => ItemInventoryManager.IsPadProgressionCompleted(item);

    protected override void Use(PadData item) => _inventoryScreen?.UserPad(item);

    /// <summary>
    /// A singer whose reward is not completed goes to the base method, where RewardProgression has
    /// no case of its own and so gives Lock. The price set below stays on the item, where
    /// VideosNeeded and ShowPicture read it.
    /// </summary>
    protected override ItemCellState GetOffer()
    {
        if (!IsOnRewardPath || !RewardProgressionManager.IsProgressRewardCompleted(Item.Id))
        {
            return base.GetOffer();
        }

        // A singer that was earned and let go costs one video.
        Item.Price = 1;
        return ItemCellState.Ads;
    }

    protected override void ShowPicture()
    {
        // A progression singer that is complete but unclaimed is already shown alive. The cover
        // appears only while it is being earned.
        bool isStill = State == ItemCellState.Lock || IsInProgress;
        AnimatedView.SetActive(!isStill);
        Card.ImagePreview.SetActive(isStill);
        Card.ImageCover.SetActive(IsInProgress);
        // Replaces a text such as "0/1" that ShowButton wrote just before, so this has to run
        // after it. It holds for any singer that costs one video.
        if (State == ItemCellState.Ads && Item.Price == 1)
        {
            Card.TxtAdsButton.Text = "Equip";
        }
    }

    protected override void ExplainLock()
    {
        if (IsOnRewardPath)
        {
            // Moves the path past a step that was just revealed, which would otherwise count as a song still to play.
            RewardProgressionManager.GetCurrentReward();
            AskForSongs(RewardProgressionManager.GetProgressLeftOfReward(Item.Id));
        }
    }

    protected override void LogPreview(PadData item)
    {
        base.LogPreview(item);
        AnalyticsManager.FeatureClick("shop_pad_preview");
    }

    protected override void Wake()
    {
        // The base method binds the card's buttons. Without it only the picture would react.
        base.Wake();
        PreviewButton.OnClicked(PreviewButtonClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InventoryScreen.OnChangePad += ResetUI;
        PadCharacterAnimation.OnChangePad += ResetUI;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        InventoryScreen.OnChangePad -= ResetUI;
        PadCharacterAnimation.OnChangePad -= ResetUI;
    }
}
