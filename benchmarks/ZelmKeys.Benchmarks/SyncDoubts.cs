using System.Globalization;

namespace ZelmKeys.Benchmarks;

/// <summary>
/// What makes a sync recording untrustworthy: grabs that came late or not at all, taps that could not all be followed,
/// sound that slipped, a grab latency that could not be measured, or a machine too busy to keep time.
/// </summary>
internal static class SyncDoubts
{
    /// <summary>The most load, the machine's one-minute average of runnable tasks, at which a play is measured.</summary>
    public const double MostLoad = 8;

    /// <summary>A grab is late when it comes more than this share of a step after the one before it.</summary>
    public const double LateStep = 1.5;

    /// <summary>At most this share of the grabs may be late...</summary>
    public const double MostLateShare = 0.01;

    /// <summary>
    /// ...and none may come more than this many seconds after the one before it, wherever in the play it lies, even where no
    /// tap is followed: a recorder held up that long was held by something that may come back at any moment.
    /// </summary>
    public const double LongestStep = 0.02;

    /// <summary>The most seconds by which the sound may move against the clock over a play.</summary>
    public const double MostSlip = 0.01;

    /// <summary>The fewest changes of the flash window, or of the game's pictures, from which a latency is taken.</summary>
    public const int FewestFlashes = 100;

    /// <summary>How many grabs came late, the longest step between two, in seconds, and the stamp of the grab it began at.</summary>
    public static (int Late, double Longest, double LongestAt) Steps(IReadOnlyList<double> grabs)
    {
        double[] steps = [.. grabs.Zip(grabs.Skip(1), (before, after) => after - before)];
        int longest = steps.Length == 0 ? -1 : Array.IndexOf(steps, steps.Max());
        return (steps.Count(step => step > LateStep / Recording.GrabsPerSecond),
            longest < 0 ? double.PositiveInfinity : steps[longest],
            longest < 0 ? double.NaN : grabs[longest]);
    }

    /// <param name="grabs">The time stamped on each grab, in seconds.</param>
    /// <param name="changes">
    /// How many changes of the flash window the grab latency was taken from, and how many of the game's pictures the
    /// pictures' latency.
    /// </param>
    /// <param name="played">The taps that fell in the play, away from its stalls.</param>
    /// <param name="followed">Those of them that were followed to the bar.</param>
    /// <param name="slip">How far the sound moved against the clock, in seconds.</param>
    /// <param name="load">The machine's load while it played.</param>
    /// <returns>Why the play's figures cannot be trusted, each in a few words; nothing if they can.</returns>
    public static List<string> Of(IReadOnlyList<double> grabs, (int Flashes, int Pictures) changes, int played, int followed, double slip, double load)
    {
        List<string> doubts = [];
        (int late, double longest, _) = Steps(grabs);
        if (late > MostLateShare * grabs.Count || longest > LongestStep)
        {
            doubts.Add(Words($"{late} of {grabs.Count} grabs late, up to {longest * 1000:0.0} ms apart ")
                + Words($"(at most {MostLateShare:0%} late, none over {LongestStep * 1000:0} ms)"));
        }

        if (followed < played)
        {
            doubts.Add(Words($"{followed} of {played} taps followed"));
        }

        if (slip > MostSlip)
        {
            doubts.Add(Words($"the sound slipped {slip * 1000:0.0} ms (at most {MostSlip * 1000:0} ms)"));
        }

        if (changes.Flashes < FewestFlashes)
        {
            doubts.Add(Words($"the grab latency was seen in {changes.Flashes} flashes (at least {FewestFlashes})"));
        }

        if (changes.Pictures < FewestFlashes)
        {
            doubts.Add(Words($"the pictures' latency was seen in {changes.Pictures} presents (at least {FewestFlashes})"));
        }

        if (load > MostLoad)
        {
            doubts.Add(Words($"the machine's load was {load:0.0} (at most {MostLoad:0})"));
        }

        return doubts;
    }

    private static string Words(FormattableString words) => words.ToString(CultureInfo.InvariantCulture);
}
