/*
 * Tests the song catalog through SongManager: which songs are listed, in what order, and how
 * unlocks, remote song control, suggestions, promotion and revisions change that. The constructor
 * writes a small catalog to a temporary device, and the tests launch the game on it and call
 * SongManager.Initialize before they ask for songs. What is stored in Prefs or in files stays on
 * the device between launches, which the first-run test uses by launching twice. Results are
 * mostly compared as one string of song ids, made by the Ids helper.
 */
namespace ZelmKeys.Game.Tests;

public sealed class SongCatalogTests : IDisposable
{
    /// <summary>
    /// Beside valid songs this holds entries that parsing has to cope with: a "note" that is no
    /// array, a "SONGS" key that must not stand in for "songs", a category without "enable", and
    /// songs that are disabled or belong to the Tutorial or Test category. The categories are
    /// listed out of order, so that Pop (1) before Rock (2) shows the sorting.
    /// </summary>
    private const string Catalog = """
        {
          "note": "not an array",
          "SONGS": [{"id": "replaced"}],
          "categories": [
            {"category": "Rock", "order": 2, "enable": true}, {"category": "Off", "order": 0}, {"category": "Pop", "order": 1, "enable": true}
          ],
          "songs": [
            {"index": 0, "id": "lesson", "category": "Tutorial", "unlockType": "Free"},
            {"index": 1, "id": "a", "category": "Pop", "unlockType": "Free", "name": "A", "fileData": "a", "offlineData": true},
            {"index": 2, "id": "coins", "categories": ["Pop", "Rock"], "unlockType": "Currency", "price": 9, "priority": 2},
            {"index": 3, "id": "b", "category": "Pop", "unlockType": "Free"},
            {"index": 4, "id": "videos", "unlockType": "Ads", "price": 3, "priority": 2, "label": "brand new"},
            {"index": 5, "id": "off", "unlockType": "Currency", "disable": true},
            {"index": 6, "id": "test", "category": "Test", "unlockType": "Free"}
          ]
        }
        """;

    private readonly TestDevice _device = new();

    public SongCatalogTests() => _device.WriteAsset("Json/SongData_Config.json", Catalog);

    public void Dispose() => _device.Dispose();

    [Fact]
    public void The_lists_leave_out_what_is_not_for_the_player_until_they_own_it() => _device.Launch(_ =>
    {
        SongManager.Initialize();
        // The full list lacks lesson, off and test. The filtered list also lacks videos, until its
        // progress is set to its price of 3 below.
        Assert.Equal(("a coins b videos", "a coins b"), (Ids(SongManager.GetListSongs()), Ids(SongManager.GetFilterListSongs())));
        Assert.Equal(["Pop", "Rock"], SongManager.JsonData?.Categories);
        Assert.Equal("a coins b", Ids(SongManager.JsonData?.GetSongsByCategory("pop")));

        SongManager.SetUnlockProgress("off", 1);
        SongManager.SetUnlockProgress("videos", 3);
        SongManager.ForceReinitializeSongList();
        SongManager.RefreshUnlockedSongOrdering();
        // Owned songs now come first in catalog order, and the disabled song appears because it is
        // owned. Only coins is still locked, so it moves to the end.
        Assert.Equal("a b videos off coins", Ids(SongManager.GetFilterListSongs()));
        Assert.Equal("a b coins", Ids(SongManager.JsonData?.GetSongsByCategory("Pop")));
        // These totals are not the size of the filtered list above, which has five songs, four of
        // them owned.
        Assert.Equal((4, 3), (SongManager.GetToalSong(), SongManager.GetToalSongUnlocked()));
    });

    /// <summary>
    /// The first row shows that the code is trimmed and upper-cased. DE resolves to the default
    /// catalog and stays there after the move to JP, while an empty country fixes nothing, so JP
    /// still takes effect.
    /// </summary>
    [Theory]
    [InlineData("br ", "SongData_Config_BR", "SongData_Config_BR")]
    [InlineData("DE", "SongData_Config", "SongData_Config")]
    [InlineData("", "SongData_Config", "SongData_Config_JP")]
    public void The_first_known_country_fixes_the_catalog(string country, string first, string afterMoving) => _device.Launch(_ =>
    {
        Prefs.SetString("country_code", country);
        Assert.Equal(first, SongManager.ResolveSongJsonByGeo());
        Prefs.SetString("country_code", "JP");
        Assert.Equal(afterMoving, SongManager.ResolveSongJsonByGeo());
    });

