/*
 * Collects MIDI events in memory and writes them out as a single track. The other methods add to
 * _events, and Save sorts a copy, closes it with an end marker and exports it.
 */
using NAudio.Midi;

namespace SongBuilder.Sound;

/// <summary>A one-channel MIDI file in which a tick is a millisecond. Times are given in seconds.</summary>
public sealed class MidiWriter(int channel)
{
    private const int TicksPerQuarter = 500;

    /// <summary>
    /// A quarter of 500 ticks lasts 500,000 microseconds, which makes a tick one millisecond.
    /// </summary>
    private readonly List<MidiEvent> _events = [new TempoEvent(TicksPerQuarter * 1000, 0)];

    public void SetProgram(int program) => _events.Add(new PatchChangeEvent(0, channel, program));

    public void SetController(double time, MidiController controller, int value) =>
        _events.Add(new ControlChangeEvent(Ticks(time), channel, controller, value));

    public void AddNote(double time, double duration, int key, int velocity)
    {
        _events.Add(new NoteEvent(Ticks(time), channel, MidiCommandCode.NoteOn, key, velocity));
        _events.Add(new NoteEvent(Ticks(time + duration), channel, MidiCommandCode.NoteOff, key, 0));
    }

    public void Save(string path)
    {
        var file = new MidiEventCollection(0, TicksPerQuarter);
        // The sort is stable, so events on one tick keep the order they were added in, such as a
        // program change before the first note. It also makes track[^1] the latest event, whose
        // time the end marker takes.
        var track = file.AddTrack([.. _events.OrderBy(midiEvent => midiEvent.AbsoluteTime)]);
        track.Add(new MetaEvent(MetaEventType.EndTrack, 0, track[^1].AbsoluteTime));
        MidiFile.Export(path, file);
    }

    private static long Ticks(double seconds) => (long)Math.Round(seconds * 1000);
}
