namespace ZelmKeys.UI;

/// <summary>Slides in between two places. With fading it leaves by fading where it stands, otherwise by sliding back.</summary>
public abstract class AnimatedSlide : AnimatedUI
{
    public bool FadingEffect { get; set; } = true;

    /// <summary>The element's present place, in the terms of the two ends.</summary>
    protected abstract Vector2 Place { get; set; }

    protected abstract Vector2? ShownPlace { get; }

    protected abstract Vector2? HiddenPlace { get; }

    public override void Disappear(Action? onComplete = null)
    {
        if (IsEnabled)
        {
            base.Disappear(onComplete);
        }
    }

    protected override Tween? AnimateIn()
    {
        if (HiddenPlace is not { } from || ShownPlace is not { } to)
        {
            return null;
        }

        SetActive(true);
        return FadingEffect && FadeIn() is null ? null : Entering(Slide(from, to, AppearDuration));
    }

    protected override Tween? AnimateOut()
    {
        if (FadingEffect)
        {
            return FadeOut();
        }

        return ShownPlace is { } from && HiddenPlace is { } to ? Leaving(Slide(from, to, DisappearDuration)) : null;
    }

    protected override void ShowHiddenLook()
    {
        if (FadingEffect)
        {
            base.ShowHiddenLook();
        }

        Place = HiddenPlace ?? Place;
    }

    private Tween Slide(Vector2 from, Vector2 to, float seconds)
    {
        Place = from;
        return Tween.To(() => Place, place => Place = place, to, seconds, Transform);
    }
}
