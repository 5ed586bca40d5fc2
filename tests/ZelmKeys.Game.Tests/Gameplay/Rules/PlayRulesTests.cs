/*
 * Checks the rules that carry over from one moment of a play to the next: the speed steps, the
 * game mode and its checkpoint, the streak, and the boosters with their hearts. The tests drive
 * the game's managers directly, without a scripted player. They boot the host before preparing a
 * song, and start the audio where a rule concerns a play under way. Results are read from the
 * managers, their events, the stored preferences or the journal.
 */
namespace ZelmKeys.Game.Tests;

public sealed class PlayRulesTests
{
    private static GameModeManager Modes => GameModeManager.Instance;

    [Theory]
    [InlineData("FurElise", 0, "", "8 8.5 9 9.5 9.5 9.5")]
    [InlineData("TurkishMarch", 0, "", "8 8 8 8 8 8")]
    [InlineData("Twinkle", 0, """{"easy":[7,7.5]}""", "7 7.5 7.5 7.5 7.5 7.5")]
    [InlineData("Saints", 0, """{"easy":[7],"medium":[]}""", "8 8 8.5 8.5 8.5 8.5")]
    [InlineData("Twinkle", 0, """{"easy":[0]}""", "8 8 8 8 8 8")]
    [InlineData("Twinkle", 0, "not JSON", "8 8 8 8 8 8")]
    [InlineData("OdeToJoy", 1, "", "7.5 7.5 8 8 8 8")]
    [InlineData("OdeToJoy", 4, "", "8 8 8 8 8 8")]
    public void Each_star_takes_the_speed_a_step_on(string songId, int starts, string remote, string expected) => TestDevice.Run(host =>
    {
        // The count is stored before boot and tells two runs of the same song apart: with 1 start
        // OdeToJoy begins at 7.5 and reaches 8 at the third reading, with 4 starts it stays at 8.
        Prefs.SetInt("second_song.started_count", starts);
        host.BootPastTutorial();
        MoodChangeManager.Instance.ApplyMultiSongSpeedControl(remote);
        host.Prepare(songId);
        List<float> speeds = [];
        // The speed is read before it is changed, so the first of the six readings is the starting
        // speed. With easy set to 7 and 7.5 the readings are 7, then 7.5 five times, as further
        // stars hold the last step.
        for (int star = 0; star < 6; star++)
        {
            speeds.Add(GameplaySceneTesterSetting.Instance.NotesMoveSpeed);
            MoodChangeManager.Instance.ChangeSpeed();
        }

        Assert.Equal(expected, string.Join(' ', speeds));
    });

    [Fact]
    public void Three_stars_open_endless_mode_and_the_players_choice_lasts_for_that_song() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        ScoresManager.RecordStarHighScore("Saints", 3);
        host.Prepare("Saints");
        Assert.Equal(
            (GameModeEnum.Endless, 1, 1.25f), (Modes.CurrentSongGameMode, Modes.LoopCount, SongPlayer.Instance.CurAudioPitch));

        // Short is picked by hand here; going home with a reset must drop it, along with the loop
        // count and the raised pitch.
        Modes.SwitchGameMode(GameModeEnum.Short);
        States.ChangeToHome(resetGame: true);
        Assert.Equal((GameModeEnum.Normal, 0, 1f), (Modes.CurrentSongGameMode, Modes.LoopCount, SongPlayer.Instance.CurAudioPitch));

        host.Prepare("Twinkle");
        host.PlayAudioAlone();
        // The song is already sounding, so this switch must leave the mode at Normal.
        Modes.SwitchGameMode(GameModeEnum.Endless);
        Assert.Equal(GameModeEnum.Normal, Modes.CurrentSongGameMode);
    });

    [Fact]
    public void A_checkpoint_keeps_the_furthest_pass() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        host.Prepare();
        Modes.SaveCheckpoint();
        Assert.False(Modes.IsSkipToCheckpointReady());

        Modes.TriggerCurrentGameMode();
        ScoresManager.Instance.AddScoreCurrentSong(70);
        Modes.NextLoopCurrentSong();
        Modes.SaveCheckpoint();
        States.ChangeToRestart(clearBoosterSelection: true);
        // The restart has put the play back before the second pass, so this save must not replace
        // the one made there with 70 points.
        Modes.SaveCheckpoint();
        Modes.SkipToCheckpoint();
        Assert.Equal((2, 70), (Modes.LoopCount, ScoresManager.Instance.Score));
    });

    [Fact]
    public void A_streak_breaks_on_a_good_and_resets_on_a_miss_but_not_on_a_pause() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        host.Prepare();
        host.PlayAudioAlone();
        List<string> events = [];
        StreakManager.OnStreakScoring += streak => events.Add($"x{streak}");
        StreakManager.OnStreakLost += () => events.Add("lost");
        StreakManager.OnReset += () => events.Add("reset");

        // The first Perfect announces nothing and the second gives x1; the Good gives lost, and
        // the fourth judgement starts a new streak silently. The Perfect after the pause then
        // gives x1, which shows that the pause kept that streak.
        Array.ForEach(
            [ScoringType.Perfect, ScoringType.Perfect, ScoringType.Good, ScoringType.Perfect], StreakManager.Instance.UpdateStreak);
        Assert.True(States.PauseGame(forcePause: false) && States.ChangeToResume());
        host.RunUntilState(GameState.Playing);
        StreakManager.Instance.UpdateStreak(ScoringType.Perfect);
        States.ChangeToMissed();
        Assert.Equal(["x1", "lost", "x1", "reset"], events);
    });

    [Fact]
    public void Boosters_are_spent_once_a_play_and_extra_hearts_follow_the_selection() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        host.Prepare();
        BoosterManager.EarnBooster(BoosterType.ExtraHearts, 2, RewardLocation.action_phase, RewardEarnType.free);
        BoosterManager.SetSelectBooster(BoosterType.Magnet, true);
        foreach (bool isSelected in new[] { true, false, true })
        {
            BoosterManager.SetSelectBooster(BoosterType.ExtraHearts, isSelected);
            Assert.Equal(isSelected ? 3 : 1, GameplaySceneManager.Instance.CurrentLifes);
        }

        host.PlayAudioAlone();
        States.ChangeToMissed();
        host.RunUntilState(GameState.Playing);
        // Two ExtraHearts were earned and one is left, though the play went on after a miss:
        // returning to Playing must not spend again.
        Assert.Equal((1, 0), (Prefs.GetInt("BoosterStorage.ExtraHearts"), BoosterManager.GetBoosterCount(BoosterType.Magnet)));
        Assert.Equal(["ExtraHearts", "Magnet"], Journal.All("booster_spend").Select(spend => spend["item_type"]));

        States.ChangeGameState(GameState.Complete);
        Assert.False(BoosterExtraHearts.Instance.IsActive);
        States.ChangeToRestart(clearBoosterSelection: true);
        Assert.Equal((false, 1), (BoosterManager.IsBoosterSelected(BoosterType.Magnet), GameplaySceneManager.Instance.CurrentLifes));
    });
}
