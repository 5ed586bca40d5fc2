namespace ZelmKeys.Gameplay;

/// <summary>Sends a pooled particle effect back when it has played out.</summary>
public sealed class ReturnToPool : Component
{
    public required ParticleSystem System { get; init; }

    public ObjectPool<SceneObject>? Pool { get; set; }

    protected override void OnEnable() => System.Stopped += OnParticleSystemStopped;

    protected override void OnDisable() => System.Stopped -= OnParticleSystemStopped;

    private void OnParticleSystemStopped() => Pool?.Return(Object);
}
