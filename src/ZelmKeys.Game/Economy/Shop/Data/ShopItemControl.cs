namespace ZelmKeys.Economy;

/// <summary>The remote price of the items with one id.</summary>
public sealed class ShopItemControl
{
    public string Id { get; init; } = "";

    /// <summary>The name of an <see cref="ItemUnlockType"/>; anything else leaves the item's own.</summary>
    public string UnlockType { get; init; } = "";

    public int Price { get; init; }

    public string ItemType { get; init; } = "";

    public bool Enabled { get; init; }

    public bool Disabled { get; init; }
}
