namespace ZelmKeys.Engine.Drawing;

/// <summary>
/// What a resized window shows of its backdrop while the picture for its new size is painted: the old one, its screen
/// where the screen lies and its wings stretched over the new ones, or the screen's own picture with its mirror images
/// beside it. So the window shows no flat bars meanwhile, and the screen does not move.
/// </summary>
internal static class ResizeStandIn
{
    /// <summary>The nine pieces of a window around the screen, by column and row, the screen's own first.</summary>
    private static readonly (int Across, int Up)[] Pieces = [(1, 1), (0, 0), (0, 1), (0, 2), (1, 0), (1, 2), (2, 0), (2, 1), (2, 2)];

    /// <summary>Draws the picture painted for an earlier window, given in reference pixels around the screen, over the window.</summary>
    public static void Stretched(DrawList list, TextureRegion earlier, Rect earlierWindow, Color color)
    {
        Rect window = Viewport.Window;
        ReadOnlySpan<float> x = [window.Left, 0, Viewport.Width, window.Right];
        ReadOnlySpan<float> y = [window.Bottom, 0, Viewport.Height, window.Top];
        ReadOnlySpan<float> u = [0, Fraction(0, earlierWindow.Left, earlierWindow.Width), Fraction(Viewport.Width, earlierWindow.Left, earlierWindow.Width), 1];
        ReadOnlySpan<float> v = [0, Fraction(0, earlierWindow.Bottom, earlierWindow.Height), Fraction(Viewport.Height, earlierWindow.Bottom, earlierWindow.Height), 1];

        // The screen's piece first: being opaque, it drops whatever the list holds behind it.
        foreach ((int across, int up) in Pieces)
        {
            var piece = Rect.FromCorners(new(x[across], y[up]), new(x[across + 1], y[up + 1]));
            if (!piece.IsEmpty)
            {
                list.Region(earlier, piece, Rect.FromCorners(new(u[across], v[up]), new(u[across + 1], v[up + 1])), color);
            }
        }
    }

    /// <summary>Draws the screen's own picture on the screen, and its mirror images beside it, darkened as wings are.</summary>
    public static void Mirrored(DrawList list, TextureRegion screen, Color color)
    {
        int first = list.QuadCount;
        Rect window = Viewport.Window;
        int leftmost = (int)MathF.Floor(window.Left / Viewport.Width);
        int rightmost = (int)MathF.Ceiling(window.Right / Viewport.Width);
        var beside = new Rect(window.Left, 0, window.Width, Viewport.Height);

        // The screen's own copy first: being opaque, it drops whatever the list holds behind it.
        foreach (int column in Enumerable.Range(leftmost, rightmost - leftmost).OrderBy(Math.Abs))
        {
            var tile = new Rect(column * Viewport.Width, 0, Viewport.Width, Viewport.Height);
            Rect shown = tile.Intersect(beside);
            if (shown.IsEmpty)
            {
                continue;
            }

            // Odd places show it mirrored, so that each copy meets the next along the same column of pixels.
            (float from, float to) = ((shown.Left - tile.Left) / Viewport.Width, (shown.Right - tile.Left) / Viewport.Width);
            (from, to) = column % 2 == 0 ? (from, to) : (1 - from, 1 - to);
            list.Region(screen, shown, Rect.FromCorners(new(from, 0), new(to, 1)), color);
        }

        list.ShadeBesideScreen(first);
    }

    /// <summary>Where a place lies across a span, from 0 at its start to 1 at its end.</summary>
    private static float Fraction(float place, float start, float length) => Maths.Clamp01((place - start) / length);
}
