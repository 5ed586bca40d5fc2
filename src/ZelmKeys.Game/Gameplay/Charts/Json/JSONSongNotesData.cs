using System.Text.Json.Serialization;

namespace ZelmKeys.Gameplay;

/// <summary>The root of a JSON chart, as far as the game reads it.</summary>
internal sealed class JSONSongNotesData
{
    [JsonPropertyName("BPM")]
    public int Bpm { get; init; }

    public IReadOnlyList<JSONNoteData?> Notes { get; init; } = [];
}
