namespace ZelmKeys.Vendors;

/// <summary>Attributes installs, events and ad revenue to the campaigns that brought them.</summary>
public interface IAppsFlyer
{
    bool IsInitialized { get; }

    /// <summary>The id of this install: digits and hyphens, or empty while it is unknown.</summary>
    string GetId();

    void SendEvent(string name, IReadOnlyDictionary<string, string>? values = null);

    /// <summary>Starts the ad-revenue module.</summary>
    void StartAdRevenue();

    /// <summary>Reports what one impression earned, in whole units of the currency.</summary>
    void LogAdRevenue(
        string monetizationNetwork,
        MediationNetwork mediationNetwork,
        double revenue,
        string currencyCode,
        IReadOnlyDictionary<string, string> values);
}
