namespace ZelmKeys.Core;

/// <summary>
/// Runs one play: it starts it through the <see cref="StartGate"/>, counts the lives and follows the chart's progress.
/// </summary>
public sealed class GameplaySceneManager : Singleton<GameplaySceneManager>
{
    /// <summary>An InvincibleTime above this many seconds means for ever.</summary>
    private const float AlwaysInvincibleTime = 9.9f;

    /// <summary>On a screen with a shorter diagonal, in inches, panels would cover the singers.</summary>
    private const float SmallScreenInches = 5;
    private const float WindowPixelsPerInch = 96;

    private static readonly GameState[] StatesToHideCharacters =
        [GameState.Settings, GameState.Paused, GameState.Complete, GameState.Failed];

    private readonly StartGate _gate = new();
    private CatMovement? _leftCat;
    private CatMovement? _rightCat;
    private NoteData? _lastMidiNote;

    /// <summary>The start, in milliseconds, of the last note that cost a life.</summary>
    private double _lastMissedMidiTimeDouble;

    public static event Action? OnFindObjectsFinish;

    public static event Action<EatableObject>? OnPlayerLoseHealth;

    /// <summary>A finger has gone down while the start gate is ready.</summary>
    public static event Action? OnStartTouchMove;

    public static float DiagonalSizeInches => Viewport.Size.Length() * Viewport.PixelScale / WindowPixelsPerInch;

    /// <summary>The parent of both singers.</summary>
    public required SceneObject CharactersContainer { get; init; }

    /// <summary>Holds the pictures of the sync bar and its line.</summary>
    public required SceneObject SyncBarImage { get; init; }

    public int CurrentLifes { get; private set; }

    /// <summary>The furthest note caught so far; the chart's first until then.</summary>
    public NoteData? LastEatenNoteData { get; private set; }

    /// <summary>How far into the chart that note ends, 0..100.</summary>
    public int SongProgress { get; private set; }

    /// <summary>The hearts are part of the HUD, which is inactive outside a play.</summary>
    private LifeManager? LifeManager => field ??= Scene.Find<LifeManager>(includeInactive: true);

    public CatMovement? GetLeftCat() => _leftCat;

    public CatMovement? GetRightCat() => _rightCat;

    public CatMovement? GetCharacter(bool isLeft) => isLeft ? _leftCat : _rightCat;

    public void EnableCheckingInput() => _gate.Open();

    public void DisableCheckingInput() => _gate.Clear();

    public void ResetPlaying() => _gate.MarkPlaying();

    /// <summary>Makes the song ready and starts it, as two thumbs do; when it cannot be had, says so and goes home.</summary>
    /// <param name="isUnlock">Unlocks the song first.</param>
    /// <param name="isShowCountDown">Counts down from three before it starts.</param>
    public void LoadSongToPlay(SongInfo song, bool isUnlock, bool isShowCountDown)
    {
        if (isUnlock)
        {
            SongManager.UnlockSong(song);
        }

        _gate.LoadAndStart(song, isShowCountDown);
    }

    /// <summary>Redraws the hearts.</summary>
    public void ResetGame() => LifeManager?.ResetToMax();

    /// <summary>Adds lives, whose hearts fly in from a position if one is given. False when there is nothing to add.</summary>
    public bool AddTotalLife(int add, Vector2? lifePosition = null)
    {
        if (add < 1)
        {
            return false;
        }

        CurrentLifes = Math.Max(CurrentLifes, 1) + add;
        if (lifePosition is null)
        {
            LifeManager?.Initialize(CurrentLifes);
        }
        else
        {
            LifeManager?.Initialize(CurrentLifes, lifePosition);
        }

        return true;
    }

    public void ResetTotalLife()
    {
        CurrentLifes = GameplaySceneTesterSetting.Instance.LifeCount;
        LifeManager?.ClearEffect();
        LifeManager?.Initialize(CurrentLifes);
    }

    /// <summary>A note has reached the floor: unless it is spared, the play is interrupted and may lose a life.</summary>
    public void ObjectHitFloor(EatableObject note)
    {
        if (!CheckInvincible(note))
        {
            LoseHealth(note);
        }
    }

