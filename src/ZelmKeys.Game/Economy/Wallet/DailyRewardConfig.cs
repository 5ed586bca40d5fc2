namespace ZelmKeys.Economy;

/// <summary>The coins of each kind of daily reward.</summary>
public sealed class DailyRewardConfig
{
    public IReadOnlyList<DailyReward> DailyRewards { get; init; } = [];

    public int GetValue(DailyRewardType type) => DailyRewards.FirstOrDefault(row => row.Type == type)?.Value ?? 0;

    public sealed record DailyReward(DailyRewardType Type, int Value);
}
