/*
 * Checks when the ad for opening the app may appear: during start-up and when the window comes
 * back from the background. Prepare writes a configuration that switches these ads on,
 * LaunchAsRegular starts the game as a player past the tutorial, and ShowsOnRestore sends the
 * window away and back and reports whether an ad came. That helper also closes the ad and lets
 * time pass, so consecutive calls affect each other.
 */
namespace ZelmKeys.Game.Tests;

public sealed class AppOpenAdTests
{
    [Fact]
    public void Start_up_waits_under_the_ad_and_a_restored_window_shows_the_next_unless_it_is_stale()
    {
        using TestDevice device = Prepare("{}");
        device.Launch(host =>
        {
            LaunchAsRegular();
            host.AwaitAd();
            // Six seconds exceed the five that start-up grants a late ad, yet loading goes on
            // waiting: the limit covers the arrival of the ad, not its stay on screen.
            host.Advance(6);
            Assert.Equal(GameScenes.Loading, SceneLoader.ActiveScene);
            host.CloseAd();
            host.Advance(1);
            Assert.Equal(GameScenes.Main, SceneLoader.ActiveScene);
            Assert.Equal(["openads_show_ready", "openads_show_called", "openads_show"], Journal.EventNames("openads_"));
            Assert.Equal(1, UserTrackingManager.GetAdImpressionCount(ZelmkeysAdType.OpenAd));

            // Losing and regaining focus alone is no restore, so no ad comes; only the trip
            // through the background brings one.
            MainLoop.SetFocus(false);
            MainLoop.SetFocus(true);
            host.Step(3);
            Assert.Null(FullScreenCard.Current);
            Assert.True(ShowsOnRestore(host));

            // After more than four hours the loaded ad is stale. The first restore shows nothing,
            // and the second already has a fresh one.
            host.Stall(TimeSpan.FromHours(4.1).TotalSeconds);
            Assert.False(ShowsOnRestore(host));
            Assert.True(ShowsOnRestore(host));
        });
    }

    /// <summary>
    /// An ad that needs nine seconds is given up after five. It does not pop up when it arrives,
    /// but it is kept for the next restore.
    /// </summary>
    [Theory]
    [InlineData("""{"loadSeconds": 9}""", 5, true)]
    [InlineData("""{"failsToLoad": true}""", 0, false)]
    [InlineData("""{"failsToShow": true}""", 0, false)]
    public void An_ad_that_is_late_or_fails_does_not_hold_start_up(string fault, int wait, bool showsLater)
    {
        using TestDevice device = Prepare(fault);
        device.Launch(host =>
        {
            LaunchAsRegular();
            host.RunUntil(() => SceneLoader.ActiveScene == GameScenes.Main);
            Assert.InRange(Time.RealNow, wait, wait + 3);
            host.Advance(5);
            Assert.Null(FullScreenCard.Current);
            Assert.Equal(showsLater, ShowsOnRestore(host));
        });
    }

    [Fact]
    public void A_newcomer_sees_none_until_the_tutorial_is_over_and_none_once_they_are_switched_off()
    {
        using TestDevice device = Prepare("{}");
        device.Launch(host =>
        {
            host.Boot();
            host.Advance(1);
            Assert.False(ShowsOnRestore(host));

            SongManager.FinishTutorial();
            // Setting up twice must not double the work: the journal below holds a single ready,
            // called and show sequence.
            AppOpenAdController.ForceSetup();
            AppOpenAdController.ForceSetup();
            host.Advance(1);
            Assert.Null(FullScreenCard.Current);
            Assert.True(ShowsOnRestore(host));
            Assert.Equal(["openads_show_ready", "openads_show_called", "openads_show"], Journal.EventNames("openads_"));

            SettingManager.SetBool(SettingName.EnableOpenAds, false);
            Assert.False(ShowsOnRestore(host));
        });
    }

    [Fact]
    public void None_covers_the_revive_screen()
    {
        using TestDevice device = Prepare("""{"loadSeconds": 6}""");
        device.Launch(host =>
        {
            ScriptedPlayer player = host.StartSong();
            player.Dodges = _ => true;
            player.PlayUntil(() => State == GameState.ShowRevive);
            // Refused on the revive screen, the ad leaves no journal entry at all. The same
            // restore works once the song has failed, so the state was the obstacle and not a
            // missing ad.
            Assert.False(ShowsOnRestore(host));
            Assert.Empty(Journal.EventNames("openads_"));

            host.RunUntilState(GameState.Failed);
            Assert.True(ShowsOnRestore(host));
        });
    }

    /// <summary>
    /// Nothing is written to the device here, unlike in Prepare, so the packaged settings apply. At
    /// two frames a second start-up is slow, hence the longer limit.
    /// </summary>
    [Fact]
    public void As_packaged_a_regular_sees_none_however_slow_the_frames_are() => TestDevice.Run(host =>
    {
        host.FrameRate = 2;
        LaunchAsRegular();
        host.RunUntil(() => SceneLoader.ActiveScene == GameScenes.Main, limitSeconds: 60);
        Assert.Empty(Journal.EventNames("openads_"));
    });

    /// <summary>
    /// The caller owns the returned device and must dispose of it. The argument is a JSON object
    /// pasted in as it stands, so "{}" means no faults.
    /// </summary>
    private static TestDevice Prepare(string appOpen)
    {
        var device = new TestDevice();
        device.Write("config.json", $$$"""{"ads": {"appOpen": {{{appOpen}}} }}""");
        device.Write("remote-config.json", """{"enable_open_ads": true}""");
        return device;
    }

    /// <summary>
    /// Sets the player's record before the launch, because start-up itself decides whether to show
    /// an ad. It launches without Boot so that a test can watch the loading scene.
    /// </summary>
    private static void LaunchAsRegular()
    {
        SettingManager.SetBool(SettingName.TutorialPassed, true);
        TrackCounter.OnCounter(SongEvent.song_end);
        GameScenes.Launch();
    }

    private static bool ShowsOnRestore(HeadlessHost host)
    {
        MainLoop.SetBackground(true);
        MainLoop.SetBackground(false);
        host.Step(3);
        bool shows = FullScreenCard.Current is not null;
        if (shows)
        {
            host.CloseAd();
        }

        host.Advance(0.5);
        return shows;
    }
}
