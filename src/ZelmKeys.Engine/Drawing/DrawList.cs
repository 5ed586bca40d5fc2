using System.Runtime.InteropServices;

namespace ZelmKeys.Engine.Drawing;

/// <summary>One frame's picture as batched quads. Renderers add to it in their own coordinates, and the host draws it.</summary>
public sealed class DrawList
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    // Covers smaller than this share of the window are not worth the pieces that they cut: at 1080x1920, a square of about
    // 45 pixels a side.
    private const float SmallestCover = 0.001f;

    // Quads smaller than this share of the window are drawn whole, whatever hides them: looking for what hides each of the
    // many small ones would cost more than it saves. At 1080x1920, a square of about 90 pixels a side.
    private const float SmallestCut = 0.004f;

    // Room for more covers than a song's frame has, so that a frame allocates nothing for them.
    private const int RoomForCovers = 256;

    private readonly List<DrawBatch> _batches = [];
    private readonly Uncovered _uncovered = new();
    private readonly StillLayer _still = new();

    // The batches that take the place of those up to the still layer's last picture, while it is drawn as one: room for
    // more than a song's frame has.
    private readonly List<DrawBatch> _afterStill = new(64);

    // What the opaque quads hide, in the order in which they are drawn.
    private (Rect Rect, int Quad)[] _covers = new (Rect, int)[RoomForCovers];
    private int _coverCount;

    // The last quad in the drawing order that hides anything: nothing after it is cut.
    private int _lastCoveringQuad;
    private Vertex[] _vertices = new Vertex[4096];
    private QuadOwner[] _owners = new QuadOwner[1024];

    // Whether each quad hides all behind it, drawn opaque or not.
    private bool[] _hides = new bool[1024];
    private int _quadCount;

    // The last quad of a picture that stands still over the backdrop, if there is one.
    private int _lastStillQuad = -1;
    private BatchKind _kind;
    private Color _tint;

    /// <summary>The backdrop drawn this frame, as it was drawn: a picture that covers only the screen leaves it showing past the screen's edges.</summary>
    private (Sprite Picture, Sprite ScreenSized, Color Color, Color Tint)? _backdrop;
    private float _restingScale;

    // Whether the backdrop is being drawn, which a stand-in that covers only the screen must not start again.
    private bool _isDrawingBackdrop;

    /// <summary>From the coordinates being drawn in to reference pixels. A renderer may change it as it goes.</summary>
    public Matrix3x2 Matrix { get; set; }

    public bool IsAdditive { get; set; }

    /// <summary>Nothing is drawn outside it. In reference pixels on the screen.</summary>
    public Rect Clip { get; set; }

    /// <summary>Where the drawing fades out upwards, if anywhere.</summary>
    public FadeBand? Fade { get; set; }

    /// <summary>Whether upright, unscaled rectangles go on whole window pixels: sharp for widgets, but jerky for slow motion.</summary>
    public bool SnapsToPixels { get; set; }

    /// <summary>
    /// The reference pixels to a local unit that pictures should be rasterised for. It ignores small changes of scale,
    /// so that a pulse or a squash costs no new picture.
    /// </summary>
    public float Resolution
    {
        get
        {
            Matrix3x2 m = Matrix;
            float scale = MathF.Sqrt(MathF.Max((m.M11 * m.M11) + (m.M12 * m.M12), (m.M21 * m.M21) + (m.M22 * m.M22))) / _restingScale;
            return _restingScale * scale switch
            {
                < 0.55f => 0.5f,
                < 1.3f => 1,
                _ => MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * 2) / 2),
            };
        }
    }

    /// <summary>
    /// Whether the list is only drawn to have the pictures painted that it would show, at the sizes at which it would show
    /// them: whatever their colour and place, and waiting for none.
    /// </summary>
    internal bool IsRehearsal { get; set; }

    /// <summary>Whether an opaque picture covers the whole window, so that nothing of an earlier frame can show.</summary>
    public bool CoversWindow { get; private set; }

    /// <summary>The still layer, if the list draws it as one picture: the first batch draws that picture.</summary>
    public StillLayer? Still { get; private set; }

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _quadCount * 4);

    /// <summary>What drew each quad, in the order of the quads: to tell where a frame's pixels go.</summary>
    public ReadOnlySpan<QuadOwner> Owners => _owners.AsSpan(0, _quadCount);

    /// <summary>What the quads added from now on are drawn for.</summary>
    internal QuadOwner Owner { get; set; }

    /// <summary>How many quads the list holds so far.</summary>
    internal int QuadCount => _quadCount;

    /// <summary>The shape that the host's mask holds at the end of the list so far.</summary>
    internal IMaskShape? Mask { get; private set; }

    public void Solid(Rect rect, Color color) => Region(TextureStore.White, rect, Whole, color);

    /// <summary>Covers the whole window with a colour, past the screen's edges and whatever clips the drawing.</summary>
    public void WindowSolid(Color color)
    {
        (Matrix3x2 matrix, Rect clip) = (Matrix, Clip);
        (Matrix, Clip) = (Matrix3x2.Identity, Viewport.Window);
        Solid(Viewport.Window, color);
        (Matrix, Clip) = (matrix, clip);
    }

    /// <summary>Stretches the sprite over the rectangle.</summary>
    public void Sprite(Sprite sprite, Rect rect, Color color)
    {
        if (IsVisible(rect, color))
        {
            Region(RasterFor(sprite, rect.Size), rect, Whole, color);
        }
    }

    /// <summary>Fills the rectangle, stretching only the middle of the sprite. Borders that do not fit shrink together.</summary>
    /// <param name="unitsPerPixel">The size at which a pixel of the borders is drawn.</param>
    public void Sliced(Sprite sprite, Rect rect, Color color, float unitsPerPixel = 1)
    {
        if (!sprite.IsSliced)
        {
            Sprite(sprite, rect, color);
            return;
        }

        if (rect.IsEmpty || !IsVisible(rect, color))
        {
            return;
        }

        Insets slice = sprite.Slice;
        TextureRegion region = RasterFor(sprite, sprite.Size * unitsPerPixel);
        float scale = MathF.Min(unitsPerPixel, MathF.Min(rect.Width / slice.Horizontal, rect.Height / slice.Vertical));
        ReadOnlySpan<float> x = [rect.Left, rect.Left + (slice.Left * scale), rect.Right - (slice.Right * scale), rect.Right];
        ReadOnlySpan<float> y = [rect.Bottom, rect.Bottom + (slice.Bottom * scale), rect.Top - (slice.Top * scale), rect.Top];
        ReadOnlySpan<float> u = [0, slice.Left / sprite.Size.X, 1 - (slice.Right / sprite.Size.X), 1];
        ReadOnlySpan<float> v = [0, slice.Bottom / sprite.Size.Y, 1 - (slice.Top / sprite.Size.Y), 1];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                Rect source = Rect.FromCorners(new(u[column], v[row]), new(u[column + 1], v[row + 1]));
                AddRect(region, new(x[column], y[row]), new(x[column + 1], y[row + 1]), source, color);
            }
        }
    }

    /// <summary>
    /// Covers the whole window with a picture of the screen's size, drawn in the screen and continued past its edges by
    /// its wings or its mirror images, as one picture rasterised for the window.
    /// </summary>
    public void Backdrop(Sprite screenSized, Color color)
    {
        Rect window = Viewport.Window;
        _backdrop = (window == Viewport.Rect ? screenSized : screenSized.Widened(window), screenSized, color, _tint);
        DrawBackdrop(_backdrop.Value);
    }

    private void DrawBackdrop((Sprite Picture, Sprite ScreenSized, Color Color, Color Tint) backdrop)
    {
        (Matrix3x2 matrix, Rect clip, float restingScale, Color tint) = (Matrix, Clip, _restingScale, _tint);
        (Matrix, Clip, _restingScale, _tint) = (Matrix3x2.Identity, Viewport.Window, 1, backdrop.Tint);
        _isDrawingBackdrop = true;
        (Sprite picture, Sprite screenSized) = (backdrop.Picture, backdrop.ScreenSized);
        if (!IsRehearsal && picture != screenSized && !picture.IsPainted && picture.Replaced is (var window, { Painted: { } earlier }))
        {
            // A picture for a resized window takes long to paint: until it is there the one for the window before stands
            // in, its screen where the screen lies and its wings stretched over the new ones, and the frame does not wait.
            TextureStore.Hurry(RasterFor(picture, Viewport.Window.Size, isUrgent: false));
            ResizeStandIn.Stretched(this, earlier, window, backdrop.Color);
        }
        else if (!IsRehearsal && picture != screenSized && !picture.IsPainted && screenSized.IsPainted
            && (picture.IsResized || screenSized.IsPaintedForEarlierScale))
        {
            // Without one, the screen's own stands in, with its mirror images beside it.
            TextureStore.Hurry(RasterFor(picture, Viewport.Window.Size, isUrgent: false));
            ResizeStandIn.Mirrored(this, RasterFor(screenSized, Viewport.Size), backdrop.Color);
        }
        else
        {
            Sprite(picture, Viewport.Window, backdrop.Color);
            if (!IsRehearsal && picture.Replaced is not null && picture.IsPainted)
            {
                picture.ForgetReplaced();
            }
        }

        _isDrawingBackdrop = false;
        (Matrix, Clip, _restingScale, _tint) = (matrix, clip, restingScale, tint);
    }

    /// <summary>Repeats the sprite over the rectangle, from its bottom left.</summary>
    /// <param name="offset">How far the pattern has scrolled, in tiles.</param>
    public void Tiled(Sprite sprite, Rect rect, Color color, Vector2 tileSize, Vector2 offset = default)
    {
        if (tileSize.X <= 0 || tileSize.Y <= 0 || !IsVisible(rect, color))
        {
            return;
        }

        TextureRegion region = RasterFor(sprite, tileSize);
        Vector2 origin = rect.Min - (new Vector2(Maths.Repeat(offset.X, 1), Maths.Repeat(offset.Y, 1)) * tileSize);
        for (float y = origin.Y; y < rect.Top; y += tileSize.Y)
        {
            for (float x = origin.X; x < rect.Right; x += tileSize.X)
            {
                var tile = new Rect(x, y, tileSize.X, tileSize.Y);
                Rect shown = tile.Intersect(rect);
                var source = new Rect((shown.Min - tile.Min) / tileSize, shown.Size / tileSize);
                AddRect(region, shown.Min, shown.Max, source, color, isTile: true);
            }
        }
    }

    /// <summary>The sprite's picture for drawing it at that size in local units.</summary>
    public TextureRegion RasterFor(Sprite sprite, Vector2 size) => RasterFor(sprite, size, isUrgent: !IsRehearsal);

    /// <param name="isUrgent">Whether the frame is to wait for the picture while it is painted, if there is none in its place.</param>
    private TextureRegion RasterFor(Sprite sprite, Vector2 size, bool isUrgent)
    {
        Vector2 stretch = Vector2.Abs(size / sprite.Size);

        // A sprite stretched one way is a soft shape, such as a beam or a bar, and needs no more detail for it.
        float detail = MathF.Min(MathF.Max(stretch.X, stretch.Y), MathF.Max(1 / Resolution, MathF.Min(stretch.X, stretch.Y)));
        return sprite.Raster(detail * Resolution, isUrgent);
    }

    /// <summary>Draws a part of a picture, given as fractions of it from the bottom left.</summary>
    public void Region(TextureRegion region, Rect rect, Rect source, Color color) => AddRect(region, rect.Min, rect.Max, source, color);

    /// <summary>Draws any four-cornered piece of a picture; with two corners equal, a triangle.</summary>
    /// <param name="sources">For each corner, fractions of the picture from its bottom left.</param>
    public void Quad(TextureRegion region, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> sources, Color color)
    {
        uint packed = Pack(color);
        Span<Vertex> quad = Append(region.Texture, _kind);
        for (int i = 0; i < 4; i++)
        {
            quad[i] = new Vertex(Vector2.Transform(corners[i], Matrix), packed, region.ToTexture(sources[i]));
        }
    }

    /// <summary>Draws a picture whose colour blends from top to bottom. It is never moved onto whole pixels.</summary>
    public void Shaded(TextureRegion region, Rect rect, Color top, Color bottom)
    {
        if (!IsVisible(rect, top.A > bottom.A ? top : bottom))
        {
            return;
        }

        Span<Vertex> quad = Append(region.Texture, _kind);
        ReadOnlySpan<Vector2> fractions = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];
        (uint upper, uint lower) = (Pack(top), Pack(bottom));
        for (int i = 0; i < 4; i++)
        {
            Vector2 corner = Vector2.Transform(rect.PointAt(fractions[i]), Matrix);
            quad[i] = new Vertex(corner, fractions[i].Y == 0 ? lower : upper, region.ToTexture(fractions[i]));
        }
    }

    /// <summary>
    /// Darkens the corners of the quads from that one on by how far beside the screen each lies, as the backdrop is
    /// darkened there. Shades run linearly between corners, as the darkening does on either side of the screen.
    /// </summary>
    internal void ShadeBesideScreen(int firstQuad)
    {
        foreach (ref Vertex vertex in _vertices.AsSpan(int.Min(firstQuad, _quadCount) * 4, (_quadCount - int.Min(firstQuad, _quadCount)) * 4))
        {
            float light = 1 - BesideScreen.DarknessAtX(vertex.Position.X);
            if (light < 1)
            {
                uint color = vertex.Color;
                uint Channel(int shift) => (uint)MathF.Round(((color >> shift) & byte.MaxValue) * light) << shift;
                vertex = vertex with { Color = Channel(0) | Channel(8) | Channel(16) | (color & 0xFF000000) };
            }
        }
    }

    /// <summary>Starts a new frame.</summary>
    internal void Reset()
    {
        Clear();
        _backdrop = null;
    }

    internal void Clear()
    {
        CoversWindow = false;
        Still = null;
        _batches.Clear();
        _quadCount = 0;
        _lastStillQuad = -1;
        Mask = null;
    }

    internal void ClearMask(IMaskShape next)
    {
        Mask = next;
        _batches.Add(new DrawBatch(TextureStore.White.Texture, BatchKind.ClearMask, Viewport.Rect, _quadCount, 0));
    }

    internal void Begin(Transform transform, in Matrix3x2 worldToScreen, BatchKind kind, Rect clip, Color tint)
    {
        Matrix = transform.InScreenSpace ? transform.ToWorld : transform.ToWorld * worldToScreen;
        SnapsToPixels = transform.InScreenSpace;
        IsAdditive = false;
        Clip = clip;
        Fade = null;
        _restingScale = transform.InScreenSpace ? 1 : Viewport.PixelsPerUnit;
        _kind = kind;
        _tint = tint;
    }

    /// <summary>Moves what is drawn next by less than a window pixel, so that the point, if it stays upright, lands on a whole one.</summary>
    /// <param name="point">In the units of what is drawn next.</param>
    public void PlaceOnWholePixel(Vector2 point)
    {
        if (Matrix is { M12: 0, M21: 0 })
        {
            Vector2 at = Vector2.Transform(point, Matrix);
            Matrix *= Matrix3x2.CreateTranslation(Snap(at) - at);
        }
    }

    /// <summary>The corner's place on the screen, on a whole window pixel.</summary>
    private static Vector2 Snap(Vector2 point) =>
        Vector2.Round((point * Viewport.PixelScale) + new Vector2(0.01f)) / Viewport.PixelScale;

    /// <summary>Whether anything of the rectangle may show: the host draws nothing outside the clip or the window.</summary>
    private bool IsVisible(Rect rect, Color color) =>
        IsRehearsal || (color.A * _tint.A > 0 && Clip.Intersect(Viewport.Window) is { IsEmpty: false } shown && rect.Transformed(Matrix).Overlaps(shown));

    private void AddRect(TextureRegion region, Vector2 min, Vector2 max, Rect source, Color color, bool isTile = false)
    {
        Rect rect = Rect.FromCorners(min, max);
        if (rect.IsEmpty || !IsVisible(rect, color))
        {
            return;
        }

        if (Fade is { } fade && Matrix is { M12: 0, M21: 0, M22: not 0 } && rect.Transformed(Matrix) is var inScreen
            && inScreen.Top > fade.Solid && inScreen.Bottom < fade.Clear)
        {
            AddFading(region, rect, source, color, fade);
            return;
        }

        Matrix3x2 m = Matrix;
        bool isUpright = m is { M12: 0, M21: 0 };
        bool snaps = SnapsToPixels && isUpright && m is { M11: 1, M22: 1 };
        if (Trimming.IsOn && region is { IsReady: true, Pieces: { } pieces } && source == Whole && !(SnapsToPixels && !isUpright))
        {
            AddPieces(region, pieces, min, max, color, snaps);
            return;
        }

        uint packed = Pack(color);
        bool isOpaque = _kind == BatchKind.Blended && region.IsReady && region.IsOpaque && packed >> 24 == byte.MaxValue;
        bool hidesAll = isOpaque && isUpright && CoversScreen(rect.Transformed(m).Intersect(Clip));
        if (hidesAll)
        {
            Clear();
            CoversWindow = rect.Transformed(m).Intersect(Clip) is var shown
                && shown.Width > Viewport.Window.Width - 1 && shown.Height > Viewport.Window.Height - 1;
            if (!CoversWindow && _backdrop is { } backdrop && !_isDrawingBackdrop)
            {
                DrawBackdrop(backdrop);
            }
        }
        else if (SnapsToPixels && !isUpright && !isTile)
        {
            (min, max) = AddFringe(region, rect, source, packed);
        }

        SetCorners(Append(region.Texture, hidesAll ? BatchKind.Opaque : _kind), region, min, max, source, m, packed, snaps);

        // A piece as large as the screen beside it, such as a wing, hides nothing of what is drawn on the screen.
        static bool CoversScreen(Rect bounds) =>
            bounds.Left < 1 && bounds.Bottom < 1 && bounds.Right > Viewport.Width - 1 && bounds.Top > Viewport.Height - 1;
    }

    /// <summary>Writes a quad's corners, from its bottom left round, with the part of the picture that each shows.</summary>
    private static void SetCorners(Span<Vertex> quad, TextureRegion region, Vector2 min, Vector2 max, Rect source, Matrix3x2 m, uint packed, bool snaps)
    {
        ReadOnlySpan<Vector2> fractions = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];
        for (int i = 0; i < 4; i++)
        {
            Vector2 corner = Vector2.Transform(new Vector2(fractions[i].X == 0 ? min.X : max.X, fractions[i].Y == 0 ? min.Y : max.Y), m);
            quad[i] = new Vertex(snaps ? Snap(corner) : corner, packed, region.ToTexture(source.PointAt(fractions[i])));
        }
    }

    /// <summary>Draws only the parts of a picture that show, those that hide all behind them without blending.</summary>
    /// <param name="snaps">
    /// Whether the picture goes onto whole window pixels: the whole of it does, and its pieces lie where they lie in it, so
    /// that each shows its part of the picture as the whole would, not moved onto whole pixels of its own.
    /// </param>
    /// <remarks>
    /// The pieces do not overlap, so they may go in any order: trimming gives the opaque ones first, and those of the kind
    /// that the last batch draws go first, into it, and the rest after them, so that a picture adds at most one batch.
    /// A picture with pieces is not opaque as a whole, and its pieces are neither moved onto whole pixels nor fringed, so
    /// each is drawn as <see cref="AddRect"/> would draw it, with what they all share found once: a large picture has
    /// some dozens.
    /// </remarks>
    private void AddPieces(TextureRegion region, PicturePiece[] pieces, Vector2 min, Vector2 max, Color color, bool snaps)
    {
        Matrix3x2 m = Matrix;
        if (snaps)
        {
            Vector2 shift = m.Translation;
            (min, max) = (Snap(min + shift) - shift, Snap(max + shift) - shift);
        }

        Rect shown = Clip.Intersect(Viewport.Window);
        if (!IsRehearsal && (color.A * _tint.A <= 0 || shown.IsEmpty))
        {
            return;
        }

        int opaqueCount = 0;
        while (opaqueCount < pieces.Length && pieces[opaqueCount].IsOpaque)
        {
            opaqueCount++;
        }

        uint packed = Pack(color);

        // A turned piece is set up as two triangles, opaque or not, so it gains little by being drawn opaque; blended, it
        // stays in the batch of the blended pieces around it, where an opaque one would part them, and each new batch has a
        // software driver take in its whole state again. It still hides what lies behind it.
        bool hides = _kind == BatchKind.Blended && packed >> 24 == byte.MaxValue;
        BatchKind opaqueKind = hides && m is { M12: 0, M21: 0 } ? BatchKind.Opaque : _kind;
        FadeBand? fade = m is { M12: 0, M21: 0, M22: not 0 } ? Fade : null;
        ReadOnlySpan<PicturePiece> opaque = pieces.AsSpan(0, opaqueCount);
        ReadOnlySpan<PicturePiece> blended = pieces.AsSpan(opaqueCount);
        bool opaqueFirst = _batches.Count > 0 && _batches[^1] is { Kind: BatchKind.Opaque } last && last.Texture == region.Texture && last.Clip == Clip;
        AddRun(opaqueFirst ? opaque : blended);
        AddRun(opaqueFirst ? blended : opaque);

        void AddRun(ReadOnlySpan<PicturePiece> run)
        {
            foreach (PicturePiece piece in run)
            {
                Vector2 low = Vector2.Lerp(min, max, piece.Source.Min);
                Vector2 high = Vector2.Lerp(min, max, piece.Source.Max);
                var rect = Rect.FromCorners(low, high);
                if (rect.IsEmpty || (!IsRehearsal && !rect.Transformed(m).Overlaps(shown)))
                {
                    continue;
                }

                if (fade is { } band && rect.Transformed(m) is var inScreen && inScreen.Top > band.Solid && inScreen.Bottom < band.Clear)
                {
                    AddFading(region, rect, piece.Source, color, band);
                    continue;
                }

                SetCorners(Append(region.Texture, piece.IsOpaque ? opaqueKind : _kind, hides && piece.IsOpaque), region, low, high, piece.Source, m, packed, snaps: false);
            }
        }
    }

    /// <summary>
    /// Draws an upright rectangle that reaches into the fade band in pieces cut at the band's edges, so that its colour
    /// fades along straight lines across the band, as the band does.
    /// </summary>
    private void AddFading(TextureRegion region, Rect rect, Rect source, Color color, FadeBand fade)
    {
        Matrix3x2 m = Matrix;

        // The band's edges in local units, from the bottom of the rectangle up.
        (float solid, float clear) = ((fade.Solid - m.M32) / m.M22, (fade.Clear - m.M32) / m.M22);
        (float low, float high) = (MathF.Min(solid, clear), MathF.Max(solid, clear));
        ReadOnlySpan<float> cuts = [rect.Bottom, Math.Clamp(low, rect.Bottom, rect.Top), Math.Clamp(high, rect.Bottom, rect.Top), rect.Top];
        ReadOnlySpan<Vector2> fractions = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];
        for (int piece = 0; piece < 3; piece++)
        {
            (float bottom, float top) = (cuts[piece], cuts[piece + 1]);
            (float fadeBottom, float fadeTop) = (fade.At(Vector2.Transform(new Vector2(0, bottom), m).Y), fade.At(Vector2.Transform(new Vector2(0, top), m).Y));
            if (top <= bottom || (fadeBottom <= 0 && fadeTop <= 0))
            {
                continue;
            }

            var part = Rect.FromCorners(new Vector2(rect.Left, bottom), new Vector2(rect.Right, top));
            Rect from = Rect.FromCorners(
                new Vector2(source.Left, source.Bottom + (source.Height * (bottom - rect.Bottom) / rect.Height)),
                new Vector2(source.Right, source.Bottom + (source.Height * (top - rect.Bottom) / rect.Height)));
            Span<Vertex> quad = Append(region.Texture, _kind);
            for (int i = 0; i < 4; i++)
            {
                Vector2 corner = Vector2.Transform(part.PointAt(fractions[i]), m);
                uint packed = Pack(color.WithAlpha(color.A * (fractions[i].Y == 0 ? fadeBottom : fadeTop)));
                quad[i] = new Vertex(corner, packed, region.ToTexture(from.PointAt(fractions[i])));
            }
        }
    }

    /// <summary>
    /// Fades a tilted widget out over one window pixel along the edges of its picture, which would otherwise show as steps.
    /// </summary>
    /// <returns>The corners of what is left to draw inside the fringe.</returns>
    private (Vector2 Min, Vector2 Max) AddFringe(TextureRegion region, Rect rect, Rect source, uint color)
    {
        Matrix3x2 m = Matrix;
        Vector2 pixels = new Vector2(float.Hypot(m.M11, m.M12), float.Hypot(m.M21, m.M22)) * Viewport.PixelScale;
        Vector2 half = Vector2.Min(Vector2.One / pixels, rect.Size) / 2;
        ReadOnlySpan<bool> isEdge = [source.Bottom <= 0, source.Right >= 1, source.Top >= 1, source.Left <= 0];
        var low = new Vector2(isEdge[3] ? half.X : 0, isEdge[0] ? half.Y : 0);
        var high = new Vector2(isEdge[1] ? half.X : 0, isEdge[2] ? half.Y : 0);
        Rect inner = Rect.FromCorners(rect.Min + low, rect.Max - high);
        Rect outer = Rect.FromCorners(rect.Min - low, rect.Max + high);
        ReadOnlySpan<Vector2> corners = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY, Vector2.Zero];
        for (int side = 0; side < isEdge.Length; side++)
        {
            if (isEdge[side])
            {
                Span<Vertex> quad = Append(region.Texture, _kind);
                (quad[0], quad[1]) = (At(outer, corners[side], 0), At(outer, corners[side + 1], 0));
                (quad[2], quad[3]) = (At(inner, corners[side + 1], color), At(inner, corners[side], color));
            }
        }

        return (inner.Min, inner.Max);

        Vertex At(Rect frame, Vector2 corner, uint tint) =>
            new(Vector2.Transform(frame.PointAt(corner), m), tint, region.ToTexture(source.PointAt(corner)));
    }

    private uint Pack(Color color)
    {
        Color c = color * _tint;
        float alpha = Maths.Clamp01(c.A);
        uint cover = IsAdditive ? 0 : Color.ToByte(alpha);
        return Color.ToByte(c.R * alpha) | (Color.ToByte(c.G * alpha) << 8) | (Color.ToByte(c.B * alpha) << 16) | (cover << 24);
    }

    /// <param name="hides">Whether the quad hides all behind it, drawn opaque or not; one drawn opaque does.</param>
    private Span<Vertex> Append(Texture texture, BatchKind kind, bool hides = false)
    {
        texture.LastUsed = Time.Frame;
        Span<DrawBatch> batches = CollectionsMarshal.AsSpan(_batches);
        if (batches.Length > 0 && batches[^1] is var last && last.Texture == texture && last.Kind == kind && last.Clip == Clip)
        {
            batches[^1] = last with { QuadCount = last.QuadCount + 1 };
        }
        else
        {
            _batches.Add(new DrawBatch(texture, kind, Clip, _quadCount, 1));
        }

        return AppendQuad(Owner, hides || kind == BatchKind.Opaque);
    }

    /// <summary>Makes room for one more quad, which no batch draws yet.</summary>
    private Span<Vertex> AppendQuad(QuadOwner owner, bool hides)
    {
        if ((_quadCount + 1) * 4 > _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }

        if (_quadCount >= _owners.Length)
        {
            Array.Resize(ref _owners, _owners.Length * 2);
            Array.Resize(ref _hides, _owners.Length);
        }

        (_owners[_quadCount], _hides[_quadCount]) = (owner, hides);
        if (StillLayer.IsStill(owner))
        {
            _lastStillQuad = _quadCount;
        }

        return _vertices.AsSpan(_quadCount++ * 4, 4);
    }

    /// <summary>
    /// Draws the backdrop and the still pictures over it as one quad of the still layer's picture, if they show what they
    /// showed the frame before; what was drawn between them comes after that quad, in its order.
    /// </summary>
    internal void DrawStill()
    {
        if (!StillLayer.IsOn || !Trimming.IsOn || IsRehearsal || !CoversWindow || _lastStillQuad < 0)
        {
            _still.Forget();
            return;
        }

        // Whole batches, up to the one that draws the last still quad.
        int batches = 0;
        while (batches < _batches.Count && _batches[batches].FirstQuad <= _lastStillQuad)
        {
            batches++;
        }

        DrawBatch last = _batches[batches - 1];
        ReadOnlySpan<DrawBatch> replaced = Batches[..batches];
        Vector2 pixels = Vector2.Round(Viewport.Window.Size * Viewport.PixelScale);
        if (!_still.Gather(replaced, Vertices, Owners, last.FirstQuad + last.QuadCount, pixels))
        {
            return;
        }

        // In place, so that the quads stay in the order in which they are drawn: the backdrop's first makes room for the
        // picture's, and the rest move up over those that the picture shows.
        _afterStill.Clear();
        Rect window = Viewport.Window;
        _afterStill.Add(new DrawBatch(_still.Picture, BatchKind.Opaque, window, 0, 1));
        Span<Vertex> picture = _vertices.AsSpan(0, 4);
        picture[0] = new Vertex(new Vector2(window.Left, window.Bottom), uint.MaxValue, Vector2.UnitY);
        picture[1] = new Vertex(new Vector2(window.Right, window.Bottom), uint.MaxValue, Vector2.One);
        picture[2] = new Vertex(new Vector2(window.Right, window.Top), uint.MaxValue, Vector2.UnitX);
        picture[3] = new Vertex(new Vector2(window.Left, window.Top), uint.MaxValue, Vector2.Zero);
        _hides[0] = true;
        int kept = 1;
        ReadOnlySpan<StillLayer.Role> roles = _still.Roles;
        foreach (DrawBatch batch in replaced)
        {
            for (int quad = Math.Max(batch.FirstQuad, 1); quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                if (roles[quad] == StillLayer.Role.InPicture)
                {
                    continue;
                }

                BatchKind kind = roles[quad] == StillLayer.Role.Light ? BatchKind.LightUnderStill : batch.Kind;
                if (_afterStill[^1] is var end && end.Texture == batch.Texture && end.Kind == kind && end.Clip == batch.Clip)
                {
                    _afterStill[^1] = end with { QuadCount = end.QuadCount + 1 };
                }
                else
                {
                    _afterStill.Add(batch with { Kind = kind, FirstQuad = kept, QuadCount = 1 });
                }

                _vertices.AsSpan(quad * 4, 4).CopyTo(_vertices.AsSpan(kept * 4, 4));
                (_owners[kept], _hides[kept]) = (_owners[quad], _hides[quad]);
                kept++;
            }
        }

        _batches.RemoveRange(0, batches);
        _batches.InsertRange(0, _afterStill);
        Still = _still;
    }

    /// <summary>
    /// Draws each large upright quad only where the quads drawn after it that hide all behind them leave it showing, since a
    /// software driver would fill those pixels twice: the backdrop under a stage's opaque parts, a glow under a singer, the
    /// back of a crowd under those in front. A tilted opaque quad hides an upright rectangle inside it. A batch with a quad
    /// cut draws, in its place, its quads with the pieces of those cut, added at the list's end.
    /// </summary>
    internal void CutHidden()
    {
        if (!Trimming.IsOn)
        {
            return;
        }

        float window = Viewport.Window.Width * Viewport.Window.Height;
        FindCovers(window * SmallestCover);
        if (_coverCount == 0)
        {
            return;
        }

        for (int b = 0; b < _batches.Count; b++)
        {
            DrawBatch batch = _batches[b];
            if (batch.Kind is BatchKind.MaskShape or BatchKind.ClearMask || batch.FirstQuad >= _lastCoveringQuad)
            {
                continue;
            }

            int firstCut = batch.FirstQuad;
            while (firstCut < batch.FirstQuad + batch.QuadCount && !IsHidden(firstCut, window * SmallestCut))
            {
                firstCut++;
            }

            if (firstCut == batch.FirstQuad + batch.QuadCount)
            {
                continue;
            }

            int first = _quadCount;
            for (int quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                if (quad < firstCut || !IsHidden(quad, window * SmallestCut))
                {
                    Span<Vertex> copy = AppendQuad(_owners[quad], _hides[quad]);
                    _vertices.AsSpan(quad * 4, 4).CopyTo(copy);
                }
                else
                {
                    AddUncovered(quad);
                }
            }

            _batches[b] = batch with { FirstQuad = first, QuadCount = _quadCount - first };
        }
    }

    /// <summary>Gathers what the opaque quads hide, each with its place in the drawing order.</summary>
    private void FindCovers(float smallest)
    {
        (_coverCount, _lastCoveringQuad) = (0, 0);
        foreach (DrawBatch batch in Batches)
        {
            for (int quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                if (_hides[quad] && Hidden(_vertices.AsSpan(quad * 4, 4)).Intersect(batch.Clip) is { IsEmpty: false } cover && AreaOf(cover) >= smallest)
                {
                    if (_coverCount == _covers.Length)
                    {
                        Array.Resize(ref _covers, _covers.Length * 2);
                    }

                    _covers[_coverCount++] = (cover, quad);
                    _lastCoveringQuad = quad;
                }
            }
        }
    }

    /// <summary>
    /// Whether a quad is worth cutting and a cover drawn after it hides some of it: an upright one, large, of one colour,
    /// since a piece's colour is not blended from its corners.
    /// </summary>
    private bool IsHidden(int quad, float smallest)
    {
        ReadOnlySpan<Vertex> corners = _vertices.AsSpan(quad * 4, 4);
        if (!IsUpright(corners) || corners[1].Color != corners[0].Color || corners[2].Color != corners[0].Color
            || corners[3].Color != corners[0].Color || Bounds(corners) is var bounds && AreaOf(bounds) < smallest)
        {
            return false;
        }

        for (int i = _coverCount - 1; i >= 0 && _covers[i].Quad > quad; i--)
        {
            if (_covers[i].Rect.Overlaps(bounds))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Adds the parts of a quad that the covers drawn after it leave showing, textured as the quad is there.</summary>
    private void AddUncovered(int quad)
    {
        Rect whole = Bounds(_vertices.AsSpan(quad * 4, 4));
        _uncovered.Clear();
        for (int i = _coverCount - 1; i >= 0 && _covers[i].Quad > quad; i--)
        {
            if (_covers[i].Rect.Intersect(whole) is { IsEmpty: false } cover)
            {
                _uncovered.Add(cover);
            }
        }

        _uncovered.Cut(whole);
        (Vertex low, Vertex across, Vertex up) = (_vertices[quad * 4], _vertices[(quad * 4) + 1], _vertices[(quad * 4) + 3]);
        (QuadOwner owner, bool hides) = (_owners[quad], _hides[quad]);
        ReadOnlySpan<Vector2> fractions = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY];
        foreach (Rect piece in _uncovered.Pieces)
        {
            Span<Vertex> added = AppendQuad(owner, hides);
            for (int i = 0; i < 4; i++)
            {
                Vector2 corner = piece.PointAt(fractions[i]);
                float along = (corner.X - low.Position.X) / (across.Position.X - low.Position.X);
                float upwards = (corner.Y - low.Position.Y) / (up.Position.Y - low.Position.Y);
                Vector2 texture = low.TexCoord + ((across.TexCoord - low.TexCoord) * along) + ((up.TexCoord - low.TexCoord) * upwards);
                added[i] = new Vertex(corner, low.Color, texture);
            }
        }
    }

    /// <summary>
    /// What an opaque quad surely hides: an upright one all of its bounds, a tilted one the rectangle between its middle
    /// corners across and up, which lies inside it, less a window pixel along each side where its edges are smoothed.
    /// </summary>
    private static Rect Hidden(ReadOnlySpan<Vertex> corners)
    {
        if (IsUpright(corners))
        {
            return Bounds(corners);
        }

        Span<float> xs = [corners[0].Position.X, corners[1].Position.X, corners[2].Position.X, corners[3].Position.X];
        Span<float> ys = [corners[0].Position.Y, corners[1].Position.Y, corners[2].Position.Y, corners[3].Position.Y];
        xs.Sort();
        ys.Sort();
        float pixel = 1 / Viewport.PixelScale;
        var inner = Rect.FromCorners(new Vector2(xs[1] + pixel, ys[1] + pixel), new Vector2(xs[2] - pixel, ys[2] - pixel));
        return xs[2] - xs[1] > 2 * pixel && ys[2] - ys[1] > 2 * pixel && Holds(corners, inner.Min) && Holds(corners, inner.Max)
            && Holds(corners, new Vector2(inner.Left, inner.Top)) && Holds(corners, new Vector2(inner.Right, inner.Bottom))
            ? inner
            : default;
    }

    /// <summary>Whether a point lies inside a convex quad, whichever way round its corners go.</summary>
    private static bool Holds(ReadOnlySpan<Vertex> corners, Vector2 point)
    {
        int sides = 0;
        for (int i = 0; i < 4; i++)
        {
            (Vector2 from, Vector2 to) = (corners[i].Position, corners[(i + 1) % 4].Position);
            float cross = ((to.X - from.X) * (point.Y - from.Y)) - ((to.Y - from.Y) * (point.X - from.X));
            sides += Math.Sign(cross);
        }

        return Math.Abs(sides) == 4;
    }

    private static bool IsUpright(ReadOnlySpan<Vertex> corners) =>
        corners[0].Position.Y == corners[1].Position.Y && corners[2].Position.Y == corners[3].Position.Y
        && corners[0].Position.X == corners[3].Position.X && corners[1].Position.X == corners[2].Position.X;

    private static Rect Bounds(ReadOnlySpan<Vertex> corners) =>
        Rect.FromCorners(Vector2.Min(corners[0].Position, corners[2].Position), Vector2.Max(corners[0].Position, corners[2].Position));

    private static float AreaOf(Rect rect) => rect.Width * rect.Height;
}
