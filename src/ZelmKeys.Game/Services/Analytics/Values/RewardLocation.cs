namespace ZelmKeys.Services;

/// <summary>Where a booster was granted.</summary>
public enum RewardLocation
{
    home,
    result,
    gameplay,
    revive,
    action_phase,
    leaderboard,
    song_list = 7,
}
