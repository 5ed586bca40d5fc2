namespace ZelmKeys.Core;

/// <summary>The play history of one song.</summary>
public sealed record ResultSongInfo
{
    /// <summary>Null in the stored form, whose key names the song.</summary>
    public string? SongId { get; init; }

    /// <summary>Oldest first.</summary>
    public List<HistoryPlaySong> HistoryPlaySongs { get; init; } = [];
}
