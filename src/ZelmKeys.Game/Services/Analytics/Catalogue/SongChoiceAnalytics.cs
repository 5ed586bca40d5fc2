using static ZelmKeys.Services.AnalyticsManager;
using static ZelmKeys.Services.ParamGroups;

namespace ZelmKeys.Services;

/// <summary>The events of choosing a song and a play mode.</summary>
public static class SongChoiceAnalytics
{
    extension(AnalyticsManager)
    {
        public static void SongClick() => LogEvent(SongEvent.song_click, BuildSongParams(SongEvent.song_click));

        /// <summary>The action phase was asked for.</summary>
        public static void SongAp() => LogEvent(SongEvent.song_ap, BuildSongParams(SongEvent.song_ap));

        public static void SongApBack() => LogEvent(SongEvent.song_ap_back, BuildSongParams(SongEvent.song_ap_back));

        public static void SongItemClick(SongItemClickLocation location) =>
            LogEvent(SongEvent.song_item_click, BuildSongParams(SongEvent.song_item_click).With("location", location));

        public static void SongImpression(SongInfo? song, PlayType playType) =>
            LogEvent(SongEvent.song_impression, BuildSongParams(SongEvent.song_impression, song).With(PlayTypeKey, playType));

        public static void SongCategoryClick(string category) => LogCounted(SongEvent.song_category_click, ("category", category));

        /// <param name="feature">The play mode's name.</param>
        /// <param name="location">"button" or "mode_info".</param>
        public static void SongPlayModeClick(string feature, string location) =>
            LogCounted(SongEvent.song_play_mode_click, ("feature", feature), ("location", location));

        public static void SongChangeModeClick(string feature) => LogCounted(SongEvent.song_change_mode_click, ("feature", feature));

        public static void LogSongDownload(SongInfo song) =>
            LogEvent(SongEvent.song_download, new ParamMap().With(SongNameKey, song.Name).WithCount(SongEvent.song_download));

        public static void PopupIntroduceSongShow(string songId) => LogCounted("popup_introduce_song_show", ("song_id", songId));

        /// <summary>The feature is "Play Now" or "Close".</summary>
        public static void PopupIntroduceSongClick(string songId, string feature) =>
            LogCounted("popup_introduce_song_click", ("song_id", songId), ("feature", feature));

        /// <summary>Marks an event's parameters when the song is shown as the song of the day.</summary>
        public static void ModifyAnalyticsParams(ParamMap parameters, SongInfo song)
        {
            if (song.IsDisplayedAsSotdCard())
            {
                parameters.With(PlayTypeKey, PlayType.song_of_the_day);
            }
        }
    }
}
