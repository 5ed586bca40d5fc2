namespace ZelmKeys.Gameplay;

// GAP: the hold note.
public sealed class LongNoteGameplay : EatableObject;
