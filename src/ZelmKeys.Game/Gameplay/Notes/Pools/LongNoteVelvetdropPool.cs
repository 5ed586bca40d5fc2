/*
 * Hands out holds under `NoteParent` with their note data set; `LongNoteGameplay.Init` must come
 * after that to give the length.
 */
namespace ZelmKeys.Gameplay;

/// <summary>The pool of holds.</summary>
public sealed class LongNoteVelvetdropPool() : ScenePool<LongNoteGameplay>(defaultCapacity: 6)
{
    public required SceneObject NoteParent { get; init; }

    public LongNoteGameplay Get(Vector2 worldPosition, NoteData noteData)
    {
        LongNoteGameplay hold = Take(NoteParent, worldPosition);
        hold.InitNote(noteData);
        return hold;
    }
}
