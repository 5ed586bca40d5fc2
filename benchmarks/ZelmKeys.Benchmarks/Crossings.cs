namespace ZelmKeys.Benchmarks;

/// <summary>Finds in the recorded strips when a note's beat met the sync bar.</summary>
/// <remarks>
/// A note's beat, its lowest point, often does not show: over a singer's glow the lane is as light as the note's outline,
/// and a lantern ends in a sliver too thin for the display. So the whole note, as its art is drawn, is laid over what its
/// lane shows behind it in each picture where it is, and where its beat lies is read from where it fits best.
/// </remarks>
internal static class Crossings
{
    /// <summary>A note is followed from this many seconds before its sound...</summary>
    public const double SecondsTracked = 0.45;

    // ...until this many, when it reaches the singers' heads.
    private const double LastSecondTracked = 0.22;

    // A note is looked for this far from where it would be if the picture were on time, in pixels of the game's full-size
    // view, which the display shows smaller or larger.
    private const int SearchRows = 60;

    /// <summary>Pixels across the middle of each lane's strip that are read.</summary>
    public const int ColumnsUsed = 8;
    private const int FewestPictures = 4;

    // Pictures this close to the middle of the rest count, however alike the rest are.
    private const double Slack = 0.003;

    /// <summary>
    /// The pictures that a recording shows, each with when it was seen. A picture is seen from when it replaced the last,
    /// which happened between the last grab of that one and its own first, until the next replaced it; on average, in the
    /// middle of that. The first and last pictures, whose stays were not recorded whole, are left out.
    /// </summary>
    /// <param name="frames">The grabs, each with the time stamped on it, in seconds.</param>
    /// <param name="grabLatency">How long after its stamp each grab's picture was fetched, in seconds.</param>
    public static List<Picture> Pictures(List<(double Time, byte[] Pixels)> frames, double grabLatency)
    {
        List<(double Since, byte[] Pixels)> changes = [];
        for (int i = 1; i < frames.Count; i++)
        {
            if (!frames[i].Pixels.AsSpan().SequenceEqual(frames[i - 1].Pixels))
            {
                changes.Add((((frames[i - 1].Time + frames[i].Time) / 2) + grabLatency, frames[i].Pixels));
            }
        }

        return [.. changes.Zip(changes.Skip(1), (shown, next) => new Picture((shown.Since + next.Since) / 2, shown.Pixels))];
    }

    /// <param name="lane">The note's lane in each picture.</param>
    /// <param name="heardAt">The clock's time at which the note was heard.</param>
    /// <param name="pixelsPerSecond">How fast the note falls on the display.</param>
    /// <param name="tap">The note as its art is drawn.</param>
    /// <returns>The clock's time at which the note met the bar, or nothing if it could not be followed.</returns>
    public static double? Find(LaneStrips lane, double heardAt, float pixelsPerSecond, TapProfile tap)
    {
        // Each picture on which the note is found tells when it would meet the bar, at the pace at which it falls.
        Field field = lane.Field;
        List<double> crossings = [];
        for (int i = 0; i < lane.Pictures.Count; i++)
        {
            double seenAt = lane.Pictures[i].SeenAt;
            double ahead = heardAt - seenAt;
            if (ahead is > SecondsTracked or < LastSecondTracked)
            {
                continue;
            }

            double[] column = lane.Column(i);
            double[] behind = lane.Behind(i);
            if (tap.Fit(row => column[row], row => behind[row], column.Length, field.BarRow - (ahead * pixelsPerSecond), SearchRows * field.Scale) is { } beat)
            {
                crossings.Add(seenAt + ((field.BarRow - beat) / pixelsPerSecond));
            }
        }

        if (crossings.Count < FewestPictures)
        {
            return null;
        }

        // Whatever else is as light in the lane, a sparkle or a judgement, gives times far from the rest.
        const double Deviations = 2.5;
        double median = crossings.Percentile(50);
        double deviation = crossings.Select(crossing => Math.Abs(crossing - median)).Percentile(50);
        double[] kept = [.. crossings.Where(crossing => Math.Abs(crossing - median) <= Math.Max(Deviations * deviation, Slack))];
        return kept.Length >= FewestPictures ? kept.Average() : null;
    }

    /// <summary>A picture of the strips, and the clock's time at which it was seen.</summary>
    public readonly record struct Picture(double SeenAt, byte[] Pixels);
}
