namespace ZelmKeys.Economy;

/// <summary>Something that the older shop sells.</summary>
public class ShopItemData : ItemBaseData
{
    public bool Enabled { get; set; } = true;

    public string Id { get; set; } = "";

    public string Title { get; init; } = "";

    public ItemUnlockType UnlockType { get; set; }

    /// <summary>Coins, videos or progress points, by the unlock type.</summary>
    public int Price { get; set; }

    public Sprite? PreviewImage { get; init; }

    public Sprite? PreviewLocked { get; init; }
}
