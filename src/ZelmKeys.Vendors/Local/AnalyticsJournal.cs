namespace ZelmKeys.Vendors;

/// <summary>
/// What the local analytics, attribution and crash services received, a JSON object to a line, each numbered. A line
/// follows the preferences (see <see cref="FollowingFile"/>): it is stored with the frame's preferences, counts included,
/// and appended once they are on disk, so that a kill or a full disk never leaves a count without its line, nor a line
/// twice. When the file outgrows its limit, its older half is dropped.
/// </summary>
public static class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";

    /// <summary>In bytes.</summary>
    public const int SizeLimit = 1024 * 1024;

    private static JournalFile? _file;

    /// <summary>The lines received that the file has not yet taken.</summary>
    public static int LinesWaiting => _file?.LinesWaiting ?? 0;

    internal static void Append(string service, string kind, string name, IEnumerable<KeyValuePair<string, object>>? values = null)
    {
        DateTime time = Host.UtcNow;
        OrderedDictionary<string, object> members = new(values ?? []);
        Followed().Stage(sequence => Json.Write(new Entry(sequence, time, service, kind, name, members)));
    }

    private static JournalFile Followed()
    {
        if (_file is null)
        {
            _file = new JournalFile(Path.Combine(Host.DataFolder, FileName), SizeLimit);
            Prefs.Follow(_file);
        }

        return _file;
    }

    /// <param name="Sequence">The line's number, from 1, which tells a line carried twice.</param>
    private sealed record Entry(long Sequence, DateTime Time, string Service, string Kind, string Name, OrderedDictionary<string, object> Values);
}
