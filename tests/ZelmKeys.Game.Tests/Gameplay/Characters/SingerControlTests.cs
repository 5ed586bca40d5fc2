/*
 * Checks how fingers, keys, snapping and the magnet move the two singers, from raw input to the
 * singers' target positions, the score and the game state. Charts are given as taps with a lane
 * and a time in seconds, and many tests use a single note at 20 s, so that the song runs while
 * nothing has to be caught. The left singer starts at x = -2.5 and moves between -3.75 and -1.25,
 * the right one mirrors that.
 */
using static ZelmKeys.Game.Tests.ChartSteps;

namespace ZelmKeys.Game.Tests;

public sealed class SingerControlTests
{
    private static readonly Vector2 LeftSpot = new(270, 576);

    [Fact]
    public void The_first_finger_owns_a_half_but_any_finger_drags_within_its_limits() => TestDevice.Run(host =>
    {
        // The scripted player lets go first, so that finger 5 is the first one down on the left
        // half.
        host.StartChart(Tap(4, 20)).LiftThumbs();
        host.Step();
        int releases = 0;
        CatSwipeControl.OnPointerLeftUp += () => releases++;
        host.Press(LeftSpot, finger: 5);
        host.Press(LeftSpot, finger: 6);
        host.DragTo(LeftSpot + new Vector2(20, 300), finger: 6);
        host.Release(LeftSpot + new Vector2(20, 300), finger: 6);
        host.Step();
        // Finger 6 moves the target by 0.496 for its 20 pixels, from -2.5 to -2.004, and the 300
        // pixels upwards count for nothing. One step takes the singer half of the way, to -2.252.
        // No release is heard, because finger 5 still owns the half.
        Assert.Equal((0, -2.004f, -2.252f), (releases, MathF.Round(LeftSinger.TargetX, 3), MathF.Round(LeftSinger.Transform.X, 3)));

        // 700 pixels lead across into the right half, but the left singer stops at its limit and
        // the right one stays where it was.
        host.DragTo(LeftSpot + new Vector2(700, 0), finger: 5);
        host.Release(LeftSpot + new Vector2(700, 0), finger: 5);
        host.Step();
        Assert.Equal((1, -1.25f, 2.5f), (releases, LeftSinger.TargetX, RightSinger.TargetX));
    });

    [Theory]
    [InlineData(4f)]
    [InlineData(1.5f)]
    public void Space_starts_the_song_and_the_keys_reach_every_lane(float sensitivity) => TestDevice.Run(host =>
    {
        // The keys must reach the same places whatever the touch sensitivity is.
        SettingManager.SetFloat(SettingName.TouchSensitivity, sensitivity);
        StartByKeyboard(host);
        (Key, float)[] lanes =
        [
            (Key.A, -3.75f), (Key.D, -1.25f), (Key.S, -2.5f), (Key.J, 1.25f), (Key.L, 3.75f), (Key.K, 2.5f),
            (Key.Left, 1.25f), (Key.Down, 2.5f), (Key.Right, 3.75f),
        ];
        // A quarter of a second has to be enough for each move, even from one edge of a half to
        // the other, as from A to D.
        foreach ((Key key, float x) in lanes)
        {
            host.PressKey(key);
            host.Advance(0.25);
            // The sign of x tells which singer the key moves.
            Assert.Equal(x, (x < 0 ? LeftSinger : RightSinger).Transform.X, 0.001f);
        }
    });

    [Fact]
    public void Keys_do_nothing_while_paused_and_work_afterwards_whatever_was_pressed() => TestDevice.Run(host =>
    {
        StartByKeyboard(host);
        StatesManager.Instance.PauseGame(forcePause: false);
        Array.ForEach([Key.Space, Key.A, Key.L], host.PressKey);
        Assert.Equal((GameState.Paused, -2.5f, 2.5f), (State, LeftSinger.TargetX, RightSinger.TargetX));

        host.Choose(ButtonID.Resume);
        // Pressed after Resume but before play is back; they must leave no press behind that would
        // keep A from working.
        Array.ForEach([Key.D, Key.Space], host.PressKey);
        host.RunUntilState(GameState.Playing);
        host.PressKey(Key.A);
        Assert.Equal(-3.75f, LeftSinger.TargetX, 0.001f);
    });

    [Fact]
    public void A_lane_key_puts_its_thumb_down_again_after_the_mouse_has_ended_the_press() => TestDevice.Run(host =>
    {
        host.StartChart(Tap(4, 20)).LiftThumbs();
        host.Press(LeftSpot);
        host.PressKey(Key.A);
        host.PressKey(Key.Space);
        // The mouse's release ends the press that the keys were using too, so D has to begin a new
        // one before it can move the singer.
        host.Release(LeftSpot);
        host.PressKey(Key.D);

        Assert.Equal(-1.25f, LeftSinger.TargetX, 0.001f);
    });

