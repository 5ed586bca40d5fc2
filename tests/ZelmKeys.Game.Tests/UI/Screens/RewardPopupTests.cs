/*
 * Plays rewards, booster gifts, the explanation of the halls and the promotion cards through a
 * headless game. Each test boots to the home screen, opens a popup through PopupManager or puts a
 * piece on a canvas of its own with AddToScreen, and then works it with the host's taps, keys and
 * videos. Results are read back from the popup and from the game-wide managers. Time is virtual,
 * so what a popup shows depends on how far the test has advanced it before looking.
 */
using static ZelmKeys.Game.Tests.PopupSteps;

namespace ZelmKeys.Game.Tests;

public sealed class RewardPopupTests
{
    [Fact]
    public void A_reward_can_be_claimed_once_it_has_grown() => TestDevice.Run(host =>
    {
        host.BootToHome();
        SceneObject? reward = null;
        int closes = 0;
        PopupManager.ShowRewardsPopup(200, () => reward = new SceneObject("Coins"), 2.8f, onClosed: () => closes++);
        // The reward is still growing after 0.3 s, so Claim must be missing; the further second
        // below lets it reach the 2.8 passed in.
        host.Advance(0.3);
        RewardsPopup popup = Scene.FindAll<RewardsPopup>().Single();
        Assert.DoesNotContain("Claim", popup.Words());

        host.Advance(1);
        Assert.Equal(new Vector2(2.8f), reward?.Transform.LocalScale);
        host.TapWords(popup, "Claim");
        Assert.Equal(1, closes);
    });

    [Fact]
    public void Each_booster_is_given_once_and_the_magnet_first() => TestDevice.Run(host =>
    {
        host.BootToHome();
        // The extra hearts are refused until the magnet has been introduced; the same call
        // succeeds further down.
        Assert.False(Introduce(BoosterType.ExtraHearts));
        Assert.True(Introduce(BoosterType.Magnet));
        IntroduceFreeBooster popup = host.AwaitPopup<IntroduceFreeBooster>();
        Assert.Equal(("Magnet", "x3"), (popup.BoosterName.Text, popup.BoosterQuantity.Text));
        Assert.False(Introduce(BoosterType.Magnet));

        Assert.True(Introduce(BoosterType.ExtraHearts));
        // The second gift waits behind the open popup: Magnet is still on show and no hearts are
        // booked yet.
        Assert.Equal(("Magnet", 0), (popup.BoosterName.Text, BoosterManager.GetBoosterCount(BoosterType.ExtraHearts)));
        host.TapWords(popup, "Claim");
        Assert.Equal("Extra Hearts", host.AwaitPopup<IntroduceFreeBooster>().BoosterName.Text);
        // The hearts' own Claim is still untapped, so the gift is booked by the time its popup is
        // up. A count of 3, not 6, also shows that the refused second magnet added nothing.
        Assert.All(Enum.GetValues<BoosterType>(), type => Assert.Equal(3, BoosterManager.GetBoosterCount(type)));

        static bool Introduce(BoosterType type) => PopupManager.ShowIntroduceFreeBooster(type, 3, null, null);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_anywhere_or_Enter_closes_the_explanation_of_the_halls_for_good(bool pressesEnter) => TestDevice.Run(host =>
    {
        host.BootToHome();
        PopupManager.ShowConcertCoreLoopPopup();
        ConcertCoreLoopPopup popup = host.AwaitPopup<ConcertCoreLoopPopup>();
        if (pressesEnter)
        {
            host.PressKey(Key.Enter);
        }
        else
        {
            host.TapWords(popup, "Play songs");
        }

        Assert.Equal((false, true), (IsOpen<ConcertCoreLoopPopup>(), ConcertCoreLoopPopup.IsShownCoreLoopConcert()));
    });

    [Fact]
    public void The_promoted_song_takes_a_whole_video() => TestDevice.Run(host =>
    {
        host.BootToHome();
        PromoteSong card = AddToScreen(host, PromoteSongLayout.Build);
        SongInfo song = PlaySteps.Song("Canon");
        card.ResetSong(song);
        host.Tap(card);
        // Closing the video early must neither unlock the song nor leave home; the same tap
        // followed by a watched video does both.
        host.CloseAd();
        Assert.Equal((GameState.Home, false), (State, song.IsPlayable()));

        host.Advance(1);
        host.Tap(card);
        host.WatchAd();
        host.RunUntilState(GameState.ActionPhase);
        Assert.Equal((song, true), (SongManager.GetCurrentSong(), song.IsPlayable()));
    });

    [Fact]
    public void A_card_without_a_song_leaves_the_state_alone() => TestDevice.Run(host =>
    {
        host.BootToHome();
        // With the whole list unlocked before the card is built, no locked song is left for it to
        // promote.
        SongManager.GetListSongs().ForEach(SongManager.UnlockSong);
        host.Tap(AddToScreen(host, PromoteSongLayout.Build));
        Assert.Equal(GameState.Home, State);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_perfect_badge_shines_unless_the_state_changed_in_flight(bool changesState) => TestDevice.Run(host =>
    {
        host.BootToHome();
        PromotePerfect perfect = AddToScreen(host, PromotePerfectLayout.Build);
        Vector2 rest = perfect.PerfecrAnim.Transform.Position;
        perfect.RunAnimation(null);
        host.Advance(1.2);
        Assert.True(perfect.PerfecrAnim.Transform.Y > rest.Y + 90);
        if (changesState)
        {
            // Preparing a song changes the game state while the badge is off its resting place. It
            // must still come back there, but without the mirror finish.
            host.Prepare();
        }

        host.Advance(2);
        Assert.Equal((rest, !changesState), (perfect.PerfecrAnim.Transform.Position, perfect.MirrorFinish.IsActive));
    });

    /// <summary>
    /// The tree is built before it joins the scene, and two frames run before the piece is
    /// returned, so callers can tap it or read its position at once.
    /// </summary>
    private static T AddToScreen<T>(HeadlessHost host, Func<INode, T> build)
    {
        Canvas canvas = Kit.Screen("Screen", Layers.Screens);
        T piece = build(canvas);
        Scene.Add(canvas.Object);
        host.Step(2);
        return piece;
    }
}
