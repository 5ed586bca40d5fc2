namespace ZelmKeys.Core;

/// <summary>
/// The play parameters of the main scene. Most are copied from the settings when it wakes, so a changed setting reaches
/// play through a scene reload or through a setter here, which also stores it. It keeps endless mode's speed too.
/// </summary>
public sealed class GameplaySceneTesterSetting : Singleton<GameplaySceneTesterSetting>
{
    /// <summary>The tag of the object at whose height notes meet the singers.</summary>
    public const string SyncBarTag = "SyncBar";

    private List<IScreenPercentagePosition> _affectedObjects = [];
    private float _defaultMoveSpeed;
    private float _syncY;
    private ZelmKeysTheme? _currentTheme;
    private float _touchSensitivity;
    private float _offset;
    private float _snapDistance;
    private float _snapMidLaneDistance;
    private float _snappingFactor;
    private bool _snappingActive;
    private bool _splitBackground;
    private MissNoteLogicEnum _missNoteLogic;
    private float _longNoteTimestep;
    private int _scoreScale;
    private int _difficultyLevelShowAutoBot;
    private bool _isEndlessMode;
    private float _endlessLoopMoveSpeedDelta;
    private int _lifeCount;
    private float _rewindTime;
    private ManTileStyle _manTileStyle;
    private WomanTileStyle _womanTileStyle;
    private float _pauseBtnShowTime;
    private bool _showSongDifficulty;

    /// <summary>Raised once a scene, on its first frame, when the lanes, speeds and sync height can be read.</summary>
    public static event Action? OnFinishReadingValues;

    public static event Action<bool>? OnTestSyncStatusChanged;

    public required ZelmKeysTheme DefaultNoteTheme { get; init; }

    public required NoteThemeAsset NoteThemeData { get; init; }

    /// <summary>The world x of the lanes' left edge.</summary>
    public float LeftPointX { get; set; } = -5;

    /// <summary>The world x at which the two singers' halves meet.</summary>
    public float MiddlePointX { get; set; }

    /// <summary>The world x of the lanes' right edge.</summary>
    public float RightPointX { get; set; } = 5;

    /// <summary>The note speed before endless mode adds to it, in world units a second.</summary>
    public float BaseNotesMoveSpeed { get; private set; }

    /// <summary>The present note speed in world units a second. Setting it sets <see cref="BaseNotesMoveSpeed"/>.</summary>
    public float NotesMoveSpeed
    {
        get => BaseNotesMoveSpeed + MoveSpeedDelta;
        set => BaseNotesMoveSpeed = value;
    }

    /// <summary>The note speed that endless loops have added so far.</summary>
    public float MoveSpeedDelta { get; set; }

    /// <summary>How many times faster than written the song plays.</summary>
    public float GameSpeed { get; set; } = 1;

    public LogLevel LogLevel { get; set; } = LogLevel.Debug;

    /// <summary>An index into <see cref="SettingManager.ObjectColors"/>.</summary>
    public int LeftObjectColor { get; private set; } = 1;

    /// <summary>An index into <see cref="SettingManager.ObjectColors"/>.</summary>
    public int RightObjectColor { get; private set; }

    public bool IsPauseBtnShow => ShowPauseBtn;

    public float Latency { get; private set; }

    /// <summary>Seconds before a song's audio starts.</summary>
    public float StartDelay { get; private set; }

    public bool IsProgressionBarShow { get; private set; }

    public bool ShowPauseBtn { get; private set; }

    /// <summary>When off, every catch is Good.</summary>
    public bool IsPerfectActive { get; private set; }

    public bool Sound { get; private set; }

    public bool UnlockAllSongs { get; private set; }

    public bool ShowSongTime { get; private set; }

    public bool AdminMode { get; private set; }

    public float TouchSensitivity
    {
        get => _touchSensitivity;
        set => _touchSensitivity = Store(SettingName.TouchSensitivity, value);
    }

    /// <summary>World units from the edge of a singer's half to its outer lanes.</summary>
    public float Offset
    {
        get => _offset;
        set => _offset = Store(SettingName.LaneOffset, value);
    }

    public float SnapDistance
    {
        get => _snapDistance;
        set => _snapDistance = Store(SettingName.SnapDistance, value);
    }

    public float SnapMidLaneDistance
    {
        get => _snapMidLaneDistance;
        set => _snapMidLaneDistance = Store(SettingName.SnapMidLaneDistance, value);
    }

    public float SnappingFactor
    {
        get => _snappingFactor;
        set => _snappingFactor = Store(SettingName.SnappingFactor, value);
    }

    public bool SnappingActive
    {
        get => _snappingActive;
        set => _snappingActive = Store(SettingName.SnappingActive, value);
    }

    public bool SplitBackground
    {
        get => _splitBackground;
        set => _splitBackground = Store(SettingName.SplitBackground, value);
    }

