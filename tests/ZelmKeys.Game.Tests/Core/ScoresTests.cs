/*
 * Covers the score counters of the current play and the records that outlive it. The counters live
 * in the ScoresManager instance and are set directly by the tests, while high scores, totals and
 * history are checked through its static methods and the stored preferences. The exact preference
 * keys and JSON text are asserted, so a change to the stored form fails here.
 */
namespace ZelmKeys.Game.Tests;

public sealed class ScoresTests
{
    private static ScoresManager Scores => ScoresManager.Instance;

    [Fact]
    public void Counters_run_through_a_pause_and_start_afresh_with_a_restart() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        host.Prepare();
        host.PlayAudioAlone();
        // The whole is false only if each call ran and refused its amount, so negative and zero
        // amounts are covered in one line.
        Assert.False(Scores.AddScoreCurrentSong(-5) || Scores.AddMaterialScore(0) || Scores.UpdateMaterialScore(-1));
        Assert.True(Scores.AddScoreCurrentSong(10) && Scores.AddStarScoreCurrentSong(4));
        Array.ForEach([ScoringType.Perfect, ScoringType.Good, ScoringType.Miss, ScoringType.None], Scores.AddScoringCount);
        StatesManager.Instance.PauseGame(forcePause: false);
        // Four stars were added but three are read back, as the count stops at three.
        Assert.Equal((10, 3, 50f), (Scores.Score, Scores.StarScore, Scores.GetPerfectRateCurrentPlay()));

        Scores.RhythmDuelNote = 10;
        StatesManager.Instance.ChangeToFailed();
        StatesManager.Instance.ChangeToRestart(clearBoosterSelection: true);
        // Failing and restarting clears the score, stars and rate, but five of the ten duel notes
        // remain.
        Assert.Equal((0, 0, 0f, 5), (Scores.Score, Scores.StarScore, Scores.GetPerfectRateCurrentPlay(), Scores.RhythmDuelNote));

        host.PlayAudioAlone();
        Assert.False(ScoresManager.CanUpdateStateRhythmDuel);
        StatesManager.Instance.ChangeGameState(GameState.Complete);
        // Completing the play pays those five out as tokens, and only then may the duel's state be
        // updated.
        Assert.Equal((5, 5), (CurrencyManager.GetCurrencyValue(CurrencyType.RhythmToken), Scores.RhythmDuelNotePresenter));
        Assert.True(ScoresManager.CanUpdateStateRhythmDuel);
    });

    [Fact]
    public void Only_improvements_are_kept_totalled_and_paid() => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        SongInfo song = PlaySteps.Song("Saints");
        ScoresManager.RecordHighScore(song, 0);
        // A score of zero is not kept, so the high score still reads -1 for none, yet the song now
        // counts as played.
        Assert.Equal((-1, true), (ScoresManager.GetHighScore(song.Id), SongManager.IsSongPlayed(song)));

        // The best score goes 150, 150, 150, 200. The total grows only by each improvement: 150 +
        // 50, and 30 for the other song, make 230.
        Array.ForEach([150, 120, -1, 200], score => ScoresManager.RecordHighScore(song, score));
        ScoresManager.RecordHighScore(PlaySteps.Song("Canon"), 30);
        Assert.Equal(
            (200, 230, 2), (Prefs.GetInt("song_highscore_Saints"), Prefs.GetInt("total_song_highscore"), SongManager.GetSongPlayedCount()));
        Assert.Equal((200, song.Name), (Prefs.GetInt("difficulty_highscore_Medium"), Prefs.GetString("difficulty_song_name_Medium")));

        Array.ForEach([1, 3, 2], stars => ScoresManager.RecordStarHighScore(song, stars));
        Assert.Equal((3, 3), (Prefs.GetInt("song_highSTARscore_Saints"), ScoresManager.GetTotalStar()));
    });

    [Fact]
    public void The_tutorial_is_credited_to_its_full_song_and_its_catches_count_once() => TestDevice.Run(host =>
    {
        host.Boot();
        Assert.True(SongManager.IsTutorialSong);
        Scores.AddScoreCurrentSong(40);
        Scores.AddStarScoreCurrentSong(2);
        Scores.AddScoringCount(ScoringType.Perfect);
        // Finishing the tutorial and recording the result both follow a single catch, and the
        // stored count must still be 1.
        SongManager.FinishTutorial();
        Scores.RecordHighScoreResult();

        Assert.Equal((40, 2), (ScoresManager.GetHighScore("Twinkle"), ScoresManager.GetStarHighScore("Twinkle")));
        Assert.Equal((-1, 1), (ScoresManager.GetHighScore(SongManager.TutorialSongId), Prefs.GetInt("perfect_scoring_count")));
    });

    [Fact]
    public void The_history_keeps_its_stored_form_and_survives_a_damaged_text() => TestDevice.Run(host =>
    {
        const string key = "result_song_info.Saints";
        host.BootPastTutorial();
        SongInfo song = PlaySteps.Song("Saints");
        // JSON cut off in the middle. Adding a play must log one error and begin a new history
        // instead of throwing.
        Prefs.SetString(key, "{\"historyPlaySongs\":[");
        ScoresManager.AddHistoryPlaySong(
            new HistoryPlaySong { PlayingTime = "then", Score = 5, Perfect = 12.5f, Connection = "online" }, song);
        Assert.Single(host.Errors, error => error.Contains("history", StringComparison.Ordinal));
        Assert.Equal(
            """{"songId":null,"historyPlaySongs":[{"playingTime":"then","score":5,"perfect":12.5,"gameMode":0,"starScore":0,"""
            + "\"trophyScore\":0,\"playDuration\":0,\"progression\":0,\"numRevive\":0,\"connection\":\"online\"}]}",
            Prefs.GetString(key));

        // With the earlier 5 there are four plays. The best three are 9, 5 and 5, the older 5
        // first, and the 1 is left out although it stays stored.
        Array.ForEach([9, 5, 1], score => ScoresManager.AddHistoryPlaySong(new HistoryPlaySong { Score = score }, song));
        Assert.Equal(
            [(9, ""), (5, "then"), (5, "")], ScoresManager.GetBestHistoryPlaySongs(song).Select(play => (play.Score, play.PlayingTime)));
        ResultSongInfo history = Assert.Single(ScoresManager.GetAllHistory() ?? []);
        // The stored text has a null songId, but the history read back carries the song's id.
        Assert.Equal(("Saints", 4), (history.SongId, history.HistoryPlaySongs.Count));
    });

    [Theory]
    [InlineData(GameModeEnum.Normal, 140, 159)]
    [InlineData(GameModeEnum.Endless, 185, 204)]
    public void A_first_win_draws_its_bonus_from_the_modes_range(GameModeEnum mode, int least, int most) => TestDevice.Run(host =>
    {
        host.BootPastTutorial();
        GameModeManager.Instance.SetCurrentGameMode(mode);
        // The range has 20 values, so 500 even draws all but surely hit both of its ends, which
        // lets the test demand the exact least and most.
        int[] draws = [.. Enumerable.Range(0, 500).Select(_ => Scores.GetBonusMaterialScore(collectedMaterial: 40))];
        Assert.Equal((least, most), (draws.Min(), draws.Max()));
    });
}
