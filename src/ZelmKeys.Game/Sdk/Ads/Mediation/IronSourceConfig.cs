/*
 * Carries the settings that IronSourceAdapter applies around the mediation's start and the ids
 * that ISAdUnitAPI turns into ad units afterwards.
 */
using System.Text.Json.Serialization;

namespace ZelmKeys.Sdk;

/// <summary>The mediation adapter's section of the SDK's configuration.</summary>
public sealed class IronSourceConfig : AdAdapterConfig
{
    [JsonPropertyName("AndroidAppKey")]
    public string AndroidAppKey { get; init; } = "";

    [JsonPropertyName("IOSAppKey")]
    public string IOSAppKey { get; init; } = "";

    public bool UseAdUnitAPI { get; init; }

    public bool ValidateIntegration { get; init; }

    public bool ShouldTrackNetworkState { get; init; } = true;

    public bool LaunchTestSuite { get; init; }

    /// <summary>
    /// Units are created in list order and a repeated id is skipped.
    /// </summary>
    public List<string> InterstitialAdUnits { get; init; } = [];

    public List<string> RewardVideoAdUnits { get; init; } = [];

    /// <summary>Empty for a game without a banner.</summary>
    public string BannerAdUnit { get; init; } = "";
}
