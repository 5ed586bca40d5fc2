namespace ZelmKeys.UI;

/// <summary>Opens a circle over the whole screen after a pause, and then hides itself.</summary>
public sealed class EffectReward : Component
{
    private const float PauseSeconds = 2;
    private const float OpeningSeconds = 0.45f;

    public required Transform MaskCircle { get; init; }

    protected override void FirstFrame()
    {
        MaskCircle.SizeDelta = Vector2.Zero;
        Tween.DelayedCall(PauseSeconds, Open, this);
    }

    private void Open() =>
        MaskCircle.TweenSizeDelta(new Vector2(Math.Max(Viewport.Width, Viewport.Height)), OpeningSeconds)
            .OnComplete(() => SetActive(false));
}
