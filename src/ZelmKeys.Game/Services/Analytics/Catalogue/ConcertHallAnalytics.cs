/*
 * Logs two groups of concert events. The bch_ events start from Begin, which supplies the counter
 * and the ids of the current song, and then add their own parameters. The home screen events go
 * through LogCounted and carry no song. Key prefixes decide the type that is sent: LogEvent strips
 * "int_" and "float_" and converts the value, and turns values under other keys into text.
 */
using static ZelmKeys.Services.AnalyticsManager;

namespace ZelmKeys.Services;

/// <summary>The events of building concert halls, and of the hall and its singers on the concert screen.</summary>
public static class ConcertHallAnalytics
{
    private const string HallIdKey = "concert_hall_id";

    extension(AnalyticsManager)
    {
        // The event is named twice, as the event and as its counter; the two must match or the
        // count belongs to another event. The materials leave as the integer no_materials.
        public static void LogFillStageScreenShow(int materials, string concertHallId) =>
            LogEvent(ConcertHallEvent.bch_fill_stage_screen_show, Begin(ConcertHallEvent.bch_fill_stage_screen_show)
                .With("int_no_materials", materials)
                .With(HallIdKey, concertHallId));

        /// <summary>Materials go into a component of the hall; the first component is number 1.</summary>
        public static void LogFillStage(int materials, string concertHallId, int component) =>
            LogEvent(ConcertHallEvent.bch_fill_stage, Begin(ConcertHallEvent.bch_fill_stage)
                .With("int_no_materials", materials)
                .With(HallIdKey, concertHallId)
                .With("concert_hall_component", component));

        public static void LogConcertComplete(string concertHallId) =>
            LogEvent(
                ConcertHallEvent.bch_concert_complete, Begin(ConcertHallEvent.bch_concert_complete).With(HallIdKey, concertHallId));

        // Here the materials use the "float_" prefix, so no_materials arrives as a float, while
        // the stage events send the same key as an integer.
        public static void LogGachaMultiplySuccess(float noOfMaterials, string concertHallId, float multiply, float timeBeforeClick) =>
            LogEvent(ConcertHallEvent.bch_gacha_multiply_success, Begin(ConcertHallEvent.bch_gacha_multiply_success)
                .WithPositive("float_multiply", multiply)
                .With("float_no_materials", noOfMaterials)
                .With(HallIdKey, concertHallId)
                .WithRounded("float_time_before_click", timeBeforeClick));

        // The flag is sent as "yes" or "no", not as a boolean.
        public static void LogHomeConcertHallClick(bool isCanBuild, string name) =>
            LogCounted("home_concert_hall_click", ("can_build", isCanBuild ? "yes" : "no"), ("concert", name));

        /// <summary>The feature is "fill_now", "get_specific_materials", "tap_close" or "play".</summary>
        public static void LogHomeConcertHallActionClick(string title, string feature, int amount) =>
            LogCounted("home_concert_hall_action_click", ("concert", title), ("feature", feature), ("amount", amount));

        public static void LogHomePadClick(bool isLeft, string name) => LogPad("home_pad_click", isLeft, name);

        public static void LogHomePadActionClick(bool isLeft, string name) => LogPad("home_pad_action_click", isLeft, name);
    }

    /// <summary>
    /// Reads the current song when the event is built, so SongInfo has to be set before the call
    /// for the ids to describe the right song.
    /// </summary>
    private static ParamMap Begin(ConcertHallEvent counter) =>
        new ParamMap().WithCount(counter).With(ParamGroups.GetSongIds(AnalyticsManager.SongInfo));

    /// <summary>
    /// Both pad events share this shape, but each is counted under its own name.
    /// </summary>
    private static void LogPad(string eventName, bool isLeft, string name) =>
        LogCounted(eventName, ("position", isLeft ? "Left" : "Right"), ("character", name));
}
