/*
 * Keeps lifetime records in Prefs, under keys made of a prefix plus a song id, difficulty or game
 * mode, and adds its public methods to ScoresManager. Recording runs through KeepBest, which
 * stores a value only if it beats the old one and returns the gain. That gain is what moves the
 * rest: it raises the summed high score, replaces the difficulty's song name, or is paid out as
 * currency by RecordAndPay. Calls that take a SongInfo first resolve which song gets the credit,
 * while those that take an id use it as given.
 */
namespace ZelmKeys.Core;

/// <summary>The stored bests and lifetime totals. A negative value is never recorded.</summary>
public static class HighScoreRecords
{
    /// <summary>The best score of a song that has never been scored.</summary>
    public const int DefHighscore = -1;

    /// <summary>
    /// These strings address data already stored on the player's device, so changing one, even its
    /// spelling, cuts off the records saved under it.
    /// </summary>
    private const string HighScoreKey = "song_highscore_";
    private const string TotalHighScoreKey = "total_song_highscore";
    private const string DifficultyHighScoreKey = "difficulty_highscore_";
    private const string DifficultySongNameKey = "difficulty_song_name_";
    private const string StarsKey = "song_highSTARscore_";
    private const string TrophiesKey = "song_highTROPHYscore_";
    private const string PointsKey = "song_highPOINTscore_";
    private const string PerfectCountKey = "perfect_scoring_count";
    private const string GoodCountKey = "good_scoring_count";
    private const string TotalBadgesKey = "ToalPerfectBadge.";

    /// <summary>The song that is credited with what is achieved in the tutorial.</summary>
    private static SongInfo? FullTutorialSong => SongManager.GetListSongs().Find(song => song.IsFullTutorialSong);

    extension(ScoresManager)
    {
        public static int GetHighScore(string songId) => Prefs.GetInt(HighScoreKey + songId, DefHighscore);

        public static int GetStarHighScore(string songId) => Prefs.GetInt(StarsKey + songId);

        public static int GetTrophyHighScore(string songId) => Prefs.GetInt(TrophiesKey + songId);

        public static int GetPointHighScore(string songId) => Prefs.GetInt(PointsKey + songId);

        /// <summary>The song's record in what the mode awards: points, stars or trophies.</summary>
        public static int GetModeHighScore(string songId, GameModeEnum gameMode) => gameMode switch
        {
            GameModeEnum.Short => ScoresManager.GetPointHighScore(songId),
            GameModeEnum.Normal => ScoresManager.GetStarHighScore(songId),
            _ => ScoresManager.GetTrophyHighScore(songId),
        };

        // The difficulty's enum name becomes part of the key, so renaming a member would lose its
        // record.
        public static int GetHighScoreByDifficulty(SongDifficulty difficulty) => Prefs.GetInt(DifficultyHighScoreKey + difficulty);

        public static string GetSongNameByDifficulty(SongDifficulty difficulty) => Prefs.GetString(DifficultySongNameKey + difficulty);

        /// <summary>The sum of all songs' best scores.</summary>
        public static int GetTotalHighScore() => Prefs.GetInt(TotalHighScoreKey);

        // Reads the currency balance that RecordAndPay raises, not the songs' own star records;
        // trophies and points work alike.
        public static int GetTotalStar() => StoredBalance(CurrencyType.Star);

        public static int GetTotalTrophy() => StoredBalance(CurrencyType.Trophy);

        public static int GetTotalPoint() => StoredBalance(CurrencyType.Point);

        /// <summary>The share of all recorded catches that were Perfect, in percent.</summary>
        public static float GetTotalPerfectRate() =>
            Percent(Prefs.GetInt(PerfectCountKey), Prefs.GetInt(PerfectCountKey) + Prefs.GetInt(GoodCountKey));

        public static int GetTotalResult() => TrackCounter.GetCounter(SongEvent.song_result);

        /// <summary>The share of all results that were wins, in percent.</summary>
        public static float GetTotalWinRate() => Percent(TrackCounter.GetCounter(SongEvent.song_end), GetTotalResult());

        public static int GetPerfectBadgeCount(string songId, GameModeEnum gameMode) => Prefs.GetInt(BadgeKey(songId, gameMode));

        public static int GetToalPerfectBadgeCount() => Prefs.GetInt(TotalBadgesKey);

        /// <summary>Also counts one more lifetime badge, so check first that the song has none.</summary>
        public static void SetPerfectBadgeCount(string songId, GameModeEnum gameMode, int count)
        {
            Prefs.SetInt(BadgeKey(songId, gameMode), count);
            Add(TotalBadgesKey, 1);
        }

        // Overwrites the lifetime total alone; the badge counts of single songs stay as they are.
        public static void SetTotalPerfectBadgeCount(int count) => Prefs.SetInt(TotalBadgesKey, count);

