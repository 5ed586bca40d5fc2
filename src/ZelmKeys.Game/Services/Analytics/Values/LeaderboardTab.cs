namespace ZelmKeys.Services;

/// <summary>The two tabs of the leaderboard.</summary>
public enum LeaderboardTab
{
    country,
    global,
}
