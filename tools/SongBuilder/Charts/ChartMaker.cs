using SongBuilder.Arranging;
using SongBuilder.Scores;

namespace SongBuilder.Charts;

/// <summary>Picks a chart from the sung melody: which notes, on which side, in which lane.</summary>
public static class ChartMaker
{
    private const int BarsPerPhrase = 2;
    private const int MiddleLane = 1;
    private const double ShortestHold = 0.35;

    /// <summary>Going from one outer lane to the other takes this many times a plain lane change.</summary>
    private const double LeapFactor = 1.5;

    /// <summary>How far through the chart each star lies.</summary>
    private static readonly double[] StarPositions = [0.33, 0.66, 0.98];

    public static List<ChartNote> Make(Arrangement arrangement, Limits limits)
    {
        var catches = AssignSides(Thin(arrangement.Melody, limits));
        var chart = catches.GroupBy(entry => entry.IsLeft)
            .SelectMany(side => LayOutSide([.. side], limits, catches[^1].Note))
            .OrderBy(note => note.Time).ThenBy(note => note.Lane).ToList();
        MarkMoods(chart, arrangement);
        MarkStars(chart);
        return chart;
    }

    /// <summary>Keeps long notes and those on strong beats, then whichever others leave room.</summary>
    private static List<MelodyNote> Thin(List<MelodyNote> melody, Limits limits)
    {
        List<MelodyNote> kept = [];
        var sung = melody.Where(note => note.Turn is not null);
        foreach (var note in sung.OrderByDescending(note => note.Stress + (note.LastsABeat ? 2 : 0)))
        {
            var gap = note.Passage.Section.Gap ?? limits.Gap;
            if (kept.All(other => Math.Abs(other.Time - note.Time) >= gap))
            {
                kept.Add(note);
            }
        }

        return [.. kept.OrderBy(note => note.Time)];
    }

    private static List<Catch> AssignSides(List<MelodyNote> notes)
    {
        static int BeatOf(MelodyNote note) => (int)Math.Floor((double)note.Tick / Notation.Beat);

        List<Catch> catches = [];
        foreach (var note in notes)
        {
            var isLeft = note.Turn switch
            {
                Turn.Left => true,
                Turn.Right => false,
                _ => catches is not [.., var last] || last.IsLeft == (BeatOf(last.Note) == BeatOf(note)),
            };
            if (note.Turn == Turn.Both && note.Tick % note.Passage.BarTicks == 0)
            {
                catches.Add(new Catch(note, !isLeft));
            }

            catches.Add(new Catch(note, isLeft));
        }

        return catches;
    }

    private static List<ChartNote> LayOutSide(List<Catch> side, Limits limits, MelodyNote finalNote)
    {
        var phrases = side.ToLookup(entry => entry.Phrase, entry => entry.Note.Pitch);
        List<ChartNote> notes = [];
        foreach (var (index, entry) in side.Index())
        {
            var note = entry.Note;
            var lane = ContourLane(note.Pitch, phrases[entry.Phrase]) + (entry.IsLeft ? 0 : ChartNote.LanesPerSide);
            if (notes is [.., var previous])
            {
                var spare = note.Time - previous.End;
                var reach = spare >= LeapFactor * limits.LaneChange ? 2 : spare >= limits.LaneChange ? 1 : 0;
                lane = Math.Clamp(lane, previous.Lane - reach, previous.Lane + reach);
            }

            var next = index + 1 < side.Count ? side[index + 1].Note.Time : double.MaxValue;
            notes.Add(new ChartNote(note.Time, lane, note == finalNote ? 0 : HoldLength(note, next, limits), note.Place));
        }

        return notes;
    }

    /// <summary>Spreads a phrase's pitches over a side's lanes, low notes to the left.</summary>
    private static int ContourLane(int pitch, IEnumerable<int> phrase)
    {
        var pitches = phrase.Distinct().Order().ToList();
        return pitches.Count == 1
            ? MiddleLane
            : (int)Math.Round((ChartNote.LanesPerSide - 1.0) * pitches.IndexOf(pitch) / (pitches.Count - 1));
    }

    /// <summary>A hold lets go early enough for either singer to get to the next note.</summary>
    private static double HoldLength(MelodyNote note, double nextOnSide, Limits limits)
    {
        var end = Math.Min(note.End - (0.8 * limits.LaneChange), nextOnSide - (1.1 * limits.LaneChange));
        return note.Duration >= limits.HoldFrom && end - note.Time >= ShortestHold ? end - note.Time : 0;
    }

    private static void MarkMoods(List<ChartNote> chart, Arrangement arrangement)
    {
        foreach (var passage in arrangement.Passages.Where(passage => passage.Section.ChangesMood))
        {
            var index = chart.FindIndex(note => note.Time >= passage.Start);
            if (index < 0)
            {
                throw new ScoreException(passage.Section.Place, "a mood change needs a note after it");
            }

            // Only a tap can carry the change.
            chart[index] = chart[index] with { ChangesMood = true, Hold = 0 };
        }
    }

    private static void MarkStars(List<ChartNote> chart)
    {
        foreach (var position in StarPositions)
        {
            // A JSON star is matched to its note by time alone, so nothing else may start or end with it.
            var candidates = chart.SkipLast(1).Index().Where(entry =>
                entry.Item is { IsHold: false, IsStar: false, ChangesMood: false }
                && chart.Count(other => entry.Item.Time > other.Time - 0.01 && entry.Item.Time < other.End + 0.01) == 1);
            var nearest = candidates.OrderBy(entry => Math.Abs(entry.Index - (position * chart.Count))).Take(1).ToList();
            foreach (var (index, note) in nearest)
            {
                chart[index] = note with { IsStar = true };
            }
        }
    }

    private sealed record Catch(MelodyNote Note, bool IsLeft)
    {
        public (Passage, int) Phrase => (Note.Passage, Note.Bar / BarsPerPhrase);
    }
}
