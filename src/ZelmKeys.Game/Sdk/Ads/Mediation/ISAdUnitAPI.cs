/*
 * Brings the mediation up and hands its outcome to the ad logics. Init subscribes to both outcomes
 * and calls Start, which asks the vendor when the network is reachable and otherwise calls itself
 * again after RetrySeconds. A failure leads back to Start by the same delay, and a success sets
 * _hasStarted, which turns any later Start into a no-op.
 */
namespace ZelmKeys.Sdk;

/// <summary>Starts the mediation, trying until it succeeds, and then creates the configured ad units.</summary>
internal sealed class ISAdUnitAPI(IronSourceConfig config) : IIronSourceAPI
{
    private const float RetrySeconds = 5;

    private readonly ISInterstitialAdUnitLogic _interLogic = new();
    private readonly ISRewardedAdUnitLogic _rewardedLogic = new();
    private string _appKey = "";
    private bool _hasStarted;

    public AdLogic Interstitial => _interLogic;

    public AdLogic RewardVideo => _rewardedLogic;

    public void Init(string appKey, Action<bool> onComplete)
    {
        _appKey = appKey;
        Vendor.Mediation.InitSucceeded += () => OnInitSuccess(onComplete);
        Vendor.Mediation.InitFailed += error => OnInitFailed(error, onComplete);
        Start();
    }

    /// <summary>Every unit is created at start-up, so none remains.</summary>
    public void InitRemainingAdUnits()
    {
    }

    private void Start()
    {
        if (_hasStarted)
        {
            return;
        }

        if (Network.IsReachable)
        {
            Vendor.Mediation.Init(_appKey, QorvKit.User.UserId);
        }
        else
        {
            VexoUtils.DelayCall(RetrySeconds, Start);
        }
    }

    private void OnInitSuccess(Action<bool> onComplete)
    {
        _hasStarted = true;
        ISBannerAdUnitLogic.Init(config.BannerAdUnit);
        _interLogic.Init(config.InterstitialAdUnits);
        _rewardedLogic.Init(config.RewardVideoAdUnits);
        // Comes after the units exist, because the adapter's callback starts loading them.
        onComplete(true);
    }

    private void OnInitFailed(VendorError error, Action<bool> onComplete)
    {
        // Reported per failed attempt, so the caller may hear false several times before true.
        onComplete(false);
        Logging.LogWarning($"[IS] OnInitFailed: {error.Code} : {error.Message}");
        VexoUtils.DelayCall(RetrySeconds, Start);
    }
}
