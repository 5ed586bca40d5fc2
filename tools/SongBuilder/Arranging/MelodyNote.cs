using SongBuilder.Scores;

namespace SongBuilder.Arranging;

/// <summary>A note of the tune as it sounds. The band plays it and the chart is picked from it, so the two agree.</summary>
/// <param name="Tick">Ticks from the start of the passage; negative in a pickup.</param>
/// <param name="End">Seconds from the start of the song.</param>
public sealed record MelodyNote(Passage Passage, int Tick, double End, int Pitch)
{
    public double Time => Passage.TimeAt(Tick);

    public double Duration => End - Time;

    public bool LastsABeat => Duration > 0.99 * Passage.BeatSeconds;

    /// <summary>Counted from 0. A pickup belongs to the bar that it leads into.</summary>
    public int Bar => Math.Max(Tick, 0) / Passage.BarTicks;

    public Chord Chord => Passage.ChordAt(Tick);

    /// <summary>None in an instrumental.</summary>
    public Turn? Turn => Passage.Section.Turns is { Count: > 0 } turns ? turns[Bar % turns.Count] : null;

    /// <summary>How strong the note's place in the bar is, from 4 (first beat) down to 0 (finer than an eighth).</summary>
    public int Stress
    {
        get
        {
            var inBar = (Tick + Passage.BarTicks) % Passage.BarTicks;
            int[] grids = [Passage.BarTicks, 2 * Notation.Beat, Notation.Beat, Notation.Beat / 2];
            return grids.Length - grids.TakeWhile(grid => inBar % grid != 0).Count();
        }
    }

    public string Place => $"{Passage.Section.Place}, bar {Bar + 1}";
}
