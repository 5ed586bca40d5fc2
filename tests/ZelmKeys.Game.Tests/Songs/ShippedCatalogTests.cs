using ZelmKeys.Songs;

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

        Assert.Equal(Read("").AllSongs.Select(song => song.Id).Order(), songs.Select(song => song.Id).Order());
        Assert.Equal(Enumerable.Range(0, songs.Count), songs.Select(song => song.Index));
        Assert.Equal([songs[0]], catalog.GetSongsByCategory(SongManager.CategoryTutorial));
        Assert.Equal(songs[1..], catalog.GetSongsByCategory(SongManager.CategoryAll));
        Assert.Equal([songs[1]], songs.Where(song => song.IsFullTutorialSong));
        Assert.All(songs[..3], song => Assert.Equal("Free", song.UnlockType));
        Assert.All(catalog.Categories, tab => Assert.NotEmpty(catalog.GetSongsByCategory(tab)));
    });

    [Fact]
    public void Every_song_has_its_audio_chart_and_cover() => TestDevice.Run(_ => Assert.All(Read("").AllSongs, song =>
    {
        (string folder, string extension) = song.LoadType == "json" ? ("SongJSON", ".json") : ("Midi", ".mid");

        Assert.InRange(AudioClip.Load($"Audio/{Path.ChangeExtension(song.FileAudio, null)}")?.Length ?? 0, 45, 100);
        Assert.NotNull(Resources.FindFile($"{folder}/{song.FileData}", extension));
        Assert.NotNull(Resources.FindFile($"SongPreview/{song.ImagePreview}", ".svg"));
    }));

    private static JsonSongData Read(string country) => JsonSongData.Parse(Resources.LoadText($"Json/SongData_Config{country}") ?? "");
}
