namespace ZelmKeys.Events;

/// <summary>The fixed values of the web client.</summary>
public static class Constants
{
    /// <summary>Seconds that a POST may take.</summary>
    public const int ApiTimeOutSecond = 15;

    /// <summary>How often a POST that timed out is sent again.</summary>
    public const int ApiTimeOutRetryMax = 1;

    /// <summary>Seconds that each repeat may take longer.</summary>
    public const int ApiTimeOutRetryAddTime = 15;

    /// <summary>The key of the player's two-letter country code.</summary>
    public const string CountryCode = "country_code";

    /// <summary>The key of the device's public address.</summary>
    public const string IpGetCountry = "country_code.ip";
}
