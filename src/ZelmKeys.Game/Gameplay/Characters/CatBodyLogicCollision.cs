/*
 * Declares a singer's catch events with empty accessors, so handlers can be added and removed but
 * none is stored, and nothing here ever calls one.
 */
namespace ZelmKeys.Gameplay;

// GAP: the mouth trigger.
public sealed class CatBodyLogicCollision : Component
{
    public event Action<EatableObject>? OnCatEatingShortNoteLogicEvent { add { } remove { } }

    public event Action<EatableObject>? OnCatEatingStrongNoteLogicEvent { add { } remove { } }

    public event Action<EatableObject, int>? OnCatEatingLongNoteStart { add { } remove { } }

    public event Action<EatableObject>? OnCatExitCollision { add { } remove { } }

    public static event Action<NoteData>? OnCatEatANote { add { } remove { } }
}
