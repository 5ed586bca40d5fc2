namespace ZelmKeys.Economy;

/// <summary>The music tab that a singer is listed under.</summary>
public enum PadMusic
{
    None,
    KPop,
    US_UK,
    Anime_Jpop,
}
