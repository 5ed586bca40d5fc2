/*
 * Checks the song clock, SongPlayer, on a headless host whose time moves only when a test calls
 * Stall, Advance or one of the run-until helpers. Most tests call Start, which boots past the
 * tutorial, prepares a song and plays its audio alone, so the clock begins one second before song
 * time zero. They then move time, drive the game state through States, and compare GetSongTime
 * with the seconds that passed. The last two tests look at loading instead: Load reports the
 * result of a local load, and a loopback server stands in for the cloud.
 */
namespace ZelmKeys.Game.Tests;

public sealed class SongPlayerTests
{
    /// <summary>
    /// Tolerance in seconds, or in ratio units for pitch and progress, that absorbs float rounding
    /// but not a lost frame: one frame at 144 per second lasts about 0.007.
    /// </summary>
    private const float Exactly = 0.001f;

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void The_song_starts_on_time_wherever_the_frames_fall(double frameRate) => TestDevice.Run(host =>
    {
        // The clock starts with a delay of one second. After a stall of 0.4 the song time is still
        // held at 0 and 0.6 of the delay is left.
        SongPlayer clock = Start(host);
        host.FrameRate = frameRate;
        double start = Time.RealNow;
        host.Stall(0.4);
        Assert.Equal(0, clock.GetSongTime());
        Assert.Equal(0.6f, clock.DelayTimeLeft, Exactly);

        // The delay runs out inside this stall and the next frames: 0.4 + 0.507 is 0.907, so the
        // start falls between frame boundaries. The song time must still equal the real time
        // passed minus exactly one second, at either frame rate.
        host.Stall(0.507);
        host.Advance(3);
        host.Stall(0.15);
        Assert.Equal(Time.RealNow - start - 1, clock.GetSongTime(), Exactly);
        Assert.Equal(1, Prefs.GetInt("second_song.started_count"));
    });

    /// <summary>
    /// Each row gives the position at the stop, the rewind target and the length of the rewind,
    /// where the target is the position minus the length: 10 - 1.8 = 8.2 for a revive. Targets may
    /// be negative, as when a stop at -0.6, still inside the start delay, resumes from -2.1.
    /// </summary>
    [Theory]
    [InlineData(GameState.Continue, 10, 8, 2)]
    [InlineData(GameState.Continue, 1.5, -0.5, 2)]
    [InlineData(GameState.Revive, 10, 8.2, 1.8)]
    [InlineData(GameState.Resume, 10, 8.5, 1.5)]
    [InlineData(GameState.Resume, -0.6, -2.1, 1.5)]
    public void A_rewind_goes_back_and_fades_in_after_the_silence_it_owes(GameState kind, double from, double to, double duration) =>
        TestDevice.Run(host =>
        {
            SongPlayer clock = Start(host);
            List<(double, double)> rewinds = [];
            SongPlayer.OnRewindStarted += (seconds, target) => rewinds.Add((Math.Round(seconds, 3), Math.Round(target, 3)));
            // The extra second covers the start delay, so the timeline stands at the wanted
            // position when the state changes.
            host.Stall(from + 1);
            // A rewind is requested from the state that leads to it: a miss before Continue, the
            // revive offer before Revive, a pause before Resume. The 0.1 s spent there must not
            // move the timeline, or the recorded target would be off.
            States.ChangeGameState(kind switch
            {
                GameState.Continue => GameState.Missed,
                GameState.Revive => GameState.ShowRevive,
                _ => GameState.Paused,
            });
            host.Advance(0.1);
            Assert.True(States.ChangeGameState(kind));
            Assert.Equal([(duration, to)], rewinds);

            // The rewind has to end between 0.05 s before and 0.05 s after its stated length.
            host.Advance(duration - 0.05);
            Assert.True(clock.IsDuringRewind);
            host.RunUntil(() => !clock.IsDuringRewind, limitSeconds: 0.1);
            // Continue and Resume go on to Playing by themselves. Revive stays in its own state
            // and counts one revive, so the clock moves on only after StartPlaying.
            Assert.Equal(kind == GameState.Revive ? (kind, 1) : (GameState.Playing, 0), (States.GameState, clock.NumRevive));

            States.StartPlaying(null, isResetNotes: false);
            Assert.Equal(0.5f, clock.AudioSource.Volume);
            host.Stall(0.25);
            // The reported time is clamped at zero while the timeline is still negative: from
            // -0.5, a quarter second later gives -0.25, reported as 0. The timeline keeps running
            // underneath, so after four more seconds the result is 3.75, with the volume back from
            // half to full.
            Assert.Equal(Math.Max(to + 0.25, 0), clock.GetSongTime(), Exactly);
            host.Advance(4);
            Assert.Equal(to + 4.25, clock.GetSongTime(), Exactly);
            Assert.Equal(1, clock.AudioSource.Volume);
        });

