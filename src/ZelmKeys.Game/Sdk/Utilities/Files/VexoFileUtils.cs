/*
 * Keeps named text files in one folder, with _pendingWrites as the tail of a chain that Write
 * extends by one task per save. Exist flushes that chain, and Load and Delete go through it, so
 * they see what was saved before. Attempt wraps the file operations and turns a file error into a
 * warning and false.
 */
using System.Text;

namespace ZelmKeys.Sdk;

/// <summary>
/// The files in the SDK's folder. Failures are warned about, never thrown. Counters are saved in the middle of a song,
/// so writes happen in order off the main thread, and whatever reads waits for them.
/// </summary>
public static class VexoFileUtils
{
    private static Task _pendingWrites = Task.CompletedTask;

    /// <summary>
    /// The writes run on pool threads, which do not keep a process alive, so the last ones are
    /// waited for on quitting.
    /// </summary>
    static VexoFileUtils() => Host.Quitting += Flush;

    private static string Folder => Path.Combine(Host.DataFolder, "QorvKit");

    public static string GetPath(string name) => Path.Combine(Folder, name);

    public static bool Exist(string name)
    {
        Flush();
        return IsValidName(name) && File.Exists(GetPath(name));
    }

    /// <summary>The file's text; empty when it is missing or cannot be read.</summary>
    public static string Load(string name)
    {
        string text = "";
        // The text is assigned only when the read returns, so a refused read still answers with an
        // empty one.
        if (Exist(name) && !Attempt(GetPath(name), path => text = File.ReadAllText(path)))
        {
            AtomicFile.SetAside(GetPath(name), "the file system refused");
        }

        return text;
    }

    public static void Save(string name, string text) =>
        Write(name, text, path => AtomicFile.Write(path, Encoding.UTF8.GetBytes(text)));

    public static void SaveAppend(string name, string text) => Write(name, text, path => File.AppendAllText(path, text));

    /// <summary>
    /// The last line is ended too, so a later append starts on a line of its own: "a" and "b"
    /// become "a\nb\n".
    /// </summary>
    public static void SaveAppend(string name, IEnumerable<string> lines) =>
        SaveAppend(name, string.Concat(lines.Select(line => line + "\n")));

    public static void Delete(string name)
    {
        if (Exist(name))
        {
            Attempt(GetPath(name), File.Delete);
        }
    }

    public static void ClearCacheData()
    {
        // A write still queued could otherwise bring a file back after its deletion.
        Flush();
        string[] files = Directory.Exists(Folder) ? Directory.GetFiles(Folder) : [];
        // The query is lazy: the files are deleted while string.Concat below walks it, so it must
        // be walked exactly once.
        IEnumerable<string> lines = files.Where(path => Attempt(path, File.Delete)).Select(path => $"\n[deleted] - {path}");
        Log.Info("[QorvKit] All cached data & stats cleared" + string.Concat(lines));
    }

    /// <summary>Returns once everything saved so far is on disk.</summary>
    public static void Flush() => _pendingWrites.Wait();

    private static void Write(string name, string text, Action<string> write)
    {
        if (!IsValidName(name))
        {
            return;
        }

        if (string.IsNullOrWhiteSpace(text))
        {
            Logging.LogWarningOnce($"Content for {name} is empty");
        }

        string path = GetPath(name);
        // Chaining on the previous write keeps the order of the calls, and the default scheduler
        // keeps the work on the pool whatever thread saves.
        _pendingWrites = _pendingWrites.ContinueWith(_ => Attempt(path, CreateFolderAndWrite), TaskScheduler.Default);

        void CreateFolderAndWrite(string file)
        {
            Directory.CreateDirectory(Folder);
            write(file);
        }
    }

    private static bool IsValidName(string name)
    {
        bool isValid = !string.IsNullOrWhiteSpace(name);
        if (!isValid)
        {
            Logging.LogWarningOnce("File name must be not null or empty");
        }

        return isValid;
    }

    private static bool Attempt(string path, Action<string> operation)
    {
        try
        {
            operation(path);
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Logging.LogWarningOnce($"{path}\n{error.Message}");
            return false;
        }
    }
}
