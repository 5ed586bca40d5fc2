namespace ZelmKeys.UI;

/// <summary>Swings its object to and fro while it is active, the shorter way round.</summary>
public sealed class RotateBackAndForth() : Rotator(rotateStart: -45, rotateEnd: 45)
{
    protected override void OnEnable() => StartRoutine(Swing());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator<Wait> Swing()
    {
        for (bool towardsEnd = true; ; towardsEnd = !towardsEnd)
        {
            yield return TurnBy(MathF.IEEERemainder((towardsEnd ? RotateEnd : RotateStart) - Transform.Rotation, 360));
            yield return Wait.Seconds(RestTime);
        }
    }
}
