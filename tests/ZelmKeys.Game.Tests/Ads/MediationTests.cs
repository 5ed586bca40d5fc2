/*
 * Scripts the SDK's handling of ads through FakeMediation and FakeAd: rewards, choice of unit,
 * freezing of the game, retries, statistics and ids. A test usually starts the SDK over the fake,
 * loads units by hand, asks QorvKit.Ads for a show and raises vendor events between host steps.
 * Those steps matter, since shows and results are checked only after frames have passed, and a
 * step more or less can change the outcome.
 */
namespace ZelmKeys.Game.Tests;

/// <summary>The SDK's ads over a mediation that the tests script event by event.</summary>
public sealed class MediationTests
{
    /// <summary>
    /// Ids under which the SDK creates its rewarded units; a lookup in Units throws if they do not
    /// match.
    /// </summary>
    private const string First = "rewarded-1";
    private const string Second = "rewarded-2";

    [Theory]
    [InlineData(-30, true)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_reward_counts_until_one_frame_after_the_close(int framesAfterClose, bool counts) => TestDevice.Run(host =>
    {
        FakeAd ad = new FakeMediation().Start(host).Units[First];
        ad.Load();
        List<bool> results = [];
        Action<bool> record = results.Add;
        // Registering the same callback twice must still give one result.
        QorvKit.Ads.ShowRewardedVideo().OnAdResult(record).OnAdResult(record);
        host.Step(2);
        ad.Display();

        // Frame 0 closes the ad. A reward in that frame is raised after the close and still
        // counts, as does one in frame 1; in frame 2 it comes too late and the result is false.
        // Until the close no result may be heard.
        for (int frame = -30; frame < 5; frame++)
        {
            Assert.True(frame > 0 || results.Count == 0);
            (frame == 0 ? ad : null)?.Close();
            (frame == framesAfterClose ? ad : null)?.Reward();
            host.Step();
        }

        Assert.Equal([counts], results);
    });

    /// <summary>
    /// The higher revenue wins, and on equal revenue the first unit does.
    /// </summary>
    [Theory]
    [InlineData(0.002, 0.005, Second, First)]
    [InlineData(0.005, 0.005, First, Second)]
    public void The_most_valuable_unit_shows_and_the_other_steps_in_when_it_fails(double first, double second, string best, string other) =>
        TestDevice.Run(host =>
        {
            Dictionary<string, FakeAd> units = new FakeMediation().Start(host).Units;
            units[First].Load(first);
            // The second unit loads without a price and gets it through a later update, so the
            // choice must use the current value, not the one from loading.
            units[Second].Load(revenue: null);
            units[Second].Reprice(second);
            List<string> heard = [];
            QorvKit.Ads.ShowRewardedVideo("shop").OnAdShowFailed(() => heard.Add("failed")).OnAdResult(ok => heard.Add($"{ok}"));
            host.Step(2);
            Assert.Equal((true, "shop", false), (units[best].IsShown, units[best].Placement, units[other].IsShown));

            units[best].FailToDisplay();
            host.Step(2);
            // A failed FakeAd keeps IsShown set, so false with one load means that the SDK has
            // made and loaded a new object for that unit. The lookup through units is therefore
            // repeated each time.
            Assert.Equal((false, 1, true), (units[best].IsShown, units[best].Loads.Count, units[other].IsShown));
            // The caller hears nothing while another unit can step in; the failure is reported
            // only when that one fails too.
            Assert.Empty(heard);

            units[other].FailToDisplay();
            host.Step(2);
            Assert.Equal(["failed", "False"], heard);
        });

    [Fact]
    public void A_video_that_fails_after_its_reward_still_ends_rewarded() => TestDevice.Run(host =>
    {
        FakeAd ad = new FakeMediation().Start(host).Units[First];
        ad.Load();
        List<bool> results = [];
        QorvKit.Ads.ShowRewardedVideo().OnAdResult(results.Add);
        host.Step(2);
        ad.Reward();
        host.Step(2);
        // The reward was already earned, so the failure ends the show with true, and time must run
        // again.
        ad.FailToDisplay();
        host.Step(2);

        Assert.Equal([true], results);
        Assert.Equal(1, Time.Scale);
    });

    [Fact]
    public void What_the_game_sets_during_an_ad_stays_and_the_next_ad_still_freezes_it() => TestDevice.Run(host =>
    {
        Dictionary<string, FakeAd> units = new FakeMediation().Start(host).Units;
        units[First].Load();
        units[Second].Load();
        QorvKit.Ads.ShowRewardedVideo();
        host.Step(2);
        (AudioListener.Volume, Time.Scale) = (0.5f, 2);
        units[First].Close();
        host.Step(3);
        // The close would normally bring back the values from before the ad. Here the game changed
        // them meanwhile, and its own values win.
        Assert.Equal((0.5f, 2), (AudioListener.Volume, Time.Scale));

        QorvKit.Ads.ShowRewardedVideo();
        host.Step(2);
        Assert.Equal((0, 0), (AudioListener.Volume, Time.Scale));
        // Ends the show without a vendor event, and the values restored are those from just before
        // this second ad, 0.5 and 2.
        QorvKit.Ads.StopWaitForAd();
        Assert.Equal((0.5f, 2, false), (AudioListener.Volume, Time.Scale, QorvKit.Ads.IsAdShowing));
    });

    [Fact]
    public void A_result_may_start_the_next_show_and_only_the_totals_outlast_the_run()
    {
        using var device = new TestDevice();
        device.Launch(host =>
        {
            FakeAd ad = new FakeMediation().Start(host).Units["interstitial-1"];
            ad.Load();
            List<AdShowReadyStatus> statuses = [];
            // The new show is requested inside the result callback of the old one, so the SDK must
            // be ready for another show by the time it reports a result. No video is loaded, so
            // the request starts to wait.
            QorvKit.Ads.ShowInterstitial().OnAdResult(_ => QorvKit.Ads.ShowRewardedVideo().OnAdShowReadyStatus(statuses.Add));
            host.Step(2);
            ad.Close();
            host.Advance(0.5);
            Network.Reachability = NetworkReachability.None;
            // Four and a half seconds after the close the wait is still on, and a second later it
            // has timed out, so the limit of about five seconds holds although the network went
            // away meanwhile.
            host.Advance(4);
            Assert.Equal([AdShowReadyStatus.WaitForAd], statuses);
            host.Advance(1);
            Assert.Equal([AdShowReadyStatus.WaitForAd, AdShowReadyStatus.TimeOut], statuses);
        });
        // A second launch on the same device reads what was saved: the closed interstitial as a
        // success and the timed-out video as a failure. Counters of the single run start again
        // from zero.
        device.Launch(_ =>
        {
            Assert.Equal(
                """{"interstitial":{"successTotal":1,"failedTotal":0},"reward":{"successTotal":0,"failedTotal":1}}""",
                VexoFileUtils.Load("AdsData"));
            AdStat stat = QorvKit.Ads.LocalData.Interstitial;
            Assert.Equal((1, 0, 0), (stat.SuccessTotal, stat.Success, stat.CallCount));
        });
    }

    [Fact]
    public void Start_up_is_tried_every_five_seconds_until_there_is_a_network_and_it_succeeds() => TestDevice.Run(host =>
    {
        Network.Reachability = NetworkReachability.None;
        FakeMediation mediation = new FakeMediation { FailingStarts = 1 }.Start(host);
        // Seven seconds without a network pass without a start, and FailingStarts is still unused.
        host.Advance(7);
        Assert.False(QorvKit.Ads.AllowAdRequest);

        Network.Reachability = NetworkReachability.Mobile;
        // The next try finds a network and reaches Init, which fails this once: requests are
        // allowed, but no units exist yet. The try after that succeeds and creates them.
        host.Advance(5);
        Assert.True(QorvKit.Ads.AllowAdRequest);
        Assert.Empty(mediation.Units);

        host.Advance(5);
        mediation.Units[First].Load();
        host.Advance(1.1);
        Assert.Equal((true, false), (QorvKit.Ads.HasRewardedVideo, QorvKit.Ads.HasInterstitial));

        mediation.Units[First].DestroyAd();
        // No step is needed here: losing the ad shows at once, although its arrival was given a
        // second to be noticed.
        Assert.False(QorvKit.Ads.HasRewardedVideo);
    });

    [Fact]
    public void Units_load_one_at_a_time_with_a_back_off_that_a_success_resets() => TestDevice.Run(host =>
    {
        host.FrameRate = 4;
        FakeAd a = new("a"), b = new("b");
        new AdLoadingManager().AddAdUnits([AdLoadingItem.Create(a, null), AdLoadingItem.Create(b, null)]);
        // The delay doubles from 2 to 256 seconds, and the next doubling, 512, is held at 360. At
        // four frames a second, the tolerance of half a second is two frames.
        foreach (int delay in new[] { 2, 4, 8, 16, 32, 64, 128, 256, 360, 360 })
        {
            int passes = a.Loads.Count;
            // The second unit is one load behind, because it must wait until the first has
            // answered.
            Assert.Equal(passes - 1, b.Loads.Count);
            a.FailToLoad();
            b.FailToLoad();
            host.RunUntil(() => a.Loads.Count > passes, limitSeconds: 400);
            Assert.InRange(a.Loads[^1] - a.Loads[^2], delay, delay + 0.5);
        }

        a.Load();
        b.FailToLoad();
        host.Advance(3);
        // After ten rounds the first unit has 11 loads and the second 10. The success of the first
        // lets the second load (11), and its failure is retried within three seconds (12), so the
        // delay is back at 2 rather than 360.
        Assert.Equal((11, 12), (a.Loads.Count, b.Loads.Count));
    });

    [Fact]
    public void The_banner_rests_for_half_a_minute_after_five_failures() => TestDevice.Run(host =>
    {
        FakeAd banner = new FakeMediation().Start(host).Units["banner-1"];
        for (int failures = 1; failures <= 5; failures++)
        {
            ISBannerAdUnitLogic.ShowAd();
            Assert.Equal(failures, banner.Loads.Count);
            banner.FailToLoad();
            // This call and the one opening the next pass add just one load between them, so
            // asking again during a load does not start another. After the fifth failure it adds
            // none.
            ISBannerAdUnitLogic.ShowAd();
        }

        host.Advance(29);
        ISBannerAdUnitLogic.ShowAd();
        Assert.Equal(5, banner.Loads.Count);

        // Now 31 seconds have passed since the fifth failure, so a sixth load starts. Nothing has
        // loaded yet, hence no banner.
        host.Advance(2);
        ISBannerAdUnitLogic.ShowAd();
        Assert.Equal((6, false), (banner.Loads.Count, banner.IsShown));
    });

    [Fact]
    public void Every_impression_counts_and_only_a_revenue_is_attributed() => TestDevice.Run(host =>
    {
        FakeMediation mediation = new FakeMediation().Start(host);
        mediation.Report(new ImpressionData { AdFormat = "banner", Revenue = 0.00005 });
        // A format the game does not know and no revenue: it is counted under an empty name with
        // the value 0, but not sent on as revenue.
        mediation.Report(new ImpressionData { AdFormat = "native" });

        Assert.Equal((1, 1), (Prefs.GetInt("ad_impression_count.Banner"), Prefs.GetInt("ad_impression_count.")));
        // The amount must be written in plain digits; default formatting would turn 0.00005 into
        // 5E-05.
        Assert.Equal(["0.00005", "0"], Journal.All("ad_impression").Select(entry => entry["value_string"]));
        Assert.Single(Journal.Entries, entry => entry.Kind == "adRevenue");
        Assert.Equal(
            "0.00005", Assert.Single(Journal.Entries, entry => entry is { Service: "attribution", Kind: "event" })["eventRevenue"]);
    });

    /// <summary>
    /// With an attribution id the fallback is built from that, with an empty one from the device
    /// id.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("12-34")]
    public void The_user_id_falls_back_until_the_analytics_id_arrives(string attributionId) => TestDevice.Run(host =>
    {
        IronsourceMapping.SetAppsflyerIDToLocal(attributionId);
        IronsourceMapping.MapWithValidID();
        host.Advance(2);
        IronsourceMapping.MapWithValidID();

        string fallback = attributionId.Length > 0 ? $"AF-{attributionId}" : $"ADR-{Device.UniqueIdentifier}";
        string preferred = $"FRB-{Prefs.GetString("pseudoID")}";
        // Two calls yield three entries: the fallback first, then the analytics id twice, once it
        // has arrived.
        Assert.Equal([fallback, preferred, preferred], Journal.Entries.Where(entry => entry.Name == "userId").Select(entry => entry["value"]));
    });
}
