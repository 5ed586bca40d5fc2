namespace ZelmKeys.Benchmarks;

/// <summary>Finds in the recorded strips when a note's lowest point met the sync bar.</summary>
/// <remarks>
/// A note's lowest point, its beat, often does not show: over a singer's glow or a judgement word the lane is as light as
/// the note's outline, and a lantern ends in a sliver too thin for the display. Just above it lies the note's rim, a thin
/// line lighter than anything else in the lanes, which shows over whatever is behind it. So a note is followed by the
/// lower edge of its rim, taken halfway between the rim and what lies below it, and its beat lies below that edge by as
/// much as its art says.
/// </remarks>
internal static class Crossings
{
    /// <summary>A note is followed from this many seconds before its sound...</summary>
    public const double SecondsTracked = 0.45;

    // ...until this many, when it reaches the singers' heads.
    private const double LastSecondTracked = 0.22;

    // Rows below are counted in pixels of the game's full-size view, which the display shows smaller or larger.

    // A note's rim is looked for this far from where it would be if the picture were on time.
    private const int SearchRows = 60;

    // A rim passes down through this level, from rows at least as light as its peak.
    private const double RimLevel = 200;
    private const double RimPeak = 225;

    // What lies below a rim is read this far below it.
    private const int FloorRows = 3;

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
    public static List<Picture> Pictures(List<(double Time, byte[] Pixels)> frames)
    {
        List<(double Since, byte[] Pixels)> changes = [];
        for (int i = 1; i < frames.Count; i++)
        {
            if (!frames[i].Pixels.AsSpan().SequenceEqual(frames[i - 1].Pixels))
            {
                changes.Add(((frames[i - 1].Time + frames[i].Time) / 2, frames[i].Pixels));
            }
        }

        return [.. changes.Zip(changes.Skip(1), (shown, next) => new Picture((shown.Since + next.Since) / 2, shown.Pixels))];
    }

    /// <param name="heardAt">The clock's time at which the note was heard.</param>
    /// <param name="pixelsPerSecond">How fast the note falls on the display.</param>
    /// <param name="rimToBeat">How far the beat of notes of this one's lane and look lies below their rim, in rows.</param>
    /// <returns>The clock's time at which the note met the bar, or nothing if it could not be followed.</returns>
    public static double? Find(List<Picture> pictures, Field field, int lane, double heardAt, float pixelsPerSecond, double rimToBeat)
    {
        // Each picture on which the note is found tells when it would meet the bar, at the pace at which it falls.
        List<double> crossings = [];
        foreach (Picture picture in pictures)
        {
            double ahead = heardAt - picture.SeenAt;
            if (ahead is <= SecondsTracked and >= LastSecondTracked
                && new Strip(picture.Pixels, field, lane).RimEdge(field.BarRow - (ahead * pixelsPerSecond) - rimToBeat) is { } rim)
            {
                crossings.Add(picture.SeenAt + ((field.BarRow - (rim + rimToBeat)) / pixelsPerSecond));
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

    /// <summary>Rows of the display below a rim in which what lies below it is read, at a scale of the full-size view.</summary>
    public static int FloorRowsAt(float scale) => Math.Max((int)MathF.Round(FloorRows * scale), 1);

    /// <summary>
    /// The lower edges of the rims among rows, between pixels: where the rows pass halfway from a rim down to what lies
    /// below it. A level of its own keeps each edge where it is, however light or dark the rows below are.
    /// </summary>
    /// <param name="brightness">The brightness of a row, each taken at its middle.</param>
    /// <param name="first">The first row at which a rim may end.</param>
    /// <param name="last">The last, with <paramref name="floorRows"/> rows below it.</param>
    /// <returns>Each edge, and the brightness of its rim.</returns>
    public static IEnumerable<(double Edge, double Peak)> RimEdges(Func<int, double> brightness, int first, int last, int floorRows)
    {
        for (int row = Math.Max(first, 1); row <= last; row++)
        {
            double peak = Math.Max(brightness(row), brightness(row - 1));
            if (brightness(row) < RimLevel || brightness(row + 1) >= RimLevel || peak < RimPeak)
            {
                continue;
            }

            double floor = double.MaxValue;
            for (int below = row + 1; below <= row + floorRows; below++)
            {
                floor = Math.Min(floor, brightness(below));
            }

            double level = (peak + floor) / 2;
            int crossed = brightness(row) >= level ? row : row - 1;
            while (brightness(crossed + 1) >= level)
            {
                crossed++;
            }

            yield return (crossed + 0.5 + ((brightness(crossed) - level) / (brightness(crossed) - brightness(crossed + 1))), peak);
        }
    }

    /// <summary>A picture of the strips, and the clock's time at which it was seen.</summary>
    public readonly record struct Picture(double SeenAt, byte[] Pixels);

    /// <summary>One lane's strip of a picture, as the brightness of each of its rows.</summary>
    private readonly struct Strip(byte[] pixels, Field strips, int lane)
    {
        private int Width => Recording.StripWidth * strips.LaneXs.Length;

        private int Rows => pixels.Length / Width;

        /// <summary>The lower edge of a rim nearest to a row, between pixels.</summary>
        public double? RimEdge(double expected)
        {
            int floorRows = FloorRowsAt(strips.Scale);
            int first = Math.Max((int)(expected - (SearchRows * strips.Scale)), 1);
            int last = Math.Min((int)(expected + (SearchRows * strips.Scale)), Rows - 1 - floorRows);
            double? nearest = null;
            foreach ((double edge, _) in RimEdges(Brightness, first, last, floorRows))
            {
                if (nearest is not { } known || Math.Abs(edge - expected) < Math.Abs(known - expected))
                {
                    nearest = edge;
                }
            }

            return nearest;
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
