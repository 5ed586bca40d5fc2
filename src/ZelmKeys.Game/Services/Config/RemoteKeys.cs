/*
 * Names the remote keys and pairs them with defaults and settings for RemoteConfig, which caches
 * the table, hands it to the vendor before fetching and falls back on it when a read fails. Rows
 * made by the Applied helpers are written back as setting defaults after the fetch; other rows
 * only supply a default. Names must be unique, because RemoteConfig turns the table into a
 * dictionary and a duplicate would throw. A default's type picks the reader, and only bool and int
 * have their own there, so an applied float would be read as text. Float settings go through
 * Cappings instead.
 */
using static ZelmKeys.Services.RemoteKey;

namespace ZelmKeys.Services;

/// <summary>The keys of the remote configuration. Some are only handed to the vendor, and nothing reads them back.</summary>
public static class RemoteKeys
{
    /// <summary>
    /// Its default is read from the local "admin" section when the table is built.
    /// ContainsAdminCode looks for it with case respected.
    /// </summary>
    public const string AdminCode = "admin_code";
    /// <summary>
    /// Its row names no setting, so the general loop passes it by and ApplyContentDirection checks
    /// the range first. With four directions, 0 to 2 are accepted, while 3 or a negative number
    /// leaves the setting's default alone.
    /// </summary>
    public const string ContentDirection = "content_direction";
    public const string DemographicsSurvey = "demographics_survey";
    public const string EnableCmp = "enable_cmp";
    public const string EnableOpenAds = "enable_open_ads";
    /// <summary>
    /// No setting follows this key, so a change takes effect only where it is read by name. Its
    /// default is a float and suits GetFloatConfig.
    /// </summary>
    public const string MenuFsCappingFromScreenOpen = "menu_fs_capping_from_screen_open";
    /// <summary>
    /// Has no row in the table, so a read that fails ends in GetStringConfig's own fallback.
    /// </summary>
    public const string ShopPricing = "shop_pricing";
    /// <summary>
    /// Used twice after a fetch: as the default of SongControlData, and then handed to SongManager
    /// if that is already initialized.
    /// </summary>
    public const string SongControl = "song_control";
    /// <summary>
    /// The default is the int -1 and no setting follows it, so readers must expect a negative
    /// number.
    /// </summary>
    public const string SotdDayThreshold = "sotd_day_threshold";
    public const string VariantName = "variant_name";

    /// <summary>Seconds that must pass before an interstitial. Without a remote value they are 0.</summary>
    internal static readonly (string Name, SettingName Setting)[] Cappings =
    [
        ("fs_capping_from_last_fs", SettingName.FsCappingLastFS),
        ("fs_capping_from_last_rw", SettingName.FsCappingLastRw),
        ("fs_capping_from_song_start", SettingName.FsCappingSongStart),
    ];

    /// <summary>Every key that has a built-in default. Most take it from their setting as that stands now.</summary>
    internal static RemoteKey[] CreateTable() =>
    [
        new("tutorial_fs_ad", true),
        Int(ContentDirection, SettingName.ContentDirection),
        Float("touch_sensitivity", SettingName.TouchSensitivity),
        Float("character_position", SettingName.CatHeightPercentage),
        new(DemographicsSurvey, RemoteConfig.GetDefaultSurveyControl()),
        new(AdminCode, AdminSettings.Load().Code),
        new(MenuFsCappingFromScreenOpen, 9999f),
        new("show_song_categories", true),
        new("enable_star_system", true),
        Bool("is_pad_character", SettingName.IsPadCharacter),
        Bool("is_perfect_active", SettingName.IsPerfectActive),
        Int("note_theme", SettingName.NoteTheme),
        new(VariantName, ""),
        Bool("two_colors_background", SettingName.SplitBackground),
        Float("pad_width_scale", SettingName.PadWidthScale),
        Float("note_width_scale", SettingName.NoteWidthScale),
        AppliedInt("miss_note_logic", SettingName.MissNoteLogic),
        Bool("enable_label_difficulty", SettingName.ShowSongDifficulty),
        AppliedString(SongControl, SettingName.SongControlData),
        Int("difficulty_level_show_autobot", SettingName.DifficultyLevelShowAutoBot),
        AppliedBool(EnableOpenAds, SettingName.EnableOpenAds),
        AppliedBool("enable_multi_setting_second_song", SettingName.EnableMultiSettingSecondSong),
        AppliedString("multi_setting_second_song", SettingName.MultiSettingSecondSong),
        AppliedInt("song_end_show_reward_progression", SettingName.SongEndShowRewardProgression),
        AppliedBool("enable_banner_ads_tutorial", SettingName.EnableBannerAdsTutorial),
        new(SotdDayThreshold, -1),
        AppliedInt("session_max_load_leaderboard", SettingName.SessionMaxLoadLeaderboard),
        AppliedBool(EnableCmp, SettingName.EnableCMP),
        AppliedBool("need_rw_ads_unlock_item_event", SettingName.NeedRwAdsUnlockItemEvent),
        AppliedBool("auto_skip_revive_screen", SettingName.AutoSkipReviveScreen),
        AppliedInt("fn_song_end_to_build_concert", SettingName.SongEndToBuildConcert),
        AppliedBool("auto_switch_theme_by_concert", SettingName.AutoSwitchThemeByConcert),
        AppliedInt("song_end_to_show_event", SettingName.SongEndToShowEvent),
        AppliedBool("fn_concert_theme_at_tutorial", SettingName.ConcertThemeAtTutorial),
        AppliedBool("show_audience", SettingName.ShowAudience),
        AppliedBool("play_anim_audience", SettingName.PlayAnimAudience),
        Bool("show_ad_when_skip_tutorial", SettingName.ShowAdWhenSkipTutorial),
        Bool("show_skip_tutorial", SettingName.ShowSkipTutorial),
        AppliedBool("reshow_rw_progression", SettingName.ReshowRwProgression),
        Bool("recommend_normal_song", SettingName.RecommendNormalSong),
        AppliedBool("show_actionphase_after_tutorial", SettingName.ShowActionPhaseAfterTutorial),
        AppliedBool("enable_streamming", SettingName.EnableStreamming),
        AppliedBool("enable_eat_anim", SettingName.EnableEatAnim),
    ];
}
