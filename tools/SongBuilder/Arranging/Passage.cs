using SongBuilder.Scores;

namespace SongBuilder.Arranging;

/// <summary>A section at its place in the song: turns its ticks into seconds and chords.</summary>
public sealed class Passage(Score score, Section section, Passage? previous)
{
    public Section Section => section;

    /// <summary>Seconds from the start of the song.</summary>
    public double Start { get; } = previous?.End ?? 0;

    public double End => TimeAt(Ticks);

    public int BarTicks => score.BarTicks;

    public int Ticks => section.Tune.Bars * BarTicks;

    public double BeatSeconds => 60 / section.Tempo;

    public double TimeAt(int tick)
    {
        // A pickup sounds during the section before, and so at that section's tempo.
        if (tick < 0 && previous is not null)
        {
            return previous.TimeAt(previous.Ticks + tick);
        }

        var (pairTicks, share) = score.Swing;
        var pairs = Math.Floor((double)tick / pairTicks);
        var within = ((double)tick / pairTicks) - pairs;
        var swung = within <= 0.5 ? within * 2 * share : 1 - ((1 - within) * 2 * (1 - share));
        return Start + ((pairs + swung) * pairTicks / Notation.Beat * BeatSeconds);
    }

    public Chord ChordAt(int tick) => tick < 0 && previous is not null
        ? previous.ChordAt(previous.Ticks + tick)
        : section.Tune.Chords.Last(change => change.Tick <= Math.Max(tick, 0)).Chord.Transposed(section.Transpose);

    /// <summary>Cuts a span of ticks wherever the chord changes.</summary>
    public IEnumerable<(int From, int To)> SplitAtChords(int from, int to)
    {
        int[] cuts = [from, .. section.Tune.Chords.Select(change => change.Tick).Where(tick => tick > from && tick < to), to];
        return cuts.Zip(cuts.Skip(1));
    }
}
