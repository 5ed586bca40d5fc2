namespace ZelmKeys.Gameplay;

// GAP: the note generator.
public sealed class EatableGenerator2 : Singleton<EatableGenerator2>
{
    public void ClearAllActiveNotes()
    {
    }
}
