using System.Text;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace ZelmKeys.Vendors;

/// <summary>A file of JSON objects, one to a line, each with its "sequence" number, bounded in size.</summary>
/// <param name="path">Where it is.</param>
/// <param name="sizeLimit">
/// In bytes: beyond it, the older half of the lines is dropped. Lines that wait for the file, as through a long full disk,
/// are kept up to that half too, which is all that the file would keep of them.
/// </param>
internal sealed class JournalFile(string path, int sizeLimit) : FollowingFile(Name, waitingLimit: sizeLimit / 2)
{
    private const string Name = "analytics";
    private const string SequenceMember = "sequence";

    public override string Path => path;

    protected override long ReadLastSequence()
    {
        if (!File.Exists(path))
        {
            return 0;
        }

        // The newest line that says its number; one that a kill cut short, or an older unnumbered one, does not.
        foreach (string line in File.ReadAllLines(path).Reverse())
        {
            if (SequenceOf(line) is long sequence)
            {
                return sequence;
            }
        }

        return 0;
    }

    protected override void Append(IReadOnlyList<StagedLine> lines)
    {
        byte[] text = Encoding.UTF8.GetBytes(string.Concat(lines.Select(line => line.Text + "\n")));
        long length;
        using (SafeFileHandle file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite))
        {
            long end = WholeLinesEnd(file);
            try
            {
                RandomAccess.Write(file, text, end);
                RandomAccess.FlushToDisk(file);
            }
            catch (Exception error) when (AtomicFile.IsFileError(error))
            {
                // Whole lines or none: one that the disk stops midway is cut off again.
                RandomAccess.SetLength(file, end);
                throw;
            }

            length = end + text.Length;
        }

        if (length > sizeLimit)
        {
            DropOlderHalf();
        }
    }

    private void DropOlderHalf()
    {
        try
        {
            Span<byte> content = File.ReadAllBytes(path);
            Span<byte> newerHalf = content[^(sizeLimit / 2)..];
            AtomicFile.Write(path, newerHalf[(newerHalf.IndexOf((byte)'\n') + 1)..]);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            // The lines are in, so this is no refusal of them: the file stays long until the next line tries again.
        }
    }

    /// <summary>Where the file's last whole line ends, after cutting off a line that a kill left unfinished.</summary>
    private static long WholeLinesEnd(SafeFileHandle file)
    {
        long length = RandomAccess.GetLength(file);
        byte[] last = new byte[1];
        if (length == 0 || (RandomAccess.Read(file, last, length - 1) == 1 && last[0] == '\n'))
        {
            return length;
        }

        byte[] content = new byte[length];
        int read = RandomAccess.Read(file, content, 0);
        long end = Array.LastIndexOf(content, (byte)'\n', read - 1) + 1;
        RandomAccess.SetLength(file, end);
        return end;
    }

    private static long? SequenceOf(string line)
    {
        try
        {
            using var document = JsonDocument.Parse(line);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(SequenceMember, out JsonElement sequence)
                && sequence.TryGetInt64(out long number)
                    ? number
                    : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
