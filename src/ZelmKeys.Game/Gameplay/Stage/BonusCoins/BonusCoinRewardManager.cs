namespace ZelmKeys.Gameplay;

/// <summary>Holds the patterns of bonus coins, and the switch that keeps them out of the play.</summary>
public sealed class BonusCoinRewardManager : Singleton<BonusCoinRewardManager>
{
    public const bool IsBonusCoinActive = false;
    public const int BonusScoreAmount = 5;

    /// <summary>Seconds.</summary>
    public const float TimeSpawnAfterLastNote = 1;

    /// <summary>Each builds a pattern outside the scene.</summary>
    public IReadOnlyList<Func<BonusCoinPattern>> Patterns { get; init; } = [];

    public static bool BonusCoinActive() => IsBonusCoinActive;

    public Func<BonusCoinPattern>? GetRandomPattern() => Patterns.Count > 0 ? Host.Random.Pick(Patterns) : null;
}
