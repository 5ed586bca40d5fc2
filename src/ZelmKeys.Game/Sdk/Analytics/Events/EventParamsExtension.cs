namespace ZelmKeys.Sdk;

/// <summary>
/// Refines an event that is still queued. What is refused is warned about and skipped; a null handle passes through.
/// </summary>
public static class EventParamsExtension
{
    extension(IEventParamsBuilder? handle)
    {
        /// <summary>Adds a parameter. A key that is there already keeps its first value.</summary>
        public IEventParamsBuilder? AddParam(string key, object? value) => Edit(handle, queued => Add(queued, key, value));

        public IEventParamsBuilder? AddParam<TValue>(IEnumerable<KeyValuePair<string, TValue>>? parameters) => Edit(handle, queued =>
        {
            if (parameters is null)
            {
                Logging.LogWarning($"Param dictionary is null. Event name: {queued.EventName}!");
                return;
            }

            foreach ((string key, TValue value) in parameters)
            {
                Add(queued, key, value);
            }
        });

        public IEventParamsBuilder? AddParam(params (string Key, object? Value)[] pairs) => pairs.Length > 0
            ? handle.AddParam(pairs.Select(pair => KeyValuePair.Create(pair.Key, pair.Value)))
            : Edit(handle, queued => Logging.LogWarning($"Param tuple is null. Event name: {queued.EventName}!"));

        /// <summary>Sends the event once in the life of the install for each signature, by default its own name.</summary>
        public IEventParamsBuilder? SetAsFunnel(string? signature = null) =>
            Edit(handle, queued => queued.FunnelSignature = string.IsNullOrEmpty(signature) ? queued.EventName : signature);

        /// <summary>Adds how often the event was sent, in this run or in all.</summary>
        public IEventParamsBuilder? SetAsAccumulated(bool withinSession = false) =>
            Edit(handle, queued => (queued.Accumulated, queued.WithinSession) = (true, withinSession));

        /// <summary>Sends the event to these adapters alone, whatever their filters say.</summary>
        public IEventParamsBuilder? OnlyTo(params string[] adapterIds) =>
            Edit(handle, queued => OverrideFilters(queued, "OnlyTo", queued.AllowAdapterIds, adapterIds));

        /// <summary>Sends the event to all adapters but these, whatever their filters say.</summary>
        public IEventParamsBuilder? Except(params string[] adapterIds) =>
            Edit(handle, queued => OverrideFilters(queued, "Except", queued.IgnoreAdapterIds, adapterIds));
    }

    private static IEventParamsBuilder? Edit(IEventParamsBuilder? handle, Action<EventParams> edit)
    {
        if (handle is EventParams queued)
        {
            edit(queued);
        }

        return handle;
    }

    private static void Add(EventParams queued, string key, object? value)
    {
        if (string.IsNullOrWhiteSpace(key))
        {
            Logging.LogWarning($"Param key is empty. Event name: {queued.EventName}!");
        }
        else if (value is null)
        {
            Logging.LogWarning($"Param value of key <{key}> is null. Event name: {queued.EventName}!");
        }
        else if (!queued.Parameters.TryAdd(key, value))
        {
            Logging.LogWarning($"Duplicated key: {key}!");
        }
    }

    private static void OverrideFilters(EventParams queued, string operation, HashSet<string> list, string[] adapterIds)
    {
        if (adapterIds.Length == 0)
        {
            Logging.LogWarning($"{operation}() expect at least one analytics id!");
        }
        else if (queued.OverrideConfig)
        {
            Logging.LogWarning($"{operation}() can only be set once!");
        }
        else
        {
            list.UnionWith(adapterIds);
        }
    }
}
