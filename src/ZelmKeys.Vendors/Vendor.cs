namespace ZelmKeys.Vendors;

/// <summary>
/// The outside services in use. They start as the local ones; a host may put others in their place before the launch.
/// </summary>
public static class Vendor
{
    public static IFirebase Firebase { get; set; } = new LocalFirebase();

    public static IFirebaseAnalytics Analytics { get; set; } = new LocalAnalytics();

    public static IFirebaseRemoteConfig RemoteConfig { get; set; } = new LocalRemoteConfig();

    public static ICrashlytics Crashlytics { get; set; } = new LocalCrashlytics();

    public static IAppsFlyer AppsFlyer { get; set; } = new LocalAppsFlyer();

    public static IMediation Mediation { get; set; } = new LocalMediation();

    public static IMobileAds MobileAds { get; set; } = new LocalMobileAds();

    public static IConsentPlatform Consent { get; set; } = new LocalConsent();

    /// <summary>What the local ads and the local consent show. The game supplies it at its launch.</summary>
    public static IVendorCards Cards { get => field ?? throw new InvalidOperationException("Nothing draws the vendors' cards."); set; }

    public static IAdvertisingIdFetcher AdvertisingIdFetcher { get; set; } = new LocalPlatform();

    public static IAndroidBridge Android { get; set; } = new LocalPlatform();

    public static IHaptics Haptics { get; set; } = new LocalHaptics();

    public static IOnlineServices OnlineServices { get; set; } = new LocalPlatform();
}
