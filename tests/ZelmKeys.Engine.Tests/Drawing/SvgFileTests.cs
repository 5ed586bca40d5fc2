using SkiaSharp;

namespace ZelmKeys.Engine.Tests;

/// <summary>
/// An SVG is drawn over the size that its root declares, fractions included: a note's lowest point, where it is caught,
/// is where its art puts it.
/// </summary>
public sealed class SvgFileTests
{
    // Pixels to a unit of the declared size.
    private const int Zoom = 10;

    /// <summary>
    /// A root's size and view box, the rows of the view box that a rectangle fills across it, and where the rectangle is
    /// then drawn, in the pixels of its picture at ten pixels a unit.
    /// </summary>
    public static TheoryData<string, string, float, float, double, double> Rectangles => new()
    {
        { "10 20", "0 0 10 20", 5, 10, 50, 100 },
        { "10.4 10.4", "0 0 100 100", 0, 50, 0, 52 },
        { "10.4 10.4", "0 0 100 50", 0, 50, 26, 52 },
        { "137.18 142.46", "0 0 104 108", 0, 108, 0, 1424.6 },
        { "137.18 142.46", "0 0 104 108", 89, 1, 1173.97, 13.19 },
    };

    [Theory]
    [MemberData(nameof(Rectangles))]
    public void A_view_box_is_laid_over_the_declared_size_with_its_fractions(
        string size, string viewBox, float top, float height, double drawnTop, double drawnHeight)
    {
        string[] sides = size.Split(' ');
        string file = Path.Combine(Directory.CreateTempSubdirectory("zelm-svg-").FullName, "art.svg");
        File.WriteAllText(file, $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{sides[0]}" height="{sides[1]}" viewBox="{viewBox}">
              <rect x="-1000" y="{top}" width="3000" height="{height}" fill="#fff"/>
            </svg>
            """);
        var svg = new SvgFile(file);
        using var bitmap = new SKBitmap(new SKImageInfo(
            (int)MathF.Ceiling(svg.Size.X * Zoom), (int)MathF.Ceiling(svg.Size.Y * Zoom), SKColorType.Alpha8));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(Zoom);
            svg.Draw(canvas);
        }

        // Down the middle column: how much the rectangle covers, and from where, to within the steps of its edges' cover.
        double[] cover = [.. Enumerable.Range(0, bitmap.Height).Select(row => bitmap.GetPixelSpan()[(row * bitmap.RowBytes) + (bitmap.Width / 2)] / 255.0)];
        double drawn = cover.Sum();
        double middle = cover.Select((share, row) => share * (row + 0.5)).Sum() / drawn;
        Assert.Equal((drawnTop, drawnHeight), (middle - (drawn / 2), drawn), new Near(0.15));
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }

    private sealed class Near(double within) : IEqualityComparer<(double, double)>
    {
        public bool Equals((double, double) x, (double, double) y) => Math.Abs(x.Item1 - y.Item1) <= within && Math.Abs(x.Item2 - y.Item2) <= within;

        public int GetHashCode((double, double) obj) => 0;
    }
}
