namespace ZelmKeys.Vendors;

/// <summary>Analytics that go no further than the journal in the data folder.</summary>
public sealed class LocalAnalytics : IFirebaseAnalytics
{
    private bool _isCollecting = true;

    public void LogEvent(string name, params IReadOnlyList<AnalyticsParameter> parameters) =>
        Record("event", name, parameters.Select(parameter => KeyValuePair.Create(parameter.Name, parameter.Value)));

    public void SetUserId(string? userId) => Record("userId", userId ?? "", []);

    public void SetUserProperty(string key, string value) => Record("userProperty", key, [new("value", value)]);

    public void SetCollectionEnabled(bool enabled) => _isCollecting = enabled;

    public async Task<string> GetInstanceIdAsync()
    {
        // By the next frame the advertising id is in, so the first report of the user is complete.
        await Wait.NextFrame;
        return Device.Ids.AnalyticsInstanceId;
    }

    private void Record(string kind, string name, IEnumerable<KeyValuePair<string, object>> values)
    {
        if (_isCollecting)
        {
            AnalyticsJournal.Append("analytics", kind, name, values);
        }
    }
}
