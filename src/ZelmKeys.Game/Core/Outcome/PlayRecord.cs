using System.Globalization;

namespace ZelmKeys.Core;

/// <summary>
/// Stores everything that a finished play earns or counts, and has it on disk before the frame that ends the play
/// returns, so that however the game ends afterwards it keeps all of it or none: the duel's notes, the coins, the
/// materials owed to the concert hall with a first win's bonus, the reward path's step, the history entry and play time,
/// the result counts, the records and their stars, the perfect badge, and the events whose counts are kept. The state
/// machine calls it before it announces the end. The multiplier's share is stored when its video reports the reward
/// earned. The result's screens only show it, from <see cref="Last"/>.
/// </summary>
public static class PlayRecord
{
    /// <summary>Seconds of play, over all results.</summary>
    public const string TotalPlaytimeKey = "total_playtime";

    // The history is uploaded once the player has come this far.
    private const int UploadAboveStars = 5;
    private const int UploadFromSongsEnded = 2;

    /// <summary>The perfect rate, in percent, that earns a song its badge.</summary>
    private const float BadgeRate = 100;

    /// <summary>The play that ended last.</summary>
    public static PlayOutcome Last { get; private set; } = PlayOutcome.None;

    /// <summary>The coins that a win of the current song in the current mode is worth.</summary>
    public static int CoinValue =>
        SongManager.GetCurrentSong() is { } song ? CurrencyManager.GetCoinValueSongCompletion(Mode, song.Difficulty) : 0;

    private static GameModeEnum Mode => GameModeManager.Instance.CurrentSongGameMode;

    private static ScoresManager Scores => ScoresManager.Instance;

    /// <summary>What the state machine has stored before it announces a state.</summary>
    /// <param name="last">The state that it leaves.</param>
    public static void Enter(GameState state, GameState last)
    {
        // Without a score holder there has been no play.
        if (ScoresManager.Current is null)
        {
            return;
        }

        switch (state)
        {
            case GameState.Complete:
                RecordWin();
                break;
            case GameState.Failed:
                RecordLoss();
                break;

            // Leaving a result by any other way than the hall's pour drops its materials, as the score holder does. At the
            // start they are still owed: the hall takes them where Next would have.
            case GameState.Home or GameState.Restart or GameState.ActionPhase when last != GameState.Loading:
                ConcertHallProgress.SetMaterialsOwed(0);
                break;
        }
    }

    /// <summary>Records the play that has just been completed.</summary>
    private static void RecordWin()
    {
        int duelNotes = Scores.RhythmDuelNote;
        Scores.ProcessRhythmTokenSongResult(GameState.Complete);
        int coins = CoinValue;
        PayCoins(coins);
        SongInfo? song = SongManager.GetCurrentSong();
        if (song is not null)
        {
            MarkRewarded(song);
        }

        Last = Record(song, isWon: true) with { Coins = coins, DuelNotes = duelNotes };
        IntroduceNewSongManager.SongResult++;
        Sync();
    }

    /// <summary>Records the play that has just been lost or left.</summary>
    private static void RecordLoss()
    {
        IntroduceNewSongManager.SongResult++;
        SongInfo? song = SongManager.GetCurrentSong();
        AnalyticsManager.SongImpression(song, PlayType.result);
        Last = Record(song, isWon: false);
        Sync();
    }

    /// <summary>
    /// Pays what a rewarded video multiplies the last win's loot by, once, when the video reports the reward earned:
    /// the extra coins, and the materials owed to the hall.
    /// </summary>
    public static void RecordMultiplier(float multiplier)
    {
        if (!Last.IsWon || Last.Multiplier != 1)
        {
            return;
        }

        Last = Last with { Multiplier = multiplier };
        PayCoins(Last.ExtraCoins);
        OweMaterials(Last);
        Sync();
    }

    /// <summary>
    /// Puts the record on disk now, before anything hears of it, and what the rest of the frame counts, such as the
    /// result's first advert, before the frame returns.
    /// </summary>
    private static void Sync()
    {
        Prefs.Flush();
        Prefs.SyncThisFrame();
    }

    /// <summary>Pays coins quietly: the coin counter claims them when the player is next at home.</summary>
    public static void PayCoins(int coins)
    {
        CurrencyManager.AddCurrency(CurrencyType.Coin, coins, update: false);
        CurrencyManager.CoinPresenter += coins;
        AnalyticsManager.LogCoinEarn(coins, "win_song");
    }

