namespace ZelmKeys.Economy;

/// <summary>Prices from the remote configuration.</summary>
public sealed class ShopPriceControl
{
    public IReadOnlyList<ShopItemControl?> Items { get; init; } = [];
}