    [Fact]
    public void A_first_run_plays_the_tutorial_and_then_takes_the_catalog_of_a_country_learnt_meanwhile()
    {
        // The higher index comes first in the text, so getting "early" after the tutorial shows
        // that songs are sorted by index, not by their place in the file.
        _device.WriteAsset(
            "Json/SongData_Config_KR.json",
            """{"songs": [{"index": 9, "id": "late"}, {"index": 4, "id": "early"}]}""");
        _device.Launch(_ =>
        {
            // A stored current song must not win over the tutorial on a first run.
            Prefs.SetString("current_song", "b");
            SongManager.Initialize();
            Assert.Equal((true, "lesson"), (SongManager.IsTutorialSong, SongManager.GetCurrentSong()?.Id));

            Prefs.SetString("country_code", "KR");
            SongManager.FinishTutorial();
            Assert.Equal((false, "early"), (SongManager.IsTutorialSong, SongManager.GetCurrentSong()?.Id));
            SongManager.SetCurrentSong(Song("late"));
        });
        // The second launch reads what the first one stored: the tutorial stays finished, and
        // "late", which only the KR catalog has, is still the current song.
        _device.Launch(_ =>
        {
            SongManager.Initialize();
            Assert.Equal((false, "late"), (SongManager.IsTutorialSong, SongManager.GetCurrentSong()?.Id));
        });
    }

    /// <summary>
    /// The rows are a root that is no object, a text cut short, a song that is no object, and a
    /// JSON null.
    /// </summary>
    [Theory]
    [InlineData("[1]")]
    [InlineData("{\"songs\": [")]
    [InlineData("{\"songs\": [7]}")]
    [InlineData("null")]
    public void Start_up_goes_on_without_a_usable_catalog(string text)
    {
        _device.WriteAsset("Json/SongData_Config.json", text);
        _device.Launch(host =>
        {
            SongManager.Initialize();
            SongManager.LoadSongAtStartUp();

            Assert.True(SongManager.IsReady());
            Assert.Contains(host.Errors, error => error.Contains("no song to start with"));
            // The ?? chain is null only if both calls return null, so one assertion covers the
            // two.
            Assert.Null(SongManager.GetCurrentSong() ?? SongManager.GetNextSong());
            Assert.Null(SongManager.GetPromoteSong() ?? SongManager.GetPriorityAvailableSong(true));
        });
    }

    [Fact]
    public void Song_control_replaces_the_controlled_fields_and_renumbers_the_new_order() => _device.Launch(_ =>
    {
        // The lists hold a null song, an unknown id, a repeated id and a song named at both ends.
        // In the result b leads, the bottom list wins for videos, and coins, which neither list
        // names, stays in between: b coins videos a.
        SettingManager.SetDefault(SettingName.SongControlData, """
            {"songs": [{"id": "a", "name": "Other", "price": 5}, null], "topOrder": ["b", "none", "videos", "b"], "bottomOrder": ["videos", "a"]}
            """);

        SongManager.Initialize();
        // Unreadable control data must leave the order applied by Initialize in place.
        SongManager.ApplySongControl("not JSON");

        Assert.Equal("b coins videos a", Ids(SongManager.GetListSongs()));
        SongInfo song = Song("a");
        // The name stays "A" although the control entry has another, and the price becomes 5.
        // Fields the entry leaves out are reset: "Free" and "a" become empty and true becomes
        // false. The index is the new position, 3.
        Assert.Equal(
            (3, "A", 5, "", "", false),
            (song.Index, song.Name, song.Price, song.UnlockType, song.FileData, song.OfflineData));
    });

