/*
 * Checks pausing by key and by button, resuming, quitting through its confirmation, and the time
 * after which pausing is no longer offered. The tests send keys and taps through the host and
 * judge the outcome by the game state, the singers' positions and the journal. Short advances
 * between inputs let one screen or popup settle before the next input is sent.
 */
using static ZelmKeys.Game.Tests.PlayScreenSteps;

namespace ZelmKeys.Game.Tests;

public class PauseScreenTests
{
    [Fact]
    public void Keys_pressed_while_paused_do_nothing_but_Enter_resumes_and_they_steer_again() => TestDevice.Run(host =>
    {
        host.StartSong().LiftThumbs();
        host.PressKey(Key.P);
        Assert.Equal(GameState.Paused, State);
        // Taking the keys from the enum includes P and Escape, and also any key added later. Enter
        // is left out because it is the one that resumes.
        foreach (Key key in Enum.GetValues<Key>().Where(key => key != Key.Enter))
        {
            host.PressKey(key);
        }

        host.SwitchAwayAndBack();
        Assert.Equal(GameState.Paused, State);
        host.Advance(0.5);
        host.PressKey(Key.Enter);
        host.RunUntilState(GameState.Playing);

        List<CatMovement> singers = Scene.FindAll<CatMovement>();
        host.PressKey(Key.A);
        host.PressKey(Key.J);
        host.Advance(0.2);
        // The positions are copied now, since the singers move on once the next keys are pressed.
        float[] before = [.. singers.Select(singer => singer.Transform.X)];
        host.PressKey(Key.D);
        host.PressKey(Key.L);
        host.Advance(0.2);
        // A and J have put the singers to the left, so D and L must move both of them right by
        // more than 1.
        Assert.Equal(2, singers.Where((singer, index) => singer.Transform.X > before[index] + 1).Count());
    });

    [Fact]
    public void Quitting_asks_first_and_then_ends_the_play_as_a_loss() => TestDevice.Run(host =>
    {
        host.StartSong();
        host.Choose(ButtonID.Pause);
        host.Choose(ButtonID.Quit);
        host.Advance(0.5);
        // Escape answers the confirmation, not the pause screen beneath it, so the game stays
        // paused.
        host.PressKey(Key.Escape);
        host.Advance(0.5);
        Assert.Equal(GameState.Paused, State);

        host.Choose(ButtonID.Quit);
        host.Advance(0.5);
        SceneObject popup = Scene.FindAll<ConfirmQuitPopup>().Single().Object;
        host.Tap(popup.GetAllInTree<KitButton>().Single(button => button.Label.Text == "Quit"));
        host.RunUntilState(GameState.Failed);
        host.Choose(ButtonID.Home);

        Assert.Equal(GameState.Home, State);
        // Only the confirmed quit is journaled; the one backed out of leaves no entry.
        Assert.Equal("Quit", Assert.Single(Journal.All("song_pause_action"))["pause_action"]);
    });

    [Fact]
    public void The_pause_key_does_nothing_once_the_button_has_gone() => TestDevice.Run(host =>
    {
        SettingManager.SetFloat(SettingName.PauseBtnShowTime, 12);
        ScriptedPlayer player = host.StartSong();
        Assert.NotNull(Offered(ButtonID.Pause));
        // Just past the 12 seconds set above, the button is gone and its key has to be dead too.
        player.PlayUntil(() => SongPlayer.Instance.GetSongTime() > 12.1f);
        host.PressKey(Key.P);
        Assert.Equal(GameState.Playing, State);
    });
}
