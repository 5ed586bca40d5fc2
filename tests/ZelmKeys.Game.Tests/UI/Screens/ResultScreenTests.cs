/*
 * Checks the result screen after a win or a loss: the multiplier dial, what is paid and stored,
 * which buttons are offered and where they lead, and how the singers are drawn. Most tests start a
 * song, set scores or preferences, end it with WinAtOnce or Lose, and then wait for buttons or
 * advance the clock. Whatever affects the result has to be set before the song ends. Prizes are
 * read from PlayRecord.CoinValue before the win and compared with the stored coins afterwards.
 */
using static ZelmKeys.Game.Tests.PlayScreenSteps;

namespace ZelmKeys.Game.Tests;

public class ResultScreenTests
{
    private static ResultScreen Screen => Scene.FindAll<ResultScreen>().Single();

    /// <summary>
    /// The angles lie on both sides of each boundary: 6.69 still gives 3 but 6.7 gives 2, and 21.49
    /// gives 2 but 21.5 gives 1.5. The negative ones show that the side of the dial does not
    /// matter.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-6.69f, 3)]
    [InlineData(6.7f, 2)]
    [InlineData(-21.49f, 2)]
    [InlineData(21.5f, 1.5f)]
    [InlineData(60, 1.5f)]
    public void A_boundary_of_the_dial_belongs_to_the_outer_zone(float angle, float multiplier) =>
        TestDevice.Run(_ => Assert.Equal(multiplier, new SpinMaterial().ZoneAt(angle).Multiplier));

    [Fact]
    public void Only_the_rewarded_stop_multiplies_and_nothing_can_be_pressed_after_it() => TestDevice.Run(host =>
    {
        host.StartSong();
        // An odd number of materials shows the rounding: 11 times 1.5 is 16.5, which is expected
        // as 16 below.
        ScoresManager.Instance.UpdateMaterialScore(11);
        int prize = PlayRecord.CoinValue;
        host.WinAtOnce();
        host.Choose(ButtonID.GachaMultiply);
        Assert.Equal(3, Screen.SpinMaterial.GetX());
        host.CloseAd();
        // The closed video leaves the plain prize, although the dial had stopped at 3.
        Assert.Equal(prize, Coins);

        // The dial turns again after the closed video, so the test can wait for another zone.
        host.RunUntil(() => Screen.SpinMaterial.GetX() == 1.5f);
        // The places are taken before the second stop, so that the taps below land where the
        // buttons were even if they have gone.
        Vector2[] buttons = [.. ((ButtonID[])[ButtonID.GachaMultiply, ButtonID.Replay]).Select(PlaceOf)];
        host.Choose(ButtonID.GachaMultiply);
        host.WatchAd();
        for (int i = 0; i < 4; i++)
        {
            Array.ForEach(buttons, host.Tap);
            host.Advance(0.35);
        }

        // Whole-number division drops the half just as the payment does: a prize of 15 becomes 22.
        host.RunUntil(() => Screen.Loot.TotalCoinText.Text == $"{prize * 3 / 2}", limitSeconds: 1);
        Assert.Equal((prize * 3 / 2, 16), (Coins, ScoresManager.Instance.MaterialScore));
        // A Replay that took a tap would have left this state, and a second press of the
        // multiplier would have put up another video.
        Assert.Equal(GameState.Complete, State);
        Assert.Null(FullScreenCard.Current);
        // The materials leave the score at the end, so the 16 has to be checked before this wait.
        host.RunUntil(() => ScoresManager.Instance.MaterialScore == 0, limitSeconds: 1);
    });

    [Theory]
    [InlineData(2, 0, false, false)]
    [InlineData(3, 2, true, true)]
    [InlineData(3, 3, true, false)]
    public void The_third_win_leads_to_the_hall_and_a_first_win_brings_a_bonus(int win, int starRecord, bool builds, bool hasBonus) =>
        TestDevice.Run(host =>
        {
            host.StartSong();
            // The counter is set one short, so that the win below is the one under test.
            Prefs.SetInt(TrackCounter.BuildKey(SongEvent.song_end), win - 1);
            // The stars on record must be there before the win. On the third win a record of 2
            // still brings the bonus, while a record of 3 does not.
            ScoresManager.RecordStarHighScore(SongManager.DefaultSongId, starRecord);
            ScoresManager.Instance.UpdateMaterialScore(builds ? 20 : 0);
            host.WinAtOnce();
            host.RunUntil(() => Offered(ButtonID.Next) is not null);

            // At most 20 materials were given above, so anything more is the bonus.
            Assert.Equal(hasBonus, ScoresManager.Instance.MaterialScore > 20);
            Assert.Equal((builds, builds), (Screen.Loot.TotalCountMaterialWinText.IsRunning, Screen.MultiplyMaterialText.IsRunning));
            Assert.Equal(!builds, Screen.Loot.NoMaterialsText.IsRunning);
            // Endless mode is offered here by the stars on record, as this play itself adds none.
            Assert.Equal(starRecord == 3, Offered(ButtonID.EndLess) is not null);
            host.Choose(ButtonID.Next);
            Assert.Equal(builds, State == GameState.BuildConcertHall);
        });

