/*
 * Runs one shop cell from display to purchase. SetData stores the item and UpdateView redraws the
 * cell from it, passing the unlock state on to UpdateUnlockState, which draws buttons, lock, fill
 * and price. Clicks lead either to Select or, for a locked item, to a coin payment or a reward
 * video, and both of those end in Unlock. Owners learn of the results through OnSelectItem and
 * OnItemUnlock, and call UpdateSelected to move the selection mark.
 */
namespace ZelmKeys.Economy;

/// <summary>An item on a shelf of the older shop: it can be unlocked, and then selected.</summary>
public class ShopItemView : ItemBaseView
{
    private const string SpendFeature = "song";
    private const string AdoptText = "Adopt";

    public event Action<ShopItemView>? OnSelectItem;

    public event Action<ShopItemData>? OnItemUnlock;

    public required ShopItemParts Parts { get; init; }

    public ShopItemData Item { get; private set; } = new();

    public bool IsUnlocked { get; private set; }

    /// <summary>Whether its progress has reached its price.</summary>
    public bool IsAvailable { get; private set; }

    protected static Color ColorLocked => Theme.QuietText;

    /// <summary>What its videos are reported as.</summary>
    protected virtual RewardType VideoPurpose => RewardType.food_unlock;

    private int Progress => ShopManager.GetProgression(Item.Id);

    /// <summary>
    /// Data of another type reaches only the base class: Item and the drawn parts stay as they
    /// were.
    /// </summary>
    public override void SetData(ItemBaseData data)
    {
        base.SetData(data);
        if (data is ShopItemData item)
        {
            Item = item;
            UpdateView();
        }
    }

    public void UpdateView()
    {
        Parts.Title.Text = Item.Title;
        Parts.PreviewImage.Sprite = Item.PreviewImage;
        Parts.PreviewLocked.Sprite = Item.PreviewLocked;
        Parts.PreviewImage.SetNativeSize();
        Parts.PreviewLocked.SetNativeSize();
        // Must precede UpdateUnlockState, because ShowPrice reads IsAvailable there. The setting
        // makes an item available whatever its progress.
        IsAvailable = SettingManager.GetBool(SettingName.UnlockAllItems) || Progress >= Item.Price;
        UpdateNotification();
        UpdateUnlockState(ShopManager.IsItemUnlocked(Item));
    }

    public void UpdateNotification() => Parts.Notification.SetActive(ShopManager.CheckNotification(Item) > 0);

    public virtual void UpdateUnlockState(bool isUnlocked)
    {
        IsUnlocked = isUnlocked;
        bool isOffered = Item.UnlockType != ItemUnlockType.NotAvailable;
        Parts.ButtonSelect.SetActive(isUnlocked);
        Parts.ButtonUnlock.SetActive(!isUnlocked);
        Parts.ButtonUnlock.SetEnabled(isOffered);
        Parts.IconLock.SetActive(!isUnlocked && isOffered);
        Parts.PreviewImage.Color = isUnlocked ? Color.White : ColorLocked;
        // With progress 3 and price 12 the picture fills to 0.25; the cast keeps integer division
        // from giving 0. Testing for a reached price first caps the fill at 1 and means a price of
        // 0 is not divided by when progress is 0.
        Parts.PreviewImage.FillAmount = isUnlocked ? 1 : Item.UnlockType switch
        {
            ItemUnlockType.Progression => Progress >= Item.Price ? 1 : (float)Progress / Item.Price,
            ItemUnlockType.NotAvailable => 0,
            _ => 1,
        };
        ShowPrice();
    }

    /// <summary>
    /// A locked cell ignores the call, so its select button stays hidden. On an unlocked cell the
    /// mark and the button exclude each other, and a null selection shows the button.
    /// </summary>
    public void UpdateSelected(ShopItemData? selected)
    {
        if (IsUnlocked)
        {
            Parts.SelectedUI.SetActive(selected?.Id == Item.Id);
            Parts.ButtonSelect.SetActive(selected?.Id != Item.Id);
        }
    }

