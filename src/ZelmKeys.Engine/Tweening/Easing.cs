/*
 * Has formulas only for the ease-in shapes and derives the rest: Out turns a shape around, and
 * InOut joins a half-size copy to its turned-around twin. Evaluate settles times at or beyond the
 * ends before a formula runs, and returns the time itself for Linear.
 */
namespace ZelmKeys.Engine.Tweening;

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Makes the back eases overshoot by a tenth.</summary>
    private const float BackTension = 1.70158f;

    /// <summary>The progress at a time in 0..1. It is exactly 0 at the start and exactly 1 at the end.</summary>
    public static float Evaluate(this Ease ease, float time) => time switch
    {
        <= 0 => 0,
        >= 1 => 1,
        _ => ease switch
        {
            Ease.InSine => Sine(time),
            Ease.OutSine => Out(Sine, time),
            Ease.InOutSine => InOut(Sine, time),
            Ease.InQuad => Quad(time),
            Ease.OutQuad => Out(Quad, time),
            Ease.InOutQuad => InOut(Quad, time),
            Ease.InCubic => Cubic(time),
            Ease.OutCubic => Out(Cubic, time),
            Ease.InOutCubic => InOut(Cubic, time),
            Ease.InQuart => Quart(time),
            Ease.OutQuart => Out(Quart, time),
            Ease.InOutQuart => InOut(Quart, time),
            Ease.InBack => Back(time),
            Ease.OutBack => Out(Back, time),
            Ease.InOutBack => InOut(Back, time),
            _ => time,
        },
    };

    private static float Out(Func<float, float> easeIn, float t) => 1 - easeIn(1 - t);

    /// <summary>
    /// Quad gives 0.5 * 0.5 / 2 = 0.125 at 0.25 and 1 - 0.125 = 0.875 at 0.75; the halves meet at
    /// 0.5.
    /// </summary>
    private static float InOut(Func<float, float> easeIn, float t) =>
        t < 0.5f ? easeIn(2 * t) / 2 : 1 - (easeIn(2 - (2 * t)) / 2);

    private static float Sine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    private static float Quad(float t) => t * t;

    private static float Cubic(float t) => t * t * t;

    private static float Quart(float t) => t * t * t * t;

    /// <summary>
    /// Negative until t reaches 1.70158 / 2.70158, about 0.63, so the progress first dips below 0;
    /// turned around by Out, it passes 1 instead.
    /// </summary>
    private static float Back(float t) => t * t * (((BackTension + 1) * t) - BackTension);
}
