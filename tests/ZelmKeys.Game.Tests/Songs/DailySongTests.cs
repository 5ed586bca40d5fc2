/*
 * Checks the two ways in which the game puts a song forward: the song of the day, lent until
 * midnight UTC, and the introduction of songs labelled as new. What happened on earlier days is
 * set up by writing preferences or moving the device's clock between launches, since both schemes
 * work from stored dates and ids. OpenSongs and LaunchWithNewSongs bring the game to the state
 * each scheme needs before the test's own steps run. The device is shared by the launches of one
 * test.
 */
namespace ZelmKeys.Game.Tests;

public sealed class DailySongTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each case, so each starts with an empty
    /// device.
    /// </summary>
    private readonly TestDevice _device = new();

    /// <summary>
    /// Null means that no song is on offer; two cards at once would throw, so reading this also
    /// checks that there is at most one.
    /// </summary>
    private static SongInfo? Card => SongScreen.Instance.ListSongData.SingleOrDefault(song => song.IsDisplayedAsSotdCard());

    public void Dispose() => _device.Dispose();

    [Fact]
    public void The_song_of_the_day_is_lent_until_midnight_and_is_current_until_it_has_been_tried()
    {
        // Ten minutes before midnight, which is why the countdown starts with nine minutes and
        // fifty-odd seconds.
        _device.Clock = new DateTime(2026, 6, 15, 23, 50, 0, DateTimeKind.Utc);
        OpenSongs(host =>
        {
            Assert.Equal(("Cucaracha", true), (Card?.Id, Card?.IsPlayable()));
            Assert.Same(Card, SongManager.GetCurrentSong());
            Assert.StartsWith("Refresh in 00:09:5", Assert.IsType<SotdItemView>(host.ScrollToSong("Cucaracha")).CountdownText.Text);
            // A high score is what marks the song as tried; on the next launch it is still lent,
            // but Saints, chosen here, stays current.
            Prefs.SetInt("song_highscore_Cucaracha", 120);
            SongManager.SetCurrentSong(PlaySteps.Song("Saints"));
        });

        _device.Clock = _device.Clock.AddMinutes(9);
        OpenSongs(host =>
        {
            Assert.Equal(("Cucaracha", "Saints"), (Card?.Id, SongManager.GetCurrentSong()?.Id));
            SongScreen.Instance.OnBackClick();
            // The launch began at 23:59, so two minutes carry it past midnight. Opening the list
            // again must then show the next song and withdraw the last one.
            host.Stall(120);
            host.OpenSongs();
            Assert.Equal(("Canon", false), (Card?.Id, PlaySteps.Song("Cucaracha").IsPlayable()));
            Assert.StartsWith("Refresh in 23:5", Assert.IsType<SotdItemView>(host.ScrollToSong("Canon")).CountdownText.Text);
        });
    }

    /// <summary>
    /// The device's date is 15 June 2026. With a threshold of 3, a first run on the 13th is two
    /// days old and gives nothing, while the 12th is three days old and does. Below zero the
    /// feature is off, however old the first run.
    /// </summary>
    [Theory]
    [InlineData(3, "2026-06-13", "none", null)]
    [InlineData(3, "2026-06-12", "none", "Cucaracha")]
    [InlineData(0, "2026-06-15", "yesterday", "Cucaracha")]
    [InlineData(0, "2026-06-15", "9000000000000000000", "Cucaracha")]
    [InlineData(-1, "2020-01-01", "none", null)]
    public void The_song_of_the_day_starts_some_days_after_the_first_run(int threshold, string firstRun, string lastGiven, string? given)
    {
        _device.Write("remote-config.json", $$"""{"sotd_day_threshold": {{threshold}}}""");
        // The time last given may be unreadable: a word, or a number of milliseconds far beyond
        // any calendar date. Both still lead to a song.
        _device.Write("prefs.json", $$$"""{"string": {"first_run_date": "{{{firstRun}}}", "sotd_last_given_at_ms": "{{{lastGiven}}}"}}""");
        OpenSongs(_ => Assert.Equal(given, Card?.Id));
    }

    [Fact]
    public void The_last_song_of_the_day_is_taken_back_once_and_stays_bought()
    {
        // Leaves the device as if TurkishMarch had been lent earlier: unlocked, and noted as the
        // latest song of the day.
        _device.Write("prefs.json", """{"int": {"songUnlocked.TurkishMarch": 1}, "string": {"sotd_latest_song_id": "TurkishMarch"}}""");
        OpenSongs(_ =>
        {
            Assert.Null(Card);
            Assert.False(PlaySteps.Song("TurkishMarch").IsPlayable());
            SongManager.UnlockSong(PlaySteps.Song("TurkishMarch"));
        });
        // The song was bought after the loan was withdrawn, so a second withdrawal on this launch
        // would take away a purchase.
        OpenSongs(_ => Assert.True(PlaySteps.Song("TurkishMarch").IsPlayable()));
    }

    [Fact]
    public void New_songs_are_introduced_one_a_day_and_then_the_untried_ones_take_turns()
    {
        string introduced = "";
        for (int day = 0; day < 6; day++)
        {
            // The clock moves before each launch, so that each introduction falls on a new day.
            _device.Clock = _device.Clock.AddDays(1);
            LaunchWithNewSongs(results: 6, host =>
            {
                PopupManager.ShowNewSongPopup();
                introduced += IntroduceNewSongManager.NewSongInfo?.Id + " ";
                SongManager.UnlockSong(PlaySteps.Song("Sakura"));
            });
        }

        // The first three days go through the new songs in order. Sakura has been unlocked and
        // drops out, so Canon and CanCan alternate from the fourth day.
        Assert.Equal("Sakura Canon CanCan Canon CanCan Canon ", introduced);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_new_song_is_offered_after_five_results_and_plays_for_free(int results, bool isOffered) =>
        LaunchWithNewSongs(results, host =>
        {
            int closed = 0;
            PopupManager.ShowNewSongPopup(() => closed++);
            host.Advance(0.5);
            // When nothing is offered the callback runs at once, so that whatever waits for the
            // popup can go on; when the popup is up it must not have run yet.
            Assert.Equal(isOffered ? 0 : 1, closed);
            if (isOffered)
            {
                host.Tap(Scene.FindAll<NewSongPopup>()[0].Object.GetAllInTree<KitButton>().Single(button => button.Id == ButtonID.PlayNow));
                host.RunUntil(() => closed == 1);
                Assert.Equal((GameState.ActionPhase, "Sakura"), (State, SongManager.GetCurrentSong()?.Id));
                Assert.True(IntroduceNewSongManager.IsSongPlayed("Sakura"));

                QueueManager.ClearQueue();
                PopupManager.ShowNewSongPopup(() => closed++);
                // The song has now been played, so asking again shows nothing and calls back at
                // once, which brings the count to 2.
                Assert.Equal(2, closed);
            }
        });

    private void OpenSongs(Action<HeadlessHost> test) => _device.Launch(host =>
    {
        host.BootPastTutorial();
        host.OpenSongs();
        test(host);
    });

    /// <summary>
    /// The labels are set after boot and before the test's steps, and the queue is emptied so that
    /// popups left waiting by start-up do not hold up the one under test.
    /// </summary>
    private void LaunchWithNewSongs(int results, Action<HeadlessHost> test) => _device.Launch(host =>
    {
        host.BootPastTutorial();
        Prefs.SetInt("eventCount.song_result", results);
        PlaySteps.Song("Sakura").Label = PlaySteps.Song("Canon").Label = PlaySteps.Song("CanCan").Label = "hot new";
        QueueManager.ClearQueue();
        test(host);
    });
}
