namespace ZelmKeys.Gameplay;

/// <summary>
/// A hold: a note with a length, whose position is its bottom. It lasts while a singer stays on it, and fades once let go.
/// Its scoring and its display follow its events.
/// </summary>
public sealed class LongNoteGameplay : EatableObject, IPooled
{
    private static readonly Color DissolvedColor = Color.White.WithAlpha(0.05f);

    private Dissolve _dissolve;
    private bool _isInit;

    /// <summary>With the duration in milliseconds.</summary>
    public event Action<float, NoteFormat>? OnInit;

    /// <summary>A mouth at that position touched it.</summary>
    public event Action<Vector2, ScoringType>? OnCharacterHit;

    public event Action? OnCharacterExit;

    public event Action? OnRewind;

    public event Action? OnFloorHit;

    public event Action? OnResetMissedNote;

    /// <summary>On every call of <see cref="Enable"/>, even if it was enabled already.</summary>
    public event Action? OnLongNoteEnable;

    public event Action? OnLongNoteDisable;

    public event Action? OnNoteTakenFromPool;

    public event Action? OnNoteReleaseToPool;

    public required ThemeDisplayVelvetdrop ThemeDisplay { get; init; }

    /// <summary>A child that stays at the sync bar while the note is held.</summary>
    public required Transform SyncBarRelativePosition { get; init; }

    /// <summary>Seconds of game time that it fades for once let go.</summary>
    public required float DissolveTime { get; init; }

    public bool IsHittingCat { get; private set; }

    /// <summary>True in the frame in which it reaches the floor.</summary>
    public bool IsHittingFloor { get; private set; }

    public IPool? Pool { get; set; }

    /// <summary>Gives it its length, after <see cref="EatableObject.InitNote"/>.</summary>
    public void Init(NoteData noteData)
    {
        NoteData = noteData;
        float duration = (float)noteData.DurationMilliseconds;
        ThemeDisplay.Init(duration, HelperNoteFormat.GetSide(noteData));
        _isInit = true;
        Enable();
        SyncBarRelativePosition.LocalPosition = Vector2.Zero;
        OnInit?.Invoke(duration, HelperNoteFormat.Instance.GetNoteFormat(noteData));
    }

    public void OnTakenFromPool()
    {
        Enable();
        _dissolve = default;
        _isInit = IsHittingCat = IsHittingFloor = IsMissed = false;
        CatIndex = CatIndex.None;
        Move.GetVars();
        OnNoteTakenFromPool?.Invoke();
    }

    public void OnReleaseToPool()
    {
        Disable(disableMissedNotes: true);
        IsHittingCat = false;
        OnNoteReleaseToPool?.Invoke();
    }

    public void Release() => TryRelease(invokeRelease: false);

    public override void SetUpNoteScaleWidth(float widthMultiplier)
    {
        Transform.LocalScale = new Vector2(widthMultiplier, 1);
        ThemeDisplay.UpdateNoteSpriteWidth(widthMultiplier);
    }

    public override void OnCollideWithCharacter(Vector2 catMouth, ScoringType scoreType, bool isEndSong)
    {
        IsHittingCat = true;
        OnCharacterHit?.Invoke(catMouth, scoreType);
    }

    public override void OnStayCollidingWithCharacter() => IsHittingCat = true;

    public override void OnExitCollidingWithCat()
    {
        LetGo();
        OnCharacterExit?.Invoke();
    }

    public override void OnCollidingWithFloor()
    {
        IsMissed = true;
        OnFloorHit?.Invoke();
    }

    public override void ResetMissedNote()
    {
        if (IsMissed)
        {
            OnResetMissedNote?.Invoke();
        }
    }

    public override void IncreaseMove()
    {
        if (!IsHittingCat)
        {
            base.IncreaseMove();
        }
    }

    public override void Enable()
    {
        SetChildrenActive(true);
        base.Enable();
        OnLongNoteEnable?.Invoke();
    }

    public override void Disable(bool disableMissedNotes)
    {
        base.Disable(disableMissedNotes);
        if (disableMissedNotes || !IsMissed)
        {
            SetChildrenActive(false);
        }

        OnLongNoteDisable?.Invoke();
    }

    // It listens for its whole life, because pooled notes come and go too often to subscribe each time.
    protected override void Wake()
    {
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        VFXFloor.OnEatableEnterFloor += Interrupt;
        SongPlayer.OnRewindStarted += OnRewindStarted;
    }

    protected override void OnDestroy()
    {
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        VFXFloor.OnEatableEnterFloor -= Interrupt;
        SongPlayer.OnRewindStarted -= OnRewindStarted;
    }

    protected override void Leave() => this.ReturnOrDestroy();

    protected override void LateUpdate()
    {
        if (_dissolve.IsUnderWay)
        {
            Fade();
        }
        else if (IsHittingCat)
        {
            Move.ResetSpeed();
            SyncBarRelativePosition.Y = MathF.Max(GameplaySceneTesterSetting.Instance.GetSyncPositionY(), 0);
        }
        else if (_isInit)
        {
            IsHittingFloor = CheckHitFloor();
        }
    }

    private void Fade()
    {
        if (_dissolve.Advance(DissolveTime) is { } fraction)
        {
            ThemeDisplay.ChangeNoteSpriteColor(Color.Lerp(Color.White, DissolvedColor, fraction));
        }
        else
        {
            TryRelease(invokeRelease: true);
        }
    }

    private void LetGo()
    {
        IsHittingCat = false;
        _dissolve.IsUnderWay = true;
        FoodCollider.Enabled = false;
    }

    private void Interrupt()
    {
        if (IsHittingCat)
        {
            LetGo();
        }
    }

    private void OnGameStateChanged(GameState state)
    {
        if (state == GameState.Paused)
        {
            Interrupt();
        }
    }

    private void OnRewindStarted(float duration, float position)
    {
        IsHittingCat = IsHittingFloor = false;
        SyncBarRelativePosition.LocalPosition = Vector2.Zero;
        OnRewind?.Invoke();
    }

    private void SetChildrenActive(bool active)
    {
        for (int i = 0; i < Object.Children.Count; i++)
        {
            Object.Children[i].SetActive(active);
        }
    }
}
