using System.Globalization;

namespace ZelmKeys.Engine.Storage;

/// <summary>
/// Copies the log to "game.log" in the data folder. A log that has grown large starts afresh, keeping one older file.
/// </summary>
public static class LogFile
{
    public const string FileName = "game.log";

    private const long LargestSize = 1024 * 1024;

    private static readonly Lock Gate = new();
    private static (string Folder, TimeProvider Calendar)? _kept;
    private static bool _hasFailed;

    /// <summary>
    /// Copies every later entry into the folder's log, stamped with the calendar's local time. Starting the engine does
    /// it; a host calls it sooner, so that what stops the game from starting is kept too.
    /// </summary>
    public static void Keep(string dataFolder, TimeProvider calendar)
    {
        lock (Gate)
        {
            if (_kept is null)
            {
                Log.Written += Append;
            }

            _kept = (dataFolder, calendar);
        }
    }

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    private static void Append(LogEntry entry)
    {
        lock (Gate)
        {
            if (_kept is not (string folder, TimeProvider calendar))
            {
                return;
            }

            string path = PathIn(folder);
            string line = string.Create(CultureInfo.InvariantCulture, $"{calendar.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {entry.Severity}: {entry.Message}\n");
            try
            {
                Directory.CreateDirectory(folder);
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
