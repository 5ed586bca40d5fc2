namespace ZelmKeys.Benchmarks;

/// <summary>
/// How long after the time stamped on a grab the recorder fetched its picture, found from a window that changes at known
/// times. A change made before the fetch shows in that grab, so each change lies between the fetches of the last grab
/// without it and the first with it; on average in their middle, which is where the recording places any change of the
/// window. Everything that the recording shows was there this much later than its stamps say.
/// </summary>
internal static class GrabLatency
{
    /// <summary>A change is looked for in grabs stamped up to this long before it was made...</summary>
    private const double MostEarly = 0.01;

    // ...and until this long after.
    private const double MostLate = 0.015;

    // A change whose drawing took longer than this is not known well enough to time a grab by.
    private const double LongestDrawing = 0.001;

    /// <summary>One change of the window.</summary>
    /// <param name="Before">The clock's time, in seconds, just before the change was asked for.</param>
    /// <param name="After">Its time once the display server had drawn it.</param>
    /// <param name="White">Whether it turned white, or black.</param>
    public readonly record struct Flip(double Before, double After, bool White);

    /// <param name="Seconds">From a grab's stamp until its picture was fetched, on average.</param>
    /// <param name="Spread">The standard deviation of that over the changes, in seconds: about a third of a grab's step.</param>
    /// <param name="Changes">How many changes it was found from.</param>
    public readonly record struct Found(double Seconds, double Spread, int Changes);

    /// <param name="grabs">Each grab's stamp, in seconds, and whether the window was white in it.</param>
    /// <param name="longestStep">Changes between grabs further apart than this are not counted: they are not placed well.</param>
    /// <returns>The latency, or nothing if no change could be found in the grabs.</returns>
    public static Found? Measure(IReadOnlyList<(double Time, bool White)> grabs, IReadOnlyList<Flip> flips, double longestStep)
    {
        List<double> latencies = [];
        int first = 1;
        foreach (Flip flip in flips.Where(flip => flip.After - flip.Before <= LongestDrawing))
        {
            double madeAt = (flip.Before + flip.After) / 2;
            while (first < grabs.Count && grabs[first].Time < madeAt - MostEarly)
            {
                first++;
            }

            int[] shown = [.. Enumerable.Range(first, grabs.Count - first)
                .TakeWhile(i => grabs[i].Time <= madeAt + MostLate)
                .Where(i => grabs[i].White != grabs[i - 1].White)];
            if (shown is [int at] && grabs[at].White == flip.White && grabs[at].Time - grabs[at - 1].Time <= longestStep)
            {
                latencies.Add(madeAt - ((grabs[at].Time + grabs[at - 1].Time) / 2));
            }
        }

        if (latencies.Count == 0)
        {
            return null;
        }

        double mean = latencies.Average();
        return new Found(mean, Math.Sqrt(latencies.Average(latency => Math.Pow(latency - mean, 2))), latencies.Count);
    }

    /// <summary>
    /// How long the display server's answer takes to come back, in seconds: half a change's round trip, on average, as a
    /// change is taken to be drawn in the middle of its.
    /// </summary>
    public static double Reply(IReadOnlyList<Flip> flips) =>
        flips.Where(flip => flip.After - flip.Before <= LongestDrawing).Select(flip => (flip.After - flip.Before) / 2).DefaultIfEmpty(0).Average();
}
