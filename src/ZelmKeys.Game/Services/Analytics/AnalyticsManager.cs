using System.Globalization;

namespace ZelmKeys.Services;

/// <summary>
/// The game's analytics service: the context that events describe, and the sink through which they leave. The events
/// themselves are extension members, grouped by feature in the Catalogue folder.
/// </summary>
public static class AnalyticsManager
{
    private const string IntPrefix = "int_";
    private const string FloatPrefix = "float_";

    public static SongLocation SongLocation { get; private set; }

    public static PlayType PlayType { get; private set; }

    /// <summary>The song that song and ad events describe.</summary>
    public static SongInfo? SongInfo { get; set; }

    public static AdsLocation AdsLocation { get; set; }

    /// <summary>The line of encouragement that the revive screen showed last.</summary>
    public static string ReviveMessage { get; set; } = "";

    /// <summary>Starts listening to the song clock and tells the SDK which funnel steps were sent before it kept track.</summary>
    public static void Initialize()
    {
        SongPlayer.OnSongCheckPoint += SongAnalytics.OnSongCheckPoint;
        if (!QorvKit.Analytics.HasMigrated)
        {
            QorvKit.Analytics.Migrate([.. Enum.GetValues<FnEvent>().Where(WasSent).Select(step => step.ToString())], null);
        }
    }

    /// <summary>Notes how the player came to the song that is about to be chosen.</summary>
    public static void SetSongParams(SongLocation songLocation, PlayType playType) =>
        (SongLocation, PlayType) = (songLocation, playType);

    public static void SetSongInfo(SongInfo? song) => SongInfo = song;

    public static void SetAdLocation(AdsLocation adsLocation) => AdsLocation = adsLocation;

    public static void SetReviveMessage(string message) => ReviveMessage = message;

    /// <summary>Queues an event in the SDK, with its parameters turned into the types that their keys ask for.</summary>
    public static void LogEvent(string eventName, ParamMap parameters) =>
        QorvKit.Analytics.LogEvent(eventName, [.. parameters.Select(entry => ToTyped(entry.Key, entry.Value))]);

    public static void LogEvent(Enum eventName, ParamMap parameters) => LogEvent(eventName.ToString(), parameters);

    /// <summary>Sends an event whose first parameter is how often it has been sent.</summary>
    /// <param name="eventName">A text or an enumeration member; also the counter's key.</param>
    /// <param name="parameters">The other parameters. One without a value is left out.</param>
    public static void LogCounted(object eventName, params ReadOnlySpan<(string Key, object? Value)> parameters)
    {
        ParamMap map = new ParamMap().WithCount(eventName);
        foreach ((string key, object? value) in parameters)
        {
            map.With(key, value);
        }

        LogEvent($"{eventName}", map);
    }

    /// <summary>Sends a step of the funnel and remembers, for the life of the install, that it was sent.</summary>
    public static void SendFnEvent(FnEvent fnEvent, ParamMap? parameters = null, bool onlySendOnce = true)
    {
        if (onlySendOnce && WasSent(fnEvent))
        {
            return;
        }

        Prefs.SetBool(fnEvent.ToString(), true);
        LogEvent(fnEvent, parameters ?? []);
    }

    public static void SendFnSongEvent(FnEvent fnEvent, SongInfo? song) =>
        SendFnEvent(fnEvent, new ParamMap().With("song_name", song?.Name));

    private static bool WasSent(FnEvent fnEvent) => Prefs.GetInt(fnEvent.ToString()) != 0;

    private static (string Key, object? Value) ToTyped(string key, object value)
    {
        try
        {
            if (key.StartsWith(IntPrefix, StringComparison.Ordinal))
            {
                return (key[IntPrefix.Length..], Convert.ToInt32(value, CultureInfo.InvariantCulture));
            }

            if (key.StartsWith(FloatPrefix, StringComparison.Ordinal))
            {
                return (key[FloatPrefix.Length..], Convert.ToSingle(value, CultureInfo.InvariantCulture));
            }
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            // The analysts get the text under the full key, which shows them what went wrong.
        }

        return (key, Convert.ToString(value, CultureInfo.InvariantCulture));
    }
}
