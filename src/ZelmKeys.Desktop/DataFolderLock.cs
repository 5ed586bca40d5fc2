using System.Diagnostics;
using System.Globalization;
using ZelmKeys.Engine.Storage;

namespace ZelmKeys.Desktop;

/// <summary>
/// Keeps a second copy of the game from writing over the files of the first. The system frees it if the process dies.
/// Beside it, "game.pid" names the process that holds it, for a second copy to tell the player which one to end.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    private const string FileName = "game.lock";
    private const string HolderFileName = "game.pid";

    // What the system reports when another process has the file: Windows's error codes, and elsewhere the number of the
    // C library's "would block", which .NET gives as it is.
    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int WouldBlockOnLinux = 11;
    private const int WouldBlockOnMacOs = 35;

    private FileStream? _file;

    private DataFolderLock(State state) => Claim = state;

    public enum State
    {
        /// <summary>This copy holds the folder, or nothing can (the folder cannot be written, and progress is not kept).</summary>
        Taken,

        /// <summary>Another process holds it.</summary>
        HeldElsewhere,

        /// <summary>The lock file is there, but cannot be opened for another reason than a holder.</summary>
        Unreadable,
    }

    public State Claim { get; }

    /// <summary>Why the lock file could not be opened, where it is <see cref="State.Unreadable"/>.</summary>
    public string? Reason { get; private init; }

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    public static DataFolderLock Take(string dataFolder)
    {
        string path = PathIn(dataFolder);
        try
        {
            Directory.CreateDirectory(dataFolder);
            var claim = new DataFolderLock(State.Taken)
            {
                _file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None),
            };
            AtomicFile.TryWrite(HolderPathIn(dataFolder), Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
            return claim;
        }
        catch (IOException exception) when (IsHeld(exception))
        {
            return new DataFolderLock(State.HeldElsewhere);
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception) && Path.Exists(path))
        {
            return new DataFolderLock(State.Unreadable) { Reason = exception.Message };
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Console.Error.WriteLine($"The data folder {dataFolder} cannot be written, so progress will not be kept: {exception.Message}");
            return new DataFolderLock(State.Taken);
        }
    }

    /// <summary>The live process that last took the folder's lock, where the folder says and it still runs.</summary>
    public static int? Holder(string dataFolder)
    {
        try
        {
            string text = File.ReadAllText(HolderPathIn(dataFolder)).Trim();
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int id) || id == Environment.ProcessId)
            {
                return null;
            }

            using var process = Process.GetProcessById(id);
            return process.HasExited ? null : id;
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception) || exception is ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (_file is not null)
        {
            // Before the lock goes, so that a copy that takes it next keeps its own number.
            AtomicFile.Delete(HolderPathIn(Path.GetDirectoryName(_file.Name)!));
            _file.Dispose();
        }
    }

    private static string HolderPathIn(string dataFolder) => Path.Combine(dataFolder, HolderFileName);

    private static bool IsHeld(IOException exception) =>
        OperatingSystem.IsWindows() ? (exception.HResult & 0xFFFF) is SharingViolation or LockViolation
        : exception.HResult == (OperatingSystem.IsMacOS() ? WouldBlockOnMacOs : WouldBlockOnLinux);
}