    public MissNoteLogicEnum MissNoteLogic
    {
        get => _missNoteLogic;
        set => _missNoteLogic = (MissNoteLogicEnum)Store(SettingName.MissNoteLogic, (int)value);
    }

    /// <summary>Seconds between two scoring steps of a hold note.</summary>
    public float LongNoteTimestep
    {
        get => _longNoteTimestep;
        set => _longNoteTimestep = Store(SettingName.TimeStep, value);
    }

    public int ScoreScale
    {
        get => _scoreScale;
        set => _scoreScale = Store(SettingName.ScoreScale, value);
    }

    public int DifficultyLevelShowAutoBot
    {
        get => _difficultyLevelShowAutoBot;
        set => _difficultyLevelShowAutoBot = Store(SettingName.DifficultyLevelShowAutoBot, value);
    }

    /// <summary>Whether endless mode is offered.</summary>
    public bool IsEndlessMode
    {
        get => _isEndlessMode;
        set => _isEndlessMode = Store(SettingName.IsEndless, value);
    }

    /// <summary>The note speed that each endless loop adds.</summary>
    public float EndlessLoopMoveSpeedDelta
    {
        get => _endlessLoopMoveSpeedDelta;
        set => _endlessLoopMoveSpeedDelta = Store(SettingName.EndlessMoveSpeedDelta, value);
    }

    public int LifeCount
    {
        get => _lifeCount;
        set => _lifeCount = Store(SettingName.LifeCount, value);
    }

    /// <summary>Seconds that the song goes back after a miss.</summary>
    public float RewindTime
    {
        get => _rewindTime;
        set => _rewindTime = Store(SettingName.RewindTime, value);
    }

    public ManTileStyle ManTileStyle
    {
        get => _manTileStyle;
        set => _manTileStyle = (ManTileStyle)Store(SettingName.ManTileStyle, (int)value);
    }

    public WomanTileStyle WomanTileStyle
    {
        get => _womanTileStyle;
        set => _womanTileStyle = (WomanTileStyle)Store(SettingName.WomanTileStyle, (int)value);
    }

    public float PauseBtnShowTime
    {
        get => _pauseBtnShowTime;
        set => _pauseBtnShowTime = Store(SettingName.PauseBtnShowTime, value);
    }

    public bool ShowSongDifficulty
    {
        get => _showSongDifficulty;
        set => _showSongDifficulty = Store(SettingName.ShowSongDifficulty, value);
    }

    public float InvincibleTime
    {
        get => SettingManager.GetFloat(SettingName.InvincibleTime);
        set => SettingManager.SetFloat(SettingName.InvincibleTime, value);
    }

    /// <summary>The singers' height as a share of the screen's.</summary>
    public float CatScreenPercentage
    {
        get => SettingManager.GetFloat(SettingName.CatHeightPercentage);
        set => SettingManager.SetFloat(SettingName.CatHeightPercentage, value);
    }

    /// <summary>Singers on pads rather than cats.</summary>
    public bool IsPadCharacter
    {
        get => SettingManager.GetBool(SettingName.IsPadCharacter);
        set => SettingManager.SetBool(SettingName.IsPadCharacter, value);
    }

    public float NoteScale
    {
        get => SettingManager.GetFloat(SettingName.NoteScale);
        set => SettingManager.SetFloat(SettingName.NoteScale, value);
    }

    public float NoteWidthScale
    {
        get => SettingManager.GetFloat(SettingName.NoteWidthScale);
        set => SettingManager.SetFloat(SettingName.NoteWidthScale, value);
    }

    public float PadWidthScale
    {
        get => SettingManager.GetFloat(SettingName.PadWidthScale);
        set => SettingManager.SetFloat(SettingName.PadWidthScale, value);
    }

    public int StacksPerScoreStep => SettingManager.GetInt(SettingName.StacksPerScoreStep);

    public bool TestSyncEnabled
    {
        get => SettingManager.GetBool(SettingName.TestSync);
        set
        {
            SettingManager.SetBool(SettingName.TestSync, value);
            OnTestSyncStatusChanged?.Invoke(value);
        }
    }

    /// <summary>The world y at which notes meet the singers.</summary>
    public float GetSyncPositionY() => _syncY;

    public ZelmKeysTheme GetNoteTheme() => _currentTheme ?? DefaultNoteTheme;

    public int GetLaneColorOfOneCat(CatIndex catIndex) => catIndex == CatIndex.Right ? RightObjectColor : LeftObjectColor;

    public void ResetNoteTheme() =>
        _currentTheme = NoteThemeData.GetNoteTheme((NoteTheme)SettingManager.GetInt(SettingName.NoteTheme));

    public void ResetNotesMoveSpeed() => BaseNotesMoveSpeed = _defaultMoveSpeed;

    public void NextEndlessLoop() => SkipToLoopN(1);

