/*
 * Runs a fade and a zoom side by side, and hands back the zoom as the tween whose end completes
 * the animation.
 */
namespace ZelmKeys.UI;

/// <summary>Grows as it fades in, and shrinks as it fades out.</summary>
public sealed class AnimatedUIZoom : AnimatedUI
{
    public Vector2 StartScale { get; set; }

    public Vector2 EndScale { get; set; } = Vector2.One;

    protected override Tween? AnimateIn()
    {
        SetActive(true);
        // FadeIn gives null without a CanvasGroup, and then the zoom is skipped too.
        return FadeIn() is null ? null : Entering(Zoom(StartScale, EndScale, AppearDuration));
    }

    protected override Tween? AnimateOut() => FadeOut() is null ? null : Leaving(Zoom(EndScale, StartScale, DisappearDuration));

    private Tween Zoom(Vector2 from, Vector2 to, float seconds)
    {
        // Set at once, so the start scale already holds during the appear delay.
        Transform.LocalScale = from;
        return Transform.TweenScale(to, seconds);
    }
}
