namespace ZelmKeys.Benchmarks.Tests;

/// <summary>
/// Records a tap falling down its lane's strip, drawn as the window would at its frame rate and grabbed as the recorder
/// grabs, and times it as the sync trial does.
/// </summary>
public sealed class CrossingsTests
{
    private const int Taps = 8;

    // How long the display server's answer to a present takes to come back.
    private const double Reply = 0.0001;

    /// <summary>
    /// The taps of both singers, a lantern and a diamond, as their art draws them at the size at which the trial's window
    /// shows them, and a star over the diamond, whose glow dims the rim beneath it; grabbed at once or fetched well after
    /// their stamps, as a busy display server fetches them, and put on the display at once or over a while, in which the
    /// server answers no grab. Each picture's latency is taken from the window's presents, as the trial takes it.
    /// </summary>
    /// <param name="glowFrom">The row from which a singer's glow, with a judgement word on it, lies behind the lane.</param>
    /// <param name="latencyMilliseconds">From a grab's stamp until its picture is fetched.</param>
    /// <param name="intakeMilliseconds">How long the display server takes each picture in.</param>
    [Theory]
    [InlineData("tap-left", 0, 30, DrawnTaps.Rows, 0, 0)]
    [InlineData("tap-left", 5, 60, DrawnTaps.Rows, 0.7, 0.8)]
    [InlineData("tap-left", -4, 144, DrawnTaps.Rows, 2.5, 0.3)]
    [InlineData("tap-right", 0, 30, DrawnTaps.Rows, 0.7, 1.5)]
    [InlineData("tap-right", 5, 60, DrawnTaps.Rows, 0, 0.8)]
    [InlineData("tap-right", -4, 144, DrawnTaps.Rows, 0.7, 1.5)]
    [InlineData("tap-left", -12, 30, 70, 0.7, 0.8)]
    [InlineData("tap-right", 9, 144, 70, 2.5, 0)]
    [InlineData("tap-right star", 2, 60, DrawnTaps.Rows, 0.7, 0.8)]
    public void A_tap_is_timed_by_its_beat_whatever_lies_behind_it(
        string pictures, double lagMilliseconds, int framesPerSecond, int glowFrom, double latencyMilliseconds, double intakeMilliseconds)
    {
        using var taps = new DrawnTaps(pictures, glowFrom);
        var jitter = new Random(framesPerSecond);
        List<double> errors = [];
        for (int tap = 0; tap < Taps; tap++)
        {
            var frames = taps.Record(tap, lagMilliseconds / 1000, framesPerSecond, latencyMilliseconds / 1000, jitter, intake: intakeMilliseconds / 1000);
            double[] presents = [.. DrawnTaps.PresentEnds(tap, framesPerSecond, intakeMilliseconds / 1000, Reply)];
            GrabLatency.Found? latency = PictureLatency.Measure(frames, presents, latencyMilliseconds / 1000, Reply, SyncDoubts.LateStep / Recording.GrabsPerSecond);
            Assert.NotNull(latency);
            List<Crossings.Picture> seen = Crossings.Pictures(frames, latency.Value.Seconds);
            double? seenAt = taps.Find(seen, tap);

            Assert.NotNull(seenAt);
            errors.Add(((seenAt.Value - DrawnTaps.HeardAt(tap)) * 1000) - lagMilliseconds);
        }

        // A tap is followed over a few pictures, each placed to within half a grab, so one tap is off by a little; the
        // trial's figures are means over many taps.
        Assert.All(errors, error => Assert.InRange(error, -1, 1));
        Assert.InRange(errors.Average(), -0.3, 0.3);
    }
}
