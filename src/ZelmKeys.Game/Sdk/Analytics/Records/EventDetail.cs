using System.Text.Json.Serialization;

namespace ZelmKeys.Sdk;

/// <summary>How often the event of one name was sent.</summary>
public sealed class EventDetail
{
    public string EventName { get; init; } = "";

    public int TotalCount { get; set; }

    [JsonIgnore]
    public int CountInSession { get; set; }

    public int GetCount(bool withinSession) => withinSession ? CountInSession : TotalCount;
}
