/*
 * Drives the game's ad calls on a headless device and checks callbacks, journal entries, sound,
 * time scale and popups. A test launches through TestDevice.Run, or through WithoutCapping when it
 * needs its own configuration and no gap after the last interstitial. It then asks AdsManager for
 * an ad, and the AdSteps extensions play the person at the card. The host is stepped by hand, so
 * the order of requests, waits and taps decides each outcome.
 */
namespace ZelmKeys.Game.Tests;

/// <summary>The game's ads as a player meets them, over the local mediation.</summary>
public sealed class AdsManagerTests
{
    [Fact]
    public void A_video_rewards_in_silence_and_the_next_is_ready_but_gives_nothing_when_closed_early() => TestDevice.Run(host =>
    {
        host.Boot();
        host.LoadAds();
        // A volume other than full shows later that the ad puts back the value it found, not a
        // fixed 1.
        AudioListener.Volume = 0.8f;
        List<bool> results = [];
        AdsManager.ShowRewardVideo(RewardType.revive, results.Add);
        // A tap on the poster counts as a click on the ad and leaves the card open, which is why
        // videoads_click comes before videoads_finish below.
        host.Tap(host.AwaitAd().Poster);
        Assert.Equal((0, 0, true), (AudioListener.Volume, Time.Scale, AdsManager.IsAdShowing));

        host.WatchAd();
        Assert.Equal([true], results);
        Assert.Equal((0.8f, 1, false), (AudioListener.Volume, Time.Scale, AdsManager.IsAdShowing));
        // Request events are left out because loading runs beside the show, and its entries would
        // mix with the order under test.
        Assert.Equal(
            ["videoads_show_called", "videoads_show_ready", "videoads_show", "videoads_click", "videoads_finish"],
            Journal.EventNames("videoads_").Where(name => !name.Contains("request")));
        Assert.Equal(
            ("revive", "ironsource"), (Journal.Last("videoads_finish")["reward"], Journal.Last("videoads_finish")["mediation"]));
        Assert.Equal(1, UserTrackingManager.GetAdImpressionCount(ZelmkeysAdType.Rewarded));

        // Three steps are enough for this card, with no second LoadAds, so the next video was
        // loaded while the first was in use.
        AdsManager.ShowRewardVideo(RewardType.song_unlock, results.Add);
        host.Step(3);
        Assert.NotNull(FullScreenCard.Current);
        host.CloseAd();
        // The long wait gives a late or doubled callback time to land in results before they are
        // compared.
        host.Advance(4);
        Assert.Equal([true, false], results);
        // The one finish entry belongs to the first video; closing the second early adds none.
        Assert.Single(Journal.All("videoads_finish"));
    });

    [Fact]
    public void A_card_keeps_input_from_the_game_and_Enter_waits_for_the_reward() => TestDevice.Run(host =>
    {
        host.Boot();
        int heard = 0;
        // Keys and taps that get past the card raise the same counter, so zero means that neither
        // reached the game.
        PlayerInput.KeyPressed += _ => heard++;
        Button beneath = Kit.Screen("Beneath", Layers.Loading).HitArea();
        beneath.Clicked += () => heard++;
        Scene.Add(beneath.Object);
        bool? rewarded = null;
        AdsManager.ShowRewardVideo(RewardType.magnet, result => rewarded = result);
        host.AwaitAd();

        host.PressKey(Key.Escape);
        host.PressKey(Key.Enter);
        host.Tap(new Vector2(20, 20));
        // Enter did nothing when pressed early. Three more seconds let the reward fall due, and
        // the same key then ends the ad.
        host.Advance(3);
        Assert.Null(rewarded);

        host.PressKey(Key.Enter);
        host.Step(2);
        Assert.Equal((true, 0), (rewarded, heard));

        // With the card gone, one key and one tap get through, hence two. This proves that the
        // counter works and that the zero above was no accident.
        host.PressKey(Key.Enter);
        host.Tap(new Vector2(20, 20));
        Assert.Equal(2, heard);
    });

    /// <summary>
    /// The refused calls answer inside the call itself, before the host steps again, so they are
    /// heard ahead of the first video, which must still be watched. They also log no
    /// videoads_show_called.
    /// </summary>
    [Fact]
    public void A_request_made_while_another_is_in_flight_is_answered_at_once() => WithoutCapping("{}", host =>
    {
        List<string> heard = [];
        AdsManager.ShowRewardVideo(RewardType.revive, rewarded => heard.Add($"first {rewarded}"));
        AdsManager.ShowRewardVideo(RewardType.revive, rewarded => heard.Add($"second {rewarded}"));
        AdsManager.ShowInterstitialForResult(null, () => heard.Add("interstitial"), null);
        host.WatchAd();

        Assert.Equal(["second False", "interstitial", "first True"], heard);
        Assert.Single(Journal.All("videoads_show_called"));
    });

