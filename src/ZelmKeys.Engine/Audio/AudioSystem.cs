namespace ZelmKeys.Engine.Audio;

/// <summary>
/// Keeps the audio clock, from which every source's position follows. With a device the clock is the samples heard,
/// smoothed against the stopwatch; without one it is the engine's real time, so the game plays on silently and in time.
/// </summary>
public static class AudioSystem
{
    /// <summary>The share of its error against the device that the clock makes up in a second.</summary>
    private const double CatchUpRate = 3;

    /// <summary>An error of this many seconds is no drift, and is made up at once.</summary>
    private const double ResyncThreshold = 0.05;

    private static Mixer? _mixer;
    private static double _lastRealTime;

    /// <summary>Whether clips are decoded at all. A host with nobody listening or watching leaves it off.</summary>
    public static bool DecodesClips { get; set; }

    /// <summary>The audio clock in seconds. It is read once a frame, and never runs backwards.</summary>
    internal static double Now { get; private set; }

    /// <summary>
    /// The audio clock when this frame's picture is seen. It never runs backwards either: when the host comes to expect its
    /// pictures sooner, it waits for the clock to catch up, or what moves with the song would step back.
    /// </summary>
    internal static double SeenNow { get; private set; }

    /// <summary>The earliest time at which a sound can begin with its first sample.</summary>
    internal static double EarliestStart => Math.Max(Now, _mixer?.MixedTime ?? 0);

    internal static List<Voice> Voices { get; } = [];

    /// <summary>Sends all sound to a device's mixer. Call it before the first frame.</summary>
    public static void Connect(Mixer mixer)
    {
        _mixer = mixer;
        DecodesClips = true;
        Now = mixer.HeardTime;
    }

    internal static void Step()
    {
        double realSeconds = Time.RealNow - _lastRealTime;
        _lastRealTime = Time.RealNow;
        double next = Now + realSeconds;
        if (_mixer is not null)
        {
            double error = _mixer.HeardTime - next;
            next += Math.Abs(error) > ResyncThreshold ? error : error * Math.Min(realSeconds * CatchUpRate, 1);
        }

        Now = Math.Max(Now, next);
        SeenNow = Math.Max(SeenNow, Now + Time.UntilSeen);
        Voices.RemoveAll(static voice => voice.IsOver(Now));
    }

    internal static Voice Start(Voice voice)
    {
        Voices.Add(voice);
        _mixer?.Add(voice);
        return voice;
    }
}
