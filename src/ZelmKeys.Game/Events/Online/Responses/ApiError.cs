using System.Text.Json.Serialization;

namespace ZelmKeys.Events;

/// <summary>The body with which the game's server refuses a request.</summary>
public sealed record ApiError(
    string? Message,
    int? Status,
    [property: JsonPropertyName("be_message")] string? BeMessage,
    [property: JsonPropertyName("be_status")] int? BeStatus,
    long? Timestamp,
    [property: JsonPropertyName("is_maintenance")] bool? IsMaintenance);
