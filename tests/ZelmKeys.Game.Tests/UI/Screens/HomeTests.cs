/*
 * Plays through the home screen and what opens from it: buying songs with coins or videos, the
 * mode popup, the navigation bar, the coin counter and the song card. Tests put songs, stars or
 * wins in place, boot to home, tap like a player and compare the game state with what is shown.
 * Card, Bar and Coins look their objects up at each use, so they still fit after the scene has
 * been reloaded. Stored values that decide what is open are written before the screen that reads
 * them comes up.
 */
using static ZelmKeys.Game.Tests.ChartSteps;
using static ZelmKeys.Game.Tests.MenuSteps;

namespace ZelmKeys.Game.Tests;

public sealed class HomeTests
{
    private const string CoinSong = "Cucaracha";
    private const string TwoVideoSong = "Habanera";

    private static SongInfoView Card => SongInfoView.Instance;

    private static NavigationMenuBar Bar => Scene.FindAll<NavigationMenuBar>().Single();

    /// <summary>
    /// IsType fails on null and on a derived type too, and returns the instance already cast.
    /// </summary>
    private static CoinView Coins => Assert.IsType<CurrencyInfoUI>(CurrencyInfoUI.Instance).CoinView;

    [Fact]
    public void The_first_run_opens_on_the_tutorial_with_nothing_of_home_over_it() => TestDevice.Run(host =>
    {
        host.Boot();
        host.Advance(1);

        Assert.Equal(GameState.ActionPhase, State);
        Assert.True(ActionPhaseCanvas.Instance.GuideUI.FocusAnim.IsRunning);
        // One condition over three parts: the test fails if home's canvas, the song card or the
        // coin counter shows.
        Assert.False(Home.Canvas.Enabled || Card.SongInfoAnimUI.IsAppeared || Coins.IsRunning);
        Assert.DoesNotContain(Scene.FindAll<ButtonBase>(), button => button.IsInReach());
    });

    [Fact]
    public void A_scene_reloaded_at_home_comes_up_as_home() => TestDevice.Run(host =>
    {
        host.BootToHome();
        // Kept to prove that the reload really built a new home screen.
        HomeScreenUI before = Home;
        StatesManager.Instance.ReloadScene();
        host.Advance(1.5);

        Assert.NotSame(before, Home);
        Assert.True(Card.SongInfoAnimUI.IsAppeared && Coins.IsRunning && MainUIManager.Instance.UserProfileHomeUI.IsRunning);
        // Bar finds the single bar in the scene, so this also shows that the manager does not hold
        // on to the one from before the reload.
        Assert.Same(Bar, ScreenManager.Instance.NavigationMenuBar);
        host.TapButton(Home, ButtonID.PlayNow);
        host.RunUntilState(GameState.ActionPhase);
    });

    [Fact]
    public void A_coin_song_is_bought_only_with_its_whole_price_and_then_shows_none() => TestDevice.Run(host =>
    {
        SongInfo song = host.BootToHome(CoinSong);
        Assert.Equal((true, false, $"{song.Price}"), (Home.CurrencyText.IsRunning, Home.PlayObj.IsActive, Home.CurrencyText.Text));

        // One coin short of the price, so the tap must open the popup and leave the song locked.
        CurrencyManager.AddCurrency(CurrencyType.Coin, song.Price - 1, update: true);
        host.TapButton(Home, ButtonID.PlayNow);
        Assert.False(song.IsPlayable());
        Assert.NotNull(Scene.Find<NotEnoughCoinPopup>());
        host.PressKey(Key.Escape);
        host.Advance(0.5);

        // Now the balance is exactly the price. The purchase takes all of it, which is why the
        // counter reads 0 at the end.
        CurrencyManager.AddCurrency(CurrencyType.Coin, 1, update: true);
        host.TapButton(Home, ButtonID.PlayNow);
        host.RunUntilState(GameState.ActionPhase);
        host.Advance(1);
        host.TapButton(ActionPhaseCanvas.Instance, ButtonID.Back);

        Assert.Equal((GameState.Home, "0"), (State, Coins.TicketCountText.Text));
        Assert.Equal((false, true), (Home.CurrencyText.IsRunning, Home.PlayObj.IsActive));
    });

    [Fact]
    public void Only_videos_watched_to_the_end_count_towards_a_song() => TestDevice.Run(host =>
    {
        SongInfo song = host.BootToHome(TwoVideoSong);
        // A closed ad leaves the progress at 0, then two watched ones bring it to 1 and 2. The
        // state check at the start of each pass shows that one video alone does not start the
        // song.
        foreach ((bool watches, int progress) in new[] { (false, 0), (true, 1), (true, 2) })
        {
            Assert.Equal(GameState.Home, State);
            host.LoadAds();
            host.TapButton(Home, ButtonID.PlayNow);
            (watches ? (Action)host.WatchAd : host.CloseAd)();
            Assert.Equal(progress, SongManager.GetUnlockProgress(song.Id));
        }

        // The second video completes the price, and the song opens without another tap.
        host.RunUntilState(GameState.ActionPhase);
    });

