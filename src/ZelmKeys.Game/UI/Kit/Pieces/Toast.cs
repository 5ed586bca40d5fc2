namespace ZelmKeys.UI;

/// <summary>A short message that fades in, stays for a moment and fades out.</summary>
public sealed class Toast : Component
{
    public required Label Label { get; init; }

    /// <param name="fade">Seconds of each fade.</param>
    /// <param name="hold">Seconds between the two.</param>
    public void Show(float fade, float hold, Ease ease = Ease.OutQuad)
    {
        Hide();
        SetActive(true);
        Tween.Sequence(this)
            .Append(this.Group().TweenAlpha(1, fade).WithEase(ease))
            .AppendInterval(hold)
            .Append(this.Group().TweenAlpha(0, fade).WithEase(ease))
            .OnComplete(() => SetActive(false));
    }

    public void Hide()
    {
        Tweens.Kill(this);
        this.Group().Alpha = 0;
        SetActive(false);
    }
}
