namespace ZelmKeys.Gameplay;

/// <summary>What singers and cats alike listen to: the game's state, their own catches, misses and the meeting after a win.</summary>
public abstract class PlayFollower : Component
{
    protected const int NoLongNote = -1;

    /// <summary>Absent for a character that is only on show.</summary>
    public CatMovement? CatMovement { get; init; }

    public CatBodyLogicCollision? CatBodyCollision { get; init; }

    public SceneObject? WinKissEffect { get; init; }

    protected bool IsLeft => CatMovement is { IsLeft: true };

    /// <summary>The last life was lost on this character's side.</summary>
    protected bool ThisJustMissedObject { get; private set; }

    /// <summary>The identity of the hold note that started the present hold animation.</summary>
    protected int LongNoteId { get; set; } = NoLongNote;

    protected override void OnEnable()
    {
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        GameplaySceneManager.OnPlayerLoseHealth += OnPlayerLoseHealth;
        CatMovement?.OnWinMeet += PlayWin2;
        if (CatBodyCollision is { } mouth)
        {
            mouth.OnCatEatingShortNoteLogicEvent += EatShort;
            mouth.OnCatEatingStrongNoteLogicEvent += EatStrong;
            mouth.OnCatEatingLongNoteStart += EatLong;
            mouth.OnCatExitCollision += ExitCollision;
        }
    }

    protected override void OnDisable()
    {
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        GameplaySceneManager.OnPlayerLoseHealth -= OnPlayerLoseHealth;
        CatMovement?.OnWinMeet -= PlayWin2;
        if (CatBodyCollision is { } mouth)
        {
            mouth.OnCatEatingShortNoteLogicEvent -= EatShort;
            mouth.OnCatEatingStrongNoteLogicEvent -= EatStrong;
            mouth.OnCatEatingLongNoteStart -= EatLong;
            mouth.OnCatExitCollision -= ExitCollision;
        }
    }

    protected void OnGameStateChanged(GameState state)
    {
        HandleKissEffect(state);
        ThisJustMissedObject &= state is GameState.Missed or GameState.ShowRevive;
        HandleState(state);
    }

    /// <summary>Makes this the hold note being animated; false when it already is, or shows no effects.</summary>
    protected bool TryBeginLongNote(EatableObject note, int id)
    {
        if (note.NotShowVFX || id == LongNoteId)
        {
            return false;
        }

        LongNoteId = id;
        return true;
    }

    /// <summary>Forgets the hold note being animated, if this is the one.</summary>
    protected bool TryEndLongNote(EatableObject note)
    {
        if (note is not LongNoteGameplay || note.InstanceId != LongNoteId)
        {
            return false;
        }

        LongNoteId = NoLongNote;
        return true;
    }

    protected abstract void HandleState(GameState state);

    protected abstract void EatShort(EatableObject note);

    protected abstract void EatStrong(EatableObject note);

    protected abstract void EatLong(EatableObject note, int id);

    protected abstract void ExitCollision(EatableObject note);

    protected abstract void PlaySecondWinAnim();

    private void OnPlayerLoseHealth(EatableObject note) => ThisJustMissedObject = HelperNoteFormat.IsLeftLane(note) == IsLeft;

    private void HandleKissEffect(GameState state)
    {
        if (state != GameState.Complete)
        {
            WinKissEffect?.SetActive(false);
        }
    }

    private void PlayWin2()
    {
        PlaySecondWinAnim();
        TurnOnKissEffect();
    }

    // The pair shares one kiss.
    private void TurnOnKissEffect() => WinKissEffect?.SetActive(IsLeft);
}