    [Fact]
    public void Rewinds_in_a_row_do_not_add_up_and_repeat_no_checkpoint() => TestDevice.Run(host =>
    {
        SongPlayer clock = Start(host);
        List<int> checkpoints = [];
        SongPlayer.OnSongCheckPoint += checkpoints.Add;
        host.Stall(16.5);
        for (int miss = 0; miss < 2; miss++)
        {
            States.ChangeToMissed();
            host.RunUntilState(GameState.Playing);
            // The stall of 16.5 put the song at 15.5, and the miss takes it back two seconds to
            // 13.5. The second miss comes at 14.0 yet lands on 13.5 again and not on 12, because
            // the rewind is measured from the furthest point reached. SongProgress keeps that
            // furthest point too.
            Assert.Equal(13.5f, clock.GetSongTime(), Exactly);
            Assert.Equal(15.5f / clock.ClipLength, SongPlayer.SongProgress, Exactly);
            host.Advance(0.5);
        }

        // Playing on from 14.0 to 17.0 crosses second 15 again, which was already announced on the
        // way to 15.5, so the list must still hold a single entry.
        host.Advance(3);
        Assert.Equal([15], checkpoints);
    });

    [Theory]
    [InlineData(10)]
    [InlineData(500)]
    public void A_miss_in_the_end_wait_only_postpones_the_end(double markerTime) => TestDevice.Run(host =>
    {
        SongPlayer clock = Start(host);
        // The cap places a marker time beyond the clip at half a second after the clip's end,
        // which covers a marker that fires when the audio has already run out.
        host.Stall(Math.Min(markerTime, clock.ClipLength + 0.5) + 1);
        float firedAt = clock.Timeline;
        FireMarker();
        host.Advance(0.5);
        States.ChangeToMissed();
        Assert.False(SongPlayer.IsWatingForSongEnd);

        host.RunUntilState(GameState.Playing);
        // Pausing and resuming after the miss adds a second rewind, which must not lose the
        // postponed end either.
        Assert.True(States.PauseGame(forcePause: false) && States.ChangeToResume());
        host.RunUntil(() => SongPlayer.IsWatingForSongEnd);
        // The end wait begins again when the timeline returns to where the marker fired, give or
        // take about one frame. It then lasts its full two seconds, between 1.9 and 2.1, and the
        // half second waited before the miss does not count.
        Assert.Equal(firedAt, clock.Timeline, 0.02f);
        host.Advance(1.9);
        Assert.Equal(GameState.Playing, States.GameState);
        host.Advance(0.2);
        Assert.Equal(GameState.Complete, States.GameState);
    });

    [Theory]
    [InlineData("Twinkle", 8)]
    [InlineData("MountainKing", 9)]
    public void Three_endless_passes_speed_up_from_the_songs_own_speed(string songId, float speed) => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        ScoresManager.RecordStarHighScore(songId, 3);

        // Where an earlier play ended.
        GameplaySceneTesterSetting.Instance.NotesMoveSpeed = 11;
        host.Prepare(songId);
        SongPlayer clock = host.PlayAudioAlone();
        for (int pass = 1; pass <= 3; pass++)
        {
            // The note speed grows by 2 with each pass and the pitch is its ratio to the song's
            // own speed: for a speed of 8 the passes run at 1.25, 1.5 and 1.75. The 11 left in the
            // settings must not serve as the base.
            float pitch = (speed + (2 * pass)) / speed;
            Assert.Equal((pass, pass > 1), (GameModeManager.Instance.LoopCount, clock.IsDuringEndlessModeBreak));
            // The output's pitch shift is the inverse of the playback pitch, so faster passes keep
            // their key. With no output the whole product is null and becomes 0, which fails the
            // check.
            Assert.Equal(1, clock.CurAudioPitch * clock.AudioSource.Output?.PitchShift ?? 0, Exactly);
            host.Stall(4);
            // The lead is counted in song seconds, one before the first pass and two before later
            // ones. At speed 8, four real seconds give 5 - 1 = 4 in pass one and 6 - 2 = 4 in pass
            // two.
            Assert.Equal((4 * pitch) - (pass == 1 ? 1 : 2), clock.GetSongTime(), Exactly);
            Assert.False(clock.IsDuringEndlessModeBreak);
            FireMarker();
            host.RunUntil(() => !SongPlayer.IsWatingForSongEnd);
        }

