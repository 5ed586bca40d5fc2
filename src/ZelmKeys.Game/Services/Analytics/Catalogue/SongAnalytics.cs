/*
 * Logs the course of a song from start to result, with most events built from BuildSongParams plus
 * blocks for skins, pause, revive or result. Some methods also send funnel steps for the tutorial
 * song. The first start of another song leads to SongUnlock, which records the unlock in Prefs,
 * and certain numbers of finished songs are reported to AppsFlyer. OnSongCheckPoint is driven by
 * the song clock, once AnalyticsManager.Initialize has subscribed it.
 */
using static ZelmKeys.Services.AnalyticsManager;
using static ZelmKeys.Services.ParamGroups;

namespace ZelmKeys.Services;

/// <summary>The events of playing a song, from its start to the result screen.</summary>
public static class SongAnalytics
{
    /// <summary>The key of the ids of all songs ever started, in that order, joined by ", ".</summary>
    public const string SongUnlockOrder = "song_unlock_order";

    /// <summary>Seconds into a song from which it counts as really being played.</summary>
    private const int MeStartTriggerTime = 15;

    /// <summary>
    /// The totals of finished songs that AppsFlyer is told about; other totals send nothing there.
    /// </summary>
    private static readonly int[] AttributedSongEnds = [3, 5, 10, 20, 30];

    extension(AnalyticsManager)
    {
        public static void SongStart()
        {
            LogEvent(SongEvent.song_start, BuildSongParams(SongEvent.song_start).With(GetSkinsData()));
            if (SongManager.IsTutorialSong)
            {
                // SendFnEvent remembers the step, so replaying the tutorial does not send it
                // again. The tutorial song also never reaches SongUnlock.
                SendFnEvent(FnEvent.fn_song_start_tutorial);
            }
            else if (AnalyticsManager.SongInfo is { } song && !SongManager.IsLogEventSongUnlocked(song))
            {
                SongUnlock(song);
            }
        }

        public static void SongEnd()
        {
            const SongEvent end = SongEvent.song_end;
            LogEvent(end, BuildSongParams(end).With(GetSkinsData()).With(BuildEndlessSongParams(end)).With(GetPauseData()));
            if (SongManager.IsTutorialSong)
            {
                SendFnEvent(FnEvent.fn_song_end_tutorial);
            }

            // Reads the counter after the event is logged. At a count of 5 AppsFlyer gets
            // "af_song_end_5"; at 4 it gets nothing.
            int count = TrackCounter.GetCounter(end);
            if (AttributedSongEnds.Contains(count))
            {
                Vendor.AppsFlyer.SendEvent($"af_{end}_{count}");
            }
        }

        public static void SongFail()
        {
            const SongEvent fail = SongEvent.song_fail;
            // Built once and used for both events below, so the song event and the tutorial step
            // describe the same result.
            ParamMap result = GetResultData(includeAbleToRevive: true);
            LogEvent(fail, BuildSongParams(fail).With(GetSkinsData()).With(BuildEndlessSongParams(fail)).With(result));
            if (SongManager.IsTutorialSong)
            {
                // Repeats are allowed here, so each failure in the tutorial is sent and not just
                // the first.
                SendFnEvent(FnEvent.fn_song_fail, result, onlySendOnce: false);
            }
        }

        public static void SongPause()
        {
            const SongEvent pause = SongEvent.song_pause;
            LogEvent(pause, BuildSongParams(pause).With(GetPauseData()).With(BuildEndlessSongParams(pause)));
        }

        /// <param name="pauseTime">The real time since start-up at which the pause began, in seconds.</param>
        /// <param name="action">"Resume" or "Quit".</param>
        public static void SongPauseAction(double pauseTime, string action) =>
            LogEvent(SongEvent.song_pause_action, BuildSongParams(SongEvent.song_pause_action)
                .With(GetPauseData())
                .With("pause_time", FormattableString.Invariant($"{Time.RealNow - pauseTime:0.00}"))
                .With("pause_action", action));

        public static void SongReviveImpression()
        {
            const SongEvent shown = SongEvent.song_revive_impression;
            LogEvent(shown, BuildSongParams(shown).With(BuildEndlessSongParams(shown)).With(GetReviveData()));
        }

