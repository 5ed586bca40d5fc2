/*
 * Drives the rhythm duel's popup, chest, explanation and in-song strip in a headless game. Most
 * tests boot with BootForDuel, tap through the popup, add notes straight to the currency and stall
 * the clock past the 900 seconds of a stage. SkipTime lets two more seconds run after the stall,
 * in which the game notices the new time and settles the stage. Stages are numbered from 1, with 0
 * before the first, and the outcome is read from the buttons shown, the balances and the journal.
 * Two tests launch one device twice or cross midnight to cover what is saved and when a day ends.
 */
using static ZelmKeys.Game.Tests.DuelSteps;
using Duel = ZelmKeys.Events.RhythmDuelEventManager;

namespace ZelmKeys.Game.Tests;

public sealed class DuelScreenTests
{
    /// <summary>
    /// Fails the test when no chest is open, so its absence has to be checked through Scene.Find.
    /// </summary>
    private static OpenChestScreen Chest => Assert.IsType<OpenChestScreen>(Scene.Find<OpenChestScreen>());

    private static RhythmDuelBar Strip => ActionPhaseCanvas.Instance.RhythmDuelBar;

    /// <summary>
    /// Lists the labels of the active buttons in a fixed order. Comparing it with one label
    /// therefore also proves that the other buttons are hidden.
    /// </summary>
    private static string[] ShownButtons =>
    [
        .. new[] { DuelPopup.PlayButton, DuelPopup.JoinButton.Button, DuelPopup.ClaimButton, DuelPopup.ContinueButton }
            .Where(button => button.Object.IsActive).Select(button => button.Label.Text),
    ];

    [Fact]
    public void A_day_of_three_wins_pays_each_chest_once_and_opens_the_popup_for_each() => TestDevice.Run(host =>
    {
        host.BootForDuel();
        int coins = Coins;
        int tickets = InGameResourceManager.Instance.GetTickets();
        // The amounts in each stage's chest. The coins add up to 350, the four x1 rows to two of
        // each booster, and x2 is the tickets.
        string[][] contents = [["x50", "x1"], ["x100", "x1"], ["x200", "x1", "x1", "x2"]];
        foreach (string[] expected in contents)
        {
            host.TapAndWait(DuelButton);
            host.TapAndWait(DuelPopup.JoinButton);
            // Closes the popup, so that finding Claim below shows it has opened again by itself.
            host.PressKey(Key.Escape);
            EarnNotes(120);
            host.SkipTime(StageSeconds);
            Assert.Equal(["Claim"], ShownButtons);

            host.Advance(3);
            host.TapAndWait(DuelPopup.ClaimButton);
            Assert.Equal(expected, AmountsOf(Chest.RewardItems));
            host.TapAndWait(Chest.ClaimButton);
            Assert.Null(Scene.Find<OpenChestScreen>());

            // Stages count from 1 and the list from 0. The claimed stage stays the current one
            // until the next is joined.
            RhythmDuelItemStage opened = DuelPopup.ListItemStage[Duel.CurrentStageIndex - 1];
            // Tapping a chest that is already open shows what was in it and pays nothing more, as
            // the totals at the end confirm.
            host.TapAndWait(opened);
            Assert.Equal(expected, AmountsOf(opened.Toast.RewardItems));
            Assert.Equal((1, opened.ChestOpenSprite), (opened.Toast.Group.Alpha, opened.ChestImage.Sprite));
            host.PressKey(Key.Escape);
            host.Advance(5);
        }

        Assert.Equal(coins + 350 - Duel.StageConfig.Stages.Sum(stage => stage.Price), Coins);
        Assert.Equal([2, 2], new[] { BoosterType.Magnet, BoosterType.ExtraHearts }.Select(BoosterManager.GetBoosterCount));
        Assert.Equal(tickets + 2, InGameResourceManager.Instance.GetTickets());
        // The first stage is free, so coins are spent on the second and third alone.
        Assert.Equal(["2", "3"], Journal.All("coin_spend").Select(entry => entry["item_id"]));
        // After the third win no stage is left, so the popup still opens but offers no button.
        host.TapAndWait(DuelButton);
        Assert.Empty(ShownButtons);
        Assert.False(Duel.CheckCanJoinStage());
    });

