namespace ZelmKeys.Gameplay;

/// <summary>Finds a song's chart: in an imported file, among the built-in charts, or among the downloads.</summary>
internal static class ChartSource
{
    /// <summary>The chart's bytes; null when they cannot be had. A song without a short version answers its full chart.</summary>
    public static byte[]? Read(SongInfo song, bool isFull, string resourceFolder, string extension)
    {
        bool takesFull = isFull || !song.HasShortVersion;
        string reference = takesFull ? song.FileData : song.ShortData;
        if (Path.IsPathRooted(reference))
        {
            return song.IsLocal ? ReadFile(reference) : null;
        }

        return song.OfflineData
            ? Resources.LoadBytes($"{resourceFolder}/{reference}", extension)
            : ReadFile(DownloadManager.GetDataPath(song, takesFull));
    }

    private static byte[]? ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
