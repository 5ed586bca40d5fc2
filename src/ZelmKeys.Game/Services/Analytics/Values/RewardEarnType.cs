namespace ZelmKeys.Services;

/// <summary>What a booster was granted for.</summary>
public enum RewardEarnType
{
    free,
    ads,
    skip_it,
    rhythm_duel = 4,
    coin,
}
