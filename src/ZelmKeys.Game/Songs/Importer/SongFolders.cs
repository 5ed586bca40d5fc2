namespace ZelmKeys.Songs;

/// <summary>What the file browser offers of the device's storage. Whatever cannot be read is logged and left out.</summary>
internal static class SongFolders
{
    private static readonly string[] DataExtensions = [DownloadManager.DataExtension, ".midi", DownloadManager.DataJsonExtension];
    private static readonly string[] SongExtensions = [DownloadManager.AudioExtension, ".wav"];

    /// <summary>The player's own folder and the drives, without the system's pseudo file systems.</summary>
    public static string[] GetStoragePaths() => Read(() =>
    {
        string home = Host.HomeFolder;
        IEnumerable<string> drives = DriveInfo.GetDrives()
            .Where(drive => drive.DriveType is DriveType.Fixed or DriveType.Removable or DriveType.Network or DriveType.CDRom)
            .Select(drive => drive.Name);
        return new[] { home, Path.GetPathRoot(home) ?? "" }.Concat(drives).Where(Directory.Exists).Distinct();
    });

    /// <summary>The folders in a folder that are not hidden, by name.</summary>
    public static string[] GetFolders(string folder) => Read(() => new DirectoryInfo(folder).EnumerateDirectories()
        .Where(entry => !entry.Name.StartsWith('.') && !entry.Attributes.HasFlag(FileAttributes.Hidden))
        .Select(entry => entry.FullName)
        .Order(StringComparer.Ordinal));

    /// <summary>The charts in a folder that have an audio file of the same name beside them, by name.</summary>
    public static string[] GetCharts(string folder) => Read(() =>
    {
        string[] files = Directory.GetFiles(folder);
        HashSet<string?> songs = [.. OfKind(files, SongExtensions).Select(Path.GetFileNameWithoutExtension)];
        return OfKind(files, DataExtensions)
            .Where(file => songs.Contains(Path.GetFileNameWithoutExtension(file)))
            .Order(StringComparer.Ordinal);
    });

    private static IEnumerable<string> OfKind(string[] files, string[] extensions) =>
        files.Where(file => extensions.Contains(Path.GetExtension(file)));

    private static string[] Read(Func<IEnumerable<string>> list)
    {
        try
        {
            return [.. list()];
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"The file browser cannot read a folder: {error.Message}");
            return [];
        }
    }
}
