namespace ZelmKeys.Benchmarks;

/// <summary>
/// How long after the middle of the stamps of the two grabs between which the recording saw a picture of the window
/// change it was on the display. The display server takes a picture as large as the window in over a while, in which it
/// answers no one else, so a grab asked for then waits until the picture is whole and shows it. The first grab to show a
/// picture is most often such a grab, and the middle of the stamps lies near when the server began to take the picture
/// in, not when it had it: a small window that changes at once cannot tell that time. The window's own presents can: each
/// returns once the server has the picture, and is timed on the recorder's clock.
/// </summary>
internal static class PictureLatency
{
    // A grab's ask strays this much either way from its stamp and the grabs' latency.
    private const double Tolerance = 0.0005;

    // The longest that the server is taken to spend on a picture, in seconds.
    private const double LongestIntake = 0.005;

    /// <param name="frames">The grabs, each with the time stamped on it, in seconds.</param>
    /// <param name="presentEnds">When each of the window's presents returned, in the same clock's seconds, in order.</param>
    /// <param name="grabLatency">How long after its stamp a grab is asked of the display server, in seconds.</param>
    /// <param name="reply">How long the display server's answer takes to come back, in seconds.</param>
    /// <param name="longestStep">Changes between grabs further apart than this are not counted: they are not placed well.</param>
    /// <returns>The latency, or nothing if no change could be matched to a present.</returns>
    public static GrabLatency.Found? Measure(
        IReadOnlyList<(double Time, byte[] Pixels)> frames, IReadOnlyList<double> presentEnds, double grabLatency, double reply, double longestStep)
    {
        double[] wholeAt = [.. presentEnds.Select(end => end - reply)];
        (double Before, double After)[] changes = [.. Enumerable.Range(1, Math.Max(frames.Count - 1, 0))
            .Where(i => frames[i].Time - frames[i - 1].Time <= longestStep && !frames[i].Pixels.AsSpan().SequenceEqual(frames[i - 1].Pixels))
            .Select(i => (frames[i - 1].Time + grabLatency, frames[i].Time + grabLatency))];
        if (changes.Length == 0 || wholeAt.Length == 0)
        {
            return null;
        }

        // First roughly, from the picture nearest to each change, how long the server takes a picture in; then each change
        // is the last picture that it had begun to take in when the first grab with it was asked, and had not begun when
        // the last without it was.
        double intake = Math.Clamp(changes.Select(change => Nearest(wholeAt, (change.Before + change.After) / 2) - ((change.Before + change.After) / 2)).Percentile(50), 0, LongestIntake);
        List<double> latencies = [];
        foreach ((double before, double after) in changes)
        {
            int shown = LastAtOrBefore(wholeAt, after + intake + Tolerance);
            if (shown >= 0 && wholeAt[shown] - intake > before - Tolerance)
            {
                latencies.Add(wholeAt[shown] - ((before + after) / 2) + grabLatency);
            }
        }

        if (latencies.Count == 0)
        {
            return null;
        }

        double mean = latencies.Average();
        return new GrabLatency.Found(mean, Math.Sqrt(latencies.Average(latency => Math.Pow(latency - mean, 2))), latencies.Count);
    }

    private static double Nearest(double[] times, double time)
    {
        int at = LastAtOrBefore(times, time);
        return at < 0 ? times[0] : at == times.Length - 1 || time - times[at] <= times[at + 1] - time ? times[at] : times[at + 1];
    }

    /// <summary>The index of the last time no later than a time, in times in order; -1 if there is none.</summary>
    private static int LastAtOrBefore(double[] times, double time)
    {
        int at = Array.BinarySearch(times, time);
        return at >= 0 ? at : ~at - 1;
    }
}
