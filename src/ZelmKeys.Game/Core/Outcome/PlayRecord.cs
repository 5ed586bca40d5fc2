using System.Globalization;

namespace ZelmKeys.Core;

/// <summary>
/// Stores everything that a finished play earns or counts, in the frame that ends it, so that however the game ends
/// afterwards it keeps all of it or none: the duel's notes, the coins, the reward path's step, the history entry and play
/// time, the result counts, the records and their stars, the perfect badge, and the events whose counts are kept. The
/// result's screens only show it, from <see cref="Last"/>; the multiplier's share is paid later, by its own video.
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

    /// <summary>Records the play that has just been completed.</summary>
    public static void RecordWin()
    {
        ScoresManager.Instance.ProcessRhythmTokenSongResult(GameState.Complete);
        int coins = CoinValue;
        PayCoins(coins);
        SongInfo? song = SongManager.GetCurrentSong();
        if (song is not null)
        {
            MarkRewarded(song);
        }

        Last = Record(song, isWon: true) with { Coins = coins };
        IntroduceNewSongManager.SongResult++;
    }

    /// <summary>Records the play that has just been lost or left.</summary>
    public static void RecordLoss()
    {
        IntroduceNewSongManager.SongResult++;
        SongInfo? song = SongManager.GetCurrentSong();
        AnalyticsManager.SongImpression(song, PlayType.result);
        Last = Record(song, isWon: false);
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
        ScoresManager scores = ScoresManager.Instance;
        var outcome = new PlayOutcome
        {
            IsWon = isWon,
            Score = scores.Score,
            PreviousHighScore = song is null ? HighScoreRecords.DefHighscore : ScoresManager.GetHighScore(song.Id),
            IsFirstWin = isWon && (song is null || ScoresManager.GetModeHighScore(song.Id, Mode) < ScoresManager.MaxStars),
        };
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

    /// <summary>Adds the play to the song's history and to the play time, before its high scores are recorded.</summary>
    private static void StoreHistory(SongInfo song)
    {
        ScoresManager scores = ScoresManager.Instance;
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
