using EngineLog = ZelmKeys.Engine.Hosting.Log;

namespace ZelmKeys.Services;

/// <summary>The game's ads: when an interstitial may show, a rewarded video with its popups, and where the banner belongs.</summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    /// <summary>The mediation's name in analytics parameters.</summary>
    public const string MediationNetwork = "ironsource";

    public const string RevenueCurrency = "USD";

    private const string ErrorTitle = "Connection";
    private const string OfflineMessage = "Please turn on wifi or mobile data and try again!";

    private static readonly GameState[] BannerAdsActiveStates = [GameState.Paused, GameState.Settings, GameState.BuildConcertHall];

    /// <summary>Real seconds since start-up at which a screen last opened.</summary>
    private static double _lastInterstitialAdImpressionFromScreen;

    /// <summary>What the latest rewarded video was asked for. It stays after the video.</summary>
    public static RewardType CurrentReward { get; private set; }

    /// <summary>The item that the latest rewarded video is for. Set it before asking for the video.</summary>
    public static string? RewardItemId { get; set; }

    /// <summary>Whether an interstitial or a rewarded video has opened and not yet finished.</summary>
    public static bool IsAdShowing { get; private set; }

    /// <summary>Whether a screen has asked for the banner since the last change of state.</summary>
    public static bool IsBannerAdManuallyShowed { get; private set; }

    protected override bool Persists => true;

    public static void SetRewardType(RewardType type) => CurrentReward = type;

    /// <summary>Reports what one of the mediation's impressions earned, in US dollars.</summary>
    public static void LogAdRevenue(string adNetwork, double revenue, IReadOnlyDictionary<string, string> eventParams) =>
        Vendor.AppsFlyer.LogAdRevenue(adNetwork, Vendors.MediationNetwork.IronSource, revenue, RevenueCurrency, eventParams);

    /// <summary>
    /// Shows the interstitial that follows a song, if one is loaded and the player has been left in peace long enough.
    /// </summary>
    /// <param name="onImpression">The ad has opened.</param>
    /// <param name="onFinished">Runs exactly once, whatever happens; at once when no ad is shown. Carry on from here.</param>
    /// <param name="onShowFailed">The ad could not be displayed. <paramref name="onFinished"/> still follows.</param>
    public static void ShowInterstitialForResult(Action? onImpression, Action? onFinished, Action? onShowFailed) =>
        ShowInterstitial(onImpression, onFinished, onShowFailed, isResult: true);

    /// <summary>The interstitial between menus.</summary>
    public static void ShowInterstitial(Action? onFinished) => ShowInterstitial(null, onFinished, null, isResult: false);

    public static void ResetLastFsImpressionFromScreen() => _lastInterstitialAdImpressionFromScreen = Time.RealNow;

    /// <summary>Shows a rewarded video, with a popup while it loads and another if it cannot.</summary>
    /// <param name="rewardType">What it is watched for.</param>
    /// <param name="onFinishCallback">Runs exactly once, with whether the reward was earned.</param>
    /// <param name="onStartCallback">The video has opened.</param>
    /// <param name="onCloseErrorPopup">The player has closed the popup that said why there is no video.</param>
    /// <param name="onRewardEarned">
    /// The video reports the reward earned, while it still shows: what it pays is stored then, so that a game ended
    /// before the video closes keeps it.
    /// </param>
    public static void ShowRewardVideo(
        RewardType rewardType,
        Action<bool>? onFinishCallback,
        Action? onStartCallback = null,
        Action? onCloseErrorPopup = null,
        Action? onRewardEarned = null)
    {
        CurrentReward = rewardType;
        if (!Network.IsReachable)
        {
            PopupManager.ShowError(ErrorTitle, OfflineMessage, onCloseErrorPopup);
            onFinishCallback?.Invoke(false);
            return;
        }

        if (QorvKit.Ads.ShowRewardedVideo() is not { } request)
        {
            onFinishCallback?.Invoke(false);
            return;
        }

        request
            .OnAdOpened(onStartCallback)
            .OnAdOpened(() => IsAdShowing = true)
            .OnRewardReceived(onRewardEarned)
            .OnAdShowReadyStatus(status => ShowVideoStatus(status, onCloseErrorPopup))
            .OnAdResult(_ => IsAdShowing = false)
            .OnAdResult(onFinishCallback);
    }

    /// <summary>Screens ask this to lay themselves out around the banner. Nothing takes it away for good.</summary>
    public static bool ShouldHideBannerAds() => false;

    /// <summary>Shows the banner until <see cref="HideBannerAds"/> or the next change of state, also if it loads only later.</summary>
    public static void ShowBannerAdsManually()
    {
        IsBannerAdManuallyShowed = true;
        ShowBannerAds();
    }

    public static void ShowBannerAds()
    {
        AnalyticsManager.BannerAdsShowCalled();
        if (ISBannerAdUnitLogic.IsAdReady)
        {
            AnalyticsManager.BannerAdsShowReady();
            AnalyticsManager.BannerAdsShow();
            ISBannerAdUnitLogic.ShowAd();
        }
        else
        {
            AnalyticsManager.BannerAdsShowNotReady();
            LoadBannerAds();
        }
    }

    public static void HideBannerAds()
    {
        ISBannerAdUnitLogic.HideAd();
        IsBannerAdManuallyShowed = false;
    }

    public static void LoadBannerAds() => ISBannerAdUnitLogic.LoadBannerAd();

    protected override void OnEnable() => StatesManager.OnGameStateChanged += BannerAdsOnGamestate;

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= BannerAdsOnGamestate;

    protected override void FirstFrame() => QorvKit.SetOnReadyCallback(InitialBannerAd);

    protected override void Update()
    {
        if (IsAdShowing && PlayerInput.BackPressed)
        {
            Log("Back key pressed during ad — ignored");
        }
    }

    private static void Log(string message) => EngineLog.Info($"AdsManager:{message}");

    private static void ShowInterstitial(Action? onImpression, Action? onFinished, Action? onShowFailed, bool isResult)
    {
        if (CheckInterstitialCondition(isResult) && (QorvKit.Ads.HasInterstitial || SettingManager.GetBool(SettingName.TestShowFailed)))
        {
            DoShowInterstitial(onImpression, onFinished, onShowFailed);
        }
        else
        {
            onFinished?.Invoke();
        }
    }

    private static void DoShowInterstitial(Action? onImpression, Action? onFinished, Action? onShowFailed)
    {
        if (QorvKit.Ads.ShowInterstitial() is not { } request)
        {
            onFinished?.Invoke();
            return;
        }

        request
            .OnAdOpened(() => IsAdShowing = true)
            .OnAdOpened(onImpression)
            .OnAdClosed(() => IsAdShowing = false)
            .OnAdShowFailed(onShowFailed)
            .OnAdResult(_ =>
            {
                IsAdShowing = false;
                onFinished?.Invoke();
            });
    }

    private static bool CheckInterstitialCondition(bool isResult)
    {
        if (QorvKit.Ads.IsCapped(
            SettingManager.GetFloat(SettingName.FsCappingLastFS), SettingManager.GetFloat(SettingName.FsCappingLastRw)))
        {
            return false;
        }

        return isResult
            ? (SongPlayer.Current?.PlayedTime ?? 0) >= SettingManager.GetFloat(SettingName.FsCappingSongStart)
            : Time.RealNow - _lastInterstitialAdImpressionFromScreen >= RemoteConfig.GetDefault(
                RemoteKeys.MenuFsCappingFromScreenOpen, 0f);
    }

    private static void ShowVideoStatus(AdShowReadyStatus status, Action? onCloseErrorPopup)
    {
        if (status == AdShowReadyStatus.WaitForAd)
        {
            PopupManager.ShowLoading("Please wait", "Loading video ads. Please wait!");
            return;
        }

        PopupManager.HideLoading();
        string? problem = status switch
        {
            AdShowReadyStatus.Wifi3GDisabled => OfflineMessage,
            AdShowReadyStatus.NoInternet => "Can not connect to internet!",
            AdShowReadyStatus.TimeOut => "Can not load video ads. Please try again!",
            _ => null,
        };
        if (problem is not null)
        {
            PopupManager.ShowError(ErrorTitle, problem, onCloseErrorPopup);
        }
    }

    private static void InitialBannerAd()
    {
        ISBannerAdUnitLogic.OnAdLoadSuccess = OnBannerAdsLoadedCheckShow;

        // On a slow start the banner loads, and shows itself, before the SDK is ready.
        if (ISBannerAdUnitLogic.IsAdReady)
        {
            OnBannerAdsLoadedCheckShow();
        }
    }

    private static void OnBannerAdsLoadedCheckShow() => UpdateBanner(StatesManager.Instance.GameState);

    private static void BannerAdsOnGamestate(GameState state)
    {
        IsBannerAdManuallyShowed = false;
        UpdateBanner(state);
    }

    private static void UpdateBanner(GameState state)
    {
        if (IsBannerAdManuallyShowed || (BannerAdsActiveStates.Contains(state) && !SongManager.IsTutorialSong))
        {
            ShowBannerAds();
        }
        else
        {
            HideBannerAds();
        }
    }
}
