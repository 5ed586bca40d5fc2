namespace ZelmKeys.Services;

/// <summary>What a rewarded video is watched for. The member's name is sent with its events.</summary>
public enum RewardType
{
    none,
    revive,
    song_unlock,
    character_unlock,
    extra_heart,
    double_coin,
    food_unlock,
    pad_unlock,
    tile_unlock,
    theme_unlock,
    unlock_promote_song,
    left_autobot,
    right_autobot,
    avatar_unlock,
    banner_unlock,
    gachaMultiply,
    concert_fill_now,
    concert_get_specific,
    magnet,
    daily_coin,
}
