using System.Numerics;
using SkiaSharp;
using ZelmKeys.Engine.Hosting;

namespace ZelmKeys.Benchmarks.Tests;

/// <summary>
/// A recording of taps falling down a lane's strip, drawn from their art as the window would at its frame rate, and
/// grabbed as the recorder grabs: each grab stamped a little before its picture is fetched.
/// </summary>
internal sealed class DrawnTaps : IDisposable
{
    public const int Rows = 217;
    public const int Lane = 1;
    public const double BarRow = 206;
    public const float PixelsPerSecond = 351;

    /// <summary>Where the first tap is heard, in seconds, and how far apart the others are.</summary>
    public const double FirstHeardAt = 1000;
    public const double SecondsBetweenTaps = 0.7313;

    // Pixels of the display to a pixel of the taps' pictures in the trial's window.
    private const float Scale = 0.65f;

    // Each tap's recording starts this long before it is heard, and lasts until the next one's starts.
    private const double Before = 0.6;

    // From a frame's start until its picture is on the display.
    private const double UntilPresented = 0.004;

    // How far a grab falls off its step, either way, in seconds.
    private const double GrabJitter = 0.0005;

    /// <summary>
    /// Each picture of a tap, its pivot in its pixels from its top left, and the texture that the trial's window paints
    /// it into: at half its own size, the window's scale, from which it is shown 1.3 times larger.
    /// </summary>
    private static readonly Dictionary<string, (string File, Vector2 Pivot, SKSizeI Painted)> Art = new()
    {
        ["tap-left"] = (Path.Combine("Tiles", "Default", "tap-left"), new Vector2(68.59f, 117.4f), new SKSizeI(69, 71)),
        ["tap-right"] = (Path.Combine("Tiles", "Default", "tap-right"), new Vector2(66.56f, 115.52f), new SKSizeI(67, 69)),
        ["star"] = (Path.Combine("Notes", "star"), new Vector2(64.96f, 105.67f), new SKSizeI(65, 65)),
    };

    private readonly TapArt.Layer[] _layers;
    private readonly (SKImage Image, SKSize Shown)[] _textures;
    private readonly int _glowFrom;

    /// <param name="pictures">The tap's pictures, by name, the first drawn first.</param>
    /// <param name="glowFrom">
    /// The row from which a singer's glow lies behind the lane, as light as the taps' outlines, with a judgement word,
    /// lighter still and with a dark edge, standing on it.
    /// </param>
    public DrawnTaps(string pictures, int glowFrom = Rows)
    {
        _layers = [.. pictures.Split(' ').Select(picture => new TapArt.Layer(
            Path.Combine(HostEnvironment.FindAssetFolder(), "Art", Art[picture].File + ".svg"), Art[picture].Pivot, Vector2.Zero, Scale, 1, Art[picture].Painted))];
        _textures = [.. _layers.Select(TapArt.Texture)];
        _glowFrom = glowFrom;
        Profile = TapArt.Profile(_layers, Crossings.ColumnsUsed);
    }

    /// <summary>Three lanes' strips of a 540x960 window.</summary>
    public static Field Strips { get; } = new() { LaneXs = new int[3], BarRow = BarRow, Scale = 0.5f };

    /// <summary>The tap as the trial reads its art.</summary>
    public TapProfile Profile { get; }

    /// <summary>When a tap is heard.</summary>
    public static double HeardAt(int tap) => FirstHeardAt + (tap * SecondsBetweenTaps);

