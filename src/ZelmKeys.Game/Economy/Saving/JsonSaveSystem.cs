namespace ZelmKeys.Economy;

/// <summary>Keeps plain records as indented JSON files, at paths relative to the data folder.</summary>
public static class JsonSaveSystem
{
    /// <summary>Replaces the file, creating its folder when needed. A failure is logged and leaves the old file whole.</summary>
    public static void Save<T>(string path, T data) =>
        AtomicFile.TryWrite(Path.Combine(Host.DataFolder, path), Json.WriteNumbered(data));

    /// <summary>Null when the file is missing, or unreadable, in which case it is set aside.</summary>
    public static T? Load<T>(string path)
        where T : class => AtomicFile.ReadOrSetAside(Path.Combine(Host.DataFolder, path), Json.Read<T>);
}
