using System.Diagnostics;
using ZelmKeys.Engine.Hosting;
using ZelmKeys.Engine.Storage;

namespace ZelmKeys.Desktop;

/// <summary>
/// How a second copy of the game on the same data folder hands the player over to the first: it leaves the file
/// "game.front" in the folder, and the first, which watches for it, brings its window to the front and takes the file
/// away. The folder is what the two copies share, and a file is watched alike on every system.
/// </summary>
internal sealed class FrontRequest : IDisposable
{
    private const string FileName = "game.front";

    // Long enough for a first copy that is still opening its window, or is slowed by a busy machine, to answer.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan BetweenLooks = TimeSpan.FromMilliseconds(20);

    private readonly string _path;
    private readonly FileSystemWatcher? _watcher;
    private volatile bool _isPending;

    private FrontRequest(string dataFolder)
    {
        _path = Path.Combine(dataFolder, FileName);
        try
        {
            _watcher = new FileSystemWatcher(dataFolder, FileName) { NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite };
            _watcher.Created += (_, _) => _isPending = true;
            _watcher.Changed += (_, _) => _isPending = true;
            _watcher.EnableRaisingEvents = true;
        }
        catch (Exception exception) when (exception is IOException or ArgumentException or PlatformNotSupportedException)
        {
            Log.Warning($"A second copy of the game will not be able to bring this one to the front: {exception.Message}");
        }

        // A copy that asked while this one was starting is answered as soon as the window shows.
        _isPending = File.Exists(_path);
    }

    /// <summary>Whether a second copy has asked since the request was last answered.</summary>
    public bool IsPending => _isPending;

    /// <summary>Watches for second copies, in the copy that holds the data folder.</summary>
    public static FrontRequest Listen(string dataFolder) => new(dataFolder);

    /// <summary>
    /// Asks the copy that holds the data folder to bring its window to the front, and tells whether it did so within a few
    /// seconds. One that is hung, or is too old to know of it, does not.
    /// </summary>
    public static bool Send(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            File.WriteAllText(path, "");
            long start = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(start) < Patience)
            {
                if (!File.Exists(path))
                {
                    return true;
                }

                Thread.Sleep(BetweenLooks);
            }

            File.Delete(path);
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            // A folder that cannot be written cannot carry the request either.
        }

        return false;
    }

    /// <summary>Tells the second copy that its request has been carried out.</summary>
    public void Answer()
    {
        _isPending = false;
        try
        {
            File.Delete(_path);
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Log.Warning($"A second copy of the game could not be told that this one came to the front: {exception.Message}");
        }
    }

    public void Dispose() => _watcher?.Dispose();
}