        Assert.Equal(GameState.Complete, States.GameState);
        Assert.Single(Journal.All("song_start"));
    });

    [Fact]
    public void A_load_succeeds_only_when_this_clock_holds_the_songs_clip() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        string outside = Path.Combine(Host.AssetFolder, "Audio", "Sfx", "Click.mp3");
        SongInfo song = PlaySteps.Song("Twinkle");
        Assert.True(Load(song, isFull: false));
        AudioClip? clip = SongPlayer.Instance.AudioSource.Clip;
        Assert.True(Load(song, isFull: true));

        foreach (string name in new[] { "missing.mp3", "../Audio/Twinkle.mp3", outside })
        {
            var broken = new SongInfo("broken") { OfflineAudio = true, FileAudio = name };
            // Loading twice shows that a failed first attempt does not make the second look like a
            // song already loaded. The second call runs only if the first returned false.
            Assert.False(Load(broken, isFull: true) || Load(broken, isFull: true));
        }

        Assert.Same(clip, SongPlayer.Instance.AudioSource.Clip);
        // The same absolute path that was refused for an offline song is accepted for one marked
        // as local.
        Assert.True(Load(new SongInfo("own") { IsLocal = true, FileAudio = outside }, isFull: true));
        Assert.True(Load(song, isFull: true));

        States.ReloadScene();
        host.Step(5);
        Assert.True(Load(song, isFull: true));
        Assert.Equal(clip?.Length, SongPlayer.Instance.ClipLength);
    });

    /// <summary>
    /// The short version is installed only if the song has one and the full one was not asked for.
    /// In the last row the short file can be served but the full address cannot, and then nothing
    /// is installed and no revision is recorded.
    /// </summary>
    [Theory]
    [InlineData(true, false, "/full", "Click", 7)]
    [InlineData(true, true, "/full", "Win", 7)]
    [InlineData(false, false, "/full", "Win", 7)]
    [InlineData(true, false, "/missing", null, 0)]
    public void A_download_installs_the_wanted_version_and_counts_only_when_whole(
        bool hasShort, bool isFull, string fullAddress, string? installed, int revision) => TestDevice.Run(host =>
    {
        using var server = new LoopbackServer();
        server.Serve("/short", Resources.LoadBytes("Audio/Sfx/Click", ".mp3") ?? []);
        server.Serve("/full", Resources.LoadBytes("Audio/Sfx/Win", ".mp3") ?? []);
        host.BootPastTutorial();
        var song = new SongInfo("far")
        {
            HasShortVersion = hasShort,
            ShortAudio = server.Url("/short"),
            FileAudio = server.Url(fullAddress),
            Revision = 7000,
        };

        bool? succeeded = null;
        SongPlayer.Instance.LoadSongFromCloud(song, failure => succeeded = failure == DownloadFailure.None, isFull);
        // The download runs over a real socket, outside the host's simulated time, so the test
        // waits for the callback.
        host.AwaitOutside(() => succeeded is not null);
        Assert.Equal((installed is not null, revision), (succeeded, SongRevisionManager.GetLocalAudioRevision(song.Id)));
        // The clips are told apart by their length.
        Assert.Equal(AudioClip.Load($"Audio/Sfx/{installed}")?.Length, SongPlayer.Instance.AudioSource.Clip?.Length);
    });

    private static SongPlayer Start(HeadlessHost host)
    {
        host.BootPastTutorial();
        host.Prepare();
        return host.PlayAudioAlone();
    }

    /// <summary>
    /// Reports the last note as hit, which starts the wait for the song's end.
    /// </summary>
    private static void FireMarker() => Scene.Add(new LastNoteHitSignifier()).SignifyHit();

    /// <summary>
    /// Returns false unless the callback reports success before LoadSongForPlaying returns, so it
    /// suits only loads that finish within the call.
    /// </summary>
    private static bool Load(SongInfo song, bool isFull)
    {
        bool succeeded = false;
        SongPlayer.Instance.LoadSongForPlaying(song, result => succeeded = result, isFull);
        return succeeded;
    }
}
