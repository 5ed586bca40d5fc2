using System.Numerics;
using SkiaSharp;
using Svg.Skia;
using ZelmKeys.Engine.Drawing;
using ZelmKeys.Engine.Hosting;

namespace ZelmKeys.Benchmarks.Tests;

/// <summary>Finds each singer's tap in a column where its art is drawn straight from its shapes, as the sync trial finds it.</summary>
public sealed class TapArtTests
{
    private const int Rows = 160;
    private const int Columns = 8;

    // Both tiles' view box, which their roots lay over sizes with fractions.
    private static readonly float[] ViewBox = [0, 0, 104, 108];

    /// <param name="width">The picture's size, as its root declares it.</param>
    /// <param name="pivotY">The picture's pivot, in its pixels from its top: its beat.</param>
    /// <param name="behind">The brightness of what lies behind the tap.</param>
    [Theory]
    [InlineData("tap-left", 137.18, 142.46, 117.4, 0)]
    [InlineData("tap-right", 133.12, 138.24, 115.52, 0)]
    [InlineData("tap-left", 137.18, 142.46, 117.4, 150)]
    [InlineData("tap-right", 133.12, 138.24, 115.52, 90)]
    public void A_taps_beat_is_found_where_its_art_puts_it(string picture, float width, float height, float pivotY, byte behind)
    {
        string file = Path.Combine(HostEnvironment.FindAssetFolder(), "Art", "Tiles", "Default", picture + ".svg");
        using var art = SKSvg.CreateFromFile(file);
        List<double> errors = [];
        for (float scale = 0.5f; scale < 0.8f; scale += 0.02f)
        {
            var painted = new SKSizeI((int)MathF.Round(width * scale), (int)MathF.Round(height * scale));
            var layer = new TapArt.Layer(file, new Vector2(width / 2, pivotY), Vector2.Zero, scale, 1, painted);
            TapProfile profile = TapArt.Profile([layer], Columns);
            double beat = 120 + (scale * 7 % 1);
            double[] column = Column(art.Picture!, new Vector2(width, height), pivotY, scale, beat, behind);
            double? found = profile.Fit(row => column[row], _ => behind, Rows, expected: beat - 4, reach: 15);

            errors.Add((found ?? double.NaN) - beat);
        }

        // Painted into whole pixels once, as the window paints it, and smoothed, the tap lies a little off its shapes, by as
        // much as the picture's size puts it between the pixels; over many sizes that evens out.
        Assert.All(errors, error => Assert.InRange(error, -0.3, 0.3));
        Assert.InRange(errors.Average(), -0.12, 0.12);
    }

    /// <summary>
    /// The window paints a picture once for a range of sizes and stretches it over the size at which it shows it: in the
    /// trial's window a tap is painted at half its own size and shown 1.3 times larger. Found as if its texture were of
    /// the shown size, a diamond's beat lay a tenth of a pixel low, a third of a millisecond early at the speed at which
    /// taps fall. Behind a tap the sky grows lighter towards the singers, and the word that judged the last tap caught in
    /// the lane often stands a few rows under its point: taken for one brightness, that light read as more of the tap.
    /// </summary>
    /// <param name="painted">The texture's pixels to a pixel of the picture; it is shown at 0.65.</param>
    /// <param name="wordUnder">How many rows under the beat a judgement word's top lies, over the sky; or none, over one grey.</param>
    [Theory]
    [InlineData("tap-right", 133.12, 138.24, 115.52, 0.5, null)]
    [InlineData("tap-right", 133.12, 138.24, 115.52, 0.8, null)]
    [InlineData("tap-left", 137.18, 142.46, 117.4, 0.5, null)]
    [InlineData("tap-right", 133.12, 138.24, 115.52, 0.5, 1)]
    [InlineData("tap-right", 133.12, 138.24, 115.52, 0.5, 4)]
    [InlineData("tap-left", 137.18, 142.46, 117.4, 0.5, 2)]
    public void A_tap_stretched_from_its_texture_is_found_where_its_art_puts_it(
        string picture, float width, float height, float pivotY, float painted, int? wordUnder)
    {
        const float Shown = 0.65f;
        const int Heights = 32;
        string file = Path.Combine(HostEnvironment.FindAssetFolder(), "Art", "Tiles", "Default", picture + ".svg");
        using var art = SKSvg.CreateFromFile(file);
        var size = new Vector2(width, height);
        var texture = new SKSizeI((int)MathF.Round(width * painted), (int)MathF.Round(height * painted));
        TapProfile profile = TapArt.Profile([new TapArt.Layer(file, new Vector2(width / 2, pivotY), Vector2.Zero, Shown, 1, texture)], Columns);
        using SKImage image = Painted(art.Picture!, size, texture);
        List<double> errors = [];
        for (int i = 0; i < Heights; i++)
        {
            // At every height between two rows, and up to 0.4 pixels either side of the lane's middle, as taps fall.
            double beat = 120 + ((double)i / Heights);
            float across = ((i % 5) - 2) * 0.2f;
            byte Behind(int row) => wordUnder is not { } under ? (byte)60 : row - 120 - under is >= 0 and < 12 ? (byte)230 : (byte)(row / 2);
            double[] column = Stretched(image, size * Shown, new Vector2((width / 2) - across, pivotY) * Shown, beat, Behind);
            double? found = profile.Fit(row => column[row], row => Behind(row), Rows, expected: beat - 4, reach: 15);

            errors.Add((found ?? double.NaN) - beat);
        }

        Assert.All(errors, error => Assert.InRange(error, -0.3, 0.3));
        Assert.InRange(errors.Average(), -0.03, 0.03);
    }