    /// <summary>
    /// The order of the cases matters: coins are tried before any video, and a progression item
    /// that is short of its price only gets the message. Once its progress reaches the price it
    /// still takes a video to unlock.
    /// </summary>
    public void OnUnlockClick()
    {
        if (IsUnlocked)
        {
            OnSelectClick();
        }
        else if (Item.UnlockType == ItemUnlockType.Currency)
        {
            Buy();
        }
        else if (Item.UnlockType == ItemUnlockType.Progression && Progress < Item.Price)
        {
            PopupManager.ShowError("Not available", "Play more new songs to unlock");
        }
        else
        {
            AdsManager.RewardItemId = Item.Id;
            AdsManager.ShowRewardVideo(VideoPurpose, OnVideoFinished);
        }
    }

    /// <summary>
    /// The picture calls this too, so a locked item can also raise OnSelectItem; listeners should
    /// check IsUnlocked where that matters.
    /// </summary>
    public void OnSelectClick()
    {
        if (Item.UnlockType == ItemUnlockType.NotAvailable)
        {
            SoundManager.PlayClickSfx();
            return;
        }

        ClearBadge();
        if (Item is CharacterData { Sound.Length: > 0 } character)
        {
            SoundManager.PlaySound(AudioClip.Load(character.Sound));
        }

        Select();
    }

    protected override void Wake()
    {
        Parts.ButtonUnlock.OnClicked(OnUnlockClick);
        Parts.ButtonSelect.OnClicked(OnSelectClick);
        Parts.Picture.OnClicked(OnSelectClick);
    }

    /// <summary>
    /// The first two cases win over IsAvailable, so a coin item keeps showing its price. The last
    /// case shows progress, such as 3/12.
    /// </summary>
    private void ShowPrice() => (Parts.ButtonUnlock.Icon.Sprite, Parts.ButtonUnlock.Label.Text) = Item.UnlockType switch
    {
        ItemUnlockType.Currency => (Art.Icon("coin"), $"{Item.Price}"),
        ItemUnlockType.NotAvailable => (Art.Icon("timer"), "Soon"),
        _ when IsAvailable => (Art.Icon("video"), AdoptText),
        _ => (Art.Icon(Item.UnlockType == ItemUnlockType.Progression ? "note_teal" : "video"), $"{Progress}/{Item.Price}"),
    };

    private void Buy()
    {
        if (CurrencyManager.SpendCurrency(CurrencyType.Coin, Item.Price, SpendFeature, Item.Id))
        {
            SoundManager.PlayPurchasedSfx();
            Unlock();
        }
        else
        {
            PopupManager.ShowError("Sorry!", "You do not have enough coin");
        }
    }

    private void OnVideoFinished(bool isRewarded)
    {
        if (!isRewarded)
        {
            return;
        }

        // An ad item needs as many videos as its price. At price 3, the first two store 1 and 2
        // and redraw the count; the third finds 2 + 1 not below 3 and unlocks without storing it.
        if (Item.UnlockType == ItemUnlockType.Ads && Progress + 1 < Item.Price)
        {
            ShopManager.SetProgression(Item.Id, Progress + 1);
            ShowPrice();
        }
        else
        {
            Unlock();
        }
    }

    /// <summary>
    /// UpdateUnlockState must run before Select, since UpdateSelected does nothing while IsUnlocked
    /// is false.
    /// </summary>
    private void Unlock()
    {
        ClearBadge();
        ShopManager.UnlockItem(Item);
        UpdateUnlockState(isUnlocked: true);
        OnItemUnlock?.Invoke(Item);
        Select();
    }

    /// <summary>
    /// Listeners run first, and then the cell marks itself, so its own mark does not depend on a
    /// listener calling back.
    /// </summary>
    private void Select()
    {
        OnSelectItem?.Invoke(this);
        UpdateSelected(Item);
    }

    private void ClearBadge()
    {
        if (Parts.Notification.IsActive)
        {
            NotificationCount.ClearNotification(ShopManager.GetNotificationType(Item), Item.Id);
            Parts.Notification.SetActive(false);
            NotificationCount.UpdateAll();
        }
    }
}