    /// <summary>What every result records, won or lost. What is read here of the records is read before they are written.</summary>
    private static PlayOutcome Record(SongInfo? song, bool isWon)
    {
        ScoresManager scores = Scores;
        var outcome = WithMaterials(new PlayOutcome
        {
            IsWon = isWon,
            Score = scores.Score,
            PreviousHighScore = song is null ? HighScoreRecords.DefHighscore : ScoresManager.GetHighScore(song.Id),
            IsFirstWin = isWon && (song is null || ScoresManager.GetModeHighScore(song.Id, Mode) < ScoresManager.MaxStars),
        });
        OweMaterials(outcome);
        AnalyticsManager.SongResult(isWon);
        if (song is null)
        {
            return outcome;
        }

        StoreHistory(song);
        if (Mode != GameModeEnum.Short)
        {
            ResultCounts.Add(Mode, isWon);
        }

        if (outcome.IsNewBest)
        {
            scores.RecordHighScoreResult();
        }

        scores.RecordCheckpointHighScoreResult();
        bool isTutorial = TutorialManager.IsPlayingTutorial() || song.Tutorial;
        if (isWon && !isTutorial && scores.GetPerfectRateCurrentPlay() == BadgeRate
            && ScoresManager.GetPerfectBadgeCount(song.Id, Mode) == 0)
        {
            ScoresManager.SetPerfectBadgeCount(song.Id, Mode, 1);
        }

        return outcome;
    }

    /// <summary>
    /// Fixes the play's materials, a first win's random bonus drawn in, once building had opened before this song: the
    /// song-end count already holds a won song.
    /// </summary>
    private static PlayOutcome WithMaterials(PlayOutcome outcome)
    {
        int collected = Scores.MaterialScore;
        bool isBuildOpen = TrackCounter.GetCounter(SongEvent.song_end) - 1 >= SettingManager.GetInt(SettingName.SongEndToBuildConcert);
        bool hasBonus = outcome.IsFirstWin && isBuildOpen && ConcertHallContainer.CanBeBuild();
        return outcome with
        {
            Materials = collected,
            BonusMaterials = hasBonus ? Scores.GetBonusMaterialScore(collected) : 0,
            LeadsToHall = isBuildOpen && ConcertHallContainer.NeedToBuild(),
        };
    }

    /// <summary>Shows the outcome's materials on the counters, and owes them to the hall when Next takes them there.</summary>
    private static void OweMaterials(PlayOutcome outcome)
    {
        Scores.UpdateMaterialScore(outcome.TotalMaterials);
        ConcertHallProgress.SetMaterialsOwed(outcome.LeadsToHall ? outcome.TotalMaterials : 0);
    }

    /// <summary>Adds the play to the song's history and to the play time, before its high scores are recorded.</summary>
    private static void StoreHistory(SongInfo song)
    {
        ScoresManager scores = Scores;
        SongPlayer clock = SongPlayer.Instance;
        var entry = new HistoryPlaySong
        {
            PlayingTime = Host.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            Score = scores.Score,
            Perfect = scores.GetPerfectRateCurrentPlay(),
            GameMode = (int)Mode,
            StarScore = scores.StarScore,
            TrophyScore = scores.TrophyScore,
            PlayDuration = clock.PlayedTime,
            Progression = SongPlayer.SongProgress,
            NumRevive = clock.NumRevive,
            Connection = Network.Reachability == NetworkReachability.Local ? "online" : "offline",
        };
        ScoresManager.AddHistoryPlaySong(entry, song);
        Prefs.SetFloat(TotalPlaytimeKey, Prefs.GetFloat(TotalPlaytimeKey) + entry.PlayDuration);

        if (ScoresManager.GetTotalStar() + ScoresManager.GetTotalPoint() > UploadAboveStars
            || TrackCounter.GetCounter(SongEvent.song_end) >= UploadFromSongsEnded)
        {
            API.Caller.PostAnalyticsData();
        }
    }

    /// <summary>Completes the reward path's step, if the song still owes one, and marks its reward as had.</summary>
    private static void MarkRewarded(SongInfo song)
    {
        if (RewardProgressionManager.HasRewardCurrentSong())
        {
            RewardProgressionManager.SetCompleteCurrentReward();
        }

        SongManager.SetSongReceivedReward(song.Id);
        if (song.Id == SongManager.TutorialSongId)
        {
            // It is the same tune.
            SongManager.SetSongReceivedReward(SongManager.DefaultSongId);
        }
    }
}
