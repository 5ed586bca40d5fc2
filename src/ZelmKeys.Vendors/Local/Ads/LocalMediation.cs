/*
 * Plays a mediation's part without any network: it creates local ad units, journals the settings
 * it is given and logs the two test requests. Init answers a frame later with InitSucceeded or
 * InitFailed, as the configuration says. Each unit is created with Report as its callback, which
 * passes impressions on through ImpressionDataReady.
 */
namespace ZelmKeys.Vendors;

/// <summary>A mediation whose only network is the game's own cards. What it is told goes to the journal.</summary>
public sealed class LocalMediation : IMediation
{
    private const string Service = "mediation";

    /// <summary>
    /// The banner created last, on which DisplayBanner and HideBanner act. Until CreateBanner has
    /// run, both do nothing.
    /// </summary>
    private LocalBannerAd? _banner;

    public event Action? InitSucceeded;

    public event Action<VendorError>? InitFailed;

    public event Action<ImpressionData?>? ImpressionDataReady;

    /// <summary>
    /// Because the answer waits a frame, a caller may subscribe just after this call and still
    /// receive it. Only a successful start is journalled, with a missing user id as an empty text.
    /// </summary>
    public void Init(string appKey, string? userId) => Delay.Call(Wait.NextFrame, () =>
    {
        if (LocalAdSettings.Current.FailsToStart)
        {
            InitFailed?.Invoke(LocalErrors.Configured);
        }
        else
        {
            Note("start", userId ?? "");
            InitSucceeded?.Invoke();
        }
    });

    public void InitAdQuality(string appKey, AdQualityConfig config) => Note("adQualityTestMode", config.IsTestMode);

    public void SetAdQualityConsent(bool isGiven) => Note("adQualityConsent", isGiven);

    public void SetConsent(bool isGiven) => Note("consent", isGiven);

    public void SetMetaData(string key, string value) => Note(key, value);

    public void SetUserId(string userId) => Note("userId", userId);

    public void SetNetworkStateTracking(bool isTracked) => Note("networkStateTracking", isTracked);

    public void ValidateIntegration() => Log.Info("The mediation is the local one, which has no networks to validate.");

    public void LaunchTestSuite() => Log.Info($"The local mediation is tested through the section \"ads\" of {AppConfig.FileName}.");

    public void OnApplicationPause(bool isPaused) => Note("paused", isPaused);

    public void DisplayBanner() => _banner?.ShowAd();

    public void HideBanner() => _banner?.HideAd();

    public IFullScreenAd CreateInterstitial(string adUnitId) => new LocalInterstitialAd(adUnitId, Report);

    public IRewardedAd CreateRewarded(string adUnitId) => new LocalRewardedAd(adUnitId, Report);

    public IBannerAd CreateBanner(string adUnitId) => _banner = new LocalBannerAd(adUnitId, Report);

    /// <summary>
    /// SetConsent(true), for example, becomes an entry of kind "setting" named "consent", whose
    /// "value" is true.
    /// </summary>
    private static void Note(string name, object value) => AnalyticsJournal.Append(Service, "setting", name, [new("value", value)]);

    private void Report(ImpressionData impression) => ImpressionDataReady?.Invoke(impression);
}
