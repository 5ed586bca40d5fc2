using System.Globalization;

namespace ZelmKeys.Events;

/// <summary>The texts of the duel's clocks.</summary>
public static class DuelTime
{
    private const int ClockElements = 2;

    /// <summary>The first parts that are not zero, such as "3h 05m".</summary>
    /// <param name="keepsSeconds">Whether the seconds count as a part even at zero.</param>
    public static string ConvertTimeToString(TimeSpan timeSpan, int maxElements, bool keepsSeconds = false)
    {
        TimeSpan span = timeSpan.Duration();
        (int Count, char Unit)[] parts = [(span.Days, 'd'), (span.Hours, 'h'), (span.Minutes, 'm'), (span.Seconds, 's')];
        return string.Join(' ', parts
            .Where(part => part.Count > 0 || (keepsSeconds && part.Unit == 's'))
            .Take(maxElements)
            .Select((part, index) => part.Count.ToString(index == 0 ? "0" : "00", CultureInfo.InvariantCulture) + part.Unit));
    }

    public static string ConvertToFormattedTime(long seconds, int maxElements, bool keepsSeconds = false) =>
        ConvertTimeToString(TimeSpan.FromSeconds(seconds), maxElements, keepsSeconds);

    /// <summary>What is left of the running stage.</summary>
    public static string StageText(bool keepsSeconds = false) =>
        ConvertToFormattedTime(Math.Max(RhythmDuelEventManager.GetStageTimeLeft(), 0), ClockElements, keepsSeconds);

    /// <summary>What is left of the day.</summary>
    public static string EventText(bool keepsSeconds = false) => RhythmDuelEventManager.IsOpen
        ? ConvertTimeToString(RhythmDuelEventManager.GetCountdownToEventEnd(), ClockElements, keepsSeconds)
        : "Finished";
}
