namespace ZelmKeys.Gameplay;

/// <summary>A catch effect, with a richer version for a Perfect.</summary>
public sealed class EatNoteParticleSystemController : ParticleSystemController
{
    public void SetUpParticleSystems(ParticleEffect normalSystem, ParticleEffect perfectSystem) =>
        SetupParticleSystems(normalSystem, perfectSystem);

    public void Play(Vector2 position, ScoringType scoringType) => PlayOne(scoringType == ScoringType.Perfect ? 1 : 0, position);
}