    /// <summary>
    /// The grabs of a window whose frames start on time, each with the tap placed for the middle of its picture's stay and
    /// late by a lag, over the time the tap is followed; the recordings of taps one after another follow on. Each grab keeps the time stamped on it, which is the latency
    /// before its picture was fetched.
    /// </summary>
    /// <param name="lag">How late the tap is drawn, in seconds.</param>
    /// <param name="latency">From a grab's stamp until its picture is fetched, in seconds.</param>
    /// <param name="isGrabbed">Whether a grab due at a time was taken; those that were not leave a gap.</param>
    /// <param name="isDrawn">Whether the tap is drawn at all.</param>
    /// <param name="intake">
    /// How long the display server takes each picture in, in seconds, answering no grab meanwhile: a grab asked for then
    /// waits, and shows the picture once it is whole.
    /// </param>
    public List<(double Time, byte[] Pixels)> Record(
        int tap, double lag, int framesPerSecond, double latency, Random jitter, Func<double, bool>? isGrabbed = null, bool isDrawn = true,
        double intake = 0)
    {
        double heardAt = HeardAt(tap);
        List<(double, byte[])> grabs = [];
        for (double step = heardAt - Before; step < heardAt - Before + SecondsBetweenTaps; step += 1.0 / Recording.GrabsPerSecond)
        {
            double time = step + ((jitter.NextDouble() - 0.5) * 2 * GrabJitter);
            if (isGrabbed?.Invoke(time) == false)
            {
                continue;
            }

            double fetched = time + latency;
            double shownFrom = (Math.Floor((fetched - UntilPresented) * framesPerSecond) / framesPerSecond) + UntilPresented + intake;
            double placedFor = shownFrom + (0.5 / framesPerSecond) - lag;
            grabs.Add((time, Drawn(isDrawn ? BarRow - ((heardAt - placedFor) * PixelsPerSecond) : null)));
        }

        return grabs;
    }

    /// <summary>When each present of the window returned over a tap's recording: once its picture was whole, and the answer came.</summary>
    /// <param name="intake">How long the display server takes each picture in, in seconds.</param>
    /// <param name="reply">How long the server's answer takes to come back, in seconds.</param>
    public static IEnumerable<double> PresentEnds(int tap, int framesPerSecond, double intake, double reply)
    {
        double from = HeardAt(tap) - Before;
        int first = (int)Math.Floor(from * framesPerSecond) - 1;
        int last = (int)Math.Ceiling((from + SecondsBetweenTaps) * framesPerSecond) + 1;
        return Enumerable.Range(first, last - first).Select(frame => ((double)frame / framesPerSecond) + UntilPresented + intake + reply);
    }

    /// <summary>When the trial finds that a tap met the bar in the pictures of its recording, or nothing if it could not follow it.</summary>
    public double? Find(List<Crossings.Picture> pictures, int tap)
    {
        var lane = new LaneStrips(pictures, Strips, Lane, [(HeardAt(tap), PixelsPerSecond, Profile)]);
        return Crossings.Find(lane, HeardAt(tap), PixelsPerSecond, Profile);
    }

    public void Dispose() => Array.ForEach(_textures, texture => texture.Image.Dispose());

    /// <summary>
    /// The tap's textures drawn as the window draws them, stretched to their size and smoothed between their pixels, with
    /// their pivot on the beat a little off the middle of the lane.
    /// </summary>
    private byte[] Drawn(double? beatRow)
    {
        int width = Recording.StripWidth * Strips.LaneXs.Length;
        using var bitmap = new SKBitmap(new SKImageInfo(width, Rows, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(52, 36, 96));
            foreach ((int top, int bottom, byte light) in new[] { (_glowFrom, Rows, (byte)185), (_glowFrom + 30, _glowFrom + 38, (byte)240), (_glowFrom + 38, _glowFrom + 40, (byte)95) })
            {
                using var paint = new SKPaint { Color = new SKColor(light, light, light) };
                canvas.DrawRect(SKRect.Create(0, top, width, bottom - top), paint);
            }

            for (int i = 0; i < _layers.Length && beatRow is { } row; i++)
            {
                var pivot = new Vector2((Lane * Recording.StripWidth) + (Recording.StripWidth / 2) + 0.3f, (float)row);
                Vector2 topLeft = pivot - (_layers[i].Pivot * _layers[i].Scale);
                (SKImage image, SKSize shown) = _textures[i];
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
