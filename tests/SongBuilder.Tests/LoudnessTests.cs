/*
 * Checks that a 1 kHz tone lowered by 23 dB still reads about -23 when as much silence follows it.
 */
using SongBuilder.Sound;

namespace SongBuilder.Tests;

public sealed class LoudnessTests
{
    [Fact]
    public void A_reference_tone_reads_its_own_level_however_much_silence_follows()
    {
        var recording = Recording.Silence(40);
        for (var i = 0; i < recording.Samples.Length / 2; i++)
        {
            recording.Samples[i] = (float)Math.Sin(2 * Math.PI * 1000 * (i / Recording.Channels) / Recording.SampleRate);
        }

        recording.Amplify(-23);

        // Averaging the silence in would halve the power and read about 3 dB lower, near -26.
        Assert.InRange(Loudness.Of(recording), -23.2, -22.8);
    }
}
