using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZelmKeys.Engine.Storage;

/// <summary>
/// Integers, floats and strings under text keys, kept in one JSON file. A key holds one value of one type: reading it
/// as another type answers the fallback. Files that must agree with it follow it (<see cref="FollowingFile"/>): what they
/// are to take is staged inside its writes.
/// </summary>
/// <remarks>
/// The game uses it from its main thread, and writes the file in the background; but a fault on any other thread flushes
/// it from there on the way out, while the main thread goes on. So every call holds one lock, and the writes are made one
/// after another: a flush waits for the write under way, and no later write starts until the flush has ended, so that
/// an older picture of the entries never replaces a newer one on disk.
/// </remarks>
public sealed class PreferenceStore
{
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";
    private const int LongestLoggedKey = 80;

    /// <summary>Seconds of real time after which a write that the disk refused is tried again, changed or not.</summary>
    public const double RetrySeconds = 2;

    private readonly string _path;
    private readonly Entries _entries;
    private readonly List<FollowingFile> _followers = [];
    private readonly Lock _gate = new();

    /// <summary>The last write, answering with the system's refusal when it failed.</summary>
    private Task<WriteOutcome> _lastWrite = Task.FromResult(WriteOutcome.Done);
    private bool _changed;

    // Whether the entries hold less staging than the file last written, which only a flush must write.
    private bool _isStagingTaken;

    /// <summary>When the last write started, in the caller's seconds.</summary>
    private double _lastWriteStarted;

    /// <summary>Whether the writes are being refused, so that a series of refusals is logged once, and its end too.</summary>
    private bool _isRefused;

    /// <summary>
    /// Loads the file. One that is not a JSON object is set aside, and the store starts empty. Otherwise every entry
    /// that reads as its type is kept; when some do not, they are logged and dropped, and a copy of the file is kept.
    /// </summary>
    public PreferenceStore(string path)
    {
        _path = path;
        List<string> dropped = [];
        _entries = AtomicFile.ReadOrSetAside(path, text => ReadEntries(text, dropped)) ?? new Entries();
        if (dropped.Count > 0)
        {
            string copy = AtomicFile.KeepCopy(path);
            dropped.ForEach(entry => Log.Error($"Could not read {entry} in {path}, so it was dropped; the file as it was is {copy}"));
        }
    }

    /// <summary>Why the last write that has ended could not be made; null when it was made.</summary>
    public Exception? WriteFailure
    {
        get
        {
            lock (_gate)
            {
                return _lastWrite.IsCompleted ? _lastWrite.Result.Failure : null;
            }
        }
    }

    /// <summary>Called in a write started in the background, once it has taken its picture of the entries and before it runs.</summary>
    /// <remarks>For a test to act in between.</remarks>
    internal Action? WriteTaken { get; set; }

    public int GetInt(string key, int fallback = 0)
    {
        lock (_gate)
        {
            return _entries.Ints.GetValueOrDefault(key, fallback);
        }
    }

    public float GetFloat(string key, float fallback = 0)
    {
        lock (_gate)
        {
            return _entries.Floats.GetValueOrDefault(key, fallback);
        }
    }

    public string GetString(string key, string fallback = "")
    {
        lock (_gate)
        {
            return _entries.Strings.GetValueOrDefault(key) ?? fallback;
        }
    }

    public void SetInt(string key, int value)
    {
        lock (_gate)
        {
            Set(_entries.Ints, key, value);
        }
    }

    public void SetFloat(string key, float value)
    {
        lock (_gate)
        {
            Set(_entries.Floats, key, value);
        }
    }

