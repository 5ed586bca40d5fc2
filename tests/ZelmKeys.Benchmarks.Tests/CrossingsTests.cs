using System.Numerics;
using SkiaSharp;
using ZelmKeys.Engine.Hosting;

namespace ZelmKeys.Benchmarks.Tests;

/// <summary>
/// Records a tap falling down its lane's strip, drawn as the window would at its frame rate and grabbed as the recorder
/// grabs, and times it as the sync trial does.
/// </summary>
public sealed class CrossingsTests
{
    private const int Rows = 217;
    private const int Lane = 1;
    private const double BarRow = 206;
    private const float PixelsPerSecond = 351;
    private const double HeardAt = 1000;
    private const int Taps = 8;

    // From a frame's start until its picture is on the display.
    private const double UntilPresented = 0.004;

    /// <summary>Each picture of a tap, and its pivot in its pixels from its top left.</summary>
    private static readonly Dictionary<string, (string File, Vector2 Pivot)> Art = new()
    {
        ["tap-left"] = (Path.Combine("Tiles", "Default", "tap-left"), new Vector2(68.59f, 117.4f)),
        ["tap-right"] = (Path.Combine("Tiles", "Default", "tap-right"), new Vector2(66.56f, 115.52f)),
        ["star"] = (Path.Combine("Notes", "star"), new Vector2(64.96f, 105.67f)),
    };

    // Three lanes' strips of a 540x960 window.
    private static readonly Field Strips = new() { LaneXs = new int[3], BarRow = BarRow, Scale = 0.5f };

    /// <summary>
    /// The taps of both singers, a lantern and a diamond, as their art draws them at the size at which the trial's window
    /// shows them, and a star over the diamond, whose glow dims the rim beneath it.
    /// </summary>
    /// <param name="glowFrom">
    /// The row from which a singer's glow lies behind the lane, as light as the taps' outlines, with a judgement word,
    /// lighter still and with a dark edge like a rim's, standing on it.
    /// </param>
    [Theory]
    [InlineData("tap-left", 0, 30, Rows)]
    [InlineData("tap-left", 5, 60, Rows)]
    [InlineData("tap-left", -4, 144, Rows)]
    [InlineData("tap-right", 0, 30, Rows)]
    [InlineData("tap-right", 5, 60, Rows)]
    [InlineData("tap-right", -4, 144, Rows)]
    [InlineData("tap-left", -12, 30, 70)]
    [InlineData("tap-right", 9, 144, 70)]
    [InlineData("tap-right star", 2, 60, Rows)]
    public void A_tap_is_timed_by_its_beat_whatever_lies_behind_it(string pictures, double lagMilliseconds, int framesPerSecond, int glowFrom)
    {
        const float Scale = 0.65f;
        TapArt.Layer[] layers = [.. pictures.Split(' ').Select(picture => new TapArt.Layer(
            Path.Combine(HostEnvironment.FindAssetFolder(), "Art", Art[picture].File + ".svg"), Art[picture].Pivot, Vector2.Zero, Scale, 1))];
        double rimToBeat = TapArt.RimToBeat(layers, Crossings.ColumnsUsed, Strips.Scale) ?? throw new InvalidOperationException("The tap has no rim.");
        (SKImage Image, SKSize Shown)[] textures = [.. layers.Select(TapArt.Texture)];
        try
        {
            AssertFound(lagMilliseconds, framesPerSecond, rimToBeat, beatRow => Drawn(textures, layers, beatRow, glowFrom));
        }
        finally
        {
            Array.ForEach(textures, texture => texture.Image.Dispose());
        }
    }

    /// <summary>Records taps that fall late by a lag, and finds that lag in each of them.</summary>
    /// <param name="grab">The pixels of a grab that shows the tap with its beat at a row.</param>
    private static void AssertFound(double lagMilliseconds, int framesPerSecond, double rimToBeat, Func<double, byte[]> grab)
    {
        var jitter = new Random(framesPerSecond);
        List<double> errors = [];
        for (int tap = 0; tap < Taps; tap++)
        {
            double heardAt = HeardAt + (tap * 0.7313);
            List<Crossings.Picture> pictures = Crossings.Pictures(Record(heardAt, lagMilliseconds / 1000, framesPerSecond, jitter, grab));
            double? seenAt = Crossings.Find(pictures, Strips, Lane, heardAt, PixelsPerSecond, rimToBeat);

            Assert.NotNull(seenAt);
            errors.Add(((seenAt.Value - heardAt) * 1000) - lagMilliseconds);
        }

        // A tap is followed over a few pictures, each placed to within half a grab, so one tap is off by a little; the
        // trial's figures are means over many taps.
        Assert.All(errors, error => Assert.InRange(error, -1, 1));
        Assert.InRange(errors.Average(), -0.5, 0.5);
    }

    /// <summary>
    /// The grabs of a window whose frames start on time, each with the tap placed for the middle of its picture's stay and
    /// late by a lag. The grabs fall a little off their steps, and each keeps the time at which it was taken.
    /// </summary>
    private static List<(double Time, byte[] Pixels)> Record(double heardAt, double lag, int framesPerSecond, Random jitter, Func<double, byte[]> grab)
    {
        List<(double, byte[])> grabs = [];
        for (double step = heardAt - 0.6; step < heardAt + 0.1; step += 1.0 / Recording.GrabsPerSecond)
        {
            double time = step + ((jitter.NextDouble() - 0.5) * 0.001);
            double shownFrom = (Math.Floor((time - UntilPresented) * framesPerSecond) / framesPerSecond) + UntilPresented;
            double placedFor = shownFrom + (0.5 / framesPerSecond) - lag;
            grabs.Add((time, grab(BarRow - ((heardAt - placedFor) * PixelsPerSecond))));
        }

        return grabs;
    }

    /// <summary>
    /// The taps' textures drawn as the window draws them, stretched to their size and smoothed between their pixels, with
    /// their pivot on the beat a little off the middle of the lane.
    /// </summary>
    private static byte[] Drawn((SKImage Image, SKSize Shown)[] textures, TapArt.Layer[] layers, double beatRow, int glowFrom)
    {
        int width = Recording.StripWidth * Strips.LaneXs.Length;
        using var bitmap = new SKBitmap(new SKImageInfo(width, Rows, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(52, 36, 96));
            foreach ((int top, int bottom, byte light) in new[] { (glowFrom, Rows, (byte)185), (glowFrom + 30, glowFrom + 38, (byte)240), (glowFrom + 38, glowFrom + 40, (byte)95) })
            {
                using var paint = new SKPaint { Color = new SKColor(light, light, light) };
                canvas.DrawRect(SKRect.Create(0, top, width, bottom - top), paint);
            }

            var pivot = new Vector2((Lane * Recording.StripWidth) + (Recording.StripWidth / 2) + 0.3f, (float)beatRow);
            for (int i = 0; i < layers.Length; i++)
            {
                Vector2 topLeft = pivot - (layers[i].Pivot * layers[i].Scale);
                (SKImage image, SKSize shown) = textures[i];
                canvas.DrawImage(
                    image, SKRect.Create(image.Width, image.Height), SKRect.Create(new SKPoint(topLeft.X, topLeft.Y), shown), new SKSamplingOptions(SKFilterMode.Linear));
            }
        }

        ReadOnlySpan<byte> rgba = bitmap.GetPixelSpan();
        byte[] pixels = new byte[width * Rows];
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = (byte)Math.Round((0.299 * rgba[4 * i]) + (0.587 * rgba[(4 * i) + 1]) + (0.114 * rgba[(4 * i) + 2]));
        }

        return pixels;
    }
}
