namespace ZelmKeys.Sdk;

/// <summary>One queued event.</summary>
public sealed class EventParams(string eventName) : IEventParamsBuilder
{
    /// <summary>Which adapter ids are refused, once the event overrides the adapters' own filters.</summary>
    private Predicate<string>? _isForbidden;

    public string EventName => eventName;

    public OrderedDictionary<string, object> Parameters { get; } = [];

    /// <summary>Empty for an event that is no step of a funnel.</summary>
    public string FunnelSignature { get; private set; } = "";

    public bool IsFunnelEvent => FunnelSignature.Length > 0;

    public bool Accumulated { get; private set; }

    /// <summary>Whether the accumulated count is that of this run rather than the total.</summary>
    public bool WithinSession { get; private set; }

    public IEventParamsBuilder AddParam(string key, object? value)
    {
        if (string.IsNullOrWhiteSpace(key))
        {
            WarnAbout("Param key is empty.");
        }
        else if (value is null)
        {
            WarnAbout($"Param value of key <{key}> is null.");
        }
        else if (!Parameters.TryAdd(key, value))
        {
            Logging.LogWarning($"Duplicated key: {key}!");
        }

        return this;
    }

    public IEventParamsBuilder AddParam<TValue>(IEnumerable<KeyValuePair<string, TValue>>? parameters)
    {
        if (parameters is null)
        {
            WarnAbout("Param dictionary is null.");
        }

        foreach ((string key, TValue value) in parameters ?? [])
        {
            AddParam(key, value);
        }

        return this;
    }

    public IEventParamsBuilder AddParam(params (string Key, object? Value)[] pairs)
    {
        if (pairs.Length == 0)
        {
            WarnAbout("Param tuple is null.");
        }

        return AddParam(pairs.Select(pair => KeyValuePair.Create(pair.Key, pair.Value)));
    }

    public IEventParamsBuilder SetAsFunnel(string? signature = null)
    {
        FunnelSignature = string.IsNullOrEmpty(signature) ? eventName : signature;
        return this;
    }

    public IEventParamsBuilder SetAsAccumulated(bool withinSession = false)
    {
        (Accumulated, WithinSession) = (true, withinSession);
        return this;
    }

    public IEventParamsBuilder OnlyTo(params string[] adapterIds) =>
        OverrideFilters(nameof(OnlyTo), adapterIds, id => !adapterIds.Contains(id));

    public IEventParamsBuilder Except(params string[] adapterIds) =>
        OverrideFilters(nameof(Except), adapterIds, id => adapterIds.Contains(id));

    internal bool IsAdapterForbidden(AdapterContext adapter) =>
        _isForbidden?.Invoke(adapter.AdapterId) ?? adapter.GetAdapterConfig<AnalyticsAdapterConfig>()?.IsForbidden(eventName) ?? false;

    private EventParams OverrideFilters(string operation, string[] adapterIds, Predicate<string> isForbidden)
    {
        if (adapterIds.Length == 0)
        {
            Logging.LogWarning($"{operation}() expect at least one analytics id!");
        }
        else if (_isForbidden is not null)
        {
            Logging.LogWarning($"{operation}() can only be set once!");
        }
        else
        {
            _isForbidden = isForbidden;
        }

        return this;
    }

    private void WarnAbout(string problem) => Logging.LogWarning($"{problem} Event name: {eventName}!");
}
