namespace ZelmKeys.Economy;

/// <summary>The data asset of the reward path.</summary>
public sealed class RewardProgressionData
{
    public const string ResourcePath = "RewardProgressionData";

    public IReadOnlyList<ProgressReward> Data { get; init; } = [];
}
