namespace ZelmKeys.Economy;

/// <summary>What the wallet holds. A member's name is part of its balance's key.</summary>
public enum CurrencyType
{
    Coin,
    Star,
    Trophy,
    Point,
    RhythmToken,
}
