/*
 * Reports ad earnings directly to Firebase and, for app-open ads, to AppsFlyer as well. Both
 * public methods end in SendImpression, which logs the same parameters under two event names.
 * OpenAdImpression then counts the impression for the user and hands one dictionary of texts to
 * both AppsFlyer calls.
 */
using System.Globalization;

namespace ZelmKeys.Services;

/// <summary>What ad impressions earned. These records go straight to the vendors, past the SDK's queue and counters.</summary>
public static class AdRevenueAnalytics
{
    private const string ImpressionEvent = "ad_impression";
    private const string Admob = AdAnalytics.OpenAdMediation;

    extension(AnalyticsManager)
    {
        // Entries without a value are dropped before the adapter sees them; the impression is sent
        // even if others are missing.
        public static void LogImpressionData(IEnumerable<KeyValuePair<string, object?>> eventParams) =>
            SendImpression(FirebaseAnalyticsAdapter.CreateParameterList(eventParams.Where(entry => entry.Value is not null)));

        /// <summary>An app-open ad earned the value, in whole units of the currency.</summary>
        public static void OpenAdImpression(double value, string currencyCode)
        {
            // The invariant culture keeps the decimal point whatever the device's language. Very
            // small values come out in exponent form: 0.0125 gives "0.0125", but 0.00001 gives
            // "1E-05".
            string valueText = value.ToString(CultureInfo.InvariantCulture);
            SendImpression(
            [
                new("ad_platform", Admob),
                new("ad_source", Admob),
                new("ad_unit_name", "open_app"),
                new("ad_format", "open_app"),
                new("currency", currencyCode),
                new("value", value),
                new("value_string", valueText),
            ]);

            UserTrackingManager.CountAdImpression(ZelmkeysAdType.OpenAd);

            Dictionary<string, string> values = DescribeOpenAdRevenue(valueText, currencyCode);
            // The amount goes along twice, as a number in the argument and as text under
            // eventRevenue; both come from the same value and must stay in step.
            Vendor.AppsFlyer.LogAdRevenue(Admob, MediationNetwork.GoogleAdMob, value, currencyCode, values);
            Vendor.AppsFlyer.SendEvent(ImpressionEvent, values);
        }
    }

    private static void SendImpression(IReadOnlyList<AnalyticsParameter> parameters)
    {
        Vendor.Analytics.LogEvent(ImpressionEvent, parameters);
        Vendor.Analytics.LogEvent("ad_impression_qorv", parameters);
    }

    /// <summary>
    /// Each entry needs a text, so a missing country becomes "unknown" and missing user ids become
    /// empty strings.
    /// </summary>
    private static Dictionary<string, string> DescribeOpenAdRevenue(string revenue, string currencyCode) => new()
    {
        ["country"] = Prefs.GetString(Constants.CountryCode, "unknown"),
        ["ad_unit_name"] = "open_ads",
        ["ad_type"] = "open_ads",
        ["appsflyerid"] = QorvKit.User.AppsFlyerId ?? "",
        [SdkUserProfile.DeviceIdKey] = QorvKit.User.QorvDeviceId ?? "",
        ["monetizationNetwork"] = Admob,
        ["mediationNetwork"] = "AppsFlyerAdRevenueMediationNetworkTypeGoogleAdMob",
        ["eventRevenue"] = revenue,
        ["revenueCurrency"] = currencyCode,
        ["ad_placement"] = "open_ads",
    };
}
