/*
 * Follows one player through a whole first session and then through a second launch on the same
 * device. The first launch plays the tutorial, then a song with a pause, a loss, a revive and a
 * multiplied win; the second checks that coins, history and playtime were stored once. The helpers
 * must run in that order, since each starts from the screen where the one before it ended. Both
 * launches share the device's storage, while songId and coins carry the expected values between
 * them.
 */
using static ZelmKeys.Game.Tests.PlayScreenSteps;

namespace ZelmKeys.Game.Tests;

public class JourneyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_goes_from_the_tutorial_to_a_multiplied_win_and_each_play_is_stored_and_paid_once(bool interstitialFails)
    {
        using var device = new TestDevice();
        // An interstitial is expected after the tutorial and again after the song, so the capping
        // is set to 0 before the launch.
        device.Write("remote-config.json", """{"fs_capping_from_last_fs": 0}""");
        // With two dollar signs, single braces are plain JSON and double ones hold a value. The
        // value is spelled out because a C# bool would print as True, and the spaces keep the
        // closing braces apart.
        device.Write("config.json", $$"""{"ads": {"interstitial": {"failsToShow": {{(interstitialFails ? "true" : "false")}} } } }""");
        string songId = "";
        int coins = 0;
        device.Launch(host =>
        {
            host.FrameRate = 30;
            host.Boot();
            var player = new ScriptedPlayer(host);
            int tutorialCoins = PlayTutorial(host, player, interstitialFails);

            host.Choose(ButtonID.PlayNow);
            host.RunUntilState(GameState.ActionPhase);
            songId = SongManager.GetCurrentSong()?.Id ?? "";
            PlayThroughPauseAndRevive(host, player);
            PassInterstitial(host, interstitialFails);

            int prize = PlayRecord.CoinValue;
            host.Choose(ButtonID.GachaMultiply);
            // The plain prize is paid before the video is watched. The video then raises it to the
            // multiplied amount instead of adding that on top: with 20 coins from the tutorial, a
            // prize of 30 and a multiplier of 1.5, the total goes from 50 to 65.
            Assert.Equal(tutorialCoins + prize, Coins);
            float multiplier = Scene.FindAll<SpinMaterial>().Single().GetX();
            host.WatchAd();
            ReachHome(host);

            coins = tutorialCoins + (int)(prize * multiplier);
            Assert.True(prize > 0 && multiplier > 1);
            // One result comes from the tutorial and one from the song. The pause and the revive
            // must not add another.
            Assert.Equal(2, Journal.All("song_result").Count);
            Assert.Contains(interstitialFails ? "fullads_show_failed" : "fullads_finish", Journal.EventNames("fullads_"));
        });

        device.Launch(host =>
        {
            host.Boot();
            Assert.Equal(coins, Coins);
            Assert.Single(HistoryOf(new SongInfo { Id = SongManager.TutorialSongId }));
            HistoryPlaySong play = Assert.Single(HistoryOf(PlaySteps.Song(songId)));
            // The revived play is a single history entry that counts its revive, not two plays.
            Assert.Equal((1, 3, ScoresManager.GetHighScore(songId)), (play.NumRevive, play.StarScore, play.Score));
            Assert.True(Prefs.GetFloat(PlayRecord.TotalPlaytimeKey) > play.PlayDuration);
        });
    }

    /// <returns>The coins that it paid.</returns>
    private static int PlayTutorial(HeadlessHost host, ScriptedPlayer player, bool interstitialFails)
    {
        host.RunUntilState(GameState.ActionPhase);
        player.Start();
        player.PlayUntil(() => ScoresManager.Instance.Score > 0);
        Assert.Null(Offered(ButtonID.Pause));
        // The prize is read before the win and compared with the coins at home, so anything else
        // paid on the way would show.
        int prize = PlayRecord.CoinValue;
        player.Win();
        PassInterstitial(host, interstitialFails);
        ReachHome(host);
        Assert.Equal(prize, Coins);
        return prize;
    }

    private static void PlayThroughPauseAndRevive(HeadlessHost host, ScriptedPlayer player)
    {
        host.Advance(1);
        player.Start();
        player.PlayUntil(() => ScoresManager.Instance.StarScore > 0);
        host.Choose(ButtonID.Pause);
        host.Choose(ButtonID.Resume);
        // Resuming returns to play by itself, while a revive below waits for the player to start
        // again.
        host.RunUntilState(GameState.Playing);

        player.Lose();
        host.Advance(0.5);
        host.Choose(ButtonID.Revive);
        host.WatchAd();
        player.Start();
        player.Win();
    }

    private static void PassInterstitial(HeadlessHost host, bool fails)
    {
        if (!fails)
        {
            host.WatchAd();
        }
    }

    /// <summary>Closes whatever the game puts on the way home.</summary>
    private static void ReachHome(HeadlessHost host)
    {
        // What appears on the way home varies, so this looks once a second for at most 30 seconds.
        // Next is tapped when offered, anything else gets Escape, and the assertion after the loop
        // reports a home that was never reached.
        for (int second = 0; second < 30 && Offered(ButtonID.PlayNow) is null; second++)
        {
            host.Advance(1);
            if (Offered(ButtonID.Next) is { } declineReward)
            {
                host.Tap(declineReward);
            }
            else
            {
                host.PressKey(Key.Escape);
            }
        }

        Assert.Equal(GameState.Home, State);
    }
}
