namespace ZelmKeys.Engine.Tweening;

/// <summary>Tweens of anything that is drawn, which is their target.</summary>
public static class RendererTweens
{
    extension(Renderer renderer)
    {
        public Tween TweenColor(Color end, float seconds) =>
            Tween.To(() => renderer.Color, color => renderer.Color = color, end, seconds, renderer);

        public Tween TweenAlpha(float end, float seconds) =>
            Tween.To(() => renderer.Alpha, alpha => renderer.Alpha = alpha, end, seconds, renderer);
    }
}
