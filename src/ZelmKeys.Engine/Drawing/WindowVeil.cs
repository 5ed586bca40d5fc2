namespace ZelmKeys.Engine.Drawing;

/// <summary>
/// A picture that lies over the screen as a veil, a shade or a dim, and goes on past the screen's edges to the window's
/// with the colours of its own edges: in a wide window it darkens the whole picture evenly, not a column of it. An edge
/// goes on only where it lies on the screen's edge; a veil along the screen's bottom goes on sideways and downwards.
/// </summary>
public static class WindowVeil
{
    // Within this many reference pixels of the screen's edge, a picture's edge is taken to lie on it.
    private const float OnEdge = 0.5f;

    // A picture turned by half a turn is upright, but its matrix keeps a trace of the sine.
    private const float Turned = 1e-4f;

    /// <summary>Draws the sprite over the rectangle, in the list's coordinates, and its edges on to the window's.</summary>
    public static void Draw(DrawList list, Sprite sprite, Rect rect, Color color)
    {
        Matrix3x2 m = list.Matrix;
        bool isUpright = MathF.Abs(m.M12) < Turned * MathF.Abs(m.M11) && MathF.Abs(m.M21) < Turned * MathF.Abs(m.M22);
        if (!isUpright || list.Clip != Viewport.Rect || Viewport.Window == Viewport.Rect || !Matrix3x2.Invert(m, out Matrix3x2 toLocal))
        {
            // A narrower clip is kept, and a turned picture has no edges that lie along the screen's.
            list.Sprite(sprite, rect, color);
            return;
        }

        Rect reaching = Reaching(rect.Transformed(m)).Transformed(toLocal);
        TextureRegion region = list.RasterFor(sprite, rect.Size);
        Rect clip = list.Clip;
        list.Clip = Viewport.Window;

        // The pieces beside the picture are drawn from the middle of its outermost pixels, so that none of the pictures
        // beside it in the texture bleeds in.
        (float column, float row) = (0.5f / region.Width, 0.5f / region.Height);
        ReadOnlySpan<float> x = [reaching.Left, rect.Left, rect.Right, reaching.Right];
        ReadOnlySpan<float> y = [reaching.Bottom, rect.Bottom, rect.Top, reaching.Top];
        ReadOnlySpan<float> fromU = [column, 0, 1 - column], toU = [column, 1, 1 - column];
        ReadOnlySpan<float> fromV = [row, 0, 1 - row], toV = [row, 1, 1 - row];
        for (int across = 0; across < 3; across++)
        {
            for (int up = 0; up < 3; up++)
            {
                var piece = Rect.FromCorners(new(x[across], y[up]), new(x[across + 1], y[up + 1]));
                Rect source = Rect.FromCorners(new(fromU[across], fromV[up]), new(toU[across], toV[up]));
                if (!piece.IsEmpty)
                {
                    list.Region(region, piece, source, color);
                }
            }
        }

        list.Clip = clip;
    }

    /// <summary>The part of the window that a picture covering that part of the screen reaches, in reference pixels.</summary>
    private static Rect Reaching(Rect shown)
    {
        Rect window = Viewport.Window;
        float left = shown.Left <= OnEdge ? MathF.Min(window.Left, shown.Left) : shown.Left;
        float bottom = shown.Bottom <= OnEdge ? MathF.Min(window.Bottom, shown.Bottom) : shown.Bottom;
        float right = shown.Right >= Viewport.Width - OnEdge ? MathF.Max(window.Right, shown.Right) : shown.Right;
        float top = shown.Top >= Viewport.Height - OnEdge ? MathF.Max(window.Top, shown.Top) : shown.Top;
        return Rect.FromCorners(new(left, bottom), new(right, top));
    }
}
