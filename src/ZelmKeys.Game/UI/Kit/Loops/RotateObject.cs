namespace ZelmKeys.UI;

/// <summary>Turns its object and snaps it back, over and over, until it first goes inactive.</summary>
public sealed class RotateObject() : Rotator(rotateStart: 0, rotateEnd: 180)
{
    protected override void FirstFrame() => StartRoutine(Repeat());

    private IEnumerator<Wait> Repeat()
    {
        while (true)
        {
            yield return TurnBy(RotateEnd - Transform.Rotation);
            yield return Wait.Seconds(RestTime);
            Transform.Rotation = RotateStart;
            yield return Wait.Seconds(RestTime);
        }
    }
}
