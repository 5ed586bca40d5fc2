/*
 * Holds the four note sprites, long and normal for each singer, and the two colours of the catch
 * effects. TileDataDetail inherits them as a tile's own look, TileToMusic as its look for one
 * genre; sprites may be null, colours have defaults.
 */
using System.Text.Json.Serialization;

namespace ZelmKeys.Economy;

/// <summary>The pictures of both singers' notes, and the colours of their catch effects.</summary>
public abstract class TileLook
{
    [JsonPropertyName("ManLongTileSprite")]
    public Sprite? ManLongTileSprite { get; init; }

    [JsonPropertyName("ManNormalTileSprite")]
    public Sprite? ManNormalTileSprite { get; init; }

    [JsonPropertyName("WomanLongTileSprite")]
    public Sprite? WomanLongTileSprite { get; init; }

    [JsonPropertyName("WomanNormalTileSprite")]
    public Sprite? WomanNormalTileSprite { get; init; }

    [JsonPropertyName("ManEatNoteMainColor")]
    public Color ManEatNoteMainColor { get; init; } = Color.Hex("#4CD2FF");

    [JsonPropertyName("WomanEatNoteMainColor")]
    public Color WomanEatNoteMainColor { get; init; } = Color.Hex("#FF94EE");
}
