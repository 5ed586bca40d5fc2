namespace ZelmKeys.Sdk;

/// <summary>One queued event.</summary>
public sealed class EventParams(string eventName) : IEventParamsBuilder
{
    public string EventName => eventName;

    public OrderedDictionary<string, object> Parameters { get; } = [];

    /// <summary>Empty for an event that is no step of a funnel.</summary>
    public string FunnelSignature { get; internal set; } = "";

    public bool IsFunnelEvent => FunnelSignature.Length > 0;

    public bool Accumulated { get; internal set; }

    /// <summary>Whether the accumulated count is that of this run rather than the total.</summary>
    public bool WithinSession { get; internal set; }

    /// <summary>Whether the event names its adapters itself, in place of their filters.</summary>
    public bool OverrideConfig => AllowAdapterIds.Count > 0 || IgnoreAdapterIds.Count > 0;

    internal HashSet<string> AllowAdapterIds { get; } = [];

    internal HashSet<string> IgnoreAdapterIds { get; } = [];

    internal bool IsAdapterForbidden(AdapterContext adapter) =>
        !OverrideConfig ? adapter.GetAdapterConfig<AnalyticsAdapterConfig>()?.IsForbidden(eventName) ?? false
        : IgnoreAdapterIds.Count > 0 ? IgnoreAdapterIds.Contains(adapter.AdapterId)
        : !AllowAdapterIds.Contains(adapter.AdapterId);
}
