namespace ZelmKeys.Core;

/// <summary>Where the player is in the game. <see cref="StatesManager"/> decides which may follow which.</summary>
public enum GameState
{
    Home,
    ActionPhase,
    Playing,
    Complete,
    Paused,
    Missed,
    ShowRevive,
    Failed,
    NextSong,
    Loading,
    SelectSong,
    Settings,
    SelectSkin,
    Continue,
    Resume,
    Revive,
    Restart,
    Shop,
    Download,
    All,
    None,
    CountDownPlaying,
    LeaderBoard,
    UserProfile = 24,
    BuildConcertHall,
    PromoteSong,
    Stage,
    ThemeScreen,
}