    /// <summary>
    /// The first Enter claims the chest in the popup, and the second collects its rewards. The
    /// coins are read after the win, so the 50 can come from the chest alone.
    /// </summary>
    [Fact]
    public void A_won_stages_chest_is_claimed_and_collected_with_Enter_alone() => TestDevice.Run(host =>
    {
        host.BootForDuel();
        host.TapAndWait(DuelButton);
        host.WinStage();
        host.Advance(3);
        int coins = Coins;

        host.PressKey(Key.Enter);
        host.Advance(2.5);
        Assert.True(Chest.ClaimButton.Object.IsActiveInScene);
        host.PressKey(Key.Enter);
        host.Advance(2.5);

        Assert.Null(Scene.Find<OpenChestScreen>());
        Assert.Equal(coins + 50, Coins);
    });

    [Theory]
    [InlineData("enter")]
    [InlineData("tap beside")]
    public void The_first_opening_explains_the_duel_until_Enter_or_a_tap_goes_on_and_Enter_joins(string way) => TestDevice.Run(host =>
    {
        // Sets the stars by hand, because BootForDuel would also mark the explanation as read.
        Prefs.SetInt(CurrencyManager.KeyOf(CurrencyType.Star), Duel.StarToUnlock);
        host.BootPastTutorial();
        host.Advance(1);
        host.TapAndWait(DuelButton);
        TutorialRhythmDuelPopup explanation = Assert.IsType<TutorialRhythmDuelPopup>(Scene.Find<TutorialRhythmDuelPopup>());
        // Exactly one widget may answer Enter, or the key could reach the popup behind the
        // explanation.
        Assert.Single(explanation.Object.GetAllInTree<EnterKey>(), enter => enter.IsInReach);

        if (way == "enter")
        {
            host.PressKey(Key.Enter);
        }
        else
        {
            host.Tap(new Vector2(Viewport.Width / 2, 1500));
        }

        host.Advance(2.5);
        Assert.True(TutorialRhythmDuelPopup.IsShownRhythmDuelTutorial());
        Assert.True(DuelPopup.Object.IsActiveInScene);

        // The same key now joins, which shows that it has passed from the explanation to the
        // popup.
        host.PressKey(Key.Enter);
        host.Advance(2.5);
        Assert.True(Duel.IsUserJoinedStage);
    });

    [Fact]
    public void Quitting_as_a_chest_opens_keeps_its_rewards_and_does_not_pay_them_again()
    {
        using var device = new TestDevice();
        device.Launch(host =>
        {
            host.BootForDuel();
            host.TapAndWait(DuelButton);
            host.WinStage();
            // Taps without waiting, so the game ends while the chest is still opening.
            host.Tap(DuelPopup.ListItemStage[0]);
        });

        device.Clock = device.Clock.AddHours(1);
        device.Launch(host =>
        {
            host.BootForDuel();
            host.TapAndWait(DuelButton);
            host.TapAndWait(DuelPopup.ListItemStage[0]);
            // The rewards were already paid in the first launch, and tapping the chest again has
            // added nothing: 50 coins and one booster are the contents of a single chest.
            Assert.Equal((50, 1), (Coins, BoosterManager.GetBoosterCount(BoosterType.ExtraHearts)));
            Assert.Null(Scene.Find<OpenChestScreen>());
        });
    }

    [Fact]
    public void A_chests_claim_and_its_tickets_reach_the_disk_together() => TestDevice.Run(host =>
    {
        host.BootForDuel();
        host.TapAndWait(DuelButton);
        // Goes straight to a won third stage, whose chest is the one with tickets.
        Duel.CurrentStageIndex = 3;
        Duel.SetStageCanClaimReward(3, true);
        string saveFile = Path.Combine(Host.DataFolder, "zkeys-saved.json");

        // No frame has ended after this, as when the game is killed: neither is stored.
        DuelPopup.ListItemStage[2].BtnListenerClaim();
        Assert.Equal((0, false), (StoredClaim(), File.Exists(saveFile)));

        // The claim is kept in the preferences and the tickets in a save file of their own. One
        // flush has to write both: with the claim alone on disk the tickets would be lost, and
        // with the tickets alone they could be paid twice.
        Prefs.Flush();
        Assert.Equal((2, 1), (InGameResourceManager.Instance.GetTickets(), StoredClaim()));
        Assert.Contains("\"ticketCount\": 2", File.ReadAllText(saveFile), StringComparison.Ordinal);

        // Reads the file through a new store, because Prefs would answer from memory before
        // anything is written.
        static int StoredClaim() => new PreferenceStore(Path.Combine(Host.DataFolder, Prefs.FileName)).GetInt("StageClaimed 3");
    });

