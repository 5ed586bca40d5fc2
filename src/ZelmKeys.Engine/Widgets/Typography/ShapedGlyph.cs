namespace ZelmKeys.Engine.Widgets;

/// <summary>A glyph placed by the shaper.</summary>
/// <param name="Id">Its number in the face, or 0 for the box that stands for a character that no face has.</param>
/// <param name="Offset">Where its origin lies from the start of its cluster on the baseline, in ems of its letter, y up.</param>
internal readonly record struct ShapedGlyph(FontFace Face, uint Id, Glyph Glyph, Vector2 Offset);
