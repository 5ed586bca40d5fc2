/*
 * Starts the mediation with its settings and opens ad loading once an attempt has an outcome.
 * AutoStart bars ad requests and registers the factory. Init then configures the vendor, sets up
 * tracking and starts ISAdUnitAPI, whose callback allows requests and starts both load routines.
 * The static _api is null until Init has run, and so are the two ad logics.
 */
namespace ZelmKeys.Sdk;

/// <summary>Connects the ads module to the mediation.</summary>
public sealed class IronSourceAdapter(QorvKitConfigAsset asset)
    : AdapterT<IronSourceConfig>("IronSource", "8.5.1", asset, asset.Ironsource), IAdAdapter, IOnAppPause
{
    private static IIronSourceAPI? _api;

    public AdLogic? Interstitial => _api?.Interstitial;

    public AdLogic? RewardVideo => _api?.RewardVideo;

    public static void AutoStart()
    {
        QorvKit.Ads.AllowAdRequest = false;
        Adapter.Register(CreateAdapter);
    }

    /// <summary>Called when the tutorial ends.</summary>
    public static void InitRemainingAdUnits() => _api?.InitRemainingAdUnits();

    public void HandleBeforeAdShow()
    {
    }

    public void HandleAfterAdShow()
    {
    }

    public void ShowBanner(BannerPosition position) => Vendor.Mediation.DisplayBanner();

    public void HideBanner() => Vendor.Mediation.HideBanner();

    public void SetUserId(string userId)
    {
        if (!string.IsNullOrWhiteSpace(QorvKit.User.UserId))
        {
            Vendor.Mediation.SetUserId(userId);
        }
    }

    public void OnAppPause(bool pauseStatus) => Vendor.Mediation.OnApplicationPause(pauseStatus);

    protected override void Init(Action<bool> onCompleted)
    {
        InitAdQuality(Config.AndroidAppKey);
        Configure(Vendor.Mediation);
        AdEventTracking.Init();
        _api = new ISAdUnitAPI(Config);
        // Runs for failed attempts as well, so the load routines may start before any unit exists;
        // they keep asking until the units are created and one is ready.
        _api.Init(Config.AndroidAppKey, succeeded =>
        {
            StartLoading();
            onCompleted(succeeded);
        });
    }

    private static IronSourceAdapter CreateAdapter(QorvKitConfigAsset asset) => new(asset);

    private static void InitAdQuality(string appKey)
    {
        string? userId = string.IsNullOrWhiteSpace(QorvKit.User.UserId) ? null : QorvKit.User.UserId;
        Vendor.Mediation.InitAdQuality(appKey, new AdQualityConfig(IsTestMode: true, IsVerbose: true, userId));
        Vendor.Mediation.SetAdQualityConsent(true);
    }

    private void Configure(IMediation mediation)
    {
        if (Config.LaunchTestSuite)
        {
            mediation.SetMetaData("is_test_suite", "enable");
        }

        // Consent and metadata are passed on before _api.Init starts the mediation.
        mediation.SetConsent(Vendor.Consent.Status == ConsentStatus.Obtained);
        if (Config.ValidateIntegration)
        {
            mediation.ValidateIntegration();
        }

        mediation.SetNetworkStateTracking(Config.ShouldTrackNetworkState);
    }

    private void StartLoading()
    {
        QorvKit.Ads.AllowAdRequest = true;
        Interstitial?.StartLoadAd();
        RewardVideo?.StartLoadAd();
        if (Config.LaunchTestSuite)
        {
            Vendor.Mediation.LaunchTestSuite();
        }
    }
}
