using ZelmKeys.Songs;

namespace ZelmKeys.Gameplay;

// GAP: the play modes.
public sealed class GameModeManager : Singleton<GameModeManager>
{
    public GameModeEnum CurrentSongGameMode => GameModeEnum.Normal;

    public int LoopCount => 0;

    public GameModeEnum GetCurrentGameMode() => GameModeEnum.Normal;

    public GameModeEnum GetHighestGameModeAvailable(SongInfo song) => GameModeEnum.Normal;

    public void SetCurrentGameMode(GameModeEnum mode)
    {
    }
}
