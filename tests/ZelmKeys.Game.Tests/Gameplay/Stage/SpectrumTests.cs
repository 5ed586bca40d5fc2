/*
 * Checks how loudness samples become band levels, and how components that follow the sound scale,
 * settle and draw. The first three tests feed SpectrumBands invented spectra and pass the frame
 * time by hand, so they need no scene. The others run inside TestDevice.Run, where the host's
 * steps move time on. Levels, peaks and bursts carry over from one call to the next, so the order
 * of the calls within a test is part of what it asserts.
 */
namespace ZelmKeys.Game.Tests;

public sealed class SpectrumTests
{
    private const float Frame = 1 / 60f;

    [Theory]
    [InlineData(8, new[] { 0, 1, 5, 11, 46, 92, 139, 232, 464 })]
    [InlineData(4, new[] { 0, 5, 46, 139, 464 })]
    public void Each_band_is_the_mean_of_its_own_bins(int count, int[] firstBins)
    {
        var bands = new SpectrumBands(count == 8 ? AudioPeer.EightBandsRange : AudioPeer.FourBandsRange);

        bands.Analyse([.. Enumerable.Range(0, AudioPeer.SampleAmount).Select(bin => (float)bin)], Frame);

        // Each bin holds its own index, so a band's mean lies halfway between its first and last
        // bin: bins 1 to 4 give (1 + 5 - 1) / 2 = 2.5. The last entry of firstBins starts no band;
        // it only ends the one before.
        Assert.Equal(firstBins.Zip(firstBins[1..], (first, next) => (first + next - 1) / 2f), bands.FrequencyBand);
    }

    [Fact]
    public void A_band_jumps_up_and_falls_ever_faster_and_a_long_silence_leaves_it_at_zero()
    {
        var bands = new SpectrumBands([20000, 30000, 40000]) { UsingHighestAmplitudeEase = false };
        // Each call is one more frame of a flat spectrum, so even a call inside an assertion moves
        // the fall on.
        float Hear(float level)
        {
            bands.Analyse([.. Enumerable.Repeat(level, 8)], Frame);
            return bands.NormalizedBandBuffer[0];
        }

        Assert.Equal(0, Hear(0));
        Assert.Equal(1, Hear(0.3f));
        // The first silent frame takes off 0.02 / 6, and the next 1.2 times as much, which makes
        // 2.2 first steps in all.
        Assert.Equal(1 - (0.02f / 6), Hear(0), 1e-5f);
        Assert.Equal(1 - (0.02f / 6 * 2.2f), Hear(0), 1e-5f);

        for (int i = 0; i < 2000; i++)
        {
            Hear(0);
        }

        bands.Analyse(new float[8], seconds: 0);
        Assert.Equal([0, 0, 0], bands.NormalizedBandBuffer);
        // Half of 0.3, which still counts as the loudest level after 2000 silent frames. One frame
        // reaches it, because only falls are gradual.
        Assert.Equal(0.5f, Hear(0.15f), 1e-5f);
    }

    [Fact]
    public void A_quiet_start_is_not_taken_for_the_loudest_sound()
    {
        var bands = new SpectrumBands([20000]);
        float[] quiet = [.. Enumerable.Repeat(0.06f, 8)];

        bands.Analyse(quiet, Frame);
        Assert.Equal(0.1f, bands.NormalizedBand[0], 0.01f);

        // The same level, heard for long enough, becomes the measure of loudness itself and so
        // reaches 1.
        bands.Analyse(quiet, seconds: 5);
        Assert.Equal(1, bands.NormalizedBand[0]);
    }

    [Fact]
    public void A_burst_holds_through_its_recovery_and_then_shrinks_back() => TestDevice.Run(host =>
    {
        var pulse = Scene.Add(new ObjectScaleWithAudio
        {
            Mode = ObjectScaleWithAudio.ScaleMode.Burst,
            ScaleMultiplier = Vector2.One,
            TriggerBurstEvent = true,
        });
        int bursts = 0;
        pulse.OnBurstEvent += () => bursts++;
        float Hear(float loudness, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                host.Step();
                pulse.React(loudness);
            }

            return pulse.Transform.LocalScale.X;
        }

        Assert.Equal(1.5f, Hear(0.5f, frames: 1), 1e-4f);
        // Twice the loudness during the hold neither enlarges the burst nor starts a second one.
        Assert.Equal(1.5f, Hear(1, frames: 25), 1e-4f);
        Assert.InRange(Hear(0, frames: 11), 1.1f, 1.4f);
        // The tuple is evaluated from left to right, so the bursts are counted after the last 20
        // frames.
        Assert.Equal((1, 1), (Hear(0, frames: 20), bursts));
    });

    [Fact]
    public void The_preview_bars_dance_in_mirror_image_and_settle_once_when_stopped() => TestDevice.Run(host =>
    {
        AudioSource source = Scene.Add(new AudioSource { Clip = AudioClip.Load("Audio/Loops/Menu") });
        source.Clip?.DecodeNow();
        AudioVisualizer row = AudioVisualizerLayout.Build(source.Object, new Vector2(600, 100));
        float[] Heights() => [.. row.Bars.Select(bar => bar.Transform.Size.Y)];
        row.AudioSource = source;
        row.SetActive(true);
        source.Play();
        host.RunUntil(() => source.Time > 1);
        Assert.Equal(Heights()[15], Heights()[16], 0.01f);
        Assert.True(Heights()[15] > Heights()[0] + 10);

        float last = Heights()[^1];
        row.SetActive(false);
        host.Step(5);
        // One move halfway towards 15, although five frames pass: a bar of 35 ends at 25, where a
        // second move would leave 20.
        Assert.Equal((last + 15) / 2, Heights()[^1], 0.01f);
    });

    /// <summary>
    /// The stage's equalizer goes on beside the screen in rows that a narrow window does not show, and which it skips: in
    /// a portrait window and in landscape ones, the bars drawn are those that drawing every row draws.
    /// </summary>
    [Theory]
    [InlineData(0, 1080)]
    [InlineData(-1166, 3412)]
    [InlineData(-2480, 3560)]
    public void The_equalizer_draws_the_bars_that_the_window_shows_of_all_its_rows(float left, float width) => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        host.StartOnTheBusiestStage();
        host.Advance(3);
        Viewport.Window = new Rect(left, 0, width, Viewport.Height);
        host.Step();

        Vector2[] drawn = Bars(new SceneDrawer().Draw());
        // No step comes between the two drawings, so the bars have the same heights in both and
        // only the skipping differs.
        Scene.FindAll<WithinWindowAcross>().ForEach(within => within.Enabled = false);
        Vector2[] every = Bars(new SceneDrawer().Draw());

        // Four corners are one quad; without this, two empty drawings would pass as equal.
        Assert.InRange(drawn.Length, 4, int.MaxValue);
        Assert.Equal(every, drawn);
    });

    /// <summary>The corners of the quads that the equalizer's bars drew.</summary>
    private static Vector2[] Bars(DrawList list) =>
        [.. Enumerable.Range(0, list.Owners.Length)
            .Where(quad => list.Owners[quad].Renderer is LineRenderer)
            .SelectMany(quad => list.Vertices.Slice(quad * 4, 4).ToArray().Select(vertex => vertex.Position))];
}
