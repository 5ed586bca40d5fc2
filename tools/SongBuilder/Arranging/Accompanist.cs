using SongBuilder.Scores;

namespace SongBuilder.Arranging;

/// <summary>Plays a passage's patterns over its chords.</summary>
/// <param name="following">The chord that comes after the passage, for the bass to lead into.</param>
public sealed class Accompanist(Passage passage, Chord following)
{
    private const double Articulation = 0.92;

    /// <summary>Strokes up to this long push through a chord change; longer ones are struck again on the new chord.</summary>
    private const int LongestUnsplit = Notation.Beat / 2;

    public IEnumerable<PlayedNote> Play()
    {
        var section = passage.Section;
        var lastBar = passage.Ticks - passage.BarTicks;
        var fill = section.Fill.SelectMany(figure => Play(figure, lastBar, 1)).ToList();
        var fillStart = fill.Count > 0 ? fill.Min(note => note.Time) : double.MaxValue;
        return section.Figures
            .Where(figure => figure.Kind == FigureKind.Pattern)
            .SelectMany(figure => Play(figure, 0, section.Tune.Bars)
                .Where(note => note.Time < fillStart || figure.Drum is null or Drum.Kick))
            .Concat(fill);
    }

    private IEnumerable<PlayedNote> Play(Figure figure, int firstTick, int bars)
    {
        foreach (var (tick, length, step) in figure.Strokes(bars, passage.BarTicks))
        {
            var start = firstTick + tick;
            var spans = figure.Drum is null && length > LongestUnsplit
                ? passage.SplitAtChords(start, start + length)
                : [(start, start + length)];
            foreach (var (from, to) in spans)
            {
                var time = passage.TimeAt(from);
                var duration = (passage.TimeAt(to) - time) * Articulation;
                var pitches = figure.Drum is { } drum ? [(int)drum] : Pitches(step, figure.Track.Floor, from, to);
                foreach (var (index, pitch) in pitches.Index())
                {
                    var late = Math.Min(index * figure.Track.Strum, duration / 2);
                    yield return new PlayedNote(figure.Track, time + late, duration - late, pitch, Velocity(step, from));
                }
            }
        }
    }

    private double Velocity(char step, int tick)
    {
        var written = step switch { 'X' => 116, 'o' => 62, _ => 94 };
        var offBeatEase = tick % Notation.Beat == 0 ? 0 : 5;

        // A small unevenness keeps repeats from sounding mechanical. It is not random, so that builds can be repeated.
        var unevenness = 3 * Math.Sin(tick * 0.37);
        return (written - offBeatEase + unevenness) * passage.Section.Force;
    }

    private IEnumerable<int> Pitches(char step, int floor, int from, int to)
    {
        var chord = passage.ChordAt(from);
        var bass = Notation.AtOrAbove(chord.Bass, floor);
        var root = Notation.AtOrAbove(chord.Root, floor);
        var fifth = root + chord.Intervals[2];
        return step switch
        {
            '1' => [bass],
            '3' => [root + chord.Intervals[1]],
            '5' => [fifth],
            'v' => [Notation.AtOrAbove(fifth, floor - 3)],
            '8' => [bass + Notation.Octave],
            '>' => [LeadingNote(bass, fifth, floor, to)],
            'p' => [root, fifth, root + Notation.Octave],
            >= 'a' and <= 'g' => [chord.PitchesFrom(floor).ElementAt(step - 'a')],
            _ => chord.PitchesFrom(floor).Take(chord.Intervals.Count),
        };
    }

    /// <summary>A semitone under the coming bass note, or the fifth when the bass stays where it is.</summary>
    private int LeadingNote(int bass, int fifth, int floor, int nextTick)
    {
        var target = Notation.AtOrAbove((nextTick < passage.Ticks ? passage.ChordAt(nextTick) : following).Bass, floor);
        return target == bass ? fifth : target - 1;
    }
}
