namespace ZelmKeys.Songs;

/// <summary>Explains the song of the day on its card, and fades out by itself. Its times are seconds of game time.</summary>
public sealed class SotdInfoTooltipPopup : Component
{
    private Tween? _fadeTween;

    public required CanvasGroup FadeGroup { get; init; }

    public float FadeInTime { get; init; } = 0.5f;

    public float FadeOutTime { get; init; } = 1;

    public float DisplayDuration { get; init; } = 2;

    /// <summary>Shows it, unless it is up already.</summary>
    public void FadeIn()
    {
        if (!Object.IsActive)
        {
            FadeGroup.Alpha = 0;
            SetActive(true);
            Fade(1, FadeInTime);
        }
    }

    protected override void OnEnable() =>
        After(Wait.Seconds(DisplayDuration), () => Fade(0, FadeOutTime).OnComplete(() => SetActive(false)));

    private Tween Fade(float alpha, float seconds)
    {
        _fadeTween?.Kill();
        return _fadeTween = FadeGroup.TweenAlpha(alpha, seconds);
    }
}
