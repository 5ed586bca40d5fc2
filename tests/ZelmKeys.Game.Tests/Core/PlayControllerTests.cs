/*
 * Drives GameplaySceneManager from the gate, where the game waits for both thumbs, through misses,
 * revives and restarts. Tests reach the gate by booting the game and then either press with
 * PutDown or skip the thumbs with PlayAudioAlone. Misses come from idle singers, from a
 * ScriptedPlayer that dodges a note, or from Drop, which hands a note straight to the controller.
 * The outcome is read from the game state and the remaining lives.
 */
namespace ZelmKeys.Game.Tests;

public sealed class PlayControllerTests
{
    /// <summary>
    /// The index is also the finger number: 0 is on the left and 1 on the right, at the same
    /// height.
    /// </summary>
    private static readonly Vector2[] Thumbs = [new(270, 700), new(810, 700)];

    private static GameplaySceneManager Controller => GameplaySceneManager.Instance;

    [Fact]
    public void The_gate_needs_both_thumbs_and_ignores_those_that_came_too_early() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        States.ChangeToActionPhase(needToClearActionPhase: true);
        PutDown(host, 0, 1);
        host.Advance(1);
        host.Release(Thumbs[0], finger: 0);
        // Finger 0 is up and only finger 1 has been put down afresh, so the gate must stay shut.
        PutDown(host, 1);
        host.Advance(1);
        Assert.Equal(GameState.ActionPhase, States.GameState);

