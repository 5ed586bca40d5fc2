namespace ZelmKeys.Economy;

/// <summary>A data asset of the older shop.</summary>
public abstract class ListShopItemData<T>
    where T : ShopItemData
{
    public IReadOnlyList<T> ListItems { get; init; } = [];
}
