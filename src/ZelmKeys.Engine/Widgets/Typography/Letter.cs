namespace ZelmKeys.Engine.Widgets;

/// <summary>One character or inline picture of a text. Lengths are in ems of the text's base size.</summary>
/// <param name="Size">The letter's size relative to the base size.</param>
/// <param name="Color">The colour that markup gave it, if any.</param>
internal record struct Letter(int CodePoint, Glyph? Glyph, Sprite? Picture, float Size, Color? Color)
{
    /// <summary>The side of an inline picture, in ems.</summary>
    public const float PictureSize = 1.1f;

    /// <summary>The gap on each side of an inline picture, in ems.</summary>
    public const float PictureMargin = 0.15f;

    /// <summary>Where the letter starts on its line.</summary>
    public float X { get; set; }

    public readonly float Advance => Size * (Glyph?.Advance ?? (Picture is null ? 0 : PictureSize + (2 * PictureMargin)));
}