        // Adds on each call, so a play must be passed once only; ScoresManager guards this with a
        // flag that it resets for a new play.
        public static void UpdateScoringCount(int perfectCount, int goodCount)
        {
            Add(PerfectCountKey, perfectCount);
            Add(GoodCountKey, goodCount);
        }

        public static void RecordHighScore(SongInfo song, int score)
        {
            // Comes before the credit is resolved, so a tutorial play counts for its own
            // difficulty and under its own name.
            RecordHighScoreByDifficulty(song.Difficulty, score, song.Name);
            // Null when a tutorial song is played and the catalog has no full tutorial song; the
            // play then leaves only its difficulty record.
            if (CreditedId(song) is { } songId)
            {
                // False even for a tutorial play, because the id already names the credited song
                // and true would discard the score.
                RecordHighScore(songId, score, isTutorialSong: false);
            }
        }

        /// <summary>Marks the song as played, and keeps the score if it is the song's best.</summary>
        public static void RecordHighScore(string songId, int score, bool isTutorialSong)
        {
            // Returns before the song is marked as played, so a negative score leaves no trace,
            // while a score of 0 still marks it.
            if (isTutorialSong || score < 0)
            {
                return;
            }

            // The check makes the played count one of distinct songs, not of plays.
            if (!SongManager.IsSongPlayed(songId))
            {
                SongManager.SetSongPlayedStatus(true, songId);
                SongManager.SetSongPlayedCount(SongManager.GetSongPlayedCount() + 1);
            }

            // Adding only the gain keeps the total equal to the sum of the bests: with a best of
            // 300, a score of 450 adds 150, and a later 400 adds 0.
            Add(TotalHighScoreKey, KeepBest(HighScoreKey + songId, score));
        }

        public static void RecordHighScoreByDifficulty(SongDifficulty difficulty, int score, string songName)
        {
            // A tie is no gain, so the song that reached the score first keeps its name there.
            if (KeepBest(DifficultyHighScoreKey + difficulty, score) > 0)
            {
                Prefs.SetString(DifficultySongNameKey + difficulty, songName);
            }
        }

        public static void RecordStarHighScore(SongInfo song, int stars) =>
            RecordAndPay(StarsKey, CreditedId(song), stars, CurrencyType.Star);

        public static void RecordStarHighScore(string songId, int stars) => RecordAndPay(StarsKey, songId, stars, CurrencyType.Star);

        public static void RecordTrophyHighScore(SongInfo song, int trophies) =>
            RecordAndPay(TrophiesKey, CreditedId(song), trophies, CurrencyType.Trophy);

        public static void RecordTrophyHighScore(string songId, int trophies) =>
            RecordAndPay(TrophiesKey, songId, trophies, CurrencyType.Trophy);

        public static void RecordPointHighScore(SongInfo song, int points) =>
            RecordAndPay(PointsKey, CreditedId(song), points, CurrencyType.Point);

        public static void RecordPointHighScore(string songId, int points) =>
            RecordAndPay(PointsKey, songId, points, CurrencyType.Point);
    }

    /// <summary>
    /// The cast must precede the division: 3 of 4 gives 75, where integer division would give 0. An
    /// empty whole gives 0 rather than NaN.
    /// </summary>
    internal static float Percent(int part, int whole) => whole > 0 ? (float)part / whole * 100 : 0;

    private static string? CreditedId(SongInfo song) => (song.Tutorial ? FullTutorialSong : song)?.Id;

    private static string BadgeKey(string songId, GameModeEnum gameMode) => $"PerfectBadge.{gameMode}.{songId}";

    /// <summary>
    /// A negative stored balance is reported as 0.
    /// </summary>
    private static int StoredBalance(CurrencyType type) => Math.Max(Prefs.GetInt(CurrencyManager.KeyOf(type)), 0);

    private static void Add(string key, int amount) => Prefs.SetInt(key, Prefs.GetInt(key) + amount);

    /// <summary>Stores the value if it beats the stored one, and says by how much.</summary>
    private static int KeepBest(string key, int value)
    {
        // The inner Max treats a negative stored value as 0, so the gain is never overstated:
        // stored -1 and value 2 give 2, not 3. The outer Max turns a lower value into 0, so stored
        // 5 and value 3 give 0 and nothing is written.
        int improvement = Math.Max(value - Math.Max(Prefs.GetInt(key), 0), 0);
        if (improvement > 0)
        {
            Prefs.SetInt(key, value);
        }

        return improvement;
    }

    /// <summary>Only the improvement is paid, so the wallet holds the sum of the bests.</summary>
    private static void RecordAndPay(string keyPrefix, string? songId, int value, CurrencyType currency)
    {
        // Without a credited song, KeepBest is not called, so nothing is stored or paid. Otherwise
        // a song that goes from 1 star to 3 pays 2, and repeating 3 pays nothing.
        if (songId is not null && KeepBest(keyPrefix + songId, value) is > 0 and var improvement)
        {
            CurrencyManager.AddCurrency(currency, improvement, update: false);
        }
    }
}
