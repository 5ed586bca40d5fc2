namespace ZelmKeys.Services;

/// <summary>Steps of a new player's funnel. A member's name is the event's name and the key of its "sent" flag.</summary>
public enum FnEvent
{
    fn_loading_start,
    fn_loading_end,
    fn_game_start,
    fn_song_start_tutorial,
    fn_song_end_tutorial,
    fn_result_home,
    fn_result_nextsong,
    fn_song_ap,
    fn_song_revive,
    fn_song_revive_impression,
    fn_song_result_tutorial,
    fn_song_15s,
    fn_song_30s,
    fn_song_45s,
    fn_song_fail,
    fn_song_unlock_1,
    fn_song_unlock_2,
    user_info,
    fn_demographic_intro,
    fn_demographic_survey_question,
    fn_demographic_end,
    show_skip_tutorial,
    skip_tutorial,
    reshow_rw_progression,
}
