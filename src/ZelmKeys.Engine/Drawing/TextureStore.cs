using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace ZelmKeys.Engine.Drawing;

/// <summary>
/// Turns drawings into texture regions. Small ones share atlas pages so that they batch; large ones get a texture
/// each. Over its memory budget the store drops the textures that were drawn longest ago.
/// </summary>
public static class TextureStore
{
    // At the usual pixel scale. Past the large one pictures are twice as wide, and so are the pages and the pictures that
    // share them: a page then holds what it holds at the usual scale, and a layer's quads go out in as few draws.
    private const int PageSize = 1024;
    private const int LargestSharedSide = 300;
    private const float LargePixelScale = 0.75f;

    // Each picture has a border that repeats its edge, so that filtering never reads a neighbour.
    private const int Border = 1;
    private const int BudgetInScreens = 24;
    private const int FramesSafeFromEviction = 120;

    private static readonly List<AtlasPage> Pages = [];
    private static readonly List<Texture> Live = [];

    // What was painted for the pixel scale before the present one.
    private static readonly List<Texture> Stale = [];
    private static readonly List<TextureRegion> Awaited = [];
    private static readonly Queue<Texture> Released = new();
    private static readonly ConcurrentQueue<(TextureRegion Region, SKBitmap Pixels)> Painted = new();

    // Pictures that wait for a painting thread. Those that a frame waits for go ahead of those that are painted for later,
    // and may stand in both queues: whichever thread takes one first paints it.
    private static readonly ConcurrentQueue<Painting> Urgent = new();
    private static readonly ConcurrentQueue<Painting> Ahead = new();
    private static readonly AutoResetEvent PaintingFinished = new(false);
    private static TextureRegion? _white;
    private static int _painting;
    private static long _lastWholeFrame = -1;

    /// <summary>A plain white picture, for solid shapes.</summary>
    public static TextureRegion White =>
        _white is { IsValid: true, Texture.IsStale: false } ? _white : _white = Paint(2, 2, canvas => canvas.Clear(SKColors.White));

    /// <summary>How many pictures have been asked for since the start. A frame that adds to it shows something new.</summary>
    public static long Paintings { get; private set; }

    /// <summary>
    /// Changes whenever painted pictures are dropped: all of them for a new pixel scale, or the oldest to stay within the
    /// budget. What was painted ahead before then may have to be painted again.
    /// </summary>
    public static long Generation { get; private set; }

    /// <summary>How many threads may paint one picture at once, each a band of its rows.</summary>
    internal static int MostBands { get; set; } = Environment.ProcessorCount;

    /// <summary>Whether any host takes the pixels. Without one, painting ahead of time is wasted.</summary>
    internal static bool HasSink { get; private set; }

    /// <summary>
    /// Whether a frame after the given one was handed over without waiting for any picture that it shows: what the scene
    /// shows is painted then. With no host to draw, nothing is ever waited for.
    /// </summary>
    public static bool IsWholeSince(long frame) => !HasSink || _lastWholeFrame > frame;

    /// <summary>Rasterises a drawing now. The canvas is in pixels of the region, from its top left.</summary>
    public static TextureRegion Paint(int width, int height, Action<SKCanvas> draw)
    {
        TextureRegion region = Allocate(width, height);
        Rasterise(region, draw);
        return region;
    }

    /// <summary>Rasterises a drawing on another thread. The region is transparent until it is ready.</summary>
    internal static TextureRegion PaintInBackground(int width, int height, Action<SKCanvas> draw)
    {
        TextureRegion region = Allocate(width, height);
        region.IsBeingPainted = true;
        var painting = new Painting(region, draw, width + (2 * Border), height + (2 * Border), MostBands);
        Interlocked.Increment(ref _painting);
        Queue(painting);
        return region;
    }

    /// <summary>
    /// Has the frame being drawn wait for a picture that it shows, and has nothing to show in place of, and has it painted
    /// before those that are only painted ahead.
    /// </summary>
    internal static void Await(TextureRegion region)
    {
        if (region.IsBeingPainted && !Awaited.Contains(region))
        {
            Awaited.Add(region);
            Hurry(region);
        }
    }