    /// <summary>
    /// The game ends right after the win, half a second into the result, or after 6 seconds. The
    /// payment must come out the same whether or not it was made before the end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.5)]
    [InlineData(6)]
    public void A_game_that_ends_after_a_win_has_been_recorded_has_it_paid_once_when_it_starts_again(double seconds)
    {
        using var device = new TestDevice();
        int prize = 0;
        device.Launch(host =>
        {
            host.StartSong();
            prize = PlayRecord.CoinValue;
            host.WinAtOnce();
            host.Advance(seconds);
        });

        device.Launch(host =>
        {
            host.BootPastTutorial();
            // The first launch may have paid already, so the exact amount shows both that nothing
            // was lost and that nothing was paid twice.
            Assert.Equal((1, prize), (TrackCounter.GetCounter(SongEvent.song_end), Coins));
        });
    }

    [Fact]
    public void A_win_shows_its_singers_as_large_as_a_loss_does()
    {
        // Each run below has a device of its own, so the two sizes are carried out in these
        // variables to be compared.
        float won = 0, lost = 0;
        TestDevice.Run(host =>
        {
            host.StartSong();
            host.WinAtOnce();
            host.Advance(3);
            won = ShownSingersScale();
        });
        TestDevice.Run(host =>
        {
            host.StartSong().Lose();
            host.Choose(ButtonID.Skip);
            host.Advance(3);
            lost = ShownSingersScale();
        });

        Assert.Equal(lost, won, 0.01f);

        // Both singers of the screen that shows, at one size, each over the screen and not past its edges.
        static float ShownSingersScale()
        {
            // The screen holds singers for other results too, so only those active in the scene
            // are taken.
            Rig[] shown = [.. Screen.Scenery.Singers.Select(singer => singer.Rig).Where(rig => rig.Object.IsActiveInScene)];
            Assert.Equal(2, shown.Length);
            Assert.All(shown, rig => Assert.InRange(rig.Transform.Position.X, 100, Viewport.Width - 100));
            // Rounding to three decimals before Distinct keeps a tiny float difference from
            // counting as a second size.
            return Assert.Single(shown.Select(rig => MathF.Round(rig.Transform.WorldScale.X, 3)).Distinct());
        }
    }

    [Fact]
    public void Three_stars_offer_the_song_again_in_endless_mode() => TestDevice.Run(host =>
    {
        host.StartSong();
        // The stars are added before the win, since the result decides by them whether to offer
        // endless mode.
        ScoresManager.Instance.AddStarScoreCurrentSong(3);
        host.WinAtOnce();
        host.Choose(ButtonID.EndLess);

        GameModeManager modes = GameModeManager.Instance;
        Assert.Equal((GameState.Restart, GameModeEnum.Endless, 1), (State, modes.CurrentSongGameMode, modes.LoopCount));
        // Both have to be off: neither the picture nor the music of the result may run on into the
        // new play.
        Assert.False(Screen.Canvas.Enabled || Screen.Scenery.AudioSource.IsPlaying);
    });

    [Fact]
    public void A_tap_on_the_cover_skips_the_count_up() => TestDevice.Run(host =>
    {
        host.StartSong();
        ScoresManager.Instance.AddScoreCurrentSong(5000);
        host.WinAtOnce();
        host.Advance(0.8);
        // This shows that the panel had not come by itself yet, so the tap is what brings it.
        Assert.False(Screen.LootWinAnim.IsAppeared);
        host.Tap(SongInfoView.Instance.SongPreviewImage);

        Assert.True(Screen.LootWinAnim.IsAppeared);
        Assert.Equal($"{ScoresManager.Instance.Score}", SongInfoView.Instance.ScoreTxt.Text);
    });

