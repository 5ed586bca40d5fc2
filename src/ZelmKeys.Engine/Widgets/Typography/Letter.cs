namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// One character or inline picture of a text, in the order in which it was written. Lengths are in ems of the text's
/// base size. A cluster of characters that is drawn as one, such as a letter and its accent or a ligature, keeps its
/// glyphs and its width on its first letter.
/// </summary>
/// <param name="Size">The letter's size relative to the base size.</param>
/// <param name="Color">The colour that markup gave it, if any.</param>
internal record struct Letter(int CodePoint, Sprite? Picture, float Size, Color? Color, bool IsBold)
{
    /// <summary>The side of an inline picture, in ems.</summary>
    public const float PictureSize = 1.1f;

    /// <summary>The gap on each side of an inline picture, in ems.</summary>
    public const float PictureMargin = 0.15f;

    /// <summary>Where its cluster starts on its line, from the left, whichever way the text reads.</summary>
    public float X { get; set; }

    /// <summary>The width of the cluster that it starts; nothing for the letters after the first of a cluster.</summary>
    public float Advance { get; set; }

    /// <summary>The first of its cluster's glyphs in the layout's list, which holds them from left to right.</summary>
    public int FirstGlyph { get; set; }

    public int GlyphCount { get; set; }

    /// <summary>Its embedding level from the bidirectional algorithm: odd where it reads from right to left.</summary>
    public byte Level { get; set; }

    public readonly bool ReadsRightToLeft => (Level & 1) != 0;

    /// <summary>Whether it starts a cluster, which the caret may stand before.</summary>
    public bool StartsCluster { get; set; }
}