    /// <summary>Has a picture painted before those that are only painted ahead, though no frame waits for it.</summary>
    internal static void Hurry(TextureRegion region)
    {
        if (region.Painting is { IsHurried: false } painting)
        {
            painting.IsHurried = true;
            for (int band = 0; band < painting.Bands; band++)
            {
                Urgent.Enqueue(painting);
            }
        }
    }

    /// <summary>Hands the host what has changed, after waiting up to the given time for pictures that this frame shows.</summary>
    public static void Flush(ITextureSink sink, TimeSpan patience)
    {
        HasSink = true;
        if (Awaited.Count == 0)
        {
            _lastWholeFrame = Time.Frame;
        }

        // The pictures are painted on other threads, so the wait for them is in real time, whatever the host's clock says.
#pragma warning disable RS0030
        long start = Stopwatch.GetTimestamp();
        foreach (TextureRegion region in Awaited)
        {
            while (region.IsBeingPainted && patience - Stopwatch.GetElapsedTime(start) is { Ticks: > 0 } left)
            {
                PaintingFinished.WaitOne(left);
            }
        }
#pragma warning restore RS0030

        Awaited.Clear();
        if (Stale.Count > 0 && Volatile.Read(ref _painting) == 0)
        {
            // What the frame being handed over still shows goes with a later one.
            for (int i = Stale.Count - 1; i >= 0; i--)
            {
                if (Stale[i].LastUsed < Time.Frame)
                {
                    ReleaseUnlessReleased(Stale[i]);
                    Stale.RemoveAt(i);
                }
            }
        }

        while (Released.TryDequeue(out Texture? texture))
        {
            sink.Release(texture);
        }

        while (Painted.TryDequeue(out (TextureRegion Region, SKBitmap Pixels) painted))
        {
            using SKBitmap pixels = painted.Pixels;
            TextureRegion region = painted.Region;
            if (region.IsValid)
            {
                sink.Upload(region.Texture, region.X - Border, region.Y - Border, pixels.Width, pixels.Height, pixels.GetPixelSpan());
                region.IsReady = true;
            }
        }
    }

    /// <summary>Hands the host what has changed, once every picture is finished.</summary>
    public static void FlushAll(ITextureSink sink)
    {
        while (Volatile.Read(ref _painting) > 0)
        {
            PaintingFinished.WaitOne();
        }

        Flush(sink, TimeSpan.Zero);
    }

    internal static void ReleaseUnlessShared(Texture texture)
    {
        if (!texture.IsReleased && !texture.IsStale && !Pages.Exists(page => page.Texture == texture))
        {
            Release(texture);
        }
    }

    /// <summary>
    /// Drops every picture, for a new pixel scale. Those painted already stand in until their sprites are painted anew,
    /// and go once all that was asked for since has been painted, so that no frame shows a gap meanwhile.
    /// </summary>
    internal static void Clear()
    {
        Generation++;
        foreach (Texture texture in Live)
        {
            if (!texture.IsStale)
            {
                texture.IsStale = true;
                Stale.Add(texture);
            }
        }

        Pages.Clear();
    }

    /// <summary>Has painting threads take the picture's bands, before those only painted ahead where it is hurried.</summary>
    private static void Queue(Painting painting)
    {
        painting.Region.Painting = painting;
        for (int band = 0; band < painting.Bands; band++)
        {
            if (painting.IsHurried)
            {
                Urgent.Enqueue(painting);
            }

            Ahead.Enqueue(painting);
            ThreadPool.UnsafeQueueUserWorkItem(static _ => PaintNext(), null);
        }
    }

