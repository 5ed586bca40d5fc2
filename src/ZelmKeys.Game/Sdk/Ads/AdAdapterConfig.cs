namespace ZelmKeys.Sdk;

/// <summary>The settings that every ad adapter has.</summary>
public class AdAdapterConfig
{
    /// <summary>The time-out that never runs out.</summary>
    public const int NoTimeout = -1;

    /// <summary>How long one load request waits for its answer.</summary>
    public int AdLoadTimeoutInSecs { get; init; } = 60;

    /// <summary>How long a show request waits for an ad when none is loaded.</summary>
    public int AdShowTimeoutInSecs { get; init; } = 5;

    public BannerPosition BannerPosition { get; init; } = BannerPosition.Bottom;

    public bool AutoLogEvent { get; init; } = true;

    public bool EnableInterstitial { get; init; } = true;

    public bool EnableRewarded { get; init; } = true;

    public bool EnableBanner { get; init; } = true;

    /// <summary>Whether the game is silent while an ad shows.</summary>
    public bool AutoMute { get; init; } = true;

    /// <summary>Whether the game's time stands still while an ad shows.</summary>
    public bool AutoTimeScale { get; init; } = true;

    public float RewardAdShowSuccessRate { get; init; } = 1;
}
