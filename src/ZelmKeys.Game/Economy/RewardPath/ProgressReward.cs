namespace ZelmKeys.Economy;

/// <summary>One step of the reward path.</summary>
public sealed class ProgressReward
{
    public ItemRewardType RewardType { get; init; }

    /// <summary>The id of the song or item. Steps with the same id share their state.</summary>
    public string RewardId { get; init; } = "";

    public int Amount { get; init; } = 1;
}
