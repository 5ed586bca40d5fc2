/*
 * Checks the song data and assets the game ships with, inside TestDevice.Run. The first test holds
 * one country's catalog against the default one, which the Read helper loads through the empty
 * suffix. The second loads the chart of each song in the default catalog, once in full and once in
 * the short version, and compares it with the song's cover and audio.
 */
namespace ZelmKeys.Game.Tests;

public sealed class ShippedCatalogTests
{
    [Theory]
    [InlineData("_BR")]
    [InlineData("_US")]
    [InlineData("_MX")]
    [InlineData("_JP")]
    [InlineData("_KR")]
    [InlineData("")]
    public void Every_country_has_all_the_songs_and_the_same_opening(string country) => TestDevice.Run(_ =>
    {
        JsonSongData catalog = Read(country);
        List<SongInfo> songs = [.. catalog.AllSongs];

        // Both id lists are sorted first, so a country may arrange the songs differently but may
        // not add, drop or repeat one.
        Assert.Equal(Read("").AllSongs.Select(song => song.Id).Order(), songs.Select(song => song.Id).Order());
        Assert.Equal(Enumerable.Range(0, songs.Count), songs.Select(song => song.Index));
        Assert.Equal([songs[0]], catalog.GetSongsByCategory(SongManager.CategoryTutorial));
        Assert.Equal(songs[1..], catalog.GetSongsByCategory(SongManager.CategoryAll));
        Assert.Equal([songs[1]], songs.Where(song => song.IsFullTutorialSong));
        Assert.All(songs[..3], song => Assert.Equal("Free", song.UnlockType));
        Assert.All(catalog.Categories, tab => Assert.NotEmpty(catalog.GetSongsByCategory(tab)));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_song_has_a_cover_and_a_playable_chart_that_its_audio_outlasts(bool isFull) => TestDevice.Run(_ =>
        Assert.All(Read("").AllSongs, song =>
        {
            List<NoteData> notes = [];
            Action<SongInfo, List<NoteData>, bool> load =
                song.LoadType == "json" ? Zelm_JSONLoader.LoadSongJson : Zelm_MidiLoader.LoadSongMidi;
            load(song, notes, isFull);
            string audio = Path.ChangeExtension(isFull ? song.FileAudio : song.ShortAudio, null);
            // A missing clip counts as length 0, which turns the range below into 2000 to -3000,
            // so no note can pass. A 60 second clip allows notes from 2000 to 57000 ms.
            double audioMilliseconds = 1000 * (AudioClip.Load($"Audio/{audio}")?.Length ?? 0);

            Assert.NotNull(Resources.FindFile($"SongPreview/{song.ImagePreview}", ".svg"));
            // OrderBy is stable, so this holds exactly when the loader returned the notes in time
            // order.
            Assert.Equal(notes.OrderBy(note => note.TimeSincePlayed), notes);
            Assert.Equal([0, 1, 2], notes.Where(note => note.IsStar).Select(note => note.StarIndex));
            Assert.Equal(HelperNoteFormat.LaneLabels.Order(), notes.Select(note => note.NoteLabel).Distinct().Order());
            Assert.All(notes, note => Assert.InRange(note.TimeSincePlayed, 2000, audioMilliseconds - 3000));
            Assert.Contains(notes, note => note.IsLong);
            Assert.False(notes[^1].IsLong);
            Assert.Equal(song.LoadType != "json", notes.Any(note => note.IsMoodChange));
        }));

    private static JsonSongData Read(string country) => JsonSongData.Parse(Resources.LoadText($"Json/SongData_Config{country}") ?? "");
}
