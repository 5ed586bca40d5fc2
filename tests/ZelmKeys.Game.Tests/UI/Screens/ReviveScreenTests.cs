/*
 * Checks the offer to revive after a lost play: its five-second countdown, the video that accepts
 * it, the offline notice and skipping. Each test starts a song and loses it, which opens the
 * screen, then advances the clock past moments at which the countdown must run, stand still or
 * start over. The outcome is read from the game state, the timer text and the journal, where a
 * skip is marked "auto" or "manual".
 */
using System.Globalization;
using static ZelmKeys.Game.Tests.PlayScreenSteps;

namespace ZelmKeys.Game.Tests;

public class ReviveScreenTests
{
    private static ReviveScreen Screen => Scene.FindAll<ReviveScreen>().Single();

    [Fact]
    public void Lane_keys_start_no_video_and_the_countdown_ends_the_play() => TestDevice.Run(host =>
    {
        host.StartSong().Lose();
        Assert.Equal("5", Screen.TimerText.Text);
        host.Advance(0.5);
        Assert.Null(Offered(ButtonID.Skip));
        // A player who has just lost may still be pressing these keys, so none of them may accept
        // or skip the offer.
        foreach (Key key in (Key[])[Key.A, Key.J, Key.S, Key.K, Key.D, Key.L, Key.Left, Key.Down, Key.Right, Key.P])
        {
            host.PressKey(key);
        }

        // Half a second of the five is gone, so about 4.5 remain. The limit of 4.6 shows that the
        // keys neither stopped nor restarted the countdown.
        host.RunUntil(() => State == GameState.Failed, limitSeconds: 4.6);
        host.Step();
        Assert.Empty(Journal.EventNames("videoads_show"));
        Assert.Equal("auto", Journal.Last("song_revive_skip")["skip_type"]);
    });

    [Fact]
    public void A_closed_video_freezes_the_offer_and_a_second_one_revives_reporting_the_whole_wait() => TestDevice.Run(host =>
    {
        ScriptedPlayer player = host.StartSong();
        player.Lose();
        double openedAt = Time.RealNow;
        host.Advance(1);
        host.PressKey(Key.Space);
        host.CloseAd();
        // Eight seconds are longer than the whole countdown, so the offer would have ended if it
        // were still running.
        host.Advance(8);
        Assert.Equal(GameState.ShowRevive, State);

        double waited = Time.RealNow - openedAt;
        host.Choose(ButtonID.Revive);
        host.WatchAd();
        player.Start();

        Assert.Equal(1, GameplaySceneManager.Instance.CurrentLifes);
        // The wait is counted in real time from the opening, the closed video included. The number
        // is parsed with the invariant culture so that the machine's own decimal sign does not
        // matter.
        Assert.Equal(waited, double.Parse(Journal.Last("song_revive")["revive_at_second"] ?? "", CultureInfo.InvariantCulture), 0.6);
    });

    [Fact]
    public void Closing_the_offline_notice_restarts_the_countdown() => TestDevice.Run(host =>
    {
        host.StartSong().Lose();
        Network.Reachability = NetworkReachability.None;
        host.Advance(3);
        host.Choose(ButtonID.Revive);
        // Only 2 seconds were left when the notice opened, so 6 more show that the countdown
        // stands still behind it.
        host.Advance(6);
        host.PressKey(Key.Escape);
        host.Advance(0.4);

        // After 0.4 seconds a fresh countdown still shows 5, while a resumed one would show 2 or
        // less.
        Assert.Equal("5", Screen.TimerText.Text);
        host.RunUntilState(GameState.Failed);
    });

    [Fact]
    public void A_return_of_focus_after_skipping_starts_no_hidden_countdown() => TestDevice.Run(host =>
    {
        ScriptedPlayer player = host.StartSong();
        player.Lose();
        host.Choose(ButtonID.Skip);
        host.SwitchAwayAndBack();
        host.Choose(ButtonID.Replay);
        player.Start();
        // Eight seconds of song outlast a countdown of five, so one left running out of sight
        // would have ended this play by now.
        player.PlayUntil(() => SongPlayer.Instance.GetSongTime() > 8);

        Assert.Equal((GameState.Playing, 1f), (State, Time.Scale));
        // A single manual entry shows that no hidden countdown has added an automatic skip.
        Assert.Equal("manual", Assert.Single(Journal.All("song_revive_skip"))["skip_type"]);
    });
}