        PutDown(host, 0);
        host.RunUntilState(GameState.Playing);
        Assert.True(SongPlayer.Instance.ClipLength > 0);
    });

    [Fact]
    public void Idle_singers_lose_their_lives_one_by_one_and_a_revive_waits_for_the_thumbs() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        host.Prepare();
        BoosterManager.SetSelectBooster(BoosterType.ExtraHearts, true);
        List<string> story = [];
        // Listens before the thumbs go down, so the first entry is the start of play. Each entry
        // pairs the new state with the lives at that moment, which shows that a life is already
        // gone when Missed is announced.
        StatesManager.OnGameStateChanged += state => story.Add($"{state} {Controller.CurrentLifes}");
        PutDown(host, 0, 1);
        host.RunUntil(() => States.GameState == GameState.ShowRevive, limitSeconds: 60);
        // The booster makes it three lives. The first two misses lead back to Playing through
        // Continue, while the third leaves none and goes to ShowRevive.
        Assert.Equal(
            ["Playing 3", "Missed 2", "Continue 2", "Playing 2", "Missed 1", "Continue 1", "Playing 1", "ShowRevive 0"], story);
        Assert.Equal(1, TrackCounter.GetCounter(SongEvent.song_fail_not_tutorial));

        States.ChangeToRevive();
        host.Advance(3);
        Assert.Equal("Revive 1", story[^1]);
        PutDown(host, 0, 1);
        Assert.Equal(GameState.Playing, States.GameState);
    });

    /// <summary>
    /// The first note lands at 5000 ms, and in the first four rows it costs one of three lives. The
    /// second is spared while its time is below 5000 plus the invincible time: with 2 seconds, 6999
    /// is spared and 7000 costs a life. In the last row neither note costs one.
    /// </summary>
    [Theory]
    [InlineData(0, 4999, 2)]
    [InlineData(0, 5000, 1)]
    [InlineData(2, 6999, 2)]
    [InlineData(2, 7000, 1)]
    [InlineData(10, 60000, 3)]
    public void A_note_soon_after_the_last_miss_is_spared(float invincibleSeconds, double noteTime, int lives) => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        GameplaySceneTesterSetting.Instance.InvincibleTime = invincibleSeconds;
        host.Prepare();
        Controller.AddTotalLife(2);
        host.PlayAudioAlone();
        Drop(5000);
        // A miss leaves the Playing state for a while, so the second note waits until play has
        // resumed.
        host.RunUntilState(GameState.Playing);
        Drop(noteTime);
        Assert.Equal(lives, Controller.CurrentLifes);
    });

    /// <summary>
    /// The rows turn on one exemption each: the tutorial without free time, then free time without
    /// the tutorial. Either way the state still goes to Missed, but the only life stays and play
    /// resumes.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 30)]
    public void A_miss_is_free_in_the_tutorial_and_in_the_free_revive_time(bool isTutorial, float freeSeconds) => TestDevice.Run(host =>
    {
        SettingManager.SetBool(SettingName.TutorialPassed, !isTutorial);
        SettingManager.SetFloat(SettingName.FreeReviveTime, freeSeconds);
        host.Boot();
        States.ChangeToActionPhase(needToClearActionPhase: true);
        host.PlayAudioAlone();
        Drop(1000);
        Assert.Equal((GameState.Missed, 1), (States.GameState, Controller.CurrentLifes));
        host.RunUntilState(GameState.Playing);
    });

    [Fact]
    public void The_play_after_a_failed_one_starts_with_a_life() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        host.Prepare();
        host.PlayAudioAlone();
        Drop(1000);
        States.ChangeToFailed();
        Assert.Equal(0, Controller.CurrentLifes);
        States.ChangeToRestart(clearBoosterSelection: true);
        Assert.Equal(1, Controller.CurrentLifes);
    });

    [Theory]
    [InlineData("missing audio", "Song problem")]
    [InlineData("notes after the audio", "Song problem")]
    [InlineData("no network", "Network problem")]
    public void A_song_that_cannot_be_had_at_the_gate_is_reported_and_leads_home(string fault, string title) => TestDevice.Run(host =>
    {
        // A note a million seconds in lies beyond the end of the audio.
        SongInfo song = host.PrepareChart(ChartSteps.Tap(0, fault == "notes after the audio" ? 1e6 : 1));
        song.Id = "unheard";
        if (fault == "no network")
        {
            (song.OfflineAudio, song.FileAudio) = (false, "http://127.0.0.1:1/audio.mp3");
            Network.Reachability = NetworkReachability.None;
        }
        else if (fault == "missing audio")
        {
            song.FileAudio = "missing.mp3";
        }

        PutDown(host, 0, 1);
        // The notice opens over the gate, so the state is still ActionPhase until the back button
        // leads home.
        Assert.Contains(title, host.AwaitPopup<NoticePopup>().Words());
        Assert.Equal(GameState.ActionPhase, States.GameState);

        host.PressBack();
        Assert.Equal(GameState.Home, States.GameState);
    });

    [Fact]
    public void A_download_at_the_gate_that_the_player_gives_up_leads_home_without_a_word_of_a_problem() => TestDevice.Run(host =>
    {
        using var server = new LoopbackServer();
        // The server leaves the request unanswered, so the download is still under way when the
        // player presses back.
        server.Hang("/audio.mp3");
        SongInfo song = host.PrepareChart(ChartSteps.Tap(0, 1));
        song.Id = "unheard";
        (song.OfflineAudio, song.FileAudio) = (false, server.Url("/audio.mp3"));

        PutDown(host, 0, 1);
        host.Advance(1);
        Assert.True(PopupManager.GetDownloadPopup()?.IsShowed);
        host.PressBack();

        Assert.Equal(GameState.Home, States.GameState);
        Assert.False(PopupSteps.IsOpen<NoticePopup>());
    });

    [Fact]
    public void A_countdown_holds_the_start_back_whatever_the_thumbs_do() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        host.Prepare("Canon");
        SongInfo song = PlaySteps.Song("Canon");
        Assert.False(song.IsPlayable());

        Controller.LoadSongToPlay(song, isUnlock: true, isShowCountDown: true);
        host.Advance(1);
        PutDown(host, 0, 1);
        host.Advance(1.5);
        // The thumbs have been down since the first second, yet at 2.5 seconds play has not begun;
        // at 4 seconds it has. The load has also unlocked a song that was not playable before.
        Assert.Equal((GameState.ActionPhase, true), (States.GameState, song.IsPlayable()));
        host.Advance(1.5);
        Assert.Equal(GameState.Playing, States.GameState);
    });

    [Fact]
    public void Progress_follows_the_furthest_catch_and_starts_afresh_with_each_play() => TestDevice.Run(host =>
    {
        ScriptedPlayer player = host.StartChart(
            ChartSteps.Tap(0, 0.5), ChartSteps.Hold(4, 1, 1), ChartSteps.Tap(1, 3), ChartSteps.Tap(3, 4));
        player.PlayTo(1.2);
        // Two of the four notes have been caught by 1.2 seconds, which makes 50 percent.
        Assert.Equal(50, Controller.SongProgress);
        player.Win();
        Assert.Equal((100, 3), (Controller.SongProgress, Controller.LastEatenNoteData?.Index));

        host.RestartAtOnce();
        player.Start();
        Assert.Equal(0, Controller.SongProgress);
    });

    [Theory]
    [InlineData(MissNoteLogicEnum.ZelmKeys, 0.43f, 0.47f)]
    [InlineData(MissNoteLogicEnum.ZelmPaws, 0.2f, 0.35f)]
    public void The_miss_logic_decides_how_soon_a_passed_note_lands(MissNoteLogicEnum logic, float least, float most) =>
        TestDevice.Run(host =>
        {
            SettingManager.SetInt(SettingName.MissNoteLogic, (int)logic);
            ScriptedPlayer player = host.StartChart(ChartSteps.Tap(4, 1), ChartSteps.Tap(0, 2));
            // The second note, index 1, is due at 2 seconds, so the timeline less 2 is the delay
            // until it lands. The two expected ranges do not overlap, so mixing up the logics
            // would fail.
            player.Dodges = note => note.Index == 1;
            player.PlayUntil(() => States.GameState == GameState.ShowRevive);
            Assert.InRange(SongPlayer.Instance.Timeline - 2, least, most);
        });

    /// <summary>
    /// Lifts each finger before pressing, so that one already down counts as newly put down. The
    /// single step afterwards makes the presses arrive in the same frame.
    /// </summary>
    private static void PutDown(HeadlessHost host, params int[] fingers)
    {
        foreach (int finger in fingers)
        {
            host.Release(Thumbs[finger], finger);
            host.Press(Thumbs[finger], finger);
        }

        host.Step();
    }

    /// <summary>
    /// Reports a note as having hit the floor without letting it fall. The time is in milliseconds
    /// and is set freely, so it need not match the audio.
    /// </summary>
    private static void Drop(double milliseconds)
    {
        var body = new SceneObject("Note");
        Controller.ObjectHitFloor(body.Add(new EatableObject
        {
            NoteSprite = body.Add(new SpriteRenderer()),
            FoodCollider = body.Add(new BoxTrigger()),
            Move = body.Add(new EatableMove()),
            NoteData = new NoteData { TimeSincePlayed = milliseconds },
        }));
    }
}
