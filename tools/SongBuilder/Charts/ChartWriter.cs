using System.Text.Json;
using SongBuilder.Sound;

namespace SongBuilder.Charts;

/// <summary>Writes a chart in either of the game's formats.</summary>
public static class ChartWriter
{
    /// <summary>The MIDI key of the far left lane; the keys fall from there to the right.</summary>
    private const int FirstLaneKey = 101;

    private const int MoodKey = 0;
    private const int PlainVelocity = 80;
    private const int StarVelocity = 120;
    private const double TapSeconds = 0.05;

    /// <summary>The game reads a JSON chart's tempo as every note's velocity, and from 103 up every tap is heavy.</summary>
    private const int JsonTempo = 100;

    public static void WriteMidi(string path, IEnumerable<ChartNote> chart)
    {
        var midi = new MidiWriter(channel: 1);
        foreach (var note in chart)
        {
            if (note.ChangesMood)
            {
                midi.AddNote(note.Time - 0.01, TapSeconds, MoodKey, PlainVelocity);
            }

            var velocity = note.IsStar ? StarVelocity : PlainVelocity;
            midi.AddNote(note.Time, note.IsHold ? note.Hold : TapSeconds, FirstLaneKey - note.Lane, velocity);
        }

        midi.Save(path);
    }

    /// <summary>Writes an entry to a line, so that a change to a chart reads well in a diff.</summary>
    public static void WriteJson(string path, string id, IEnumerable<ChartNote> chart)
    {
        var entries = chart.SelectMany(Entries).Select(entry => "    " + JsonSerializer.Serialize(entry));
        File.WriteAllText(path, $$"""
            {
              "name": "{{id}}",
              "maxBlock": {{ChartNote.LaneCount}},
              "BPM": {{JsonTempo}},
              "offset": 0,
              "notes": [
            {{string.Join(",\n", entries)}}
              ]
            }

            """);
    }

    private static IEnumerable<object> Entries(ChartNote note, int num)
    {
        var (block, timeAppear) = (note.Lane, Math.Round(note.Time, 3));
        object[] notes = note.IsHold ? [new { block, timeAppear = Math.Round(note.End, 3) }] : [];
        yield return new { num, block, timeAppear, notes };
        if (note.IsStar)
        {
            yield return new { num, block, timeAppear, param = "star", notes };
        }
    }
}
