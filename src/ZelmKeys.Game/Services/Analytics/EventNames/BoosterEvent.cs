namespace ZelmKeys.Services;

/// <summary>Changes of the booster stock.</summary>
public enum BoosterEvent
{
    booster_spend,
    booster_earn,
}
