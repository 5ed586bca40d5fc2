/*
 * Starts a particle effect for each catch and remembers the latest hold, so that its loop can be
 * stopped when that hold leaves the mouth or the game changes state. CatBodyLogicCollision drives
 * it, through OnEatingStarted on contact and OnEatingFinished on exit.
 */
namespace ZelmKeys.Gameplay;

/// <summary>Plays a singer's catch effects: a burst for a tap, a loop while a hold lasts, and the judgement.</summary>
public sealed class CatVFX : Component
{
    private EatableObject? _loopingVFXEatable;

    public required bool IsLeft { get; init; }

    public required ScoringText TextScoringFx { get; init; }

    private ParticleSystemControlType TapEffect =>
        IsLeft ? ParticleSystemControlType.EatShortNoteLeft : ParticleSystemControlType.EatShortNoteRight;

    private ParticleSystemControlType HoldEffect =>
        IsLeft ? ParticleSystemControlType.EatLongNoteLeft : ParticleSystemControlType.EatLongNoteRight;

    public void OnEatingStarted(EatableObject eatable, Vector2 eatPosition, ScoringType scoreType)
    {
        bool isHold = eatable is LongNoteGameplay;
        if (isHold)
        {
            _loopingVFXEatable = eatable;
        }

        VFXManager.SpawnNoteScoringVFXAtCoordinate(isHold ? HoldEffect : TapEffect, eatPosition, scoreType);
        if (GameplaySceneTesterSetting.Instance.IsPerfectActive)
        {
            TextScoringFx.ShowThenFadeOut(scoreType);
        }
    }

    public void OnEatingFinished(EatableObject eatable)
    {
        // Taps end here too, and an earlier hold can leave after a newer one was caught; neither
        // may cut the loop of the newer hold.
        if (eatable == _loopingVFXEatable)
        {
            StopLoop();
        }
    }

    protected override void OnEnable() => StatesManager.OnGameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    private void OnGameStateChanged(GameState state)
    {
        // Complete and Failed are not listed, so on those changes a running loop is left to
        // OnEatingFinished.
        if (state is GameState.Home or GameState.Playing or GameState.Paused or GameState.Missed or GameState.ShowRevive
            or GameState.Continue or GameState.Restart or GameState.CountDownPlaying)
        {
            StopLoop();
        }
    }

    private void StopLoop()
    {
        // Stops by effect type, not by note, and is also reached when no hold is remembered.
        VFXManager.StopLoopingVFX(HoldEffect);
        _loopingVFXEatable = null;
    }
}
