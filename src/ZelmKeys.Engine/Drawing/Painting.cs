using SkiaSharp;

namespace ZelmKeys.Engine.Drawing;

/// <summary>
/// A picture that waits for painting threads, which draw it into its region. A large one is painted in bands of rows, each
/// by a thread of its own, so that it is there in a fraction of the time that one thread takes: a window's backdrop, just
/// after the window was resized, is the largest picture there is and the one that the player waits for.
/// </summary>
internal sealed class Painting
{
    // Each band of a large picture has about this many pixels: enough that drawing the whole picture again for each band,
    // most of which falls outside the band and is passed over, costs little beside filling the band's pixels.
    private const int BandPixels = 128 * 1024;

    // A painting can fail for a moment's want of memory; one that fails this many times fails for good.
    private const int MostAttempts = 3;

    private readonly Lock _gate = new();
    private readonly int _width;
    private readonly int _height;
    private readonly int _mostBands;
    private readonly int _attempt;
    private SKBitmap? _pixels;
    private int _taken;
    private int _left;
    private int _hasFailed;

    /// <param name="width">In pixels, as is the height, with the border that repeats the picture's edges.</param>
    /// <param name="mostBands">How many threads may paint it at once.</param>
    public Painting(TextureRegion region, Action<SKCanvas> draw, int width, int height, int mostBands)
        : this(region, draw, width, height, mostBands, attempt: 1)
    {
    }

    private Painting(TextureRegion region, Action<SKCanvas> draw, int width, int height, int mostBands, int attempt)
    {
        (Region, Draw, _width, _height, _mostBands, _attempt) = (region, draw, width, height, mostBands, attempt);
        Bands = Math.Clamp((int)((long)width * height / BandPixels), 1, Math.Min(mostBands, height));
        _left = Bands;
    }

    public TextureRegion Region { get; }

    /// <summary>Draws the picture, in pixels of the region from its top left.</summary>
    public Action<SKCanvas> Draw { get; }

    /// <summary>How many threads paint it, each a band of its rows.</summary>
    public int Bands { get; }

    /// <summary>Whether it stands in the queue of pictures that go first.</summary>
    public bool IsHurried { get; set; }

    /// <summary>The same picture to be painted once more after this painting failed, or null when it has failed for good.</summary>
    public Painting? Again() =>
        _attempt < MostAttempts ? new Painting(Region, Draw, _width, _height, _mostBands, _attempt + 1) { IsHurried = IsHurried } : null;

    /// <summary>
    /// What stands for a picture that could not be painted: nothing, so that whatever stood in for it meanwhile goes, and
    /// its texture is dropped in time like any other.
    /// </summary>
    public SKBitmap Clear()
    {
        Log.Error($"A picture of {_width} by {_height} pixels failed to paint {MostAttempts} times, and is left clear.");
        var clear = new SKBitmap(_width, _height, SKColorType.Rgba8888, SKAlphaType.Premul);
        clear.Erase(SKColors.Transparent);
        return clear;
    }

    /// <summary>The band that the calling thread is to paint, or -1 once every band has been taken.</summary>
    public int TryTake()
    {
        int band = Interlocked.Increment(ref _taken) - 1;
        return band < Bands ? band : -1;
    }

    /// <summary>
    /// Paints the band with the drawing, given the canvas of the band's rows and the first of them; a band that fails is
    /// logged. Tells whether this was the last band to be done, and then gives the pixels, unless a band failed.
    /// </summary>
    public bool PaintBand(int band, Action<SKCanvas, Action<SKCanvas>, int> paint, out SKBitmap? painted)
    {
        painted = null;
        SKBitmap pixels = Pixels();
        (int top, int bottom) = (band * _height / Bands, (band + 1) * _height / Bands);
        try
        {
            using var rows = new SKBitmap();
            if (!pixels.ExtractSubset(rows, new SKRectI(0, top, _width, bottom)))
            {
                throw new InvalidOperationException($"Rows {top} to {bottom} of a picture {_width} by {_height} pixels cannot be painted apart.");
            }

            using var canvas = new SKCanvas(rows);
            paint(canvas, Draw, top);
        }
        catch (Exception exception)
        {
            Interlocked.Exchange(ref _hasFailed, 1);
            Log.Exception(exception);
        }

        if (Interlocked.Decrement(ref _left) > 0)
        {
            return false;
        }

        if (Volatile.Read(ref _hasFailed) == 0)
        {
            painted = pixels;
        }
        else
        {
            pixels.Dispose();
        }

        return true;
    }

    private SKBitmap Pixels()
    {
        lock (_gate)
        {
            return _pixels ??= new SKBitmap(_width, _height, SKColorType.Rgba8888, SKAlphaType.Premul);
        }
    }
}
