namespace ZelmKeys.Gameplay;

// GAP: the note container.
public sealed class EatableCollection : Singleton<EatableCollection>
{
    public void EnableNotes(bool isResetNotes)
    {
    }
}
