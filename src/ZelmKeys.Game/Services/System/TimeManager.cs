namespace ZelmKeys.Services;

/// <summary>The current time. Once a server has told it, the device's clock can no longer move it.</summary>
public static class TimeManager
{
    public static bool GotStartTimeFromAPI { get; private set; }

    /// <summary>The server's time at the moment of start-up, in Unix milliseconds.</summary>
    public static long StartUnixTime { get; private set; }

    private static long MillisecondsSinceStartUp => (long)Math.Round(Time.RealNow * 1000);

    public static long GetNowToUnixTimeMilliseconds() =>
        GotStartTimeFromAPI ? StartUnixTime + MillisecondsSinceStartUp : Host.Calendar.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Takes a server's word for the time now, read in the device's time zone.</summary>
    internal static void AnchorTo(DateTime localNow)
    {
        TimeSpan sinceEpoch = localNow - DateTime.UnixEpoch - Host.Calendar.LocalTimeZone.GetUtcOffset(localNow);
        StartUnixTime = (long)sinceEpoch.TotalMilliseconds - MillisecondsSinceStartUp;
        GotStartTimeFromAPI = true;
    }
}
