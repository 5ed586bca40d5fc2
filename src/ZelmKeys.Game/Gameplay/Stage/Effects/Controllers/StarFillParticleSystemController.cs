namespace ZelmKeys.Gameplay;

/// <summary>The burst of a progress marker: its first system in the short mode, its second in the others.</summary>
public sealed class StarFillParticleSystemController : ParticleSystemController
{
    public override void PlayAtPosition(Vector2 position) =>
        PlayOne(GameModeManager.Instance.CurrentSongGameMode == GameModeEnum.Short ? 0 : 1, position);
}
