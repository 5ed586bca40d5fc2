using System.Runtime.InteropServices;
using ZelmKeys.Desktop;

namespace ZelmKeys.Benchmarks;

/// <summary>
/// What the driver takes to draw one frame of the song, and how much less it takes without each layer, and without each
/// kind of quad: a software driver's time goes with the pixels that it fills, but not alike for every kind of quad.
/// </summary>
internal static class FillTrial
{
    /// <summary>The median milliseconds that the driver took to draw the whole frame, from a finish to a finish.</summary>
    public const string Whole = "whole";

    /// <summary>The milliseconds that the frame took less without a layer's quads, by the layer's name.</summary>
    public const string WithoutLayer = "without layer ";

    /// <summary>The milliseconds that the frame took less without a kind of quad, by the kind's name.</summary>
    public const string WithoutKind = "without kind ";

    /// <summary>
    /// The milliseconds that the frame takes more with each batch handed over in one draw, however long, than in the
    /// shorter draws that the window uses, which the driver can set up as rectangles.
    /// </summary>
    public const string InWholeDraws = "more in whole draws";

    /// <summary>
    /// The milliseconds that the frame takes more with every batch sampled smoothly than as the window samples them, taking
    /// the nearest texel for pictures that show one texel on each pixel.
    /// </summary>
    public const string SampledSmoothly = "more sampled smoothly";

    /// <summary>The window areas that a kind of quad covers in the frame, by the kind's name.</summary>
    public const string KindAreas = "areas of kind ";

    /// <summary>The quads of a kind in the frame, by the kind's name.</summary>
    public const string KindQuads = "quads of kind ";

    /// <summary>The kinds of quad that a software driver may fill in different ways.</summary>
    public static readonly string[] Kinds = ["upright opaque", "upright blended", "tilted opaque", "tilted blended"];

    // Each case is drawn once in a round, so that a change of the machine's load falls alike on all of them.
    private const int Rounds = 41;

    // Where a quad left out is put: all four corners on one point, outside the window, so that it covers no pixel.
    private static readonly Vector2 Nowhere = new(-1000, -1000);

    public static void Measure(MeasuredWindow window, HeadlessHost host)
    {
        host.ReachHome();
        host.Advance(1);
        ScriptedPlayer player = host.StartOnTheBusiestStage();
        double end = Time.RealNow + SongTrial.SampledSeconds;
        player.PlayUntil(() => Time.RealNow > end);

        // The second list has every picture that the first painted.
        window.DrawnList();
        DrawList list = window.DrawnList();
        Vertex[] drawn = list.Vertices.ToArray();
        int[] layers = new int[list.Owners.Length];
        int[] kinds = new int[layers.Length];
        foreach (DrawBatch batch in list.Batches)
        {
            for (int quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                layers[quad] = WindowAreas.LayerOf(list.Owners[quad]);
                kinds[quad] = (IsUpright(drawn.AsSpan(quad * 4, 4)) ? 0 : 2) + (batch.Kind == BatchKind.Opaque ? 0 : 1);
            }
        }

        GiveKinds(list, kinds);
        List<(string Name, Func<int, bool> Leaves)> cases = [(Whole, _ => false)];
        for (int layer = 0; layer < WindowAreas.Layers.Length; layer++)
        {
            int left = layer;
            cases.Add((WithoutLayer + WindowAreas.Layers[layer], quad => layers[quad] == left));
        }

        for (int kind = 0; kind < Kinds.Length; kind++)
        {
            int left = kind;
            cases.Add((WithoutKind + Kinds[kind], quad => kinds[quad] == left));
        }

        cases.Add((InWholeDraws, _ => false));
        cases.Add((SampledSmoothly, _ => false));

        // The list's own vertices are changed in place, so that the driver is handed the frame as the window hands it over.
        Span<Vertex> vertices = MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(list.Vertices), list.Vertices.Length);
        double[][] times = [.. cases.Select(_ => new double[Rounds])];
        for (int round = 0; round < Rounds; round++)
        {
            for (int i = 0; i < cases.Count; i++)
            {
                for (int quad = 0; quad < layers.Length; quad++)
                {
                    bool isLeft = cases[i].Leaves(quad);
                    for (int corner = quad * 4; corner < (quad + 1) * 4; corner++)
                    {
                        vertices[corner] = isLeft ? drawn[corner] with { Position = Nowhere } : drawn[corner];
                    }
                }

                BatchRenderer.DrawsBatchesWhole = cases[i].Name == InWholeDraws;
                BatchRenderer.SamplesAllSmoothly = cases[i].Name == SampledSmoothly;
                times[i][round] = window.TimedDrawing(list);
                (BatchRenderer.DrawsBatchesWhole, BatchRenderer.SamplesAllSmoothly) = (false, false);
            }
        }

        double whole = times[0].Percentile(50);
        Trial.Give(Whole, whole);
        for (int i = 1; i < cases.Count; i++)
        {
            double median = times[i].Percentile(50);
            Trial.Give(cases[i].Name, cases[i].Name is InWholeDraws or SampledSmoothly ? median - whole : whole - median);
        }
    }

    /// <summary>Gives the quads of each kind and the window areas that they cover.</summary>
    private static void GiveKinds(DrawList list, int[] kinds)
    {
        double[] areas = new double[Kinds.Length];
        int[] counts = new int[Kinds.Length];
        Rect window = Viewport.Window;
        foreach (DrawBatch batch in list.Batches)
        {
            for (int quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                areas[kinds[quad]] += WindowAreas.Covered(list.Vertices.Slice(quad * 4, 4), batch.Clip.Intersect(window)) / (window.Width * window.Height);
                counts[kinds[quad]]++;
            }
        }

        for (int kind = 0; kind < Kinds.Length; kind++)
        {
            Trial.Give(KindAreas + Kinds[kind], areas[kind]);
            Trial.Give(KindQuads + Kinds[kind], counts[kind]);
        }
    }

    /// <summary>Whether the quad's sides lie along the window's, whichever corner it starts from.</summary>
    internal static bool IsUpright(ReadOnlySpan<Vertex> corners)
    {
        (Vector2 a, Vector2 b, Vector2 c, Vector2 d) = (corners[0].Position, corners[1].Position, corners[2].Position, corners[3].Position);
        return (a.X == d.X && b.X == c.X && a.Y == b.Y && c.Y == d.Y) || (a.X == b.X && c.X == d.X && a.Y == d.Y && b.Y == c.Y);
    }
}
