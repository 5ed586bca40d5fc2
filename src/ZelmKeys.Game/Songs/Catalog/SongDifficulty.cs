namespace ZelmKeys.Songs;

/// <summary>How hard a song is to play.</summary>
public enum SongDifficulty
{
    Easy,
    Medium,
    Hard,
    Expert,
    SuperExtreme,
}
