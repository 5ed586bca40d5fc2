/*
 * Plays through the concert halls in a headless game, from the locked hall and its menu to the
 * build screen, the hall list and the preview. The tests run inside TestDevice.Run and mostly boot
 * through BootBuilder, which stores the player's progress before the game starts. They then tap
 * widgets, let simulated time pass and compare the screen with Stored, which reads finished halls,
 * finished parts and spare materials from the preferences. Time has to advance between a tap and
 * its check, because popups, pours and state changes take frames to finish.
 */
using static ZelmKeys.Game.Tests.HallSteps;
using static ZelmKeys.Game.Tests.PlayScreenSteps;

namespace ZelmKeys.Game.Tests;

public sealed class HallScreenTests
{
    /// <summary>
    /// The hall opens at two songs, so the message counts 2 minus the stored number and turns
    /// singular at 1. BootBuilder stores two songs by default, which is why the other tests find
    /// the hall open.
    /// </summary>
    [Theory]
    [InlineData(0, "Win 2 more songs to unlock concert stage.")]
    [InlineData(1, "Win 1 more song to unlock concert stage.")]
    public void Until_building_opens_the_hall_is_locked_and_says_why(int songs, string message) => TestDevice.Run(host =>
    {
        host.BootBuilder(songs: songs);
        host.OpenConcertMenu();
        Assert.Equal(message, ConcertHallActionCanvas.Instance.LockToast.Label.Text);
        Assert.True(Halls.LockObj.IsActive);
        Assert.False(Halls.FillTooltip.Object.IsActive || Halls.Banner.NewConcert.IsAppeared || Menu.MenuUI.IsAppeared);
        Assert.False(ConcertHallContainer.CanBeBuild() || ItemInventoryManager.IsThemeUnlocked("Bandstand"));
    });

    [Fact]
    public void Fill_now_pours_what_the_part_misses_but_only_for_a_video_watched_to_its_end() => TestDevice.Run(host =>
    {
        // The first part takes 50 materials, so 13 leave 37 to pour. Filling it puts the materials
        // back to 0 and moves the menu on to the second part, which takes 50 again.
        host.BootBuilder(materials: 13);
        host.LoadAds();
        host.OpenConcertMenu();
        host.TapReachable("Fill now");
        host.CloseAd();
        // Gives a reward for the closed video time to show up, so that the unchanged materials
        // prove there was none.
        host.Advance(4);
        Assert.Equal((0, 0, 13), Stored);

        host.TapReachable("Fill now");
        host.WatchAd();
        host.RunUntil(() => Menu.MenuUI.IsAppeared);
        Assert.Equal((0, 1, 0), Stored);
        Assert.Equal(("1/5", "+50"), (Menu.Heading.ProgressionBar.TextProgress.Text, Menu.FillNowAmount.Text));
        Assert.Equal("37", Journal.Last("bch_fill_stage")["no_materials"]);

        host.PressKey(Key.Escape);
        host.Advance(1);
        Assert.False(Halls.ContentFocus.IsFocused || host.IsBannerUp());
    });

    [Fact]
    public void Finishing_a_hall_from_the_menu_celebrates_it_and_closing_announces_the_next() => TestDevice.Run(host =>
    {
        // With four parts built, filling the fifth finishes the hall: Stored goes from (0, 4, 0)
        // to (1, 0, 0), as parts are counted within the current hall.
        host.BootBuilder(parts: 4);
        host.LoadAds();
        host.OpenConcertMenu();
        host.TapReachable("Get");
        host.WatchAd();
        host.ClaimHallReward();
        Assert.True(Halls.IsCompletedSetup && SoundManager.IsPlaying());

        host.TapReachable("Next");
        Assert.False(SoundManager.IsPlaying());
        Assert.Equal("Velvet Moon Club", Halls.Banner.ConcertName.Text);
        Assert.True(ItemInventoryManager.IsThemeUnlocked("JazzClub"));
        Assert.Equal((1, 0, 0), Stored);
        Assert.Equal(0, CurrencyManager.CoinPresenter);
    });

