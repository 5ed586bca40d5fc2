using System.Collections.Concurrent;
using System.Xml;
using SkiaSharp;

namespace ZelmKeys.Engine.Drawing;

/// <summary>A vector picture, rasterised on demand for the size at which it is shown.</summary>
public sealed class Sprite
{
    private const int LargestSide = 4096;
    private const float LargestDetail = 4;
    private const float SmallestDetail = 1 / 16f;

    // The first few sizes are rasterised as asked, to be sharp. A sprite that keeps changing size gets powers of two.
    private const int ExactSizes = 4;

    // Shown larger than its largest picture for no longer than this, and by no more than that, a sprite is drawn from that
    // picture scaled up: a punch or a pulse then paints nothing, and a sprite that stays larger is painted sharp soon after.
    private const double BriefSeconds = 1;
    private const float BriefGrowth = 2.01f;

    /// <summary>Added to a loaded picture's path, they name the pictures that continue it beside the screen.</summary>
    private const string LeftWingSuffix = "-wing-left";
    private const string RightWingSuffix = "-wing-right";

    /// <summary>How far from the screen's edge a wing shows the picture's own mirror image fading into it, in reference pixels.</summary>
    private const float SeamBlend = 96;

    private static readonly ConcurrentDictionary<string, Sprite?> Loaded = new();

    private readonly Action<SKCanvas> _draw;
    private SvgFile? _svg;
    private readonly List<(float Detail, TextureRegion Region)> _rasters = [];
    private Dictionary<float, Sprite>? _rounded;
    private (Rect Window, Sprite Picture)? _widened;

    // Since when, and until which frame, it has been shown larger than any picture that it has.
    private double _outgrownSince;
    private long _outgrownFrame = -1;

    /// <summary>A sprite drawn in code, in pixels from its top left. The drawing may run on any thread.</summary>
    public Sprite(string name, Vector2 size, Action<SKCanvas> draw)
    {
        Name = name;
        Size = size;
        _draw = draw;
    }

    /// <summary>The resource path, for a sprite that was loaded.</summary>
    public string Name { get; }

    /// <summary>In reference pixels.</summary>
    public Vector2 Size { get; }

    public Vector2 WorldSize => Size / Viewport.PixelsPerUnit;

    /// <summary>As fractions of the size, from the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The borders, in pixels, that keep their size when it is drawn sliced.</summary>
    public Insets Slice { get; init; }

    public bool IsSliced => Slice != default;

    /// <summary>
    /// Pictures of the screen's height that continue this one past the screen's left and right edges in a wide window,
    /// each drawn to meet it there. For a loaded picture they are those at its path with "-wing-left" and "-wing-right"
    /// added, if there are both.
    /// </summary>
    public (Sprite Left, Sprite Right)? Wings
    {
        get => field ??= _svg is not null && Find(Name + LeftWingSuffix) is { } left && Find(Name + RightWingSuffix) is { } right ? (left, right) : null;
        init;
    }

    /// <summary>The packaged SVG at that resource path, which must exist.</summary>
    public static Sprite Load(string path) => Find(path) ?? throw new FileNotFoundException($"There is no sprite \"{path}\".");

    /// <summary>The packaged SVG at that resource path, if there is one inside the assets.</summary>
    public static Sprite? Find(string? path) => string.IsNullOrEmpty(path) ? null : Loaded.GetOrAdd(path, Read);

    /// <summary>
    /// From now on a spare thread parses each SVG as soon as it is loaded. Parsing is most of the cost of showing a picture
    /// for the first time, and screens load theirs long before they open.
    /// </summary>
    public static void ParseAhead() => new Thread(SvgFile.ParseAsOpened) { IsBackground = true, Name = "SVG parser" }.Start();

    /// <summary>The same picture with smoothly rounded corners; half its size makes a circle.</summary>
    public Sprite Rounded(float radius)
    {
        _rounded ??= [];
        if (!_rounded.TryGetValue(radius, out Sprite? rounded))
        {
            _rounded[radius] = rounded = new Sprite(Name, Size, canvas => DrawRounded(canvas, radius)) { Pivot = Pivot, Slice = Slice };
        }

        return rounded;
    }

