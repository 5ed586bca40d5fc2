using ZelmKeys.Songs;

namespace ZelmKeys.Services;

// GAP: the analytics service.
public static class AnalyticsManager
{
    public static SongInfo? SongInfo { get; set; }

    public static AdsLocation AdsLocation { get; set; }

    public static void SendFnEvent(FnEvent fnEvent)
    {
    }

    public static void SongAp()
    {
    }

    public static void SongEnd()
    {
    }

    public static void LogCoinSpend(int amount, string feature, string itemId)
    {
    }
}
