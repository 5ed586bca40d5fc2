namespace ZelmKeys.Core;

/// <summary>
/// The counters of the play in progress. They run on through misses, revives and pauses. What outlives a play is in
/// <see cref="HighScoreRecords"/> and <see cref="PlayHistory"/>, whose members are reached through this class too, and
/// <see cref="PlayRecord"/> writes it there as the play ends, before the state machine announces the end.
/// </summary>
public sealed class ScoresManager : Singleton<ScoresManager>
{
    public const int MaxStars = 3;
    public const int MaxTrophies = 3;
    public const int MaxRhythmTokenPerSong = 10;
    public const int RhythmTokenIn1Revive = 5;
    public const int RhythmTokenIn2PlusRevive = 2;

    private int _starScore;
    private int _trophyScore;
    private bool _areCatchesRecorded;

    public static event Action<int>? OnPlayerScoreThisSongChanged;

    /// <summary>Carries the stars caught, which may be more than <see cref="MaxStars"/>.</summary>
    public static event Action<int>? OnPlayerStarScoreThisSongChanged;

    public static event Action<int>? OnMaterialScoreChanged;

    /// <summary>False while a play is under way, during which the duel's stage must not change.</summary>
    public static bool CanUpdateStateRhythmDuel { get; private set; }

    public int Score { get; private set; }

    public int StarScore => Math.Min(_starScore, MaxStars);

    /// <summary>One for each endless pass completed.</summary>
    public int TrophyScore => Math.Min(_trophyScore, MaxTrophies);

    /// <summary>The concert-hall materials collected.</summary>
    public int MaterialScore { get; private set; }

    public int PerfectCount { get; private set; }

    public int GoodCount { get; private set; }

    /// <summary>The duel notes that this play is worth.</summary>
    public int RhythmDuelNote { get; set; }

    /// <summary>The duel notes credited by the last completed play, until the duel's button has shown them flying in.</summary>
    public int RhythmDuelNotePresenter { get; set; }

    public string SongName => SongManager.GetCurrentSong()?.Name ?? "";

    public string SongUnlockType => SongManager.GetCurrentSong()?.UnlockType ?? "";

    public int SongScore => Score;

    /// <summary>Whole seconds.</summary>
    public int SongPlaytime => (int)(SongPlayer.Current?.PlayedTime ?? 0);

    /// <summary>1 once the audio has played to its end, else 0.</summary>
    public int SongProgress => (int)SongPlayer.SongProgress;

    protected override bool Persists => true;

    private static GameModeEnum Mode => GameModeManager.Instance.CurrentSongGameMode;

    private static int BaseMaterials => SettingManager.GetIntDefault(SettingName.BaseMaterialsNumber);

    /// <summary>False, and nothing changes, unless the amount is positive; likewise for stars, trophies and materials.</summary>
    public bool AddScoreCurrentSong(int add)
    {
        if (add > 0)
        {
            Score += add;
            OnPlayerScoreThisSongChanged?.Invoke(Score);
        }

        return add > 0;
    }

    public bool AddStarScoreCurrentSong(int add)
    {
        if (add > 0)
        {
            _starScore += add;
            OnPlayerStarScoreThisSongChanged?.Invoke(_starScore);
        }

        return add > 0;
    }

    public bool AddTrophyScoreCurrentSong(int add)
    {
        _trophyScore += Math.Max(add, 0);
        return add > 0;
    }

    public bool AddMaterialScore(int add) => add > 0 && UpdateMaterialScore(MaterialScore + add);

    public bool UpdateMaterialScore(int value)
    {
        if (value >= 0)
        {
            MaterialScore = value;
            OnMaterialScoreChanged?.Invoke(value);
        }

        return value >= 0;
    }

    public void InitMaterialZero() => UpdateMaterialScore(0);

    public void AddScoringCount(ScoringType scoringType)
    {
        PerfectCount += scoringType == ScoringType.Perfect ? 1 : 0;
        GoodCount += scoringType == ScoringType.Good ? 1 : 0;
    }

    /// <summary>The share of this play's catches that were Perfect, in percent.</summary>
    public float GetPerfectRateCurrentPlay() => HighScoreRecords.Percent(PerfectCount, PerfectCount + GoodCount);

    /// <summary>Draws the materials that a first win in the current mode adds. It changes nothing.</summary>
    public int GetBonusMaterialScore(int collectedMaterial)
    {
        var (below, above) = Mode switch
        {
            GameModeEnum.Short => (5, collectedMaterial / 4),
            GameModeEnum.Normal => (10, collectedMaterial / 4),
            _ => (15, collectedMaterial / 8),
        };
        int bonus = FixedMaterialBonus();
        return Host.Random.Next(bonus - below, bonus + Math.Max(above, -below));
    }