    /// <summary>
    /// A picture of the screen's size continued to the edges of the window, given in reference pixels around the screen.
    /// Beside the screen its <see cref="Wings"/> go on at the screen's scale, and its frame stands at the window's edges;
    /// without them, and above and below the screen, it goes on as its mirror image, so that skies and floors run on
    /// without a seam. It darkens away from the screen, so that the screen stays what the eye goes to.
    /// </summary>
    public Sprite Widened(Rect window)
    {
        if (_widened is not ({ } shown, { } picture) || shown != window)
        {
            // The last picture that was painted for another window stands in for the new one until that is painted.
            (Rect Window, Sprite Picture)? standIn = _widened is { Picture: { } previous } ? (previous.Painted is null ? previous.Replaced : _widened) : null;
            if (_widened is { Picture: { } replaced })
            {
                replaced.Replaced = null;
                if (replaced != standIn?.Picture)
                {
                    replaced.Unload();
                }
            }

            picture = new Sprite(Name, window.Size, canvas => DrawWidened(canvas, window))
            {
                Pivot = Vector2.Zero,
                IsResized = _widened is not null,
                Replaced = standIn,
            };
            _widened = (window, picture);
        }

        return picture;
    }

    /// <summary>
    /// For a picture that continues another to a window: the one made for an earlier window, with that window, that is shown
    /// in its place until it is painted itself.
    /// </summary>
    internal (Rect Window, Sprite Picture)? Replaced { get; private set; }

    /// <summary>Its largest picture that can be shown now, whatever the pixel scale it was painted for.</summary>
    internal TextureRegion? Painted
    {
        get
        {
            TextureRegion? largest = null;
            foreach ((float _, TextureRegion region) in _rasters)
            {
                if (region is { IsReady: true, IsValid: true } && region.Width > (largest?.Width ?? 0))
                {
                    largest = region;
                }
            }

            return largest;
        }
    }

    /// <summary>Lets go of the picture that stood in for it, once it is painted itself.</summary>
    internal void ForgetReplaced()
    {
        Replaced?.Picture.Unload();
        Replaced = null;
    }

    /// <summary>Whether any of its pictures can be shown.</summary>
    internal bool IsPainted => Painted is not null;

    /// <summary>Whether it has a picture that was painted for the pixel scale before the present one.</summary>
    internal bool IsPaintedForEarlierScale => _rasters.Exists(static raster => raster.Region is { IsReady: true, IsValid: true, Texture.IsStale: true });

    /// <summary>Whether it continues a picture to a window of another size than the one that it continued before.</summary>
    internal bool IsResized { get; private init; }

    /// <summary>Starts rasterising it at its own size, so that showing it later does not hold up a frame.</summary>
    public void Preload()
    {
        if (TextureStore.HasSink)
        {
            // Counting as use keeps a picture that was painted long ago from being the next to be dropped.
            Raster(1, isUrgent: false).Texture.LastUsed = Time.Frame;
        }
    }

    /// <summary>Frees the textures that only this sprite uses. It is rasterised anew if it is shown again.</summary>
    public void Unload()
    {
        _rasters.ForEach(static raster => TextureStore.ReleaseUnlessShared(raster.Region.Texture));
        _widened?.Picture.Unload();
        ForgetReplaced();
    }

    /// <summary>The picture as rows of straight RGBA bytes, for use outside the scene.</summary>
    public byte[] ToPixels(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        _draw(canvas);
        return bitmap.Bytes;
    }

    public override string ToString() => Name;

    /// <summary>Draws it at its own size, in pixels from its top left.</summary>
    internal void DrawInto(SKCanvas canvas) => _draw(canvas);