        /// <param name="reviveImpressTime">Seconds from the revive screen's showing to the player's choice.</param>
        public static void SongRevive(float reviveImpressTime) =>
            LogEvent(SongEvent.song_revive, BuildSongParams(SongEvent.song_revive)
                .With(GetSkinsData())
                .With(BuildEndlessSongParams(SongEvent.song_revive))
                .With(GetReviveData(reviveImpressTime)));

        // Tells a skip by the player from one that happened by itself, as "manual" or "auto".
        public static void SongReviveSkip(bool isAutoSkip) =>
            LogEvent(SongEvent.song_revive_skip, BuildSongParams(SongEvent.song_revive_skip)
                .With("skip_type", isAutoSkip ? "auto" : "manual")
                .With(GetReviveData()));

        public static void SongResult(bool isWon)
        {
            ParamMap result = GetResultData(includeAbleToRevive: false);
            LogEvent(SongEvent.song_result, BuildSongParams(SongEvent.song_result)
                .With(GetSkinsData())
                .With(result)
                .With(BuildEndlessSongParams(SongEvent.song_result, isWon)));
            // Tests the song's own Tutorial flag, where the other methods ask SongManager. The
            // variant name is added only after song_result was logged, so it goes with the funnel
            // step alone.
            if (AnalyticsManager.SongInfo is { Tutorial: true })
            {
                SendFnEvent(FnEvent.fn_song_result_tutorial, result.WithText("variant_name", RemoteConfig.VariantName));
            }
        }

        /// <summary>A press on the result screen, that many seconds after it showed. The feature is the button's name.</summary>
        public static void SongResultClick(
            float noMaterials, float multiply, string? concertHallId, string feature, float timeBeforeClick) =>
            LogEvent(SongEvent.song_result_click, BuildSongParams(SongEvent.song_result_click)
                .WithPositive("float_multiply", multiply)
                .WithPositive("float_no_materials", noMaterials)
                .WithText("concert_hall_id", concertHallId)
                .With("feature", feature)
                .WithRounded("float_time_before_click", timeBeforeClick));

        public static void MeResult() =>
            LogEvent(SongEvent.me_result, BuildSongParams(SongEvent.me_result).With(GetResultData(includeAbleToRevive: false)));
    }

    internal static void OnSongCheckPoint(int checkPoint)
    {
        // Checkpoints other than these three give null and send no funnel step. The steps go out
        // only in the tutorial song, and once for each install.
        FnEvent? step = checkPoint switch
        {
            15 => FnEvent.fn_song_15s,
            30 => FnEvent.fn_song_30s,
            45 => FnEvent.fn_song_45s,
            _ => null,
        };
        if (SongManager.IsTutorialSong && step is { } reached)
        {
            SendFnEvent(reached);
        }

        // Applies to any song, so at 15 seconds of the tutorial both fn_song_15s and me_start can
        // be sent. The comparison is exact: a trigger time that the song clock does not raise as a
        // checkpoint would silence me_start.
        if (checkPoint == MeStartTriggerTime)
        {
            LogEvent(SongEvent.me_start, BuildSongParams(SongEvent.me_start));
        }
    }

    private static void SongUnlock(SongInfo song)
    {
        // Marks the song as reported under a key of its own. The caller checks for an earlier
        // report, and without that check a replayed song would be logged and added to the order
        // again.
        Prefs.SetBool(SongManager.UnlockReportedKey + song.Id, true);
        LogEvent(SongEvent.song_unlock, BuildSongParams(SongEvent.song_unlock, song));
        string order = Prefs.GetString(SongUnlockOrder);
        // Appends to the saved list: the first song gives "a", the second "a, b". The empty case
        // avoids a leading separator.
        Prefs.SetString(SongUnlockOrder, order.Length == 0 ? song.Id : $"{order}, {song.Id}");
        // Only the first two unlocks are funnel steps; from the third on the pattern fails and
        // nothing more is sent.
        if (TrackCounter.GetCounter(SongEvent.song_unlock) is int count and (1 or 2))
        {
            SendFnSongEvent(count == 1 ? FnEvent.fn_song_unlock_1 : FnEvent.fn_song_unlock_2, song);
        }
    }
}
