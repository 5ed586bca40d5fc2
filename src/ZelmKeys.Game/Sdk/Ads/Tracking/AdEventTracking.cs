/*
 * Logs the life of a full-screen ad under names made of the type's prefix and a step, such as
 * "videoads_show". Two shared instances exist, one for interstitials and one for rewarded videos.
 * ListenTo covers the steps that the ad itself raises, while the request and show-call steps are
 * logged by direct calls. Init stands apart from both instances and connects the mediation's
 * impression data to ImpressionTracking.
 */
namespace ZelmKeys.Sdk;

/// <summary>Turns what happens to one type of full-screen ad into analytics events.</summary>
public sealed class AdEventTracking
{
    private static bool _hasInited;

    private readonly AdType _type;
    private readonly string _prefix;
    private readonly string _displayedAttribution;

    private AdEventTracking(AdType type, string prefix, string displayedAttribution) =>
        (_type, _prefix, _displayedAttribution) = (type, prefix, displayedAttribution);

    internal static AdEventTracking Interstitial { get; } = new(AdType.Interstitial, "fullads_", "af_inters_displayed");

    internal static AdEventTracking Rewarded { get; } = new(AdType.VideoReward, "videoads_", "af_rewarded_displayed");

    /// <summary>How the events spell a status.</summary>
    public static string GetReason(AdShowReadyStatus status) => status switch
    {
        AdShowReadyStatus.Wifi3GDisabled => "wifi3g_disabled",
        AdShowReadyStatus.NoInternet => "no_internet",
        AdShowReadyStatus.WaitForAd => "wait_for_ad",
        AdShowReadyStatus.TimeOut => "timeout",
        AdShowReadyStatus.Ready => "ready",
        _ => "",
    };

    /// <summary>Starts following the impressions of every format.</summary>
    internal static void Init()
    {
        // A second subscription would make the handler run twice for each impression, doubling the
        // counts and the reported revenue.
        if (_hasInited)
        {
            Logging.LogWarning("AdEventTracking already init!");
            return;
        }

        _hasInited = true;
        Vendor.Mediation.ImpressionDataReady += ImpressionTracking.OnImpressionDataReady;
        Vendor.AppsFlyer.StartAdRevenue();
    }

    /// <summary>
    /// Call once for each ad: the handlers are lambdas that are never removed, so a second call
    /// would log every step twice.
    /// </summary>
    internal void ListenTo(IFullScreenAd ad)
    {
        ad.Loaded += _ => LogAdEvent("request_success");
        ad.LoadFailed += _ => LogAdEvent("request_failed");
        ad.DisplayFailed += _ => LogAdEvent("show_failed");
        ad.Clicked += () => LogAdEvent("click");
        ad.Displayed += () =>
        {
            LogAdEvent("show");
            Vendor.AppsFlyer.SendEvent(_displayedAttribution);
        };

        // A video is finished by earning its reward, an interstitial by being closed.
        if (_type == AdType.VideoReward && ad is IRewardedAd video)
        {
            video.Rewarded += () => LogAdEvent("finish");
        }
        else
        {
            // This branch also takes a VideoReward ad that does not implement IRewardedAd; its
            // finish is then the closing.
            ad.Closed += () => LogAdEvent("finish");
        }
    }

    internal void Request() => LogAdEvent("request");

    /// <summary>
    /// Both figures are read at the moment of the call, so whether they include the current show
    /// depends on whether the caller updates LocalData before or after.
    /// </summary>
    internal void ShowCalled() => LogAdEvent(
        "show_called",
        new("time_diff_last_fire", QorvKit.Ads.LocalData.TimeSinceLastShowCalled(_type)),
        new("count_in_session", QorvKit.Ads.LocalData.ShowCallCount(_type)));

    internal void ShowReady() => LogAdEvent("show_ready");

    /// <summary>
    /// A status without a spelling of its own, such as None, is sent with an empty reason.
    /// </summary>
    internal void ShowNotReady(AdShowReadyStatus status) => LogAdEvent("show_notready", [new("reason", GetReason(status))]);

    /// <summary>
    /// Rewarded.ShowNotReady(TimeOut) becomes "videoads_show_notready" with the reason "timeout",
    /// followed by the connection and mediation as they are at that moment.
    /// </summary>
    private void LogAdEvent(string step, params KeyValuePair<string, object>[] customParams) => AnalyticsManager.LogAdEvent(
        _prefix + step,
        addSongInfo: true,
        addRewardInfo: _type == AdType.VideoReward,
        [.. customParams, new("connection", ParamGroups.Connection), new("mediation", AdsManager.MediationNetwork)]);
}
