namespace ZelmKeys.Game.Tests;

/// <summary>
/// How many times a frame's quads cover the window, each counted by its upright bounds inside its clip: what a software
/// driver pays for, whether a pixel is seen or not. By layer of the stage, so that it tells where the pixels go.
/// </summary>
internal static class WindowAreas
{
    public const string Backdrop = "backdrop and wings";
    public const string Scenery = "stage scenery";
    public const string Crowd = "crowd";
    public const string Singers = "singers and effects";
    public const string Notes = "notes";
    public const string Hud = "HUD";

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

    private static double Covered(ReadOnlySpan<Vertex> corners, Rect clip)
    {
        Vector2 min = Vector2.Min(Vector2.Min(corners[0].Position, corners[1].Position), Vector2.Min(corners[2].Position, corners[3].Position));
        Vector2 max = Vector2.Max(Vector2.Max(corners[0].Position, corners[1].Position), Vector2.Max(corners[2].Position, corners[3].Position));
        Rect shown = Rect.FromCorners(min, max).Intersect(clip);
        return shown.IsEmpty ? 0 : (double)shown.Width * shown.Height;
    }

    /// <summary>The index in <see cref="Layers"/> of the layer that drew a quad.</summary>
    private static int LayerOf(QuadOwner owner) => Array.IndexOf(Layers, owner switch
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
