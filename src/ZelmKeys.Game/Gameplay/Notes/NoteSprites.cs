namespace ZelmKeys.Gameplay;

/// <summary>The pictures of the notes in one play: the tile's own, or those it has for the song's genre.</summary>
public sealed class NoteSprites(TileDataDetail tile, TileLook look)
{
    public static NoteSprites None { get; } = For(tile: null, song: null);

    /// <summary>The pattern along a hold's tail.</summary>
    public Sprite? LongPattern => tile.LongTilePattern;

    public static NoteSprites For(TileData? tile, SongInfo? song)
    {
        TileDataDetail detail = tile?.DetailTile ?? new TileDataDetail();
        TileLook? forGenre = detail.TileToMusics.FirstOrDefault(entry => entry.TypeTileMusic.ToString() == song?.Genre);
        return new NoteSprites(detail, forGenre ?? detail);
    }

    /// <summary>Starts painting the pictures that are shown at their own size, so that the first notes hold up no frame.</summary>
    public void Preload()
    {
        look.ManNormalTileSprite?.Preload();
        look.WomanNormalTileSprite?.Preload();
        LongPattern?.Preload();
    }

    public Sprite? ShortSprite(CatIndex side) => side == CatIndex.Left ? look.ManNormalTileSprite : look.WomanNormalTileSprite;

    public Sprite? LongSprite(CatIndex side) => side == CatIndex.Left ? look.ManLongTileSprite : look.WomanLongTileSprite;

    public Color PatternColor(CatIndex side) => side == CatIndex.Left ? tile.ManPatternColor : tile.WomanPatternColor;
}
