namespace ZelmKeys.Songs;

/// <summary>Remembers which revision of each downloaded file the device holds, so that only changed files are fetched again.</summary>
public static class SongRevisionManager
{
    private const string FilePath = "song-data/song-revisions.json";

    private static readonly OrderedDictionary<string, SongRevision> LocalRevisionMap = [];

    public static void LoadLocalSongRevisions()
    {
        if (JsonSaveSystem.Load<SongRevisionList>(FilePath) is not { Songs.Count: > 0 } stored)
        {
            return;
        }

        LocalRevisionMap.Clear();
        foreach (SongRevision entry in stored.Songs.OfType<SongRevision>())
        {
            LocalRevisionMap[entry.Id] = entry;
        }
    }

    public static int GetLocalDataRevision(string songId) => SongInfo.GetDataRevision(GetPacked(songId));

    public static int GetLocalAudioRevision(string songId) => SongInfo.GetAudioRevision(GetPacked(songId));

    public static int GetLocalPreviewRevision(string songId) => SongInfo.GetPreviewRevision(GetPacked(songId));

    /// <summary>Records that the song's charts, full and short, are now the catalog's.</summary>
    public static void SaveDataRevision(SongInfo song) => Raise(song.Id, entry => entry.SetDataRevision(song.DataRevision));

    /// <summary>Records that the song's audio, full and short, is now the catalog's.</summary>
    public static void SaveAudioRevision(SongInfo song) => Raise(song.Id, entry => entry.SetAudioRevision(song.AudioRevision));

    public static void SavePreviewRevision(SongInfo song) => Raise(song.Id, entry => entry.SetPreviewRevision(song.PreviewRevision));

    private static int GetPacked(string songId) => LocalRevisionMap.TryGetValue(songId, out SongRevision? entry) ? entry.Revision : 0;

    private static void Raise(string songId, Action<SongRevision> raisePart)
    {
        var entry = new SongRevision { Id = songId, Revision = GetPacked(songId) };
        raisePart(entry);
        if (entry.Revision != GetPacked(songId))
        {
            LocalRevisionMap[songId] = entry;
            JsonSaveSystem.Save(FilePath, new SongRevisionList { Songs = [.. LocalRevisionMap.Values] });
        }
    }
}
