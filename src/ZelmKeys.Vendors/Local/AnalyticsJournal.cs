using System.Text;
using Microsoft.Win32.SafeHandles;

namespace ZelmKeys.Vendors;

/// <summary>
/// What the local analytics, attribution and crash services received, a JSON object to a line. When the file outgrows
/// its limit, its older half is dropped.
/// </summary>
public static class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";

    /// <summary>In bytes.</summary>
    public const int SizeLimit = 1024 * 1024;

    private static bool _hasReportedFailure;

    internal static void Append(string service, string kind, string name, IEnumerable<KeyValuePair<string, object>>? values = null)
    {
        string path = Path.Combine(Host.DataFolder, FileName);
        try
        {
            AppendWhole(path, Encoding.UTF8.GetBytes(Json.Write(new Entry(Host.UtcNow, service, kind, name, new(values ?? []))) + "\n"));
            if (new FileInfo(path).Length > SizeLimit)
            {
                Span<byte> content = File.ReadAllBytes(path);
                Span<byte> newerHalf = content[^(SizeLimit / 2)..];
                AtomicFile.Write(path, newerHalf[(newerHalf.IndexOf((byte)'\n') + 1)..]);
            }
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            if (!_hasReportedFailure)
            {
                _hasReportedFailure = true;
                Log.Error($"Could not write {path}: {error.Message}");
            }
        }
    }

    /// <summary>Appends the line whole or not at all: one that the disk stops midway is cut off again.</summary>
    private static void AppendWhole(string path, byte[] line)
    {
        using SafeFileHandle file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write);
        long end = RandomAccess.GetLength(file);
        try
        {
            RandomAccess.Write(file, line, end);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            RandomAccess.SetLength(file, end);
            throw;
        }
    }

    private sealed record Entry(DateTime Time, string Service, string Kind, string Name, OrderedDictionary<string, object> Values);
}
