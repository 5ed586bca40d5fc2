namespace ZelmKeys.Gameplay;

// GAP: the falling note.
public class EatableObject : Component
{
    public int InstanceId { get; init; }

    public bool NotShowVFX { get; init; }

    public NoteData NoteData { get; set; } = new();

    public void OnCollidingWithFloor()
    {
    }

    public void IncreaseMove()
    {
    }
}
