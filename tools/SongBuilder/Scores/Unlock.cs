namespace SongBuilder.Scores;

/// <summary>How a player comes by a song. The catalog stores these names.</summary>
public enum Unlock
{
    Free, Ads, Currency,
}
