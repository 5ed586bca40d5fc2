namespace ZelmKeys.Benchmarks;

/// <summary>Finds in the recorded strips when a note's lowest point met the sync bar.</summary>
/// <remarks>
/// A note's lowest point, its beat, is the outer edge of its light outline. That edge shows only where the note is over
/// the dark sky; over a singer's glow or a judgement word the lane is as light as the outline. Just above it lies the
/// note's rim, a thin line lighter than anything else in the lanes, which shows over whatever is behind it. So a note is
/// followed by its rim, and how far its beat lies below the rim is measured for each lane and look of note on the grabs
/// where both show.
/// </remarks>
internal static class Crossings
{
    /// <summary>A note is followed from this many seconds before its sound...</summary>
    public const double SecondsTracked = 0.45;

    // ...until this many, when it reaches the singers' heads.
    private const double LastSecondTracked = 0.22;

    // Rows below are counted in pixels of the game's full-size view, which the display shows smaller or larger.

    // A note's edge is looked for this far from where it would be if the picture were on time.
    private const int SearchRows = 60;

    // Rows as light as this belong to a note's outline, and the dark sky behind the lanes is darker.
    private const double Bright = 110;

    // Below the outline's edge, this many rows of dark sky tell that the edge is the note's own; a mood note's halo starts just
    // below them.
    private const int DarkRowsBelow = 4;

    // A rim passes down through this level, from rows at least as light as its peak.
    private const double RimLevel = 200;
    private const double RimPeak = 225;

    // The rim lies this close above the beat.
    private const double MostRowsBelowRim = 20;

    private const int ColumnsUsed = 8;
    private const int FewestPoints = 6;

    // Grabs this close to the middle of the rest count, however alike the rest are.
    private const double Slack = 0.003;

    /// <param name="notes">
    /// Each note's kind (its lane and look, which set where its rim lies), the clock's time at which it was heard, and how
    /// fast it falls on the display.
    /// </param>
    /// <returns>
    /// For each kind, the median number of rows from the rim of its notes down to their beat, and over how many grabs that
    /// was measured; no rows where it was seen too seldom.
    /// </returns>
    public static Dictionary<(int Lane, string Look), (double? Rows, int Grabs)> BeatsBelowRims(
        List<(double Time, byte[] Pixels)> frames, Field field, IEnumerable<((int Lane, string Look) Kind, double HeardAt, float PixelsPerSecond)> notes)
    {
        Dictionary<(int Lane, string Look), List<double>> gaps = [];
        foreach (((int Lane, string Look) kind, double heardAt, float pixelsPerSecond) in notes)
        {
            if (!gaps.TryGetValue(kind, out List<double>? kindGaps))
            {
                gaps[kind] = kindGaps = [];
            }

            foreach ((byte[] pixels, double expected, _) in Followed(frames, field, heardAt, pixelsPerSecond))
            {
                var strip = new Strip(pixels, field, kind.Lane);
                if (strip.Edge(expected, Bright, Bright) is { } beat && strip.IsDarkBelow(beat)
                    && strip.Edge(beat, RimLevel, RimPeak, MostRowsBelowRim, rowsBelow: 0) is { } rim)
                {
                    kindGaps.Add(beat - rim);
                }
            }
        }

        return gaps.ToDictionary(
            kind => kind.Key, kind => (kind.Value.Count >= FewestPoints ? kind.Value.Percentile(50) : (double?)null, kind.Value.Count));
    }

