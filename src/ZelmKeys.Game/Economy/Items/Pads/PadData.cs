using System.Text.Json.Serialization;

namespace ZelmKeys.Economy;

/// <summary>A singer on a pad.</summary>
public sealed class PadData : ItemInventoryData
{
    /// <summary>The tab label of each kind of music.</summary>
    public static IReadOnlyDictionary<PadMusic, string> PadMusicToSetPad { get; } = new Dictionary<PadMusic, string>
    {
        [PadMusic.KPop] = "KPop",
        [PadMusic.US_UK] = "US-UK",
        [PadMusic.Anime_Jpop] = "Anime/Jpop",
    };

    [JsonPropertyName("PadDetail")]
    public PadDataDetail PadDetail { get; init; } = new();
}
