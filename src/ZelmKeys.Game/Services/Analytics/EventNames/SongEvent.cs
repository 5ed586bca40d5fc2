namespace ZelmKeys.Services;

/// <summary>Events about a song. A member's name is the event's name and its counter's key.</summary>
public enum SongEvent
{
    song_start,
    song_end,
    song_result,
    song_fail,
    song_revive,
    me_start,
    me_result,
    song_revive_impression,
    song_click,
    song_ap,
    song_unlock,
    song_impression,
    song_fail_not_tutorial,
    song_pause,
    song_download,
    song_pause_action,
    song_item_click,
    song_ap_back,
    song_result_click,
    song_revive_skip,
    song_category_click,
    song_play_mode_click,
    song_change_mode_click,
}
