namespace ZelmKeys.Gameplay;

// GAP: the star note.
public sealed class StarNote : EatableObject
{
    public static event Action<NoteData, Vector2>? OnStarNoteEaten { add { } remove { } }
}
