namespace ZelmKeys.Sdk;

/// <summary>An event that is queued and can still be refined. What it refuses is warned about and skipped.</summary>
public interface IEventParamsBuilder
{
    /// <summary>Adds a parameter. A key that is there already keeps its first value.</summary>
    IEventParamsBuilder AddParam(string key, object? value);

    IEventParamsBuilder AddParam<TValue>(IEnumerable<KeyValuePair<string, TValue>>? parameters);

    IEventParamsBuilder AddParam(params (string Key, object? Value)[] pairs);

    /// <summary>Sends the event once in the life of the install for each signature, by default its own name.</summary>
    IEventParamsBuilder SetAsFunnel(string? signature = null);

    /// <summary>Adds how often the event was sent, in this run or in all.</summary>
    IEventParamsBuilder SetAsAccumulated(bool withinSession = false);

    /// <summary>Sends the event to these adapters alone, whatever their filters say.</summary>
    IEventParamsBuilder OnlyTo(params string[] adapterIds);

    /// <summary>Sends the event to all adapters but these, whatever their filters say.</summary>
    IEventParamsBuilder Except(params string[] adapterIds);
}
