namespace ZelmKeys.Desktop.Tests;

/// <summary>
/// Where a wide window's picture steps at the edges of the 9:16 screen, as a person would see a seam: in each band of rows
/// the mean brightness of the column just inside the screen against the one just outside it, beside the usual step
/// between neighbouring columns there.
/// </summary>
internal static class Seams
{
    private const int Bands = 8;

    // A step no larger than this, in levels from 0 to 255, or than so many usual steps, does not show.
    private const float FaintStep = 2;
    private const float UsualSteps = 3;

    // The columns on either side of an edge that tell the usual step.
    private const int Neighbours = 16;

    /// <summary>
    /// Each band and edge whose step shows in the pictures of a moment, described; none where the picture goes on as one.
    /// A step counts by its median over the pictures, so that a light or a note that passes an edge in one of them does not.
    /// </summary>
    public static List<string> Steps(IReadOnlyList<Picture> pictures)
    {
        (int width, int height) = (pictures[0].Width, pictures[0].Height);
        Letterbox view = Letterbox.Fit(width, height);
        var steps = new List<string>();
        if (view.X == 0)
        {
            return steps;
        }

        for (int band = 0; band < Bands; band++)
        {
            (int top, int bottom) = (band * height / Bands, (band + 1) * height / Bands);
            float[][] columns = [.. pictures.Select(picture => Enumerable.Range(0, width).Select(x => ColumnLevel(picture, x, top, bottom)).ToArray())];
            foreach ((int outside, int inside) in new[] { (view.X - 1, view.X), (view.X + view.Width, view.X + view.Width - 1) })
            {
                int left = Math.Min(outside, inside);
                float jump = Median(columns.Select(levels => Math.Abs(levels[inside] - levels[outside])));
                float usual = Median(columns.Select(levels => Median(Enumerable.Range(left - Neighbours, 2 * Neighbours)
                    .Where(x => x != left && x >= 0 && x + 1 < levels.Length)
                    .Select(x => Math.Abs(levels[x + 1] - levels[x])))));
                if (jump > Math.Max(FaintStep, UsualSteps * usual))
                {
                    steps.Add($"rows {top} to {bottom} at pixel {inside}: {jump:0.0} levels against a usual {usual:0.00}");
                }
            }
        }

        return steps;
    }

    private static float ColumnLevel(Picture picture, int column, int top, int bottom)
    {
        float sum = 0;
        for (int row = top; row < bottom; row++)
        {
            Color color = picture.Pixel(column, row);
            sum += ((0.299f * color.R) + (0.587f * color.G) + (0.114f * color.B)) * 255;
        }

        return sum / (bottom - top);
    }

    private static float Median(IEnumerable<float> values)
    {
        float[] sorted = [.. values.Order()];
        return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
    }
}
