/*
 * Checks what the game's AnalyticsManager makes of a play: typed parameters, song and funnel
 * events, loops, milestones and the context of ads. Calls on its static methods pass through the
 * SDK's pipeline, so most tests step the host before they read the result, from the journal or a
 * recording adapter. Values set beforehand, such as SongInfo or AdsLocation, are shared state that
 * later events pick up.
 */
namespace ZelmKeys.Game.Tests;

public sealed class AnalyticsManagerTests
{
    [Fact]
    public void Prefixes_choose_the_type_and_an_unconvertible_value_keeps_its_key() => TestDevice.Run(host =>
    {
        var adapter = new RecordingAdapter("FirebaseAnalytics");
        host.StartSdk(adapter);

        // A prefix is cut off once the value is converted: 2.5 becomes 2 under "even", and the
        // text "0.25" a float under "real". "x" is no integer, so it stays text under its whole
        // key; a flag without a prefix is sent as text.
        AnalyticsManager.LogEvent(
            "typed", new ParamMap { ["int_even"] = 2.5, ["float_real"] = "0.25", ["int_bad"] = "x", ["flag"] = true });
        host.Step();

        // Only the first four are compared, as the pipeline adds parameters of its own after the
        // caller's.
        Assert.Equal(
            [new("even", 2), new("real", 0.25f), new("int_bad", "x"), new("flag", "True")],
            adapter.Events[0].Parameters.Take(4));
    });

    [Fact]
    public void A_song_is_unlocked_by_its_first_start_and_the_first_two_feed_the_funnel() => TestDevice.Run(host =>
    {
        StartAnalytics(host);
        // Clicked before any song is set, so the event carries no song parameters.
        AnalyticsManager.SongClick();
        AnalyticsManager.SetSongParams(SongLocation.others, PlayType.song_list);
        // Four starts of three songs: the second "a" unlocks nothing, and "c" is an unlock but
        // comes too late for the funnel, which takes two.
        foreach (string id in new[] { "a", "a", "b", "c" })
        {
            AnalyticsManager.SongInfo = new SongInfo(id) { Name = $"Song {id}", Index = 4 };
            AnalyticsManager.SongStart();
        }

        host.Step();

        Assert.Equal(["connection", "accumulated_count", "qorv_device_id"], Journal.Last("song_click").Values.Keys);
        Journal.Entry start = Journal.Last("song_start");
        // The two fours differ in origin: the first counts the starts, the second is the song's
        // Index.
        Assert.Equal(
            ("4", "c", "4", "song_list"),
            (start["accumulated_count"], start["song_catalog_id"], start["song_order"], start["song_play_type"]));
        Assert.Equal(3, Journal.All("song_unlock").Count);
        Assert.Equal("a, b, c", Prefs.GetString("song_unlock_order"));
        Assert.Equal(["fn_song_unlock_1", "fn_song_unlock_2"], Journal.EventNames("fn_"));
        Assert.Equal("Song b", Journal.Last("fn_song_unlock_2")["song_name"]);
    });

    [Fact]
    public void The_tutorial_feeds_the_funnel_once_except_for_its_misses() => TestDevice.Run(host =>
    {
        host.Boot();
        host.Step(2);
        // Booting logs events of its own, which are skipped in the comparison below.
        int before = Journal.EventNames().Count;
        // The second play repeats only the ordinary events and fn_song_fail; the funnel's start,
        // 15 and 30 second marks are not sent again.
        for (int play = 0; play < 2; play++)
        {
            AnalyticsManager.SongStart();
            SongAnalytics.OnSongCheckPoint(15);
            SongAnalytics.OnSongCheckPoint(30);
            AnalyticsManager.SongFail();
        }

        host.Step();

        Assert.Equal(
            [
                "song_start", "fn_song_start_tutorial", "fn_song_15s", "me_start", "fn_song_30s", "song_fail", "fn_song_fail",
                "song_start", "me_start", "song_fail", "fn_song_fail",
            ],
            Journal.EventNames().Skip(before));
        Assert.Equal("yes", Journal.Last("fn_song_fail")["able_to_revive"]);
        Assert.Equal("Milo", Journal.Last("song_fail")["character_id_left"]);
    });

