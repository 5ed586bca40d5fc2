/*
 * Builds whole songs from one small score and checks the refusals with their places, the chart
 * against the arrangement, and the melody's times. Every test goes through Build, which reads the
 * text into statements, makes a Score of them and then a Song, so an error from any of these
 * stages surfaces there.
 */
using SongBuilder.Scores;

namespace SongBuilder.Tests;

public sealed class SongTests
{
    /// <summary>
    /// At tempo 80 a unit lasts 0.375 s and a bar of 8 units 3 s. The expected refusals name lines
    /// of this text, counted from 1, so a line added or moved here shifts them.
    /// </summary>
    private const string SoundScore = """
        song Scale
          difficulty Easy
          chart midi
        tempo 80
        track left Flute
        track right Piano
        track bass Tuba
        tune intro
          [C] r8 |
        tune scale
          G2 || [C] c2 d2 e4 | [F] f2 a2 [G7] g2 -2 |
        layer band
          bass 1-5-
        play intro band
        play scale band sing=LR
        play scale band sing=RL lift=2 mood
        """;

    /// <summary>
    /// With tempo=120 the intro bar ends at 2 s, so the pickup before that point is too early; at
    /// tempo 80 it starts at 2.25 s.
    /// </summary>
    [Theory]
    [InlineData("f2 a2", "f2 a", "Scale.score:11: bar 2 holds 7 units, not 8")]
    [InlineData("-2 |", "-2", "Scale.score:11: the line must end with a bar line")]
    [InlineData("d2", "h2", "Scale.score:11: 'h2' is not a note")]
    [InlineData("[G7]", "[G13]", "Scale.score:11: '[G13]' is not a chord")]
    [InlineData("1-5-", "1-5-1", "Scale.score:13: bar 1 has 5 steps")]
    [InlineData("lift=2", "lfit=2", "Scale.score:16: unknown option 'lfit'")]
    [InlineData("intro band", "intro brass", "Scale.score:14: no layer 'brass'")]
    [InlineData("chart midi", "chart json", "Scale.score:16: a JSON chart cannot carry a mood change")]
    [InlineData("intro band", "intro band tempo=120", "Scale.score:15, bar 1: the first note comes before 2 s")]
    [InlineData("sing=RL", "sing=RB", "Scale.score:16, bar 2: this difficulty is for one hand at a time")]
    public void A_faulty_score_is_refused_with_its_place(string sound, string faulty, string refusal)
    {
        // If the sound text were not found, Replace would change nothing and the test would fail
        // for want of an exception.
        var error = Assert.Throws<ScoreException>(() => Build(SoundScore.Replace(sound, faulty)));

        Assert.StartsWith(refusal, error.Message);
    }

    [Fact]
    public void Every_chart_note_is_played_by_the_singer_who_catches_it()
    {
        var song = Build(SoundScore);

        // Times are compared exactly, so a chart note must carry the very time of the played note,
        // not a rounded one.
        Assert.All(song.Chart, note => Assert.Contains(
            song.Arrangement.Notes,
            played => played.Time == note.Time && played.Track.Name == (note.IsLeft ? Track.LeftSinger : Track.RightSinger)));
        Assert.Equal([0, 1, 1, 2], song.Chart.Take(4).Select(note => note.Lane));
    }

    [Fact]
    public void A_pickup_cuts_short_the_tied_note_before_it()
    {
        var melody = Build(SoundScore).Arrangement.Melody;

        // The tied g would last from 7.5 to 9 s, but the second play's pickup starts 2 units
        // before 9 s, at 8.25. Its G, 67, is lifted by 2 to 69.
        Assert.Equal([(7.5, 8.25, 79), (8.25, 9, 69)], melody[6..8].Select(note => (note.Time, note.End, note.Pitch)));
    }

    private static Song Build(string text) => new(new Score("Scale", Statement.Read("Scale.score", text)));
}
