using System.Text.Json;

namespace ZelmKeys.Songs;

/// <summary>One reading of a catalog text: its song collections, its tabs, and the songs of each category.</summary>
public sealed class JsonSongData
{
    private const string CategoriesMember = "categories";

    private Dictionary<string, List<SongInfo>>? _songsByCategory;

    public OrderedDictionary<string, List<SongInfo>> SongCollections { get; } = new(StringComparer.OrdinalIgnoreCase);

    public OrderedDictionary<string, CategorySong> CategorySongs { get; } = [];

    public IEnumerable<SongInfo> AllSongs => SongCollections.Values.SelectMany(songs => songs);

    /// <summary>The names of the tabs, in their order.</summary>
    public IReadOnlyList<string> Categories =>
    [
        .. CategorySongs.Values
            .Where(entry => entry.Enable && entry.Category.Length > 0)
            .OrderBy(entry => entry.Order)
            .Select(entry => entry.Category),
    ];

    /// <summary><see cref="Categories"/> as they were when first asked for.</summary>
    public IReadOnlyList<string> CategoryKeys => field ??= Categories;

    /// <summary>Reads "categories" as the categories and every other array as a collection of songs.</summary>
    /// <exception cref="JsonException">The text is not a JSON object, or an array holds something else.</exception>
    public static JsonSongData Parse(string text)
    {
        var catalog = new JsonSongData();
        var arrays = Json.ReadMembers(text).Where(member => member.Value.ValueKind == JsonValueKind.Array);
        foreach ((string name, JsonElement value) in arrays)
        {
            if (name == CategoriesMember)
            {
                ReadAll<CategorySong>(value).ForEach(entry => catalog.CategorySongs[entry.Category] = entry);
            }
            else
            {
                catalog.SongCollections[name] = ReadAll<SongInfo>(value);
            }
        }

        return catalog;
    }

    /// <summary>The category's live list, whatever the letter case of its name. The lists are made once, at the first call.</summary>
    public List<SongInfo> GetSongsByCategory(string category) =>
        (_songsByCategory ??= BuildIndex()).GetValueOrDefault(category) ?? [];

    private static List<T> ReadAll<T>(JsonElement array) => [.. array.EnumerateArray().Select(Json.Read<T>).OfType<T>()];

    private Dictionary<string, List<SongInfo>> BuildIndex()
    {
        var index = new Dictionary<string, List<SongInfo>>(StringComparer.OrdinalIgnoreCase) { [SongManager.CategoryAll] = [] };
        foreach (SongInfo song in AllSongs)
        {
            if (song.Category is not (SongManager.CategoryTutorial or SongManager.CategoryTest))
            {
                index[SongManager.CategoryAll].Add(song);
            }

            foreach (string name in song.Categories.DefaultIfEmpty(song.Category).Where(name => !string.IsNullOrEmpty(name)))
            {
                index.TryAdd(name, []);
                index[name].Add(song);
            }
        }

        return index;
    }
}
