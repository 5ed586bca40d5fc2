namespace ZelmKeys.Events;

/// <summary>The addresses in the "online" section of the configuration. A request to an empty one fails as a result.</summary>
public sealed class OnlineSettings
{
    /// <summary>The game's server, without a trailing slash.</summary>
    public string BaseUrl { get; init; } = "";

    /// <summary>Answers the caller's public address and country.</summary>
    public string GeoLocationUrl { get; init; } = "";

    /// <summary>Answers the time where an address is; its path is "/api/Time/current/ip".</summary>
    public string TimeApiUrl { get; init; } = "";

    /// <summary>Answers 204 to whoever can reach it; its path is "/generate_204".</summary>
    public string InternetCheckUrl { get; init; } = "";

    public static OnlineSettings Load() => AppConfig.Section<OnlineSettings>("online");
}
