namespace ZelmKeys.Core;

// GAP: the play controller.
public sealed class GameplaySceneManager : Singleton<GameplaySceneManager>
{
    public static event Action<Gameplay.EatableObject>? OnPlayerLoseHealth { add { } remove { } }

    public int CurrentLifes => 0;

    public void ResetGame()
    {
    }
}
