/*
 * Builds the JSON text of the base catalog and of one variant for each country statement. The
 * constructor resolves the tabs, order and daily statements and throws if their rules are broken;
 * Variants then serializes each running order through Json and Entry. A country's list moves its
 * songs up behind the opening ones, and the rest follow in base order. With the order a b c d e f,
 * a country that names f and b gets a b c d f e.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using SongBuilder.Scores;

namespace SongBuilder.Catalog;

/// <summary>Makes the song catalog and its country variants from the songs' listings and the running order.</summary>
public sealed class CatalogWriter
{
    private const string BaseName = "SongData_Config";

    /// <summary>The tutorial, its twin and the next two songs teach the game, so no country reorders them.</summary>
    private const int OpeningSongs = 4;

    /// <summary>
    /// Null properties are left out, the line ending is the same on every platform, and the relaxed
    /// encoder writes accented letters as they are instead of as escape codes.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        NewLine = "\n",
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly IReadOnlyDictionary<string, Listing> _listings;
    private readonly IReadOnlyList<Statement> _statements;
    private readonly IReadOnlyList<string> _tabs;
    private readonly List<string> _order;
    private readonly List<string> _daily;

    public CatalogWriter(IReadOnlyList<Statement> statements, IReadOnlyDictionary<string, Listing> listings)
    {
        Statement Find(string keyword) => statements.FirstOrDefault(statement => statement.Keyword == keyword)
            ?? throw new ScoreException("catalog", $"'{keyword}' is missing");

        (_statements, _listings) = (statements, listings);
        // SongsOf looks ids up in _listings, so that field must be set by now; CheckOrder in turn
        // reads _tabs and _order.
        _tabs = Find("tabs").Words;
        _order = SongsOf(Find("order"));
        _daily = SongsOf(Find("daily"));
        CheckOrder(Find("order"));
        if (_daily.Find(id => listings[id].Unlock == Unlock.Free) is { } free)
        {
            throw Find("daily").Error($"{free} is free already");
        }
    }

    /// <summary>Each catalog's resource name and text.</summary>
    public IEnumerable<(string Name, string Json)> Variants() => _statements
        .Where(statement => statement.Keyword == "country")
        .Select(country => ($"{BaseName}_{country.Word(0)}", Json(_order.Take(OpeningSongs).Union(SongsOf(country)).Union(_order))))
        .Prepend((BaseName, Json(_order)));

    /// <summary>
    /// A line's first word is held as its keyword, so it is put back in front to get all the ids.
    /// Unknown ids throw, so later lookups in _listings succeed.
    /// </summary>
    private List<string> SongsOf(Statement statement) =>
    [
        .. statement.Body.SelectMany(line => line.Words.Prepend(line.Keyword)
            .Select(id => _listings.ContainsKey(id) ? id : throw line.Error($"no score '{id}'"))),
    ];

    private void CheckOrder(Statement order)
    {
        // Comparing sorted lists catches a repeated song as well as a missing one: a a b differs
        // from a b c.
        if (!_order.Order().SequenceEqual(_listings.Keys.Order()))
        {
            throw order.Error("the order must name every song once");
        }

        if (!_listings[_order[0]].IsTutorial
            || _order.Take(OpeningSongs).Any(id => _listings[id] is not { Unlock: Unlock.Free, Difficulty: Difficulty.Easy }))
        {
            throw order.Error("the order must open with the tutorial and three free, easy songs");
        }

        // Entry uses the first tab as the category, so an empty list is refused along with unknown
        // tabs.
        if (_order.Skip(1).FirstOrDefault(id => _listings[id].Tabs is [] || _listings[id].Tabs.Except(_tabs).Any()) is { } stray)
        {
            throw new ScoreException(stray, $"a song's tabs must be some of: {string.Join(", ", _tabs)}");
        }
    }

    private string Json(IEnumerable<string> order)
    {
        // All gets order 0 and the tabs count up from 1.
        var categories = _tabs.Prepend("All").Select((category, index) => new { category, order = index, enable = true });
        return JsonSerializer.Serialize(new { categories, songs = order.Select(Entry) }, Format) + "\n";
    }

    private object Entry(string id, int index)
    {
        var song = _listings[id];
        var twin = _order[1];
        // The property names become the JSON keys, so renaming one changes the format. A song
        // outside the daily list has IndexOf -1 and so sotdOrder 0; the first daily song gets 1.
        return new
        {
            index,
            id,
            name = song.Title,
            artistName = song.Composer,
            fileData = id,
            fileAudio = $"{id}.mp3",
            loadType = song.HasJsonChart ? "json" : "midi",

            // Whichever version the game asks for, it gets the one there is.
            hasShortVersion = song.IsTutorial,
            shortData = id,
            shortAudio = $"{id}.mp3",
            imagePreview = song.IsTutorial ? twin : id,
            unlockType = song.Unlock.ToString(),
            price = song.Price,
            tutorial = song.IsTutorial,
            isFullTutorialSong = id == twin,
            offlineAudio = true,
            offlineData = true,
            offlinePreviewAudio = true,
            category = song.Tabs[0],
            categories = song.Tabs,
            difficulty = (int)song.Difficulty,
            genre = song.Genre.ToString(),
            label = "",
            priority = song.Priority,
            isSongOfTheDay = _daily.Contains(id),
            sotdOrder = _daily.IndexOf(id) + 1,
            theme = song.Theme,
            tile = song.Theme,
        };
    }
}
