/*
 * Drives the song list screen as a player would, through clicks, taps, keys and simulated time,
 * and checks the rows, popups, journal entries and current song that result. Tests go through Run,
 * which starts the game on a new device and boots it past the tutorial before the test body gets
 * the host. They then open the list with OpenSongs and fetch a row with ScrollToSong. Rows are
 * recycled while scrolling, so a test fetches a row again after it has scrolled elsewhere.
 */
namespace ZelmKeys.Game.Tests;

public sealed class SongListTests
{
    [Fact]
    public void The_list_opens_on_the_current_song_whose_cover_stops_and_starts_the_preview() => Run(host =>
    {
        SongManager.SetCurrentSong(PlaySteps.Song("Habanera"));
        SongScreen screen = host.OpenSongs();
        // Assert.Single also fails if a second visible row is marked as selected.
        SongItemView cell = Assert.Single(screen.ListSong.ActiveCells.OfType<SongItemView>(), row => row.IsSelected);
        Assert.Equal("Habanera", cell.SongData.Id);
        Assert.Equal("Habanera", PreviewManager.PreviewSongInfo?.Id);

        // A recycled cell has not heard the preview start.
        host.ScrollToSong("Twinkle");
        cell = host.ScrollToSong("Habanera");
        host.Click(cell.Parts.CoverImage);
        Assert.False(PreviewManager.Instance.AudioSource.IsPlaying);
        host.Click(cell.Parts.CoverImage);
        Assert.True(PreviewManager.Instance.AudioSource.IsPlaying);

        // A click on the title, unlike one on the cover, picks the song: the list closes and the
        // game goes back to its home state.
        host.Click(host.ScrollToSong("Saints").Parts.Title);
        Assert.Equal((GameState.Home, "Saints", false), (State, SongManager.GetCurrentSong()?.Id, screen.Canvas.Enabled));
        Assert.Equal("infor", Journal.Last("song_item_click")["location"]);
    });

    [Fact]
    public void A_song_picked_while_the_list_opens_keeps_the_selection() => Run(host =>
    {
        CanvasMenuGameplay.Instance.OpenSongList();
        // This is half the time OpenSongs waits, so the pick comes while the list is still
        // opening. The rest of the opening must not put the selection back on the current song.
        host.Advance(0.35);
        SongItemView cell = host.ScrollToSong("Susanna");
        host.Click(cell.Parts.CoverImage);
        Assert.True(cell.IsSelected);
        Assert.Equal("Susanna", PreviewManager.PreviewSongInfo?.Id);
    });

    [Fact]
    public void A_tab_lists_its_songs_owned_first_and_a_hasty_second_pick_is_ignored() => Run(host =>
    {
        PlaySteps.Song("Canon").Label = "new";
        SongScreen screen = host.OpenSongs();
        TabButton Tab(string name) => screen.TapButtonCategoryManager.ListButtonsCategory.Single(tab => tab.Category == name);

        host.Tap(Tab("Pop"));
        // The second tab is clicked only 0.2 seconds after the first. The list must still show the
        // songs of Pop, and the journal below has no entry for World.
        host.Advance(0.2);
        host.Click(Tab("World"));
        Assert.Equal(["Twinkle", "Susanna", "FurElise"], screen.ListSongData.Select(song => song.Id));

        host.Click(Tab("Classics"));
        Assert.Equal(["OdeToJoy", "FurElise", "MountainKing", "Greensleeves"], screen.ListSongData.Take(4).Select(song => song.Id));
        Assert.Equal(["Pop", "Classics"], Journal.All("song_category_click").Select(entry => entry["category"]));
    });

    [Fact]
    public void Too_few_coins_buy_nothing_and_enough_buy_the_song_and_take_its_price_off_the_row() => Run(host =>
    {
        // Adding the difference sets the balance to exactly 320, whatever the game starts with.
        CurrencyManager.AddCurrency(CurrencyType.Coin, 320 - Coins, update: true);
        host.OpenSongs();
        SongItemView cell = host.ScrollToSong("Entertainer");
        Assert.Equal(["500"], ButtonTexts(cell));

        host.Click(cell.Parts.PlayButton);
        // The popup names what is missing: 500 - 320 = 180.
        Assert.Contains(PopupTexts(), text => text.Contains("180"));
        Assert.Equal((320, false), (Coins, cell.SongData.IsPlayable()));
        host.PressKey(Key.Escape);
        host.Advance(0.6);

        // The balance is now 520. Buying takes 500, which leaves the 20 checked at the end.
        CurrencyManager.AddCurrency(CurrencyType.Coin, 200, update: true);
        host.Tap(cell.Parts.PlayButton);
        Assert.Equal(["Play"], ButtonTexts(cell));
        host.RunUntilState(GameState.ActionPhase);
        Assert.Equal((20, "Entertainer"), (Coins, SongManager.GetCurrentSong()?.Id));
    });

