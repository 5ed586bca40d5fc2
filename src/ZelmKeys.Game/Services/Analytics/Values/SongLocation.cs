namespace ZelmKeys.Services;

/// <summary>The screen on which a song was chosen.</summary>
public enum SongLocation
{
    home,
    result,
    others,
}
