using System.Text;

namespace ZelmKeys.Sdk;

/// <summary>The file of the values fetched last: a line with a version, then a line of key, tab and value for each.</summary>
internal sealed class RemoteConfigCache
{
    private const string FileName = "RemoteConfig.kv";
    private const string VersionPrefix = "version:";
    private const string Base64Prefix = "base64:";

    private bool? _cacheExisted;

    /// <summary>Whether the file was there when first asked in this run.</summary>
    public bool Exists => _cacheExisted ??= VexoFileUtils.Exist(FileName);

    public static void Save(int version, IEnumerable<KeyValuePair<string, string>> values)
    {
        string entries = string.Concat(values.Select(entry => $"{entry.Key}\t{Encode(entry.Value)}\n"));
        VexoFileUtils.Save(FileName, $"{VersionPrefix}{version}\n{entries}");
        Logging.Log($"[RemoteConfig] Saved remote config to {VexoFileUtils.GetPath(FileName)}");
    }

    /// <summary>The cached values; null when there are none, they are unreadable, or they belong to another version.</summary>
    public OrderedDictionary<string, string>? Load(int version)
    {
        string text = Exists ? VexoFileUtils.Load(FileName) : "";
        if (text.Length == 0)
        {
            return null;
        }

        string[] lines = text.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        if (lines[0] != VersionPrefix + version)
        {
            VexoFileUtils.Delete(FileName);
            string old = lines[0].StartsWith(VersionPrefix, StringComparison.Ordinal) ? lines[0] : "<none>";
            Logging.Log($"[RemoteConfig] Cached remote config cleared due to embed version changed:\n{old} -> {version}");
            return null;
        }

        try
        {
            return ReadValues(lines);
        }
        catch (FormatException error)
        {
            Logging.LogWarning($"[RemoteConfig] Error on LoadCache: {error.Message}");
            _cacheExisted = false;
            return null;
        }
    }

    private static OrderedDictionary<string, string> ReadValues(string[] lines)
    {
        OrderedDictionary<string, string> values = [];
        for (int index = 1; index < lines.Length; index++)
        {
            if (lines[index].Split('\t', 2) is [string key, string value])
            {
                values[key] = Decode(value);
            }
            else
            {
                Logging.LogWarning($"[RemoteConfig] Cannot get (key, value) at line {index + 1} of cache. Content:\n<{lines[index]}>");
            }
        }

        return values;
    }

    // A value that merely looks encoded is encoded too, or it would not come back as it was.
    private static string Encode(string value) =>
        value.ReplaceLineEndings("") != value || value.StartsWith(Base64Prefix, StringComparison.Ordinal)
            ? Base64Prefix + Convert.ToBase64String(Encoding.UTF8.GetBytes(value))
            : value;

    private static string Decode(string value) => value.StartsWith(Base64Prefix, StringComparison.Ordinal)
        ? Encoding.UTF8.GetString(Convert.FromBase64String(value[Base64Prefix.Length..]))
        : value;
}