    [Fact]
    public void Play_opens_a_song_on_the_halls_stage_with_the_parts_built_so_far() => TestDevice.Run(host =>
    {
        // 120 materials cover the first two parts at 50 each. The 20 left over fall short of the
        // third part's 66, hence two active parts on the stage.
        host.BootBuilder(materials: 120);
        host.OpenConcertMenu();
        host.TapReachable("Play here");
        host.RunUntilState(GameState.ActionPhase);
        ConcertStageThemeContainer stages = Scene.FindAll<ConcertStageThemeContainer>().Single();
        // The stage's theme can still be missing when the action phase begins, so its parts can't
        // be read before this wait.
        host.AwaitOutside(() => stages.CurrentStageTheme is not null);
        host.Advance(1);
        Assert.Equal([true, true, false, false, false], stages.CurrentStageTheme?.ComponentGos.Select(part => part.IsActiveInScene));
        Assert.False(Halls.ContentFocus.IsFocused || Halls.Stage.Plot.IsActive);
    });

    [Fact]
    public void A_tap_highlights_the_hall_until_the_cover_is_tapped() => TestDevice.Run(host =>
    {
        host.BootBuilder();
        SortingGroup hall = Halls.Stage.Plot.GetAllInTree<SortingGroup>().Last(group => !group.IsDestroyed);
        // Kept from before the tap, to prove that leaving the highlight restores this very
        // sorting.
        Sorting before = hall.Sorting;
        host.Tap(new Vector2(540, 1200));
        host.Advance(1);
        Assert.Equal(SortingLayer.Focus, hall.Sorting.Layer);

        // This point lies outside the hall and so hits the cover. The state must still be Home
        // afterwards: the tap ends the highlight and leads nowhere else.
        host.Tap(new Vector2(100, 100));
        host.Advance(1);
        Assert.Equal((before, GameState.Home), (hall.Sorting, State));
    });

    /// <summary>
    /// Of 60 materials, 50 finish the first part and 10 stay for the second. With none in hand the
    /// screen must still lead home, and it still logs one fill.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(60, 1, 10)]
    public void The_build_screen_pours_once_guides_once_and_leads_home(int materials, int parts, int left) => TestDevice.Run(host =>
    {
        host.BootBuilder();
        host.EnterBuildScreen(materials);
        Assert.True(BuildScreen.GuideHandObj.IsActive);
        host.TapReachable("Build");
        host.Advance(0.6);
        // Taps again 0.6 seconds after Build. The single journal entry below shows that this does
        // not pour a second time.
        host.Tap(BuildScreen.MaterialButton);
        host.RunUntilState(GameState.Home);
        Assert.Equal((0, parts, left), Stored);
        Assert.Single(Journal.All("bch_fill_stage"));

        host.EnterBuildScreen(0);
        Assert.False(BuildScreen.GuideHandObj.IsActive);
    });

    [Fact]
    public void The_build_screen_presents_a_finished_hall_and_leads_home_even_with_no_next_song() => TestDevice.Run(host =>
    {
        // The last part takes 66 materials, so 80 are enough to finish the hall.
        host.BootBuilder(parts: 4);
        host.EnterBuildScreen(80);
        // Read after the song is won, so that the difference below is the hall's 200 coins alone.
        int before = Coins;
        host.TapReachable("Build");
        host.ClaimHallReward();
        Assert.Equal((before + 200, "5/5"), (Coins, BuildScreen.Heading.ProgressionBar.TextProgress.Text));

        // With the list empty there is no next song to go on to, and Next has to fall back to
        // home.
        SongManager.GetFilterListSongs().Clear();
        Assert.Null(SongManager.GetNextSong());
        host.TapReachable("Next");
        host.RunUntilState(GameState.Home);
        Assert.Equal("JazzClub", Halls.CurrentConcertHall?.Card.Id);
    });

