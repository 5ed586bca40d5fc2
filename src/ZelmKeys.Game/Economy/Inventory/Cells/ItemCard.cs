namespace ZelmKeys.Economy;

/// <summary>What the cells of singers, themes and tiles share: a name, two pictures, labels, and one button at a time.</summary>
public sealed class ItemCard : Component
{
    private const int CrossedPriceFactor = 2;

    /// <summary>The card's face: on for the item in use.</summary>
    public required GraphicState Frame { get; init; }

    public required Label TxtName { get; init; }

    public required Image ImagePreview { get; init; }

    public required Image ImageCover { get; init; }

    public required KitButton AdsButton { get; init; }

    public required KitButton SelectButton { get; init; }

    public required INode SelectedButton { get; init; }

    public required KitButton ClaimButton { get; init; }

    public required KitButton LockButton { get; init; }

    public required KitButton BuyByCurrencyButton { get; init; }

    /// <summary>The price's colour: on while the player can afford it.</summary>
    public required GraphicState BuyByCurrencyText { get; init; }

    /// <summary>Takes the place of the video button's text during a sale.</summary>
    public required INode PriceTag { get; init; }

    /// <summary>The crossed price.</summary>
    public required Label TxtPrice { get; init; }

    public required Label TxtPriceSale { get; init; }

    public required INode BestSellerLabal { get; init; }

    public required INode SellOffLabal { get; init; }

    public Label TxtAdsButton => AdsButton.Label;

    private IReadOnlyList<INode> Offers =>
        [AdsButton, SelectButton, SelectedButton, ClaimButton, LockButton, BuyByCurrencyButton, BestSellerLabal, SellOffLabal];

    /// <summary>Shows the item with no button and no label.</summary>
    public void Clear(ItemInventoryData item)
    {
        TxtName.Text = item.Name;
        Frame.SetState(false);
        Offers.SetActive(false);
    }

    public void ShowAdsButton(ItemInventoryData item, int progress)
    {
        ShowProgressionButton(item, progress);
        SellOffLabal.Object.SetActive(item.LabelShop == LabelShop.SellOff);
        BestSellerLabal.Object.SetActive(item.LabelShop == LabelShop.BestSeller);
    }

    public void ShowProgressionButton(ItemInventoryData item, int progress)
    {
        bool isOnSale = item.LabelShop == LabelShop.SellOff;
        AdsButton.SetActive(true);
        TxtAdsButton.SetActive(!isOnSale);
        PriceTag.Object.SetActive(isOnSale);
        TxtAdsButton.Text = TxtPriceSale.Text = $"{progress}/{item.Price}";
        TxtPrice.Text = $"{progress}/{CrossedPriceFactor * item.Price}";
    }

    public void ShowSelectButton() => SelectButton.SetActive(true);

    public void ShowSelectedButton()
    {
        Frame.SetState(true);
        SelectedButton.Object.SetActive(true);
    }

    public void ShowClaimButton() => ClaimButton.SetActive(true);

    public void ShowLockButton() => LockButton.SetActive(true);

    public void ShowBuyByCurrencyButton(ItemInventoryData item)
    {
        BuyByCurrencyButton.SetActive(true);
        BuyByCurrencyButton.Label.SetNumber(item.Price);
        BuyByCurrencyText.SetState(CurrencyManager.GetCurrencyValue(CurrencyType.Coin) >= item.Price);
    }
}
