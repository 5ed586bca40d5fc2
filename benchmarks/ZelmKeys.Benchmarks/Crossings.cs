namespace ZelmKeys.Benchmarks;

/// <summary>Finds in the recorded strips when a note's lowest point met the sync bar.</summary>
internal static class Crossings
{
    /// <summary>A note is followed from this many seconds before its sound...</summary>
    public const double SecondsTracked = 0.45;

    // ...until this many, when it reaches the singers' heads, which are as bright as it is.
    private const double LastSecondTracked = 0.22;

    // A note's edge is looked for this far from where it would be if the picture were on time.
    private const int SearchRows = 30;

    // Rows as bright as this belong to a note, and the stage's dark sky behind the lanes is darker.
    private const double Bright = 110;

    private const int ColumnsUsed = 8;
    private const int FewestPoints = 6;

    // Grabs this close to the middle of the rest count, however alike the rest are.
    private const double Slack = 0.003;

    /// <param name="heardAt">The clock's time at which the note was heard.</param>
    /// <param name="pixelsPerSecond">How fast the note falls on the display.</param>
    /// <returns>The clock's time at which the note met the bar, or nothing if it could not be followed.</returns>
    public static double? Find(
        List<(double Time, byte[] Pixels)> frames, Field field, int lane, double heardAt, float pixelsPerSecond)
    {
        // Each grab on which the note is found tells when it will meet the bar, at the pace at which it falls. The grabs of
        // one picture spread those over the picture's stay, and their mean is the middle of it.
        int width = Recording.StripWidth * field.LaneXs.Length;
        List<double> crossings = [];
        foreach ((double time, byte[] pixels) in frames)
        {
            double ahead = heardAt - time;
            if (ahead is <= SecondsTracked and >= LastSecondTracked
                && Edge(pixels, width, lane, field.BarRow - (ahead * pixelsPerSecond)) is { } row)
            {
                crossings.Add(time + ((field.BarRow - row) / pixelsPerSecond));
            }
        }

        if (crossings.Count < FewestPoints)
        {
            return null;
        }

        // Whatever else is bright in the lane, a head or a judgement, gives times far from the rest. The times of one
        // picture's grabs spread evenly over its stay, whose half is well within this many deviations from their median.
        const double Deviations = 2.5;
        double median = crossings.Percentile(50);
        double deviation = crossings.Select(crossing => Math.Abs(crossing - median)).Percentile(50);
        double[] kept = [.. crossings.Where(crossing => Math.Abs(crossing - median) <= Math.Max(Deviations * deviation, Slack))];
        return kept.Length >= FewestPoints ? kept.Average() : null;
    }

    /// <summary>The row, between pixels, at which the lane turns from bright above to dark below nearest to a row.</summary>
    private static double? Edge(byte[] pixels, int width, int lane, double expected)
    {
        int rows = pixels.Length / width;
        int first = Math.Max((int)expected - SearchRows, 0);
        int last = Math.Min((int)expected + SearchRows, rows - 2);
        double? nearest = null;
        for (int row = first; row <= last; row++)
        {
            double above = Brightness(pixels, width, lane, row);
            double below = Brightness(pixels, width, lane, row + 1);
            if (above >= Bright && below < Bright)
            {
                double edge = row + 0.5 + ((above - Bright) / (above - below));
                if (nearest is not { } known || Math.Abs(edge - expected) < Math.Abs(known - expected))
                {
                    nearest = edge;
                }
            }
        }

        return nearest;
    }

    private static double Brightness(byte[] pixels, int width, int lane, int row)
    {
        int start = (row * width) + (lane * Recording.StripWidth) + ((Recording.StripWidth - ColumnsUsed) / 2);
        int sum = 0;
        for (int i = 0; i < ColumnsUsed; i++)
        {
            sum += pixels[start + i];
        }

        return (double)sum / ColumnsUsed;
    }
}
