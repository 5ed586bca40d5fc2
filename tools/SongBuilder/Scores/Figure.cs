/*
 * Read turns one line of a layer into a Figure, checking each bar's length and characters, and
 * Strokes later spreads those bars over a section as timed strokes. The division into ticks in
 * Strokes relies on Read having refused empty bars and uneven step counts.
 */
namespace SongBuilder.Scores;

/// <summary>What one track or drum does in a layer: it repeats a pattern of steps, or follows the melody.</summary>
public sealed record Figure(Track Track, Drum? Drum, FigureKind Kind, IReadOnlyList<string> Bars)
{
    public const char Rest = '.';
    public const char Sustain = '-';

    private const string DrumSteps = ".xXo";
    private const string PitchedSteps = ".-xXop1358v>abcdefg";

    public static Figure Read(Statement line, IReadOnlyDictionary<string, Track> tracks, int beatsPerBar)
    {
        // A track's name wins over a drum's. A drum line still needs the drums track to be
        // declared, because its Figure plays on that track.
        Drum? drum = tracks.ContainsKey(line.Keyword) ? null : line.Choice<Drum>(line.Keyword);
        var track = tracks.GetValueOrDefault(drum is null ? line.Keyword : Track.Drums) ?? throw line.Error("no drums track");
        if (drum is null && line.Text is "melody" or "harmony")
        {
            return new Figure(track, null, line.Choice<FigureKind>(line.Text), []);
        }

        var bars = string.Concat(line.Words).Split('|');
        foreach (var (index, bar) in bars.Index())
        {
            // A single step may fill a whole bar. Otherwise, in 4 beats, 4, 8 or 16 steps pass and
            // 6 is refused.
            if (bar.Length == 0 || (bar.Length > 1 && bar.Length % beatsPerBar != 0))
            {
                throw line.Error($"bar {index + 1} has {bar.Length} steps, which do not share out over {beatsPerBar} beats");
            }

            if (bar.Except(drum is null ? PitchedSteps : DrumSteps).ToArray() is [var unknown, ..])
            {
                throw line.Error($"'{unknown}' is not a step for {line.Keyword}");
            }
        }

        return new Figure(track, drum, FigureKind.Pattern, bars);
    }

    /// <summary>The pattern's strokes, repeated over <paramref name="barCount"/> bars. Times are ticks.</summary>
    public List<(int Tick, int Length, char Step)> Strokes(int barCount, int barTicks)
    {
        List<(int Tick, int Length, char Step)> strokes = [];
        for (var bar = 0; bar < barCount; bar++)
        {
            var steps = Bars[bar % Bars.Count];
            var stepTicks = barTicks / steps.Length;
            foreach (var (index, step) in steps.Index())
            {
                if (step != Sustain)
                {
                    // Rests are stored as strokes until the loop ends, so that a '-' after a rest
                    // lengthens the rest and not the note before it. In a bar of 384 ticks, "x-.-"
                    // leaves one stroke of 192 ticks. A '-' can also carry a stroke over the bar
                    // line.
                    strokes.Add(((bar * barTicks) + (index * stepTicks), stepTicks, step));
                }
                else if (strokes is [.., var held])
                {
                    strokes[^1] = held with { Length = held.Length + stepTicks };
                }
            }
        }

        strokes.RemoveAll(stroke => stroke.Step == Rest);
        return strokes;
    }
}
