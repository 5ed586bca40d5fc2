using System.Globalization;

namespace ZelmKeys.Core;

/// <summary>How far the player has come, and which ads they have seen.</summary>
public static class UserTrackingManager
{
    /// <summary>Followed by the name of a <see cref="ZelmkeysAdType"/>.</summary>
    private const string AdImpressionCountKey = "ad_impression_count.";

    /// <summary>Whether a rewarded video has been shown since <see cref="ResetAdCheck"/>.</summary>
    public static bool IsRewardedShown { get; private set; }

    /// <summary>Whether an interstitial has been shown since <see cref="ResetAdCheck"/>.</summary>
    public static bool IsInterstitialShown { get; private set; }

    public static bool IsEventUnlock() =>
        TrackCounter.GetCounter(SongEvent.song_end) >= SettingManager.GetInt(SettingName.SongEndToShowEvent);

    /// <summary>Whole days since the first run; 0 when its date is unknown.</summary>
    public static int GetDay() =>
        DateTime.TryParse(FirstRun.Date, CultureInfo.InvariantCulture, out DateTime first) ? (Host.Now - first).Days : 0;

    /// <summary>How often the game has been started, this time included.</summary>
    public static long GetSession() => Host.LaunchCount;

    public static int GetAdImpressionCount(ZelmkeysAdType type) => Prefs.GetInt(AdImpressionCountKey + type);

    /// <summary>Counts one more impression. Those of no known type are counted together.</summary>
    public static void CountAdImpression(ZelmkeysAdType? type) =>
        Prefs.SetInt(AdImpressionCountKey + type, Prefs.GetInt(AdImpressionCountKey + type) + 1);

    public static void AdsShow(ZelmkeysAdType type)
    {
        IsRewardedShown |= type == ZelmkeysAdType.Rewarded;
        IsInterstitialShown |= type == ZelmkeysAdType.Interstitial;
    }

    public static void ResetAdCheck() => IsRewardedShown = IsInterstitialShown = false;
}
