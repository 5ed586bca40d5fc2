namespace ZelmKeys.Gameplay;

// GAP: note classification.
public static class HelperNoteFormat
{
    public static bool IsLeftLane(NoteData note) => false;

    public static bool IsLeftLane(EatableObject note) => false;
}
