namespace ZelmKeys.Engine.Drawing;

/// <summary>
/// How a wide window darkens what lies beside the screen: not at all at the screen's edge, so that the picture goes on
/// there without a step, and more the farther from it, so that the screen stays what the eye goes to.
/// </summary>
public static class BesideScreen
{
    /// <summary>The darkness, from 0 to 1, a screen's width or more away from the screen's edge.</summary>
    public const float FarDarkness = 180 / 255f;

    /// <summary>How dark it is at that distance from the screen's edge, in reference pixels, from 0 to 1.</summary>
    public static float DarknessAt(float distance) => Maths.Clamp01(distance / Viewport.Width) * FarDarkness;

    /// <summary>How dark it is at that place across the window, in reference pixels from the screen's left edge, from 0 to 1.</summary>
    public static float DarknessAtX(float x) => DarknessAt(MathF.Max(-x, x - Viewport.Width));
}