    [Fact]
    public void A_loss_is_stored_but_not_paid_and_Next_goes_home_where_an_action_phase_cannot_follow() => TestDevice.Run(host =>
    {
        // With this setting on, Next after a win can lead to an action phase, as the next test
        // shows. After a loss it must still lead home.
        SettingManager.SetBool(SettingName.ShowActionPhaseAfterTutorial, true);
        host.StartSong().Lose();
        host.Choose(ButtonID.Skip);
        host.RunUntil(() => Offered(ButtonID.Next) is not null);
        Assert.Null(Offered(ButtonID.GachaMultiply));
        host.Choose(ButtonID.Next);

        Assert.Equal((GameState.Home, 0), (State, Coins));
        Assert.Equal(SongInfo.UnlockFree, SongManager.GetCurrentSong()?.UnlockType);
        // The loss pays nothing, yet it leaves one entry in the song's history.
        Assert.Single(HistoryOf(PlaySteps.Song(SongManager.DefaultSongId)));
    });

    [Fact]
    public void Next_after_an_early_win_can_lead_straight_to_the_next_free_song() => TestDevice.Run(host =>
    {
        SettingManager.SetBool(SettingName.ShowActionPhaseAfterTutorial, true);
        host.StartSong();

        // With its reward had, the reward path does not come between.
        SongManager.SetSongReceivedReward(SongManager.DefaultSongId);
        host.WinAtOnce();
        host.Choose(ButtonID.Next);

        Assert.Equal(GameState.ActionPhase, State);
        Assert.NotEqual(SongManager.DefaultSongId, SongManager.GetCurrentSong()?.Id);
    });

    [Fact]
    public void It_does_not_stay_over_a_home_that_something_else_has_asked_for() => TestDevice.Run(host =>
    {
        host.StartSong();
        host.WinAtOnce();
        host.RunUntil(() => Offered(ButtonID.Next) is not null);
        // This goes home without the screen's own buttons, so the screen has to close on the
        // change of state alone.
        StatesManager.Instance.ChangeToHome(resetGame: true);
        Assert.False(Screen.Canvas.Enabled);
    });

    [Fact]
    public void A_win_shows_its_singers_whole_in_front_of_the_card_and_clear_of_the_screens_sides() => TestDevice.Run(host =>
    {
        // A window of 540 by 960, in which a margin of 48 is 24 pixels.
        const int Margin = 24;
        Viewport.PixelScale = 0.5f;
        host.DrawsEachFrame = true;
        host.StartSong();
        host.WinAtOnce();
        SceneObject singers = Screen.ResultScreenWinUis[0].Object;
        SceneObject card = SongInfoView.Instance.Rect.Object;

        // Through a few of their cheers, arms out and jumping.
        for (int look = 0; look < 12; look++)
        {
            // The singers move between looks, so the bounds are checked in several poses and not
            // just at rest.
            host.Advance(0.3);
            (int left, int top, int right, int pixels) = Drawn(host, singers);
            card.SetActive(false);
            // The same pose is counted again without the card. If the card covered any part of the
            // singers, more of their pixels would show now; 1 percent is allowed for blended
            // edges.
            int withoutCard = Drawn(host, singers).Pixels;
            card.SetActive(true);

            // In a window 540 wide the singers must lie from pixel 24 to pixel 515. The bottom is
            // not checked.
            Assert.True(left >= Margin && right < 540 - Margin && top > 0, $"The singers span {left} to {right}, from {top} down");
            Assert.InRange(pixels, withoutCard * 0.99, withoutCard * 1.01);
        }
    });

    /// <summary>Where the objects are seen in the window's pixels, and in how many: what changes when they are hidden.</summary>
    private static (int Left, int Top, int Right, int Pixels) Drawn(HeadlessHost host, SceneObject objects)
    {
        // The two pictures are taken with no advance between them, so that hiding the objects is
        // the only difference. They are shown again before the pixels are compared.
        Picture with = host.Look();
        objects.SetActive(false);
        Picture without = host.Look();
        objects.SetActive(true);
        (int left, int top, int right, int pixels) = (with.Width, with.Height, -1, 0);
        // The bounds start inside out, at the full width and height and at -1, so the first
        // differing pixel sets all of them.
        for (int y = 0; y < with.Height; y++)
        {
            for (int x = 0; x < with.Width; x++)
            {
                (Color seen, Color behind) = (with.Pixel(x, y), without.Pixel(x, y));
                // The differences of the three channels are added up: 0.01 in each makes 0.03 and
                // is ignored, while 0.1 in one channel counts.
                if (Math.Abs(seen.R - behind.R) + Math.Abs(seen.G - behind.G) + Math.Abs(seen.B - behind.B) > 0.06f)
                {
                    (left, top, right, pixels) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), pixels + 1);
                }
            }
        }

        return (left, top, right, pixels);
    }

    /// <summary>
    /// This looks among all the screen's buttons by id, whether or not the button is on offer.
    /// </summary>
    private static Vector2 PlaceOf(ButtonID id) => Screen.ButtonManager.Buttons.Single(button => button.Id == id).Transform.Position;
}
