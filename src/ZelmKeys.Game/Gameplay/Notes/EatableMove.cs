namespace ZelmKeys.Gameplay;

/// <summary>A falling object's own motion, on top of the container's scrolling: the fast fall and the way back in a rewind.</summary>
public sealed class EatableMove : Component
{
    private const int AcceleratorScale = 50;
    private const float SyncInterval = 0.2f;

    /// <summary>Seconds that a note may be off its time before the sync check counts it.</summary>
    private const float EpsilonTime = 0.03f;

    /// <summary>Below this height the sync check stops.</summary>
    private const float ScreenTopY = 16;

    private EatableObject? _eatable;
    private float _speedAccelerator;
    private float _moveFastSpeed;
    private float _timeSinceLastResync;
    private float _epsilonDistance;
    private bool _alreadySyncedOnce;
    private bool _isResync = true;

    /// <summary>The scrolling speed for which a note's height was worked out.</summary>
    private float _placedForSpeed;

    public static event Action<NoteData>? OnNoteMoveFast;

    /// <summary>How many notes the sync check has found off their time, for the testers' panel.</summary>
    public static int ResyncCount { get; private set; }

    /// <summary>False for things that are no chart note, such as coins.</summary>
    public bool IsEatableNote { get; init; } = true;

    public bool IsMovingFast { get; private set; }

    private static GameplaySceneTesterSetting Parameters => GameplaySceneTesterSetting.Instance;

    private NoteData? Note => IsEatableNote ? _eatable?.NoteData : null;

    /// <summary>Readies it for a new fall at the present speed.</summary>
    public void GetVars()
    {
        _eatable = Object.Get<EatableObject>();
        _placedForSpeed = Parameters.NotesMoveSpeed;
        _epsilonDistance = EpsilonTime * _placedForSpeed;
        IsMovingFast = false;
    }

    public void StartFastMoving()
    {
        IsMovingFast = true;
        if (Note is { } note)
        {
            OnNoteMoveFast?.Invoke(note);
        }
    }

    public void DisableMovingFast() => IsMovingFast = false;

    public void ResetSpeed() => DisableMovingFast();

    /// <summary>Counts the note if it is off its time. It is not moved.</summary>
    public void ForceResync()
    {
        if (Note is not { } note)
        {
            return;
        }

        _timeSinceLastResync = 0;
        if (MathF.Abs(EatableGenerator2.GetExpectedY(note) - Transform.Y) > _epsilonDistance)
        {
            ResyncCount++;
            _alreadySyncedOnce = true;
        }
    }

    /// <summary>Suspends the sync check for some seconds of real time.</summary>
    public void DelaySyncFor(float seconds)
    {
        _isResync = false;
        After(Wait.RealSeconds(seconds), () => _isResync = true);
    }

    /// <summary>Carries the note to where it belongs at the rewind's target, in half the rewind's time.</summary>
    public void StartRewinding(float rewindDuration, float rewindPosition, float syncBarY, float moveSpeed, float addedTime)
    {
        if (Note is { } note)
        {
            float pitch = SongPlayer.Instance.CurAudioPitch;
            float y = EatableGenerator2.GetNotePositionYAtSongTime(note, syncBarY, rewindPosition, pitch, addedTime);
            Tweens.Kill(Transform);
            Transform.TweenY(y, rewindDuration / 2).WithEase(Ease.InOutSine).InRealTime();
            _placedForSpeed = moveSpeed;
            IsMovingFast = false;
        }
    }

    /// <summary>Carries the object to a place, and there hands it to a new parent.</summary>
    public void StartRewinding2_0(Vector2 newPosition, float rewindDuration, SceneObject newParentAfterRewind) =>
        Transform.TweenPosition(newPosition, rewindDuration).InRealTime()
            .OnComplete(() => Object.SetParent(newParentAfterRewind, keepWorldPose: true));

    // It listens for its whole life, because pooled notes come and go too often to subscribe each time.
    protected override void Wake()
    {
        _speedAccelerator = SettingManager.GetInt(SettingName.MissedNoteSpeedAccelerator) * AcceleratorScale;
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        GetVars();
    }

    protected override void OnDestroy() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    // A rewind must not carry on with an object that has gone back to its pool.
    protected override void OnDisable() => Tweens.Kill(Transform);

    protected override void Update()
    {
        if (StatesManager.Instance.IsGamePaused)
        {
            return;
        }

        KeepTime();
        FallFast();
        CheckSync();
    }

    /// <summary>A star speeds the scrolling up. The notes already on their way keep their pace, or they would come early.</summary>
    private void KeepTime()
    {
        float surplus = Parameters.NotesMoveSpeed - _placedForSpeed;
        if (surplus != 0 && IsEatableNote)
        {
            Transform.Y += surplus * EatableCollection.Instance.ScrolledSeconds;
        }
    }

    private void FallFast()
    {
        if (IsMovingFast)
        {
            float speed = Parameters.NotesMoveSpeed;
            _moveFastSpeed = _moveFastSpeed < speed ? speed : _moveFastSpeed + (_speedAccelerator * Time.SmoothDelta);
            Transform.Y -= _moveFastSpeed * Time.SmoothDelta;
        }
    }

    private void CheckSync()
    {
        _isResync &= Transform.Y >= ScreenTopY;
        if (!_isResync || _alreadySyncedOnce)
        {
            return;
        }

        _timeSinceLastResync += Time.Delta;
        if (_timeSinceLastResync >= SyncInterval && !IsMovingFast && StatesManager.Instance.GameState == GameState.Playing
            && SongPlayer.Instance.GetSongTime() > EpsilonTime)
        {
            ForceResync();
        }
    }

    private void OnGameStateChanged(GameState state)
    {
        IsMovingFast = false;
        if (IsRunning && state is GameState.ActionPhase or GameState.Revive or GameState.Restart)
        {
            _alreadySyncedOnce = _isResync = false;
        }
    }
}
