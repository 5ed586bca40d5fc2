using System.Numerics;
using SkiaSharp;
using Svg.Skia;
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
    private const byte Sky = 90;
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
    /// Each look's bands of rows from its top down, and how far below its top its beat lies. A lantern's rim has a dark
    /// band and a sliver of its light cap below it, and its beat is the sliver's edge; a diamond's beat is its rim's edge,
    /// with a dark shadow below it.
    /// </summary>
    private static readonly Dictionary<string, ((double Rows, byte Brightness)[] Bands, double Beat)> Looks = new()
    {
        ["lantern"] = ([(30, 170), (2, 250), (2.6, 120), (0.3, 230)], 34.9),
        ["diamond"] = ([(30, 170), (2.2, 250), (2.5, 80)], 32.2),
    };

    /// <param name="glowFrom">
    /// The row from which a singer's glow lies behind the lane, with a judgement word, light with a dark edge, standing on
    /// it.
    /// </param>
    [Theory]
    [InlineData("lantern", 0, 60, Rows)]
    [InlineData("diamond", 0, 60, Rows)]
    [InlineData("lantern", 6, 144, Rows)]
    [InlineData("diamond", -3, 144, Rows)]
    [InlineData("lantern", -9, 30, Rows)]
    [InlineData("diamond", 11, 30, Rows)]
    [InlineData("lantern", 0, 144, 70)]
    [InlineData("diamond", 4, 60, 70)]
    [InlineData("lantern", -12, 30, 70)]
    public void A_tap_is_timed_by_its_beat_whatever_lies_behind_it(string look, double lagMilliseconds, int framesPerSecond, int glowFrom)
    {
        ((double Rows, byte Brightness)[] bands, double beat) = Looks[look];
        AssertFound(lagMilliseconds, framesPerSecond, rimToBeat: beat - bands[0].Rows - bands[1].Rows, beatRow => Banded(beatRow - beat, glowFrom, bands));
    }

    /// <summary>
    /// The taps of both singers as their art draws them, at the size at which the trial's window shows them, and a star over
    /// the right singer's, whose glow dims the rim beneath it.
    /// </summary>
    [Theory]
    [InlineData("tap-left", 0, 30)]
    [InlineData("tap-left", 5, 60)]
    [InlineData("tap-left", -4, 144)]
    [InlineData("tap-right", 0, 30)]
    [InlineData("tap-right", 5, 60)]
    [InlineData("tap-right", -4, 144)]
    [InlineData("tap-right star", 2, 60)]
    public void A_tap_drawn_from_its_art_is_timed_by_its_beat(string pictures, double lagMilliseconds, int framesPerSecond)
    {
        const float Scale = 0.65f;
        TapArt.Layer[] layers = [.. pictures.Split(' ').Select(picture => new TapArt.Layer(
            Path.Combine(HostEnvironment.FindAssetFolder(), "Art", Art[picture].File + ".svg"), Art[picture].Pivot, Vector2.Zero, Scale, 1))];
        double rimToBeat = TapArt.RimToBeat(layers, Crossings.ColumnsUsed, Strips.Scale) ?? throw new InvalidOperationException("The tap has no rim.");
        SKSvg[] arts = [.. layers.Select(layer => SKSvg.CreateFromFile(layer.File))];
        try
        {
            AssertFound(lagMilliseconds, framesPerSecond, rimToBeat, beatRow => Drawn(arts, layers, beatRow));
        }
        finally
        {
            Array.ForEach(arts, art => art.Dispose());
        }
    }

    /// <summary>Records taps that fall late by a lag, and finds that lag in each of them.</summary>
    /// <param name="grab">The pixels of a grab that shows the tap with its beat at a row.</param>
    private static void AssertFound(double lagMilliseconds, int framesPerSecond, double rimToBeat, Func<double, byte[]> grab)
    {
        List<double> errors = [];
        for (int tap = 0; tap < Taps; tap++)
        {
            double heardAt = HeardAt + (tap * 0.7313);
            List<Crossings.Picture> pictures = Crossings.Pictures(Record(heardAt, lagMilliseconds / 1000, framesPerSecond, grab));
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
    private static List<(double Time, byte[] Pixels)> Record(double heardAt, double lag, int framesPerSecond, Func<double, byte[]> grab)
    {
        var jitter = new Random(framesPerSecond);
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

    /// <summary>A tap drawn as bands of rows, each pixel covered by a share of them.</summary>
    private static byte[] Banded(double top, int glowFrom, (double Rows, byte Brightness)[] bands)
    {
        int width = Recording.StripWidth * Strips.LaneXs.Length;
        byte[] pixels = new byte[width * Rows];
        for (int row = 0; row < Rows; row++)
        {
            byte behind = row < glowFrom ? Sky : row switch
            {
                >= 100 and < 108 => (byte)240,
                >= 108 and < 110 => (byte)95,
                _ => (byte)185,
            };
            double brightness = behind;
            double bandTop = top;
            foreach ((double rows, byte bandBrightness) in bands)
            {
                double covered = Math.Clamp(Math.Min(row + 1, bandTop + rows) - Math.Max(row, bandTop), 0, 1);
                brightness += covered * (bandBrightness - behind);
                bandTop += rows;
            }

            Array.Fill(pixels, (byte)Math.Round(brightness), (row * width) + (Lane * Recording.StripWidth), Recording.StripWidth);
        }

        return pixels;
    }

    /// <summary>A tap's art drawn over the night sky with its pivot on the beat, a little off the middle of its lane.</summary>
    private static byte[] Drawn(SKSvg[] arts, TapArt.Layer[] layers, double beatRow)
    {
        int width = Recording.StripWidth * Strips.LaneXs.Length;
        using var bitmap = new SKBitmap(new SKImageInfo(width, Rows, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(52, 36, 96));
            for (int i = 0; i < layers.Length; i++)
            {
                canvas.Save();
                canvas.Translate((Lane * Recording.StripWidth) + (Recording.StripWidth / 2) + 0.3f, (float)beatRow);
                canvas.Scale(layers[i].Scale);
                canvas.Translate(-layers[i].Pivot.X, -layers[i].Pivot.Y);
                canvas.DrawPicture(arts[i].Picture);
                canvas.Restore();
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