    [Fact]
    public void Only_videos_watched_to_the_end_count_and_the_last_one_opens_the_song() => Run(host =>
    {
        host.OpenSongs();
        SongItemView cell = host.ScrollToSong("Habanera");
        host.Tap(cell.Parts.PlayButton);
        // Closing the ad early must not count as a watched video.
        host.CloseAd();
        host.Advance(1);
        Assert.Equal(0, SongManager.GetUnlockProgress("Habanera"));

        host.Tap(cell.Parts.PlayButton);
        host.WatchAd();
        host.Advance(1);
        // The first full video counts but leaves the player in the list, as the song needs two.
        Assert.Equal((GameState.SelectSong, "1/2 watched"), (State, cell.Parts.Information.Label.Text));

        host.Tap(cell.Parts.PlayButton);
        host.WatchAd();
        // The second video unlocks the song and goes straight on to play it, without another tap.
        host.RunUntilState(GameState.ActionPhase);
        Assert.Equal("Habanera", SongManager.GetCurrentSong()?.Id);
    });

    [Fact]
    public void Songs_that_cannot_be_had_yet_say_why() => Run(host =>
    {
        (PlaySteps.Song("Canon").UnlockType, PlaySteps.Song("CanCan").UnlockType) = (SongInfo.UnlockEvent, SongInfo.UnlockLocked);
        SongScreen screen = host.OpenSongs();

        // An event song answers with a toast and leaves both the list and the current song alone.
        // Scrolling on takes the toast away.
        host.Click(host.ScrollToSong("Canon").Parts.Title);
        Assert.True(screen.ToastButtonEvent.IsRunning);
        Assert.Equal((GameState.SelectSong, "Twinkle"), (State, SongManager.GetCurrentSong()?.Id));
        host.ScrollToSong("Twinkle");
        Assert.False(screen.ToastButtonEvent.IsRunning);

        SongItemView locked = host.ScrollToSong("CanCan");
        // A locked song answers with a popup instead, which gives the song's title and artist.
        host.Click(locked.Parts.PlayButton);
        Assert.Contains($"Can-Can by {locked.SongData.ArtistName} will be available in the near future.", PopupTexts());
    });

    [Fact]
    public void A_load_that_fails_brings_the_list_back() => Run(host =>
    {
        // The chart name leads to no file, so the load fails after the list has already closed.
        PlaySteps.Song("Saints").FileData = "Missing";
        SongScreen screen = host.OpenSongs();
        host.Click(host.ScrollToSong("Saints").Parts.PlayButton);
        Assert.False(screen.Canvas.Enabled);

        host.Click(PopupManager.Instance.Object.GetAllInTree<KitButton>().Single(button => button.Label.Text == "Cancel"));
        // Cancel has to undo the pick completely: Twinkle is still the current song and the list
        // shows again.
        Assert.Equal((GameState.SelectSong, "Twinkle", true), (State, SongManager.GetCurrentSong()?.Id, screen.Canvas.Enabled));
    });

    [Fact]
    public void The_list_has_the_back_key_only_while_it_shows() => Run(host =>
    {
        SongScreen screen = host.OpenSongs();
        host.PressKey(Key.Escape);
        host.Advance(0.5);
        // The back key hides the canvas but the state stays SelectSong. A tap on the tutorial
        // toast then brings the list back.
        Assert.Equal((GameState.SelectSong, false), (State, screen.Canvas.Enabled));

        host.Tap(screen.ToastTutorial.GraphicObject.Transform.WorldRect.Center);
        Assert.True(screen.Canvas.Enabled);

        screen.OnBackClick();
        host.Prepare();
        // The list is closed now, so the same key must reach the menu, which asks about quitting.
        host.PressKey(Key.Escape);
        host.Advance(0.5);
        Assert.Contains("Quit game", PopupTexts());
    });

    [Fact]
    public void After_a_scene_reload_the_list_still_previews_and_plays() => Run(host =>
    {
        SongScreen old = host.OpenSongs();
        CanvasMenuGameplay.OnSaveClick();
        // The old screen has to be gone before the list is opened again, or the test could go on
        // with the screen from before the reload.
        host.RunUntil(() => old.IsDestroyed);
        host.Advance(1);
        host.OpenSongs();
        Assert.True(PreviewManager.Instance.AudioSource.IsPlaying);

        host.Tap(host.ScrollToSong("Saints").Parts.PlayButton);
        host.RunUntilState(GameState.ActionPhase);
        host.Advance(1);
        host.PressKey(Key.Space);
        host.RunUntil(() => SongPlayer.Instance.GetSongTime() > 0.5);
        // The preview and the song must not sound together, so the preview has to be silent once
        // the song time moves.
        Assert.False(PreviewManager.Instance.AudioSource.IsPlaying);
    });

