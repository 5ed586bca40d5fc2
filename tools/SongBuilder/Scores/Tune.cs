/*
 * Reads a melody from tokens, line by line, into notes and chords timed in ticks. Read passes each
 * token to ReadToken, which handles bar lines and chords and leaves the rest to ReadNote. They
 * share _cursor, the tick where the next token falls: notes, rests and ties move it on, and bar
 * lines check it.
 */
namespace SongBuilder.Scores;

/// <summary>Some bars of melody with their chords. Times are ticks from the first full bar, so a pickup's are negative.</summary>
public sealed class Tune
{
    private int _cursor;

    private Tune()
    {
    }

    public List<(int Tick, int Length, int Pitch)> Notes { get; private set; } = [];

    public List<(int Tick, Chord Chord)> Chords { get; } = [];

    public int Bars { get; private set; }

    public static Tune Read(Statement statement, int barTicks)
    {
        var tune = new Tune();
        // With the default of 8, a unit is half a beat.
        var unitTicks = 4 * Notation.Beat / statement.Option("unit", 8);
        foreach (var line in statement.Body)
        {
            // The parser took the line's first token as its keyword, so it goes back in front.
            foreach (var token in line.Words.Prepend(line.Keyword))
            {
                tune.ReadToken(token, line, unitTicks, barTicks);
            }

            if (tune._cursor != tune.Bars * barTicks)
            {
                throw line.Error("the line must end with a bar line");
            }
        }

        return tune.Bars > 0 && tune.Chords is [(0, _), ..] ? tune : throw statement.Error("the first bar must start with a chord");
    }

    private void ReadToken(string token, Statement line, double unitTicks, int barTicks)
    {
        if (token == "||" && Bars == 0)
        {
            // Moves the end of the pickup to tick 0: if it lasts 480 ticks, a note at 240 lands on
            // -240.
            Notes = [.. Notes.Select(note => note with { Tick = note.Tick - _cursor })];
            _cursor = 0;
        }
        else if (token == "|")
        {
            // Bars goes up before the check, so the message counts bars from one.
            var written = _cursor - (Bars++ * barTicks);
            if (written != barTicks)
            {
                throw line.Error($"bar {Bars} holds {written / unitTicks:0.##} units, not {barTicks / unitTicks:0.##}");
            }
        }
        else if (token[0] == '[')
        {
            Chords.Add((_cursor, Chord.Read(token, line)));
        }
        else
        {
            ReadNote(token, line, unitTicks);
        }
    }

    private void ReadNote(string token, Statement line, double unitTicks)
    {
        var (pitch, units) = Notation.ReadNote(token, line);
        var length = (int)Math.Round(units * unitTicks);
        if (pitch is not null)
        {
            Notes.Add((_cursor, length, pitch.Value));
        }
        else if (token[0] == '-')
        {
            // The tied note must end right at the cursor, so a rest in between breaks the tie.
            // With no notes yet, the right side throws before the list is written to.
            Notes[^1] = Notes is [.., var tied] && tied.Tick + tied.Length == _cursor
                ? tied with { Length = tied.Length + length }
                : throw line.Error("a tie must follow a note");
        }

        _cursor += length;
    }
}