    [Theory]
    [InlineData("https://songs.example/a.mid", true)]
    [InlineData("Pack/a", true)]
    [InlineData("/etc/passwd", false)]
    [InlineData("Pack/../../prefs", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("C:\\secret", false)]
    public void Song_control_cannot_point_a_song_at_a_file_outside_the_game(string location, bool isApplied) => _device.Launch(_ =>
    {
        SongManager.Initialize();

        // The location goes to the chart of one song and the audio of another, so that both fields
        // are checked. A refused location leaves the field with a different value.
        object[] songs = [new { id = "a", fileData = location }, new { id = "b", fileAudio = location }];
        SongManager.ApplySongControl(Json.Write(new { songs }));

        Assert.Equal((isApplied, isApplied), (Song("a").FileData == location, Song("b").FileAudio == location));
    });

    [Theory]
    [InlineData("videos", 2, 3)]
    [InlineData("videos", 5, 5)]
    [InlineData("coins", 2, 1)]
    public void Unlocking_a_song_always_unlocks_it_and_loses_no_watched_video(string id, int before, int after) => _device.Launch(_ =>
    {
        SongManager.Initialize();
        SongManager.SetUnlockProgress(id, before);
        // Only the row with 5 before and after starts out playable: videos needs 3, and a progress
        // of 2 does not open coins.
        Assert.Equal(before == after, Song(id).IsPlayable());

        SongManager.UnlockSong(Song(id));

        // An ad song is raised to its price, 2 to 3, but 5 is kept. A coin song is stored as 1,
        // whatever was there before.
        Assert.Equal((true, after), (Song(id).IsPlayable(), Prefs.GetInt("songUnlocked." + id)));
    });

    [Fact]
    public void Suggestions_go_from_unscored_songs_over_locked_ones_to_stars_left_to_earn() => _device.Launch(_ =>
    {
        SongManager.Initialize();
        Score("a", stars: 2);
        // Only a has a score, so both picks are unscored songs: coins, which is still locked, and
        // b, which can be played.
        Assert.Equal(("coins", "b"), Suggestions());

        Score("b", stars: 1);
        Score("coins", stars: 1);
        // With all three scored, the locked coins still goes before songs with stars left. The
        // second pick has to be playable and takes b, with 1 star, over a, with 2.
        Assert.Equal(("coins", "b"), Suggestions());

        SongManager.UnlockSong(Song("coins"));
        Score("coins", stars: 3);
        Assert.Equal(("b", "b"), Suggestions());

        Score("a", stars: 3);
        Score("b", stars: 3);
        // With three stars everywhere the next song simply follows the current one in the order a,
        // coins, b, and wraps from b to a.
        SongManager.SetCurrentSong(Song("a"));
        Assert.Equal("coins", SongManager.GetNextSong()?.Id);
        SongManager.SetCurrentSong(Song("b"));
        Assert.Equal("a", SongManager.GetNextSong()?.Id);

        static (string?, string?) Suggestions() =>
            (SongManager.GetNextSong()?.Id, SongManager.GetPriorityAvailableSong(changeMode: true)?.Id);

        static void Score(string id, int stars)
        {
            Prefs.SetInt("song_highscore_" + id, 100);
            Prefs.SetInt("song_highSTARscore_" + id, stars);
        }
    });

    [Fact]
    public void Each_locked_song_is_promoted_twice_before_the_round_starts_again() => _device.Launch(_ =>
    {
        SongManager.Initialize();
        List<SongInfo> promoted = [];

        // Promotion starts over after each round, so the count of 5 is what ends the loop. The
        // fifth song shows the new round.
        while (promoted.Count < 5 && SongManager.GetPromoteSong() is { } song)
        {
            promoted.Add(song);
            SongManager.SetPromoteSongBackToHome(song.Id);
        }

        Assert.Equal("videos videos coins coins videos", Ids(promoted));
    });

    /// <summary>
    /// A revision is compared in groups of three digits. Stored 2001005 and new 3002 give 2003005:
    /// the 2 is kept, audio rises from 1 to 3, and the chart stays at 5 because 2 is lower. The two
    /// stored entries for one id end up as one. With the cut-off file nothing is known, so 3002 is
    /// stored as it is.
    /// </summary>
    [Theory]
    [InlineData("""{"songs": [{"id": "a", "revision": 1}, {"id": "a", "revision": 2001005}]}""", 2003005, false)]
    [InlineData("""{"songs": [{"id": "a", """, 3002, true)]
    public void Revisions_only_go_up_and_an_unreadable_file_counts_as_missing(string stored, int expected, bool isSetAside)
    {
        const string RevisionFile = "song-data/song-revisions.json";
        _device.Write(RevisionFile, stored);
        _device.Launch(_ =>
        {
            SongManager.Initialize();
            var song = new SongInfo("a") { Revision = 3002 };
            SongRevisionManager.SaveAudioRevision(song);
            SongRevisionManager.SaveDataRevision(song);

            Assert.Equal(expected, Assert.Single(JsonSaveSystem.Load<SongRevisionList>(RevisionFile)?.Songs ?? [])?.Revision);
        });
        Assert.Equal(isSetAside, File.Exists(_device.PathOf(RevisionFile + ".unreadable")));
    }

    private static SongInfo Song(string id) => Assert.IsType<SongInfo>(SongManager.GetSongById(id));

    private static string Ids(IEnumerable<SongInfo>? songs) => SongManager.ListSongIDs(songs ?? []).TrimEnd();
}
