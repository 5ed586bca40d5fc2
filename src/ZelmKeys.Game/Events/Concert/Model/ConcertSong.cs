namespace ZelmKeys.Events;

/// <summary>Starts a song on a hall's stage, for the concert menu and the preview.</summary>
internal static class ConcertSong
{
    public static void ReportClick()
    {
        AnalyticsManager.FeatureClick("concert_play");
        AnalyticsManager.SetSongParams(SongLocation.home, PlayType.concert_hall);
        AnalyticsManager.SongClick();
    }

    /// <summary>Does nothing when there is no song to play.</summary>
    /// <param name="close">Closes the caller before the song is loaded.</param>
    public static void Play(string hallId, Action close, Action? onFailed = null)
    {
        if (SongManager.GetPriorityAvailableSong(changeMode: true) is { } song && song.IsPlayable())
        {
            SongPlayer.Instance.StopAllRoutines();
            new SongPlayFlow
            {
                OnLoading = close,
                OnReady = () => ConcertThemes.Unlock(hallId, select: true),
                OnLoadFailed = onFailed,
            }.Load(song);
        }
    }
}