    [Fact]
    public void A_lost_stage_shows_the_final_score_and_is_played_again_after_continuing() => TestDevice.Run(host =>
    {
        host.BootForDuel();
        host.TapAndWait(DuelButton);
        DuelScoreboard board = DuelPopup.Scoreboard;
        host.TapAndWait(DuelPopup.JoinButton);
        // The slider stands at 0.5 while the scores are level, and at 0.35 once the opponent has
        // won.
        Assert.Equal((Duel.VirtualUser.UserName, 0.5f), (board.AvatarUser2.NameUser.Text, board.SliderUser2.Value));

        host.SkipTime(StageSeconds);
        Assert.Equal(["Continue"], ShownButtons);
        Assert.Equal("YOU LOST THE CHALLENGE", DuelPopup.Content.Text);
        Assert.Equal(($"{Duel.GetVirtualUserNotes()}", 0.35f), (board.TxtCountToken2.Text, board.SliderUser2.Value));

        // The result and the final score stay up until Continue is tapped, which puts the opponent
        // back to 0.
        host.TapAndWait(DuelPopup.ContinueButton);
        Assert.StartsWith("Collect Music Note", DuelPopup.Content.Text, StringComparison.Ordinal);
        Assert.Equal("0", board.TxtCountToken2.Text);

        // Closed in the middle of the search, it comes back with the stage's clock.
        host.Tap(DuelPopup.JoinButton);
        host.PressKey(Key.Escape);
        host.Advance(1);
        host.TapAndWait(DuelButton);
        // A lost stage does not count as passed, so joining again gives stage 1 and not 2.
        Assert.Equal(1, Duel.CurrentStageIndex);
        Assert.True(board.ClockInStage.Object.IsActive);
        // A few seconds of the 15 minutes are already gone, hence 14.
        Assert.StartsWith("14m", board.ClockInStage.Label.Text, StringComparison.Ordinal);
    });

    [Fact]
    public void A_join_that_is_too_dear_or_refused_spends_nothing() => TestDevice.Run(host =>
    {
        host.BootForDuel();
        // With the first stage claimed, the next to join is the second, which costs coins the
        // player does not have.
        Duel.CurrentStageIndex = 1;
        Duel.SetIsStageClaimedReward(1, true);
        host.TapAndWait(DuelButton);
        RhythmDuelPopup popup = DuelPopup;
        host.TapAndWait(popup.JoinButton);
        Assert.False(popup.IsOpen || Duel.IsUserJoinedStage);
        Assert.NotNull(Scene.Find<NotEnoughCoinPopup>());

        host.PressKey(Key.Escape);
        host.Advance(1);
        CurrencyManager.AddCurrency(CurrencyType.Coin, 100, update: false);
        host.TapAndWait(DuelButton);
        // Ends the event and calls the handler with no time in between, so the popup has not yet
        // reacted. The join itself has to refuse, before it takes the coins.
        Duel.EventEndTime = Host.Now.AddSeconds(-1);
        popup.OnJoinButtonClick();
        Assert.Equal((100, false), (Coins, Duel.IsUserJoinedStage));
        Assert.True(popup.Scoreboard.IsShowClockInStage);
    });

    [Fact]
    public void Midnight_ends_a_running_stage_without_a_result_and_the_duel_is_closed_until_seven()
    {
        // Ten minutes before midnight, so a stage of 15 minutes can't finish on the same day.
        using var device = new TestDevice { Clock = new DateTime(2026, 6, 15, 23, 50, 0, DateTimeKind.Utc) };
        device.Launch(host =>
        {
            host.BootForDuel();
            host.TapAndWait(DuelButton);
            host.TapAndWait(DuelPopup.JoinButton);
            EarnNotes(50);
            // Crosses midnight with about five minutes of the stage left. The day's end clears the
            // stage and the 50 notes instead of settling them, so no result is logged.
            host.SkipTime(600);
            Assert.Equal((0, 0), (Duel.CurrentStageIndex, Duel.UserNotes));
            Assert.Equal(("Finished", "???"), (DuelButton.Text.Text, DuelPopup.Scoreboard.AvatarUser2.NameUser.Text));
            Assert.Empty(ShownButtons);
            Assert.Empty(Journal.All("rhythm_duel_result"));

            // Seven hours after midnight the duel opens again and a stage can be joined.
            host.SkipTime(7 * 3600);
            Assert.Equal(["Join"], ShownButtons);
        });
    }

