/*
 * Drives the action phase screen as a player would: mode choice, boosters, spotlight tutorials,
 * the back key and skipping the tutorial. Most tests boot to home and call Open; after changing
 * stored progress they call Reopen, which leaves by Back and enters again so that the screen takes
 * the change in. Scores, boosters, settings and the queue are reached through static managers, so
 * the order of recording and reopening decides what the screen shows. Spotlights cover the screen
 * and block other input until they are passed.
 */
namespace ZelmKeys.Game.Tests;

public sealed class ActionPhaseTests
{
    private static ActionPhaseCanvas Overlay => ActionPhaseCanvas.Instance;

    private static GameModeEnum Mode => GameModeManager.Instance.CurrentSongGameMode;

    /// <summary>
    /// Searched for at each use; Single makes the test fail when there is no such slot or more than
    /// one.
    /// </summary>
    private static BoosterSlot Magnet => Scene.FindAll<BoosterSlot>().Single(slot => slot.BoosterType == BoosterType.Magnet);

    [Fact]
    public void Three_stars_open_endless_and_point_it_out_once() => TestDevice.Run(host =>
    {
        SongInfo song = host.BootToHome();
        ScoresManager.RecordStarHighScore(song, 2);
        Open(host);
        // Two stars are not enough: the tap leaves the mode at Normal and no spotlight appears.
        host.TapButton(Overlay, ButtonID.EndLess);
        Assert.Equal((GameModeEnum.Normal, false), (Mode, TutorialUI.IsActive));

        ScoresManager.RecordStarHighScore(song, 3);
        Reopen(host);
        // While the spotlight is up, neither the Back button nor the key may get through, so the
        // state stays ActionPhase and no quit popup opens.
        host.TapButton(Overlay, ButtonID.Back);
        host.PressKey(Key.Escape);
        Assert.Equal((GameState.ActionPhase, true, false), (State, TutorialUI.IsActive, CatSwipeControl.IsEnabled));
        Assert.Null(Scene.Find<ConfirmQuitPopup>());

        // Tapping the mask passes the spotlight, which frees the swipe control and keeps it from
        // coming back at the next opening.
        host.Tap(TutorialUI.Instance.Mask);
        host.TapButton(Overlay, ButtonID.FullMode);
        Assert.Equal((GameModeEnum.Normal, true), (Mode, CatSwipeControl.IsEnabled));

        Reopen(host);
        Assert.False(TutorialUI.IsActive);
    });

    [Fact]
    public void The_endless_toggle_counts_the_missing_stars_and_keeps_the_switch_in_step() => TestDevice.Run(host =>
    {
        SongInfo song = host.BootToHome();
        // Marked as passed beforehand, so that no spotlight gets in the way of the taps on the
        // toggle.
        TutorialUI.SetTutorialPassed(TutorialID.GameMode);
        ScoresManager.RecordStarHighScore(song, 3);
        ScoresManager.RecordStarHighScore("Susanna", 2);
        Open(host);
        EndLessButton toggle = Scene.FindAll<EndLessButton>().Single();
        host.Tap(toggle);
        // Stars are summed over songs: 3 + 2 = 5 of 6, so 1 is missing.
        Assert.Equal(("5/6", "Endless mode: get more 1 star to unlock"), (toggle.StarTileTxt.Text, toggle.ToastObj2.Label.Text));

        ScoresManager.RecordStarHighScore("Susanna", 3);
        Reopen(host);
        host.Tap(toggle);
        GameModeOptions options = Scene.FindAll<GameModeOptions>().Single();
        // Mode, switch and options must agree after the tap: Normal mode, the off sprite and the
        // larger font on the full option.
        Assert.Equal((GameModeEnum.Normal, toggle.TurnOffSprite), (Mode, toggle.SwitchImage.Sprite));
        Assert.True(options.FullOpt.Text.FontSize > options.EndlessOpt.Text.FontSize);
    });

