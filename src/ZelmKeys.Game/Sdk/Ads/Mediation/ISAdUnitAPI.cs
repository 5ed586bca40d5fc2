namespace ZelmKeys.Sdk;

/// <summary>Starts the mediation, trying until it succeeds, and then creates the configured ad units.</summary>
/// <param name="config">Names the app key and the units.</param>
/// <param name="onComplete">Hears the outcome of every attempt that reached the mediation.</param>
internal sealed class ISAdUnitAPI(IronSourceConfig config, Action<bool> onComplete)
{
    private const float RetrySeconds = 5;

    private bool _hasStarted;

    public ISInterstitialAdUnitLogic Interstitial { get; } = new();

    public ISRewardedAdUnitLogic RewardVideo { get; } = new();

    public void Init()
    {
        Vendor.Mediation.InitSucceeded += OnInitSuccess;
        Vendor.Mediation.InitFailed += OnInitFailed;
        Start();
    }

    private void Start()
    {
        if (_hasStarted)
        {
            return;
        }

        if (Network.IsReachable)
        {
            Vendor.Mediation.Init(config.AndroidAppKey, QorvKit.User.UserId);
        }
        else
        {
            VexoUtils.DelayCall(RetrySeconds, Start);
        }
    }

    private void OnInitSuccess()
    {
        _hasStarted = true;
        ISBannerAdUnitLogic.Init(config.BannerAdUnit);
        Interstitial.Init(config.InterstitialAdUnits);
        RewardVideo.Init(config.RewardVideoAdUnits);
        onComplete(true);
    }

    private void OnInitFailed(VendorError error)
    {
        onComplete(false);
        Logging.LogWarning($"[IS] OnInitFailed: {error.Code} : {error.Message}");
        VexoUtils.DelayCall(RetrySeconds, Start);
    }
}
