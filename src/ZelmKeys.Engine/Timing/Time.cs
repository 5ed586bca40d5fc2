namespace ZelmKeys.Engine.Timing;

/// <summary>The frame's clocks, in seconds. Game time follows the time scale; real time does not.</summary>
public static class Time
{
    // Jitter up to this size is evened out; anything larger is a stall, and is passed on whole.
    private const double LargestJitter = 0.004;
    private const double SmoothingRate = 0.2;

    private static double _usualDelta;
    private static double _owed;

    public static float Scale { get; set; } = 1;

    /// <summary>The frames a second that the host should not exceed.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static long Frame { get; private set; }

    /// <summary>Game time since start-up, at the start of this frame.</summary>
    public static double Now { get; private set; }

    /// <summary>Real time since start-up, at the start of this frame.</summary>
    public static double RealNow { get; private set; }

    /// <summary>This frame's length in game time. It is never capped.</summary>
    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    /// <summary>
    /// Real seconds from the start of this frame until its picture is seen, as the host expects. What moves with the song is
    /// placed for then, so that it is seen where the song is heard.
    /// </summary>
    public static float UntilSeen { get; private set; }

    /// <summary><see cref="Delta"/> without its jitter. It loses no time: its sum stays within 4 ms of <see cref="Now"/>.</summary>
    public static float SmoothDelta { get; private set; }

    internal static void Advance(double seconds, double untilSeen)
    {
        UntilSeen = (float)Math.Max(untilSeen, 0);
        double scaled = seconds * Scale;
        Frame++;
        RealNow += seconds;
        Now += scaled;
        RealDelta = (float)seconds;
        Delta = (float)scaled;
        SmoothDelta = scaled > 0 ? (float)Smooth(scaled) : 0;
    }

    internal static void Skip(double seconds) => RealNow += seconds;

    private static double Smooth(double delta)
    {
        _owed += delta;
        double surplus = _owed - _usualDelta;
        double paid = Math.Abs(surplus) > LargestJitter ? _owed : _usualDelta + (surplus * SmoothingRate);
        paid = Math.Max(paid, 0);
        _usualDelta = paid;
        _owed -= paid;
        return paid;
    }
}
