using System.Text.Json.Serialization;

namespace ZelmKeys.Engine.Storage;

/// <summary>
/// Integers, floats and strings under text keys, kept in one JSON file. A key holds one value of one type: reading it
/// as another type answers the fallback. Used from one thread; only the writing of the file happens on another.
/// </summary>
public sealed class PreferenceStore
{
    private readonly string _path;
    private readonly Entries _entries;
    private Task<bool> _lastWrite = Task.FromResult(true);
    private bool _changed;

    /// <summary>Loads the file; one that cannot be read is set aside, and the store starts empty.</summary>
    public PreferenceStore(string path)
    {
        _path = path;
        _entries = AtomicFile.ReadOrSetAside(path, Json.Read<Entries>) ?? new Entries();
    }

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

    /// <summary>Starts writing the changes on another thread. While a write is under way they wait for a later call.</summary>
    public void WriteInBackground()
    {
        if (_changed && _lastWrite.IsCompleted)
        {
            StartWrite();
        }
    }

    /// <summary>Returns once every change is on disk, trying again when the last write failed.</summary>
    public void Flush()
    {
        if (!_lastWrite.Result || _changed)
        {
            _changed = false;
            _lastWrite = Task.FromResult(Write(_entries));
        }
    }

    private void StartWrite()
    {
        _changed = false;
        Entries snapshot = _entries.Copy();
        _lastWrite = Task.Run(() => Write(snapshot));
    }

    private bool Write(Entries entries) => AtomicFile.TryWrite(_path, Json.Write(entries, indented: true));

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
        [JsonPropertyName("int")]
        public Dictionary<string, int> Ints { get; init; } = [];

        [JsonPropertyName("float")]
        public Dictionary<string, float> Floats { get; init; } = [];

        [JsonPropertyName("string")]
        public Dictionary<string, string> Strings { get; init; } = [];

        public Entries Copy() => new() { Ints = new(Ints), Floats = new(Floats), Strings = new(Strings) };
    }
}
