namespace ZelmKeys.Benchmarks.Tests;

/// <summary>
/// Reads recordings of taps as the sync trial does, and tells whether their figures can be trusted: a recorder that fell
/// behind, or taps that could not be followed, leave the play unmeasured.
/// </summary>
public sealed class SyncDoubtsTests
{
    private const int Taps = 8;
    private const int FramesPerSecond = 60;
    private const double Latency = 0.0007;
    private const int Flashes = 700;
    private const double QuietLoad = 2;

    /// <param name="busyEvery">How often the recorder is held up, in seconds; 0 for never.</param>
    /// <param name="heldFor">How long it is held up each time, taking no grabs.</param>
    /// <param name="undrawn">How many of the taps are never drawn, as when the window dropped them.</param>
    /// <param name="doubt">What the doubt says, or nothing for a play that can be trusted.</param>
    [Theory]
    [InlineData(0, 0, 0, null)]
    [InlineData(0.3, 0.025, 0, "grabs late, up to")]
    [InlineData(0.05, 0.006, 0, "grabs late, up to")]
    [InlineData(0, 0, 2, "6 of 8 taps followed")]
    public void A_play_is_measured_only_when_its_recording_can_be_trusted(double busyEvery, double heldFor, int undrawn, string? doubt)
    {
        using var taps = new DrawnTaps("tap-left");
        var jitter = new Random(3);
        List<double> grabs = [];
        int followed = 0;
        for (int tap = 0; tap < Taps; tap++)
        {
            bool IsGrabbed(double time) => busyEvery == 0 || time % busyEvery >= heldFor;
            var frames = taps.Record(tap, 0, FramesPerSecond, Latency, jitter, IsGrabbed, isDrawn: tap >= undrawn);
            grabs.AddRange(frames.Select(frame => frame.Time));
            List<Crossings.Picture> seen = Crossings.Pictures(frames, Latency);
            followed += taps.Find(seen, tap) is null ? 0 : 1;
        }

        // Each tap's recording is a piece of the play's, which the trial reads whole.
        List<string> doubts = SyncDoubts.Of([.. grabs.Order()], (Flashes, Flashes), Taps, followed, slip: 0, QuietLoad);

        if (doubt is null)
        {
            Assert.Empty(doubts);
        }
        else
        {
            Assert.Contains(doubts, found => found.Contains(doubt, StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData(0.05, Flashes, Flashes, QuietLoad, "the sound slipped 50.0 ms")]
    [InlineData(0, 40, Flashes, QuietLoad, "seen in 40 flashes")]
    [InlineData(0, Flashes, 60, QuietLoad, "seen in 60 presents")]
    [InlineData(0, Flashes, Flashes, 65, "load was 65.0")]
    public void A_play_whose_sound_slipped_whose_grabs_were_not_timed_or_on_a_busy_machine_is_not_measured(
        double slip, int flashes, int presents, double load, string doubt)
    {
        double[] grabs = [.. Enumerable.Range(0, 1000).Select(i => (double)i / Recording.GrabsPerSecond)];

        Assert.Contains(doubt, Assert.Single(SyncDoubts.Of(grabs, (flashes, presents), Taps, Taps, slip, load)), StringComparison.Ordinal);
    }
}
