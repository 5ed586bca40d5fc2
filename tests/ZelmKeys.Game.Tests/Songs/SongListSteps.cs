namespace ZelmKeys.Game.Tests;

/// <summary>Steps through the song list.</summary>
internal static class SongListSteps
{
    /// <summary>Opens the list and waits until the current song's preview has been asked for.</summary>
    public static SongScreen OpenSongs(this HeadlessHost host)
    {
        CanvasMenuGameplay.Instance.OpenSongList();
        host.Advance(0.7);
        return SongScreen.Instance;
    }

    /// <summary>Scrolls a song into view, clear of the bars, and returns its row.</summary>
    public static SongItemView ScrollToSong(this HeadlessHost host, string songId)
    {
        SongScreen screen = SongScreen.Instance;
        int index = screen.ListSongData.Index().First(row => row.Item.Id == songId).Index;
        screen.ListSong.JumpToDataIndex(index, cellOffset: -1);
        host.Step();
        return Assert.IsAssignableFrom<SongItemView>(screen.ListSong.GetCellViewAtDataIndex(index));
    }
}
