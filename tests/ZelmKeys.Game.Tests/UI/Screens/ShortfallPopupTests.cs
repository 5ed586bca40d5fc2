/*
 * Checks what the game offers a player who is short of coins or stars. Each test sets the balance,
 * triggers the shortfall popup through PopupManager or SongPlayFlow, compares the amount it names,
 * and in most cases follows its button to see which song starts. Balances and songs are shared
 * game-wide state, so they are set before the popup opens and reads them.
 */
using static ZelmKeys.Game.Tests.PopupSteps;

namespace ZelmKeys.Game.Tests;

public sealed class ShortfallPopupTests
{
    [Fact]
    public void A_song_beyond_the_balance_says_what_is_lacking_and_leads_to_a_song_that_is_open() => TestDevice.Run(host =>
    {
        SongInfo song = host.BootToHome("Entertainer");
        // Adds the difference, so the balance is exactly 320 whatever the boot granted. The 180
        // lacking then means a price of 500.
        CurrencyManager.AddCurrency(CurrencyType.Coin, 320 - Coins, update: true);
        new SongPlayFlow().Play(song);
        NotEnoughCoinPopup popup = host.AwaitPopup<NotEnoughCoinPopup>();
        Assert.Equal("You lack<sprite name=\"Coin\"><color=#62ae2d>180</color>\nDo you want to earn more?", popup.Message.Text);
        Assert.Equal((320, false), (Coins, song.IsPlayable()));

        host.TapWords(popup, "Play to earn");
        host.RunUntilState(GameState.ActionPhase);
        // The popup leads to a song that is already open, since the chosen one is still locked and
        // the coins are untouched.
        Assert.True(SongManager.GetCurrentSong()?.IsPlayable());
        Assert.False(IsOpen<NotEnoughCoinPopup>());
    });

    [Fact]
    public void Earning_coins_in_the_action_phase_keeps_the_chosen_song() => TestDevice.Run(host =>
    {
        host.BootToHome();
        // A song is already chosen here, so earning coins must carry on with it instead of picking
        // another.
        host.Prepare("FurElise");
        PopupManager.ShowNotEnoughCoinPopup(1250);
        NotEnoughCoinPopup popup = host.AwaitPopup<NotEnoughCoinPopup>();
        Assert.Contains(">1,250<", popup.Message.Text);
        host.TapWords(popup, "Play to earn");
        host.Advance(2);
        Assert.Equal(("FurElise", false), (SongManager.GetCurrentSong()?.Id, IsOpen<NotEnoughCoinPopup>()));
    });

    /// <summary>
    /// The duel takes 12 stars: 12 - 11 leaves 1, named in the singular, and 12 - 3 leaves 9, in
    /// the plural.
    /// </summary>
    [Theory]
    [InlineData(11, "1</color> more star (")]
    [InlineData(3, "9</color> more stars (")]
    public void The_duel_names_the_missing_stars(int stars, string words) => TestDevice.Run(host =>
    {
        host.BootToHome();
        CurrencyManager.AddCurrency(CurrencyType.Star, stars, update: true);
        PopupManager.ShowNotEnoughStarPopup();
        Assert.Contains($"{words}<color=#FF0000>{stars}</color>/12", host.AwaitPopup<NotEnoughStarPopup>().Message.Text);
    });

    [Fact]
    public void With_no_stars_left_to_earn_the_next_song_is_unlocked_video_by_video() => TestDevice.Run(host =>
    {
        host.BootToHome();
        SongInfo locked = PlaySteps.Song("Korobeiniki");
        // Every other song is unlocked with full stars and a score, so none has stars left to give
        // and the locked one is the only way on.
        foreach (SongInfo song in SongManager.GetListSongs().Where(song => song.Id != locked.Id))
        {
            SongManager.UnlockSong(song);
            ScoresManager.RecordStarHighScore(song, ScoresManager.MaxStars);
            Prefs.SetInt("song_highscore_" + song.Id, 100);
        }

        SongManager.SetUnlockProgress(locked.Id, 1);
        PopupManager.ShowNotEnoughStarPopup();
        NotEnoughStarPopup popup = host.AwaitPopup<NotEnoughStarPopup>();
        host.Tap(popup.ButtonEarnByAds.Transform.WorldRect.Center);
        host.WatchAd();
        host.Advance(1);
        // The first video moves the progress from 1 to 2 and leaves the popup open at home; the
        // next one completes the unlocking and starts the song.
        Assert.Equal((2, true, GameState.Home), (SongManager.GetUnlockProgress(locked.Id), popup.IsOpen, State));

        host.Tap(popup.ButtonEarnByAds.Transform.WorldRect.Center);
        host.WatchAd();
        host.RunUntilState(GameState.ActionPhase);
        Assert.Equal(locked.Id, SongManager.GetCurrentSong()?.Id);
    });
}