    [Fact]
    public void Only_space_presses_the_revive_screen() => TestDevice.Run(host =>
    {
        host.StartChart(Tap(0, 1)).Lose();
        host.Advance(1);
        int presses = 0;
        CatSwipeControl.OnPointerLeftDown += () => presses++;
        CatSwipeControl.OnPointerRightDown += () => presses++;
        // Letter and arrow keys put no thumb down here, so the revive screen stays as it is.
        Array.ForEach([Key.A, Key.L, Key.Down], host.PressKey);
        host.Advance(1);
        Assert.Equal((0, GameState.ShowRevive), (presses, State));

        host.PressKey(Key.Space);
        // Space counts as one press on each half.
        Assert.Equal(2, presses);
    });

    [Fact]
    public void A_popup_keeps_the_keys_from_the_game_and_is_not_pressed_by_them() => TestDevice.Run(host =>
    {
        host.PrepareChart(Tap(4, 20));
        PopupManager.ShowError("Title", "Text");
        host.Advance(0.5);
        int presses = 0;
        // Counts presses at the router, so a zero shows that the key was not even turned into a
        // touch on the popup.
        PointerRouter.Pressing += _ => presses++;
        host.PressKey(Key.Space);
        host.Advance(1);

        // Without the popup, Space would have started the song from ActionPhase.
        Assert.Equal((GameState.ActionPhase, 0), (State, presses));
    });

    /// <summary>
    /// A centred catch brings 10 points and one off centre 4. Snapping corrects a distance of 0.7
    /// but not one of 0.85, so its reach ends between them.
    /// </summary>
    [Theory]
    [InlineData(true, 0.7f, 10)]
    [InlineData(false, 0.7f, 4)]
    [InlineData(true, 0.85f, 4)]
    public void Snapping_centres_a_singer_that_is_near_enough(bool isOn, float distance, int points) => TestDevice.Run(host =>
    {
        SettingManager.SetBool(SettingName.SnappingActive, isOn);
        ScriptedPlayer player = host.StartChart(Tap(0, 2), Tap(4, 20));
        player.Sloppiness = distance;
        player.PlayTo(0.2);
        // Brings the song to about 2.2 s, past the note at 2 s and well before the one at 20 s, so
        // the score is that of one catch.
        host.Advance(2);

        Assert.Equal(points, ScoresManager.Instance.Score);
    });

    [Fact]
    public void The_magnet_brings_its_singer_every_lane_for_one_play() => TestDevice.Run(host =>
    {
        // Each side gets an outer note at 1 s and an inner one 0.3 s later. The magnet serves one
        // singer, so two of the four notes are caught, both perfectly.
        host.PrepareChart(Tap(0, 1), Tap(2, 1.3), Tap(3, 1.3), Tap(5, 1));
        BoosterManager.EarnBooster(BoosterType.Magnet, 1, default, default);
        BoosterManager.SetSelectBooster(BoosterType.Magnet, true);
        BoosterManager.RaiseSelectionChanged(BoosterType.Magnet);
        host.StartPlayer();
        // The other singer's notes may go uncaught, and the song still has to reach Complete.
        SettingManager.SetFloat(SettingName.InvincibleTime, 10);
        host.RunUntilState(GameState.Complete);

        Assert.Equal((2, 0), (ScoresManager.Instance.PerfectCount, ScoresManager.Instance.GoodCount));
        // The pull must be off again on all pads once the play is over.
        Assert.All(Scene.FindAll<PadSnapTarget>(), pad => Assert.False(pad.IsAttractSnapTarget));
    });

    [Fact]
    public void The_singers_meet_after_a_win_unless_a_new_play_has_begun() => TestDevice.Run(host =>
    {
        ScriptedPlayer player = host.StartChart(Tap(0, 3), Tap(2, 4));
        int meetings = 0;
        LeftSinger.OnWinMeet += () => meetings++;
        player.Win();
        // Restarts before the first win's meeting is due, which has to cancel it; otherwise it
        // would be counted during the second play or on top of the second meeting.
        host.RestartAtOnce();
        player.Start();
        player.Win();
        Assert.Equal(0, meetings);

        host.Advance(3.1);
        Assert.Equal(1, meetings);
        // They meet in the middle of the stage, with both inner edges at x = 0.
        Assert.Equal(0, LeftSinger.InnerEdge.X, 0.001f);
        Assert.Equal(0, RightSinger.InnerEdge.X, 0.001f);
    });

    [Fact]
    public void In_the_tutorial_the_lanes_are_narrow_but_the_middle_one_does_not_catch_all() => TestDevice.Run(host =>
    {
        host.Boot();
        host.RunUntilState(GameState.ActionPhase);
        host.StartPlayer();

        // The lane stays centred on -2.5 but reaches only 0.95 to each side, where a normal play
        // allows 1.25.
        Assert.Equal((-3.45f, -1.55f), (LeftSinger.LeftLimit, LeftSinger.RightLimit));
        // If a singer standing in the middle of its narrow lane caught everything, this state
        // would not be reached.
        host.RunUntilState(GameState.Missed);
    });

    /// <summary>
    /// Prepares the chart without starting a scripted player, so that Space alone begins the song.
    /// </summary>
    private static void StartByKeyboard(HeadlessHost host)
    {
        host.PrepareChart(Tap(4, 20));
        host.PressKey(Key.Space);
        host.RunUntilState(GameState.Playing);
    }
}
