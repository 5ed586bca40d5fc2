namespace ZelmKeys.Vendors;

/// <summary>Finds ads among several networks. Every answer and event arrives later, on the main loop.</summary>
public interface IMediation
{
    event Action? InitSucceeded;

    event Action<VendorError>? InitFailed;

    /// <summary>An ad of any format was seen.</summary>
    event Action<ImpressionData?>? ImpressionDataReady;

    void Init(string appKey, string? userId);

    /// <summary>Starts the module that watches the quality of the ads.</summary>
    void InitAdQuality(string appKey, AdQualityConfig config);

    void SetAdQualityConsent(bool isGiven);

    void SetConsent(bool isGiven);

    void SetMetaData(string key, string value);

    void SetUserId(string userId);

    void SetNetworkStateTracking(bool isTracked);

    void ValidateIntegration();

    void LaunchTestSuite();

    void OnApplicationPause(bool isPaused);

    /// <summary>Shows the banner for callers that do not hold it.</summary>
    void DisplayBanner();

    void HideBanner();

    IFullScreenAd CreateInterstitial(string adUnitId);

    IRewardedAd CreateRewarded(string adUnitId);

    /// <summary>A medium rectangle at the bottom centre of the safe area, which shows itself once it has loaded.</summary>
    IBannerAd CreateBanner(string adUnitId);
}
