namespace ZelmKeys.Economy;

/// <summary>An extra reward beside the path, which may come in a box.</summary>
public sealed class BonusMilestone
{
    public int Id { get; init; }

    public ItemRewardType RewardType { get; init; }

    public string RewardId { get; init; } = "";

    public Sprite? PreviewReward { get; init; }

    public bool IsBox { get; init; }

    public Sprite? BoxSprite { get; init; }

    public int Amount { get; init; } = 1;
}
