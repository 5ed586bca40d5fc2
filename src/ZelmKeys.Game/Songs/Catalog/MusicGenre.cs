namespace ZelmKeys.Songs;

/// <summary>The genres that the catalog commonly names.</summary>
public enum MusicGenre
{
    Rock,
    HipHop,
    Alternative,
    Pop,
    Dance,
    Jazz,
    RnB,
    Country,
    Folk,
    Latin,
}
