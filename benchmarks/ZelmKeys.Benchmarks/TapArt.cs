using SkiaSharp;
using Svg.Skia;

namespace ZelmKeys.Benchmarks;

/// <summary>
/// How far a tap's beat lies below the lower edge of its rim, found from the pictures that it is drawn with. The beat, the
/// point that meets the bar as it is heard, is the main picture's pivot. Below the rim a lantern has a dark band and a
/// sliver of its cap, too thin to show on the display, and a diamond ends in its rim: so where the beat lies can only be
/// read from the art, drawn here many times finer than the display shows it.
/// </summary>
internal static class TapArt
{
    // Rows of the fine drawing to a pixel of the display.
    private const int Detail = 16;

    // The rim is the lowest run of rows at least this light: as light as the lightest line in the lanes of the display. A
    // lantern's cap is darker, and so is a diamond's rim under a star's glow, which leaves the star's own rim the lightest.
    private const double RimWhite = 250;

    // The rim's edge lies halfway between the rim and what lies below it within this many pixels of the display.
    private const double FloorPixels = 1.5;

    /// <summary>One picture that a tap is drawn with, in the order in which they are drawn.</summary>
    /// <param name="File">The SVG.</param>
    /// <param name="Pivot">Its pivot, in its own pixels from its top left.</param>
    /// <param name="FromBeat">Where that pivot lies from the tap's beat, in pixels of the display, down and to the right.</param>
    /// <param name="Scale">Pixels of the display to a pixel of the picture.</param>
    /// <param name="Alpha">How opaque it is drawn, 0..1.</param>
    public readonly record struct Layer(string File, Vector2 Pivot, Vector2 FromBeat, float Scale, float Alpha);

    /// <param name="columns">How many pixels of the display across the middle of the tap are read.</param>
    /// <returns>The pixels of the display from the rim's lower edge down to the beat, or nothing if the tap has no rim.</returns>
    public static double? RimToBeat(IReadOnlyList<Layer> layers, int columns)
    {
        double[] rows = Brightness(layers, columns, out int beatRow);
        int lowest = beatRow + (int)(FloorPixels * Detail);
        int rim = Math.Min(lowest, rows.Length - 1);
        while (rim >= 0 && rows[rim] < RimWhite)
        {
            rim--;
        }

        if (rim < 0)
        {
            return null;
        }

        double floor = rows[(rim + 1)..Math.Min(rim + 1 + (int)(FloorPixels * Detail), rows.Length)].DefaultIfEmpty(0).Min();
        double level = (rows[rim] + floor) / 2;
        int below = rim + 1;
        while (below < rows.Length && rows[below] >= level)
        {
            below++;
        }

        // The edge is where the rows pass the level, each row's brightness taken at its middle.
        double edge = below >= rows.Length ? below : below - 0.5 + ((rows[below - 1] - level) / (rows[below - 1] - rows[below]));
        return (beatRow - edge) / Detail;
    }

    /// <summary>The brightness of each row of the tap's middle, drawn over black, and the row of its beat.</summary>
    private static double[] Brightness(IReadOnlyList<Layer> layers, int columns, out int beatRow)
    {
        float reach = layers.Max(layer => layer.FromBeat.Length() + (PictureSize(layer.File).Length() * layer.Scale));
        int half = (int)MathF.Ceiling(reach * Detail);
        int width = columns * Detail;
        using var bitmap = new SKBitmap(new SKImageInfo(width, 2 * half, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            foreach (Layer layer in layers)
            {
                using var svg = SKSvg.CreateFromFile(layer.File);
                using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)Math.Round(layer.Alpha * 255)) };
                canvas.Save();
                canvas.Translate((width / 2f) + (layer.FromBeat.X * Detail), half + (layer.FromBeat.Y * Detail));
                canvas.Scale(layer.Scale * Detail);
                canvas.Translate(-layer.Pivot.X, -layer.Pivot.Y);
                canvas.DrawPicture(svg.Picture, paint);
                canvas.Restore();
            }
        }

        beatRow = half;
        double[] rows = new double[bitmap.Height];
        for (int row = 0; row < bitmap.Height; row++)
        {
            double sum = 0;
            for (int column = 0; column < width; column++)
            {
                SKColor pixel = bitmap.GetPixel(column, row);
                sum += (0.299 * pixel.Red) + (0.587 * pixel.Green) + (0.114 * pixel.Blue);
            }

            rows[row] = sum / width;
        }

        return rows;
    }

    private static Vector2 PictureSize(string file)
    {
        using var svg = SKSvg.CreateFromFile(file);
        SKRect bounds = svg.Picture?.CullRect ?? SKRect.Empty;
        return new Vector2(bounds.Width, bounds.Height);
    }
}