    [Fact]
    public void A_column_without_the_tap_does_not_show_it()
    {
        string file = Path.Combine(HostEnvironment.FindAssetFolder(), "Art", "Tiles", "Default", "tap-left.svg");
        TapProfile profile = TapArt.Profile([new TapArt.Layer(file, new Vector2(68.59f, 117.4f), Vector2.Zero, 0.65f, 1, new SKSizeI(89, 93))], Columns);

        // A sky with a singer's glow, and a judgement word that has just come on it, light where a tap's rim would be.
        Assert.Null(profile.Fit(row => row is > 90 and < 98 ? 240 : row > 80 ? 185 : 50, row => row > 80 ? 185 : 50, Rows, expected: 100, reach: 30));
    }

    /// <summary>The art painted from its shapes into a texture of so many pixels, as the window paints a sprite.</summary>
    private static SKImage Painted(SKPicture art, Vector2 size, SKSizeI pixels)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(pixels.Width / size.X, pixels.Height / size.Y);
            canvas.Concat(SvgViewBox.ToDeclared(art.CullRect, size, ViewBox));
            canvas.DrawPicture(art);
        }

        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// The brightness down the middle of a texture stretched over the size at which it is shown and smoothed between its
    /// pixels, as the window draws it, with a point of it at a row.
    /// </summary>
    /// <param name="point">That point, from the shown picture's top left.</param>
    /// <param name="behind">The brightness of each row of what lies behind.</param>
    private static double[] Stretched(SKImage texture, Vector2 shown, Vector2 point, double row, Func<int, byte> behind)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Columns, Rows, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            for (int y = 0; y < Rows; y++)
            {
                using var paint = new SKPaint { Color = new SKColor(behind(y), behind(y), behind(y)) };
                canvas.DrawRect(SKRect.Create(0, y, Columns, 1), paint);
            }

            var topLeft = new SKPoint((Columns / 2f) - point.X, (float)row - point.Y);
            canvas.DrawImage(texture, SKRect.Create(texture.Width, texture.Height), SKRect.Create(topLeft, new SKSize(shown.X, shown.Y)), new SKSamplingOptions(SKFilterMode.Linear));
        }

        return Brightness(bitmap);
    }

    /// <summary>The brightness down the middle of the art drawn from its shapes over its size, with its pivot at a row.</summary>
    private static double[] Column(SKPicture art, Vector2 size, float pivotY, float scale, double beat, byte behind)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Columns, Rows, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(behind, behind, behind));
            canvas.Translate((Columns / 2f) - (size.X / 2 * scale), (float)beat - (pivotY * scale));
            canvas.Scale(scale);
            canvas.Concat(SvgViewBox.ToDeclared(art.CullRect, size, ViewBox));
            canvas.DrawPicture(art);
        }

        return Brightness(bitmap);
    }

    /// <summary>The brightness of each row of a picture of the columns.</summary>
    private static double[] Brightness(SKBitmap bitmap)
    {
        ReadOnlySpan<byte> rgba = bitmap.GetPixelSpan();
        double[] rows = new double[Rows];
        for (int i = 0; i < Columns * Rows; i++)
        {
            rows[i / Columns] += ((0.299 * rgba[4 * i]) + (0.587 * rgba[(4 * i) + 1]) + (0.114 * rgba[(4 * i) + 2])) / Columns;
        }

        return rows;
    }
}
