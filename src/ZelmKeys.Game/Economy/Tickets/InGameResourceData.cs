using System.Text.Json.Serialization;

namespace ZelmKeys.Economy;

/// <summary>The tickets' part of the save file.</summary>
public sealed class InGameResourceData : ISaveable
{
    // Existing save files spell the member this way.
    [JsonPropertyName("<Id>k__BackingField")]
    public string Id { get; set; } = "";

    public int TicketCount { get; set; }
}
