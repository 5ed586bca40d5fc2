/*
 * Stands in for an analytics service in tests: it keeps events and user changes in the order
 * received, and starts at once or after a set delay.
 */
namespace ZelmKeys.Game.Tests;

/// <summary>An analytics adapter that keeps what it is given.</summary>
internal sealed class RecordingAdapter(string id, AnalyticsAdapterConfig? filter = null)
    : AdapterT<AnalyticsAdapterConfig>(id, "1.0", QorvKit.Config, filter ?? new() { SendEventByDefault = true }), IAnalyticAdapter
{
    /// <summary>How long it takes to start; 0 is within the call.</summary>
    public double StartSeconds { get; init; }

    public List<(string Name, Dictionary<string, object> Parameters)> Events { get; } = [];

    public IEnumerable<string> Names => Events.Select(received => received.Name);

    public List<string> UserChanges { get; } = [];

    // The parameters are copied, so later changes to the caller's dictionary do not alter the
    // record.
    public void LogEvent(string eventNameToSend, IReadOnlyDictionary<string, object> parameters) =>
        Events.Add((eventNameToSend, parameters.ToDictionary()));

    public void SetUserId(string? userId) => UserChanges.Add($"id={userId}");

    public void SetUserProperty(string key, string value) => UserChanges.Add($"{key}={value}");

    public void GetAppInstanceId(Action<string> callback) => callback("");

    protected override void Init(Action<bool> onCompleted)
    {
        // Without a delay the adapter reports itself ready before Init returns; otherwise the
        // answer comes through Delay, as the host's time moves on.
        if (StartSeconds > 0)
        {
            Delay.Call(StartSeconds, () => onCompleted(true));
        }
        else
        {
            onCompleted(true);
        }
    }
}
