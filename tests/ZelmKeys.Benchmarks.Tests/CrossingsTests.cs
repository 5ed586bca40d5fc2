namespace ZelmKeys.Benchmarks.Tests;

/// <summary>
/// Records a tap falling down its lane's strip, drawn as the window would at its frame rate and grabbed as the recorder
/// grabs, and times it as the sync trial does.
/// </summary>
public sealed class CrossingsTests
{
    private const int Taps = 8;

    /// <summary>
    /// The taps of both singers, a lantern and a diamond, as their art draws them at the size at which the trial's window
    /// shows them, and a star over the diamond, whose glow dims the rim beneath it; grabbed at once or fetched well after
    /// their stamps, as a busy display server fetches them.
    /// </summary>
    /// <param name="glowFrom">The row from which a singer's glow, with a judgement word on it, lies behind the lane.</param>
    /// <param name="latencyMilliseconds">From a grab's stamp until its picture is fetched.</param>
    [Theory]
    [InlineData("tap-left", 0, 30, DrawnTaps.Rows, 0)]
    [InlineData("tap-left", 5, 60, DrawnTaps.Rows, 0.7)]
    [InlineData("tap-left", -4, 144, DrawnTaps.Rows, 2.5)]
    [InlineData("tap-right", 0, 30, DrawnTaps.Rows, 0.7)]
    [InlineData("tap-right", 5, 60, DrawnTaps.Rows, 0)]
    [InlineData("tap-right", -4, 144, DrawnTaps.Rows, 0.7)]
    [InlineData("tap-left", -12, 30, 70, 0.7)]
    [InlineData("tap-right", 9, 144, 70, 2.5)]
    [InlineData("tap-right star", 2, 60, DrawnTaps.Rows, 0.7)]
    public void A_tap_is_timed_by_its_beat_whatever_lies_behind_it(
        string pictures, double lagMilliseconds, int framesPerSecond, int glowFrom, double latencyMilliseconds)
    {
        using var taps = new DrawnTaps(pictures, glowFrom);
        var jitter = new Random(framesPerSecond);
        List<double> errors = [];
        for (int tap = 0; tap < Taps; tap++)
        {
            var frames = taps.Record(tap, lagMilliseconds / 1000, framesPerSecond, latencyMilliseconds / 1000, jitter);
            List<Crossings.Picture> seen = Crossings.Pictures(frames, latencyMilliseconds / 1000);
            double? seenAt = Crossings.Find(seen, DrawnTaps.Strips, DrawnTaps.Lane, DrawnTaps.HeardAt(tap), DrawnTaps.PixelsPerSecond, taps.Profile);

            Assert.NotNull(seenAt);
            errors.Add(((seenAt.Value - DrawnTaps.HeardAt(tap)) * 1000) - lagMilliseconds);
        }

        // A tap is followed over a few pictures, each placed to within half a grab, so one tap is off by a little; the
        // trial's figures are means over many taps.
        Assert.All(errors, error => Assert.InRange(error, -1, 1));
        Assert.InRange(errors.Average(), -0.3, 0.3);
    }
}
