namespace ZelmKeys.Economy;

/// <summary>What the cell of a singer, a theme or a tile offers.</summary>
public enum ItemCellState
{
    Ads,
    Select,
    Selected,
    Progression,
    Lock,
    BuyByCurrency,
}
