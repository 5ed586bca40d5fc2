namespace ZelmKeys.Services;

/// <summary>Where in the game an ad event happened. The names are sent as they are spelled here.</summary>
public enum AdsLocation
{
    home,
    discover,
    result,
    loading,
    gameplay,
    revive,
    setting,
    login,
    leaderboard,
    shop,
    actionphase,
    restart,
    song_list,
    reward_path,
    build_concerhall,
}
