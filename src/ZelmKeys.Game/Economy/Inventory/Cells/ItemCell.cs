/*
 * Works out what the player can do with one item and carries it out. ResetUI derives the state
 * from use, ownership and unlock type and redraws the card, and the clicks bound in Wake lead to
 * using, buying or watching videos. Coins and videos meet in Unlock, which stores the progress,
 * redraws and may put the item to use. Subclasses supply storage and pictures. They have to set
 * Item before ResetUI, and call the base Wake, OnEnable and OnDisable when they override them.
 */
namespace ZelmKeys.Economy;

/// <summary>
/// The cell of a singer, a theme or a tile. It offers the one thing that can be done with its item, and sells the item
/// for coins or for rewarded videos. The video events are raised for each kind of item on its own.
/// </summary>
public abstract class ItemCell<T> : Component
    where T : ItemInventoryData, new()
{
    private const string SpendFeature = "skin";

    /// <summary>A cell is about to ask for a rewarded video.</summary>
    public static event Action? OnStartDisplayAds;

    /// <summary>
    /// Raised when the video request ends, rewarded or not, and also when no video was needed.
    /// </summary>
    public static event Action? OnEndDisplayAds;

    public required ItemCard Card { get; init; }

    /// <summary>
    /// Starts as a blank item, so it is not null before the cell is filled.
    /// </summary>
    public T Item { get; protected set; } = new();

    public ItemCellState State { get; private set; }

    public bool IsSelected => State == ItemCellState.Selected;

    /// <summary>How far the reward path has brought the item.</summary>
    protected abstract float StepUnlock { get; }

    protected abstract RewardType VideoPurpose { get; }

    /// <summary>The item of this kind that is in use.</summary>
    protected abstract T? InUse { get; }

    protected abstract bool IsOwned { get; }

    /// <summary>Whether the item is being earned by playing, and is not complete yet.</summary>
    protected bool IsInProgress => State == ItemCellState.Progression && !IsProgressionCompleted(Item);

    public void ResetUI()
    {
        // The order counts: use comes before ownership, and GetOffer is asked only about an item
        // that is neither in use nor owned.
        State = Item.Id == InUse?.Id ? ItemCellState.Selected : IsOwned ? ItemCellState.Select : GetOffer();
        // Turns all the buttons off, so that ShowButton can turn on a single one. ShowPicture
        // comes last because a subclass may change that button's text.
        Card.Clear(Item);
        ShowButton();
        ShowPicture();
    }

    public void BuyByCurrency(bool isClaim)
    {
        T item = Item;
        // Spending fails when the coins fall short, and nothing is unlocked then. With a price of
        // 500 and a balance of 320, the popup is told that 180 are missing.
        if (!CurrencyManager.SpendCurrency(CurrencyType.Coin, item.Price, SpendFeature, item.Name))
        {
            PopupManager.ShowNotEnoughCoinPopup(item.Price - CurrencyManager.GetCurrencyValue(CurrencyType.Coin), null, null, null);
            return;
        }

        // Starts at the buy button, so it runs before Unlock redraws the card and hides that
        // button.
        UIVFXManager.Current?.ShowUseCoinAnim(Card.BuyByCurrencyButton.Transform, item.Price);
        Unlock(item, use: isClaim);
        SoundManager.PlayPurchasedSfx();
    }

    public void ShowAdsRewardAndUnlock(bool isClaim)
    {
        // The list may give this cell another item before the video is over.
        T item = Item;
        OnStartDisplayAds?.Invoke();
        // A claim counts from 0, because the stored progress could already meet the one video that
        // a completed item needs, and the claim would then cost nothing.
        int progress = isClaim ? 0 : GetProgress(item);
        if (progress >= VideosNeeded(item))
        {
            Use(item);
            OnEndDisplayAds?.Invoke();
            return;
        }

        // Set before the request, so that it names this item by the time the video is asked for.
        AdsManager.RewardItemId = item.Id;
        AdsManager.ShowRewardVideo(VideoPurpose, isRewarded =>
        {
            OnEndDisplayAds?.Invoke();
            if (isRewarded)
            {
                // Counts on from the progress read before the video. With a price of 3 and 1
                // stored, this passes 2, which is saved, and the next video passes 3 and unlocks.
                ProcessItemProgress(item, progress + 1);
            }
            else
            {
                AnalyticsManager.LogShopUnlock(item, StatusShopUnlock.not_available);
            }
        });
    }

    protected abstract int GetProgress(T item);

    protected abstract void SetProgress(T item, int progress);

    protected abstract bool IsProgressionCompleted(T item);

    protected abstract void Use(T item);

    protected abstract void ShowPicture();

    /// <summary>The state of an item that the player does not own.</summary>
    protected virtual ItemCellState GetOffer() => Item.ItemUnlockType switch
    {
        ItemUnlockType.Free => ItemCellState.Select,
        ItemUnlockType.Currency => ItemCellState.BuyByCurrency,
        ItemUnlockType.Ads => ItemCellState.Ads,
        ItemUnlockType.Progression => ItemCellState.Progression,
        _ => ItemCellState.Lock,
    };

    /// <summary>Tells the player how a locked item is obtained, where there is a way.</summary>
    protected virtual void ExplainLock()
    {
    }

    protected virtual void LogPreview(T item) => AnalyticsManager.LogShopPreview(item);

    protected void PreviewButtonClick()
    {
        T item = Item;
        // An Ads item has no case here, so a tap on its picture is logged but starts no video.
        switch (State)
        {
            case ItemCellState.Selected:
            // A completed item is left to its claim button. The tap does nothing and is not
            // logged.
            case ItemCellState.Progression when !IsInProgress:
                return;
            case ItemCellState.Select:
                Use(item);
                break;
            case ItemCellState.Progression:
                // With a LevelPass of 5 and a StepUnlock of 3, the player is asked for 2 more
                // songs.
                ExplainProgression(item.LevelPass - StepUnlock);
                break;
            case ItemCellState.Lock:
                ExplainLock();
                break;
            case ItemCellState.BuyByCurrency:
                BuyByCurrency(isClaim: true);
                break;
        }

        LogPreview(item);
    }

    /// <summary>
    /// The count may be a fraction, and the invariant format writes it with a point in every
    /// language.
    /// </summary>
    protected static void AskForSongs(float songs) => PopupManager.ShowNotice(
        "Complete more", FormattableString.Invariant($"Complete {songs} new {(songs > 1 ? "songs" : "song")} to unlock"));

    protected override void Wake()
    {
        Bind(Card.AdsButton, () => ShowAdsRewardAndUnlock(isClaim: false));
        Bind(Card.ClaimButton, () => ShowAdsRewardAndUnlock(isClaim: true));
        Bind(Card.BuyByCurrencyButton, () => BuyByCurrency(isClaim: true));
        Bind(Card.SelectButton, () => Use(Item), logsFirst: true);
        Bind(Card.LockButton, ExplainLock, logsFirst: true);
    }

    protected override void OnEnable() => CurrencyManager.OnValueUpdate += OnBalanceChanged;

    protected override void OnDisable() => CurrencyManager.OnValueUpdate -= OnBalanceChanged;

    private static void ExplainProgression(float songUnlock)
    {
        // With less than one whole song left, no notice appears.
        if (songUnlock >= 1)
        {
            AskForSongs(songUnlock);
        }
    }

    /// <summary>
    /// The item is taken before the action runs, so the log names the one that was clicked even if
    /// the cell is refilled meanwhile. Without logsFirst the click is logged after whatever the
    /// action logs itself.
    /// </summary>
    private void Bind(ButtonBase button, Action action, bool logsFirst = false) => button.OnClicked(() =>
    {
        T item = Item;
        if (logsFirst)
        {
            AnalyticsManager.LogShopClick(item);
            action();
        }
        else
        {
            action();
            AnalyticsManager.LogShopClick(item);
        }
    });

    private void OnBalanceChanged(CurrencyType type, int balance)
    {
        // Other states show no coin price. Here a new balance changes only the price's colour, so
        // the full ResetUI is not needed.
        if (type == CurrencyType.Coin && State == ItemCellState.BuyByCurrency)
        {
            Card.ShowBuyByCurrencyButton(Item);
        }
    }

    private void ShowButton()
    {
        switch (State)
        {
            case ItemCellState.Ads:
                Card.ShowAdsButton(Item, GetProgress(Item));
                break;
            case ItemCellState.Select:
                Card.ShowSelectButton();
                break;
            case ItemCellState.Selected:
                Card.ShowSelectedButton();
                break;
            case ItemCellState.Progression when IsInProgress:
                Card.ShowProgressionButton(Item, GetProgress(Item));
                break;
            case ItemCellState.Progression:
                Card.ShowClaimButton();
                break;
            case ItemCellState.Lock:
                Card.ShowLockButton();
                break;
            case ItemCellState.BuyByCurrency:
                Card.ShowBuyByCurrencyButton(Item);
                break;
        }
    }

    /// <summary>
    /// A completed progression costs one video whatever its price. Otherwise the price is the
    /// number of videos.
    /// </summary>
    private int VideosNeeded(T item) => IsProgressionCompleted(item) ? 1 : item.Price;

    private void ProcessItemProgress(T item, int progress)
    {
        if (progress >= VideosNeeded(item))
        {
            Unlock(item, use: true);
            return;
        }

        // Saved before ResetUI, which reads the count back for the button's text.
        SetProgress(item, progress);
        AnalyticsManager.LogShopUnlock(item, StatusShopUnlock.fail);
        ResetUI();
    }

    private void Unlock(T item, bool use)
    {
        // Stores the full price as progress for coin purchases too, so an item counts the same
        // however it was paid for. It has to precede ResetUI, which asks for ownership again.
        SetProgress(item, item.Price);
        AnalyticsManager.LogShopUnlock(item, StatusShopUnlock.successful);
        ItemInventoryManager.CountObtained(item);
        // Redraws the item the cell holds now, which may no longer be the one just unlocked. Use
        // still gets the unlocked one.
        ResetUI();
        if (use)
        {
            Use(item);
        }
    }
}
