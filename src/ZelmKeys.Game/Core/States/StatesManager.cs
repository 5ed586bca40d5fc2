namespace ZelmKeys.Core;

/// <summary>
/// The game-state machine. Every flow asks it for a state; it accepts what <see cref="StateTransitions"/> allows and
/// announces the change at once, and the rest of the game reacts to the announcement. A change operation answers
/// whether it was accepted.
/// </summary>
public sealed class StatesManager : Singleton<StatesManager>
{
    /// <summary>Real time from a miss to what follows it.</summary>
    private const float MissedSeconds = 0.2f;

    private static readonly GameState[] PreparedToPlayStates =
    [
        GameState.Home, GameState.ActionPhase, GameState.Continue, GameState.Restart, GameState.Revive, GameState.Resume,
        GameState.Paused, GameState.Complete, GameState.ShowRevive, GameState.Failed, GameState.NextSong,
        GameState.CountDownPlaying,
    ];

    private bool _pausedByAppSuspended;

    /// <summary>
    /// Carries the new state. When a listener asks for another change, the listeners after it hear that one first, and
    /// then this one while <see cref="GameState"/> already reads the newer.
    /// </summary>
    public static event Action<GameState>? OnGameStateChanged;

    public GameState GameState { get; private set; } = GameState.Loading;

    public GameState LastState { get; private set; } = GameState.Loading;

    /// <summary>Whether play is held: from a pause or a miss until it starts again.</summary>
    public bool IsGamePaused { get; private set; }

    /// <summary>Whether the last request for the action phase or a restart wants the booster selection cleared.</summary>
    public bool NeedClearActionPhase { get; private set; } = true;

    protected override bool Persists => true;

    public static int BoolToInt(bool value) => value ? 1 : 0;

    public static bool IntToBool(int value) => value != 0;

    public bool ChangeGameState(GameState gameState)
    {
        if (!StateTransitions.Allows(GameState, gameState))
        {
            return false;
        }

        LastState = GameState;
        GameState = gameState;
        QueueManager.ClearQueue();

        // What a play earns is on disk before anything hears that it has ended, and so before anything can show it.
        PlayRecord.Enter(gameState, LastState);
        OnGameStateChanged?.Invoke(gameState);
        return true;
    }

    public bool IsInPreparationPhases() => PreparedToPlayStates.Contains(GameState);

    public bool ChangeToActionPhase(bool needToClearActionPhase)
    {
        PrepareActionPhase(needToClearActionPhase);
        bool accepted = Enter(GameState.ActionPhase, AdsLocation.actionphase);
        if (accepted)
        {
            AnalyticsManager.SendFnEvent(FnEvent.fn_song_ap);
        }

        return accepted;
    }

    public bool ChangeToRestart(bool clearBoosterSelection)
    {
        PrepareActionPhase(clearBoosterSelection);
        return Enter(GameState.Restart, AdsLocation.restart);
    }

    public bool ChangeToHome(bool resetGame)
    {
        if (!resetGame)
        {
            AdsManager.ResetLastFsImpressionFromScreen();
        }

        bool accepted = Enter(GameState.Home, AdsLocation.home);
        if (accepted && resetGame)
        {
            GameplaySceneManager.Current?.ResetGame();
        }

        return accepted;
    }

    public bool ChangeToSettings()
    {
        AnalyticsManager.AdsLocation = AdsLocation.setting;
        return ChangeGameState(GameState.Settings);
    }

    public bool ChangeToBuildConcertHall()
    {
        AnalyticsManager.AdsLocation = AdsLocation.build_concerhall;
        return ChangeGameState(GameState.BuildConcertHall);
    }

    /// <param name="callback">Runs once the listeners have heard of it, while play is still held.</param>
    public void StartPlaying(Action? callback, bool isResetNotes)
    {
        if (!ChangeGameState(GameState.Playing))
        {
            return;
        }

        callback?.Invoke();
        IsGamePaused = false;
        AnalyticsManager.AdsLocation = AdsLocation.gameplay;
        EatableCollection.Current?.EnableNotes(isResetNotes);
    }

    /// <param name="forcePause">Holds play, and answers true, even where the state cannot become Paused.</param>
    public bool PauseGame(bool forcePause)
    {
        bool paused = ChangeGameState(GameState.Paused) || forcePause;
        IsGamePaused |= paused;
        return paused;
    }

    /// <summary>After a moment the game goes on by itself, to Continue or, with no lives left, to ShowRevive.</summary>
    public bool ChangeToMissed()
    {
        bool accepted = ChangeGameState(GameState.Missed);
        if (accepted)
        {
            IsGamePaused = true;
            After(Wait.RealSeconds(MissedSeconds), AlwaysMissedToContinueOrShowRevive);
        }

        return accepted;
    }

