namespace ZelmKeys.Benchmarks.Tests;

/// <summary>
/// Grabs a window whose pictures the display server takes in over a while, as the recorder grabs it, and finds from the
/// window's presents how long after the grabs that first show each picture it was whole on the display.
/// </summary>
public sealed class PictureLatencyTests
{
    private const double Step = 1.0 / Recording.GrabsPerSecond;
    private const double Seconds = 20;
    private const double Reply = 0.0001;

    /// <param name="latencyMilliseconds">From a grab's stamp until it is asked of the display server.</param>
    /// <param name="intakeMilliseconds">How long the server takes each picture in, answering no grab meanwhile.</param>
    /// <param name="unchangedEvery">Every this many pictures one looks as the one before it; 0 for none.</param>
    [Theory]
    [InlineData(30, 0.2, 0, 0)]
    [InlineData(30, 0.2, 1.2, 0)]
    [InlineData(60, 0.7, 0.6, 3)]
    [InlineData(144, 0.2, 1.5, 0)]
    [InlineData(144, 2.5, 0.4, 4)]
    public void How_late_each_picture_is_whole_is_found_from_the_presents(
        int framesPerSecond, double latencyMilliseconds, double intakeMilliseconds, int unchangedEvery)
    {
        (double latency, double intake) = (latencyMilliseconds / 1000, intakeMilliseconds / 1000);
        var chance = new Random(framesPerSecond);
        double[] starts = [.. Enumerable.Range(0, (int)(Seconds * framesPerSecond)).Select(frame => (frame + (0.3 * chance.NextDouble())) / framesPerSecond)];
        byte Look(int frame) => (byte)(unchangedEvery > 0 && frame % unchangedEvery == 0 ? frame - 1 : frame);

        // A grab shows the last picture that the server had begun to take in when the grab was asked of it.
        List<(double Time, byte[] Pixels)> grabs = [];
        for (double time = 0.5; time < Seconds - 0.5; time += Step)
        {
            double stamp = time + ((chance.NextDouble() - 0.5) * 0.001);
            grabs.Add((stamp, [Look(Array.FindLastIndex(starts, start => start <= stamp + latency))]));
        }

        double[] presents = [.. starts.Select(start => start + intake + Reply)];
        GrabLatency.Found? found = PictureLatency.Measure(grabs, presents, latency, Reply, SyncDoubts.LateStep * Step);

        Assert.NotNull(found);
        Assert.InRange(found.Value.Changes, 0.9 * (Seconds - 1) * framesPerSecond * (unchangedEvery > 0 ? 1 - (1.0 / unchangedEvery) : 1), grabs.Count);
        Assert.InRange((found.Value.Seconds - latency - intake) * 1000, -0.1, 0.1);
    }

    [Fact]
    public void Changes_that_no_present_made_give_no_latency()
    {
        List<(double, byte[])> grabs = [.. Enumerable.Range(0, 1000).Select(i => (i * Step, new[] { (byte)(i / 10) }))];

        Assert.Null(PictureLatency.Measure(grabs, [100, 101], 0, Reply, SyncDoubts.LateStep * Step));
    }
}
