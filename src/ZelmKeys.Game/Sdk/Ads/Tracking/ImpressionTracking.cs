/*
 * Receives each impression from the mediation, through the subscription made in
 * AdEventTracking.Init. Every impression that is not null is counted by format and logged to
 * analytics; one with a known revenue also goes to the revenue log and to AppsFlyer. Each receiver
 * has its own dictionary, because the same value goes by different keys: InstanceName is
 * "ad_unit_name" in two of them and "instance_name" in the third.
 */
using System.Globalization;

namespace ZelmKeys.Sdk;

/// <summary>Counts the mediation's impressions, and reports what each one earned.</summary>
internal static class ImpressionTracking
{
    public static void OnImpressionDataReady(ImpressionData? impression)
    {
        if (impression is null)
        {
            return;
        }

        UserTrackingManager.CountAdImpression(TypeOf(impression.AdFormat));
        AnalyticsManager.LogImpressionData(DescribeForAnalytics(impression));
        // An unknown revenue ends here, although the analytics event above has reported it as 0. A
        // revenue of exactly 0 is not null and is still passed on.
        if (impression.Revenue is { } revenue)
        {
            AdsManager.LogAdRevenue(impression.AdNetwork, revenue, DescribeForRevenue(impression));
            Vendor.AppsFlyer.SendEvent("ad_impression", DescribeForAttribution(impression, revenue));
        }
    }

    /// <summary>
    /// A format outside these three gives null, which is still handed to CountAdImpression.
    /// </summary>
    private static ZelmkeysAdType? TypeOf(string adFormat) => adFormat switch
    {
        ImpressionData.InterstitialFormat => ZelmkeysAdType.Interstitial,
        ImpressionData.RewardedFormat => ZelmkeysAdType.Rewarded,
        ImpressionData.BannerFormat => ZelmkeysAdType.Banner,
        _ => null,
    };

    /// <summary>
    /// The revenue is given twice, as a number and as plain decimal text: 0.00000012 is written
    /// "0.00000012" rather than "1.2E-07". The invariant culture keeps the decimal point the same
    /// on every device.
    /// </summary>
    private static Dictionary<string, object?> DescribeForAnalytics(ImpressionData impression) => new()
    {
        ["ad_platform"] = "ironSource",
        ["ad_source"] = impression.AdNetwork,
        ["ad_format"] = impression.AdFormat,
        ["ad_unit_name"] = impression.InstanceName,
        ["currency"] = AdsManager.RevenueCurrency,
        ["value"] = impression.Revenue ?? 0,
        ["value_string"] = AsDecimal(impression.Revenue ?? 0),
        ["country"] = impression.Country,
        ["connection"] = ParamGroups.Connection,
    };

    private static Dictionary<string, string> DescribeForRevenue(ImpressionData impression) => new()
    {
        ["auction_id"] = impression.AuctionId,
        ["country"] = impression.Country,
        ["ad_unit"] = impression.InstanceId,
        ["ad_type"] = impression.AdFormat,
        ["instance_name"] = impression.InstanceName,
        ["placement"] = impression.Placement,
        ["precision"] = impression.Precision,
        ["encryptedCPM"] = impression.EncryptedCpm,
    };

    /// <summary>
    /// Takes the revenue as a separate argument because the caller has already ruled out null. The
    /// values must be strings, so an id that is not known yet is sent as empty text.
    /// </summary>
    private static Dictionary<string, string> DescribeForAttribution(ImpressionData impression, double revenue) => new()
    {
        ["country"] = impression.Country,
        ["ad_unit_name"] = impression.InstanceName,
        ["ad_type"] = impression.AdFormat,
        ["appsflyerid"] = QorvKit.User.AppsFlyerId ?? "",
        [SdkUserProfile.DeviceIdKey] = QorvKit.User.QorvDeviceId ?? "",
        ["monetizationNetwork"] = impression.AdNetwork,
        ["mediationNetwork"] = "AppsFlyerAdRevenueMediationNetworkTypeIronSource",
        ["eventRevenue"] = AsDecimal(revenue),
        ["revenueCurrency"] = AdsManager.RevenueCurrency,
        ["ad_placement"] = impression.AdFormat,
    };

    // A banner earns so little that the general format would write an exponent.
    private static string AsDecimal(double revenue) => revenue.ToString("0.###############", CultureInfo.InvariantCulture);
}
