namespace ZelmKeys.Benchmarks.Tests;

/// <summary>Grabs a window that changes at known times, as the recorder grabs it, and finds how late each grab was fetched.</summary>
public sealed class GrabLatencyTests
{
    private const double Step = 1.0 / Recording.GrabsPerSecond;
    private const double Seconds = 30;

    /// <param name="drawingMilliseconds">How long the display server took to draw each change.</param>
    [Theory]
    [InlineData(0, 0.05)]
    [InlineData(0.7, 0.05)]
    [InlineData(2.5, 0.3)]
    [InlineData(-0.4, 0.05)]
    public void The_latency_of_the_grabs_is_found_from_the_flashes(double latencyMilliseconds, double drawingMilliseconds)
    {
        double latency = latencyMilliseconds / 1000;
        var chance = new Random(7);
        List<GrabLatency.Flip> flips = [];
        List<double> drawnAt = [];
        bool white = false;
        for (double at = 1; at < Seconds; at += 0.03 + (0.017 * chance.NextDouble()))
        {
            white = !white;
            double drawing = drawingMilliseconds / 1000 * chance.NextDouble();
            flips.Add(new GrabLatency.Flip(at, at + drawing, white));
            drawnAt.Add(at + (drawing * chance.NextDouble()));
        }

        // A grab sees the last change drawn before it was fetched; a few grabs come late, and those are left out.
        List<(double Time, bool White)> grabs = [];
        for (double step = 0.5; step < Seconds; step += Step)
        {
            double time = step + ((chance.NextDouble() - 0.5) * 0.001) + (chance.Next(50) == 0 ? 0.02 : 0);
            int shown = drawnAt.FindLastIndex(at => at <= time + latency);
            grabs.Add((time, shown >= 0 && flips[shown].White));
        }

        grabs.Sort();
        GrabLatency.Found? found = GrabLatency.Measure(grabs, flips, SyncDoubts.LateStep * Step);

        Assert.NotNull(found);
        Assert.InRange(found.Value.Changes, 0.8 * flips.Count, flips.Count);
        Assert.InRange((found.Value.Seconds - latency) * 1000, -0.1, 0.1);
    }

    [Fact]
    public void Changes_that_no_grab_shows_give_no_latency()
    {
        List<(double, bool)> grabs = [.. Enumerable.Range(0, 1000).Select(i => (i * Step, false))];
        List<GrabLatency.Flip> flips = [new(1, 1.0001, true), new(1.04, 1.0401, false)];

        Assert.Null(GrabLatency.Measure(grabs, flips, SyncDoubts.LateStep * Step));
    }
}