    [Fact]
    public void A_recycled_cell_keeps_nothing_of_its_last_song() => Run(host =>
    {
        // The scores are stored before the cell gets the song, because SetData and UpdateView read
        // them when they fill the row.
        Prefs.SetInt("song_highscore_Saints", 4200);
        Prefs.SetInt("song_highSTARscore_Saints", 2);
        SongManager.SetSongPlayedStatus(isPlayed: true, "Saints");
        host.OpenSongs();
        SongItemView cell = host.ScrollToSong("Canon");
        SongScoreView score = cell.Parts.Highscore;

        // The cell that showed Canon is given another song directly, as happens when scrolling
        // reuses it.
        cell.SetData(PlaySteps.Song("Saints"));
        Assert.Equal(["Play"], ButtonTexts(cell));
        // The high score takes the place of the artist name. Two stars light the first two of
        // three marks.
        Assert.Equal(("4200", false), (score.HighscoreText.Text, cell.Parts.ArtistNameText.IsRunning));
        Assert.Equal([true, true, false], score.StarsDisplay.Where(mark => mark.IsRunning).Select(mark => mark.IsActive));

        // Once there are trophies they replace the stars, so no star mark may be left showing.
        Prefs.SetInt("song_highTROPHYscore_Saints", 5);
        cell.UpdateView();
        Assert.All(score.TrophiesDisplay, mark => Assert.True(mark.IsRunning && mark.IsActive));
        Assert.DoesNotContain(score.StarsDisplay, mark => mark.IsRunning);

        // A song without cover or score must bring back the default picture and the artist name,
        // and hide the score left from Saints.
        cell.SetData(new SongInfo("bare") { ArtistName = "Nobody" });
        Assert.Same(Sprite.Load("SongPreview/Default"), cell.Parts.CoverImage.Sprite);
        Assert.Equal((false, true), (score.IsRunning, cell.Parts.ArtistNameText.IsRunning));
    });

    [Fact]
    public void A_thousand_songs_scroll_with_as_many_cells_as_twenty()
    {
        (int few, int many) = (0, 0);
        Run(host => few = CountCellsAfterScrolling(host, 20));
        Run(host => many = CountCellsAfterScrolling(host, 1000));
        // The range shows that cells were made at all and only about a screenful. The comparison
        // after it shows that their number does not grow with the songs.
        Assert.InRange(few, 6, 9);
        Assert.Equal(few, many);
    }

    private static int CountCellsAfterScrolling(HeadlessHost host, int songCount)
    {
        // The list is emptied and refilled in place, which works because the catalog hands out its
        // own list and the screen reads the same one. Given a copy, the screen would keep the
        // shipped songs and the check for the last row would fail.
        List<SongInfo> all = SongManager.JsonData?.GetSongsByCategory(SongManager.CategoryAll) ?? [];
        all.Clear();
        all.AddRange(Enumerable.Range(0, songCount).Select(index => new SongInfo($"song{index}") { Index = index }));
        RecyclingList list = host.OpenSongs().ListSong;
        while (list.ScrollView.Position < list.ScrollView.MaxPosition)
        {
            // Slowly at first, to pass the position that has the most rows in view.
            list.ScrollView.ScrollTo(list.ScrollView.Position + (list.ScrollView.Position < 480 ? 12 : 900));
            host.Step();
        }

        Assert.NotNull(list.GetCellViewAtDataIndex(songCount - 1));
        // Inactive cells are counted too, so those waiting to be reused are part of the number.
        return list.Object.GetAllInTree<SongItemView>(includeInactive: true).Count;
    }

    private static IEnumerable<string> ButtonTexts(SongItemView cell) => Texts(cell.Parts.PlayButton.Object);

    private static IEnumerable<string> PopupTexts() => Texts(PopupManager.Instance.Object);

    private static IEnumerable<string> Texts(SceneObject root) => root.GetAllInTree<Label>().Select(label => label.Text);

    /// <summary>
    /// Each call gets its own device, so coins, scores and changed songs do not carry over. The
    /// config file has to be written before Launch for the game to start with it.
    /// </summary>
    private static void Run(Action<HeadlessHost> test)
    {
        using var device = new TestDevice();
        device.Write("remote-config.json", """{"sotd_day_threshold": -1}""");
        device.Launch(host =>
        {
            host.BootPastTutorial();
            test(host);
        });
    }
}
