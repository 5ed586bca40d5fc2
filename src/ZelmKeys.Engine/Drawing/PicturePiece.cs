namespace ZelmKeys.Engine.Drawing;

/// <summary>A part of a picture that has something to show, as fractions of it from its bottom left.</summary>
/// <param name="IsOpaque">Whether it hides what lies behind it, so that it needs no blending.</param>
internal readonly record struct PicturePiece(Rect Source, bool IsOpaque);
