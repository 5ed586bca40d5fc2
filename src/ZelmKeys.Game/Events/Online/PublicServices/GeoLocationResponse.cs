namespace ZelmKeys.Events;

/// <summary>Where the geolocation service sees the caller.</summary>
public sealed class GeoLocationResponse
{
    public string Ip { get; init; } = "";

    /// <summary>A two-letter ISO 3166-1 code.</summary>
    public string Country { get; init; } = "";
}
