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

    public static bool IsAdShowing => false;

    public static void ShowInterstitialForResult(Action? onImpression, Action? onFinished, Action? onShowFailed) => onFinished?.Invoke();

    public static void ShowRewardVideo(
        RewardType rewardType, Action<bool>? onFinishCallback, Action? onStartCallback = null, Action? onCloseErrorPopup = null) =>
        onFinishCallback?.Invoke(false);

    public static bool ShouldHideBannerAds() => false;

    public static void ShowBannerAds()
    {
    }

    public static void ShowBannerAdsManually()
    {
    }

    public static void HideBannerAds()
    {
    }
}
