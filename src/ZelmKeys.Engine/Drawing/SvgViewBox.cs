using SkiaSharp;

namespace ZelmKeys.Engine.Drawing;

/// <summary>
/// Lays an SVG's view box over the size that its root declares. The SVG library records its picture with the view box
/// laid over that size rounded to whole units, so art whose size has a fraction comes out a little small and off its
/// place: a note 142.46 units tall is drawn 0.3 % short, its lowest point, where it is caught, half a pixel high on a
/// full-size screen.
/// </summary>
public static class SvgViewBox
{
    /// <summary>
    /// The transform from the recorded picture's units to the declared ones, both with the view box fitted whole and
    /// centred, as an SVG's root fits it unless it says otherwise; none where there is no view box to lay.
    /// </summary>
    /// <param name="recorded">The picture's bounds as the library recorded it.</param>
    /// <param name="size">The root's width and height.</param>
    /// <param name="viewBox">The root's view box: left, top, width, height.</param>
    public static SKMatrix ToDeclared(SKRect recorded, Vector2 size, ReadOnlySpan<float> viewBox)
    {
        if (viewBox is not [_, _, > 0 and var width, > 0 and var height] || recorded.Width <= 0 || recorded.Height <= 0)
        {
            return SKMatrix.Identity;
        }

        float drawn = MathF.Min(recorded.Width / width, recorded.Height / height);
        float declared = MathF.Min(size.X / width, size.Y / height);
        float scale = declared / drawn;
        return SKMatrix.CreateTranslation(-(recorded.Width - (drawn * width)) / 2, -(recorded.Height - (drawn * height)) / 2)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation((size.X - (declared * width)) / 2, (size.Y - (declared * height)) / 2));
    }
}