    [Fact]
    public void Only_an_endless_play_reports_its_completed_loops() => TestDevice.Run(host =>
    {
        StartAnalytics(host);
        // StartAnalytics does not boot the game, so the managers that this test needs are added by
        // hand.
        Scene.Add(new ScoresManager());
        GameModeManager modes = Scene.Add(new GameModeManager());
        // Reported before the mode is set to Endless, so this result has no endless_loop.
        AnalyticsManager.SongResult(isWon: true);

        modes.SetCurrentGameMode(GameModeEnum.Endless);
        modes.NextLoopCurrentSong();
        modes.NextLoopCurrentSong();
        // The state is the same for both results after two calls for the next loop, yet a loss
        // reports 1 and a win 2; a revive reports 1 like the loss.
        AnalyticsManager.SongResult(isWon: false);
        AnalyticsManager.SongResult(isWon: true);
        // The time is sent with two decimals, 1.125 as 1.12. The skip below is given no time and
        // so has no such parameter.
        AnalyticsManager.SongRevive(reviveImpressTime: 1.125f);
        AnalyticsManager.SongReviveSkip(isAutoSkip: true);
        host.Step();

        Assert.Equal([null, "1", "2"], Journal.All("song_result").Select(result => result["endless_loop"]));
        Assert.Equal("1", Journal.Last("song_revive")["endless_loop"]);
        Assert.Equal(1.12, Journal.Last("song_revive").Values["revive_at_second"].GetDouble(), precision: 5);
        Assert.Null(Journal.Last("song_revive_skip")["revive_at_second"]);
    });

    [Fact]
    public void Milestones_of_ended_songs_go_to_attribution() => TestDevice.Run(host =>
    {
        StartAnalytics(host);
        // Six ended songs pass the milestones 3 and 5, and only those two reach attribution, while
        // the counter goes on to 6.
        for (int song = 0; song < 6; song++)
        {
            AnalyticsManager.SongEnd();
        }

        Assert.Equal(
            ["af_song_end_3", "af_song_end_5"],
            Journal.Entries.Where(entry => entry.Service == "attribution").Select(entry => entry.Name));
        Assert.Equal(6, TrackCounter.GetCounter("song_end"));
    });

    [Fact]
    public void Ad_events_get_the_games_context() => TestDevice.Run(host =>
    {
        StartAnalytics(host);
        AnalyticsManager.SongInfo = new SongInfo("a");
        AnalyticsManager.AdsLocation = AdsLocation.shop;
        AdsManager.SetRewardType(RewardType.food_unlock);
        AdsManager.RewardItemId = "cake";
        // The reward's item id goes with this event only; the next one has the reward but no item.
        AnalyticsManager.LogAdEvent("videoads_show", addSongInfo: true, addRewardInfo: true, null);
        // A location given by the caller wins over the one set in AdsLocation.
        AnalyticsManager.LogAdEvent("videoads_show", addSongInfo: true, addRewardInfo: true, new ParamMap().With("location", "given"));
        // Brings the real clock to 8.6 seconds. No banner was called before, so the difference
        // runs from the start and is sent rounded, as 9.
        host.Stall(8.6 - Time.RealNow);
        AnalyticsManager.BannerAdsShowCalled();
        AnalyticsManager.OpenAdImpression(0.02, "USD");
        host.Step();

        Assert.Equal(
            [("a", "shop", "food_unlock", "cake"), ("a", "given", "food_unlock", null)],
            Journal.All("videoads_show").Select(sent => (sent["song_catalog_id"], sent["location"], sent["reward"], sent["item_id"])));
        Journal.Entry banner = Journal.Last("bannerads_show_called");
        Assert.Equal(("9", "1", "ironsource"), (banner["time_diff_last_fire"], banner["count_in_session"], banner["mediation"]));
        Assert.Equal("0.02", Journal.Last("ad_impression_qorv")["value"]);
        Assert.Equal(1, Prefs.GetInt("ad_impression_count.OpenAd"));
        Assert.Contains(Journal.Entries, entry => entry is { Kind: "adRevenue", Name: "admob" });
    });

    /// <summary>
    /// Starts the SDK with the Firebase adapter but without the game, so that events can be read
    /// from the journal. AutoStart comes first because StartSdk registers no adapter here.
    /// </summary>
    private static void StartAnalytics(HeadlessHost host)
    {
        FirebaseAnalyticsAdapter.AutoStart();
        host.StartSdk();
    }
}
