namespace ZelmKeys.Services;

/// <summary>The pressed piece of a row in the song list: its cover, its play button or the card itself.</summary>
public enum SongItemClickLocation
{
    preview,
    button,
    infor,
}
