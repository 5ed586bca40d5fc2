/*
 * Breaks into songs with pauses and losses of focus, and checks that the notes, the lives and the
 * end of the song come out as if nothing had happened. The first test does so at seeded random
 * moments and records the index of what is caught; the second looks at one rewind before a final
 * hold.
 */
using static ZelmKeys.Game.Tests.ChartSteps;

namespace ZelmKeys.Game.Tests;

public sealed class InterruptedPlayTests
{
    /// <summary>The breaks fall anywhere: in the start delay, on a hold, in a rewind, the end wait or an endless break.</summary>
    [Theory]
    [InlineData(GameModeEnum.Normal, 1)]
    [InlineData(GameModeEnum.Endless, 2)]
    public void No_pause_or_lost_focus_costs_a_life_or_a_note_or_gives_one_twice(GameModeEnum mode, int seed) => TestDevice.Run(host =>
    {
        host.FrameRate = 30;
        host.PrepareChart(
            Tap(0, 0.2), Tap(5, 0.6), Hold(2, 1.2, 1), Tap(3, 1.6), Star(1.6), Tap(4, 2.4), Tap(0, 3), Hold(5, 3.2, 0.6),
            Tap(1, 3.6), Star(3.6), Tap(2, 4.4), Hold(3, 4.6, 1));
        GameModeManager.Instance.SwitchGameMode(mode);
        List<int> caught = [];
        CatBodyLogicCollision.OnCatEatANote += note => caught.AddRange(note.NoteLabel.Length > 0 ? [note.Index] : []);
        ScriptedPlayer player = host.StartPlayer();
        var random = new Random(seed);

        while (!IsOver())
        {
            double breakAt = Time.RealNow + (4 * random.NextDouble());
            player.PlayUntil(() => Time.RealNow >= breakAt || IsOver());
            if (random.Next(2) == 0)
            {
                host.SwitchAwayAndBack();
            }
            else
            {
                host.PressKey(Key.P);
            }

            if (State == GameState.Paused)
            {
                host.Choose(ButtonID.Resume);
            }

            Assert.True(Time.RealNow < 600, "The song does not end.");
        }

        int passes = mode == GameModeEnum.Endless ? GameModeManager.MaxEndlessLoop : 1;
        Assert.Equal(GameState.Complete, State);
        // The chart has twelve entries, but the two stars only mark taps at the same time, which
        // leaves notes 0 to 9. Equality in order shows both a lost note and one caught twice.
        Assert.Equal(Enumerable.Repeat(Enumerable.Range(0, 10), passes).SelectMany(pass => pass), caught);

        // The revive offer also ends the loop, so a wrongly lost life fails the state check at
        // once and does not run into the time limit.
        static bool IsOver() => State is GameState.Complete or GameState.ShowRevive;
    });

    [Fact]
    public void A_rewind_leaves_the_end_bar_above_a_final_hold() => TestDevice.Run(host =>
    {
        ScriptedPlayer player = host.StartChart(Hold(0, 2, 5));
        player.PlayTo(1);
        host.SwitchAwayAndBack();
        host.Choose(ButtonID.Resume);
        player.PlayUntil(() => SongPlayer.IsWatingForSongEnd);
        // The hold ends at 2 + 5 = 7 seconds, and the end wait begins one second later.
        Assert.Equal(8, SongPlayer.Instance.Timeline, 0.05f);
    });
}
