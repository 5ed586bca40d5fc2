using System.Text.RegularExpressions;

namespace SongBuilder.Scores;

/// <summary>A chord symbol. Root and bass are semitones above C; the intervals count from the root.</summary>
public sealed partial record Chord(int Root, int Bass, IReadOnlyList<int> Intervals)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["add9"] = [0, 4, 7, 14],
        ["sus4"] = [0, 5, 7],
        ["7sus4"] = [0, 5, 7, 10],
        ["dim7"] = [0, 3, 6, 9],
        ["aug"] = [0, 4, 8],
    };

    public static Chord Read(string symbol, Statement line)
    {
        var match = SymbolPattern().Match(symbol);
        if (!match.Success || !Qualities.TryGetValue(match.Groups["quality"].Value, out var intervals))
        {
            throw line.Error($"'{symbol}' is not a chord");
        }

        var root = Notation.Semitone(match.Groups["root"].Value);
        return new Chord(root, match.Groups["bass"].Success ? Notation.Semitone(match.Groups["bass"].Value) : root, intervals);
    }

    public Chord Transposed(int semitones) => this with { Root = Root + semitones, Bass = Bass + semitones };

    public bool Contains(int pitch) => Intervals.Any(interval => Notation.PitchClass(pitch - Root - interval) == 0);

    /// <summary>The chord's pitches, rising from <paramref name="floor"/> through three octaves.</summary>
    public IEnumerable<int> PitchesFrom(int floor) => Enumerable.Range(floor, 3 * Notation.Octave).Where(Contains);

    /// <summary>A second voice: a chord tone a third or sixth below it, else the nearest that is no second.</summary>
    public int HarmonyBelow(int pitch)
    {
        int[] sweetestFirst = [3, 4, 8, 9, 5, 7, 6, Notation.Octave];
        return sweetestFirst.Select(interval => pitch - interval).FirstOrDefault(Contains, pitch - Notation.Octave);
    }

    [GeneratedRegex(@"^\[(?<root>[A-G][#b]?)(?<quality>\w*)(?:/(?<bass>[A-G][#b]?))?\]$")]
    private static partial Regex SymbolPattern();
}
