using SongBuilder.Scores;

namespace SongBuilder.Charts;

/// <summary>What a difficulty may ask of a player, who has one life.</summary>
/// <param name="NotesPerSecond">The highest average from the first note to the last.</param>
/// <param name="LaneChange">The least seconds in which a singer has to reach another lane.</param>
/// <param name="Gap">Melody notes closer than these seconds are thinned out, unless a section sets its own gap.</param>
/// <param name="HoldFrom">A melody note of these seconds or more becomes a hold.</param>
public sealed record Limits(double NotesPerSecond, double LaneChange, double Gap, double HoldFrom, bool BothHands)
{
    public static Limits For(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => new(1.5, 0.5, 0.5, 1, BothHands: false),
        Difficulty.Medium => new(2.6, 0.33, 0.22, 0.9, BothHands: true),
        Difficulty.Hard => new(3.6, 0.21, 0.17, 0.7, BothHands: true),
        Difficulty.Expert => new(4.6, 0.17, 0.16, 0.65, BothHands: true),
        _ => new(5.4, 0.15, 0.15, 0.6, BothHands: true),
    };
}
