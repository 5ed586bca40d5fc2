namespace ZelmKeys.Core;

/// <summary>Every result of every song, kept as one JSON text a song.</summary>
public static class PlayHistory
{
    private const string HistoryKey = "result_song_info.";
    private const int BestPlaysCount = 3;

    extension(ScoresManager)
    {
        /// <summary>A song's history; empty when there is none, or when it cannot be read.</summary>
        public static ResultSongInfo GetResultSongInfo(SongInfo song)
        {
            if (!Prefs.HasKey(HistoryKey + song.Id))
            {
                return new ResultSongInfo();
            }

            if (Json.TryRead(Prefs.GetString(HistoryKey + song.Id), out ResultSongInfo? record))
            {
                return record;
            }

            Log.Error($"The play history of {song.Id} cannot be read, and counts as empty.");
            return new ResultSongInfo();
        }

        public static void SetResultSongInfo(SongInfo song, ResultSongInfo record) =>
            Prefs.SetString(HistoryKey + song.Id, Json.Write(record));

        public static void AddHistoryPlaySong(HistoryPlaySong entry, SongInfo song)
        {
            ResultSongInfo record = GetResultSongInfo(song);
            record.HistoryPlaySongs.Add(entry);
            SetResultSongInfo(song, record);
        }

        /// <summary>The three highest-scoring plays, best first; equal scores keep their order.</summary>
        public static List<HistoryPlaySong> GetBestHistoryPlaySongs(SongInfo song) =>
            [.. GetResultSongInfo(song).HistoryPlaySongs.OrderByDescending(play => play.Score).Take(BestPlaysCount)];

        /// <summary>
        /// The histories that exist, in catalog order, each with its song's id; null before the catalog has been read.
        /// </summary>
        public static List<ResultSongInfo>? GetAllHistory() => SongManager.IsInitialized
            ? [.. SongManager.GetListSongs()
                .Where(song => Prefs.HasKey(HistoryKey + song.Id))
                .Select(song => GetResultSongInfo(song) with { SongId = song.Id })]
            : null;
    }
}
