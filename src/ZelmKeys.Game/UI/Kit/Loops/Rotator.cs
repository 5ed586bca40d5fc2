namespace ZelmKeys.UI;

/// <summary>Turns its object between two angles for ever, resting at each, in game time.</summary>
public abstract class Rotator(float rotateStart, float rotateEnd) : Component
{
    /// <summary>Degrees anticlockwise.</summary>
    public float RotateStart { get; init; } = rotateStart;

    public float RotateEnd { get; init; } = rotateEnd;

    /// <summary>Seconds of one turn.</summary>
    public float Duration { get; init; } = 5;

    /// <summary>Seconds.</summary>
    public float RestTime { get; init; } = 2;

    protected Wait TurnBy(float degrees) => Wait.For(StartRoutine(Turn(Transform.Rotation, Transform.Rotation + degrees)));

    private IEnumerator<Wait> Turn(float from, float to)
    {
        for (float elapsed = Time.Delta; elapsed < Duration; elapsed += Time.Delta)
        {
            Transform.Rotation = Maths.Lerp(from, to, elapsed / Duration);
            yield return Wait.NextFrame;
        }

        Transform.Rotation = to;
    }
}
