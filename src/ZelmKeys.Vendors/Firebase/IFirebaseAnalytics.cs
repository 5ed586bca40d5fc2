namespace ZelmKeys.Vendors;

/// <summary>Collects what players do.</summary>
public interface IFirebaseAnalytics
{
    void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserId(string? userId);

    void SetUserProperty(string key, string value);

    /// <summary>While collection is off, everything handed over is dropped.</summary>
    void SetCollectionEnabled(bool enabled);

    /// <summary>The id of this install. A failure faults the task.</summary>
    Task<string> GetInstanceIdAsync();
}
