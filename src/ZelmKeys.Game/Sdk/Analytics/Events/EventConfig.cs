namespace ZelmKeys.Sdk;

/// <summary>A rule that lets an event through only at certain counts.</summary>
public sealed class EventConfig
{
    public List<int> ListCount { get; init; } = [];

    /// <summary>Whether the count of this run is meant, rather than the total.</summary>
    public bool WithinSession { get; init; }

    public bool AppendCountToEventName { get; init; }

    /// <summary>How the appended count is written, such as "00".</summary>
    public string NumberFormat { get; init; } = "";
}
