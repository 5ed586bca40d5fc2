using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace ZelmKeys.Headless;

/// <summary>
/// All that a data folder holds of a player's progress and counts, one value for each place: every key of every stored
/// file, every line of a journal (a ".jsonl" file), and the JSON that a stored text holds, opened up too, so that whatever
/// a play comes to store is compared without being named.
/// A place does not move when something else is added before it: a journal's line is named by its service, kind and name
/// and by which of that name it is, and an item of a list that carries an event's name is named by it.
/// </summary>
public sealed partial class StoredState
{
    /// <summary>Files that are not progress: the log, the window's place, and the marks of a running copy.</summary>
    private static readonly string[] NotProgress = ["game.log", "window.json", "game.lock", "game.pid"];

    private const string JournalExtension = ".jsonl";

    private const string Drafts = ".tmp";

    private const string LineKind = "kind";

    private const string LineService = "service";

    private const string LineName = "name";

    private const string ItemName = "eventName";

    private static readonly JsonSerializerOptions AsStored = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly List<(string Place, string Value)> _values = [];

    /// <summary>How many lines of each kind each journal holds, by "file service/kind/name".</summary>
    private readonly Dictionary<string, int> _lines = [];

    private StoredState()
    {
    }

    /// <summary>
    /// Each value on a line of its own, after its place, in order of place: the order in which a file keeps its keys is
    /// not progress, and a journal's lines carry their own sequence.
    /// </summary>
    public string[] Lines => [.. _values.Select(value => $"{value.Place} = {value.Value}").Order(StringComparer.Ordinal)];

    /// <summary>Reads every file of the folder that holds progress or counts.</summary>
    public static StoredState Of(string folder)
    {
        var state = new StoredState();
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string name = Path.GetRelativePath(folder, file).Replace('\\', '/');
            if (!NotProgress.Contains(name) && !name.EndsWith(Drafts, StringComparison.Ordinal))
            {
                state.Read(name, file);
            }
        }