    public void SetString(string key, string value)
    {
        lock (_gate)
        {
            Set(_entries.Strings, key, value);
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return _entries.Ints.ContainsKey(key) || _entries.Floats.ContainsKey(key) || _entries.Strings.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            Delete(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _entries.Ints.Clear();
            _entries.Floats.Clear();
            _entries.Strings.Clear();
            _changed = true;
        }
    }

    /// <summary>
    /// Has the file follow these preferences from now on. What a kill left staged for it is carried to it first, so
    /// that it holds all that the preferences count before anything new is staged.
    /// </summary>
    public void Follow(FollowingFile file)
    {
        lock (_gate)
        {
            _followers.Add(file);
            file.Resume(ReadStaged(file));
            Restage();
        }
    }

    /// <summary>
    /// Starts writing the changes on another thread, and then what the following files are to take. While a write is
    /// under way they wait for a later call. A write that failed, or whose files did not take all, is tried again at the
    /// next change, or once <see cref="RetrySeconds"/> have passed, whichever comes first.
    /// </summary>
    /// <param name="now">Real time in seconds, from any start.</param>
    public void WriteInBackground(double now)
    {
        lock (_gate)
        {
            if (!_lastWrite.IsCompleted)
            {
                return;
            }

            Restage();
            if (_changed || (_lastWrite.Result.IsUnfinished && now - _lastWriteStarted >= RetrySeconds))
            {
                StartWrite(now);
            }
        }
    }

    /// <summary>
    /// Returns once every change is on disk, and the following files hold what was staged for them, trying again when
    /// the last write failed. What they took then leaves the preferences too, so that a quit leaves nothing staged.
    /// </summary>
    public void Flush()
    {
        lock (_gate)
        {
            for (int write = 0; write < 2; write++)
            {
                bool isUnfinished = _lastWrite.Result.IsUnfinished;
                Restage();
                if (!isUnfinished && !_changed && !_isStagingTaken)
                {
                    return;
                }

                (_changed, _isStagingTaken) = (false, false);
                _lastWrite = Task.FromResult(Write(_entries, StagedForFollowers()));
            }
        }
    }

    private void StartWrite(double now)
    {
        (_changed, _isStagingTaken) = (false, false);
        _lastWriteStarted = now;
        Entries snapshot = _entries.Copy();
        List<(FollowingFile, StagedChanges)> staged = StagedForFollowers();
        WriteTaken?.Invoke();
        _lastWrite = Task.Run(() => Write(snapshot, staged));
    }

    /// <summary>
    /// Stores anew, among the strings, what each following file has still to take. What a file has only taken leaves
    /// them with their next write, or at the flush, and brings about no write of its own: a line kept a while longer is
    /// skipped by its number, and a frame in which nothing changes writes nothing.
    /// </summary>
    private void Restage()
    {
        foreach (FollowingFile file in _followers)
        {
            if (file.TryRestage(out StagedChanges? staged, out bool hasNew))
            {
                bool wasChanged = _changed;
                if (staged is null)
                {
                    Delete(file.Key);
                }
                else
                {
                    Set(_entries.Strings, file.Key, Json.Write(staged));
                }

                _changed = wasChanged || hasNew;
                _isStagingTaken |= !_changed;
            }
        }
    }

    /// <summary>What the following files are to take once the entries as they are now are on disk.</summary>
    private List<(FollowingFile, StagedChanges)> StagedForFollowers() =>
        [.. _followers.Where(file => file.IsPending).Select(file => (file, file.Snapshot()))];

    /// <summary>What was staged for the file when the preferences were last written; null for nothing.</summary>
    private StagedChanges? ReadStaged(FollowingFile file)
    {
        string text = _entries.Strings.GetValueOrDefault(file.Key) ?? "";
        if (text.Length == 0)
        {
            return null;
        }

        try
        {
            return Json.Read<StagedChanges>(text) is { Lines: not null } staged ? staged : throw new JsonException("It holds no lines.");
        }
        catch (JsonException error)
        {
            Log.Error($"Could not read what {_path} kept for {file.Path}, so it was dropped: {Json.Locate(error)}");
            return null;
        }
    }

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    private static Entries? ReadEntries(string text, List<string> dropped)
    {
        JsonElement root = Json.Read<JsonElement>(text);
        if (root.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"The preferences are a JSON {root.ValueKind}, not an object.");
        }

        return new Entries
        {
            Ints = ReadSection<int>(root, IntSection, dropped),
            Floats = ReadSection<float>(root, FloatSection, dropped),
            Strings = ReadSection<string>(root, StringSection, dropped),
        };
    }