    public void ChangeToShowRevive()
    {
        ChangeGameState(GameState.ShowRevive);
        IsGamePaused = true;
    }

    public bool ChangeToBack() => ChangeGameState(LastState);

    public bool BackLastState() => ChangeToBack();

    public bool ChangeToResume() => ChangeGameState(GameState.Resume);

    public bool ChangeToFailed() => ChangeGameState(GameState.Failed);

    public bool ChangeToRevive() => ChangeGameState(GameState.Revive);

    public bool ChangeToSelectSongState() => ChangeGameState(GameState.SelectSong);

    public bool ChangeToSelectSkin() => ChangeGameState(GameState.SelectSkin);

    public bool ChangeToShop() => ChangeGameState(GameState.Shop);

    public bool ChangeToThemeScreen() => ChangeGameState(GameState.ThemeScreen);

    public bool ChangeToLeaderBoard() => ChangeGameState(GameState.LeaderBoard);

    public bool ChangeToUserProfile() => ChangeGameState(GameState.UserProfile);

    public bool ChangeToStage() => ChangeGameState(GameState.Stage);

    public bool ChangeToPromoteSong() => ChangeGameState(GameState.PromoteSong);

    public bool ChangeToDownload() => ChangeGameState(GameState.Download);

    public void ChangeToNextSongState() => ChangeGameState(GameState.NextSong);

    public void CountDownPlaying() => ChangeGameState(GameState.CountDownPlaying);

    public void OnGamePaused() => IsGamePaused = true;

    public void OnGameResumed() => IsGamePaused = false;

    /// <summary>Brings back time and sound after the focus was lost. Only the tutorial goes on without being asked.</summary>
    public void ResumeOnSuspended()
    {
        if (!_pausedByAppSuspended)
        {
            return;
        }

        _pausedByAppSuspended = false;
        Time.Scale = 1;
        SongPlayer.Current?.UnMute();
        if (SongManager.IsTutorialSong && !SongPlayer.IsWatingForSongEnd)
        {
            ChangeToResume();
        }
    }

    /// <summary>Builds the scene anew, so that it reads the settings again; its arrival leads to Home.</summary>
    public void ReloadScene() => SceneLoader.Load(SceneLoader.ActiveScene);

    public void LoadGameplayScene() => SceneLoader.Load(GameScenes.Main);

    public void LoadSongSelectionScene()
    {
        ChangeGameState(GameState.Home);
        LoadGameplayScene();
    }

    /// <summary>What the song clock's end of the song sets off.</summary>
    public void OnSongEnd()
    {
        AnalyticsManager.SongEnd();
        if (SongManager.GetCurrentSong() is { } song)
        {
            SongManager.SetSongEndedStatus(true, song.Id);
        }

        ChangeGameState(GameState.Complete);
        if (SongManager.IsTutorialSong)
        {
            SongManager.FinishTutorial();
            IronSourceAdapter.InitRemainingAdUnits();
            AppOpenAdController.ForceSetup();
        }
    }

    protected override void OnEnable()
    {
        SceneLoader.Loaded += ChangeGameStateAfterLoadNewScene;
        SongPlayer.OnSongEnd += OnSongEnd;
    }

    protected override void OnDisable()
    {
        SceneLoader.Loaded -= ChangeGameStateAfterLoadNewScene;
        SongPlayer.OnSongEnd -= OnSongEnd;
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
        {
            ResumeOnSuspended();
            return;
        }

        if (GameState == GameState.Playing && !SongPlayer.IsWatingForSongEnd)
        {
            PauseGame(forcePause: false);
            Time.Scale = 0;
        }

        _pausedByAppSuspended = true;
        SongPlayer.Current?.Mute();
    }

    private bool Enter(GameState state, AdsLocation location)
    {
        bool accepted = ChangeGameState(state);
        if (accepted)
        {
            AnalyticsManager.AdsLocation = location;
        }

        return accepted;
    }

    private void PrepareActionPhase(bool clear)
    {
        NeedClearActionPhase = clear;
        if (clear)
        {
            AnalyticsManager.SongAp();
        }
    }

    private void AlwaysMissedToContinueOrShowRevive()
    {
        if (GameplaySceneManager.Current is { CurrentLifes: > 0 })
        {
            ChangeGameState(GameState.Continue);
            SFXManager.StopAllSFX();
        }
        else
        {
            ChangeGameState(GameState.ShowRevive);
        }
    }

    private void ChangeGameStateAfterLoadNewScene(string scene)
    {
        if (scene != GameScenes.Loading)
        {
            ChangeToHome(resetGame: scene == GameScenes.Main);
        }
    }
}
