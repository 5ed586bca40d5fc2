/*
 * Gathers an install's play history, first-run facts, ad counts and stored song unlock order from
 * their separate owners into one payload.
 */
namespace ZelmKeys.Events;

/// <summary>The summary of an install that is uploaded once in a run.</summary>
public sealed record AnalyticsRequests(
    List<ResultSongInfo>? PlayedHistory, GameStartInfo GameStartInfo, AdStates AdStats, string SongUnlockOrder, string LastSession)
{
    /// <summary>
    /// Reads each source at the moment of the call. The caller's text for the current time goes
    /// unchanged into LastSession, so its format is the caller's choice.
    /// </summary>
    internal static AnalyticsRequests Collect(string now) => new(
        ScoresManager.GetAllHistory(),
        new GameStartInfo(FirstRun.Date, Device.Platform, Host.LaunchCount, Host.Version, FirstRun.Version),
        new AdStates(
            Open: UserTrackingManager.GetAdImpressionCount(ZelmkeysAdType.OpenAd),
            Banner: UserTrackingManager.GetAdImpressionCount(ZelmkeysAdType.Banner),
            Rw: UserTrackingManager.GetAdImpressionCount(ZelmkeysAdType.Rewarded),
            Is: UserTrackingManager.GetAdImpressionCount(ZelmkeysAdType.Interstitial)),
        Prefs.GetString(SongAnalytics.SongUnlockOrder),
        now);
}
