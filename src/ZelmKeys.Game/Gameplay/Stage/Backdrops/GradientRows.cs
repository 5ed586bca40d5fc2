/*
 * Blends two gradients row by row with one shared fraction, which is how AnimatedGradient passes
 * between its sets of colours.
 */
namespace ZelmKeys.Gameplay;

/// <summary>The three colours of an upright gradient.</summary>
public readonly record struct GradientRows(Color Top, Color Mid, Color Bottom)
{
    public static GradientRows Lerp(GradientRows from, GradientRows to, float fraction) => new(
        Color.Lerp(from.Top, to.Top, fraction),
        Color.Lerp(from.Mid, to.Mid, fraction),
        Color.Lerp(from.Bottom, to.Bottom, fraction));
}
