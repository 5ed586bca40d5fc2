using SongBuilder.Arranging;

namespace SongBuilder.Sound;

/// <summary>
/// Records each track alone and sets it to its level by measurement, so that a score's balance does not depend on how loud
/// the sound font happens to make an instrument.
/// </summary>
public static class Mixer
{
    /// <summary>Seconds for the last chord to ring on after the last bar line.</summary>
    public const double RingOut = 2;

    public const double SongLoudness = -16;

    private const double LoopLoudness = -21;

    /// <summary>In dBFS. MP3 coding adds a little to the peaks.</summary>
    private const double Ceiling = -2.5;

    public static Recording MixSong(Arrangement arrangement, Studio studio)
    {
        var mix = Mix(arrangement, studio, arrangement.Length + RingOut, SongLoudness);
        mix.FadeOut(RingOut / 2);
        return mix;
    }

    public static Recording MixLoop(Arrangement arrangement, Studio studio) =>
        Mix(arrangement, studio, arrangement.Length, LoopLoudness);

    private static Recording Mix(Arrangement arrangement, Studio studio, double seconds, double lufs)
    {
        var mix = Recording.Silence(seconds);
        var beat = arrangement.Passages[0].BeatSeconds;
        foreach (var notes in arrangement.Notes.GroupBy(note => note.Track))
        {
            var track = notes.Key;
            var stem = studio.Record(track, notes, arrangement.Length + RingOut);
            stem.Echo(0.75 * beat, track.Echo);
            stem.Pump(beat, track.Pump);
            Loudness.Normalize(stem, lufs + track.Level);
            mix.Add(stem);
        }

        // Limiting takes a little loudness away; the second round gives it back.
        for (var round = 0; round < 2; round++)
        {
            Loudness.Normalize(mix, lufs);
            mix.Limit(Ceiling);
        }

        return mix;
    }
}
