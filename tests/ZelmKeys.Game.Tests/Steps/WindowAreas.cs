namespace ZelmKeys.Game.Tests;

/// <summary>
/// How many times a frame's quads cover the window, each counted by its own area inside its clip, a tilted quad as the
/// shape that it is: what a software driver pays for, whether a pixel is seen or not. By layer of the stage, so that it tells where the pixels go.
/// </summary>
internal static class WindowAreas
{
    public const string Backdrop = "backdrop and wings";
    public const string Scenery = "stage scenery";
    public const string Crowd = "crowd";
    public const string Singers = "singers and effects";
    public const string Notes = "notes";
    public const string Hud = "HUD";

    // A quad cut by the four sides of its clip has at most this many corners.
    private const int MostCorners = 8;

    /// <summary>The layers from back to front.</summary>
    public static readonly string[] Layers = [Backdrop, Scenery, Crowd, Singers, Notes, Hud];

    /// <summary>The window areas that the whole list covers. It allocates nothing, so that a quiet frame can be counted.</summary>
    public static double Of(DrawList list)
    {
        Span<double> areas = stackalloc double[Layers.Length];
        ByLayer(list, areas);
        double sum = 0;
        foreach (double area in areas)
        {
            sum += area;
        }

        return sum;
    }

    /// <summary>The window areas that each layer covers, by its name in <see cref="Layers"/>.</summary>
    public static Dictionary<string, double> ByLayer(DrawList list)
    {
        double[] areas = new double[Layers.Length];
        ByLayer(list, areas);
        return Layers.Zip(areas).ToDictionary(pair => pair.First, pair => pair.Second);
    }

    /// <param name="areas">For each layer of <see cref="Layers"/>, in that order.</param>
    private static void ByLayer(DrawList list, Span<double> areas)
    {
        ReadOnlySpan<Vertex> vertices = list.Vertices;
        ReadOnlySpan<QuadOwner> owners = list.Owners;
        Rect window = Viewport.Window;
        foreach (DrawBatch batch in list.Batches)
        {
            Rect clip = batch.Clip.Intersect(window);
            for (int quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                areas[LayerOf(owners[quad])] += Covered(vertices.Slice(quad * 4, 4), clip) / (window.Width * window.Height);
            }
        }
    }

    /// <summary>The area of the quad that lies inside the clip, in square reference pixels.</summary>
    public static double Covered(ReadOnlySpan<Vertex> corners, Rect clip)
    {
        // Each side of the clip cuts a convex shape into one with at most one more corner.
        Span<Vector2> shape = stackalloc Vector2[MostCorners];
        Span<Vector2> cut = stackalloc Vector2[MostCorners];
        for (int i = 0; i < corners.Length; i++)
        {
            shape[i] = corners[i].Position;
        }

        int count = corners.Length;
        count = CutAlong(shape[..count], cut, Vector2.UnitX, clip.Left);
        count = CutAlong(cut[..count], shape, -Vector2.UnitX, -clip.Right);
        count = CutAlong(shape[..count], cut, Vector2.UnitY, clip.Bottom);
        count = CutAlong(cut[..count], shape, -Vector2.UnitY, -clip.Top);
        double twice = 0;
        for (int i = 0; i < count; i++)
        {
            (Vector2 a, Vector2 b) = (shape[i], shape[(i + 1) % count]);
            twice += ((double)a.X * b.Y) - ((double)b.X * a.Y);
        }

        return Math.Abs(twice) / 2;
    }

    /// <summary>Keeps the part of a convex shape on the side of a line where the point's dot product with the normal is at least the limit.</summary>
    /// <returns>How many corners the part has, written to <paramref name="kept"/>.</returns>
    private static int CutAlong(ReadOnlySpan<Vector2> shape, Span<Vector2> kept, Vector2 normal, float limit)
    {
        int count = 0;
        for (int i = 0; i < shape.Length; i++)
        {
            (Vector2 from, Vector2 to) = (shape[i], shape[(i + 1) % shape.Length]);
            (float fromInside, float toInside) = (Vector2.Dot(from, normal) - limit, Vector2.Dot(to, normal) - limit);
            if (fromInside >= 0)
            {
                kept[count++] = from;
            }

            if ((fromInside >= 0) != (toInside >= 0))
            {
                kept[count++] = Vector2.Lerp(from, to, fromInside / (fromInside - toInside));
            }
        }

        return count;
    }

    /// <summary>The index in <see cref="Layers"/> of the layer that drew a quad.</summary>
    public static int LayerOf(QuadOwner owner) => Array.IndexOf(Layers, owner switch
    {
        { Renderer: SpriteRenderer { Mode: SpriteDrawMode.Backdrop } } => Backdrop,
        { Sorting.Layer: SortingLayer.Background } when owner.Sorting.Rank <= StageSorting.QueuedLook.Rank => Backdrop,
        { Renderer: Rig, Sorting.Layer: SortingLayer.Background } => Crowd,
        { Sorting.Layer: SortingLayer.Background } => Scenery,
        { Sorting.Layer: SortingLayer.Eatable } => Notes,
        { Sorting.Layer: SortingLayer.Interface or SortingLayer.Focus or SortingLayer.Overlay } => Hud,
        _ => Singers,
    });
}
