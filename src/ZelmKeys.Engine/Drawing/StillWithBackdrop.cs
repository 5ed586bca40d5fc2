using SkiaSharp;

namespace ZelmKeys.Engine.Drawing;

/// <summary>A picture that stands still over the backdrop, as a frame drew it.</summary>
/// <param name="Place">Its upright bounds in reference pixels on the screen.</param>
/// <param name="Color">Its vertices' colour, as packed for the host.</param>
/// <param name="Tint">Its colour with the renderer's tint.</param>
/// <param name="Pixels">The size of the picture that it was drawn from.</param>
internal readonly record struct StillDrawn(Sprite Sprite, Vector2 Pixels, Rect Place, Rect Clip, uint Color, Color Tint, int FirstBatch, int FirstQuad, int QuadCount);

/// <summary>
/// Draws a picture that stands still over the backdrop, such as a hall's stage with its lanes, together with the backdrop
/// as one opaque picture wherever nothing drawn between them lies. A software driver would otherwise fill those pixels
/// twice: once with the backdrop, and again with the picture's translucent parts over it. The picture of both is painted
/// ahead, when a screen's pictures are, for every backdrop and still picture that it would show, and kept for a few such
/// pairs; a frame paints one only where the pair has stood alike in the frame before, so that a picture on its way across
/// the screen paints nothing. Until it is there, and wherever something is drawn between them, both are drawn on their own.
/// </summary>
internal sealed class StillWithBackdrop
{
    // The bounds of what is drawn between are kept as at most this many rectangles, each new one merged into the one that
    // it grows least once there are as many.
    private const int MostBetween = Uncovered.MostCovers;

    // A part of the picture that shows less than this share of it is not worth its quads.
    private const float SmallestShare = 0.05f;

    // Pictures of both kept at once, each as large as the picture: enough for a hall's looks in the three periods of a song.
    private const int MostKept = 3;

    // What was last painted ahead of each kind, to be paired with what is painted ahead of the other.
    private const int MostRehearsed = 2;

    private static readonly List<(Look Look, Sprite Picture, long Used)> Kept = new(MostKept);
    private static readonly (Sprite Picture, Color Tint, Rect Window, float PixelScale)[] RehearsedBackdrops = new (Sprite, Color, Rect, float)[MostRehearsed];
    private static readonly (Sprite Picture, Vector2 Pixels, Color Tint, Rect Place, Rect Window, float PixelScale)[] RehearsedStills = new (Sprite, Vector2, Color, Rect, Rect, float)[MostRehearsed];

    private readonly Uncovered _open = new();
    private readonly Rect[] _between = new Rect[MostBetween];
    private Look _lastDrawn;

    /// <summary>Everything that the painted picture of both is made of.</summary>
    /// <param name="StillPixels">The size at which the still picture is painted for the window, which the picture of both paints it at too.</param>
    private readonly record struct Look(Sprite Backdrop, Color BackdropTint, Sprite Still, Vector2 StillPixels, Color StillTint, Rect Place, Rect Window, float PixelScale);

    /// <summary>Has the picture of a backdrop painted ahead with each still picture last painted ahead for the window.</summary>
    /// <param name="tint">Its colour once it shows whole.</param>
    public static void RehearseBackdrop(Sprite picture, Color tint)
    {
        Remember(RehearsedBackdrops, (picture, tint, Viewport.Window, Viewport.PixelScale));
        foreach ((Sprite still, Vector2 pixels, Color stillTint, Rect place, Rect window, float pixelScale) in RehearsedStills)
        {
            if (still is not null && window == Viewport.Window && pixelScale == Viewport.PixelScale)
            {
                Prepare(new Look(picture, tint, still, pixels, stillTint, place, Viewport.Window, Viewport.PixelScale));
            }
        }
    }

