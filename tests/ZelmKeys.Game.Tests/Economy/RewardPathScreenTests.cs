/*
 * Follows the reward path from a finished step to what the player gets from it. A step becomes due
 * either through a real win, played by Win, or through SetCompleteCurrentReward, which Reveal uses
 * as a shortcut; the reward screen then offers it and reports its closing through a callback.
 * Tests that need one particular reward replace the Rewards list after booting and before the step
 * is completed. The outcome is read from the inventory, the stage, the game state and the pad
 * screen.
 */
using static ZelmKeys.Game.Tests.CollectionSteps;

namespace ZelmKeys.Game.Tests;

public sealed class RewardPathScreenTests
{
    [Fact]
    public void A_revealed_singer_takes_the_stage_after_a_whole_video_and_not_before() => TestDevice.Run(host =>
    {
        List<bool> closings = [];
        RewardProgressionScreen screen = Reveal(host, closings.Add);
        Assert.True(host.IsBannerUp());
        // Closing the advert early earns nothing: the pad stays locked and the screen stays open,
        // so its callback has not run and the same button can be tapped again.
        host.Tap(screen.UnlockUI);
        host.CloseAd();
        host.Advance(1);
        Assert.False(ItemInventoryManager.IsPadUnlocked("Kit"));
        Assert.Empty(closings);

        host.Tap(screen.UnlockUI);
        host.WatchAd();
        host.Advance(1);
        Assert.Equal([false], closings);
        Assert.Equal(("Kit", "Woman"), OnStage);
        Assert.True(ItemInventoryManager.IsPadUnlocked("Kit"));
        Assert.False(host.IsBannerUp());

        // With Kit settled the path has moved on, so Suzu's lock now asks for one more song.
        host.OpenPads();
        host.Click(host.FindPad("Suzu").Card.LockButton);
        Assert.Equal("Complete 1 new song to unlock", The<NoticePopup>().Message.Text);
    });

    [Fact]
    public void A_singer_that_was_let_go_costs_one_video_on_the_pad_screen() => TestDevice.Run(host =>
    {
        // Refusing settles the step, so the screen is not due again, but it does not unlock Kit.
        // The pad card then offers the singer for a single video.
        host.Click(Reveal(host, null).NoThanksUI);
        Assert.Equal("LoseIt", Journal.Last("reward_progression_click")["feature"]);
        Assert.False(RewardProgressionManager.NeedShowReward());

        host.OpenPads();
        ItemCard kit = host.FindPad("Kit").Card;
        Assert.Equal("Equip", kit.TxtAdsButton.Text);
        host.Tap(kit.AdsButton);
        host.WatchAd();
        Assert.Equal(("Kit", "Woman"), OnStage);
        Assert.True(ItemInventoryManager.IsPadUnlocked("Kit"));
    });

    /// <summary>
    /// A null title marks a step whose id matches nothing, such as an avatar id that is no number
    /// or an unknown tile. Its screen must close by itself within the three seconds and still call
    /// back once, or whoever waits for the closing would hang.
    /// </summary>
    [Theory]
    [InlineData("Song", "Sakura", "New Song")]
    [InlineData("Avatar", "3", "New Avatar")]
    [InlineData("Banner", "1", "New Banner")]
    [InlineData("Tile", "Blossom", "New Note")]
    [InlineData("Theme", "Reef", "New Stage")]
    [InlineData("Ticket", "pack", "Skip-it")]
    [InlineData("Coin", "purse", "Coins")]
    [InlineData("Avatar", "fox", null)]
    [InlineData("Tile", "Missing", null)]
    public void Every_other_step_can_be_closed_and_one_that_names_nothing_closes_itself(string type, string id, string? title) =>
        TestDevice.Run(host =>
        {
            var step = new ProgressReward { RewardType = Enum.Parse<ItemRewardType>(type), RewardId = id };
            int closings = 0;
            host.BootToQuietHome();
            RewardProgressionManager.Rewards = [step];
            ScreenManager.ShowRewardProgression(_ => closings++);
            host.Advance(3);
            if (title is not null)
            {
                RewardProgressionScreen screen = The<RewardProgressionScreen>();
                Assert.Equal((title, 0), (screen.TitleTxt.Text, closings));
                // Which button closes the screen depends on the reward, and Single also asserts
                // that exactly one of the three is running.
                host.Click(new[] { screen.ContinueButton, screen.ClaimButton, screen.NoThanksUI }.Single(choice => choice.IsRunning));
            }

            Assert.Equal(1, closings);
            Assert.Equal(type == "Song", SongManager.IsSongEventCollection(id));
            // A tile that exists is marked with 1 when its step closes; the unknown tile and the
            // other kinds of reward leave 0.
            Assert.Equal(title == "New Note" ? 1 : 0, ItemInventoryManager.GetTileProgressionStaus(id));
        });

    [Fact]
    public void A_first_win_leads_to_the_reveal_which_comes_once() => TestDevice.Run(host =>
    {
        host.BootToQuietHome();
        Win(host);
        host.Choose(ButtonID.UnlockPath);
        host.WatchAd();
        // The video leads out of the result by itself, and the reveal has already been used up:
        // Kit is on stage and no reward screen follows.
        host.RunUntil(() => State != GameState.Complete);
        host.Advance(2);
        Assert.Equal(("Kit", "Woman"), OnStage);
        Assert.Null(Scene.Find<RewardProgressionScreen>());
        Assert.False(The<ResultScreen>().Canvas.Enabled);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_now_starts_the_revealed_song_from_a_result_and_from_home(bool fromResult) => TestDevice.Run(host =>
    {
        host.BootToQuietHome();
        RewardProgressionManager.Rewards = [new ProgressReward { RewardType = ItemRewardType.Song, RewardId = "Sakura" }];
        if (fromResult)
        {
            Win(host);
        }
        else
        {
            // Without a win nothing has completed the step, so it is completed by hand before the
            // screen is asked for. After a win, the result brings the screen up itself.
            RewardProgressionManager.SetCompleteCurrentReward();
            ScreenManager.ShowRewardProgression(null);
        }

        host.RunUntil(() => Scene.Find<RewardProgressionScreen>() is not null);
        host.Advance(1);
        host.Tap(The<RewardProgressionScreen>().PlayNowButton);
        host.RunUntilState(GameState.ActionPhase);
        host.Advance(1);
        Assert.False(The<ResultScreen>().Canvas.Enabled);
        // Scoring with a fresh player proves that the revealed song really runs and takes input,
        // beyond the state having changed.
        var player = new ScriptedPlayer(host);
        player.Start();
        player.PlayUntil(() => ScoresManager.Instance.Score > 0);
        Assert.Equal(("Sakura", GameState.Playing), (SongManager.GetCurrentSong()?.Id, State));
    });

    /// <summary>
    /// Some score is made before the win is forced, and choosing Next leaves the result for
    /// whatever follows it.
    /// </summary>
    private static void Win(HeadlessHost host)
    {
        host.Prepare();
        var player = new ScriptedPlayer(host);
        player.Start();
        player.PlayUntil(() => ScoresManager.Instance.Score > 0);
        host.WinAtOnce();
        host.Choose(ButtonID.Next);
    }

    private static RewardProgressionScreen Reveal(HeadlessHost host, Action<bool>? onClosed)
    {
        host.BootToQuietHome();
        RewardProgressionManager.SetCompleteCurrentReward();
        ScreenManager.ShowRewardProgression(onClosed);
        host.LoadAds();
        return The<RewardProgressionScreen>();
    }
}
