namespace ZelmKeys.Desktop;

/// <summary>Keeps a second copy of the game from writing over the files of the first. The system frees it if the process dies.</summary>
internal sealed class DataFolderLock : IDisposable
{
    private const string FileName = "game.lock";

    private FileStream? _file;

    public bool IsHeldElsewhere { get; private set; }

    public static DataFolderLock Take(string dataFolder)
    {
        var claim = new DataFolderLock();
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            claim._file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            claim.IsHeldElsewhere = true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The data folder {dataFolder} cannot be written, so progress will not be kept: {exception.Message}");
        }

        return claim;
    }

    public void Dispose() => _file?.Dispose();
}