    [Fact]
    public void A_booster_is_locked_until_introduced_then_earned_by_video_and_kept_when_deselected() => TestDevice.Run(host =>
    {
        host.BootToHome();
        // With an ad ready, the missing ad after the first tap is down to the locked slot and not
        // to a lack of ads.
        host.LoadAds();
        Open(host);
        host.Tap(Magnet);
        host.Advance(1);
        Assert.False(AdsManager.IsAdShowing);

        // The slot takes this in when the screen is opened again, hence the Reopen before the next
        // tap.
        BoosterManager.SetShownFreeBooster(BoosterType.Magnet);
        Reopen(host);
        host.Tap(Magnet);
        host.WatchAd();
        Assert.Equal(
            (true, 1), (BoosterManager.IsBoosterSelected(BoosterType.Magnet), BoosterManager.GetBoosterCount(BoosterType.Magnet)));

        host.Advance(1);
        // Deselecting clears the check mark but does not use up the booster: the count stays at 1.
        host.Tap(Magnet);
        Assert.Equal((false, "1"), (Magnet.Noti.CheckObject.IsActive, Magnet.Noti.NumberText.Label.Text));
    });

    [Fact]
    public void The_first_failure_brings_a_magnet_and_only_a_later_one_extra_hearts() => TestDevice.Run(host =>
    {
        host.BootToHome();
        Open(host);
        // The order is part of the test: the first failure introduces the magnet, the second the
        // extra hearts. Each pass first reopens without a new failure to show that the booster has
        // not been introduced yet.
        foreach (BoosterType type in new[] { BoosterType.Magnet, BoosterType.ExtraHearts })
        {
            Reopen(host);
            Assert.False(BoosterManager.IsShownFreeBooster(type));
            BoosterSlot slot = Scene.FindAll<BoosterSlot>().Single(slot => slot.BoosterType == type);
            Assert.False(slot.AnimatorIcon.Enabled);

            TrackCounter.OnCounter(SongEvent.song_fail_not_tutorial);
            Reopen(host);
            host.TapWords(host.AwaitPopup<IntroduceFreeBooster>(), "Claim");
            Assert.True(TutorialUI.IsActive);
            // The claimed booster is selected by this tap under the spotlight, with no ad; the
            // count of 1 comes from the claim.
            host.Tap(slot);
            host.Advance(1);
            Assert.Equal((true, 1), (BoosterManager.IsBoosterSelected(type), BoosterManager.GetBoosterCount(type)));
        }

        // The selected extra hearts show in the scene's lives while the song has not started yet.
        Assert.Equal(3, GameplaySceneManager.Instance.CurrentLifes);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_spotlight_queued_behind_another_is_shown(bool byEnter) => TestDevice.Run(host =>
    {
        host.BootToHome();
        Open(host);
        foreach (TutorialID id in new[] { TutorialID.BoosterMagnet, TutorialID.BoosterExtraHeart })
        {
            // Each step passes its finish to Show as a callback, so the second spotlight waits
            // until the first is passed. Both point at the same slot.
            QueueManager.Enqueue($"{id}", finish =>
                TutorialUI.Instance.Show(id, Magnet.Transform, finish, "", MessagePosition.Below, null, true));
        }

        for (int shown = 0; shown < 2; shown++)
        {
            host.Advance(0.5);
            // The opening in the mask is 100 wider and 100 higher than its target.
            Assert.Equal(Magnet.Transform.Size + new Vector2(100), TutorialUI.Instance.Mask.Transform.Size);
            if (byEnter)
            {
                host.PressKey(Key.Enter);
            }
            else
            {
                host.Tap(Magnet);
            }
        }

        Assert.True(Prefs.GetBool("Tutorial_BoosterMagnet") && Prefs.GetBool("Tutorial_BoosterExtraHeart"));
        Assert.False(TutorialUI.IsActive);
    });

    [Fact]
    public void The_spotlight_hand_stays_on_the_screen_beside_a_control_at_its_edge() => TestDevice.Run(host =>
    {
        host.BootToHome();
        Open(host);
        BoosterSlot hearts = Scene.FindAll<BoosterSlot>().Single(slot => slot.BoosterType == BoosterType.ExtraHearts);
        foreach (BoosterSlot slot in (BoosterSlot[])[Magnet, hearts])
        {
            TutorialUI.Instance.Show(TutorialID.BoosterMagnet, slot.Transform, null, "Select Booster", MessagePosition.Below, null, true);
            host.Advance(0.5);

            Rect hand = TutorialUI.Instance.Pointer.GetAllInTree<Image>().Single().Transform.WorldRect;
            Assert.True(hand is { Left: >= 0, Bottom: >= 0 } && hand.Right <= Viewport.Width && hand.Top <= Viewport.Height, $"{hand}");
            // Needed before the next round: a spotlight shown while another is up is dropped, and
            // the second slot would go unchecked.
            TutorialUI.Instance.Hide();
        }
    });

    [Fact]
    public void The_endless_spotlight_passes_by_itself_and_drops_one_shown_over_it() => TestDevice.Run(host =>
    {
        host.BootToHome();
        Open(host);
        List<TutorialID> hidden = [];
        // The second Show meets a spotlight that is still up. It is dropped altogether: its hide
        // callback does not run and its tutorial is not stored as passed.
        foreach (TutorialID id in new[] { TutorialID.EndLess, TutorialID.Songs })
        {
            TutorialUI.Instance.Show(id, Magnet.Transform, null, "Look", MessagePosition.Below, () => hidden.Add(id), showPointer: false);
        }

        // Without any tap the spotlight is still up at 1.8 s and gone at 2 s. The swipe control is
        // off for just that time.
        host.Advance(1.8);
        Assert.Equal((true, false), (TutorialUI.IsActive, CatSwipeControl.IsEnabled));
        host.Advance(0.2);
        Assert.Equal((false, true), (TutorialUI.IsActive, CatSwipeControl.IsEnabled));
        Assert.Equal([TutorialID.EndLess], hidden);
        Assert.Equal([TutorialID.EndLess], Enum.GetValues<TutorialID>().Where(TutorialUI.IsTutorialPassed));
    });

    [Fact]
    public void The_back_key_offers_to_quit_only_in_an_action_phase_reached_from_home() => TestDevice.Run(host =>
    {
        host.BootToHome();
        host.PressKey(Key.Escape);
        Assert.Null(Scene.Find<ConfirmQuitPopup>());

        Open(host);
        host.PressKey(Key.Escape);
        Assert.NotNull(Scene.Find<ConfirmQuitPopup>());
    });

    [Fact]
    public void A_tutorial_that_was_left_unfinished_can_be_skipped_at_the_next_launch()
    {
        // Two launches share one device, so what the first run stored is there for the second.
        using var device = new TestDevice();
        device.Launch(host =>
        {
            host.Boot();
            host.Advance(1);
            host.StartPlayer().PlayTo(1);
        });
        device.Launch(host =>
        {
            // Set before Boot, so that the overlay finds it when the screen comes up.
            SettingManager.SetBool(SettingName.ShowSkipTutorial, true);
            host.Boot();
            host.Advance(1);
            host.Tap(Overlay.SkipTutorialButtonAnim);
            host.RunUntilState(GameState.Home);

            // Skipping ends the tutorial song and makes the song at index 1 the current one.
            Assert.Equal((false, SongManager.GetSongByIndex(1)), (SongManager.IsTutorialSong, SongManager.GetCurrentSong()));
            Assert.True(MenuSteps.Home.Appeared);
        });
    }

    /// <summary>
    /// Enters the action phase and gives it a second to settle, so that callers can tap straight
    /// away.
    /// </summary>
    private static void Open(HeadlessHost host)
    {
        host.Prepare();
        host.Advance(1);
    }

    /// <summary>
    /// The 0.6 s outlast the half second in which a button group swallows another click, so Back
    /// counts even right after a tap.
    /// </summary>
    private static void Reopen(HeadlessHost host)
    {
        host.Advance(0.6);
        host.TapButton(Overlay, ButtonID.Back);
        Open(host);
    }
}