    private static Dictionary<string, T> ReadSection<T>(JsonElement root, string section, List<string> dropped)
    {
        Dictionary<string, T> values = [];
        if (!root.TryGetProperty(section, out JsonElement members) || members.ValueKind == JsonValueKind.Null)
        {
            return values;
        }

        if (members.ValueKind != JsonValueKind.Object)
        {
            dropped.Add($"the \"{section}\" section, which is not an object,");
            return values;
        }

        foreach (JsonProperty member in members.EnumerateObject())
        {
            if (TryReadValue(member.Value, out T? value))
            {
                values[member.Name] = value;
            }
            else
            {
                dropped.Add($"the {section} \"{Shorten(member.Name)}\"");
            }
        }

        return values;
    }

    private static bool TryReadValue<T>(JsonElement element, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = Json.Read<T>(element);
            return value is not null;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    private static string Shorten(string key) => key.Length <= LongestLoggedKey ? key : key[..LongestLoggedKey] + "…";

    /// <summary>Writes the entries, and then carries to each following file what they hold staged for it.</summary>
    private WriteOutcome Write(Entries entries, List<(FollowingFile File, StagedChanges Staged)> staged)
    {
        try
        {
            AtomicFile.Write(_path, Encoding.UTF8.GetBytes(Json.Write(entries, indented: true)));
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            if (!_isRefused)
            {
                Log.Error($"Could not write {_path}: {error.Message} It is tried again every {RetrySeconds} s.{Waiting(staged, haveWaited: false)}");
            }

            _isRefused = true;
            return new WriteOutcome(error, IsUnfinished: true);
        }

        if (_isRefused)
        {
            Log.Info($"{_path} is written again.{Waiting(staged, haveWaited: true)}");
        }

        _isRefused = false;
        bool isWhole = true;
        foreach ((FollowingFile file, StagedChanges changes) in staged)
        {
            isWhole &= file.Carry(changes);
        }

        return isWhole ? WriteOutcome.Done : new WriteOutcome(null, IsUnfinished: true);
    }

    /// <summary>Says, for the log, how many lines wait for the following files: " 3 lines for analytics.jsonl wait with it."</summary>
    /// <param name="haveWaited">Whether to say that they waited, now that they are written.</param>
    private static string Waiting(List<(FollowingFile File, StagedChanges Staged)> staged, bool haveWaited) =>
        string.Concat(staged.Where(entry => entry.Staged.Lines.Count > 0).Select(entry =>
        {
            int count = entry.Staged.Lines.Count;
            string verb = haveWaited ? "waited" : count == 1 ? "waits" : "wait";
            return $" {count} {(count == 1 ? "line" : "lines")} for {entry.File.Path} {verb} with it.";
        }));

    private void Set<T>(Dictionary<string, T> values, string key, T value)
    {
        if (values.TryGetValue(key, out T? stored) && EqualityComparer<T>.Default.Equals(stored, value))
        {
            return;
        }

        Delete(key);
        values[key] = value;
        _changed = true;
    }

    private void Delete(string key) =>
        _changed |= _entries.Ints.Remove(key) | _entries.Floats.Remove(key) | _entries.Strings.Remove(key);

    /// <summary>How a write ended.</summary>
    /// <param name="Failure">Why the preferences could not be written; null when they were.</param>
    /// <param name="IsUnfinished">Whether it must be tried again: the preferences or a following file were refused.</param>
    private sealed record WriteOutcome(Exception? Failure, bool IsUnfinished)
    {
        public static readonly WriteOutcome Done = new(null, IsUnfinished: false);
    }

    private sealed class Entries
    {
        [JsonPropertyName(IntSection)]
        public Dictionary<string, int> Ints { get; init; } = [];

        [JsonPropertyName(FloatSection)]
        public Dictionary<string, float> Floats { get; init; } = [];

        [JsonPropertyName(StringSection)]
        public Dictionary<string, string> Strings { get; init; } = [];

        public Entries Copy() => new() { Ints = new(Ints), Floats = new(Floats), Strings = new(Strings) };
    }
}