    /// <summary>Has the picture of a still picture painted ahead with each backdrop last painted ahead for the window.</summary>
    /// <param name="pixels">The size of the picture that it is drawn from.</param>
    /// <param name="tint">Its colour with the renderer's tint.</param>
    /// <param name="place">Its bounds in reference pixels on the screen.</param>
    public static void RehearseStill(Sprite picture, Vector2 pixels, Color tint, Rect place)
    {
        Remember(RehearsedStills, (picture, pixels, tint, place, Viewport.Window, Viewport.PixelScale));
        foreach ((Sprite backdrop, Color backdropTint, Rect window, float pixelScale) in RehearsedBackdrops)
        {
            if (backdrop is not null && window == Viewport.Window && pixelScale == Viewport.PixelScale)
            {
                Prepare(new Look(backdrop, backdropTint, picture, pixels, tint, place, Viewport.Window, Viewport.PixelScale));
            }
        }
    }

    /// <summary>
    /// Draws the picture with the backdrop where they may be drawn as one, and the picture on its own only elsewhere.
    /// </summary>
    /// <param name="backdrop">The backdrop's picture and colour, which the list's first quad draws over the window.</param>
    public void Draw(DrawList list, in StillDrawn still, Sprite backdrop, Color backdropTint)
    {
        var look = new Look(backdrop, backdropTint, still.Sprite, still.Pixels, still.Tint, still.Place, Viewport.Window, Viewport.PixelScale);
        bool isSteady = look == _lastDrawn;
        _lastDrawn = look;
        if (Find(look) is not { } composite)
        {
            if (isSteady)
            {
                Prepare(look);
            }

            return;
        }

        Rect region = Region(look);
        if (composite.Raster(1, isUrgent: false) is not { IsReady: true, IsOpaque: true } picture
            || !TryFindBetween(list, still, region, out int betweenCount))
        {
            return;
        }

        _open.Clear();
        foreach (Rect between in _between.AsSpan(0, betweenCount))
        {
            _open.Add(between);
        }

        Rect shown = region.Intersect(still.Clip);
        _open.Cut(shown);
        float open = 0;
        foreach (Rect piece in _open.Pieces)
        {
            open += piece.Width * piece.Height;
        }

        if (open < shown.Width * shown.Height * SmallestShare || !IsDrawnPlainly(list, still))
        {
            return;
        }

        KeepOnlyBetween(list, still);
        AddComposite(list, still, picture, region);
    }

    private static void Remember<T>(T[] rehearsed, T latest)
    {
        if (!EqualityComparer<T>.Default.Equals(rehearsed[0], latest))
        {
            (rehearsed[1], rehearsed[0]) = (rehearsed[0], latest);
        }
    }

    private static Sprite? Find(in Look look)
    {
        for (int i = 0; i < Kept.Count; i++)
        {
            if (Kept[i].Look == look)
            {
                Kept[i] = Kept[i] with { Used = Time.Frame };
                return Kept[i].Picture;
            }
        }

        return null;
    }

    /// <summary>Has the picture of both painted, in the place of the one used longest ago if there are enough.</summary>
    private static void Prepare(in Look look)
    {
        if (Find(look) is not null || look.Place.Intersect(look.Window).IsEmpty)
        {
            return;
        }

        if (Kept.Count == MostKept)
        {
            int oldest = 0;
            for (int i = 1; i < Kept.Count; i++)
            {
                oldest = Kept[i].Used < Kept[oldest].Used ? i : oldest;
            }

            Kept[oldest].Picture.Unload();
            Kept.RemoveAt(oldest);
        }

        Sprite composite = Paint(look);
        Kept.Add((look, composite, Time.Frame));
        composite.Raster(1, isUrgent: false);
    }

    /// <summary>What the painted picture covers: the picture's place in the window, out to whole window pixels.</summary>
    private static Rect Region(in Look look)
    {
        Rect window = look.Window;
        Rect place = look.Place.Intersect(window);
        float scale = look.PixelScale;
        Vector2 from = (place.Min - window.Min) * scale;
        Vector2 to = (place.Max - window.Min) * scale;
        Vector2 low = window.Min + (new Vector2(MathF.Floor(from.X), MathF.Floor(from.Y)) / scale);
        Vector2 high = window.Min + (new Vector2(MathF.Ceiling(to.X), MathF.Ceiling(to.Y)) / scale);
        return Rect.FromCorners(low, Vector2.Min(high, window.Max));
    }