    /// <summary>
    /// Without a network the refusal is immediate; with a network but no video, the caller waits
    /// five seconds first. The 0.2 seconds of slack below leave room for whole frames.
    /// </summary>
    [Theory]
    [InlineData("""{"network": {"reachability": "None"}}""", 0, "Please turn on wifi or mobile data and try again!")]
    [InlineData("""{"ads": {"rewarded": {"failsToLoad": true}}}""", 5, "Can not load video ads. Please try again!")]
    [InlineData("""{"ads": {"failsToStart": true}}""", 5, "Can not load video ads. Please try again!")]
    public void A_video_that_cannot_be_had_says_why(string config, int seconds, string message) => WithoutCapping(config, host =>
    {
        List<string> heard = [];
        double asked = Time.RealNow;
        AdsManager.ShowRewardVideo(
            RewardType.revive, rewarded => heard.Add($"{rewarded}"), onCloseErrorPopup: () => heard.Add("closed"));
        // The result arrives before the notice is dismissed: "False" ends this wait, and "closed"
        // follows only after Escape.
        host.RunUntil(() => heard.Count > 0);
        Assert.InRange(Time.RealNow - asked, seconds, seconds + 0.2);

        host.Advance(1);
        Assert.Equal(message, Scene.Find<NoticePopup>()?.Message.Text);
        Assert.False(Scene.Find<LoadingPopup>() is { IsOpen: true });
        host.PressKey(Key.Escape);
        host.Advance(1);
        Assert.Equal(["False", "closed"], heard);
    });

    [Fact]
    public void A_wait_for_a_video_ends_when_the_internet_does_not_answer() => WithoutCapping("""{"ads": {"failsToStart": true}}""", host =>
    {
        AdsManager.ShowRewardVideo(RewardType.revive, null);
        host.Step();
        // The network goes only after a step, when the wait has begun. Cut off earlier, the
        // request would be refused at once, as in the first case of the test above.
        Network.Reachability = NetworkReachability.None;
        host.Advance(0.5);
        Assert.True(Scene.Find<LoadingPopup>()?.IsOpen);

        // The loading popup was still open after half a second, and by one and a half the notice
        // has replaced it, well before the five-second limit.
        host.Advance(1);
        Assert.Equal("Can not connect to internet!", Scene.Find<NoticePopup>()?.Message.Text);
        Assert.Equal("no_internet", Journal.Last("videoads_show_notready")["reason"]);
    });

    /// <summary>
    /// An interstitial that loads but cannot show reports "failed" and then "finished"; one that
    /// never loaded reports "finished" alone. The setting switched by insists changes only whether
    /// fullads_show_notready is logged.
    /// </summary>
    [Theory]
    [InlineData("""{"failsToShow": true}""", false, "failed finished")]
    [InlineData("""{"failsToLoad": true}""", false, "finished")]
    [InlineData("""{"failsToLoad": true}""", true, "finished")]
    public void An_interstitial_that_fails_finishes_once(string fault, bool insists, string expected) =>
        WithoutCapping($$$"""{"ads": {"interstitial": {{{fault}}} }}""", host =>
        {
            SettingManager.SetBool(SettingName.TestShowFailed, insists);
            List<string> heard = [];
            AdsManager.ShowInterstitialForResult(() => heard.Add("opened"), () => heard.Add("finished"), () => heard.Add("failed"));
            // Six seconds outlast the waiting, so a second "finished" would show up in the joined
            // text.
            host.Advance(6);

            Assert.Equal((expected, 1), (string.Join(' ', heard), Time.Scale));
            Assert.Equal(insists, Journal.All("fullads_show_notready").Count > 0);
        });

