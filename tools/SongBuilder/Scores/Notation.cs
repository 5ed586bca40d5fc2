using System.Text.RegularExpressions;

namespace SongBuilder.Scores;

/// <summary>How notes are spelled: <c>C</c> is middle C, <c>c</c> the octave above, <c>F#3</c> three units of F sharp.</summary>
public static partial class Notation
{
    /// <summary>Ticks in a quarter note.</summary>
    public const int Beat = 96;

    public const int Octave = 12;

    private const int MiddleC = 60;

    /// <summary>Reads a note, a rest (<c>r</c>) or a tie (<c>-</c>). Only a note has a pitch; the length is in units.</summary>
    public static (int? Pitch, double Length) ReadNote(string token, Statement line)
    {
        var match = NotePattern().Match(token);
        if (!match.Success)
        {
            throw line.Error($"'{token}' is not a note");
        }

        double Count(string group) => match.Groups[group].Success ? int.Parse(match.Groups[group].Value) : 1;
        var length = Count("units") / Count("divisor");
        var name = match.Groups["name"].Value;
        if (name.Length == 0)
        {
            return (null, length);
        }

        var octaves = (char.IsLower(name[0]) ? 1 : 0) + token.Count('\'') - token.Count(',');
        return (MiddleC + Semitone(name) + (octaves * Octave), length);
    }

    /// <summary>Semitones from C up to a letter with an optional <c>#</c> or <c>b</c>.</summary>
    public static int Semitone(string name) =>
        "C D EF G A B".IndexOf(char.ToUpperInvariant(name[0])) + (name.Length == 1 ? 0 : name[1] == '#' ? 1 : -1);

    public static int PitchClass(int pitch) => ((pitch % Octave) + Octave) % Octave;

    /// <summary>The lowest pitch with the name of <paramref name="pitch"/> that is not below <paramref name="floor"/>.</summary>
    public static int AtOrAbove(int pitch, int floor) => floor + PitchClass(pitch - floor);

    [GeneratedRegex(@"^(?:(?<name>[A-Ga-g][#b]?)[',]*|r|-)(?<units>[1-9]\d?)?(?:/(?<divisor>[1-9]))?$")]
    private static partial Regex NotePattern();
}
