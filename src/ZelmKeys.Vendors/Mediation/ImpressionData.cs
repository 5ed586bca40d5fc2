namespace ZelmKeys.Vendors;

/// <summary>The mediation's record of one ad that was seen.</summary>
public sealed record ImpressionData
{
    public const string InterstitialFormat = "interstitial";
    public const string RewardedFormat = "rewarded_video";
    public const string BannerFormat = "banner";

    public string AuctionId { get; init; } = "";

    public string AdNetwork { get; init; } = "";

    public string AdFormat { get; init; } = "";

    public string InstanceName { get; init; } = "";

    public string InstanceId { get; init; } = "";

    public string Country { get; init; } = "";

    public string Placement { get; init; } = "";

    /// <summary>How the revenue was worked out.</summary>
    public string Precision { get; init; } = "";

    public string EncryptedCpm { get; init; } = "";

    /// <summary>In US dollars; null when the network does not tell.</summary>
    public double? Revenue { get; init; }
}
