/*
 * Checks the daily reward popup, its manager and the network time lookup. Open boots to a quiet
 * home screen, empties the purse and shows the popup, so the coin totals in each test come from
 * rewards alone. Tests about persistence launch one TestDevice several times, since its stored
 * data outlasts a launch. The time test replaces the server with a local UDP socket and reads the
 * result through AskTime.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using static ZelmKeys.Game.Tests.CollectionSteps;

namespace ZelmKeys.Game.Tests;

public sealed class DailyRewardTests
{
    private static DailyRewardManager Manager => DailyRewardManager.Instance;

    [Fact]
    public void The_next_day_opens_at_midnight_and_a_video_claims_it_twice_over()
    {
        // Ten seconds before midnight, so that the second reward can change from locked to
        // available while the popup stays open.
        using var device = new TestDevice { Clock = new DateTime(2026, 6, 15, 23, 59, 50, DateTimeKind.Utc) };
        device.Launch(host =>
        {
            DailyRewardPopup popup = Open(host);
            host.Click(popup.RewardUIs[0]);
            Assert.Equal(RewardUIState.Locked, popup.RewardUIs[1].State);
            host.RunUntil(() => popup.RewardUIs[1].State == RewardUIState.Available);
            Assert.Equal(16, Host.Now.Day);

            host.Tap(popup.AdsBtn);
            // A video closed early pays nothing: the coins stay at the 500 from day one. The whole
            // video then adds 2000 and uses up the day, so its button disappears.
            host.CloseAd();
            host.Advance(1);
            Assert.Equal(500, Coins);
            host.Tap(popup.AdsBtn);
            host.WatchAd();
            host.Advance(2);
            Assert.Equal((2500, 2, false), (Coins, Manager.DayProgress, popup.AdsBtn.IsRunning));
        });
    }

    [Fact]
    public void A_claim_and_its_video_outlast_a_relaunch_until_a_tester_resets_them()
    {
        using var device = new TestDevice();
        device.Launch(host =>
        {
            DailyRewardPopup popup = Open(host);
            Assert.True(DailyRewardManager.CheckDailyRewardAvailability());
            host.Tap(popup.ClaimCoinBtn);
            // Calls the handler directly, since a second claim must pay nothing even if it gets
            // past the button.
            popup.OnClaimCoinClicked();
            Assert.Equal((500, 1), (Coins, Manager.DayProgress));
        });
        device.Launch(host =>
        {
            DailyRewardPopup popup = Open(host);
            Assert.False(DailyRewardManager.CheckDailyRewardAvailability());
            // The device's clock starts at noon, so just under twelve hours remain until midnight.
            Assert.StartsWith("11:59:", popup.CountDownTime.Label.Text);
            host.Tap(popup.AdsBtn);
            host.WatchAd();
            host.Advance(2);
            // Open set the coins to 0 again, so these 500 come from the video alone. It could
            // still be watched after the relaunch, although the claim itself was made before it.
            Assert.Equal((500, false), (Coins, popup.AdsBtn.IsRunning));

            Canvas tools = Kit.Screen("Tester", Layers.Screens);
            KitButton reset = tools.Button("Reset");
            reset.Add(new DailyRewardResetButton { Button = reset });
            popup.OnXBtnClicked();
            Scene.Add(tools.Object);
            host.Advance(0.5);
            host.Click(reset);
        });
        device.Launch(host => Assert.Equal(RewardUIState.Available, Open(host).RewardUIs[0].State));
    }

    [Theory]
    [InlineData(true, "Santa_Cat", 0)]
    [InlineData(false, "5000 coins", 5000)]
    public void The_last_day_gives_the_first_cat_not_owned_or_else_coins(bool hasShop, string record, int coins) => TestDevice.Run(host =>
    {
        // Four days are already claimed, which leaves the last one. The values are stored before
        // Open adds the manager.
        Prefs.SetInt("dailyReward.progress", 4);
        Prefs.SetBool("itemUnlocked.Reindeer_Cat", true);
        if (hasShop)
        {
            ShopManager.LoadCharacterData();
        }

        DailyRewardPopup popup = Open(host);
        host.Tap(popup.ClaimCatBtn);
        popup.OnClaimCatBtnClicked();
        host.Advance(2);
        // Reindeer_Cat is owned already, so the claim gives Santa_Cat and puts it in use. Without
        // loaded character data there is no cat to give, and 5000 coins take its place. The
        // repeated call to the handler must add nothing.
        Assert.Equal((record, coins), (Prefs.GetString("Claimed Special Reward"), Coins));
        Assert.Equal(hasShop ? record : null, ShopManager.GetCurrentCharacter(isLeft: true)?.Id);
        Assert.Equal(" All rewards are claimed!", popup.StatusText.Text);
        Assert.False(DailyRewardManager.CheckDailyRewardAvailability());
    });

    /// <summary>
    /// Only the first row is a usable answer. One byte short, a zero timestamp or no reply at all
    /// each fall back to the device's clock, which stands at noon.
    /// </summary>
    [Theory]
    [InlineData(48, 4_102_444_800, "2030-01-01T00:00:00.5")]
    [InlineData(47, 4_102_444_800, "2026-06-15T12:00:00")]
    [InlineData(48, 0, "2026-06-15T12:00:00")]
    [InlineData(0, 4_102_444_800, "2026-06-15T12:00:00")]
    public void Only_a_whole_and_timely_answer_of_the_time_server_beats_the_devices_clock(int length, uint seconds, string expected)
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        byte[] answer = new byte[48];
        // The transmit timestamp of an NTP answer starts at byte 40, big-endian: whole seconds
        // since 1900 in the upper 32 bits, the fraction in the lower. The fraction 0x80000000 is
        // one half, hence the expected .5 second.
        BinaryPrimitives.WriteUInt64BigEndian(answer.AsSpan(40), seconds == 0 ? 0 : ((ulong)seconds << 32) + 0x8000_0000);
        byte[] request = [];
        var serving = new Thread(() =>
        {
            IPEndPoint? client = null;
            request = server.Receive(ref client);
            if (length > 0)
            {
                server.Send(answer, length, client);
            }
        })
        { IsBackground = true };
        serving.Start();

        Assert.Equal(DateTime.Parse(expected, null), AskTime(((IPEndPoint?)server.Client.LocalEndPoint)?.Port));
        // The request is 48 bytes long, and only its first byte is set.
        Assert.Equal([0x1B, .. new byte[47]], request);
    }

    private static DateTime AskTime(int? port)
    {
        using var device = new TestDevice();
        // The configuration is written before the launch. Three dollar signs make triple braces
        // the interpolation, so the last two braces stay literal JSON.
        device.Write("config.json", $$$"""{"networkClock": {"host": "127.0.0.1", "port": {{{port}}}}}""");
        long ticks = 0;
        device.Launch(_ => ticks = NetworkClock.NtpTimeNow().Ticks);
        return new DateTime(ticks);
    }

    /// <summary>Shows the popup to a player with no coins.</summary>
    private static DailyRewardPopup Open(HeadlessHost host)
    {
        host.BootToQuietHome();
        SetCoins(0);
        Scene.Add(new DailyRewardManager());
        DailyRewardPopup popup = DailyRewardPopupLayout.Build();
        Scene.Add(popup.Object);
        host.Step();
        popup.Show();
        host.Advance(0.5);
        return popup;
    }
}
