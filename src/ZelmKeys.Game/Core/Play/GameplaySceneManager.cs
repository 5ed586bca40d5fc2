namespace ZelmKeys.Core;

// GAP: the play controller.
public sealed class GameplaySceneManager : Singleton<GameplaySceneManager>
{
    public NoteData? LastEatenNoteData => null;

    public int SongProgress => 0;

    public static event Action<Gameplay.EatableObject>? OnPlayerLoseHealth { add { } remove { } }

    public int CurrentLifes => 0;

    public void ResetGame()
    {
    }
}
