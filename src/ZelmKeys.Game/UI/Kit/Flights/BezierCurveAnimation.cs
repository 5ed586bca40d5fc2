namespace ZelmKeys.UI;

/// <summary>A flight along a quadratic curve, which may spin the object and colour its sprite on the way.</summary>
public class BezierCurveAnimation : CurveAnimation
{
    /// <summary>What is scaled instead of the object itself.</summary>
    public Transform? ScaleObject { get; init; }

    /// <summary>The colour of the object's sprite, over the share of the time that has passed.</summary>
    public Gradient? AnimatedColor { get; set; }

    /// <summary>Degrees a second.</summary>
    public float RotateSpeed { get; init; }

    /// <summary>Seconds for which it spins.</summary>
    public float RotateTime { get; init; }

    protected override Transform Scaled => ScaleObject ?? Transform;

    protected override void Step(Vector2 start, Vector2 end, Vector2 center, float progress)
    {
        Transform.Position = Vector2.Lerp(Vector2.Lerp(start, center, progress), Vector2.Lerp(center, end, progress), progress);
        if (AnimatedColor is { } colors)
        {
            Object.Get<SpriteRenderer>()?.Color = colors.Evaluate(TimeShare);
        }

        if (AnimatedTime <= RotateTime)
        {
            Transform.LocalRotation += RotateSpeed * Time.Delta;
        }
    }
}