    /// <param name="detail">How many times its own size it appears on the screen.</param>
    internal TextureRegion Raster(float detail, bool isUrgent = true)
    {
        detail = Math.Clamp(detail, SmallestDetail, LargestDetail);
        _rasters.RemoveAll(static raster => !raster.Region.IsValid);
        int current = 0;
        foreach ((float _, TextureRegion region) in _rasters)
        {
            current += region.Texture.IsStale ? 0 : 1;
        }

        bool isExact = current < ExactSizes;
        TextureRegion? best = null;
        TextureRegion? standIn = null;
        float standInDetail = 0;
        float bestDetail = detail * (isExact ? 1.15f : 2.01f);
        foreach ((float candidate, TextureRegion region) in _rasters)
        {
            // A picture painted for an earlier pixel scale is shown only until the present one is painted.
            if (region.IsReady && (standIn is null || (standIn.Texture.IsStale && !region.Texture.IsStale)
                || (standIn.Texture.IsStale == region.Texture.IsStale && region.Width > standIn.Width)))
            {
                (standIn, standInDetail) = (region, region.Texture.IsStale ? 0 : candidate);
            }

            if (!region.Texture.IsStale && candidate >= detail * 0.98f && candidate <= bestDetail)
            {
                (best, bestDetail) = (region, candidate);
            }
        }

        if (best is null && isUrgent && standIn is not null && detail > standInDetail && detail <= standInDetail * BriefGrowth && IsBrieflyOutgrown())
        {
            return standIn;
        }

        best ??= Rasterise(isExact ? detail : MathF.Pow(2, MathF.Ceiling(MathF.Log2(detail))));
        if (isUrgent && standIn is null)
        {
            TextureStore.Await(best);
        }
        else if (isUrgent && !best.IsReady)
        {
            // Shown meanwhile in the stand-in's place, and so painted before what is only painted ahead.
            TextureStore.Hurry(best);
        }

        return best.IsReady ? best : standIn ?? best;
    }

    /// <summary>Notes that it is shown larger than its pictures in this frame, and tells whether that began only lately.</summary>
    private bool IsBrieflyOutgrown()
    {
        if (_outgrownFrame < Time.Frame - 1)
        {
            _outgrownSince = Time.RealNow;
        }

        _outgrownFrame = Time.Frame;
        return Time.RealNow - _outgrownSince < BriefSeconds;
    }

    private static Sprite? Read(string path)
    {
        if (Resources.FindFile(path, ".svg") is not { } file)
        {
            return null;
        }

        try
        {
            var svg = new SvgFile(file);
            return new Sprite(path, svg.Size, svg.Draw) { Pivot = svg.Pivot, Slice = svg.Slice, _svg = svg };
        }
        catch (Exception exception) when (exception is XmlException or FormatException || AtomicFile.IsFileError(exception))
        {
            Log.Error($"The sprite \"{path}\" cannot be read: {exception.Message}");
            return null;
        }
    }

    private TextureRegion Rasterise(float detail)
    {
        Vector2 pixels = Vector2.Clamp(Vector2.Round(Size * detail * Viewport.PixelScale), Vector2.One, new Vector2(LargestSide));
        TextureRegion region = TextureStore.PaintInBackground((int)pixels.X, (int)pixels.Y, DrawScaled);
        _rasters.Add((detail, region));
        return region;

        void DrawScaled(SKCanvas canvas)
        {
            canvas.Scale(pixels.X / Size.X, pixels.Y / Size.Y);
            _draw(canvas);
        }
    }

    private void DrawWidened(SKCanvas canvas, Rect window)
    {
        // Softened outside the screen, so that the room around the stage stays behind it: a mirrored moon or curtain
        // reads as a reflection, not as a copy.
        const float Softening = 12;
        const float WingSoftening = 2.5f;

        // A window of whole pixels around an exact 9:16 screen is a little taller than it too: its wings still go beside it.
        (Sprite Left, Sprite Right)? wings = window.Width - Size.X > window.Height - Size.Y ? Wings : null;
        float blur = wings is null ? Softening : WingSoftening;
        using (var soft = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(blur, blur, SKShaderTileMode.Clamp) })
        {
            canvas.SaveLayer(SKRect.Create(window.Width, window.Height), soft);
            DrawMirrors(canvas, window, besideScreen: wings is null);
            if (wings is { } pair)
            {
                DrawWings(canvas, window, pair.Left, pair.Right);
            }

            canvas.Restore();
        }

        if (wings is null)
        {
            DrawTile(canvas, window, 0, 0);
        }
        else
        {
            // Sharp by the screen's edges, as the screen is, and softened farther out with the wings.
            DrawSeam(canvas, window, -window.Left, outwards: -1);
            DrawSeam(canvas, window, Size.X - window.Left, outwards: 1);

            // The frame stands once, at the window's edges, and the screen shows the scenery inside it.
            DrawTile(canvas, window, 0, 0, BackdropPart.Scenery);
            DrawAt(canvas, 0, window.Top - Size.Y, BackdropPart.LeftFrame);
            DrawAt(canvas, window.Width - Size.X, window.Top - Size.Y, BackdropPart.RightFrame);
            DrawProps(canvas, window);
        }

