/*
 * Turns contact time with a singer into points. `OnCharacterHit` scores the catch once and starts
 * the clock; `Update` then adds frame time while the note is held and pays steps through
 * `ScoreStep`. A pause, a miss or the revive screen saves the time reached and stops the clock
 * until the next hit, and `OnLongNoteEnable` clears it all.
 */
namespace ZelmKeys.Gameplay;

/// <summary>Scores a hold: a catch's points at the first touch, and half as many for each time step that it is held.</summary>
public sealed class LongNoteScoring : Component
{
    private const float StepShare = 0.5f;

    private ScoringType _scoreType;
    private bool _addedOneScoreOnHit;
    private bool _isCoutingTime;
    private float _timeInContactWithCat;

    /// <summary>The contact time at an interruption. Holding that far again earns one step, and no more until then.</summary>
    private float _savedTimeInContactWithCat;
    private bool _addedScoreOnceWhenTimePassSavedTime;

    /// <summary>The number of the next time step to be scored.</summary>
    private int _scoredTimestepCount = 1;

    public required LongNoteGameplay LongNoteMain { get; init; }

    protected override void Wake()
    {
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        LongNoteMain.OnCharacterHit += OnCharacterHit;
        LongNoteMain.OnLongNoteEnable += Reset;
    }

    protected override void OnDestroy() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    protected override void Update()
    {
        if (!_isCoutingTime || !LongNoteMain.IsHittingCat)
        {
            return;
        }

        _timeInContactWithCat += Time.Delta;
        if (_timeInContactWithCat < _savedTimeInContactWithCat)
        {
            return;
        }

        // With steps of 0.1 s and an interruption at 0.25 s, steps 1 and 2 are already paid. The
        // new contact earns nothing up to 0.25 s, one step there, and step 3 at 0.3 s.
        if (!_addedScoreOnceWhenTimePassSavedTime && _savedTimeInContactWithCat > 0)
        {
            _addedScoreOnceWhenTimePassSavedTime = true;
            ScoreStep();
        }

        // A pitch of 2 halves the step, so the steps keep pace with the song.
        float stepSeconds = GameplaySceneTesterSetting.Instance.LongNoteTimestep / SongPlayer.Instance.CurAudioPitch;
        // This pays one step a frame at most; after a long frame, the steps still due follow in
        // later frames.
        if (_timeInContactWithCat >= stepSeconds * _scoredTimestepCount)
        {
            _scoredTimestepCount++;
            ScoreStep();
        }
    }

    private void ScoreStep()
    {
        ScoresManager.Instance.AddScoreCurrentSong(ScoringMechanics.GetPoints(_scoreType, StepShare));
        LongNoteMain.OnAbsorbedByCharacter(_scoreType);
    }

    private void OnCharacterHit(Vector2 eatPosition, ScoringType scoreType)
    {
        _isCoutingTime = true;
        _scoreType = scoreType;
        if (!_addedOneScoreOnHit)
        {
            _addedOneScoreOnHit = true;
            ScoringMechanics.ScoreCatch(scoreType);
        }
    }

    private void OnGameStateChanged(GameState state)
    {
        // Without the test for time above zero, a second interruption before any new contact would
        // overwrite the saved time with 0.
        if (state is GameState.Paused or GameState.Missed or GameState.ShowRevive && _timeInContactWithCat > 0)
        {
            _savedTimeInContactWithCat = _timeInContactWithCat;
            _timeInContactWithCat = 0;
            _addedScoreOnceWhenTimePassSavedTime = _isCoutingTime = false;
        }
    }

    private void Reset()
    {
        _addedOneScoreOnHit = _addedScoreOnceWhenTimePassSavedTime = _isCoutingTime = false;
        _timeInContactWithCat = _savedTimeInContactWithCat = 0;
        _scoredTimestepCount = 1;
    }
}
