using System.Text.Json.Serialization;

namespace ZelmKeys.Events;

/// <summary>The halls in building order. docs/halls.md describes the format.</summary>
public sealed class ConcertHallsJourney
{
    private const string ResourcePath = "Config/ConcertHallsJourney";

    /// <summary>Part of every progress key.</summary>
    [JsonPropertyName("journeyID")]
    public required string JourneyID { get; init; }

    public string JourneyTitle { get; init; } = "";

    /// <summary>At least one.</summary>
    public required IReadOnlyList<ConcertHallCard> ConcertHalls { get; init; }

    public static ConcertHallsJourney Load() =>
        Resources.Load<ConcertHallsJourney>(ResourcePath) ?? throw new FileNotFoundException($"There is no \"{ResourcePath}\".");
}
