using System.Text.Json.Serialization;

namespace ZelmKeys.Economy;

/// <summary>A tile's own look, and the looks that replace it for some genres.</summary>
public sealed class TileDataDetail : TileLook
{
    private static readonly Color DefaultPatternColor = new(1, 1, 1, 0.7f);

    /// <summary>The pattern that runs along a hold note's tail.</summary>
    public Sprite? LongTilePattern { get; init; }

    [JsonPropertyName("ManPatternColor")]
    public Color ManPatternColor { get; init; } = DefaultPatternColor;

    [JsonPropertyName("WomanPatternColor")]
    public Color WomanPatternColor { get; init; } = DefaultPatternColor;

    public EatNoteVFXCombo VfxCombo { get; init; }

    public IReadOnlyList<TileToMusic> TileToMusics { get; init; } = [];
}
