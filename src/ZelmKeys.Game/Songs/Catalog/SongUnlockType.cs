namespace ZelmKeys.Songs;

/// <summary>How a song is obtained. The catalog holds the member's name.</summary>
public enum SongUnlockType
{
    Free,
    Ads,
    Currency,
    Locked = 4,
    Event,
}
