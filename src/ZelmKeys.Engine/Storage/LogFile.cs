namespace ZelmKeys.Engine.Storage;

/// <summary>
/// Copies the log to "game.log" in the data folder. A log that has grown large starts afresh, keeping one older file.
/// </summary>
internal static class LogFile
{
    public const string FileName = "game.log";

    private const long LargestSize = 1024 * 1024;

    private static readonly Lock Gate = new();
    private static bool _hasFailed;

    public static void Append(LogEntry entry)
    {
        string path = Path.Combine(Host.DataFolder, FileName);
        string line = $"{Host.Now:yyyy-MM-dd HH:mm:ss.fff} {entry.Severity}: {entry.Message}\n";
        lock (Gate)
        {
            try
            {
                Directory.CreateDirectory(Host.DataFolder);
                if (new FileInfo(path) is { Exists: true, Length: > LargestSize })
                {
                    File.Move(path, path + ".old", overwrite: true);
                }

                File.AppendAllText(path, line);
            }
            catch (Exception error) when (AtomicFile.IsFileError(error))
            {
                // The console is all that is left to tell of a full disk or an unwritable folder.
#pragma warning disable RS0030
                Console.Error.Write(_hasFailed ? line : $"Could not write {path}: {error.Message}\n{line}");
#pragma warning restore RS0030
                _hasFailed = true;
            }
        }
    }
}
