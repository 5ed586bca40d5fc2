namespace ZelmKeys.Core;

// GAP: the play controller.
public sealed class GameplaySceneManager : Singleton<GameplaySceneManager>
{
    public int CurrentLifes => 0;

    public void ResetGame()
    {
    }
}
