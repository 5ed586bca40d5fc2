/*
 * Builds a short sound from a statement and renders it. The constructor reads times in
 * milliseconds and turns each line into a track, whose notes AddNotes puts in _notes. Mix has the
 * studio record each track alone, then levels the stems, adds them up and shapes the sum.
 */
using SongBuilder.Arranging;
using SongBuilder.Scores;

namespace SongBuilder.Sound;

/// <summary>A sound effect: a few instruments, each with a line of notes and no bars.</summary>
public sealed class Effect
{
    private const double Velocity = 100;

    private readonly List<PlayedNote> _notes = [];
    private readonly double _seconds;
    private readonly double _peakDecibels;

    public Effect(Statement statement)
    {
        Name = statement.Word(0);
        _seconds = statement.Option("length", 500) / 1000;
        _peakDecibels = statement.Option("peak", -14);
        var unit = statement.Option("unit", 60) / 1000;
        var reverb = (int)statement.Option("reverb", 40);
        foreach (var line in statement.Body)
        {
            // The enum's number serves as the MIDI program.
            var program = (int)line.Choice<Instrument>(line.Keyword);
            var track = new Track { Name = line.Keyword, Program = program, Level = line.Option("level", 0), Reverb = reverb };
            AddNotes(line, track, unit);
        }

        statement.RefuseUnreadOptions();
    }

    public string Name { get; }

    public Recording Mix(Studio studio)
    {
        var mix = Recording.Silence(_seconds);
        foreach (var notes in _notes.GroupBy(note => note.Track))
        {
            var stem = studio.Record(notes.Key, notes, _seconds);
            // Brings the stem's peak to Level: at level 0, a stem that peaks at -9 dB is raised by
            // 9 dB. Record refuses a silent stem, so the peak is finite.
            stem.Amplify(notes.Key.Level - stem.PeakDecibels);
            mix.Add(stem);
        }

        mix.FadeOut(_seconds / 2);
        // Measured after the fade, which may have lowered the peak.
        mix.Amplify(_peakDecibels - mix.PeakDecibels);
        return mix;
    }

    /// <summary>
    /// Each line starts at time 0, so the instruments sound together. A token without a pitch only
    /// moves the time on.
    /// </summary>
    private void AddNotes(Statement line, Track track, double unit)
    {
        var time = 0.0;
        foreach (var (pitch, length) in line.Words.Select(token => Notation.ReadNote(token, line)))
        {
            if (pitch is not null)
            {
                _notes.Add(new PlayedNote(track, time, length * unit, pitch.Value, Velocity));
            }

            time += length * unit;
        }
    }
}