    /// <summary>Interrupts the play. The life is not taken in the tutorial, nor while a revive would be free.</summary>
    public void LoseHealth(EatableObject note)
    {
        _lastMissedMidiTimeDouble = note.NoteData.TimeSincePlayed;
        bool isTutorial = TutorialManager.IsPlayingTutorial();
        if (!isTutorial)
        {
            SetLives(ReviveScreen.IsFreeReviveNow() ? CurrentLifes : CurrentLifes - 1);
            OnPlayerLoseHealth?.Invoke(note);
        }

        if (CurrentLifes <= 0 || isTutorial)
        {
            AnalyticsManager.SongFail();
        }

        if (CurrentLifes > 0)
        {
            StatesManager.Instance.ChangeToMissed();
            return;
        }

        if (!isTutorial)
        {
            TrackCounter.OnCounter(SongEvent.song_fail_not_tutorial);
        }

        StatesManager.Instance.ChangeToShowRevive();
    }

    internal static void RaiseStartTouchMove() => OnStartTouchMove?.Invoke();

    protected override void WakeInstance() => Object.Add(_gate);

    protected override void OnEnable()
    {
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        SongPlayer.OnEndlessModeCoroutineStarted += ForgetLastMiss;
        ZelmKeysLoaderUtils.OnFinishReadingNotes += OnChartRead;
        CatBodyLogicCollision.OnCatEatANote += OnNoteEaten;
    }

    protected override void FirstFrame()
    {
        List<CatMovement> cats = CharactersContainer.GetAllInTree<CatMovement>(includeInactive: true);
        _leftCat = cats.Find(cat => cat.IsLeft);
        _rightCat = cats.Find(cat => !cat.IsLeft);
        OnFindObjectsFinish?.Invoke();
        CurrentLifes = 1;
        LifeManager?.Initialize(CurrentLifes);
    }

    protected override void OnDisable()
    {
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        SongPlayer.OnEndlessModeCoroutineStarted -= ForgetLastMiss;
        ZelmKeysLoaderUtils.OnFinishReadingNotes -= OnChartRead;
        CatBodyLogicCollision.OnCatEatANote -= OnNoteEaten;
    }

    internal static bool ShowsSyncBar(GameState state) => state switch
    {
        GameState.Home => TutorialManager.IsPlayingTutorial(),
        GameState.ActionPhase or GameState.Restart or GameState.Playing or GameState.Paused => true,
        GameState.Continue or GameState.Resume or GameState.ShowRevive or GameState.Revive => true,
        _ => false,
    };

    private static double EndOf(NoteData note) => note.TimeSincePlayed + note.DurationMilliseconds;

    private void OnGameStateChanged(GameState state)
    {
        CharactersContainer.SetActive(!StatesToHideCharacters.Contains(state) || DiagonalSizeInches >= SmallScreenInches);
        SyncBarImage.SetActive(ShowsSyncBar(state));
        if (state is GameState.Home or GameState.ActionPhase or GameState.Restart or GameState.Complete or GameState.Shop)
        {
            ForgetLastMiss();
        }

        switch (state)
        {
            case GameState.Home:
                NotificationCount.UpdateAll();
                break;
            case GameState.ActionPhase or GameState.Restart when CurrentLifes < 1:
                SetLives(1);
                break;
            case GameState.Revive when BoosterExtraHearts.Current is { IsActive: true }:
                ResetTotalLife();
                break;
            case GameState.Revive:
                SetLives(1);
                break;
        }
    }

    private void SetLives(int lives)
    {
        CurrentLifes = lives;
        LifeManager?.SetLife(lives);
    }

    private void ForgetLastMiss() => _lastMissedMidiTimeDouble = 0;

    /// <summary>Even with no invincible time, this spares the earlier notes that a rewind brings back.</summary>
    private bool CheckInvincible(EatableObject note)
    {
        float seconds = GameplaySceneTesterSetting.Instance.InvincibleTime;
        return note.Object.Get<LastNoteHitSignifier>() is null
            && (seconds > AlwaysInvincibleTime || note.NoteData.TimeSincePlayed - _lastMissedMidiTimeDouble < seconds * 1000.0);
    }

    private void OnChartRead(IReadOnlyList<NoteData> notes)
    {
        if (notes.Count > 0)
        {
            (LastEatenNoteData, _lastMidiNote, SongProgress) = (notes[0], notes[^1], 0);
        }
    }

    private void OnNoteEaten(NoteData note)
    {
        if (_lastMidiNote is not null && EndOf(note) > 0 && note.Index > LastEatenNoteData?.Index)
        {
            LastEatenNoteData = note;
            SongProgress = note.Index == _lastMidiNote.Index ? 100 : (int)Math.Clamp(100 * EndOf(note) / EndOf(_lastMidiNote), 0, 100);
        }
    }
}