        // In the canvas's pixels, where the screen's edges lie.
        (float left, float right) = (-window.Left, Size.X - window.Left);
        (float top, float bottom) = (window.Top - Size.Y, window.Top);
        Shade(canvas, SKRect.Create(0, 0, left, window.Height), new(left, 0), new(left - Size.X, 0));
        Shade(canvas, SKRect.Create(right, 0, window.Width - right, window.Height), new(right, 0), new(right + Size.X, 0));
        Shade(canvas, SKRect.Create(0, 0, window.Width, top), new(0, top), new(0, top - Size.X));
        Shade(canvas, SKRect.Create(0, bottom, window.Width, window.Height - bottom), new(0, bottom), new(0, bottom + Size.X));
    }

    /// <summary>
    /// Draws the frame's props at the window's edges where a wing holds all of each side's, and in a narrower wing where the
    /// screen has them, as a window of the screen's shape does: a lantern or a speaker never stands across the screen's
    /// edge, where the screen's own picture and the wing's would meet in the middle of it.
    /// </summary>
    private void DrawProps(SKCanvas canvas, Rect window)
    {
        float top = window.Top - Size.Y;
        (float screenLeft, float screenRight) = (-window.Left, Size.X - window.Left);
        float leftReach = _svg?.Extent(BackdropPart.LeftProps)?.Right ?? 0;
        float rightReach = Size.X - (_svg?.Extent(BackdropPart.RightProps)?.Left ?? Size.X);
        DrawAt(canvas, screenLeft >= leftReach ? 0 : screenLeft, top, BackdropPart.LeftProps);
        DrawAt(canvas, window.Width - screenRight >= rightReach ? window.Width - Size.X : screenLeft, top, BackdropPart.RightProps);
    }

    /// <param name="besideScreen">Whether to draw the mirror images beside the screen too, or only those above and below.</param>
    private void DrawMirrors(SKCanvas canvas, Rect window, bool besideScreen)
    {
        int firstColumn = (int)MathF.Floor(window.Left / Size.X);
        int lastColumn = (int)MathF.Ceiling(window.Right / Size.X);
        int firstRow = (int)MathF.Floor(window.Bottom / Size.Y);
        int lastRow = (int)MathF.Ceiling(window.Top / Size.Y);
        for (int column = firstColumn; column < lastColumn; column++)
        {
            for (int row = firstRow; row < lastRow; row++)
            {
                if (row != 0 || column == 0 || besideScreen)
                {
                    DrawTile(canvas, window, column, row);
                }
            }
        }
    }

    /// <summary>
    /// Draws each wing's scenery from the screen's edge to the window's, at the screen's own scale: a wider window shows
    /// more of it, and past its far edge it goes on as its mirror image.
    /// </summary>
    private void DrawWings(SKCanvas canvas, Rect window, Sprite left, Sprite right)
    {
        float top = window.Top - Size.Y;
        (float leftSeam, float rightSeam) = (-window.Left, Size.X - window.Left);
        DrawWing(canvas, left, SKRect.Create(0, top, leftSeam, Size.Y), leftSeam, outwards: -1);
        DrawWing(canvas, right, SKRect.Create(rightSeam, top, window.Width - rightSeam, Size.Y), rightSeam, outwards: 1);
    }

    /// <summary>
    /// Lays the picture's own mirror image over the wing by the screen's edge, whole at the edge and fading out away from
    /// it: whatever of the art does not meet there, a tower that the edge cuts or a ridge a little higher in the wing, the
    /// picture goes on from the screen without a step, and turns into its wing a little farther out.
    /// </summary>
    private void DrawSeam(SKCanvas canvas, Rect window, float seam, int outwards)
    {
        float width = MathF.Min(SeamBlend, outwards < 0 ? seam : window.Width - seam);
        if (width < 1)
        {
            return;
        }

        float top = window.Top - Size.Y;
        SKRect strip = outwards < 0 ? SKRect.Create(seam - width, top, width, Size.Y) : SKRect.Create(seam, top, width, Size.Y);
        canvas.Save();
        canvas.ClipRect(strip);
        canvas.SaveLayer(strip, null);
        DrawTile(canvas, window, outwards, 0, BackdropPart.Scenery);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(seam, 0), new SKPoint(seam + (outwards * SeamBlend), 0), [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var fade = new SKPaint { Shader = shader, BlendMode = SKBlendMode.DstIn };
        canvas.DrawRect(strip, fade);
        canvas.Restore();
        canvas.Restore();
    }

    /// <param name="place">The wing's part of the window, in the canvas's pixels.</param>
    /// <param name="seam">Where it meets the screen.</param>
    /// <param name="outwards">-1 for a wing that goes on to the left, 1 to the right.</param>
    private static void DrawWing(SKCanvas canvas, Sprite wing, SKRect place, float seam, int outwards)
    {
        float scale = place.Height / wing.Size.Y;
        float width = wing.Size.X * scale;

        // The first copy lies under the screen, mirrored, so that the blur finds the wing's own colours at the seam.
        for (int copy = -1; copy * width < place.Width; copy++)
        {
            float near = seam + (outwards * copy * width);
            canvas.Save();
            canvas.Translate(outwards > 0 ? near : near - width, place.Top);
            if (copy % 2 != 0)
            {
                canvas.Translate(width, 0);
                canvas.Scale(-1, 1);
            }

            canvas.Scale(scale);
            canvas.ClipRect(SKRect.Create(wing.Size.X, wing.Size.Y));
            wing.DrawPart(canvas, BackdropPart.Scenery);
            canvas.Restore();
        }
    }

    /// <summary>Draws the picture at a place of the screen's size, mirrored at odd places.</summary>
    private void DrawTile(SKCanvas canvas, Rect window, int column, int row, BackdropPart part = BackdropPart.Whole)
    {
        // The canvas runs down from the window's top left; the art runs down from the screen's.
        canvas.Save();
        canvas.Translate((column * Size.X) - window.Left, window.Top - ((row + 1) * Size.Y));
        canvas.Scale(column % 2 == 0 ? 1 : -1, row % 2 == 0 ? 1 : -1, Size.X / 2, Size.Y / 2);
        canvas.ClipRect(SKRect.Create(Size.X, Size.Y));
        DrawPart(canvas, part);
        canvas.Restore();
    }

    /// <summary>Draws a part of the picture with its top left at that place of the canvas.</summary>
    private void DrawAt(SKCanvas canvas, float x, float y, BackdropPart part)
    {
        canvas.Save();
        canvas.Translate(x, y);
        DrawPart(canvas, part);
        canvas.Restore();
    }

    /// <summary>Draws a part of it; a picture drawn in code has no frame, and is all scenery.</summary>
    private void DrawPart(SKCanvas canvas, BackdropPart part)
    {
        if (_svg is { } svg)
        {
            svg.Draw(canvas, part);
        }
        else if (part is BackdropPart.Whole or BackdropPart.Scenery)
        {
            _draw(canvas);
        }
    }

    /// <summary>Darkens the area outside the screen as <see cref="BesideScreen"/> says: a narrow wing hardly at all.</summary>
    /// <param name="farther">Where it is darkest, a screen's width away from the screen's edge.</param>
    private static void Shade(SKCanvas canvas, SKRect area, SKPoint screenEdge, SKPoint farther)
    {
        if (area.Width < 1 || area.Height < 1)
        {
            return;
        }

        byte farShade = (byte)MathF.Round(BesideScreen.FarDarkness * byte.MaxValue);
        using var shader = SKShader.CreateLinearGradient(
            screenEdge, farther, [SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(farShade)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(area, paint);
    }

    private void DrawRounded(SKCanvas canvas, float radius)
    {
        using var outline = new SKRoundRect(SKRect.Create(Size.X, Size.Y), radius);
        using var eraser = new SKPaint { BlendMode = SKBlendMode.Clear };
        _draw(canvas);
        canvas.ClipRoundRect(outline, SKClipOperation.Difference, antialias: true);
        canvas.DrawPaint(eraser);
    }
}
