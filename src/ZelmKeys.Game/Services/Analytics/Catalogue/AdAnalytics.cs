/*
 * Builds the events for banners and app-open ads and adds the connection, the ad location and a
 * count to them. Banner events are put together in LogBannerAdsEvent, while app-open events go
 * through the general LogAdEvent, which can also add the current song and reward. Both end in
 * AnalyticsManager.LogEvent. State is kept between calls in two RequestTiming objects, one for
 * each kind of ad, and in AdsManager.RewardItemId, which is cleared once it has been reported.
 */
using static ZelmKeys.Services.AnalyticsManager;
using static ZelmKeys.Services.ParamGroups;

namespace ZelmKeys.Services;

/// <summary>The events in the life of an ad, completed with what the game was doing at the time.</summary>
public static class AdAnalytics
{
    internal const string OpenAdMediation = "admob";

    private const string MediationKey = "mediation";
    private const string LocationKey = "location";
    private const string ConnectionKey = "connection";

    private static readonly RequestTiming BannerRequests = new();
    private static readonly RequestTiming OpenAdRequests = new();

    extension(AnalyticsManager)
    {
        public static void LogAdEvent(
            string adEvent, bool addSongInfo, bool addRewardInfo, IEnumerable<KeyValuePair<string, object>>? injectParams)
        {
            // The caller's parameters go in first because the later steps depend on them: TryAdd
            // keeps an injected location or connection, and InjectSongInfo looks for song keys
            // that are already there.
            ParamMap map = new ParamMap().With(injectParams ?? []);
            if (addSongInfo)
            {
                InjectSongInfo(map);
            }

            map.TryAdd(LocationKey, AnalyticsManager.AdsLocation);
            map.TryAdd(ConnectionKey, Connection);
            map.WithCount(adEvent);
            if (addRewardInfo)
            {
                InjectRewardInfo(map);
            }

            LogEvent(adEvent, map);
        }

        // Fire changes the banner's timing state, so each call counts as one more request; call
        // this once for each request.
        public static void BannerAdsShowCalled() => LogBannerAdsEvent(AdsEvent.bannerads_show_called, BannerRequests.Fire());

        public static void BannerAdsShowReady() => LogBannerAdsEvent(AdsEvent.bannerads_show_ready, []);

        public static void BannerAdsShowNotReady() => LogBannerAdsEvent(AdsEvent.bannerads_show_notready, GetNotReadyReason());

        public static void BannerAdsShow() => LogBannerAdsEvent(AdsEvent.bannerads_show, []);

        public static void BannerAdsClick() => LogBannerAdsEvent(AdsEvent.bannerads_click, []);

        public static void OpenAdShowCalled() =>
            LogOpenAdEvent(
                AdsEvent.openads_show_called, new ParamMap().With(MediationKey, OpenAdMediation).With(OpenAdRequests.Fire()));

        public static void OpenAdShowReady() =>
            LogOpenAdEvent(AdsEvent.openads_show_ready, new ParamMap().With(MediationKey, OpenAdMediation));

        public static void OpenAdShowNotReady() => LogOpenAdEvent(AdsEvent.openads_show_notready, GetNotReadyReason());

        public static void OpenAdShow() => LogOpenAdEvent(AdsEvent.openads_show, []);

        public static void OpenAdShowFailed() => LogOpenAdEvent(AdsEvent.openads_show_failed, []);

        public static void OpenAdClick() => LogOpenAdEvent(AdsEvent.openads_click, []);
    }

    /// <summary>
    /// Unlike LogAdEvent, this also names the mediation network, and reads it at the time of the
    /// event.
    /// </summary>
    private static void LogBannerAdsEvent(AdsEvent adEvent, ParamMap additionalParams) => LogEvent(adEvent, additionalParams
        .With(ConnectionKey, Connection)
        .With(LocationKey, AnalyticsManager.AdsLocation)
        .WithCount(adEvent)
        .With(MediationKey, AdsManager.MediationNetwork));

    private static void LogOpenAdEvent(AdsEvent adEvent, ParamMap parameters) =>
        AnalyticsManager.LogAdEvent(adEvent.ToString(), addSongInfo: false, addRewardInfo: false, parameters);

    /// <summary>
    /// The reason is inferred from the network at the moment of the call: TimeOut when it is
    /// reachable, Wifi3GDisabled when it is not.
    /// </summary>
    private static ParamMap GetNotReadyReason() => new ParamMap()
        .With("reason", AdEventTracking.GetReason(Network.IsReachable ? AdShowReadyStatus.TimeOut : AdShowReadyStatus.Wifi3GDisabled));

    private static void InjectSongInfo(ParamMap map)
    {
        // Find returns null when neither key is present. If the caller injected even one of them,
        // nothing is added, so that ids from two different songs cannot mix in one event.
        if (Array.Find([SongIdKey, SongNameKey], map.ContainsKey) is { } injected)
        {
            Log.Warning($"Invalid: {injected} injected!");
        }
        else if (AnalyticsManager.SongInfo is { } song)
        {
            map.With(GetSongIds(song));
        }
        else
        {
            Log.Warning("InjectSongInfo when song == null!");
        }
    }

    private static void InjectRewardInfo(ParamMap map)
    {
        RewardType reward = AdsManager.CurrentReward;
        // The value none means there is no reward to report, and the parameter is left out
        // altogether.
        if (reward != RewardType.none)
        {
            map.With("reward", reward);
        }

        // Only these two rewards report an item. The id is cleared after use so that it cannot be
        // attached to a later ad; a second event with reward info therefore finds null unless the
        // id has been set again.
        if (reward is RewardType.character_unlock or RewardType.food_unlock)
        {
            map.WithText("item_id", AdsManager.RewardItemId);
            AdsManager.RewardItemId = null;
        }
    }

    /// <summary>How often one kind of ad was asked for in this run, and the whole seconds since the request before.</summary>
    private sealed class RequestTiming
    {
        /// <summary>
        /// Starts at zero, so the first request reports the whole clock reading as its time
        /// difference.
        /// </summary>
        private int _timeLastFire;
        private int _countInSession;

        public ParamMap Fire()
        {
            // Rounds the clock before subtracting, so differences are between whole seconds.
            // Requests at 12.4 and 47.6 are taken as 12 and 48: the first reports 12 with count 1,
            // the second 36 with count 2.
            int now = (int)Math.Round(Time.RealNow);
            int elapsed = now - _timeLastFire;
            _timeLastFire = now;
            return new ParamMap().With("time_diff_last_fire", elapsed).With("count_in_session", ++_countInSession);
        }
    }
}
