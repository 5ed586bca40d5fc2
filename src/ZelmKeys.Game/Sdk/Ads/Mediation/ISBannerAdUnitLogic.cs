/*
 * Guards a single banner with static flags, so that at most one load is under way and a loaded
 * banner is not loaded again. Init creates the banner and starts the first load; ShowAd shows it,
 * or asks for a load when none is ready. The vendor's events set the flags and the failure count,
 * which LoadBannerAd consults through HasRested before it calls Load.
 */
namespace ZelmKeys.Sdk;

/// <summary>
/// The game's one banner. A failed load is tried again only on request, and not at all for a while after many failures.
/// </summary>
public static class ISBannerAdUnitLogic
{
    private const int MaxLoadCountWhenFailed = 5;

    /// <summary>Real seconds from the last of those failures until loading may resume.</summary>
    private const float FsReloadTimeout = 30;

    private static IBannerAd? _bannerAd;
    private static bool _isBannerLoading;
    private static int _currentFailedCount;
    private static double _fsLastLoadFailed;

    public static bool IsAdReady { get; private set; }

    /// <summary>Runs after every successful load. The banner shows itself then, unless this hides it.</summary>
    public static Action? OnAdLoadSuccess { get; set; }

    /// <summary>
    /// Passing false makes the next ShowAd or LoadBannerAd load again instead of using the present
    /// banner.
    /// </summary>
    public static void BannerAdReady(bool value) => IsAdReady = value;

    public static void ShowAd()
    {
        if (IsAdReady)
        {
            _bannerAd?.ShowAd();
        }
        else
        {
            LoadBannerAd();
        }
    }

    public static void HideAd() => _bannerAd?.HideAd();

    public static void LoadBannerAd()
    {
        if (_bannerAd is null)
        {
            Logging.Log("Banner Ads object null");
        }
        else if (IsAdReady || _isBannerLoading)
        {
            Logging.Log(IsAdReady ? "Banner Ads already loaded" : "Banner Ads already loading");
        }
        else if (HasRested())
        {
            Load(_bannerAd);
        }
    }

    internal static void Init(string adUnitId)
    {
        if (adUnitId.Length > 0)
        {
            // The first id wins: a later Init keeps the existing banner and only asks for a load.
            _bannerAd ??= CreateAdUnit(adUnitId);
            LoadBannerAd();
        }
    }

    private static IBannerAd CreateAdUnit(string adUnitId)
    {
        IBannerAd banner = Vendor.Mediation.CreateBanner(adUnitId);
        banner.Loaded += _ => OnLoaded();
        banner.LoadFailed += _ => OnLoadFailed();
        banner.DisplayFailed += _ => LoadBannerAd();
        banner.Clicked += () => AnalyticsManager.BannerAdsClick();
        return banner;
    }

    /// <summary>
    /// Four failures in a row still allow a load at once. After the fifth, 12 seconds on is
    /// refused, while 30 seconds on resets the count to 0 and allows it.
    /// </summary>
    private static bool HasRested()
    {
        if (_currentFailedCount < MaxLoadCountWhenFailed)
        {
            return true;
        }

        double elapsed = Time.RealNow - _fsLastLoadFailed;
        if (elapsed < FsReloadTimeout)
        {
            Logging.Log($"Banner Ads maximum load count reached. {elapsed:0.#}");
            return false;
        }

        Logging.Log($"Reset banner ads loading failed count. {elapsed:0.#}");
        _currentFailedCount = 0;
        return true;
    }

    private static void Load(IBannerAd banner)
    {
        try
        {
            _isBannerLoading = true;
            banner.LoadAd();
        }
        catch (Exception error)
        {
            Logging.LogError($"[IS] Load Banner Ad exception: {error}");
            // No event may follow an exception, and a flag left set would block later loads. The
            // exception does not add to the failure count.
            _isBannerLoading = false;
        }
    }

    private static void OnLoaded()
    {
        (IsAdReady, _isBannerLoading, _currentFailedCount) = (true, false, 0);
        OnAdLoadSuccess?.Invoke();
    }

    private static void OnLoadFailed()
    {
        (IsAdReady, _isBannerLoading) = (false, false);
        _currentFailedCount++;
        _fsLastLoadFailed = Time.RealNow;
    }
}