        return state;
    }

    /// <summary>
    /// What this state holds otherwise than a clean run's: each place that it lacks, each that the clean run lacks, and
    /// each value that differs, where neither value is a time or an id, which no two runs share.
    /// </summary>
    /// <param name="clean">What a run of the same play that was given all the time it needed stored.</param>
    /// <param name="isUnjudged">Places that the two runs need not share at all, for a reason that the caller states.</param>
    /// <param name="isLinesCounted">
    /// Whether a journal is judged by how many lines of each kind it holds, rather than by each line's values: for runs
    /// whose acts come in another order, each one's lines then telling of other moments.
    /// </param>
    public string[] DifferencesFrom(StoredState clean, Func<string, bool>? isUnjudged = null, bool isLinesCounted = false)
    {
        Dictionary<string, string> stored = Judged(this, isUnjudged, isLinesCounted);
        Dictionary<string, string> expected = Judged(clean, isUnjudged, isLinesCounted);
        IEnumerable<string> missing = expected.Keys.Except(stored.Keys).Select(place => $"missing: {place} = {expected[place]}");
        IEnumerable<string> extra = stored.Keys.Except(expected.Keys).Select(place => $"not in a clean run: {place} = {stored[place]}");
        IEnumerable<string> changed = expected.Keys.Intersect(stored.Keys)
            .Where(place => !IsSame(stored[place], expected[place]))
            .Select(place => $"{place} = {stored[place]}, a clean run {expected[place]}");
        return [.. missing, .. extra, .. changed];
    }

    /// <summary>
    /// Whether a place holds what depends on how often the game was started and how long each start ran, rather than on
    /// what was played and earned: the starts and sessions themselves with the lines that each start writes and the
    /// places in the journal that those move, the adverts asked for, shown and watched meanwhile, and the duel's rival,
    /// drawn by chance at a start.
    /// </summary>
    public static bool IsAboutStartsOrAdverts(string place) => StartsAndAdverts().IsMatch(place);

    [GeneratedRegex(
        @"\b(launch_count|SessionGame)$|/(setting|start|userId|userProperty)/|\bmap_user_id\b|#[0-9]+\.sequence$"
        + @"|(fullads|bannerads|videoads|openads)_|ad_impression|AdsData|adRevenue|af_inters_"
        + @"|virtual_user\.json|VirtualUser ")]
    private static partial Regex StartsAndAdverts();

    /// <summary>Whether a place counts the tries of a song: the plays asked for and started, won or not.</summary>
    public static bool IsAboutTries(string place) => Tries().IsMatch(place);

    [GeneratedRegex(@"\b(song_ap|song_start|started_count)\b")]
    private static partial Regex Tries();

    /// <summary>
    /// The places that this state holds otherwise than an earlier one: added, taken away, or with another value where
    /// the two are not both times or ids.
    /// </summary>
    public IEnumerable<string> ChangedFrom(StoredState before, Func<string, bool>? isUnjudged = null)
    {
        Dictionary<string, string> now = Judged(this, isUnjudged, isLinesCounted: false);
        Dictionary<string, string> then = Judged(before, isUnjudged, isLinesCounted: false);
        return now.Keys.Union(then.Keys).Where(place =>
            now.GetValueOrDefault(place) is not { } value || then.GetValueOrDefault(place) is not { } old || !IsSame(value, old));
    }

    /// <summary>The value at a place, or null.</summary>
    public string? this[string place] => _values.FirstOrDefault(value => value.Place == place).Value;

    private static Dictionary<string, string> Judged(StoredState state, Func<string, bool>? isUnjudged, bool isLinesCounted)
    {
        IEnumerable<(string Place, string Value)> values = isLinesCounted
            ? [.. state._values.Where(value => !IsInJournal(value.Place)), .. state._lines.Select(kind => (kind.Key, $"{kind.Value} lines"))]
            : state._values;
        return values.Where(value => isUnjudged?.Invoke(value.Place) != true).ToDictionary(value => value.Place, value => value.Value);
    }

    private static bool IsInJournal(string place) => place.Split(' ')[0].EndsWith(JournalExtension, StringComparison.Ordinal);

    /// <summary>Whether two values are equal, or both times or ids, which no two runs share.</summary>
    private static bool IsSame(string value, string other) => value == other || (IsTimeOrId(value) && IsTimeOrId(other));

    /// <summary>A date with its time of day, or an id, or a name made of one, as stored.</summary>
    private static bool IsTimeOrId(string value) => TimesAndIds().IsMatch(value);

    [GeneratedRegex(
        @"^""[0-9]{4}-[0-9]{2}-[0-9]{2}[T ][0-9]{2}:[0-9]{2}[^""]*""$"
        + @"|^""?([A-Za-z]+-)?[0-9a-f]{8}-?[0-9a-f]{4}-?[0-9a-f]{4}-?[0-9a-f]{4}-?[0-9a-f]{12}""?$"
        + @"|^""[0-9a-f]{16,}""$|^""[0-9]{13}-[0-9]+""$|^""[a-z]+_[0-9a-f]{7,}""$")]
    private static partial Regex TimesAndIds();

    private void Read(string name, string file)
    {
        if (!name.EndsWith(JournalExtension, StringComparison.Ordinal))
        {
            Flatten(name, JsonNode.Parse(File.ReadAllText(file)));
            return;
        }

        foreach (string line in File.ReadLines(file))
        {
            JsonNode? entry = JsonNode.Parse(line);
            string kind = $"{entry?[LineService]}/{entry?[LineKind]}/{entry?[LineName]}";
            int index = _lines[$"{name} {kind}"] = _lines.GetValueOrDefault($"{name} {kind}") + 1;
            Flatten($"{name} {kind}#{index}", entry);
        }
    }

    /// <summary>The event that a list's item is about, which names it better than its place in the list.</summary>
    private static string? NameOf(JsonNode? item) =>
        item is JsonObject members && members[ItemName] is JsonValue name && name.TryGetValue(out string? text) ? text : null;

    /// <summary>The object or list that a stored text holds, or null when it holds none.</summary>
    private static JsonNode? Opened(string text)
    {
        if (text.TrimStart() is not ['{' or '[', ..])
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void Flatten(string path, JsonNode? node)
    {
        switch (node)
        {
            case JsonObject members:
                foreach ((string key, JsonNode? member) in members)
                {
                    Flatten(path.Contains(' ', StringComparison.Ordinal) ? $"{path}.{key}" : $"{path} {key}", member);
                }

                break;
            case JsonArray items:
                foreach ((int index, JsonNode? item) in items.Index())
                {
                    Flatten($"{path}[{NameOf(item) ?? $"{index}"}]", item);
                }

                break;
            case JsonValue text when text.TryGetValue(out string? held) && Opened(held) is { } opened:
                Flatten(path, opened);
                break;
            default:
                _values.Add((path, node?.ToJsonString(AsStored) ?? "null"));
                break;
        }
    }
}
