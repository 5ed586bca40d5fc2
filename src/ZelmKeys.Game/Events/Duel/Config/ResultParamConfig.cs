/*
 * Holds the score profiles; a new opponent takes the first keyed ProfessionalUser.
 */
using System.Text.Json.Serialization;

namespace ZelmKeys.Events;

/// <summary>Every score profile.</summary>
public sealed class ResultParamConfig
{
    [JsonPropertyName("resultParamConfig")]
    public List<ResultParam> Profiles { get; init; } = [];
}
