/*
 * Does all its work in the constructor, which arranges the score, makes a chart from the
 * arrangement and checks that chart, so that a caller gets a Song only if no step threw.
 */
using SongBuilder.Arranging;
using SongBuilder.Charts;
using SongBuilder.Scores;
using SongBuilder.Sound;

namespace SongBuilder;

/// <summary>A score that has been arranged and charted, and has passed every rule.</summary>
public sealed class Song
{
    public Song(Score score)
    {
        Listing = score.Listing ?? throw new ScoreException(score.Id, "the score has no 'song' block");
        if (Listing.HasJsonChart && score.Sections.Find(section => section.ChangesMood) is { } moody)
        {
            throw new ScoreException(moody.Place, "a JSON chart cannot carry a mood change");
        }

        var limits = Limits.For(Listing.Difficulty);
        // Must be set before the check below, because Id and Length both read it.
        Arrangement = new Arrangement(score);
        Chart = ChartMaker.Make(Arrangement, limits);
        ChartRules.Check(Id, Chart, limits, Length);
    }

    public string Id => Arrangement.Score.Id;

    public Listing Listing { get; }

    public Arrangement Arrangement { get; }

    public IReadOnlyList<ChartNote> Chart { get; }

    /// <summary>Seconds of audio.</summary>
    public double Length => Arrangement.Length + Mixer.RingOut;
}
