using SkiaSharp;

namespace ZelmKeys.Engine.Widgets;

/// <summary>The shape of one character, and its pictures in the atlas. Lengths are in ems.</summary>
internal sealed class Glyph(float advance, SKPath? shape)
{
    private readonly Dictionary<(float Em, float Outline), (TextureRegion Region, Rect Bounds)> _pictures = [];

    public float Advance => advance;

    /// <summary>Its picture and where that lies from the start of the baseline; nothing for a blank.</summary>
    /// <param name="em">The pixels to an em to paint it at.</param>
    /// <param name="outline">How far to grow the shape on every side.</param>
    public (TextureRegion Region, Rect Bounds)? GetPicture(float em, float outline)
    {
        if (shape is null)
        {
            return null;
        }

        if (!_pictures.TryGetValue((em, outline), out var picture) || picture.Region is { IsValid: false } or { Texture.IsStale: true })
        {
            _pictures[(em, outline)] = picture = Paint(shape, em, outline);
        }

        return picture;
    }

    private static (TextureRegion, Rect) Paint(SKPath shape, float em, float outline)
    {
        const int Margin = 2;
        SKRect ink = SKRect.Inflate(shape.Bounds, outline, outline);
        SKRectI pixels = SKRectI.Ceiling(new SKRect(ink.Left * em, ink.Top * em, ink.Right * em, ink.Bottom * em), outwards: true);
        pixels.Inflate(Margin, Margin);
        TextureRegion region = TextureStore.Paint(pixels.Width, pixels.Height, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            canvas.Translate(-pixels.Left, -pixels.Top);
            canvas.Scale(em);
            canvas.DrawPath(shape, paint);
            if (outline > 0)
            {
                (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 2 * outline);
                canvas.DrawPath(shape, paint);
            }
        });
        return (region, new Rect(pixels.Left / em, -pixels.Bottom / em, pixels.Width / em, pixels.Height / em));
    }
}
