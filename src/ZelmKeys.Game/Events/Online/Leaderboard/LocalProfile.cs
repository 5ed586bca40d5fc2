/*
 * Gathers the player's profile from Prefs and the game's managers for LeaderBoardManager to
 * upload. Each call builds a new snapshot, so progress made afterwards is missing from it until
 * the next upload. The manager keeps that same object as its cached profile once the server has
 * accepted it.
 */
namespace ZelmKeys.Events;

/// <summary>The player's own entry of the leaderboard.</summary>
internal static class LocalProfile
{
    /// <summary>
    /// Sets which difficulties are uploaded and in what order; one left out here would be missing
    /// from BestScore.
    /// </summary>
    private static readonly SongDifficulty[] Difficulties =
        [SongDifficulty.Easy, SongDifficulty.Medium, SongDifficulty.Hard, SongDifficulty.Expert, SongDifficulty.SuperExtreme];

    /// <summary>Collects it from the progress stored on this device.</summary>
    public static UserProfile Build() => new()
    {
        Username = Prefs.GetString(PlayerName.Key),
        Country = Prefs.GetString(Constants.CountryCode),
        Avatar = UserItemManager.GetAvatarUserInUse(),
        Cover = UserItemManager.GetBannerUserInUse(),
        TotalScore = ScoresManager.GetTotalHighScore(),
        TotalStar = ScoresManager.GetTotalStar(),
        TotalTrophy = ScoresManager.GetTotalTrophy(),
        TotalPerfect = ScoresManager.GetToalPerfectBadgeCount(),
        BestScore = [.. Difficulties.Select(BestScore)],
        TotalWin = ResultCounts.Wins(GameModeEnum.Normal),
        WinRate = ScoresManager.GetTotalWinRate(),
        EndlessComplete = ResultCounts.Wins(GameModeEnum.Endless),
        Progress = new(
            SongManager.GetToalSongUnlocked(), SongManager.GetSongPlayedCount(), ItemInventoryManager.GetTotalItemUnlocked()),
        Stats = new(ScoresManager.GetTotalPerfectRate(), ScoresManager.GetTotalResult(), Prefs.GetFloat(PlayRecord.TotalPlaytimeKey)),
    };

    /// <summary>
    /// The enum's number is sent as the level, so renumbering SongDifficulty would change the
    /// meaning of uploaded scores.
    /// </summary>
    private static BestScoreInfo BestScore(SongDifficulty difficulty) =>
        new((int)difficulty, ScoresManager.GetHighScoreByDifficulty(difficulty), ScoresManager.GetSongNameByDifficulty(difficulty));
}
