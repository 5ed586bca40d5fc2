/*
 * Checks which state changes StatesManager accepts, in what order it announces them, and when it
 * holds or releases play. Each test calls Reach to put a new manager into the scene and walk it to
 * a starting state. Listeners join the static OnGameStateChanged event only after that, so they
 * hear nothing of the way there.
 */
namespace ZelmKeys.Game.Tests;

public sealed class StatesManagerTests
{
    [Fact]
    public void A_refused_request_announces_nothing_but_a_forced_pause_still_holds_play() => TestDevice.Run(_ =>
    {
        StatesManager states = Reach(GameState.Home);
        // This listener stays attached to the end, so the forced pause below must also go
        // unannounced: it sets IsGamePaused while the state remains Home.
        StatesManager.OnGameStateChanged += state => Assert.Fail($"Announced {state}");

        Assert.False(
            states.ChangeGameState(GameState.Home) || states.ChangeToMissed() || states.ChangeToBack() || states.PauseGame(false));
        Assert.False(states.IsGamePaused);
        Assert.True(states.PauseGame(forcePause: true));
        Assert.Equal((GameState.Home, GameState.Loading, true), (states.GameState, states.LastState, states.IsGamePaused));
    });

    [Fact]
    public void A_change_made_by_a_listener_is_announced_inside_the_first() => TestDevice.Run(_ =>
    {
        StatesManager states = Reach(GameState.Home);
        List<(GameState Heard, GameState Current)> heard = [];
        // Runs first for each announcement and moves on to the leaderboard. The nested change is
        // announced to both listeners before the second one hears of the shop, so that one hears
        // LeaderBoard first, and then Shop when the current state is already LeaderBoard. The
        // recursion ends because a change to the current state is refused.
        StatesManager.OnGameStateChanged += _ => states.ChangeToLeaderBoard();
        StatesManager.OnGameStateChanged += state => heard.Add((state, states.GameState));

        states.ChangeToShop();

        Assert.Equal([(GameState.LeaderBoard, GameState.LeaderBoard), (GameState.Shop, GameState.LeaderBoard)], heard);
    });

    [Fact]
    public void Play_is_released_only_after_the_listeners_and_the_callback() => TestDevice.Run(_ =>
    {
        StatesManager states = Reach(GameState.Home, GameState.ActionPhase);
        // Sets the pause flag beforehand, so that the calls below can show whether it is still set
        // when they run.
        states.OnGamePaused();
        List<string> calls = [];
        StatesManager.OnGameStateChanged += _ => calls.Add($"listener {states.IsGamePaused}");

        states.StartPlaying(() => calls.Add($"callback {states.IsGamePaused}"), isResetNotes: false);

        Assert.Equal(["listener True", "callback True"], calls);
        Assert.False(states.IsGamePaused);
    });

    [Fact]
    public void A_miss_without_lives_offers_the_revive_after_a_moment_of_real_time() => TestDevice.Run(host =>
    {
        StatesManager states = Reach(GameState.Home, GameState.ActionPhase, GameState.Playing);
        // With game time frozen, only a wait that counts real time can end. The offer must come
        // between 0.15 and 0.25 s after the miss.
        Time.Scale = 0;

        states.ChangeToMissed();
        host.Advance(0.15);
        Assert.Equal(GameState.Missed, states.GameState);
        host.Advance(0.1);
        Assert.Equal((GameState.ShowRevive, true), (states.GameState, states.IsGamePaused));
    });

    [Theory]
    [InlineData(false, GameState.Paused)]
    [InlineData(true, GameState.Resume)]
    public void Lost_focus_pauses_and_only_the_tutorial_resumes(bool isTutorial, GameState afterwards) => TestDevice.Run(_ =>
    {
        SettingManager.SetBool(SettingName.TutorialPassed, !isTutorial);
        // Runs after the tutorial flag is stored and before play begins.
        SongManager.Initialize();
        StatesManager states = Reach(GameState.Home, GameState.ActionPhase, GameState.Playing);

        MainLoop.SetFocus(false);
        Assert.Equal((GameState.Paused, 0f), (states.GameState, Time.Scale));
        MainLoop.SetFocus(true);
        // The time scale returns to 1 in both cases, and only the state differs: a normal game
        // waits in Paused for the player.
        Assert.Equal((afterwards, 1f), (states.GameState, Time.Scale));
    });

    /// <summary>
    /// Every step of the path must be accepted, so a bad starting path fails here and not in a
    /// later assertion.
    /// </summary>
    private static StatesManager Reach(params GameState[] path)
    {
        StatesManager states = Scene.Add(new StatesManager());
        Assert.All(path, state => Assert.True(states.ChangeGameState(state)));
        return states;
    }
}
