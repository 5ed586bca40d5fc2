namespace ZelmKeys.Engine.Geometry;

/// <summary>The small arithmetic that animation needs. Interpolation is clamped to its ends.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float fraction) => from + ((to - from) * Clamp01(fraction));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float fraction) => from + ((to - from) * Clamp01(fraction));

    /// <summary>Where the value lies between the ends, from 0 to 1; 0 when the ends are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + (MathF.Sign(target - current) * maxStep);

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep)
    {
        float distance = Vector2.Distance(current, target);
        return distance <= maxStep || distance == 0 ? target : current + ((target - current) * (maxStep / distance));
    }

    /// <summary>The value wrapped into 0 (included) to the length (excluded).</summary>
    public static float Repeat(float value, float length) => value - (MathF.Floor(value / length) * length);

    /// <summary>A random number from the minimum (included) to the maximum (excluded).</summary>
    public static float Range(this Random random, float min, float max) => min + (random.NextSingle() * (max - min));

    /// <summary>One of the choices, each as likely as the next.</summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>The point at a fraction of the way from b to c, on the smooth curve that comes from a and goes on to d.</summary>
    public static Vector2 CatmullRom(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t) =>
        b + (0.5f * t * (c - a + (t * ((2 * a) - (5 * b) + (4 * c) - d + (t * ((3 * (b - c)) + d - a))))));
}