    /// <summary>Adds the current mode's fixed bonus to the materials, and returns it.</summary>
    public int AddBonusMaterialScore()
    {
        int bonus = FixedMaterialBonus();
        UpdateMaterialScore(MaterialScore + bonus);
        return bonus;
    }

    public void SetRhythmToken() =>
        RhythmDuelNote = RhythmDuelEventManager.IsUserJoinedStage && !SongManager.IsTutorialSong ? MaxRhythmTokenPerSong : 0;

    public bool AddRhythmDuelNote(int add)
    {
        if (RhythmDuelNote + add < 0)
        {
            return false;
        }

        RhythmDuelNote += add;
        return true;
    }

    public void MinusRhythmTokenInRevive() => RhythmDuelNote = RhythmDuelNote switch
    {
        MaxRhythmTokenPerSong => RhythmTokenIn1Revive,
        RhythmTokenIn1Revive => RhythmTokenIn2PlusRevive,
        _ => RhythmDuelNote,
    };

    /// <summary>Credits the duel notes of a completed play; any other ending forfeits them.</summary>
    public void ProcessRhythmTokenSongResult(GameState state)
    {
        if (state != GameState.Complete)
        {
            RhythmDuelNote = 0;
        }
        else if (RhythmDuelNote > 0)
        {
            CurrencyManager.AddCurrency(CurrencyType.RhythmToken, RhythmDuelNote, update: false);
            RhythmDuelNotePresenter = RhythmDuelNote;
            int total = CurrencyManager.GetCurrencyValue(CurrencyType.RhythmToken);
            AnalyticsManager.LogFillRhythmDuel(total, RhythmDuelEventManager.GetVirtualUserNotes(), RhythmDuelNote);
        }

        CanUpdateStateRhythmDuel = true;
    }

    public void InitScoreCurrentSongZero()
    {
        _starScore = 0;
        OnPlayerStarScoreThisSongChanged?.Invoke(0);
        _trophyScore = 0;
        InitMaterialZero();
        Score = PerfectCount = GoodCount = 0;
        _areCatchesRecorded = false;
        CanUpdateStateRhythmDuel = true;
        if (StatesManager.Current?.GameState == GameState.ActionPhase)
        {
            SetRhythmToken();
        }

        OnPlayerScoreThisSongChanged?.Invoke(0);
    }

    /// <summary>Records this play's score for the current song, and adds its catches to the lifetime counts.</summary>
    public void RecordHighScoreResult()
    {
        if (TrackCounter.GetCounter(SongEvent.song_end) > 1)
        {
            LeaderBoardManager.Current?.SetUserProfileNeedUpdate();
        }

        if (SongManager.GetCurrentSong() is { } song)
        {
            ScoresManager.RecordHighScore(song, Score);
        }

        // The tutorial's play is recorded twice: when the tutorial ends, and by its result.
        if (!_areCatchesRecorded)
        {
            _areCatchesRecorded = true;
            ScoresManager.UpdateScoringCount(PerfectCount, GoodCount);
        }
    }

    /// <summary>Records this play's stars or trophies for the current song.</summary>
    public void RecordCheckpointHighScoreResult()
    {
        if (SongManager.GetCurrentSong() is not { } song)
        {
            return;
        }

        switch (Mode)
        {
            case GameModeEnum.Normal:
                ScoresManager.RecordStarHighScore(song, StarScore);
                break;
            case GameModeEnum.Endless:
                ScoresManager.RecordTrophyHighScore(song.Id, TrophyScore);
                break;
            default:
                ScoresManager.RecordPointHighScore(song, StarScore);
                break;
        }
    }

    protected override void OnEnable()
    {
        SceneLoader.Loaded += OnSceneLoaded;
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        ObserverManager.OnJoinRhythmDuelSetNote += SetRhythmToken;
    }

    protected override void FirstFrame() => InitScoreCurrentSongZero();

    protected override void OnDisable()
    {
        SceneLoader.Loaded -= OnSceneLoaded;
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        ObserverManager.OnJoinRhythmDuelSetNote -= SetRhythmToken;
    }

    private static int FixedMaterialBonus() => Mode switch
    {
        GameModeEnum.Short => BaseMaterials,
        GameModeEnum.Normal => 3 * BaseMaterials / 2,
        _ => 2 * BaseMaterials,
    };

    private void OnSceneLoaded(string scene) => InitScoreCurrentSongZero();

    private void OnGameStateChanged(GameState state)
    {
        switch (state)
        {
            case GameState.Home:
                InitScoreCurrentSongZero();
                break;
            case GameState.ActionPhase:
                InitScoreCurrentSongZero();
                RhythmDuelNotePresenter = 0;
                break;
            case GameState.Restart:
                InitScoreCurrentSongZero();
                MinusRhythmTokenInRevive();
                break;
            case GameState.Playing:
                CanUpdateStateRhythmDuel = false;
                break;
        }
    }
}
