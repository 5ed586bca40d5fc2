namespace ZelmKeys.Benchmarks.Tests;

/// <summary>Records a tap falling down its lane's strip, drawn as the window would, and times it as the sync trial does.</summary>
public sealed class CrossingsTests
{
    private const int Rows = 217;
    private const int Lane = 1;
    private const double BarRow = 206;
    private const float PixelsPerSecond = 351;

    // The recorder's grabs keep no step with the window's frames, so they fall at every moment of a picture's stay.
    private const double GrabsPerSecond = 238.7;

    private const double HeardAt = 1000;
    private const byte Sky = 90;

    // Three lanes' strips of a 540x960 window.
    private static readonly Field Strips = new() { LaneXs = new int[3], BarRow = BarRow, Scale = 0.5f };

    // A tap's bands of rows, from its top down to its beat: its body, its rim, a dark line and its light outline.
    private static readonly (double Rows, byte Brightness)[] Tap = [(30, 170), (2, 250), (1, 140), (4, 125)];

    /// <param name="glowFrom">
    /// The row from which a singer's glow lies behind the lane, with a judgement word, light with a dark edge, standing on
    /// it.
    /// </param>
    [Theory]
    [InlineData(0, 60, Rows)]
    [InlineData(6, 144, Rows)]
    [InlineData(-9, 30, Rows)]
    [InlineData(0, 144, 70)]
    [InlineData(4, 60, 70)]
    [InlineData(-12, 30, 70)]
    public void A_tap_is_timed_by_its_beat_whatever_lies_behind_it(double lagMilliseconds, int framesPerSecond, int glowFrom)
    {
        List<(double Time, byte[] Pixels)> grabs = Record(lagMilliseconds / 1000, framesPerSecond, glowFrom);

        var belowRims = Crossings.BeatsBelowRims(grabs, Strips, [((Lane, "tap"), HeardAt, PixelsPerSecond)]);
        double belowRim = Assert.IsType<double>(belowRims[(Lane, "tap")].Rows);
        double? seenAt = Crossings.Find(grabs, Strips, Lane, HeardAt, PixelsPerSecond, belowRim);

        Assert.NotNull(seenAt);
        Assert.InRange((seenAt.Value - HeardAt) * 1000, lagMilliseconds - 1, lagMilliseconds + 1);
    }

    /// <summary>
    /// The grabs of a window that shows each picture for a frame, with the tap placed for the middle of the picture's stay
    /// and late by a lag.
    /// </summary>
    private static List<(double Time, byte[] Pixels)> Record(double lag, int framesPerSecond, int glowFrom)
    {
        List<(double, byte[])> grabs = [];
        for (double time = HeardAt - 0.6; time < HeardAt + 0.1; time += 1.0 / GrabsPerSecond)
        {
            double shownFrom = Math.Floor(time * framesPerSecond) / framesPerSecond;
            double placedFor = shownFrom + (0.5 / framesPerSecond) - lag;
            double beatRow = BarRow - ((HeardAt - placedFor) * PixelsPerSecond);
            grabs.Add((time, Grab(beatRow, glowFrom)));
        }

        return grabs;
    }

    private static byte[] Grab(double beatRow, int glowFrom)
    {
        int width = Recording.StripWidth * Strips.LaneXs.Length;
        byte[] pixels = new byte[width * Rows];
        for (int row = 0; row < Rows; row++)
        {
            byte behind = row < glowFrom ? Sky : row switch
            {
                >= 100 and < 108 => (byte)240,
                >= 108 and < 110 => (byte)95,
                _ => (byte)185,
            };
            double brightness = behind;
            double top = beatRow - Tap.Sum(band => band.Rows);
            foreach ((double rows, byte bandBrightness) in Tap)
            {
                double covered = Math.Clamp(Math.Min(row + 1, top + rows) - Math.Max(row, top), 0, 1);
                brightness += covered * (bandBrightness - behind);
                top += rows;
            }

            Array.Fill(pixels, (byte)Math.Round(brightness), (row * width) + (Lane * Recording.StripWidth), Recording.StripWidth);
        }

        return pixels;
    }
}
