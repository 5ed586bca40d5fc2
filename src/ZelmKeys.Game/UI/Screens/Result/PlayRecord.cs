using System.Globalization;

namespace ZelmKeys.UI;

/// <summary>What a finished play leaves behind: its history entry, its share of the play time, and its coins.</summary>
public static class PlayRecord
{
    /// <summary>Seconds of play, over all results.</summary>
    public const string TotalPlaytimeKey = "total_playtime";

    // The history is uploaded once the player has come this far.
    private const int UploadAboveStars = 5;
    private const int UploadFromSongsEnded = 2;

    /// <summary>The coins that a win of the current song in the current mode is worth.</summary>
    public static int CoinValue =>
        SongManager.GetCurrentSong() is { } song ? CurrencyManager.GetCoinValueSongCompletion(Mode, song.Difficulty) : 0;

    private static GameModeEnum Mode => GameModeManager.Instance.CurrentSongGameMode;

    /// <summary>Stores the play that has just ended. Call it before its high scores are recorded.</summary>
    public static void Store(SongInfo song)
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

    /// <summary>Pays coins quietly: the coin counter claims them when the player is next at home.</summary>
    public static void PayCoins(int coins)
    {
        CurrencyManager.AddCurrency(CurrencyType.Coin, coins, update: false);
        CurrencyManager.CoinPresenter += coins;
        AnalyticsManager.LogCoinEarn(coins, "win_song");
    }
}
