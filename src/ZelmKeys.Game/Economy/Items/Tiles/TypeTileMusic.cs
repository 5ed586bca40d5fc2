namespace ZelmKeys.Economy;

/// <summary>A genre for which a tile may have another look.</summary>
public enum TypeTileMusic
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
    Electronic,
    KPop,
    Filmi,
}
