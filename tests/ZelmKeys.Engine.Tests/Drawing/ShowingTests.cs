using SkiaSharp;
using static ZelmKeys.Engine.Tests.WidgetSteps;

namespace ZelmKeys.Engine.Tests;

/// <summary>
/// A frame draws only what shows, the parts of large pictures that have anything in them, and looks as it would with
/// every picture drawn whole.
/// </summary>
public sealed class ShowingTests
{
    // A channel may differ by this many levels, from rounding where pieces meet.
    private const int LevelsApart = 2;

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.5625f)]
    [InlineData(1)]
    public void A_large_picture_on_whole_pixels_is_cut_into_pieces_that_stay_where_they_lie_in_it(float pixelScale) => TestDevice.Run(host =>
    {
        Viewport.PixelScale = pixelScale;
        NewCanvas().Child("Art").Sized(317.9f, 211.1f).At(13.37f, -20.2f).Add(new Image { Sprite = Stripes() });

        AssertLooksAsDrawnWhole(host);
    });

    /// <summary>Compares the frame drawn only where it shows with the frame drawn whole.</summary>
    private static void AssertLooksAsDrawnWhole(HeadlessHost host)
    {
        Trimming.IsOn = false;
        Picture whole = host.Look();
        Trimming.IsOn = true;
        Picture shown = host.Look();

        int apart = 0;
        for (int row = 0; row < whole.Height; row++)
        {
            for (int column = 0; column < whole.Width; column++)
            {
                (Color a, Color b) = (whole.Pixel(column, row), shown.Pixel(column, row));
                apart += MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B))) * 255 > LevelsApart ? 1 : 0;
            }
        }

        Assert.True(apart == 0, $"{apart} pixels differ by more than {LevelsApart} levels.");
    }

    /// <summary>Thin stripes of a pixel or two over a transparent rim, which show any piece moved by a fraction of a pixel.</summary>
    private static Sprite Stripes() => new("stripes", new Vector2(301.3f, 207.7f), canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (float x = 20; x < 280; x += 7.3f)
        {
            canvas.DrawRect(x, 20, 2.1f, 167.7f, paint);
        }
    });
}
