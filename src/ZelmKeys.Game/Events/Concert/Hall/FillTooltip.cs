namespace ZelmKeys.Events;

/// <summary>The bubble that says how many materials the part being built still needs.</summary>
public sealed class FillTooltip : Component
{
    private const float BobPixels = 6;
    private const float BobSeconds = 1.8f;

    private Transform? _target;

    public required Label NumberTxt { get; init; }

    /// <param name="target">The place in the world that it points at, and follows.</param>
    public void SetFillToolTip(Transform target, int number)
    {
        _target = target;
        NumberTxt.SetNumber(number);
    }

    protected override void LateUpdate()
    {
        if (_target is { Object.IsDestroyed: false })
        {
            float bob = BobPixels * (float)Math.Sin(Time.RealNow * Math.Tau / BobSeconds);
            Transform.ScreenPosition = _target.ScreenPosition + new Vector2(0, bob);
        }
    }
}
