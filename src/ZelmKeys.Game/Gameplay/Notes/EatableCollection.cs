namespace ZelmKeys.Gameplay;

/// <summary>
/// The object under which all notes hang. It slides down at the note speed, and hides and re-arms them as the game's state
/// asks.
/// </summary>
public sealed class EatableCollection : Singleton<EatableCollection>
{
    private const float TimeFromFinishResetToGenerateNotes = 0.1f;

    private bool _isMoving;

    /// <summary>The song's position when the container last moved or rested.</summary>
    private float _songTime;

    /// <summary>The field is clear for a new play.</summary>
    public static event Action? OnFinishReset;

    /// <summary>Where each endless pass starts.</summary>
    public Vector2 OriginalPosition { get; init; }

    /// <summary>The pictures for this play.</summary>
    public NoteSprites Sprites { get; private set; } = NoteSprites.None;

    /// <summary>How much time this frame's scrolling stood for; 0 while it rests.</summary>
    public float ScrolledSeconds { get; private set; }

    protected override int UpdateOrder => PlayOrder.Scroll;

    private static bool IsPlaying => StatesManager.Instance.GameState == GameState.Playing;

    private List<EatableObject> Notes => Object.GetAllInTree<EatableObject>(includeInactive: true);

    private List<BonusCoinPattern> CoinPatterns => Object.GetAllInTree<BonusCoinPattern>(includeInactive: true);

    public void ResetNotes()
    {
        Notes.ForEach(note => note.TryRelease(invokeRelease: true));
        After(Wait.RealSeconds(TimeFromFinishResetToGenerateNotes), () => OnFinishReset?.Invoke());
    }

    /// <summary>Outside play, hides every note.</summary>
    public void DisableNotes() => DisableOutsidePlay(disableMissedNotes: true);

    /// <summary>Outside play, hides all but the missed notes.</summary>
    public void DisableNotMissedNotes() => DisableOutsidePlay(disableMissedNotes: false);

    /// <param name="isResetNotes">Also re-arms the notes that were never disabled, such as one just missed.</param>
    public void EnableNotes(bool isResetNotes)
    {
        if (isResetNotes)
        {
            Notes.ForEach(note => note.Disable(disableMissedNotes: true));
        }

        foreach (SceneObject child in Object.Children)
        {
            child.SetActive(true);
            child.Get<EatableObject>()?.Enable();
        }
    }

    public void EnableCoin() => CoinPatterns.ForEach(pattern => pattern.Enable());

    public void DisableCoin() => CoinPatterns.ForEach(pattern => pattern.Disable());

    public void SetupSprites()
    {
        Sprites = NoteSprites.For(ItemInventoryManager.TileToShow, SongManager.GetCurrentSong());
        Sprites.Preload();
    }

    public void ResetPosition() => Transform.Position = OriginalPosition;

    /// <summary>Starts over for an endless pass.</summary>
    public void RestartMoving()
    {
        _isMoving = false;
        ResetPosition();
        After(Wait.NextFrame, () => _isMoving = IsPlaying);
    }

    /// <summary>Carries all the notes back up together.</summary>
    public void RewindPosition(float rewindAmountY, float rewindDuration) =>
        Transform.TweenY(Transform.Y + MathF.Abs(rewindAmountY), rewindDuration).InRealTime();

    public void ResyncNotesAtEndRewind() => Notes.ForEach(note => note.Move.ForceResync());

    protected override void OnEnable()
    {
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        SongPlayer.OnRewindFinish += DisableNotes;
    }

    protected override void OnDisable()
    {
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        SongPlayer.OnRewindFinish -= DisableNotes;
    }

    protected override void Update()
    {
        // Paced by the song and not by the frames: a sound device's clock strays from the computer's, most of all under load.
        SongPlayer clock = SongPlayer.Instance;
        ScrolledSeconds = _isMoving ? (clock.SeenTimeline - _songTime) / clock.CurAudioPitch : 0;
        _songTime = clock.SeenTimeline;
        Transform.Y -= GameplaySceneTesterSetting.Instance.NotesMoveSpeed * ScrolledSeconds;
    }

    private void DisableOutsidePlay(bool disableMissedNotes)
    {
        if (!IsPlaying)
        {
            Notes.ForEach(note => note.Disable(disableMissedNotes));
        }
    }

    private void OnGameStateChanged(GameState state)
    {
        if (state is not (GameState.ActionPhase or GameState.Restart or GameState.Resume or GameState.Revive))
        {
            _isMoving = state == GameState.Playing;
        }

        switch (state)
        {
            case GameState.Home:
                ResetNotes();
                break;
            case GameState.ActionPhase or GameState.Restart:
                Transform.LocalPosition = Vector2.Zero;
                ResetNotes();
                break;
            case GameState.Playing:
                _songTime = SongPlayer.Instance.SeenTimeline;
                SetupSprites();
                EnableCoin();
                break;
            case GameState.Complete or GameState.Failed:
                DisableNotes();
                break;
            case GameState.Paused or GameState.CountDownPlaying:
                DisableCoin();
                DisableNotes();
                break;
            case GameState.ShowRevive:
                DisableNotMissedNotes();
                break;
            case GameState.Resume or GameState.Revive:
                EnableCoin();
                EnableNotes(isResetNotes: false);
                break;
        }
    }
}
