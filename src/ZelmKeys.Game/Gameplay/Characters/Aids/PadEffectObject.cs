namespace ZelmKeys.Gameplay;

/// <summary>One of the effects around a pad, on an object that is inactive until it is first needed.</summary>
public abstract class PadEffectObject : Component
{
    protected const float FadeInSeconds = 0.5f;
    protected const float FadeOutSeconds = 0.3f;

    public abstract PadEffect EffectName { get; }

    public required SpriteRenderer Picture { get; init; }

    public bool IsActive { get; protected set; }

    public abstract void Activate();

    /// <param name="volume">The strength, from 0 to 1.</param>
    public abstract void Activate(float volume);

    /// <summary>Fades it out.</summary>
    public abstract void Deactivate();

    /// <summary>Hides it at once.</summary>
    public virtual void Clear()
    {
        Restart(isActive: false);
        SetActive(false);
    }

    /// <summary>Stops its animations, for new ones to take over.</summary>
    protected void Restart(bool isActive)
    {
        IsActive = isActive;
        Tweens.Kill(Picture);
        Tweens.Kill(Picture.Transform);
        if (isActive)
        {
            SetActive(true);
        }
    }
}
