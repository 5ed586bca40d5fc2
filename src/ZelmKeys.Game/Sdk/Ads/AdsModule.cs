namespace ZelmKeys.Sdk;

/// <summary>The SDK's ads: one show request at a time, the statistics, and the game's silence while an ad covers it.</summary>
public sealed class AdsModule
{
    private IAdAdapter? _adapter;
    private float? _savedVolume;
    private float? _savedTimeScale;

    public AdAdapterConfig AdConfig { get; private set; } = new();

    public AdsData LocalData { get; } = new AdsData().LoadJsonFromFile();

    /// <summary>While off, the load routines wait. An adapter keeps it off until its vendor has started.</summary>
    public bool AllowAdRequest { get; set; } = true;

    public bool HasInterstitial => _adapter?.Interstitial?.HasAd ?? false;

    public bool HasRewardedVideo => _adapter?.RewardVideo?.HasAd ?? false;

    public bool IsAdShowing => Context is not null;

    public bool IsInterstitialShowing => Context?.AdType == AdType.Interstitial;

    public bool IsRewardedVideoShowing => Context?.AdType == AdType.VideoReward;

    public bool IsBannerShowing => ShowingBannerPosition is not null;

    /// <summary>Where the banner that was shown through this module lies; null when there is none.</summary>
    public BannerPosition? ShowingBannerPosition { get; private set; }

    public int TimeSinceLastInterstitialSucceed => LocalData.TimeSinceLastShowSuccess(AdType.Interstitial);

    public int TimeSinceLastVideoRewardSucceed => LocalData.TimeSinceLastShowSuccess(AdType.VideoReward);

    public int TimeSinceLastAdSucceed => Math.Min(TimeSinceLastInterstitialSucceed, TimeSinceLastVideoRewardSucceed);

    public int TimeSinceLastInterstitialShowCalled => LocalData.TimeSinceLastShowCalled(AdType.Interstitial);

    public int TimeSinceLastVideoRewardShowCalled => LocalData.TimeSinceLastShowCalled(AdType.VideoReward);

    public int InterstitialShowCalledInSession => LocalData.ShowCallCount(AdType.Interstitial);

    public int RewardVideoShowCalledInSession => LocalData.ShowCallCount(AdType.VideoReward);

    /// <summary>The request in flight.</summary>
    internal ShowAdContext? Context { get; set; }

    /// <summary>Whether an ad succeeded within the seconds given for its type. A time of 0 never caps.</summary>
    public bool IsCapped(float interstitialCappingTime, float rewardedVideoCappingTime) =>
        TimeSinceLastInterstitialSucceed < interstitialCappingTime || TimeSinceLastVideoRewardSucceed < rewardedVideoCappingTime;

    /// <summary>Starts a request, which runs no callback before the end of the frame and ends with exactly one result.</summary>
    /// <returns>The handle to chain callbacks on; null when another request is in flight or the SDK has not started.</returns>
    public IAdCallback? ShowInterstitial(string? placementName = null, IReadOnlyDictionary<string, object>? userData = null) =>
        Show(new ShowAdContext(AdType.Interstitial, placementName, userData));

    /// <inheritdoc cref="ShowInterstitial"/>
    public IAdCallback? ShowRewardedVideo(string? placementName = null, IReadOnlyDictionary<string, object>? userData = null) =>
        Show(new ShowAdContext(AdType.VideoReward, placementName, userData));

    /// <summary>Ends the request in flight at once.</summary>
    public void StopWaitForAd()
    {
        if (Context is { } request)
        {
            GetLogic(request.AdType)?.StopShowAd();
        }
    }

    public void ShowBanner(BannerPosition? position = null)
    {
        if (!IsBannerShowing)
        {
            ShowingBannerPosition = position ?? AdConfig.BannerPosition;
            _adapter?.ShowBanner(ShowingBannerPosition.Value);
        }
    }

    public void HideBanner()
    {
        if (IsBannerShowing)
        {
            ShowingBannerPosition = null;
            _adapter?.HideBanner();
        }
    }

    public void SetUserId(string userId) => _adapter?.SetUserId(userId);

    internal void Init()
    {
        _adapter = Adapter.GetSingleAdapter<IAdAdapter>();
        AdConfig = (_adapter as AdapterContext)?.GetAdapterConfig<AdAdapterConfig>() ?? AdConfig;
    }

    /// <summary>Silences and freezes the game for the ad that is about to open.</summary>
    internal void HandleBeforeAdShow()
    {
        if (AdConfig.AutoMute && AudioListener.Volume > 0)
        {
            _savedVolume = AudioListener.Volume;
            AudioListener.Volume = 0;
        }

        if (AdConfig.AutoTimeScale && Time.Scale > 0)
        {
            _savedTimeScale = Time.Scale;
            Time.Scale = 0;
        }

        Context?.OnBeforeAdOpen?.Invoke();
        _adapter?.HandleBeforeAdShow();
    }

    /// <summary>Gives back the volume and the time scale, unless the game has set its own meanwhile.</summary>
    internal void HandleAfterAdShow()
    {
        if (_savedVolume is { } volume && AudioListener.Volume == 0)
        {
            AudioListener.Volume = volume;
        }

        if (_savedTimeScale is { } scale && Time.Scale == 0)
        {
            Time.Scale = scale;
        }

        _savedVolume = _savedTimeScale = null;
        _adapter?.HandleAfterAdShow();
    }

    private AdLogic? GetLogic(AdType type) => type == AdType.Interstitial ? _adapter?.Interstitial : _adapter?.RewardVideo;

    /// <summary>Whether the way is clear for a new request. One that is in flight is never disturbed.</summary>
    private bool ClearPrevContext()
    {
        if (Context is { } pending)
        {
            double elapsed = Time.RealNow - pending.ShowCallAt;
            Logging.LogWarning($"[AD] ShowRequest IGNORED as another ad is showing (elapsedTime: {elapsed:n2}s):\n{pending.ToJson()}");
        }

        return Context is null;
    }

    private ShowAdContext? Show(ShowAdContext request)
    {
        if (!ClearPrevContext())
        {
            return null;
        }

        if (GetLogic(request.AdType) is not { } logic)
        {
            Logging.LogWarning("[AD] ShowRequest IGNORED as no ad adapter has started");
            return null;
        }

        Context = request;
        logic.StartShowAd(request);
        return request;
    }
}
