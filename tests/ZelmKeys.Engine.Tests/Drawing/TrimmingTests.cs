namespace ZelmKeys.Engine.Tests;

/// <summary>
/// A large picture is drawn as the parts of it that show, the wholly opaque ones without blending: nothing that shows may
/// be left out, and nothing drawn without blending may let anything through.
/// </summary>
public sealed class TrimmingTests
{
    private const int Size = 256;

    // Smoothing reads this far beside a drawn pixel.
    private const int Reach = 2;

    /// <summary>Each shape, with the share of its picture that its pieces may draw: what shows, and a little along its edges.</summary>
    public static TheoryData<string, double> Shapes => new()
    {
        { "disc", 0.75 },
        { "ring", 0.35 },
        { "glow", 0.6 },
        { "edge line", 0.04 },
        { "scattered dots", 0.2 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_pieces_hold_all_that_shows_and_blend_all_that_is_not_opaque(string shape, double mostDrawn)
    {
        uint[] pixels = Paint(shape);
        PicturePiece[]? pieces = Trimming.Pieces(pixels, Size, 0, Size, Size);
        Assert.NotNull(pieces);

        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                PicturePiece[] holding = [.. pieces.Where(piece => Holds(piece, x, y))];
                Assert.True(holding.Length <= 1, $"{holding.Length} pieces draw pixel ({x}, {y}) of the {shape}.");
                Assert.True(pixels[(y * Size) + x] == 0 || holding.Length == 1, $"Pixel ({x}, {y}) of the {shape} shows, and no piece draws it.");
                Assert.True(holding is not [{ IsOpaque: true }] || IsOpaqueAround(pixels, x, y), $"Pixel ({x}, {y}) of the {shape} is drawn unblended beside a pixel that lets light through.");
            }
        }

        double drawn = pieces.Sum(piece => piece.Source.Width * piece.Source.Height);
        double showing = (double)pixels.Count(pixel => pixel != 0) / pixels.Length;
        Assert.True(drawn <= mostDrawn, $"The pieces of the {shape} cover {drawn:P0} of it, of which {showing:P0} shows.");
    }

    [Fact]
    public void Large_opaque_parts_are_drawn_as_few_unblended_pieces()
    {
        PicturePiece[]? pieces = Trimming.Pieces(Paint("disc"), Size, 0, Size, Size);
        Assert.NotNull(pieces);

        PicturePiece[] opaque = [.. pieces.Where(piece => piece.IsOpaque)];
        Assert.InRange(opaque.Sum(piece => piece.Source.Width * piece.Source.Height), 0.4, 0.785);
        Assert.True(opaque.Length < 20, $"The disc's opaque middle is drawn as {opaque.Length} pieces.");
    }

    /// <summary>Whether the piece draws the pixel, given from the picture's top left.</summary>
    private static bool Holds(PicturePiece piece, int x, int y)
    {
        var middle = new Vector2((x + 0.5f) / Size, 1 - ((y + 0.5f) / Size));
        return piece.Source.Contains(middle);
    }

    private static bool IsOpaqueAround(uint[] pixels, int x, int y)
    {
        for (int row = int.Max(0, y - Reach); row < int.Min(Size, y + Reach + 1); row++)
        {
            for (int column = int.Max(0, x - Reach); column < int.Min(Size, x + Reach + 1); column++)
            {
                if (pixels[(row * Size) + column] >> 24 != byte.MaxValue)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Premultiplied pixels, in rows from the top left.</summary>
    private static uint[] Paint(string shape)
    {
        var pixels = new uint[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Size / 2f));
                float cover = shape switch
                {
                    "disc" => Math.Clamp((Size * 0.45f) - distance, 0, 1),
                    "ring" => Math.Clamp(12 - MathF.Abs(distance - (Size * 0.35f)), 0, 1),
                    "glow" => Math.Clamp(1 - (distance / (Size * 0.4f)), 0, 1) * 0.5f,
                    "edge line" => x == Size - 1 ? 0.3f : 0,
                    "scattered dots" => (x % 37 == 5 && y % 29 == 3) ? 1 : 0,
                    _ => throw new ArgumentOutOfRangeException(nameof(shape)),
                };
                uint level = (uint)MathF.Round(cover * byte.MaxValue);
                pixels[(y * Size) + x] = level << 24 | level << 16 | level << 8 | level;
            }
        }

        return pixels;
    }
}