    [Fact]
    public void Home_comes_back_when_the_song_cannot_be_loaded() => TestDevice.Run(host =>
    {
        host.BootToHome();
        // Cut after booting, so that it is the loading of the song that fails.
        Network.Reachability = NetworkReachability.None;
        host.TapButton(Home, ButtonID.PlayNow);
        // Home goes away as soon as Play is tapped, which is why cancelling has to bring it back.
        Assert.False(Home.Appeared);
        host.Advance(1);
        host.Tap(Scene.FindAll<KitButton>().Single(button => button.Label.Text == "Cancel"));

        Assert.Equal((GameState.Home, true), (State, Home.Appeared));
    });

    [Theory]
    [InlineData(2, GameState.Home, GameModeEnum.Normal)]
    [InlineData(3, GameState.ActionPhase, GameModeEnum.Endless)]
    public void The_mode_popup_opens_endless_at_three_stars(int stars, GameState state, GameModeEnum mode) => TestDevice.Run(host =>
    {
        SongInfo song = host.BootToHome();
        ScoresManager.RecordStarHighScore(song, stars);
        host.TapButton(Home, ButtonID.SongInfo);
        // The card gives way to the popup and returns when the endless song opens. With 2 stars it
        // stays away and the toast shows.
        Assert.False(Card.IsRunning);

        PlayModeComponent endless = Scene.FindAll<PlayModeComponent>().Single(entry => entry.PlayMode == GameModeEnum.Endless);
        host.Tap(endless.PlayButton);
        host.Advance(1.5);

        Assert.Equal((state, mode), (State, GameModeManager.Instance.CurrentSongGameMode));
        Assert.Equal((stars < 3, stars == 3), (endless.Toast.IsRunning, Card.IsRunning));
    });

    [Theory]
    [InlineData(8, 1, false)]
    [InlineData(9, 2, true)]
    public void The_ranking_and_the_halls_open_with_progress(int stars, int wins, bool isOpen) => TestDevice.Run(host =>
    {
        // Both values are stored before booting, so the bar is built with them. The rows sit on
        // either side of the limits, 8 or 9 stars and 1 or 2 wins; just the first and last of the
        // five items depend on them.
        Prefs.SetInt(CurrencyManager.KeyOf(CurrencyType.Star), stars);
        Prefs.SetInt(TrackCounter.BuildKey(SongEvent.song_end), wins);
        host.BootToHome();

        Assert.Equal([isOpen, true, true, true, isOpen], Bar.NavigationMenuBarItems.Select(item => item.Button.Interactable));
    });

    [Fact]
    public void The_navigation_bar_leads_between_the_menus_and_marks_the_open_one() => TestDevice.Run(host =>
    {
        host.BootToHome();
        (ButtonID, GameState)[] route =
        [
            (ButtonID.Songs, GameState.SelectSong), (ButtonID.Inventory, GameState.Shop), (ButtonID.Songs, GameState.SelectSong),
            (ButtonID.Inventory, GameState.Shop), (ButtonID.Home, GameState.Home),
        ];
        // Songs and Shop are each entered twice, so a menu must also open again after it has been
        // left.
        foreach ((ButtonID tab, GameState state) in route)
        {
            host.TapButton(Bar, tab);
            // Single makes this fail if no item or more than one is highlighted.
            Assert.Equal((state, tab), (State, Bar.NavigationMenuBarItems.Single(item => item.ImageBackground.Enabled).ButtonID));
        }
    });

    [Fact]
    public void Coins_paid_out_of_sight_count_up_at_home_and_then_free_the_queue() => TestDevice.Run(host =>
    {
        host.BootToHome();
        host.Prepare();
        CurrencyManager.AddCurrency(CurrencyType.Coin, 290, update: false);
        // Holds 250 of the 290 coins back from the display, so the counter starts at 290 - 250 =
        // 40.
        CurrencyManager.CoinPresenter = 250;
        host.TapButton(ActionPhaseCanvas.Instance, ButtonID.Back);
        bool nextStepRan = false;
        // Queued behind the counting, so whether it has run tells if the queue is free.
        QueueManager.Enqueue("Next", _ => nextStepRan = true);
        Assert.Equal(("40", false), (Coins.TicketCountText.Text, nextStepRan));

        host.Advance(2);
        // Counting up ends at the true balance, uses up the amount held back and then lets the
        // next step run.
        Assert.Equal(("290", 0, true), (Coins.TicketCountText.Text, CurrencyManager.CoinPresenter, nextStepRan));
    });

    [Fact]
    public void The_card_records_a_perfect_win_and_shows_it_at_home() => TestDevice.Run(host =>
    {
        host.StartChart(Tap(1, 2), Tap(1, 3), Tap(1, 4)).Win();
        int score = ScoresManager.Instance.Score;
        // Waits for the best-score sign, by which time the high score, the counts and the perfect
        // badge must be stored.
        host.RunUntil(() => Card.PromoteBestScoreImage.IsAppeared);

        Assert.Equal(score, ScoresManager.GetHighScore(SongManager.DefaultSongId));
        Assert.Equal((1, 1), (Prefs.GetInt("result_count.Normal"), Prefs.GetInt("complete_count.Normal")));
        Assert.Equal(1, ScoresManager.GetToalPerfectBadgeCount());

        // Going home takes the sign away but leaves the new score on the card.
        StatesManager.Instance.ChangeToHome(resetGame: true);
        Assert.Equal(($"{score}", false), (Card.ScoreTxt.Text, Card.PromoteBestScoreImage.IsAppeared));
    });
}