    private static Sprite Paint(in Look look)
    {
        Rect region = Region(look);
        (Sprite backdrop, Sprite still, Rect window, Rect place) = (look.Backdrop, look.Still, look.Window, look.Place);

        // Both from their own pixels, from the top left with y down, to those of the region.
        Matrix3x2 backdropPlace = Matrix3x2.CreateScale(window.Size / backdrop.Size)
            * Matrix3x2.CreateTranslation(window.Left - region.Left, region.Top - window.Top);
        Matrix3x2 stillPlace = Matrix3x2.CreateScale(place.Size / still.Size)
            * Matrix3x2.CreateTranslation(place.Left - region.Left, region.Top - place.Top);
        return Composition.Compose(
            $"{still.Name} over {backdrop.Name}",
            region.Size,
            [
                new PlacedSprite(backdrop, backdropPlace, look.BackdropTint, IsAdditive: false),
                new PlacedSprite(AsPainted(still, look.StillPixels), stillPlace, look.StillTint, IsAdditive: false),
            ]);
    }

    /// <summary>
    /// The picture as a frame draws it on its own: painted at the size of its raster, then stretched and smoothed, so that
    /// the picture of both shows it alike where the window's pixels are not the raster's.
    /// </summary>
    private static Sprite AsPainted(Sprite picture, Vector2 pixels) => new(picture.Name, picture.Size, canvas =>
    {
        using var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var painter = new SKCanvas(bitmap))
        {
            painter.Clear();
            painter.Scale(pixels.X / picture.Size.X, pixels.Y / picture.Size.Y);
            picture.DrawInto(painter);
        }

        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, SKRect.Create(picture.Size.X, picture.Size.Y), new SKSamplingOptions(SKFilterMode.Linear));
    });

    /// <summary>
    /// Gathers the bounds of what is drawn between the backdrop and the picture inside the region, or fails where the
    /// picture's quads share a batch with what comes before them.
    /// </summary>
    private bool TryFindBetween(DrawList list, in StillDrawn still, Rect region, out int count)
    {
        count = 0;
        ReadOnlySpan<DrawBatch> batches = list.Batches;
        ReadOnlySpan<Vertex> vertices = list.Vertices;
        for (int b = 1; b < still.FirstBatch; b++)
        {
            DrawBatch batch = batches[b];
            if (batch.Kind == BatchKind.MaskShape)
            {
                continue;
            }

            for (int quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                Rect bounds = Bounds(vertices.Slice(quad * 4, 4)).Intersect(batch.Clip).Intersect(region);
                if (!bounds.IsEmpty)
                {
                    count = AddBetween(bounds, count);
                }
            }
        }

        return still.FirstBatch < batches.Length && batches[still.FirstBatch].FirstQuad == still.FirstQuad;
    }

    private int AddBetween(Rect bounds, int count)
    {
        if (count < MostBetween)
        {
            _between[count] = bounds;
            return count + 1;
        }

        int best = 0;
        float leastGrowth = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            Rect joined = Join(_between[i], bounds);
            float growth = (joined.Width * joined.Height) - (_between[i].Width * _between[i].Height);
            if (growth < leastGrowth)
            {
                (best, leastGrowth) = (i, growth);
            }
        }

        _between[best] = Join(_between[best], bounds);
        return count;
    }

    /// <summary>Whether the picture's quads are upright and in its own colour, as the picture of both shows it.</summary>
    private static bool IsDrawnPlainly(DrawList list, in StillDrawn still)
    {
        ReadOnlySpan<Vertex> vertices = list.Vertices.Slice(still.FirstQuad * 4, still.QuadCount * 4);
        for (int quad = 0; quad < still.QuadCount; quad++)
        {
            ReadOnlySpan<Vertex> corners = vertices.Slice(quad * 4, 4);
            if (!DrawList.IsUpright(corners))
            {
                return false;
            }

            foreach (Vertex corner in corners)
            {
                if (corner.Color != still.Color)
                {
                    return false;
                }
            }
        }

        ReadOnlySpan<DrawBatch> batches = list.Batches;
        for (int b = still.FirstBatch; b < batches.Length && batches[b].FirstQuad < still.FirstQuad + still.QuadCount; b++)
        {
            if (batches[b].Kind is not (BatchKind.Blended or BatchKind.Opaque) || batches[b].Clip != still.Clip
                || batches[b].FirstQuad + batches[b].QuadCount > still.FirstQuad + still.QuadCount)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Has the picture's own batches draw it only where something is drawn between it and the backdrop.</summary>
    private void KeepOnlyBetween(DrawList list, in StillDrawn still)
    {
        List<DrawBatch> batches = list.BatchList;
        for (int b = still.FirstBatch; b < batches.Count && batches[b].FirstQuad < still.FirstQuad + still.QuadCount; b++)
        {
            DrawBatch batch = batches[b];
            int first = list.QuadCount;
            for (int quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                (Vertex low, Vertex across, Vertex up) = (list.Vertices[quad * 4], list.Vertices[(quad * 4) + 1], list.Vertices[(quad * 4) + 3]);
                var bounds = Rect.FromCorners(Vector2.Min(low.Position, list.Vertices[(quad * 4) + 2].Position), Vector2.Max(low.Position, list.Vertices[(quad * 4) + 2].Position));
                QuadOwner owner = list.Owners[quad];
                foreach (Rect hidden in _open.CoveredPieces)
                {
                    // The pieces come in rows from the bottom up: those that follow lie above the quad.
                    if (hidden.Bottom >= bounds.Top)
                    {
                        break;
                    }

                    if (bounds.Intersect(hidden) is { IsEmpty: false } part)
                    {
                        DrawList.AddPart(list.AddQuad(owner), part, low, across, up);
                    }
                }
            }

            batches[b] = batch with { FirstQuad = first, QuadCount = list.QuadCount - first };
        }
    }

    /// <summary>Draws the picture of both, without blending, where nothing is drawn between them: in the picture's place in the order.</summary>
    private void AddComposite(DrawList list, in StillDrawn still, TextureRegion picture, Rect region)
    {
        // The picture holds both colours.
        const uint White = uint.MaxValue;
        int first = list.QuadCount;
        QuadOwner owner = list.Owners[still.FirstQuad];
        var whole = new Vertex(region.Min, White, picture.ToTexture(Vector2.Zero));
        var across = new Vertex(new Vector2(region.Right, region.Bottom), White, picture.ToTexture(Vector2.UnitX));
        var up = new Vertex(new Vector2(region.Left, region.Top), White, picture.ToTexture(Vector2.UnitY));
        foreach (Rect piece in _open.Pieces)
        {
            DrawList.AddPart(list.AddQuad(owner), piece, whole, across, up);
        }

        picture.Texture.LastUsed = Time.Frame;
        list.BatchList.Insert(still.FirstBatch, new DrawBatch(picture.Texture, BatchKind.Opaque, still.Clip, first, list.QuadCount - first));
    }

    private static Rect Bounds(ReadOnlySpan<Vertex> corners)
    {
        Vector2 min = Vector2.Min(Vector2.Min(corners[0].Position, corners[1].Position), Vector2.Min(corners[2].Position, corners[3].Position));
        Vector2 max = Vector2.Max(Vector2.Max(corners[0].Position, corners[1].Position), Vector2.Max(corners[2].Position, corners[3].Position));
        return Rect.FromCorners(min, max);
    }

    private static Rect Join(Rect a, Rect b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
