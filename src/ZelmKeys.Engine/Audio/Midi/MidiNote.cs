namespace ZelmKeys.Engine.Audio;

/// <summary>One note of a MIDI file.</summary>
/// <param name="Key">The note number, from 0 to 127.</param>
/// <param name="Velocity">From 1 to 127.</param>
/// <param name="StartMilliseconds">From the start of the file, with the tempo map applied.</param>
/// <param name="DurationMilliseconds">0 for a note that is never released.</param>
/// <param name="IsSixteenth">Whether it is written shorter than an eighth note.</param>
public readonly record struct MidiNote(int Key, int Velocity, float StartMilliseconds, int DurationMilliseconds, bool IsSixteenth)
{
    private static readonly string[] Names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    /// <summary>The letter, the octave, then the sharp: from "C0" and "C0#" up to "G10".</summary>
    public string Label => Names[Key % Names.Length].Insert(1, $"{Key / Names.Length}");
}
