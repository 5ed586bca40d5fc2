/*
 * Spoils a sound six-note chart in one way at a time and checks the exact message with which
 * ChartRules refuses it. Each test takes a fresh Staircase, changes it and passes it to Refusal,
 * which fails the test if the chart is accepted.
 */
using SongBuilder.Charts;
using SongBuilder.Scores;

namespace SongBuilder.Tests;

public sealed class ChartRulesTests
{
    /// <summary>
    /// The sound notes fall at 2 to 7 s in lanes 0 to 5, so one at 2.4 s comes 0.40 s after the
    /// first, and a last one at 8 s needs 11 s of audio, not 10. The rows replace notes 1 and 5,
    /// which carry no star, so the star count stays right.
    /// </summary>
    [Theory]
    [InlineData(1, 2.4, 1, 0, "changed: only 0.40 s to change lane")]
    [InlineData(1, 3, 1, 1.5, "bar 2: this difficulty is for one hand at a time")]
    [InlineData(1, 1, 1, 0, "changed: the note is out of order")]
    [InlineData(1, 3, 6, 0, "changed: there is no lane 6")]
    [InlineData(1, 3, 0, 0, "song: the chart leaves a lane unused")]
    [InlineData(5, 7, 5, 1, "changed: the chart must end on a tap")]
    [InlineData(5, 8, 5, 0, "changed: the audio must run 3 s past the last note")]
    public void An_unfair_note_is_refused(int index, double time, int lane, double hold, string refusal)
    {
        var chart = Staircase();
        chart[index] = new ChartNote(time, lane, hold, "changed");

        Assert.Equal(refusal, Refusal(chart, Limits.For(Difficulty.Easy)));
    }

    [Fact]
    public void Nothing_may_fall_on_a_side_during_its_hold()
    {
        var chart = Staircase();
        // The hold lasts from 3 to 4.5 s, past the note at 4 s. Easy refuses the same hold for
        // needing two hands, so Expert is used to reach this rule.
        chart[1] = chart[1] with { Hold = 1.5 };

        Assert.Equal("bar 2: the note falls while its singer is busy", Refusal(chart, Limits.For(Difficulty.Expert)));
    }

    [Fact]
    public void A_chart_is_held_to_its_density_and_to_three_stars()
    {
        var easy = Limits.For(Difficulty.Easy);

        // Six notes over the 5 s from first to last make 1.20 a second.
        Assert.Equal("song: 1.20 notes a second is over the limit of 1", Refusal(Staircase(), easy with { NotesPerSecond = 1 }));
        // Dropping the first note removes a star but also empties lane 0, so this message depends
        // on the stars being checked before the lanes.
        Assert.Equal("song: the chart has 2 stars, not 3", Refusal(Staircase()[1..], easy));
    }

    /// <summary>A sound chart: a note a second from 2 s on, one in each lane.</summary>
    private static List<ChartNote> Staircase() =>
        [.. Enumerable.Range(0, 6).Select(lane => new ChartNote(2 + lane, lane, 0, $"bar {lane}") { IsStar = lane % 2 == 0 })];

    private static string Refusal(List<ChartNote> chart, Limits limits) =>
        Assert.Throws<ScoreException>(() => ChartRules.Check("song", chart, limits, audioLength: 10)).Message;
}
