namespace ZelmKeys.Economy;

/// <summary>The label shown on an item.</summary>
public enum LabelShop
{
    None,
    BestSeller,
    SellOff,
}