    [Fact]
    public void A_new_player_who_replays_the_first_song_gets_a_hall_and_leaves_it_by_the_reward_path() => TestDevice.Run(host =>
    {
        // BootBuilder would not do here: it skips the tutorial and marks the songs' rewards as
        // received, which keeps away the reward path this test is about.
        host.FrameRate = 30;
        RateManager.DoNotShowAgain();
        UseSmallHalls();
        host.Boot();
        var player = new ScriptedPlayer(host);
        host.RunUntilState(GameState.ActionPhase);
        WinBriefly(host, player);
        DeclineReward(host);
        host.RunUntilState(GameState.Home);
        host.Advance(1);
        host.Choose(ButtonID.PlayNow);
        host.RunUntilState(GameState.ActionPhase);
        WinBriefly(host, player);
        host.Choose(ButtonID.Replay);
        WinBriefly(host, player);

        host.Choose(ButtonID.Next);
        host.RunUntilState(GameState.BuildConcertHall);
        Owe(60);
        host.Advance(1);
        host.TapReachable("Build");
        // The reward path is offered while the state is still BuildConcertHall, so the hall has to
        // be left through it.
        host.RunUntil(() => Offered(ButtonID.UnlockPath) is not null);
        Assert.Equal(((0, 1, 10), GameState.BuildConcertHall), (Stored, State));

        DeclineReward(host);
        host.RunUntilState(GameState.Home);
        Assert.False(BuildScreen.Canvas.Enabled || RewardProgressionManager.NeedShowReward());
    });

    /// <summary>
    /// The number of finished halls is also the index of the current one. At 5 none is left to
    /// build, so the list rests on the last hall and its button offers a view.
    /// </summary>
    [Theory]
    [InlineData(0, "Bandstand", "Build")]
    [InlineData(2, "Pavilion", "Build")]
    [InlineData(5, "StarDome", "View")]
    public void The_list_settles_on_the_current_hall_whose_button_leads_on(int built, string hallId, string button) => TestDevice.Run(host =>
    {
        host.BootBuilder(built);
        host.OpenHallList();
        List<ConcertHall> cells = [.. ConcertHallScreen.Instance.ListConcertHalls.ActiveCells.Cast<ConcertHall>()];
        // Compares three flags per cell, so a cell showing two states at once fails too. With 2
        // built, halls 0 and 1 are unlocked, hall 2 has the progress bar and later ones have the
        // lock.
        Assert.All(cells, cell => Assert.Equal(
            (cell.ConcertHallIndex < built, cell.ConcertHallIndex == built, cell.ConcertHallIndex > built),
            (cell.Unlocked.IsActive, cell.ProgressionBar.Object.IsActive, cell.LockIcon.IsActive)));

        KitButton current = cells.Single(cell => cell.Object.Name == hallId).BuildButton;
        Assert.Equal(button, current.Label.Text);
        host.Tap(current);
        host.Advance(1);
        // Both checks work in both directions: Build must not open the preview, and View must not
        // lead home to the menu.
        Assert.Equal(built < 5, State == GameState.Home && Menu.MenuUI.IsAppeared);
        Assert.Equal(built == 5, Scene.Find<ConcertHallPreview>() is { IsOpen: true });
    });

    [Fact]
    public void The_preview_comes_back_when_its_song_fails_to_load() => TestDevice.Run(host =>
    {
        host.BootBuilder(halls: 1);
        host.OpenHallList();
        host.TapReachable("View");
        host.Advance(1);
        ConcertHallPreview first = Scene.FindAll<ConcertHallPreview>().Single();
        SongManager.GetFilterListSongs().Clear();
        // Leaves one song to pick, free to play but impossible to load.
        SongManager.GetFilterListSongs().Add(new SongInfo("unreachable") { UnlockType = SongInfo.UnlockFree });

        host.TapReachable("Play here");
        // Once the first preview is destroyed, the one found at the end must be a new one, opened
        // after the failure.
        host.RunUntil(() => first.IsDestroyed);
        host.Advance(2);
        host.TapReachable("Cancel");
        host.Advance(1);
        Assert.Equal("Lantern Bandstand", Scene.Find<ConcertHallPreview>()?.Title.Text);
        Assert.Equal((GameState.Stage, "Default"), (State, ItemInventoryManager.CurrentTheme?.Id));
    });

    /// <summary>
    /// Waits until the path is offered, as choosing Next any earlier would not show that it was
    /// turned down.
    /// </summary>
    private static void DeclineReward(HeadlessHost host)
    {
        host.RunUntil(() => Offered(ButtonID.UnlockPath) is not null);
        host.Choose(ButtonID.Next);
    }

    /// <summary>
    /// Scores at least once before the win is forced, and lifts the thumbs first so that no touch
    /// is held into the result.
    /// </summary>
    private static void WinBriefly(HeadlessHost host, ScriptedPlayer player)
    {
        host.Advance(1);
        player.Start();
        player.PlayUntil(() => ScoresManager.Instance.Score > 0);
        player.LiftThumbs();
        host.WinAtOnce();
    }
}