    [Fact]
    public void Interstitials_are_capped_by_the_last_ads_and_by_the_song() => WithoutCapping("{}", host =>
    {
        SettingManager.SetFloat(SettingName.FsCappingLastFS, 8);
        SettingManager.SetFloat(SettingName.FsCappingLastRw, 3);
        // No interstitial has been shown yet, but the request is still refused; four seconds later
        // it passes.
        Assert.False(ShowsInterstitial(host));
        host.Advance(4);
        Assert.True(ShowsInterstitial(host));
        // Six seconds after a shown interstitial is still inside the gap of eight.
        host.Advance(6);
        Assert.False(ShowsInterstitial(host));

        AdsManager.ShowRewardVideo(RewardType.revive, null);
        host.WatchAd();
        Assert.False(ShowsInterstitial(host));
        // Three seconds clear the gap after the rewarded video, so the next refusal can only come
        // from the song capping set here. Setting that to zero lets the last request through.
        host.Advance(3);
        SettingManager.SetFloat(SettingName.FsCappingSongStart, 45);
        Assert.False(ShowsInterstitial(host));
        SettingManager.SetFloat(SettingName.FsCappingSongStart, 0);
        Assert.True(ShowsInterstitial(host));
        Assert.Equal(2, Journal.All("fullads_finish").Count);
    });

    /// <summary>
    /// Loading alone neither raises the banner nor counts an impression. Entering the settings
    /// state raises it in both cases, and going home takes it down.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_banner_that_loads_shows_only_if_asked_for_and_then_follows_the_state(bool isAskedFor) => TestDevice.Run(host =>
    {
        SettingManager.SetBool(SettingName.TutorialPassed, true);
        host.Boot();
        host.Step();
        if (isAskedFor)
        {
            AdsManager.ShowBannerAdsManually();
        }

        host.LoadAds();
        Assert.Equal(isAskedFor, host.IsBannerUp());
        Assert.Equal(isAskedFor ? 1 : 0, UserTrackingManager.GetAdImpressionCount(ZelmkeysAdType.Banner));

        StatesManager.Instance.ChangeToSettings();
        host.Advance(0.5);
        host.Tap(Scene.FindAll<BannerCard>().Single().Face);
        host.Step();
        Assert.Single(Journal.All("bannerads_click"));

        StatesManager.Instance.ChangeToHome(resetGame: false);
        host.Step(2);
        Assert.False(host.IsBannerUp());
    });

    [Fact]
    public void One_long_frame_during_start_up_does_not_cost_the_interstitial() => TestDevice.Run(host =>
    {
        GameScenes.Launch();
        host.RunUntil(() => QorvKit.Ads.AllowAdRequest);
        // A single frame of two seconds falls into the loading that has just been allowed; the
        // interstitial must still be there a moment later, with nothing logged as wrong.
        host.Stall(2);
        host.Advance(1.5);

        Assert.True(QorvKit.Ads.HasInterstitial);
        Assert.Equal(0, host.CountLogged("Something wrong"));
    });

    [Fact]
    public void The_notice_of_an_ad_drains_and_calls_back_once_before_it_leaves() => TestDevice.Run(host =>
    {
        host.Boot();
        IncommingAds notice = IncommingAds.Instance;
        List<float> fills = [];
        // The second call replaces the first callback, so -1 must never appear in fills.
        notice.ShowPopUp(() => fills.Add(-1));
        notice.ShowPopUp(() => fills.Add(notice.ImageFilled.FillAmount));
        host.Advance(1.4);
        Assert.True(notice.Window.IsOn);
        Assert.Empty(fills);

        host.Advance(0.3);
        // The callback ran while the fill was at 0. Only afterwards is the window off and the fill
        // back at 1, ready for the next use.
        Assert.Equal([0], fills);
        Assert.Equal((false, 1), (notice.Window.IsOn, notice.ImageFilled.FillAmount));
    });

    /// <summary>
    /// Tells a refusal from a show by timing: a refused request calls back before the call returns.
    /// Otherwise an ad is on its way, and it is closed here, which starts a new capping gap for
    /// later calls.
    /// </summary>
    private static bool ShowsInterstitial(HeadlessHost host)
    {
        bool finished = false;
        AdsManager.ShowInterstitialForResult(null, () => finished = true, null);
        if (finished)
        {
            return false;
        }

        host.CloseAd();
        Assert.True(finished);
        return true;
    }

    /// <summary>
    /// Runs a test on a booted game with loaded ads. Both files are written before the launch, so
    /// the run starts with them; the zero removes the gap between interstitials, which a test may
    /// set again.
    /// </summary>
    private static void WithoutCapping(string config, Action<HeadlessHost> test)
    {
        using var device = new TestDevice();
        device.Write("config.json", config);
        device.Write("remote-config.json", """{"fs_capping_from_last_fs": 0}""");
        device.Launch(host =>
        {
            host.Boot();
            host.LoadAds();
            test(host);
        });
    }
}
