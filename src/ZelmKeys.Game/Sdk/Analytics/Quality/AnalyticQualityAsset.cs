/*
 * Looks up each event by name among the expected ones and leaves its parameters to the matching
 * EventQuality. Names match exactly, and an unknown one only causes a warning.
 */
namespace ZelmKeys.Sdk;

/// <summary>The events that the analysts expect. A violation is warned about once, and the event is sent regardless.</summary>
public sealed class AnalyticQualityAsset
{
    private Dictionary<string, EventQuality>? _dictEvent;

    public List<EventQuality> LstEvent { get; init; } = [];

    public void CheckEventQuality(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        // Built on the first check and then kept, so later changes to LstEvent go unnoticed.
        _dictEvent ??= BuildCache();
        if (_dictEvent.TryGetValue(eventName, out EventQuality? expected))
        {
            expected.ValidateParams(eventName, parameters);
        }
        else
        {
            Logging.LogWarningOnce($"Event not found in AnalyticQuality: {eventName}");
        }
    }

    private Dictionary<string, EventQuality> BuildCache()
    {
        Dictionary<string, EventQuality> events = [];
        foreach (EventQuality expected in LstEvent)
        {
            // The first entry of a name wins; a later duplicate is ignored.
            if (!events.TryAdd(expected.EventName, expected))
            {
                Logging.LogWarningOnce($"Duplicate event: {expected.EventName}");
            }
        }

        return events;
    }
}
