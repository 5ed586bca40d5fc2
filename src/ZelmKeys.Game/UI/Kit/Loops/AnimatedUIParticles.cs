namespace ZelmKeys.UI;

/// <summary>Keeps a set of sparkles blinking while its object is active.</summary>
public sealed class AnimatedUIParticles : Component
{
    public required IReadOnlyList<BlinkingImage> Particles { get; init; }

    /// <summary>Shows the sparkles for some seconds of real time.</summary>
    public void StartEffectWithDuration(float duration)
    {
        SetActive(true);
        Tween.DelayedCall(duration, () => SetActive(false), this);
    }

    protected override void OnEnable()
    {
        foreach (BlinkingImage particle in Particles)
        {
            particle.Init(this);
            particle.StartBlinking();
        }
    }

    protected override void OnDisable() => Tweens.Kill(this);
}
