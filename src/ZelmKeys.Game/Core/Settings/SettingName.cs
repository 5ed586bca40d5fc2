namespace ZelmKeys.Core;

/// <summary>Every setting. A member's name is its key in the preferences, so none may be renamed.</summary>
public enum SettingName
{
    Sound,
    Music,
    Vibration,

    /// <summary>Seconds before a song's audio starts.</summary>
    StartDelay,
    Theme,

    /// <summary>Note speed in world units a second.</summary>
    MoveSpeed,

    /// <summary>Seconds between two scoring steps of a hold note.</summary>
    TimeStep,
    ScoreScale,
    LaneOffset,
    NoteScale,
    Latency,
    InvincibleTime,

    /// <summary>The singers' height as a share of the screen's.</summary>
    CatHeightPercentage,
    LifeCount,

    /// <summary>Seconds that the song goes back after a miss.</summary>
    RewindTime,
    MaxCatScale,
    ScaleTimeout,
    MaxScaleHitCount,
    TweenTime,
    ScaleCollider,
    TestSync,
    StacksPerScoreStep,
    TouchSensitivity,
    LeftObjectColor,
    RightObjectColor,
    MissedNoteSpeedAccelerator,

    /// <summary>Shows the tester settings and tools.</summary>
    AdminMode,
    LeftCatSkin,
    RightCatSkin,
    CandyThemeBase,
    EditorRequiredTouches,
    NativeFileBrowser,
    TutorialPassed,
    TutorialDuration,
    ShowPerformanceStats,
    ContentDirection,
    ShowDebugLogs,
    ShowSongTime,
    LogLevel,
    PrintDebug,
    SongSelectionUx,
    LeftCharacter,
    RightCharacter,
    UnlockAllItems,
    UnlockAllSongs,
    ShowGameUI,
    WeddingTheme,
    LagSimulator,
    IsEndless,
    DailyRewardTime,
    BoosterExtraHeartActive,
    ShowSongCategories,
    PadWidthScale,
    NoteWidthScale,
    IsChangeStageEnable,
    ManTileStyle,
    WomanTileStyle,
    IsPadCharacter,
    IsPerfectActive,
    ShowProgressionBar,
    ShowPauseBtn,

    /// <summary>Tries an interstitial even when none is loaded.</summary>
    TestShowFailed,
    NoteTheme,
    SnapDistance,
    SnapMidLaneDistance,
    SnappingFactor,
    SplitBackground,
    SnappingActive,
    MissNoteLogic,
    PauseBtnShowTime,
    ShowSongDifficulty,
    ShowAdsWhenPauseToHome,
    RewardProgressionProcess,
    AutoUnlockNextSong,
    IsSwipeNextSong,

    /// <summary>Note speed added by each endless loop.</summary>
    EndlessMoveSpeedDelta,
    MultiSongSpeedControl,

    /// <summary>The remote song overrides, as JSON.</summary>
    SongControlData,
    ExtraHeartsDayActive,
    DifficultyLevelShowAutoBot,
    EnableOpenAds,
    EnableMultiSettingSecondSong,
    MultiSettingSecondSong,
    SongEndShowRewardProgression,
    EnableBannerAdsTutorial,
    SessionMaxLoadLeaderboard,
    EnableCMP,
    IsShowIAP,
    NeedRwAdsUnlockItemEvent,

    /// <summary>Seconds from one interstitial to the next.</summary>
    FsCappingLastFS,

    /// <summary>Seconds from a rewarded video to the next interstitial.</summary>
    FsCappingLastRw,

    /// <summary>Interstitial capping at a song's start, in seconds.</summary>
    FsCappingSongStart,

    /// <summary>Seconds at a song's start in which a miss costs nothing.</summary>
    FreeReviveTime,
    AutoSkipReviveScreen,
    NewReviveUX,
    FreeReviveShortmodeOnly,
    AbsorbTilesPerMaterial,
    BaseMaterialsNumber,
    EnableBuildConcert,

    /// <summary>Songs to finish before the concert hall opens.</summary>
    SongEndToBuildConcert,
    AutoSwitchThemeByConcert,

    /// <summary>Songs to finish before the event opens.</summary>
    SongEndToShowEvent,
    ConcertThemeAtTutorial,
    ShowAudience,
    PlayAnimAudience,
    ShowAdWhenSkipTutorial,
    ShowSkipTutorial,
    ReshowRwProgression,
    RecommendNormalSong,
    EnableOpenadsAtRevive,
    ShowActionPhaseAfterTutorial,
    EnableStreamming,
    EnableEatAnim,
    NewSongData,
    EnableMultipleAdUnits,
}
