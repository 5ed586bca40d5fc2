/*
 * Fits a sprite over the camera's view, on waking and again at each Appear, and fades it; the
 * latest fade replaces one still running.
 */
namespace ZelmKeys.Gameplay;

/// <summary>A backdrop of the world that covers the screen, and fades in and out.</summary>
public sealed class SimpleBackground : Component
{
    public required SpriteRenderer SpriteRenderer { get; init; }

    /// <summary>Seconds.</summary>
    public float AppearTime { get; init; } = 0.3f;

    /// <summary>Seconds.</summary>
    public float DissappearTime { get; init; } = 0.3f;

    public void SetupScale() => SpriteRenderer.CoverScreen();

    public void Appear()
    {
        SetupScale();
        // Otherwise an unfinished fade out could still deactivate the object after this call has
        // shown it.
        Tweens.Kill(SpriteRenderer);
        SetActive(true);
        SpriteRenderer.TweenAlpha(1, AppearTime);
    }

    public void Dissappear() => FadeOut(DissappearTime);

    public void SetDissappear() => FadeOut(0);

    protected override void Wake() => SetupScale();

    private void FadeOut(float seconds)
    {
        Tweens.Kill(SpriteRenderer);
        // Deactivation waits for the fade's end, so the picture stays visible while it fades.
        SpriteRenderer.TweenAlpha(0, seconds).OnComplete(() => SetActive(false));
    }
}
