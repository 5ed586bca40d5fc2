namespace ZelmKeys.UI;

/// <summary>A flight on an arc around the centre point, the shorter way round.</summary>
public sealed class SlerpAnimation : CurveAnimation
{
    protected override void Step(Vector2 start, Vector2 end, Vector2 center, float progress)
    {
        (Vector2 rise, Vector2 set) = (start - center, end - center);
        float from = MathF.Atan2(rise.Y, rise.X);
        float turn = MathF.IEEERemainder(MathF.Atan2(set.Y, set.X) - from, MathF.Tau);
        (float sin, float cos) = MathF.SinCos(from + (turn * progress));
        Transform.Position = center + (new Vector2(cos, sin) * Maths.Lerp(rise.Length(), set.Length(), progress));
    }
}
