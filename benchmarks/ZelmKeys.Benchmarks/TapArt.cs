using SkiaSharp;
using Svg.Skia;

namespace ZelmKeys.Benchmarks;

/// <summary>
/// How far a tap's beat lies below the lower edge of its rim, found from the pictures that it is drawn with. The beat, the
/// point that meets the bar as it is heard, is the main picture's pivot. Below the rim a lantern has a dark band and a
/// sliver of its cap, too thin to show on the display, and a diamond ends in its rim: so where the beat lies can only be
/// read from the art. It is drawn at the size of the display, at each of many heights between its pixels, and its rim is
/// found as the recording's is: what a rim's shape does to that, as a diamond's curving up on either side of its point,
/// is then the same in both.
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
        List<SKSvg> arts = [];
        try
        {
            foreach (Layer layer in layers)
            {
                arts.Add(SKSvg.CreateFromFile(layer.File));
            }

            SKPicture[] pictures = [.. arts.Select((art, i) => art.Picture ?? throw new InvalidDataException(layers[i].File))];
            float reach = layers.Zip(pictures, (layer, picture) =>
                layer.FromBeat.Length() + (new Vector2(picture.CullRect.Width, picture.CullRect.Height).Length() * layer.Scale)).Max();
            int half = (int)MathF.Ceiling(reach) + 2;
            int floorRows = Crossings.FloorRowsAt(viewScale);
            List<double> belowRims = [];
            for (int step = 0; step < Steps; step++)
            {
                double beat = half + ((double)step / Steps);
                double[] rows = Brightness(layers, pictures, columns, 2 * half, beat);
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
            arts.ForEach(art => art.Dispose());
        }
    }

    /// <summary>The brightness of each row of the tap's middle, drawn over black with its beat at a height.</summary>
    private static double[] Brightness(IReadOnlyList<Layer> layers, SKPicture[] pictures, int columns, int height, double beat)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(columns, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            for (int i = 0; i < layers.Count; i++)
            {
                Layer layer = layers[i];
                using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)Math.Round(layer.Alpha * 255)) };
                canvas.Save();
                canvas.Translate((columns / 2f) + layer.FromBeat.X, (float)beat + layer.FromBeat.Y);
                canvas.Scale(layer.Scale);
                canvas.Translate(-layer.Pivot.X, -layer.Pivot.Y);
                canvas.DrawPicture(pictures[i], paint);
                canvas.Restore();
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
