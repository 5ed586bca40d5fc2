namespace ZelmKeys.Engine.Tests;

/// <summary>A large quad, such as the backdrop, is drawn as the parts of it that the opaque pictures over it leave showing.</summary>
public sealed class UncoveredTests
{
    private static readonly Rect Whole = new(0, 0, 1000, 1000);

    [Fact]
    public void The_pieces_are_what_no_cover_hides_each_once()
    {
        var uncovered = new Uncovered();
        Rect[] covers = [new(100, 100, 300, 200), new(250, 150, 400, 500), new(0, 900, 1000, 100), new(600, 0, 50, 1000)];
        foreach (Rect cover in covers)
        {
            uncovered.Add(cover);
        }

        uncovered.Cut(Whole);

        AssertCutsExactly(uncovered, covers);
    }

    [Fact]
    public void What_shows_beside_covers_of_different_heights_is_one_piece_up_the_side()
    {
        var uncovered = new Uncovered();
        Rect[] covers = [new(100, 100, 300, 200), new(600, 200, 100, 100)];
        foreach (Rect cover in covers)
        {
            uncovered.Add(cover);
        }

        uncovered.Cut(Whole);

        AssertCutsExactly(uncovered, covers);
        Assert.Contains(Rect.FromCorners(new Vector2(0, 100), new Vector2(100, 300)), uncovered.Pieces.ToArray());
        Assert.Equal(6, uncovered.Pieces.Length);
    }

    [Fact]
    public void Past_the_most_covers_the_largest_are_kept()
    {
        var uncovered = new Uncovered();
        Rect[] small = [.. Enumerable.Range(0, Uncovered.MostCovers).Select(i => new Rect(i * 15, 0, 10, 10))];
        Rect large = new(0, 200, 1000, 700);
        foreach (Rect cover in small.Append(large))
        {
            uncovered.Add(cover);
        }

        uncovered.Cut(Whole);

        AssertCutsExactly(uncovered, [.. small[1..], large]);
    }

    /// <summary>Checks on a grid that every point lies in exactly one piece or under a cover, and not both.</summary>
    private static void AssertCutsExactly(Uncovered uncovered, Rect[] covers)
    {
        Rect[] pieces = uncovered.Pieces.ToArray();
        for (float y = 2.5f; y < Whole.Top; y += 5)
        {
            for (float x = 2.5f; x < Whole.Right; x += 5)
            {
                var point = new Vector2(x, y);
                int holding = pieces.Count(piece => piece.Contains(point));
                bool isCovered = covers.Any(cover => cover.Contains(point));
                Assert.True(holding == (isCovered ? 0 : 1), $"({x}, {y}) is {(isCovered ? "covered" : "showing")} and in {holding} pieces.");
            }
        }
    }
}