    /// <summary>Speeds up by that many further loops.</summary>
    public void SkipToLoopN(int loops)
    {
        MoveSpeedDelta += loops * EndlessLoopMoveSpeedDelta;
        GameSpeed = NotesMoveSpeed / BaseNotesMoveSpeed;
    }

    public void ResetEndlessSettings()
    {
        GameSpeed = 1;
        MoveSpeedDelta = 0;
        LifeCount = SettingManager.GetInt(SettingName.LifeCount);
    }

    public void SetupLaneColor()
    {
        LeftObjectColor = SettingManager.GetInt(SettingName.LeftObjectColor);
        RightObjectColor = SettingManager.GetInt(SettingName.RightObjectColor);
    }

    public void SetupLogLevelSettings() => LogLevel = (LogLevel)SettingManager.GetInt(SettingName.LogLevel);

    /// <summary>Collects the positioners that are active now.</summary>
    public void GetAffectedObjects() => _affectedObjects = Scene.FindAll<IScreenPercentagePosition>();

    /// <summary>Hands the singers' height to the collected positioners. One that fails does not stop the others.</summary>
    public void SetObjectPosition()
    {
        foreach (IScreenPercentagePosition positioner in _affectedObjects)
        {
            Log.Guard(() => positioner.SetPosition(CatScreenPercentage));
        }
    }

    public void SetupSyncScreenPositionSettings()
    {
        GetAffectedObjects();
        SetObjectPosition();
    }

    /// <summary>Copies the settings.</summary>
    public void ApplySettings()
    {
        BaseNotesMoveSpeed = _defaultMoveSpeed = SettingManager.GetFloat(SettingName.MoveSpeed);
        Latency = SettingManager.GetFloat(SettingName.Latency);
        StartDelay = SettingManager.GetFloat(SettingName.StartDelay);
        IsProgressionBarShow = SettingManager.GetBool(SettingName.ShowProgressionBar);
        ShowPauseBtn = SettingManager.GetBool(SettingName.ShowPauseBtn);
        IsPerfectActive = SettingManager.GetBool(SettingName.IsPerfectActive);
        Sound = SettingManager.GetBool(SettingName.Sound);
        UnlockAllSongs = SettingManager.GetBool(SettingName.UnlockAllSongs);
        ShowSongTime = SettingManager.GetBool(SettingName.ShowSongTime);
        AdminMode = SettingManager.GetBool(SettingName.AdminMode);
        _touchSensitivity = SettingManager.GetFloat(SettingName.TouchSensitivity);
        _offset = SettingManager.GetFloat(SettingName.LaneOffset);
        _snapDistance = SettingManager.GetFloat(SettingName.SnapDistance);
        _snapMidLaneDistance = SettingManager.GetFloat(SettingName.SnapMidLaneDistance);
        _snappingFactor = SettingManager.GetFloat(SettingName.SnappingFactor);
        _snappingActive = SettingManager.GetBool(SettingName.SnappingActive);
        _splitBackground = SettingManager.GetBool(SettingName.SplitBackground);
        _missNoteLogic = (MissNoteLogicEnum)SettingManager.GetInt(SettingName.MissNoteLogic);
        _longNoteTimestep = SettingManager.GetFloat(SettingName.TimeStep);
        _scoreScale = SettingManager.GetInt(SettingName.ScoreScale);
        _difficultyLevelShowAutoBot = SettingManager.GetInt(SettingName.DifficultyLevelShowAutoBot);
        _isEndlessMode = SettingManager.GetBool(SettingName.IsEndless);
        _endlessLoopMoveSpeedDelta = SettingManager.GetFloat(SettingName.EndlessMoveSpeedDelta);
        _lifeCount = SettingManager.GetInt(SettingName.LifeCount);
        _rewindTime = SettingManager.GetFloat(SettingName.RewindTime);
        _manTileStyle = (ManTileStyle)SettingManager.GetInt(SettingName.ManTileStyle);
        _womanTileStyle = (WomanTileStyle)SettingManager.GetInt(SettingName.WomanTileStyle);
        _pauseBtnShowTime = SettingManager.GetFloat(SettingName.PauseBtnShowTime);
        _showSongDifficulty = SettingManager.GetBool(SettingName.ShowSongDifficulty);
    }

    protected override void WakeInstance() => ApplySettings();

    protected override void FirstFrame()
    {
        SetupLaneColor();
        SetupSyncScreenPositionSettings();
        SetupLogLevelSettings();
        ResetNoteTheme();
        _syncY = Scene.FindAll<Component>().Find(component => component.Object.Tag == SyncBarTag)?.Transform.Y ?? 0;
        OnFinishReadingValues?.Invoke();
    }

    private static float Store(SettingName key, float value)
    {
        SettingManager.SetFloat(key, value);
        return value;
    }

    private static int Store(SettingName key, int value)
    {
        SettingManager.SetInt(key, value);
        return value;
    }

    private static bool Store(SettingName key, bool value)
    {
        SettingManager.SetBool(key, value);
        return value;
    }
}
