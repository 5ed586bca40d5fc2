using System.Text.Json.Serialization;

namespace ZelmKeys.Sdk;

/// <summary>Which events an analytics adapter receives.</summary>
public class AnalyticsAdapterConfig
{
    /// <summary>
    /// When set, every event but those in <see cref="NeverSend"/>; otherwise only those in <see cref="AlwaysSend"/>.
    /// </summary>
    [JsonPropertyName("SendEventByDefault")]
    public bool SendEventByDefault { get; set; }

    [JsonPropertyName("NeverSend")]
    public List<string> NeverSend { get; set; } = [];

    [JsonPropertyName("AlwaysSend")]
    public List<string> AlwaysSend { get; set; } = [];

    public bool IsForbidden(string eventName) => SendEventByDefault ? NeverSend.Contains(eventName) : !AlwaysSend.Contains(eventName);
}
