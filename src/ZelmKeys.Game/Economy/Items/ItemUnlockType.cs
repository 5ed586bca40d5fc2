namespace ZelmKeys.Economy;

/// <summary>How an item is obtained.</summary>
public enum ItemUnlockType
{
    Free,
    Currency,
    Ads,
    Progression,
    NotAvailable,
    Lock,
    RewardProgression,
}
