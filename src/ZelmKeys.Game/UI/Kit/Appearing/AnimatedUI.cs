namespace ZelmKeys.UI;

/// <summary>
/// A part of a screen that animates in and out, in real time. A new animation stops the running one, whose callback then
/// never comes. A new element counts as shown: hide it with <see cref="SetDisappear"/> first.
/// </summary>
public abstract class AnimatedUI : Component
{
    public const float DefaultDelay = 0.2f;

    /// <summary>An appearance has ended, or <see cref="Appear"/> found the element shown already.</summary>
    public event Action<AnimatedUI>? OnAppeared;

    public float AppearDelay { get; set; } = DefaultDelay;

    public float AppearDuration { get; set; } = 0.35f;

    public float DisappearDuration { get; set; } = 0.2f;

    public bool DeactivateOnDisappear { get; set; } = true;

    /// <summary>Changes when an animation starts, not when it ends.</summary>
    public bool IsAppeared { get; set; } = true;

    /// <summary>A disabled element ignores <see cref="Appear"/>, and does not call back.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>Without one on the object, a fading element skips its animations.</summary>
    private CanvasGroup? Opacity => Object.Get<CanvasGroup>();

    public virtual void Appear(Action? onComplete = null)
    {
        if (!IsEnabled)
        {
            return;
        }

        if (IsAppeared)
        {
            Appeared();
            return;
        }

        IsAppeared = true;
        Tweens.Kill(this);
        Finish(AnimateIn(), Appeared, onComplete);

        void Appeared()
        {
            OnAppeared?.Invoke(this);
            onComplete?.Invoke();
        }
    }

    public virtual void Disappear(Action? onComplete = null)
    {
        if (!IsAppeared)
        {
            onComplete?.Invoke();
            return;
        }

        IsAppeared = false;
        Tweens.Kill(this);
        Finish(AnimateOut(), Disappeared, onComplete);

        void Disappeared()
        {
            Deactivate();
            onComplete?.Invoke();
        }
    }

    /// <summary>Hides it at once. An appearance that is running still calls back.</summary>
    public virtual void SetDisappear()
    {
        if (!IsDestroyed)
        {
            IsAppeared = false;
            ShowHiddenLook();
            Deactivate();
        }
    }

    public void SetEnabled(bool isEnabled)
    {
        IsEnabled = isEnabled;
        if (!isEnabled)
        {
            SetDisappear();
        }
    }

    /// <summary>Activates the object and starts the tweens.</summary>
    /// <returns>The tween that ends the animation, or null when there can be none.</returns>
    protected abstract Tween? AnimateIn();

    /// <inheritdoc cref="AnimateIn" path="/returns"/>
    protected abstract Tween? AnimateOut();

    protected virtual void ShowHiddenLook() => Opacity?.Alpha = 0;

    protected Tween Entering(Tween tween) => tween.WithDelay(AppearDelay).WithId(this).InRealTime();

    protected Tween Leaving(Tween tween) => tween.WithId(this).InRealTime();

    protected Tween? FadeIn()
    {
        Opacity?.Alpha = 0;
        return Opacity is { } opacity ? Entering(opacity.TweenAlpha(1, AppearDuration)) : null;
    }

    protected Tween? FadeOut()
    {
        Opacity?.Alpha = 1;
        return Opacity is { } opacity ? Leaving(opacity.TweenAlpha(0, DisappearDuration)) : null;
    }

    private static void Finish(Tween? animation, Action atItsEnd, Action? withoutOne)
    {
        if (animation is null)
        {
            withoutOne?.Invoke();
        }
        else
        {
            animation.OnComplete(atItsEnd);
        }
    }

    private void Deactivate()
    {
        if (DeactivateOnDisappear)
        {
            SetActive(false);
        }
    }
}
