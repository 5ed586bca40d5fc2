namespace ZelmKeys.Gameplay;

/// <summary>Finds a song's chart: in an imported file, among the built-in charts, or among the downloads.</summary>
internal static class ChartSource
{
    /// <summary>
    /// A file's path or a built-in chart's name; null for a path that only an imported song may name. A song without a
    /// short version answers its full chart.
    /// </summary>
    public static (string Path, bool IsFile)? Locate(SongInfo song, bool isFull)
    {
        bool takesFull = isFull || !song.HasShortVersion;
        string reference = takesFull ? song.FileData : song.ShortData;
        if (Path.IsPathRooted(reference))
        {
            return song.IsLocal ? (reference, true) : null;
        }

        return song.OfflineData ? (reference, false) : (DownloadManager.GetDataPath(song, takesFull), true);
    }

    /// <summary>Null when the file cannot be read.</summary>
    public static byte[]? ReadFile(string path)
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