    /// <param name="heardAt">The clock's time at which the note was heard.</param>
    /// <param name="pixelsPerSecond">How fast the note falls on the display.</param>
    /// <param name="beatBelowRim">How far the beat of notes of this one's lane and look lies below their rim, in rows.</param>
    /// <returns>The clock's time at which the note met the bar, or nothing if it could not be followed.</returns>
    public static double? Find(
        List<(double Time, byte[] Pixels)> frames, Field field, int lane, double heardAt, float pixelsPerSecond, double beatBelowRim)
    {
        // Each grab on which the note is found tells when it will meet the bar, at the pace at which it falls. The grabs of
        // one picture spread those over the picture's stay, and their mean is the middle of it.
        List<double> crossings = [];
        foreach ((byte[] pixels, double expected, double time) in Followed(frames, field, heardAt, pixelsPerSecond))
        {
            if (new Strip(pixels, field, lane).Edge(expected - beatBelowRim, RimLevel, RimPeak) is { } rim)
            {
                crossings.Add(time + ((field.BarRow - (rim + beatBelowRim)) / pixelsPerSecond));
            }
        }

        if (crossings.Count < FewestPoints)
        {
            return null;
        }

        // Whatever else is as light in the lane, a sparkle or a judgement, gives times far from the rest. The times of one
        // picture's grabs spread evenly over its stay, whose half is well within this many deviations from their median.
        const double Deviations = 2.5;
        double median = crossings.Percentile(50);
        double deviation = crossings.Select(crossing => Math.Abs(crossing - median)).Percentile(50);
        double[] kept = [.. crossings.Where(crossing => Math.Abs(crossing - median) <= Math.Max(Deviations * deviation, Slack))];
        return kept.Length >= FewestPoints ? kept.Average() : null;
    }

    /// <summary>The grabs over which a note is followed, each with the row its beat would be on if the picture were on time.</summary>
    private static IEnumerable<(byte[] Pixels, double Expected, double Time)> Followed(
        List<(double Time, byte[] Pixels)> frames, Field field, double heardAt, float pixelsPerSecond)
    {
        foreach ((double time, byte[] pixels) in frames)
        {
            double ahead = heardAt - time;
            if (ahead is <= SecondsTracked and >= LastSecondTracked)
            {
                yield return (pixels, field.BarRow - (ahead * pixelsPerSecond), time);
            }
        }
    }

    /// <summary>One lane's strip of a grab, as the brightness of each of its rows.</summary>
    private readonly struct Strip(byte[] pixels, Field strips, int lane)
    {
        private int Width => Recording.StripWidth * strips.LaneXs.Length;

        private int Rows => pixels.Length / Width;

        /// <summary>
        /// The row, between pixels, nearest to a row, at which the lane passes down through a level from rows at least as
        /// light as a peak.
        /// </summary>
        /// <param name="rowsAbove">How far above the row to look, in pixels of the full-size view.</param>
        /// <param name="rowsBelow">How far below it.</param>
        public double? Edge(double expected, double level, double peak, double rowsAbove = SearchRows, double rowsBelow = SearchRows)
        {
            int first = Math.Max((int)(expected - (rowsAbove * strips.Scale)), 1);
            int last = Math.Min((int)(expected + (rowsBelow * strips.Scale)), Rows - 2);
            double? nearest = null;
            for (int row = first; row <= last; row++)
            {
                double upper = Brightness(row);
                double lower = Brightness(row + 1);
                if (upper >= level && lower < level && Math.Max(upper, Brightness(row - 1)) >= peak)
                {
                    double edge = row + 0.5 + ((upper - level) / (upper - lower));
                    if (nearest is not { } known || Math.Abs(edge - expected) < Math.Abs(known - expected))
                    {
                        nearest = edge;
                    }
                }
            }

            return nearest;
        }

        /// <summary>Whether the rows below an edge are the dark sky.</summary>
        public bool IsDarkBelow(double edge)
        {
            int first = (int)Math.Ceiling(edge);
            for (int row = first; row < first + Math.Max(DarkRowsBelow * strips.Scale, 1); row++)
            {
                if (row >= Rows || Brightness(row) >= Bright)
                {
                    return false;
                }
            }

            return true;
        }

        private double Brightness(int row)
        {
            int start = (row * Width) + (lane * Recording.StripWidth) + ((Recording.StripWidth - ColumnsUsed) / 2);
            int sum = 0;
            for (int i = 0; i < ColumnsUsed; i++)
            {
                sum += pixels[start + i];
            }

            return (double)sum / ColumnsUsed;
        }
    }
}
