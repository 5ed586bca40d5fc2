/*
 * Checks what start-up records, how long it may take and what it survives. Most tests prepare a
 * device, a server or a vendor stub first and then boot a headless game, because start-up reads
 * these as it runs. Time limits are measured with Time.RealNow once Boot has returned. Where a
 * first run differs from later ones, one device is launched twice and its stored data carries
 * over.
 */
namespace ZelmKeys.Game.Tests;

public sealed class StartUpTests
{
    /// <summary>
    /// Serves both as the filter on the journal and as the expected result, so a missing, repeated
    /// or misplaced event fails the comparison.
    /// </summary>
    private static readonly string[] LoadingFunnel = ["fn_loading_start", "fn_loading_end", "fn_game_start"];

    [Fact]
    public void Only_the_first_run_sends_the_loading_funnel_and_writes_the_record()
    {
        using var device = new TestDevice();
        for (int launch = 1; launch <= 2; launch++)
        {
            device.Launch(host =>
            {
                host.Boot();
                host.Step(2);

                Assert.Equal(LoadingFunnel, Journal.EventNames("fn_").Where(LoadingFunnel.Contains));
                Assert.Equal(launch == 1, SplashScene.IsFirstPlay);
                // The clock moves three days between launches, yet the second must still find 15
                // June: the record of the first run is not written again.
                Assert.Equal(("2026-06-15", Host.Version), (FirstRun.Date, FirstRun.Version));
                Assert.Equal(launch, Prefs.GetInt("SessionGame"));
                // A new player is named after the last seven characters of the device identifier;
                // the new name set at the end of the first launch must outlive the second start.
                Assert.Equal(launch == 1 ? $"user_{Device.UniqueIdentifier[^7..]}" : "Renamed", Prefs.GetString("name"));
                Assert.Equal(Vendor.AppsFlyer.GetId(), QorvKit.User.AppsFlyerId);
                Assert.Contains(Journal.Entries, entry => entry is { Kind: "userProperty", Name: "appsflyer_id" });
                Prefs.SetString("name", "Renamed");
            });
            device.Clock = device.Clock.AddDays(3);
        }
    }

    /// <summary>
    /// The first case has no network and the second a file that cannot be parsed. The number is the
    /// extra second or so that start-up spends elsewhere when offline, and is taken off before the
    /// limit is checked.
    /// </summary>
    [Theory]
    [InlineData("config.json", """{"network": {"reachability": "None"}}""", 1)]
    [InlineData("remote-config.json", "{ torn", 0)]
    public void A_failed_fetch_costs_its_time_limit_and_no_more(string file, string text, int waitForMediation)
    {
        using var device = new TestDevice();
        device.Write(file, text);
        // The same device is launched twice: the first launch may wait 4 seconds for the fetch,
        // the later one only 2.5.
        foreach (double limit in new[] { 4, 2.5 })
        {
            device.Launch(host =>
            {
                host.Boot();
                Assert.True(RemoteConfig.IsReady);
                Assert.False(RemoteConfig.IsFetched);
                // Offline on the second launch, the clock must read between 3.5 and 4.9 seconds:
                // the limit of 2.5, the extra second, and up to 1.4 for the rest of start-up.
                Assert.InRange(Time.RealNow - waitForMediation, limit, limit + 1.4);
            });
        }
    }

    [Fact]
    public void A_silent_server_does_not_hold_start_up()
    {
        using var game = new GameServer();
        foreach (string path in new[] { GameServer.SignInPath, GameServer.GeoPath, GameServer.TimePath })
        {
            game.Server.Hang(path);
        }

        game.Device.Launch(host =>
        {
            host.Boot();
            // Sign-in is still waiting for its answer when Boot returns, which shows that start-up
            // went on without it.
            Assert.True(API.Caller.IsAuthenticating);
            Assert.InRange(Time.RealNow, 0, 2.5);
        });
    }

    [Fact]
    public void A_failed_dependency_check_silences_analytics_but_not_the_game() => TestDevice.Run(host =>
    {
        // The stub has to be in place before Boot, which runs the dependency check.
        Vendor.Firebase = new BrokenFirebase();
        host.Boot();
        host.Advance(1);

        Assert.True(QorvKit.IsReady);
        Assert.Empty(Journal.EventNames());
    });

    [Fact]
    public void Home_shows_once_a_frame_has_drawn_it_whole_and_the_start_up_picture_keeps_presses_off_it_until_then() =>
        TestDevice.Run(host =>
        {
            // With the tutorial passed and the rating request turned off, the launch leads to the
            // home screen with nothing else to answer.
            SettingManager.SetBool(SettingName.TutorialPassed, true);
            RateManager.DoNotShowAgain();
            GameScenes.Launch();
            host.Step();
            host.Look();
            host.RunUntil(() => SceneLoader.ActiveScene == GameScenes.Main);

            // Its first frame waits for the pictures that it shows, the next shows them without waiting, and then it goes.
            List<bool> covered = [];
            for (int frame = 0; frame < 4; frame++)
            {
                covered.Add(SplashCover.IsCovering);
                // The Settings button stands for the whole screen: it must be out of reach in
                // exactly the frames that are covered.
                Assert.Equal(SplashCover.IsCovering, PlayScreenSteps.Offered(ButtonID.Settings) is null);
                host.Look();
                host.Step();
            }

            Assert.Equal([true, true, false, false], covered);
        });

    [Fact]
    public void The_tick_follows_game_time() => TestDevice.Run(host =>
    {
        int ticks = 0;
        ObserverManager.CountDownOnTick += () => ticks++;
        CountDownManager.Run();
        host.Advance(2.5);
        // Three ticks in 2.5 seconds fit one at the start and one after each full second.
        Assert.Equal(3, ticks);

        // At scale zero game time stands still, so five more seconds of stepping must add no tick.
        Time.Scale = 0;
        host.Advance(5);
        Assert.Equal(3, ticks);
    });

    /// <summary>
    /// Reports Firebase as unavailable through a task that is already complete. Creating an app
    /// throws, so game code that ignored the status and went on would run into the exception.
    /// </summary>
    private sealed class BrokenFirebase : IFirebase
    {
        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.UnavailableDisabled);

        public void EnsureDefaultApp()
        {
        }

        public IFirebaseApp CreateApp(FirebaseAppOptions options, string name) => throw new NotSupportedException();
    }
}
