/*
 * Measures loudness as the mean power of filtered sound, and scales a recording to a wanted
 * loudness. Of sums both channels into hops of a tenth of a second, averages every four neighbours
 * into overlapping blocks, and drops the quiet blocks before the final mean.
 */
using NAudio.Dsp;

namespace SongBuilder.Sound;

/// <summary>Gated loudness after ITU-R BS.1770, in LUFS. The gate leaves out the stretches where a track rests.</summary>
public static class Loudness
{
    private const int FramesPerHop = Recording.SampleRate / 10;
    private const int HopsPerBlock = 4;
    private const double SilentPower = 1e-9;

    public static double Of(Recording recording)
    {
        // The extra hops take in a last partial hop and give even the shortest recording one full
        // block.
        var hops = new double[(recording.Frames / FramesPerHop) + HopsPerBlock];
        for (var channel = 0; channel < Recording.Channels; channel++)
        {
            // The filters carry state from sample to sample, so each channel needs its own pair.
            var shelf = BiQuadFilter.HighShelf(Recording.SampleRate, 1500, 1, 4);
            var highPass = BiQuadFilter.HighPassFilter(Recording.SampleRate, 38, 0.5f);
            for (var frame = 0; frame < recording.Frames; frame++)
            {
                var weighted = highPass.Transform(shelf.Transform(recording.Samples[(frame * Recording.Channels) + channel]));
                hops[frame / FramesPerHop] += weighted * weighted / FramesPerHop;
            }
        }

        var blocks = Enumerable.Range(0, hops.Length - HopsPerBlock + 1)
            .Select(start => hops.Skip(start).Take(HopsPerBlock).Average())
            .Where(power => power > SilentPower).ToList();
        // A tenth of the mean power is 10 dB below it. The recording must hold some sound: with no
        // block left, Average throws.
        var gate = blocks.Average() / 10;
        return (10 * Math.Log10(blocks.Where(power => power > gate).Average())) - 0.691;
    }

    public static void Normalize(Recording recording, double lufs) => recording.Amplify(lufs - Of(recording));
}
