namespace ZelmKeys.Services;

/// <summary>How the player came to the song being played.</summary>
public enum PlayType
{
    home,
    replay,
    tutorial,
    result,
    song_list,
    next,
    promote_song_home,
    song_of_the_day,
    reward_path,
    introduce_new_song,
    rhythm_duel,
    earn_star,
    earn_coin,
    concert_hall,
}
