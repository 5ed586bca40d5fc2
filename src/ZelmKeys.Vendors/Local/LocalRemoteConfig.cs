using System.Globalization;
using System.Text.Json;

namespace ZelmKeys.Vendors;

/// <summary>
/// Remote configuration whose "server" is the packaged "remote-config.json" with the data folder's laid over it. As with
/// a real one, every value is a text, a fetch needs a network, and what was activated last is kept between runs.
/// </summary>
public sealed class LocalRemoteConfig : IFirebaseRemoteConfig
{
    private const string SourceFile = "remote-config.json";
    private const string ActivatedFile = "remote-config.activated.json";

    private Dictionary<string, string> _defaults = [];
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string>? _activated;

    public bool LastFetchSucceeded => _fetched is not null;

    private static string ActivatedPath => Path.Combine(Host.DataFolder, ActivatedFile);

    private Dictionary<string, string> Activated =>
        _activated ??= AtomicFile.ReadOrSetAside(ActivatedPath, Json.Read<Dictionary<string, string>>) ?? [];

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        _defaults =
            defaults.ToDictionary(entry => entry.Key, entry => Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? "");
        return Task.CompletedTask;
    }

    public async Task FetchAsync()
    {
        _fetched = null;
        await Wait.NextFrame;
        if (!Network.IsReachable)
        {
            throw new IOException("There is no network.");
        }

        Dictionary<string, string> values = [];
        ReadInto(values, Host.AssetFolder);
        ReadInto(values, Host.DataFolder);
        _fetched = values;
    }

    public Task ActivateAsync()
    {
        if (_fetched is not null && !_fetched.SequenceEqual(Activated))
        {
            _activated = _fetched;
            AtomicFile.TryWrite(ActivatedPath, Json.Write(_activated, indented: true));
        }

        return Task.CompletedTask;
    }

    public string GetString(string key) => Activated.GetValueOrDefault(key) ?? _defaults[key];

    public long GetLong(string key) =>
        long.TryParse(GetString(key), CultureInfo.InvariantCulture, out long value)
            ? value
            : throw new FormatException($"{key} is no integer.");

    public bool GetBool(string key) => GetString(key).ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => throw new FormatException($"{key} is no flag."),
    };

    private static void ReadInto(Dictionary<string, string> values, string folder)
    {
        string path = Path.Combine(folder, SourceFile);
        if (!File.Exists(path))
        {
            return;
        }

        foreach ((string key, JsonElement value) in Json.ReadMembers(File.ReadAllText(path)))
        {
            // An object such as "song_control" may be written in place; the game reads it as its JSON text.
            values[key] = value.ValueKind is JsonValueKind.String or JsonValueKind.Null ? value.GetString() ?? "" : value.GetRawText();
        }
    }
}
