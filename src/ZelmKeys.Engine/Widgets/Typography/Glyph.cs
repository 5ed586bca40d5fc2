using SkiaSharp;

namespace ZelmKeys.Engine.Widgets;

/// <summary>The shape of one glyph of a face, and its pictures in the atlas. Lengths are in ems, y down.</summary>
internal sealed class Glyph
{
    /// <summary>The side of the box that stands for a character that no face has, and the width of its stroke.</summary>
    private const float BoxWidth = 0.5f;
    private const float BoxHeight = 0.7f;
    private const float BoxStroke = 0.06f;
    private const float BoxSide = 0.05f;

    private readonly Dictionary<(float Em, float Outline), (TextureRegion Region, Rect Bounds)> _pictures = [];
    private readonly SKPath? _outline;
    private readonly (SKTypeface Face, ushort Id, SKRect Ink)? _colour;

    private Glyph(SKPath? outline, (SKTypeface, ushort, SKRect)? colour) => (_outline, _colour) = (outline, colour);

    /// <summary>A glyph that draws nothing, such as a space.</summary>
    public static Glyph Blank { get; } = new(null, null);

    /// <summary>An empty box standing on the baseline, for a character that no face can draw.</summary>
    public static Glyph Box => field ??= Outlined(BoxPath());

    /// <summary>The advance of <see cref="Box"/>, in ems.</summary>
    public static float BoxAdvance => BoxWidth + (2 * BoxSide);

    /// <summary>Whether it brings its own colours, which the text's colour must leave alone.</summary>
    public bool IsColour => _colour is not null;

    public static Glyph Outlined(SKPath outline) => new(outline, null);

    /// <param name="ink">Where its pixels lie around its origin, in ems.</param>
    public static Glyph InColour(SKTypeface face, ushort id, SKRect ink) => new(null, (face, id, ink));

    /// <summary>Its picture and where that lies from the start of the baseline, y up; nothing for a blank.</summary>
    /// <param name="em">The pixels to an em to paint it at.</param>
    /// <param name="outline">How far to grow the shape on every side.</param>
    public (TextureRegion Region, Rect Bounds)? GetPicture(float em, float outline)
    {
        if (_outline is null && _colour is null)
        {
            return null;
        }

        if (!_pictures.TryGetValue((em, outline), out var picture) || !picture.Region.IsValid)
        {
            _pictures[(em, outline)] = picture = Paint(em, outline);
        }

        return picture;
    }

    private static SKPath BoxPath()
    {
        using var box = new SKPathBuilder();
        box.AddRect(new SKRect(BoxSide, -BoxHeight, BoxSide + BoxWidth, 0), SKPathDirection.Clockwise);
        box.AddRect(new SKRect(BoxSide + BoxStroke, -BoxHeight + BoxStroke, BoxSide + BoxWidth - BoxStroke, -BoxStroke), SKPathDirection.CounterClockwise);
        return box.Detach();
    }

    private (TextureRegion, Rect) Paint(float em, float outline)
    {
        const int Margin = 2;
        SKRect ink = SKRect.Inflate(_outline?.Bounds ?? _colour.GetValueOrDefault().Ink, outline, outline);
        SKRectI pixels = SKRectI.Ceiling(new SKRect(ink.Left * em, ink.Top * em, ink.Right * em, ink.Bottom * em), outwards: true);
        pixels.Inflate(Margin, Margin);
        TextureRegion region = TextureStore.Paint(pixels.Width, pixels.Height, canvas =>
        {
            canvas.Translate(-pixels.Left, -pixels.Top);
            if (_outline is { } shape)
            {
                DrawOutline(canvas, shape, em, outline);
            }
            else if (_colour is var (face, id, _))
            {
                DrawInColour(canvas, face, id, em, outline);
            }
        });
        return (region, new Rect(pixels.Left / em, -pixels.Bottom / em, pixels.Width / em, pixels.Height / em));
    }

    private static void DrawOutline(SKCanvas canvas, SKPath shape, float em, float outline)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        canvas.Scale(em);
        canvas.DrawPath(shape, paint);
        if (outline > 0)
        {
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 2 * outline);
            canvas.DrawPath(shape, paint);
        }
    }

    /// <summary>Draws the glyph in its own colours; grown by an outline, it becomes a white silhouette for the text's rim.</summary>
    private static unsafe void DrawInColour(SKCanvas canvas, SKTypeface face, ushort id, float em, float outline)
    {
        using var font = new SKFont(face, em) { Hinting = SKFontHinting.None, Subpixel = true };
        using var paint = new SKPaint { IsAntialias = true };
        if (outline > 0)
        {
            paint.ColorFilter = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);
            paint.ImageFilter = SKImageFilter.CreateDilate(outline * em, outline * em);
        }

        SKPoint origin = SKPoint.Empty;
        using SKTextBlob? blob = SKTextBlob.CreatePositioned((nint)(&id), sizeof(ushort), SKTextEncoding.GlyphId, font, new ReadOnlySpan<SKPoint>(&origin, 1));
        if (blob is not null)
        {
            canvas.DrawText(blob, 0, 0, paint);
        }
    }
}
