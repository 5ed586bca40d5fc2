/*
 * Replaces the vendor's mediation so that a test holds the ad objects the SDK works with. Start
 * installs it and launches the SDK, Init answers at once with success or a scripted failure, and
 * each unit the SDK then creates is put into Units, where the test finds and drives it.
 */
namespace ZelmKeys.Game.Tests;

/// <summary>A mediation whose units do nothing until the test makes them.</summary>
internal sealed class FakeMediation : IMediation
{
    public event Action? InitSucceeded;

    public event Action<VendorError>? InitFailed;

    public event Action<ImpressionData?>? ImpressionDataReady;

    /// <summary>The newest ad object of each unit.</summary>
    public Dictionary<string, FakeAd> Units { get; } = [];

    /// <summary>
    /// How many of the coming Init calls fail. With 1, the first fails and the second succeeds.
    /// </summary>
    public int FailingStarts { get; set; }

    /// <summary>Starts the SDK over this mediation, without the game.</summary>
    public FakeMediation Start(HeadlessHost host)
    {
        Vendor.Mediation = this;
        // Cleared before the SDK starts, so a true value seen later comes from this start.
        QorvKit.Ads.AllowAdRequest = false;
        host.StartSdk(new IronSourceAdapter(QorvKit.Config));
        return this;
    }

    public void Report(ImpressionData impression) => ImpressionDataReady?.Invoke(impression);

    public void Init(string appKey, string? userId)
    {
        if (FailingStarts-- > 0)
        {
            InitFailed?.Invoke(FakeAd.Error);
        }
        else
        {
            InitSucceeded?.Invoke();
        }
    }

    public IFullScreenAd CreateInterstitial(string adUnitId) => Create(adUnitId);

    public IRewardedAd CreateRewarded(string adUnitId) => Create(adUnitId);

    public IBannerAd CreateBanner(string adUnitId) => Create(adUnitId);

    public void InitAdQuality(string appKey, AdQualityConfig config) { }

    public void SetAdQualityConsent(bool isGiven) { }

    public void SetConsent(bool isGiven) { }

    public void SetMetaData(string key, string value) { }

    public void SetUserId(string userId) { }

    public void SetNetworkStateTracking(bool isTracked) { }

    public void ValidateIntegration() { }

    public void LaunchTestSuite() { }

    public void OnApplicationPause(bool isPaused) { }

    public void DisplayBanner() { }

    public void HideBanner() { }

    /// <summary>
    /// Creating a unit again replaces its entry, so a test should look it up anew rather than hold
    /// on to an older object.
    /// </summary>
    private FakeAd Create(string adUnitId) => Units[adUnitId] = new FakeAd(adUnitId);
}
