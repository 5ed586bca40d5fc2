using System.Text.Json;

namespace ZelmKeys.Sdk;

/// <summary>An event queued before the primary adapter was ready, as the preferences keep it until it leaves the queue.</summary>
/// <param name="Name">The event's name.</param>
/// <param name="Parameters">Its parameters, each a text, a number or a truth value.</param>
/// <param name="FunnelSignature">Empty for an event that is no step of a funnel.</param>
/// <param name="Accumulated">Whether its count is added to it.</param>
/// <param name="WithinSession">Whether that count is the run's rather than the total.</param>
/// <param name="AllowAdapterIds">The only adapters that it goes to, when it names them.</param>
/// <param name="IgnoreAdapterIds">The adapters that it does not go to, when it names them.</param>
internal sealed record WaitingEvent(
    string Name,
    OrderedDictionary<string, JsonElement> Parameters,
    string FunnelSignature,
    bool Accumulated,
    bool WithinSession,
    string[] AllowAdapterIds,
    string[] IgnoreAdapterIds)
{
    public static WaitingEvent Of(EventParams queued) => new(
        queued.EventName,
        new(queued.Parameters.Select(parameter => KeyValuePair.Create(parameter.Key, JsonSerializer.SerializeToElement(parameter.Value)))),
        queued.FunnelSignature,
        queued.Accumulated,
        queued.WithinSession,
        [.. queued.AllowAdapterIds],
        [.. queued.IgnoreAdapterIds]);

    /// <summary>The event as it was queued, its numbers as integers where they are whole.</summary>
    public EventParams ToQueued()
    {
        var queued = new EventParams(Name)
        {
            FunnelSignature = FunnelSignature,
            Accumulated = Accumulated,
            WithinSession = WithinSession,
        };
        foreach ((string key, JsonElement value) in Parameters)
        {
            queued.Parameters[key] = ValueOf(value);
        }

        queued.AllowAdapterIds.UnionWith(AllowAdapterIds);
        queued.IgnoreAdapterIds.UnionWith(IgnoreAdapterIds);
        return queued;
    }

    private static object ValueOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetInt32(out int whole) => whole,
        JsonValueKind.Number when value.TryGetInt64(out long large) => large,
        JsonValueKind.Number => value.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.String => value.GetString() ?? "",
        _ => value.GetRawText(),
    };
}
