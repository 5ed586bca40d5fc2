namespace ZelmKeys.Engine.Tests;

/// <summary>
/// A large picture is drawn as the parts of it that show, the wholly opaque ones without blending: nothing that shows may
/// be left out, and nothing drawn without blending may let anything through. A picture painted for a small window, with
/// fewer pixels, is cut as closely around what it shows on the screen.
/// </summary>
public sealed class TrimmingTests
{
    private const int Size = 256;

    // Smoothing reads this far beside a drawn pixel.
    private const int Reach = 2;

    /// <summary>
    /// Each shape, painted for a window of that many pixels to a reference pixel, with the share of its picture that its
    /// pieces may draw: what shows, a little along its edges, and the few empty cells beside a curve that spare a quad. At
    /// half the scale the smoothing reaches as many pixels, twice as far on the screen, and a ring's cells are as many
    /// about a thinner band.
    /// </summary>
    public static TheoryData<string, float, double> Shapes => new()
    {
        { "disc", 1, 0.75 },
        { "ring", 1, 0.35 },
        { "glow", 1, 0.6 },
        { "edge line", 1, 0.04 },
        { "scattered dots", 1, 0.2 },
        { "disc", 0.5f, 0.77 },
        { "ring", 0.5f, 0.44 },
        { "glow", 0.5f, 0.62 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_pieces_hold_all_that_shows_and_blend_all_that_is_not_opaque(string shape, float pixelScale, double mostDrawn)
    {
        int size = (int)(Size * pixelScale);
        uint[] pixels = Paint(shape, size);
        PicturePiece[]? pieces = Trimming.Pieces(pixels, size, 0, size, size, Trimming.CellFor(pixelScale));
        Assert.NotNull(pieces);

        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                PicturePiece[] holding = [.. pieces.Where(piece => Holds(piece, size, x, y))];
                Assert.True(holding.Length <= 1, $"{holding.Length} pieces draw pixel ({x}, {y}) of the {shape}.");
                Assert.True(pixels[(y * size) + x] == 0 || holding.Length == 1, $"Pixel ({x}, {y}) of the {shape} shows, and no piece draws it.");
                Assert.True(holding is not [{ IsOpaque: true }] || IsOpaqueAround(pixels, size, x, y), $"Pixel ({x}, {y}) of the {shape} is drawn unblended beside a pixel that lets light through.");
            }
        }

        double drawn = pieces.Sum(piece => piece.Source.Width * piece.Source.Height);
        double showing = (double)pixels.Count(pixel => pixel != 0) / pixels.Length;
        Assert.True(drawn <= mostDrawn, $"The pieces of the {shape} cover {drawn:P1} of it, of which {showing:P1} shows.");
    }

    [Fact]
    public void Large_opaque_parts_are_drawn_as_few_unblended_pieces_ahead_of_the_blended_ones()
    {
        PicturePiece[]? pieces = Trimming.Pieces(Paint("disc", Size), Size, 0, Size, Size, Trimming.CellFor(1));
        Assert.NotNull(pieces);

        PicturePiece[] opaque = [.. pieces.Where(piece => piece.IsOpaque)];
        Assert.InRange(opaque.Sum(piece => piece.Source.Width * piece.Source.Height), 0.4, 0.785);
        Assert.True(opaque.Length < 20, $"The disc's opaque middle is drawn as {opaque.Length} pieces.");

        // Each turn between opaque and blended pieces starts a batch of its own, which a software driver pays for.
        Assert.DoesNotContain(pieces.SkipWhile(piece => piece.IsOpaque), piece => piece.IsOpaque);
    }

    /// <summary>
    /// In a small window a software driver takes longer to set up each quad than to fill some hundreds of pixels, so the
    /// blended edge of a curved shape, which steps by about a cell from row to row, is drawn in pieces that each span
    /// several rows: fewer in all than the rows of cells that the shape spans, where a piece for each row and side would be
    /// twice as many.
    /// </summary>
    [Theory]
    [InlineData("disc", 0.9f)]
    [InlineData("ring", 0.8f)]
    public void A_curved_edge_is_drawn_in_fewer_pieces_than_the_shape_spans_rows_in_a_small_window(string shape, float across)
    {
        int size = Size / 2;
        int cell = Trimming.CellFor(0.5f);
        PicturePiece[]? pieces = Trimming.Pieces(Paint(shape, size), size, 0, size, size, cell);
        Assert.NotNull(pieces);

        int rows = (int)(size * across / cell);
        int blended = pieces.Count(piece => !piece.IsOpaque);
        Assert.True(blended < rows, $"The {shape} spans {rows} rows of cells, and its edges are drawn in {blended} blended pieces.");
    }

    /// <summary>Whether the piece draws the pixel, given from the picture's top left.</summary>
    private static bool Holds(PicturePiece piece, int size, int x, int y)
    {
        var middle = new Vector2((x + 0.5f) / size, 1 - ((y + 0.5f) / size));
        return piece.Source.Contains(middle);
    }

    private static bool IsOpaqueAround(uint[] pixels, int size, int x, int y)
    {
        for (int row = int.Max(0, y - Reach); row < int.Min(size, y + Reach + 1); row++)
        {
            for (int column = int.Max(0, x - Reach); column < int.Min(size, x + Reach + 1); column++)
            {
                if (pixels[(row * size) + column] >> 24 != byte.MaxValue)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Premultiplied pixels, in rows from the top left, of a picture of that many pixels a side.</summary>
    private static uint[] Paint(string shape, int size)
    {
        var pixels = new uint[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f));
                float cover = shape switch
                {
                    "disc" => Math.Clamp((size * 0.45f) - distance, 0, 1),
                    "ring" => Math.Clamp((size * 0.05f) - MathF.Abs(distance - (size * 0.35f)), 0, 1),
                    "glow" => Math.Clamp(1 - (distance / (size * 0.4f)), 0, 1) * 0.5f,
                    "edge line" => x == size - 1 ? 0.3f : 0,
                    "scattered dots" => (x % 37 == 5 && y % 29 == 3) ? 1 : 0,
                    _ => throw new ArgumentOutOfRangeException(nameof(shape)),
                };
                uint level = (uint)MathF.Round(cover * byte.MaxValue);
                pixels[(y * size) + x] = level << 24 | level << 16 | level << 8 | level;
            }
        }

        return pixels;
    }
}
