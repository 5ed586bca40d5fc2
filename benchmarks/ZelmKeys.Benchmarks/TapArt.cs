using SkiaSharp;
using Svg.Skia;

namespace ZelmKeys.Benchmarks;

/// <summary>
/// How far a tap's beat lies below the lower edge of its rim, found from the pictures that it is drawn with. The beat, the
/// point that meets the bar as it is heard, is the main picture's pivot. Below the rim a lantern has a dark band and a
/// sliver of its cap, too thin to show on the display, and a diamond ends in its rim: so where the beat lies can only be
/// read from the art. It is drawn as the window draws it, painted once into a texture of whole pixels at the size at
/// which it is shown and stretched over that size, smoothed between its pixels, at each of many heights between the
/// display's pixels; and its rim is found as the recording's is. What a rim's shape does to that, as a diamond's curving
/// up on either side of its point, and what painting and smoothing do to its edge, is then the same in both.
/// </summary>
internal static class TapArt
{
    // Heights between pixels at which the art is drawn.
    private const int Steps = 16;

    // The rim is the lightest line that ends no further above the beat than this, in pixels of the game's full-size
    // view. A lantern's cap is darker than its rim, and a diamond's rim under a star's glow darker than the star's.
    private const double FarthestAbove = 20;

    /// <summary>One picture that a tap is drawn with, in the order in which they are drawn.</summary>
    /// <param name="File">The SVG.</param>
    /// <param name="Pivot">Its pivot, in its own pixels from its top left.</param>
    /// <param name="FromBeat">Where that pivot lies from the tap's beat, in pixels of the display, down and to the right.</param>
    /// <param name="Scale">Pixels of the display to a pixel of the picture.</param>
    /// <param name="Alpha">How opaque it is drawn, 0..1.</param>
    public readonly record struct Layer(string File, Vector2 Pivot, Vector2 FromBeat, float Scale, float Alpha);

    /// <param name="columns">How many pixels of the display across the middle of the tap are read.</param>
    /// <param name="viewScale">Pixels of the display to a pixel of the game's full-size view.</param>
    /// <returns>The pixels of the display from the rim's lower edge down to the beat, or nothing if the tap has no rim.</returns>
    public static double? RimToBeat(IReadOnlyList<Layer> layers, int columns, float viewScale)
    {
        List<(SKImage Image, SKSize Shown)> textures = [];
        try
        {
            foreach (Layer layer in layers)
            {
                textures.Add(Texture(layer));
            }

            float reach = layers.Zip(textures, (layer, texture) =>
                layer.FromBeat.Length() + new Vector2(texture.Shown.Width, texture.Shown.Height).Length()).Max();
            int half = (int)MathF.Ceiling(reach) + 2;
            int floorRows = Crossings.FloorRowsAt(viewScale);
            List<double> belowRims = [];
            for (int step = 0; step < Steps; step++)
            {
                double beat = half + ((double)step / Steps);
                double[] rows = Brightness(layers, textures, columns, 2 * half, beat);
                int first = (int)(beat - (FarthestAbove * viewScale));
                (double Edge, double Peak)[] rims = [.. Crossings.RimEdges(
                    row => rows[row], first, Math.Min((int)beat + floorRows, rows.Length - 2 - floorRows), floorRows)];
                if (rims.Length > 0)
                {
                    belowRims.Add(beat - rims.MaxBy(rim => rim.Peak).Edge);
                }
            }

            return belowRims.Count == Steps ? belowRims.Average() : null;
        }
        finally
        {
            textures.ForEach(texture => texture.Image.Dispose());
        }
    }

    /// <summary>
    /// A picture's art painted as the window paints it, once, into a texture of whole pixels at about the size at which it
    /// is shown; and that size, over which the texture is stretched.
    /// </summary>
    public static (SKImage Image, SKSize Shown) Texture(Layer layer)
    {
        using var art = SKSvg.CreateFromFile(layer.File);
        SKRect size = art.Picture?.CullRect ?? throw new InvalidDataException(layer.File);
        using var bitmap = new SKBitmap(new SKImageInfo(
            Math.Max((int)MathF.Round(size.Width * layer.Scale), 1), Math.Max((int)MathF.Round(size.Height * layer.Scale), 1),
            SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(bitmap.Width / size.Width, bitmap.Height / size.Height);
            canvas.DrawPicture(art.Picture);
        }

        return (SKImage.FromBitmap(bitmap), new SKSize(size.Width * layer.Scale, size.Height * layer.Scale));
    }

    /// <summary>The brightness of each row of the tap's middle, drawn over black with its beat at a height.</summary>
    private static double[] Brightness(IReadOnlyList<Layer> layers, List<(SKImage Image, SKSize Shown)> textures, int columns, int height, double beat)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(columns, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            for (int i = 0; i < layers.Count; i++)
            {
                Layer layer = layers[i];
                using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)Math.Round(layer.Alpha * 255)) };
                (SKImage image, SKSize shown) = textures[i];
                Vector2 topLeft = new Vector2((columns / 2f) + layer.FromBeat.X, (float)beat + layer.FromBeat.Y) - (layer.Pivot * layer.Scale);
                canvas.DrawImage(
                    image, SKRect.Create(image.Width, image.Height), SKRect.Create(new SKPoint(topLeft.X, topLeft.Y), shown),
                    new SKSamplingOptions(SKFilterMode.Linear), paint);
            }
        }

        ReadOnlySpan<byte> rgba = bitmap.GetPixelSpan();
        double[] rows = new double[height];
        for (int i = 0; i < columns * height; i++)
        {
            rows[i / columns] += ((0.299 * rgba[4 * i]) + (0.587 * rgba[(4 * i) + 1]) + (0.114 * rgba[(4 * i) + 2])) / columns;
        }

        return rows;
    }
}
