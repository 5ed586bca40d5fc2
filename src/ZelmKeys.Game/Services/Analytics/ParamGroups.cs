/*
 * Gathers the parameters that song, pause, result and revive events have in common, read live from
 * the current song, player, score and inventory. Each builder starts a new ParamMap, so callers
 * may go on adding to the result or overwrite its entries. Since With skips null, data that is
 * missing leaves its key out unless the code here puts a zero in its place. GetResultData and
 * GetReviveData both extend GetPauseData and GetStanding. BuildSongParams also changes stored
 * state, as it raises the event's counter, so it must run once for each event sent.
 */
namespace ZelmKeys.Services;

/// <summary>The groups of parameters that several events share, read from the play as it stands.</summary>
internal static class ParamGroups
{
    public const string SongIdKey = "song_catalog_id";
    public const string SongNameKey = "song_name";
    /// <summary>
    /// Shared so that a caller can set the same key after BuildSongParams and replace the current
    /// play type, as SongImpression does.
    /// </summary>
    public const string PlayTypeKey = "song_play_type";

    private const int MillisecondsPerSecond = 1000;

    public static string Connection => Network.IsReachable ? "online" : "offline";

    /// <summary>
    /// Without a manager this is the enumeration's zero value, so the mode is still sent.
    /// </summary>
    public static GameModeEnum PlayMode => GameModeManager.Current?.CurrentSongGameMode ?? default;

    private static NoteData? LastNote => GameplaySceneManager.Current?.LastEatenNoteData;

    private static int Score => ScoresManager.Current?.Score ?? 0;

    /// <summary>Counts the event, and describes the given song or else the current one.</summary>
    public static ParamMap BuildSongParams(SongEvent counter, SongInfo? song = null)
    {
        // The count goes up before the song is looked for, so an event without a song is still
        // counted and carries its connection.
        ParamMap map = new ParamMap().With("connection", Connection).WithCount(counter);
        song ??= AnalyticsManager.SongInfo;
        if (song is null)
        {
            return map;
        }

        // Boosters go out as 1 or 0, not as true or false.
        return map.With(GetSongIds(song))
            .With("song_mode", song.IsLocal ? "local_song" : "normal")
            .With("int_song_order", song.Index)
            .With(PlayTypeKey, AnalyticsManager.PlayType)
            .With("song_play_mode", PlayMode)
            .With("booster_magnet", BoosterManager.IsBoosterSelected(BoosterType.Magnet) ? 1 : 0)
            .With("booster_extraheart", BoosterManager.IsBoosterSelected(BoosterType.ExtraHearts) ? 1 : 0);
    }

    /// <summary>
    /// A null song gives an empty map, because With drops both nulls.
    /// </summary>
    public static ParamMap GetSongIds(SongInfo? song) => new ParamMap().With(SongIdKey, song?.Id).With(SongNameKey, song?.Name);

    public static ParamMap GetSkinsData() => new ParamMap()
        .With("character_id_left", ItemInventoryManager.CurrentPadMan?.Name)
        .With("character_id_right", ItemInventoryManager.CurrentPadWoman?.Name)
        .With("tile_id", ItemInventoryManager.CurrentTile?.Name)
        .With("theme_id", ItemInventoryManager.CurrentTheme?.Name);

    /// <summary>
    /// Whole seconds, rounded down: 59.9 becomes 59. Without a player it is 0.
    /// </summary>
    public static ParamMap GetPauseData() =>
        new ParamMap().With("int_song_playtime", (int)Math.Floor(SongPlayer.Current?.PlayedTime ?? 0));

    public static ParamMap GetResultData(bool includeAbleToRevive)
    {
        ParamMap map = GetPauseData();
        if (LastNote is { } note)
        {
            // The end of the last note, from milliseconds to whole seconds: (61500 + 700) / 1000 =
            // 62.2, sent as 62.
            map.With("int_song_last_note", note.Index)
                .With("int_song_playtime_midi", Math.Floor((note.TimeSincePlayed + note.DurationMilliseconds) / MillisecondsPerSecond))
                .With("obstacle_type", "default");
        }

        // Null rather than "no" leaves the key out when a revive is not to be reported. The score
        // is sent twice, here as currency and again by GetStanding.
        return map.With("int_currency_earned", Score).With("able_to_revive", includeAbleToRevive ? "yes" : null).With(GetStanding());
    }

    /// <param name="reviveImpressTime">Seconds the player took to choose the revive; 0 leaves them out.</param>
    public static ParamMap GetReviveData(float reviveImpressTime = 0)
    {
        ParamMap map = new ParamMap().With("int_song_last_note", LastNote?.Index).With(GetPauseData()).With(GetStanding());
        if (reviveImpressTime > 0)
        {
            map.WithRounded("float_revive_at_second", reviveImpressTime);
        }

        return map.WithText("revive_message", AnalyticsManager.ReviveMessage);
    }

    /// <summary>How many loops of an endless play are complete when the event happens.</summary>
    public static ParamMap BuildEndlessSongParams(SongEvent songEvent, bool isWon = false)
    {
        // Outside an endless play the map is empty, so merging it into an event adds nothing.
        if (GameModeManager.Current is not { CurrentSongGameMode: GameModeEnum.Endless, LoopCount: int loop })
        {
            return [];
        }

        // A loop that was cut short is not counted. With LoopCount at 3, a fail, revive or pause
        // reports 2, song_end reports 3, and a result reports 3 if won and 2 if not. Other events
        // give null, which drops the key.
        int? completed = songEvent switch
        {
            SongEvent.song_fail or SongEvent.song_revive or SongEvent.song_revive_impression or SongEvent.song_pause => loop - 1,
            SongEvent.song_end => loop,
            SongEvent.song_result => isWon ? loop : loop - 1,
            _ => null,
        };
        return new ParamMap().With("int_endless_loop", completed);
    }

    private static ParamMap GetStanding() => new ParamMap()
        .With("int_song_progress", GameplaySceneManager.Current?.SongProgress ?? 0)
        .With("int_song_score", Score)
        .WithRounded("float_perfect_rate", ScoresManager.Current?.GetPerfectRateCurrentPlay() ?? 0);
}
