using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace ZelmKeys.Engine.Storage;

/// <summary>File operations that leave either the old content or the new, whatever goes wrong on the way.</summary>
public static class AtomicFile
{
    /// <summary>Replaces the file, creating its folder when needed.</summary>
    /// <exception cref="IOException">The disk is full or the path is unusable.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder is not writable.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? path);
        string draft = path + ".tmp";
        try
        {
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write))
            {
                stream.Write(content);
                // Without this a power cut could keep the rename and lose the content.
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(draft))
            {
                File.Delete(draft);
            }
        }
    }

    /// <summary>Replaces the file; a failure is logged and answered with false.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> content) => TryWrite(path, content, out _);

    /// <summary>Replaces the file; a failure is logged and answered with false, and with the system's refusal.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> content, [NotNullWhen(false)] out Exception? failure)
    {
        try
        {
            Write(path, content);
            failure = null;
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error($"Could not write {path}: {error.Message}");
            failure = error;
            return false;
        }
    }

    /// <summary>Replaces the file with UTF-8 text; a failure is logged and answered with false.</summary>
    public static bool TryWrite(string path, string text) => TryWrite(path, text, out _);

    /// <summary>Replaces the file with UTF-8 text; a failure is logged and answered with false, and with the refusal.</summary>
    public static bool TryWrite(string path, string text, [NotNullWhen(false)] out Exception? failure) =>
        TryWrite(path, Encoding.UTF8.GetBytes(text), out failure);

    /// <summary>Deletes the file when it exists; a failure is logged.</summary>
    public static void Delete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error($"Could not delete {path}: {error.Message}");
        }
    }

    /// <summary>
    /// Reads and parses a stored text file. A missing file answers null; so does one that cannot be read or parsed,
    /// which is first set aside so that the next write does not destroy what might still be rescued.
    /// </summary>
    public static T? ReadOrSetAside<T>(string path, Func<string, T?> parse)
        where T : class
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return parse(File.ReadAllText(path));
        }
        catch (Exception error) when (error is System.Text.Json.JsonException || IsFileError(error))
        {
            SetAside(path, error.Message);
            return null;
        }
    }

    /// <summary>Renames an unreadable file to "name.unreadable" (numbered when that is taken) and logs why.</summary>
    public static void SetAside(string path, string reason)
    {
        string target = FreeName(path, ".unreadable");
        try
        {
            File.Move(path, target);
            Log.Error($"Could not read {path}, so it was set aside as {Path.GetFileName(target)}: {reason}");
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Error($"Could not read {path} ({reason}) nor set it aside: {error.Message}");
        }
    }

    /// <summary>
    /// Copies a file that was read only in part to "name.damaged" (numbered when that is taken), so that what could not
    /// be read survives the next write. Answers the copy's name, or why there is none.
    /// </summary>
    public static string KeepCopy(string path)
    {
        string target = FreeName(path, ".damaged");
        try
        {
            File.Copy(path, target);
            return Path.GetFileName(target);
        }
        catch (Exception error) when (IsFileError(error))
        {
            return $"lost, since no copy could be made ({error.Message})";
        }
    }

    /// <summary>Whether the exception is the file system's refusal, as opposed to a fault of the program.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private static string FreeName(string path, string suffix)
    {
        string target = path + suffix;
        for (int number = 2; Path.Exists(target); number++)
        {
            target = $"{path}{suffix}{number}";
        }

        return target;
    }
}
