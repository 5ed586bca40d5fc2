/*
 * Turns each attribution call into one journal entry under the service "attribution". Nothing has
 * to be started first, so it reports itself initialised from the outset.
 */
namespace ZelmKeys.Vendors;

/// <summary>Attribution that goes no further than the journal in the data folder.</summary>
public sealed class LocalAppsFlyer : IAppsFlyer
{
    private const string Service = "attribution";

    public bool IsInitialized => true;

    public string GetId() => Device.Ids.AttributionId;

    public void SendEvent(string name, IReadOnlyDictionary<string, string>? values = null) =>
        AnalyticsJournal.Append(Service, "event", name, Box(values));

    public void StartAdRevenue() => AnalyticsJournal.Append(Service, "start", "adRevenue");

    /// <summary>
    /// The network becomes the entry's name. The caller's own values stay nested under "values", so
    /// their keys cannot collide with "revenue" or "currency".
    /// </summary>
    public void LogAdRevenue(
        string monetizationNetwork,
        MediationNetwork mediationNetwork,
        double revenue,
        string currencyCode,
        IReadOnlyDictionary<string, string> values) => AnalyticsJournal.Append(
        Service,
        "adRevenue",
        monetizationNetwork,
        [new("mediation", mediationNetwork), new("revenue", revenue), new("currency", currencyCode), new("values", values)]);

    /// <summary>
    /// Null stays null, which Append takes as no values. The lazy sequence is read within Append,
    /// before it returns.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, object>>? Box(IReadOnlyDictionary<string, string>? values) =>
        values?.Select(entry => new KeyValuePair<string, object>(entry.Key, entry.Value));
}
