namespace SongBuilder.Scores;

/// <summary>One player of the band, and that player's strip on the mixing desk.</summary>
public sealed class Track
{
    public const string LeftSinger = "left";
    public const string RightSinger = "right";
    public const string Drums = "drums";

    public required string Name { get; init; }

    /// <summary>The General MIDI program, or for the drums the kit.</summary>
    public required int Program { get; init; }

    /// <summary>Loudness while playing, in LU against a track of level 0.</summary>
    public double Level { get; init; }

    /// <summary>From -100 (left) to 100 (right).</summary>
    public double Pan { get; init; }

    /// <summary>Reverb send, 0 to 127.</summary>
    public int Reverb { get; init; }

    /// <summary>The pitch from which chords and bass notes are built upwards.</summary>
    public int Floor { get; init; }

    /// <summary>Semitones added to every melody that the track plays.</summary>
    public int Shift { get; init; }

    /// <summary>Seconds between the strings of a strummed chord.</summary>
    public double Strum { get; init; }

    /// <summary>Gain of a dotted-eighth echo, 0 to 1.</summary>
    public double Echo { get; init; }

    /// <summary>How far the track ducks on every beat, 0 to 1.</summary>
    public double Pump { get; init; }

    public bool IsDrums => Name == Drums;

    public static Track Read(Statement line)
    {
        var (name, sound) = (line.Word(0), line.Word(1));
        return new Track
        {
            Name = name,
            Program = name == Drums ? (int)line.Choice<Kit>(sound) : (int)line.Choice<Instrument>(sound),
            Level = line.Option("level", 0),
            Pan = line.Option("pan", name switch { LeftSinger => -25, RightSinger => 25, _ => 0 }),
            Reverb = (int)line.Option("reverb", name switch { "bass" => 0, Drums => 25, _ => 60 }),
            Floor = Notation.ReadNote(line.Option("from") ?? (name == "bass" ? "A,,," : "G,"), line).Pitch
                ?? throw line.Error("'from' needs a pitch"),
            Shift = (int)line.Option("octave", 0) * Notation.Octave,
            Strum = line.Option("strum", 0) / 1000,
            Echo = line.Option("echo", 0),
            Pump = line.Option("pump", 0),
        };
    }
}
