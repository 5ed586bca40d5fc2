namespace ZelmKeys.Services;

// GAP: the ads service.
public static class AdsManager
{
    public const string MediationNetwork = "ironsource";

    public static RewardType CurrentReward { get; private set; }

    public static string? RewardItemId { get; set; }

    public static void SetRewardType(RewardType type) => CurrentReward = type;

    public static void ResetLastFsImpressionFromScreen()
    {
    }
}