    /// <summary>
    /// Paints a band of the most pressing picture of which no thread has taken every band yet. There is one call for each
    /// band of each picture.
    /// </summary>
    private static void PaintNext()
    {
        while (Urgent.TryDequeue(out Painting? next) || Ahead.TryDequeue(out next))
        {
            if (next.TryTake() is var band and >= 0)
            {
                if (next.PaintBand(band, PaintRows, out SKBitmap? pixels))
                {
                    TextureRegion region = next.Region;
                    if (pixels is null && next.Again() is { } again)
                    {
                        Queue(again);
                        return;
                    }

                    Finish(region, pixels ?? next.Clear());
                    region.Painting = null;
                    region.IsBeingPainted = false;
                    Interlocked.Decrement(ref _painting);
                    PaintingFinished.Set();
                }

                return;
            }
        }
    }

    private static TextureRegion Allocate(int width, int height)
    {
        Paintings++;
        int outerWidth = width + (2 * Border);
        int outerHeight = height + (2 * Border);
        int pageScale = Viewport.PixelScale > LargePixelScale ? 2 : 1;
        (int pageSize, int largestShared) = (PageSize * pageScale, LargestSharedSide * pageScale);
        if (width * height > largestShared * largestShared || Math.Max(outerWidth, outerHeight) > pageSize / 2)
        {
            return new TextureRegion(Adopt(new Texture(outerWidth, outerHeight)), Border, Border, width, height);
        }

        for (int i = 0; ; i++)
        {
            if (i >= Pages.Count)
            {
                var page = new AtlasPage(pageSize);
                Adopt(page.Texture);
                Pages.Add(page);
                i = Pages.Count - 1;
            }

            if (Pages[i].Allocate(outerWidth, outerHeight) is (int x, int y))
            {
                Pages[i].Texture.LastUsed = Time.Frame;
                return new TextureRegion(Pages[i].Texture, x + Border, y + Border, width, height);
            }
        }
    }

    private static Texture Adopt(Texture texture)
    {
        double budget = BudgetInScreens * Viewport.Width * Viewport.Height * Viewport.PixelScale * Viewport.PixelScale;
        while (Live.Sum(live => (double)live.Width * live.Height) > budget
            && Live.MinBy(live => live.LastUsed) is { } oldest && Time.Frame - oldest.LastUsed > FramesSafeFromEviction)
        {
            Generation++;
            Release(oldest);
        }

        texture.LastUsed = Time.Frame;
        Live.Add(texture);
        return texture;
    }

    private static void ReleaseUnlessReleased(Texture texture)
    {
        if (!texture.IsReleased)
        {
            Release(texture);
        }
    }

    private static void Release(Texture texture)
    {
        texture.IsReleased = true;
        Live.Remove(texture);
        Pages.RemoveAll(page => page.Texture == texture);
        Released.Enqueue(texture);
    }

    private static void Rasterise(TextureRegion region, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(region.Width + (2 * Border), region.Height + (2 * Border), SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            PaintRows(canvas, draw, 0);
        }

        Finish(region, bitmap);
    }

    /// <summary>Paints the rows of a picture that the canvas holds, from the given one down, with its border.</summary>
    private static void PaintRows(SKCanvas canvas, Action<SKCanvas> draw, int top)
    {
        canvas.Clear();
        canvas.Translate(Border, Border - top);
        draw(canvas);
    }

    /// <summary>Gives the painted picture its border, and hands it over for the next frame.</summary>
    private static void Finish(TextureRegion region, SKBitmap bitmap)
    {
        Span<uint> pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        RepeatEdges(pixels, bitmap.Width, bitmap.Height);
        region.IsOpaque = !pixels.ContainsAnyInRange(0u, 0xFEFFFFFFu);
        region.Pieces = region.IsOpaque ? null : Trimming.Pieces(pixels, bitmap.Width, Border, region.Width, region.Height, region.TrimmingCell);
        Painted.Enqueue((region, bitmap));
    }

    private static void RepeatEdges(Span<uint> pixels, int width, int height)
    {
        for (int y = 1; y < height - 1; y++)
        {
            Span<uint> row = pixels.Slice(y * width, width);
            row[0] = row[1];
            row[^1] = row[^2];
        }

        pixels.Slice(width, width).CopyTo(pixels);
        pixels.Slice((height - 2) * width, width).CopyTo(pixels[((height - 1) * width)..]);
    }
}
