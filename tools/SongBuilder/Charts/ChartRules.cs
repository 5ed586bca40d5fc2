/*
 * Check throws a ScoreException at the first rule a chart breaks, and returns nothing when it
 * passes. Whole-chart tests come first, then CheckNote takes each note together with all the notes
 * before it, and density and lane use come last. Every test goes through Require, which puts the
 * place and the reason in the message.
 */
using SongBuilder.Scores;

namespace SongBuilder.Charts;

/// <summary>Refuses a chart that is unfair or that the game would misread.</summary>
public static class ChartRules
{
    private const double LeadIn = 2;
    private const double RunOut = 3;

    /// <summary>
    /// Both end notes count, so 11 notes spaced 1 s apart span 10 s and give 1.1.
    /// </summary>
    public static double NotesPerSecond(IReadOnlyList<ChartNote> chart) => chart.Count / (chart[^1].Time - chart[0].Time);

    /// <param name="audioLength">Seconds.</param>
    public static void Check(string id, IReadOnlyList<ChartNote> chart, Limits limits, double audioLength)
    {
        // This test must stay ahead of the ones that index the chart: an empty chart fails here
        // with 0 stars instead of running out of range.
        var stars = chart.Count(note => note.IsStar);
        Require(stars == ChartNote.StarsPerChart, id, $"the chart has {stars} stars, not {ChartNote.StarsPerChart}");
        Require(chart[0].Time >= LeadIn, chart[0].Place, $"the first note comes before {LeadIn} s");
        Require(!chart[^1].IsHold, chart[^1].Place, "the chart must end on a tap");
        Require(audioLength - chart[^1].Time >= RunOut, chart[^1].Place, $"the audio must run {RunOut} s past the last note");

        foreach (var (index, note) in chart.Index())
        {
            CheckNote(note, [.. chart.Take(index)], limits);
        }

        var density = NotesPerSecond(chart);
        Require(density <= limits.NotesPerSecond, id, $"{density:0.00} notes a second is over the limit of {limits.NotesPerSecond}");
        Require(chart.DistinctBy(note => note.Lane).Count() == ChartNote.LaneCount, id, "the chart leaves a lane unused");
    }

    private static void CheckNote(ChartNote note, List<ChartNote> earlier, Limits limits)
    {
        Require(note.Lane is >= 0 and < ChartNote.LaneCount, note.Place, $"there is no lane {note.Lane}");
        if (earlier is [.., var last])
        {
            Require(note.Time >= last.Time, note.Place, "the note is out of order");
            // With one hand, a note at the very moment the last one ends is still refused.
            Require(limits.BothHands || note.Time > last.End, note.Place, "this difficulty is for one hand at a time");
        }

        // Each side of the lanes has its own singer, so only the latest note on the same side
        // matters. With a LaneChange of 0.33, a hold in lane 0 from 10 s to 10.5 s leaves 0.2 s
        // before a note at 10.7 s: lane 0 is accepted, lane 1 refused.
        if (earlier.FindLast(other => other.IsLeft == note.IsLeft) is { } before)
        {
            var spare = note.Time - before.End;
            Require(spare > 0, note.Place, "the note falls while its singer is busy");
            Require(note.Lane == before.Lane || spare >= limits.LaneChange, note.Place, $"only {spare:0.00} s to change lane");
        }
    }

    private static void Require(bool condition, string place, string reason)
    {
        if (!condition)
        {
            throw new ScoreException(place, reason);
        }
    }
}