    /// <summary>
    /// Joins while the song is being prepared, so that the song about to start counts for the
    /// stage.
    /// </summary>
    [Fact]
    public void A_join_from_the_strip_counts_for_the_coming_song_even_when_time_runs_out_in_it() => TestDevice.Run(host =>
    {
        host.BootForDuel();
        host.Prepare();
        host.Advance(1);
        host.Tap(Strip.JoinButton);
        host.Advance(1.05);
        Assert.Equal((false, true), (Strip.Scoreboard.ClockInWait.Object.IsActive, Strip.Scoreboard.ClockInStage.Object.IsActive));
        Assert.True(ActionPhaseCanvas.Instance.PlayGoal.RhythmDuelGoal.IsActive);
        Assert.Equal("action_phase", Journal.Last("rhythm_duel_join")["location"]);

        // Leaves under 20 seconds, so the stage runs out while the song is played.
        host.SkipTime(StageSeconds - 20);
        EarnNotes(Duel.GetVirtualUserNotes() + 20);
        ScriptedPlayer player = host.StartPlayer();
        player.PlayUntil(() => Duel.GetStageTimeLeft() < -2);
        // The stage is over by more than two seconds, but it is not settled during the song. The
        // result comes after the win.
        Assert.True(Duel.IsUserJoinedStage);

        player.Win();
        host.CloseAd();
        host.Advance(2);
        Assert.Equal(("win", "30"), (Journal.Last("rhythm_duel_result")["result"], Journal.Last("rhythm_duel_result")["notes_count"]));
    });

    [Fact]
    public void Play_leads_to_a_song_with_the_strip_which_leaves_when_the_stage_is_over() => TestDevice.Run(host =>
    {
        host.BootForDuel();
        host.TapAndWait(DuelButton);
        host.TapAndWait(DuelPopup.JoinButton);
        host.TapAndWait(DuelPopup.PlayButton);
        Assert.Equal(GameState.ActionPhase, State);
        Assert.True(Strip.ProgressBar.IsActiveInScene);

        // No song is won here: the strip has to go as soon as the time is up, with the action
        // phase still open.
        host.SkipTime(StageSeconds);
        Assert.False(Strip.Object.IsActive);
    });

    [Fact]
    public void A_waiting_chest_opens_the_popup_after_the_notes_have_flown_even_if_its_step_was_dropped() => TestDevice.Run(host =>
    {
        host.BootForDuel();
        // This step ignores the callback it is given and so never reports its end. Whatever is
        // queued behind it waits, including the popup for the chest.
        QueueManager.Enqueue("Never ends", _ => { });
        Duel.SetupStage("home");
        EarnNotes(120);
        host.SkipTime(StageSeconds);
        Assert.Null(Scene.Find<RhythmDuelPopup>());

        StatesManager.Instance.ChangeToStage();
        // Gives the way home ten notes to show, so that the popup has an animation to wait for.
        ScoresManager.Instance.RhythmDuelNotePresenter = 10;
        StatesManager.Instance.ChangeToHome(resetGame: false);
        Assert.Contains(UIVFXManager.Instance.Notes, note => note.IsActive);
        host.Advance(2);
        Assert.Equal(["Claim"], ShownButtons);
    });

    /// <summary>
    /// Takes the rows that are active and have grown to full size. One that is still growing is
    /// left out, so the comparison fails if the animation has not finished.
    /// </summary>
    private static IEnumerable<string> AmountsOf(IEnumerable<RewardItem> rows) =>
        rows.Where(row => row.Object.IsActive && row.Transform.LocalScale.X == 1).Select(row => row.RewardText.Text);
}
