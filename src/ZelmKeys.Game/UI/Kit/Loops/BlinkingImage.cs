namespace ZelmKeys.UI;

/// <summary>A sparkle that swells and fades, over and over. Times are in seconds.</summary>
public sealed class BlinkingImage : Component
{
    private object _tweenId = new();

    public required Image Image { get; init; }

    /// <summary>Before the first blink.</summary>
    public float Delay { get; init; }

    /// <summary>Of the swelling, and again of the fading.</summary>
    public float Duration { get; init; } = 0.4f;

    /// <summary>Between two blinks.</summary>
    public float Interval { get; init; } = 1;

    public float MinScale { get; init; } = 0.25f;

    public float MaxScale { get; init; } = 1;

    /// <summary>Hides it, and gives its tweens the id by which its owner stops them.</summary>
    public void Init(object targetId)
    {
        _tweenId = targetId;
        Image.Alpha = 0;
        Transform.LocalScale = new Vector2(MinScale);
    }

    public void StartBlinking() => BlinkAfter(Delay);

    private void BlinkAfter(float seconds) => Tween.DelayedCall(seconds, ZoomIn, this).WithId(_tweenId);

    private void ZoomIn() => Zoom(1, MaxScale).OnComplete(ZoomOut);

    private void ZoomOut() => Zoom(0, MinScale).OnComplete(() => BlinkAfter(Interval));

    private Tween Zoom(float alpha, float scale)
    {
        Image.TweenAlpha(alpha, Duration).WithId(_tweenId);
        return Transform.TweenScale(scale, Duration).WithId(_tweenId);
    }
}
