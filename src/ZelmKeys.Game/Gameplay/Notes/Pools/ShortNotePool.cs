/*
 * Hands out taps by passing NoteParent and the wanted world position to Take.
 */
namespace ZelmKeys.Gameplay;

/// <summary>The pool of taps.</summary>
public sealed class ShortNotePool() : ScenePool<ShortNote>(defaultCapacity: 22)
{
    public required SceneObject NoteParent { get; init; }

    public ShortNote Get(Vector2 worldPosition) => Take(NoteParent, worldPosition);
}
