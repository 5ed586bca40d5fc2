/*
 * Turns state changes, catches and passing time into requests to PadCharacterAnimation. Event
 * handlers act at once, while Update advances three timers: one since the last catch, which brings
 * the waiting idle, one since the last hold, which ends the streak, and one at the present level,
 * which raises it. A hold begins in EatLong and ends in ExitCollision; LongNoteId, set between
 * them, tells a level gained while holding from one gained in a gap.
 */
namespace ZelmKeys.Gameplay;

/// <summary>
/// Decides what a singer shows, from the game's state and its own catches. It also keeps the hold streak: a level that
/// rises with every second of holding, and survives short gaps between hold notes.
/// </summary>
public sealed class PadCharacterAnimationPlayer : PlayFollower
{
    // In seconds of game time.
    private const float TimeSinceEatNoteToIdle = 2f;
    private const float ResetTime = 0.5f;
    private const float LevelUpTime = 1f;

    // Each timer is the seconds that it has counted, or null while it is stopped.
    private float? _timeSinceEatNote;
    private float? _timeSinceLongNote;
    private float? _timeAtLevel;
    private int _streakLevel;
    /// <summary>
    /// True from contact with a hold note until it is left, another catch or a state change.
    /// Meanwhile OnStartAiming is ignored, so aiming at a further note can't replace the hold
    /// animation.
    /// </summary>
    private bool _isEating;

    public required PadCharacterAnimation PadAnimation { get; init; }

    public void OnStartAiming()
    {
        if (!_isEating)
        {
            PadAnimation.OnStartAiming();
        }
    }

    protected override void OnEnable()
    {
        // Events tell only of later changes, so the present state is handled by hand first.
        OnGameStateChanged(StatesManager.Instance.GameState);
        base.OnEnable();
        SongPlayer.OnRewindFinish += PadAnimation.StartPlay;
        StarNote.OnStarNoteEaten += EatStar;
        PreviewManager.OnPreviewStop += OnPreviewStop;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SongPlayer.OnRewindFinish -= PadAnimation.StartPlay;
        StarNote.OnStarNoteEaten -= EatStar;
        PreviewManager.OnPreviewStop -= OnPreviewStop;
    }

    protected override void FirstFrame()
    {
        if (IsLeft)
        {
            PadAnimation.MoveUpBeforePlayIterator();
        }
    }

    protected override void Update()
    {
        CountTimeOfNoNote();
        // Comes before the level count: a gap that reaches 0.5 seconds stops the level timer, so
        // the same frame can't raise a streak that has just ended.
        CountEatLongStreakReset();
        CountEatLongStreakLevel();
    }

    protected override void HandleState(GameState state)
    {
        _isEating = false;
        HandleData(state);
        HandleAnimation(state);
        HandleSkin(state);

        // The streak is frozen, not lost: the next hold note goes on from its level.
        _timeSinceLongNote = _timeAtLevel = null;
    }

    protected override void EatShort(EatableObject note)
    {
        CountFromCatch();
        if (!note.NotShowVFX)
        {
            PadAnimation.EatShort();
        }
    }

    protected override void EatStrong(EatableObject note)
    {
        CountFromCatch();
        if (!note.NotShowVFX)
        {
            PadAnimation.EatStrong();
        }
    }

    protected override void EatLong(EatableObject note, int id)
    {
        _timeSinceEatNote = null;
        _isEating = true;
        if (!TryBeginLongNote(note, id))
        {
            return;
        }

        PadAnimation.EatLongAndCount(_streakLevel);
        _timeSinceLongNote = null;
        // A level timer still running means that the streak is unbroken, and joining another hold
        // to it earns a level at once. From level 1 this gives 2, and LevelUp replaces the plain
        // hold requested above with the streak one.
        if (_timeAtLevel is not null)
        {
            LevelUp();
        }

        _timeAtLevel = 0f;
    }

    protected override void ExitCollision(EatableObject note)
    {
        // Keeps a countdown that a catch has already begun: an exit 0.5 seconds after the catch
        // still brings the idle 1.5 seconds later, not 2.
        _timeSinceEatNote ??= 0f;
        _isEating = false;
        if (TryEndLongNote(note))
        {
            PadAnimation.EatLongEnd();
            _timeSinceLongNote = 0f;
        }
    }

    protected override void PlaySecondWinAnim() => PadAnimation.Win2();

    private void HandleData(GameState state)
    {
        LongNoteId = NoLongNote;
        if (state is GameState.Home or GameState.Complete or GameState.Failed or GameState.NextSong or GameState.Restart)
        {
            ResetDataForNewSong();
        }
    }

    private void ResetDataForNewSong() => PadAnimation.ResetStartAnim();

    private void HandleSkin(GameState state) => PadAnimation.UsingHeadphoneSkin = state == GameState.SelectSong;

    private void HandleAnimation(GameState state)
    {
        switch (state)
        {
            case GameState.Home or GameState.ActionPhase or GameState.Paused or GameState.NextSong
                or GameState.Revive or GameState.Restart or GameState.BuildConcertHall:
                PadAnimation.BeforePlay();
                break;
            case GameState.Playing or GameState.Shop:
                PadAnimation.IdleDuringPlaying();
                break;
            case GameState.Complete:
                PadAnimation.Win1();
                break;
            case GameState.Missed or GameState.ShowRevive:
                PadAnimation.MissObject(ThisJustMissedObject);
                break;
            case GameState.Failed:
                PadAnimation.Lose();
                break;
            case GameState.SelectSong:
                PadAnimation.IdleSongList();
                break;
        }
    }

    private void EatStar(NoteData noteData, Vector2 notePos)
    {
        // The event is static and reaches both singers, so each takes only the stars of its own
        // lane.
        if (HelperNoteFormat.IsLeftLane(noteData) == IsLeft)
        {
            CountFromCatch();
            PadAnimation.EatStar();
        }
    }

    private void OnPreviewStop(SongInfo song)
    {
        if (StatesManager.Instance.GameState == GameState.SelectSong)
        {
            PadAnimation.IdleSongList();
        }
    }

    private void CountFromCatch()
    {
        _timeSinceEatNote = 0f;
        _isEating = false;
    }

    private void CountTimeOfNoNote()
    {
        // Adding to null gives null, and null >= a number is false, so a stopped timer needs no
        // check of its own. The two streak counters rely on the same rule.
        if ((_timeSinceEatNote += Time.Delta) >= TimeSinceEatNoteToIdle)
        {
            _timeSinceEatNote = null;
            if (StatesManager.Instance.GameState == GameState.Playing)
            {
                PadAnimation.OnNoNoteTimeReached();
            }
        }
    }

    private void CountEatLongStreakReset()
    {
        if ((_timeSinceLongNote += Time.Delta) >= ResetTime)
        {
            _timeSinceLongNote = _timeAtLevel = null;
            _streakLevel = 0;
        }
    }

    private void CountEatLongStreakLevel()
    {
        if ((_timeAtLevel += Time.Delta) >= LevelUpTime)
        {
            LevelUp();
        }
    }

    private void LevelUp()
    {
        _timeAtLevel = 0f;
        // In a gap LongNoteId is NoLongNote, so a new level can change the coming end animation
        // but not the one on show. Level 1 changes neither: one hold begun at level 0 gets the
        // streak look after two seconds.
        PadAnimation.OnStreakLevelIncrease(++_streakLevel, playAnimImmediately: LongNoteId != NoLongNote);
    }
}
