using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace ZelmKeys.Engine.Storage;

/// <summary>
/// Integers, floats and strings under text keys, kept in one JSON file. A key holds one value of one type: reading it
/// as another type answers the fallback. Used from one thread; only the writing of the file happens on another.
/// </summary>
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
    /// <summary>The last write, answering with the system's refusal when it failed.</summary>
    private Task<Exception?> _lastWrite = Task.FromResult<Exception?>(null);
    private bool _changed;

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
    public Exception? WriteFailure => _lastWrite.IsCompleted ? _lastWrite.Result : null;

    public int GetInt(string key, int fallback = 0) => _entries.Ints.GetValueOrDefault(key, fallback);

    public float GetFloat(string key, float fallback = 0) => _entries.Floats.GetValueOrDefault(key, fallback);

    public string GetString(string key, string fallback = "") => _entries.Strings.GetValueOrDefault(key) ?? fallback;

    public void SetInt(string key, int value) => Set(_entries.Ints, key, value);

    public void SetFloat(string key, float value) => Set(_entries.Floats, key, value);

    public void SetString(string key, string value) => Set(_entries.Strings, key, value);

    public bool HasKey(string key) =>
        _entries.Ints.ContainsKey(key) || _entries.Floats.ContainsKey(key) || _entries.Strings.ContainsKey(key);

    public void DeleteKey(string key) =>
        _changed |= _entries.Ints.Remove(key) | _entries.Floats.Remove(key) | _entries.Strings.Remove(key);

    public void DeleteAll()
    {
        _entries.Ints.Clear();
        _entries.Floats.Clear();
        _entries.Strings.Clear();
        _changed = true;
    }

    /// <summary>
    /// Starts writing the changes on another thread. While a write is under way they wait for a later call. A write that
    /// failed is tried again at the next change, or once <see cref="RetrySeconds"/> have passed, whichever comes first.
    /// </summary>
    /// <param name="now">Real time in seconds, from any start.</param>
    public void WriteInBackground(double now)
    {
        if (_lastWrite.IsCompleted && (_changed || (_lastWrite.Result is not null && now - _lastWriteStarted >= RetrySeconds)))
        {
            StartWrite(now);
        }
    }

    /// <summary>Returns once every change is on disk, trying again when the last write failed.</summary>
    public void Flush()
    {
        if (_lastWrite.Result is not null || _changed)
        {
            _changed = false;
            _lastWrite = Task.FromResult(Write(_entries));
        }
    }

    private void StartWrite(double now)
    {
        _changed = false;
        _lastWriteStarted = now;
        Entries snapshot = _entries.Copy();
        _lastWrite = Task.Run(() => Write(snapshot));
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

    private Exception? Write(Entries entries)
    {
        try
        {
            AtomicFile.Write(_path, Encoding.UTF8.GetBytes(Json.Write(entries, indented: true)));
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            if (!_isRefused)
            {
                Log.Error($"Could not write {_path}: {error.Message} It is tried again every {RetrySeconds} s.");
            }

            _isRefused = true;
            return error;
        }

        if (_isRefused)
        {
            Log.Info($"{_path} is written again.");
        }

        _isRefused = false;
        return null;
    }

    private void Set<T>(Dictionary<string, T> values, string key, T value)
    {
        if (values.TryGetValue(key, out T? stored) && EqualityComparer<T>.Default.Equals(stored, value))
        {
            return;
        }

        DeleteKey(key);
        values[key] = value;
        _changed = true;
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
