using NAudio.Midi;

namespace ZelmKeys.Engine.Audio;

/// <summary>Reads Standard MIDI Files.</summary>
public static class MidiReader
{
    private const double DefaultQuarterMilliseconds = 500;

    /// <summary>The notes of all tracks and channels in time order; null when the bytes are not a whole MIDI file.</summary>
    public static List<MidiNote>? ReadNotes(byte[] bytes)
    {
        MidiFile file;
        try
        {
            file = new MidiFile(new MemoryStream(bytes), strictChecking: false);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The library reports damage with whatever exception it happens to cause.
            return null;
        }

        // With the top bit set the file counts in film frames, which have no note lengths.
        return file.DeltaTicksPerQuarterNote is > 0 and <= short.MaxValue ? NotesOf(file) : null;
    }

    private static List<MidiNote> NotesOf(MidiFile file)
    {
        int quarter = file.DeltaTicksPerQuarterNote;
        MidiEvent[] events = [.. file.Events.SelectMany(track => track).OrderBy(happening => happening.AbsoluteTime)];
        TempoEvent[] tempos = [.. events.OfType<TempoEvent>()];
        List<MidiNote> notes = [];

        // A Note On of velocity 0 is a Note Off.
        foreach (NoteOnEvent note in events.OfType<NoteOnEvent>().Where(note => note.Velocity > 0))
        {
            long endTick = note.OffEvent?.AbsoluteTime ?? note.AbsoluteTime;
            double start = MillisecondsAt(note.AbsoluteTime, tempos, quarter);
            int duration = (int)Math.Round(MillisecondsAt(endTick, tempos, quarter) - start);
            notes.Add(new MidiNote(note.NoteNumber, note.Velocity, (float)start, duration, endTick - note.AbsoluteTime < quarter / 2));
        }

        return notes;
    }

    private static double MillisecondsAt(long tick, TempoEvent[] tempos, int quarter)
    {
        double elapsed = 0;
        double quarterMilliseconds = DefaultQuarterMilliseconds;
        long from = 0;
        foreach (TempoEvent tempo in tempos.TakeWhile(tempo => tempo.AbsoluteTime < tick))
        {
            elapsed += (tempo.AbsoluteTime - from) * quarterMilliseconds / quarter;
            quarterMilliseconds = tempo.MicrosecondsPerQuarterNote / 1000.0;
            from = tempo.AbsoluteTime;
        }

        return elapsed + ((tick - from) * quarterMilliseconds / quarter);
    }
}
