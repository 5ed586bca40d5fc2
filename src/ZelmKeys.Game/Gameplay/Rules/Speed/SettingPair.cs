using System.Text.Json.Serialization;

namespace ZelmKeys.Gameplay;

/// <summary>One row of the table that eases a new player into the second song.</summary>
/// <param name="LaneOffset">World units from the edge of a singer's half to its outer lanes.</param>
/// <param name="MoveSpeed">World units a second.</param>
public sealed record SettingPair(
    [property: JsonPropertyName("lane_offset")] float LaneOffset,
    [property: JsonPropertyName("move_speed")] float MoveSpeed);
