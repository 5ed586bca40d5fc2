namespace ZelmKeys.UI;

/// <summary>Flies its object from one point to another by way of a third, in game time.</summary>
public abstract class CurveAnimation : Component
{
    private Routine? _flight;
    private Vector2? _originScale;

    // The points of the flight that Play() makes.

    public Transform? StartPoint { get; init; }

    public Transform? CenterPoint { get; init; }

    public Transform? EndPoint { get; init; }

    public bool DisableOnComplete { get; init; }

    /// <summary>Seconds.</summary>
    public float MoveTime { get; set; } = 1;

    /// <summary>The progress along the path, over the share of the time that has passed.</summary>
    public Curve AnimationCurve { get; set; } = Curve.Linear;

    /// <summary>A factor on the scale, over the share of the time that has passed.</summary>
    public Curve ScaleCurve { get; set; } = Curve.Constant(1);

    /// <summary>Seconds since the flight began.</summary>
    protected float AnimatedTime { get; private set; }

    protected float TimeShare => MoveTime > 0 ? AnimatedTime / MoveTime : 1;

    /// <summary>What follows the scale curve.</summary>
    protected virtual Transform Scaled => Transform;

    public virtual void Play()
    {
        if (StartPoint is { } start && EndPoint is { } end && CenterPoint is { } center)
        {
            Play(start.Position, end.Position, center.Position, null);
        }
    }

    /// <summary>Starts a flight. One that is under way is dropped, and does not call back.</summary>
    public virtual void Play(Vector2 startPos, Vector2 endPos, Vector2 centerPos, Action? callBack)
    {
        Transform.Position = startPos;

        // After an unfinished flight the scale is the curve's, not the object's own.
        _originScale ??= Scaled.LocalScale;
        SetActive(true);
        _flight?.Stop();
        _flight = StartRoutine(Fly(startPos, endPos, centerPos, _originScale.Value, callBack));
    }

    /// <summary>Puts the object where it is at that progress, from 0 to 1.</summary>
    protected abstract void Step(Vector2 start, Vector2 end, Vector2 center, float progress);

    private IEnumerator<Wait> Fly(Vector2 start, Vector2 end, Vector2 center, Vector2 originScale, Action? callBack)
    {
        AnimatedTime = 0;
        while (AnimatedTime <= MoveTime)
        {
            yield return Wait.EndOfFrame;
            AnimatedTime += Time.Delta;
            Step(start, end, center, Maths.Clamp01(AnimationCurve.Evaluate(TimeShare)));
            Scaled.LocalScale = originScale * ScaleCurve.Evaluate(TimeShare);
        }

        // The callback comes last, since it may start another flight.
        (Scaled.LocalScale, _originScale) = (originScale, null);
        SetActive(!DisableOnComplete);
        callBack?.Invoke();
    }
}
