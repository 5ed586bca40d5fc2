using System.Numerics;
using ZelmKeys.Engine.Drawing;
using ZelmKeys.Engine.Geometry;

namespace ZelmKeys.Desktop;

/// <summary>Where the 9:16 screen lies in the window, in pixels from the window's top left.</summary>
internal readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    /// <summary>Window pixels to a reference pixel.</summary>
    public float Scale => Height / Viewport.Height;

    /// <summary>The largest view that is exactly 9:16 in whole pixels, so that a full-screen picture is never resampled.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        int step = Math.Max(1, Math.Min(windowWidth / 9, windowHeight / 16));
        return new Letterbox((windowWidth - (step * 9)) / 2, (windowHeight - (step * 16)) / 2, step * 9, step * 16);
    }

    /// <summary>The whole window, in reference pixels from the screen's bottom left.</summary>
    public Rect Around(int windowWidth, int windowHeight) =>
        new(-X / Scale, -(windowHeight - Y - Height) / Scale, windowWidth / Scale, windowHeight / Scale);

    public Vector2 ToScreen(int x, int y) => new Vector2(x + 0.5f - X, Y + Height - y - 0.5f) / Scale;

    /// <summary>A rectangle of the screen, in reference pixels from its bottom left, as the window's whole pixels that it covers.</summary>
    public (int X, int Y, int Width, int Height) ToWindow(Rect screen)
    {
        int left = (int)MathF.Floor(X + (screen.Left * Scale)), top = (int)MathF.Floor(Y + Height - (screen.Top * Scale));
        int right = (int)MathF.Ceiling(X + (screen.Right * Scale)), bottom = (int)MathF.Ceiling(Y + Height - (screen.Bottom * Scale));
        return (left, top, right - left, bottom - top);
    }
}
