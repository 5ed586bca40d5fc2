namespace ZelmKeys.Gameplay;

/// <summary>Chooses the current song's play mode, counts the passes of an endless play and keeps each song's best pass.</summary>
public sealed class GameModeManager : Singleton<GameModeManager>
{
    public const int MaxEndlessLoop = 3;

    /// <summary>Seconds of song time between two endless passes.</summary>
    public const float EndlessModeTimeBreak = 2;

    private const string HighLoopCountKey = "song_highloopcount_";
    private const string HighLoopScoreKey = "song_highloopcount_score_";

    private string? _currentSongId;

    public static event Action<GameModeEnum>? OnGameModeChange;

    /// <summary>Carries the new loop count, 0 or 1.</summary>
    public static event Action<int>? OnResetLoopCount;

    public static event Action? OnNextLoopCount;

    public static event Action? OnEnterEndlessModeGameplay;

    /// <summary>The testers' switch that offers endless mode; not the current mode.</summary>
    public static bool IsEndlessMode => GameplaySceneTesterSetting.Current is { IsEndlessMode: true };

    /// <summary>Whether the current song has the stars that endless mode asks for.</summary>
    public static bool IsEndlessOpen => SongManager.GetCurrentSong() is { } song && HasAllStars(song);

    /// <summary>Short only until the first song has been prepared.</summary>
    public GameModeEnum CurrentSongGameMode { get; private set; }

    /// <summary>The endless pass in progress, from 1; 0 outside endless mode.</summary>
    public int LoopCount { get; private set; }

    /// <summary>The play's score when the current pass began.</summary>
    public int LoopScore { get; private set; }

    protected override bool Persists => true;

    private static string? SongId => SongManager.GetCurrentSong()?.Id;

    public GameModeEnum GetCurrentGameMode() => CurrentSongGameMode;

    /// <summary>Prepares the current song. A mode that the player chose stays until the song changes or is re-selected.</summary>
    public void InitLoopCountCurrentSong(bool reSelect)
    {
        if (SongManager.GetCurrentSong() is not { } song)
        {
            return;
        }

        if (reSelect || song.Id != _currentSongId)
        {
            _currentSongId = song.Id;
            SetCurrentGameMode(GetHighestGameModeAvailable(song));
        }

        ResetLoops();
    }

    public GameModeEnum GetHighestGameModeAvailable(SongInfo song) =>
        TutorialManager.IsPlayingTutorial() ? GameModeEnum.Short
        : HasAllStars(song) ? GameModeEnum.Endless
        : GameModeEnum.Normal;

    /// <summary>The mode that a song offers which is closest to the current one.</summary>
    public GameModeEnum GetNearestGameModeAvailable(SongInfo song) => CurrentSongGameMode switch
    {
        _ when TutorialManager.IsPlayingTutorial() => GameModeEnum.Short,
        GameModeEnum.Endless when HasAllStars(song) => GameModeEnum.Endless,
        GameModeEnum.Short when song.HasShortVersion => GameModeEnum.Short,
        _ => GameModeEnum.Normal,
    };

    /// <summary>Stores and announces the mode, Short as Normal, and leaves the loops alone.</summary>
    public void SetCurrentGameMode(GameModeEnum mode)
    {
        CurrentSongGameMode = mode == GameModeEnum.Short ? GameModeEnum.Normal : mode;
        OnGameModeChange?.Invoke(CurrentSongGameMode);
    }

    public void SwitchGameMode(GameModeEnum mode)
    {
        if (StatesManager.Instance.GameState != GameState.Playing)
        {
            SetCurrentGameMode(mode);
            ResetLoops();
        }
    }

    /// <summary>Toggles between Normal and Endless without announcing the mode.</summary>
    public void TriggerCurrentGameMode()
    {
        CurrentSongGameMode = CurrentSongGameMode == GameModeEnum.Normal ? GameModeEnum.Endless : GameModeEnum.Normal;
        ResetLoops();
    }

    public void NextLoopCurrentSong()
    {
        if (LoopCount++ == 0)
        {
            OnEnterEndlessModeGameplay?.Invoke();
        }

        LoopScore = ScoresManager.Instance.Score;
        OnNextLoopCount?.Invoke();
    }

    public int GetHighestLoopCountCurrentSong() => Prefs.GetInt(HighLoopCountKey + SongId);

    public int GetHighestLoopCountScoreCurrentSong() => Prefs.GetInt(HighLoopScoreKey + SongId, -1);

    public bool IsSkipToCheckpointReady() => GetHighestLoopCountCurrentSong() > 0;

    public void SkipToCheckpoint()
    {
        LoopCount = GetHighestLoopCountCurrentSong();
        LoopScore = GetHighestLoopCountScoreCurrentSong();
        ScoresManager.Instance.AddScoreCurrentSong(LoopScore);
        SpeedUpToLoopCount();
        OnEnterEndlessModeGameplay?.Invoke();
    }

    /// <summary>Keeps the current pass when it is further than the stored one, or as far with a better score.</summary>
    public void SaveCheckpoint()
    {
        int storedLoop = GetHighestLoopCountCurrentSong();
        bool isBetter = LoopCount > storedLoop || (LoopCount == storedLoop && LoopScore > GetHighestLoopCountScoreCurrentSong());
        if (LoopCount > 0 && isBetter)
        {
            Prefs.SetInt(HighLoopCountKey + SongId, LoopCount);
            Prefs.SetInt(HighLoopScoreKey + SongId, LoopScore);
        }
    }

    protected override void OnEnable()
    {
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        MoodChangeManager.OnMoodchangeResetFinish += RecomputeTempo;
    }

    protected override void OnDisable()
    {
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        MoodChangeManager.OnMoodchangeResetFinish -= RecomputeTempo;
    }

    private static bool HasAllStars(SongInfo song) => ScoresManager.GetStarHighScore(song.Id) >= ScoresManager.MaxStars;

    /// <summary>A play is prepared while the note speed is still the one that the last play ended on.</summary>
    private static void RecomputeTempo()
    {
        GameplaySceneTesterSetting.Current?.SkipToLoopN(0);
        SongPlayer.Current?.ApplyGameSpeed();
    }

    private void OnGameStateChanged(GameState state)
    {
        if (state is GameState.Home or GameState.Restart)
        {
            InitLoopCountCurrentSong(reSelect: false);
        }
    }

    /// <summary>The first endless pass already runs one step faster than Normal mode.</summary>
    private void ResetLoops()
    {
        LoopCount = CurrentSongGameMode == GameModeEnum.Endless ? 1 : 0;
        LoopScore = 0;
        GameplaySceneTesterSetting.Current?.ResetEndlessSettings();
        SpeedUpToLoopCount();
        OnResetLoopCount?.Invoke(LoopCount);
    }

    private void SpeedUpToLoopCount()
    {
        GameplaySceneTesterSetting.Current?.SkipToLoopN(LoopCount);
        SongPlayer.Current?.EndlessModeLoopSetting();
    }
}
