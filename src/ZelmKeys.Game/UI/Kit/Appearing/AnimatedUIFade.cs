namespace ZelmKeys.UI;

/// <summary>Fades in and out.</summary>
public class AnimatedUIFade : AnimatedUI
{
    /// <summary>Raised first by every <see cref="Appear"/>, whatever comes of it.</summary>
    public event Action<AnimatedUI>? OnPreAppeared;

    public override void Appear(Action? onComplete = null)
    {
        OnPreAppeared?.Invoke(this);
        base.Appear(onComplete);
    }

    protected override Tween? AnimateIn()
    {
        SetActive(true);
        return FadeIn();
    }

    protected override Tween? AnimateOut() => FadeOut();
}
